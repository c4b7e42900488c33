namespace Menagerie.Content.Animals;

/// <summary>The shared body plans; a species is one of these with its own numbers and marks.</summary>
public enum Plan
{
    FourLegged,
    Bird,
    Upright,
    LowAndLong,
    Swimmer,
    Floater,
    Sprite,
}
