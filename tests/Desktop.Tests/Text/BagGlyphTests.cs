/*
 * Lays out each string of a language's bag with the font FontChanger picks for that language, and
 * lists the entries that report missing glyphs. The bags are read from the assets folder beside
 * the test binaries, and the engine comes from the shared fixture.
 */
using System.Numerics;
using Menagerie.Desktop.Text;
using Menagerie.Game.Data;
using static Menagerie.Desktop.Tests.Text.TextEngineFixture;

namespace Menagerie.Desktop.Tests.Text;

/// <summary>Every character of every string bag is drawn by one of the game's three faces.</summary>
public sealed class BagGlyphTests(TextEngineFixture fixture) : IClassFixture<TextEngineFixture>
{
    readonly SkiaTextEngine engine = fixture.Engine;

    public static TheoryData<SupportLanguage> Languages =>
        [.. Enum.GetValues<SupportLanguage>().Where(l => l != SupportLanguage.kInvalid)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_a_bag_draws_without_a_missing_glyph(SupportLanguage language)
    {
        var code = StringBagStorage.GetLanguageCode(language);
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "LogicData", StringBagStorage.FilePrefix + code + ".plist");
        var bag = new PList(path);
        var font = FontChanger.FontFor(language);

        // Collects failures as key and text, so one run names all the bad entries and not just the
        // first.
        var missing = bag.Keys
            .Select(key => (Key: key, Text: bag.GetString(key)))
            .Where(entry => engine.Layout(Request(entry.Text, new Vector2(1600, 400), font: font, language: code, minSize: 14)).MissingGlyphs > 0)
            .Select(entry => $"{entry.Key}: {entry.Text}")
            .ToList();

        // An empty bag would have nothing missing and pass, so the count is checked first.
        Assert.True(bag.Count > 250, $"{code} holds only {bag.Count} texts");
        Assert.Empty(missing);
    }
}
