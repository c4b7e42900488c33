/*
 * Maps the game's own language codes to device language names through a fixed table, which also
 * supplies the list of codes on offer.
 */
namespace Menagerie.Playtest.Shots;

/// <summary>The game's language codes as the device language that picks each at a first start.</summary>
public static class LanguageNames
{
    static readonly Dictionary<string, string> byCode = new()
    {
        ["en"] = "English",
        ["ko"] = "Korean",
        ["ja"] = "Japanese",
        ["sc"] = "Chinese (Simplified)",
        ["tc"] = "Chinese (Traditional)",
        ["es"] = "Spanish",
        ["br"] = "Portuguese",
        ["fr"] = "French",
        ["de"] = "German",
        ["ru"] = "Russian",
        ["vn"] = "Vietnamese",
        ["th"] = "Thai",
        ["id"] = "Indonesian",
        ["it"] = "Italian",
        ["tr"] = "Turkish",
    };

    public static IReadOnlyCollection<string> Codes => byCode.Keys;

    /// <summary>
    /// The lookup is exact and case-sensitive, so "EN" is refused like any unknown code; the
    /// exception lists the codes that work, rather than falling back to a default language.
    /// </summary>
    public static string EnglishName(string code) =>
        byCode.TryGetValue(code, out var name) ? name : throw new ArgumentException($"No language with the code {code}; use one of {string.Join(", ", byCode.Keys)}");
}
