namespace Menagerie.Game.Services;

/// <summary>The profile states that a build grants at start, since a desktop has no store to sell them.</summary>
public sealed record GrantedStates
{
    public bool Vip { get; init; }
    public bool NoAds { get; init; }
    /// <summary>Without the pass no fairy can be claimed, so the desktop build grants it.</summary>
    public bool FairyPass { get; init; } = true;
}
