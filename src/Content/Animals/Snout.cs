namespace Menagerie.Content.Animals;

/// <summary>What sits in the middle of a face.</summary>
public enum Snout
{
    Button,
    Muzzle,
    Long,
    Beak,
    Bill,
    Hook,
    Pig,
    Trunk,
    Jaw,
    Wide,
}
