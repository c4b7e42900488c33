using System.Text.RegularExpressions;
using Menagerie.Game.Data;
using Menagerie.Game.Tests.Data.Support;

namespace Menagerie.Game.Tests.Languages;

/// <summary>
/// Every text key that the code, the templates or the tables name is in the bags. The bag tests keep the fifteen
/// bags to one set of keys, so a key found in English is in every language.
/// </summary>
public partial class NamedKeyTests
{
    static readonly string root = Directory.GetParent(AssetFiles.AssetsFolder)!.FullName;

    static readonly Lazy<HashSet<string>> keys = new(static () =>
        [.. new PList(Path.Combine(AssetFiles.AssetsFolder, "LogicData", StringBagStorage.FilePrefix + "en.plist")).Keys]);

    /// <summary>The first word of every dotted key in the bag: a dotted literal starting with one of them names a text.</summary>
    static HashSet<string> Families => [.. keys.Value.Where(static k => k.Contains('.')).Select(static k => k.Split('.')[0])];

    [GeneratedRegex(@"""([a-z][a-z0-9]*(?:\.[a-zA-Z0-9_]+)+\.?)""")]
    private static partial Regex KeyLiteral();

    [GeneratedRegex(@"<string>([a-z][a-z0-9]*(?:\.[a-zA-Z0-9_]+)+)</string>")]
    private static partial Regex KeyValue();

    static bool Named(string key) =>
        key.EndsWith('.') ? keys.Value.Any(k => k.StartsWith(key, StringComparison.Ordinal)) : keys.Value.Contains(key);

    [Fact]
    public void Every_key_the_code_and_templates_name_is_in_the_bags()
    {
        var families = Families;
        var sources = Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(static f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

        var named = sources
            .SelectMany(static file => KeyLiteral().Matches(File.ReadAllText(file)).Select(m => (File: Path.GetFileName(file), Key: m.Groups[1].Value)))
            .Where(n => families.Contains(n.Key.Split('.')[0]))
            .ToList();
        var missing = named.Where(static n => !Named(n.Key)).Select(static n => $"{n.File}: {n.Key}").Distinct().ToList();

        Assert.True(named.Count > 100, $"only {named.Count} keys found in the code");
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_key_a_table_names_is_in_the_bags()
    {
        var families = Families;
        var tables = Directory.EnumerateFiles(Path.Combine(AssetFiles.AssetsFolder, "LogicData"), "*.plist")
            .Where(static f => !Path.GetFileName(f).StartsWith(StringBagStorage.FilePrefix, StringComparison.Ordinal));

        var named = tables
            .SelectMany(static file => KeyValue().Matches(File.ReadAllText(file)).Select(m => (File: Path.GetFileName(file), Key: m.Groups[1].Value)))
            .Where(n => families.Contains(n.Key.Split('.')[0]))
            .ToList();
        var missing = named.Where(static n => !keys.Value.Contains(n.Key)).Select(static n => $"{n.File}: {n.Key}").Distinct().ToList();

        Assert.Contains(named, static n => n.File.StartsWith("Animal", StringComparison.Ordinal));
        Assert.Contains(named, static n => n.File.StartsWith("Passive", StringComparison.Ordinal));
        Assert.Empty(missing);
    }
}
