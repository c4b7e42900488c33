namespace Menagerie.Content.Animals;

/// <summary>Species beyond the merge chain: login gifts, mythical event animals and the box specials.</summary>
public static class FurtherSpecies
{
    public static readonly IReadOnlyList<Species> All = [];
}
