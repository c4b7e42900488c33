namespace Menagerie.Content.Animals;

/// <summary>The move a creature makes when it plays its special action.</summary>
public enum SpecialMove
{
    Hop,
    Spin,
    Roar,
    HeadShake,
    WingSpread,
    RearUp,
    Wiggle,
}
