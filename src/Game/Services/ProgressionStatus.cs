namespace Menagerie.Game.Services;

/// <summary>Where a player stands on a milestone that game analytics follows.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
