namespace Menagerie.Content.Animals;

/// <summary>
/// The one skeleton every creature shares, so a single poser drives every body plan. A plan leaves the
/// bones it does not need empty; an empty bone costs a matrix and nothing else.
/// </summary>
public static class Bone
{
    public const byte Root = 0;
    public const byte Body = 1;
    public const byte Head = 2;
    public const byte Eyes = 3;
    public const byte EarL = 4;
    public const byte EarR = 5;
    public const byte Tail = 6;
    public const byte TailTip = 7;
    /// <summary>Front legs of a four-legged plan; the arms of an upright one.</summary>
    public const byte LegFL = 8;
    public const byte LegFR = 9;
    /// <summary>Hind legs of a four-legged plan; the legs of a bird or an upright one.</summary>
    public const byte LegBL = 10;
    public const byte LegBR = 11;
    public const byte WingL = 12;
    public const byte WingR = 13;
    /// <summary>Trunk, jaw or beak: whatever the face swings on its own.</summary>
    public const byte Snout = 14;
    /// <summary>First of a chain of body segments, for serpents.</summary>
    public const byte Segment = 15;
    public const int Segments = 6;
    public const int Count = Segment + Segments;

    public static readonly string[] Names =
    [
        "root", "body", "head", "eyes", "ear.L", "ear.R", "tail", "tail.tip",
        "leg.FL", "leg.FR", "leg.BL", "leg.BR", "wing.L", "wing.R", "snout",
        "segment.1", "segment.2", "segment.3", "segment.4", "segment.5", "segment.6",
    ];

    public static readonly int[] Parents =
    [
        -1, Root, Body, Head, Head, Head, Body, Tail,
        Root, Root, Root, Root, Body, Body, Head,
        Body, Segment, Segment + 1, Segment + 2, Segment + 3, Segment + 4,
    ];
}
