namespace Menagerie.Content.Animals;

/// <summary>The three fairies: tap coins, coins per second and offline earnings.</summary>
public static class Fairies
{
    public static readonly IReadOnlyList<Species> All = [];
}
