using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Animals;

/// <summary>
/// The numbers and colours that turn a body plan into one species. Lengths are in the plan's units: a
/// mid-sized creature stands about one unit tall before <see cref="Size"/>.
/// </summary>
public sealed record Look
{
    public Color Coat { get; init; } = Palette.Cream;
    public Color Belly { get; init; } = Palette.Cream;
    /// <summary>Muzzle, beak or face patch.</summary>
    public Color Face { get; init; } = Palette.Cream;
    /// <summary>Inner ears, feet, bill: the second colour of the small parts.</summary>
    public Color Accent { get; init; } = Palette.Pink;
    public Color Feet { get; init; } = Palette.Cream;
    public Color Nose { get; init; } = Palette.Nose;
    /// <summary>Colours of the head, the legs and the ears when they differ from the coat.</summary>
    public Color? HeadColor { get; init; }
    public Color? LimbColor { get; init; }
    public Color? EarColor { get; init; }
    /// <summary>How far a fleece puffs out of the body; 0 for a smooth coat.</summary>
    public float Wool { get; init; }
    public bool HasBelly { get; init; } = true;
    public bool HasCheeks { get; init; } = true;

    public float Size { get; init; } = 1;
    public float Head { get; init; } = 0.36f;
    /// <summary>The head's radii as fractions of <see cref="Head"/>.</summary>
    public Vector3 HeadShape { get; init; } = new(1.05f, 0.95f, 0.95f);
    public Vector3 Body { get; init; } = new(0.32f, 0.29f, 0.4f);
    public float LegLength { get; init; } = 0.2f;
    public float LegRadius { get; init; } = 0.095f;
    /// <summary>Extra length between body and head, for long necks.</summary>
    public float Neck { get; init; }
    /// <summary>How far the head sits forward of the chest, as a fraction of the head.</summary>
    public float HeadForward { get; init; } = 0.45f;

    public Ears Ears { get; init; } = Ears.Round;
    public float EarSize { get; init; } = 1;
    public Snout Snout { get; init; } = Snout.Muzzle;
    public float SnoutSize { get; init; } = 1;
    public Tail Tail { get; init; } = Tail.Stub;
    public float TailSize { get; init; } = 1;
    public Color? TailColor { get; init; }

    public float EyeSize { get; init; } = 1;
    /// <summary>How far the eyes stand out of the head on bumps of coat, as a fraction of the head: a frog's.</summary>
    public float EyeBulge { get; init; }
    /// <summary>Degrees either side of the face's middle.</summary>
    public float EyeSpread { get; init; } = 27;
    /// <summary>Degrees above the head's equator.</summary>
    public float EyeHeight { get; init; } = 8;

    /// <summary>The species' telling marks, added after the plan has built the body.</summary>
    public Action<Toy, Anatomy>? Marks { get; init; }
    /// <summary>What a young one wears of its own.</summary>
    public Action<Toy, Anatomy>? Keepsake { get; init; }
}
