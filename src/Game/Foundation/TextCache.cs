namespace Menagerie.Game.Foundation;

/// <summary>
/// Strings found by their characters, so a text formatted again into a buffer (a counter back at a value it
/// showed, a floating text repeating its amount) comes back as the string made the first time and allocates
/// nothing. It holds at most <see cref="Capacity"/> strings, then starts afresh.
/// </summary>
public sealed class TextCache
{
    public const int Capacity = 512;

    readonly HashSet<string> strings = new(Capacity, StringComparer.Ordinal);
    readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> lookup;

    public TextCache() => lookup = strings.GetAlternateLookup<ReadOnlySpan<char>>();

    public int Count => strings.Count;

    public string Get(ReadOnlySpan<char> text)
    {
        if (lookup.TryGetValue(text, out var known)) return known;
        if (strings.Count >= Capacity) strings.Clear();
        var made = new string(text);
        strings.Add(made);
        return made;
    }

    public void Clear() => strings.Clear();
}
