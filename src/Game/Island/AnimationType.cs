namespace Menagerie.Game.Island;

/// <summary>What an island creature is doing, as its animator and sounds see it.</summary>
public enum AnimationType
{
    Idle = 0,
    Walk = 1,
    Run = 2,
    SpecialAction = 3,
    Flying = 4,
}
