/*
 * Compares the string bags in the assets folder with the English one, key by key. The codes come
 * from the SupportLanguage enum, and Translations feeds them, without English, to the theories, so
 * a language added to the enum is checked too once the expected count is raised. English is loaded
 * once, while the tests read other bags from disk as they need them. Placeholder finds markers
 * such as {0} for both the placeholder comparison and HasWords.
 */
using System.Text.RegularExpressions;
using Menagerie.Game.Data;
using Menagerie.Game.Tests.Data.Support;

namespace Menagerie.Game.Tests.Data;

/// <summary>The fifteen shipped bags: the same keys and placeholders everywhere, and each in its own language.</summary>
public partial class StringBagContentTests
{
    /// <summary>Words that a language writes just as English does; anything else equal to English is untranslated.</summary>
    static readonly Dictionary<string, string[]> sameAsEnglish = new()
    {
        ["ja"] = ["OK"],
        ["es"] = ["Koala", "Qilin", "No", "VIP"],
        ["br"] = ["Flamingo", "Panda", "Zebra", "Qilin", "Hamster", "OK", "VIP"],
        ["fr"] = ["Lion", "Crocodile", "Dragon", "Koala", "Qilin", "Hamster", "OK", "Album", "Version {0}"],
        ["de"] = ["Flamingo", "Zebra", "Giraffe", "Triceratops", "Pegasus", "Qilin", "OK", "Album", "VIP", "Version {0}", "Vibration"],
        ["vn"] = ["OK", "VIP"],
        ["id"] = ["Penguin", "Flamingo", "Panda", "Zebra", "Triceratops", "Koala", "Pegasus", "Qilin", "Hamster", "VIP"],
        ["it"] = ["Panda", "Zebra", "Koala", "Qilin", "OK", "No", "Album", "VIP"],
        ["tr"] = ["Flamingo", "Panda", "Zebra", "Koala", "Pegasus", "Qilin", "Hamster", "VIP"],
    };

    static readonly string[] codes = [.. Enum.GetValues<SupportLanguage>()
        .Where(l => l != SupportLanguage.kInvalid)
        .Select(StringBagStorage.GetLanguageCode)];

    public static TheoryData<string> Translations => [.. codes.Where(c => c != "en")];

    /// <summary>
    /// Loading waits until a test first asks for the bag. If it fails, the Lazy keeps the exception
    /// and throws it again to later users, so the tests that need English fail together.
    /// </summary>
    static readonly Lazy<PList> english = new(() => Bag("en"));

    static PList Bag(string code) =>
        new(Path.Combine(AssetFiles.AssetsFolder, "LogicData", StringBagStorage.FilePrefix + code + ".plist"));

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Order and repeats do not count, since a translation may move a marker: "{1} of {0}, {0}"
    /// gives {0} and {1}.
    /// </summary>
    static string[] PlaceholdersOf(string text) =>
        [.. Placeholder().Matches(text).Select(m => m.Value).Distinct().Order(StringComparer.Ordinal)];

    [Fact]
    public void There_are_fifteen_bags_and_english_names_every_language_in_its_own_script()
    {
        Assert.Equal(15, codes.Distinct().Count());
        foreach (var code in codes)
            Assert.True(english.Value.ContainsKey("language." + code), $"the language list lacks {code}");
        Assert.Equal("日本語", english.Value.GetString("language.ja"));
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_bag_has_the_english_keys_with_the_same_placeholders_and_no_empty_text(string code)
    {
        var bag = Bag(code);

        // Except works one way only, so both directions are needed: keys that the bag lacks, then
        // keys that English lacks. Once they pass, the loop can read each English key from either
        // bag.
        Assert.Empty(english.Value.Keys.Except(bag.Keys));
        Assert.Empty(bag.Keys.Except(english.Value.Keys));
        foreach (var key in english.Value.Keys)
        {
            var text = bag.GetString(key);
            Assert.False(string.IsNullOrWhiteSpace(text), $"{code}: {key} is empty");
            Assert.True(PlaceholdersOf(english.Value.GetString(key)).SequenceEqual(PlaceholdersOf(text)),
                $"{code}: {key} has the placeholders {string.Join(" ", PlaceholdersOf(text))}");
        }
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_bag_leaves_nothing_in_english(string code)
    {
        var bag = Bag(code);
        // A language with no entry, such as th, gets an empty list and so no exceptions.
        var allowed = sameAsEnglish.GetValueOrDefault(code, []);

        // The app name and the language names may be the same in each bag. A text such as
        // "{0}/{1}" has no letters once its markers are gone, so there is nothing in it to
        // translate.
        var untranslated = english.Value.Keys
            .Where(key => bag.GetString(key) == english.Value.GetString(key))
            .Where(key => key != "appname" && !key.StartsWith("language.", StringComparison.Ordinal))
            .Where(key => HasWords(bag.GetString(key)) && !allowed.Contains(bag.GetString(key)))
            .ToList();

        Assert.Empty(untranslated);
    }

    /// <summary>
    /// An allowance is by text, not by key: it is needed as long as one key has that word as its
    /// whole text in both bags.
    /// </summary>
    [Fact]
    public void Every_word_allowed_to_match_english_is_still_needed()
    {
        // An allowance nobody needs any more would hide a word left in English.
        var unused = sameAsEnglish
            .SelectMany(pair => pair.Value.Select(word => (Code: pair.Key, Word: word)))
            .Where(entry => !english.Value.Keys.Any(key =>
                english.Value.GetString(key) == entry.Word && Bag(entry.Code).GetString(key) == entry.Word))
            .ToList();

        Assert.Empty(unused);
    }

    static bool HasWords(string text) => Placeholder().Replace(text, "").Any(char.IsLetter);

    [Fact]
    public void Thai_marks_its_word_breaks()
    {
        // The text engine wraps Thai only at zero-width spaces; a long unmarked run cannot wrap.
        const int LongestWord = 14;
        var bag = Bag("th");

        // Only Thai characters count towards a run, so digits and Latin letters in it are free. A
        // run of 14 passes and one of 15 is reported.
        var unmarked = bag.Keys
            .Where(key => bag.GetString(key).Split('\u200B', ' ').Any(part => part.Count(IsThai) > LongestWord))
            .ToList();

        Assert.Empty(unmarked);
        // Short texts would pass the check above without a single marker, so one text must really
        // contain one.
        Assert.Contains('\u200B', bag.GetString("tutorial.mergeanimals"));
    }

    /// <summary>
    /// This is the Unicode Thai block, which includes vowel signs and tone marks, so those add to
    /// the length of a run.
    /// </summary>
    static bool IsThai(char c) => c is >= '\u0E00' and <= '\u0E7F';
}
