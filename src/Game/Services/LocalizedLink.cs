namespace Menagerie.Game.Services;

/// <summary>A page with Korean and Japanese versions beside the default one.</summary>
public sealed record LocalizedLink
{
    public required string Default { get; init; }
    public required string Korean { get; init; }
    public required string Japanese { get; init; }
}
