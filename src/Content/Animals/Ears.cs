namespace Menagerie.Content.Animals;

/// <summary>The ear shapes the face builder knows.</summary>
public enum Ears
{
    None,
    Round,
    Pointy,
    Long,
    Floppy,
    Tufted,
    Wide,
    Side,
    /// <summary>Soft triangles that stand up, then fold forward over the brow: a pig's.</summary>
    Flop,
}
