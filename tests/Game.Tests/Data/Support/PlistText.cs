/*
 * Builds property list text for the storages under test. Rows turns ids and column text into
 * nested dicts and passes them to Document, which adds the root; AnimalColumns yields the columns
 * of one complete animal row. Text goes in as it is, without XML escaping, so callers must pass
 * finished elements.
 */
using System.Globalization;
using System.Text;

namespace Menagerie.Game.Tests.Data.Support;

/// <summary>Writes small property lists for tests: rows of typed columns.</summary>
static class PlistText
{
    public static string Document(string body) =>
        $"<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<plist version=\"1.0\"><dict>{body}</dict></plist>";

    public static string Rows(params (int Id, string Columns)[] rows)
    {
        var sb = new StringBuilder();
        // Rows stay in the order given, which the tests of file order and sorting rely on.
        foreach (var (id, columns) in rows) sb.Append(CultureInfo.InvariantCulture, $"<key>{id}</key><dict>{columns}</dict>");
        return Document(sb.ToString());
    }

    /// <summary>An Animal row with every column, any of which a test can replace by name.</summary>
    public static string AnimalColumns(int id, int isMergeAnimal = 1, params (string Name, string Element)[] replaced)
    {
        var columns = new List<(string, string)>
        {
            ("GoldPerSec", "<double>1</double>"), ("Name", $"<string>animal.name.{id}</string>"), ("MergeExp", "<integer>1</integer>"),
            ("Prefab", $"<string>p{id}</string>"), ("PriceGold", "<double>1000</double>"), ("GoldPerTap", "<double>1</double>"),
            ("PriceCoefficient", "<double>1.1</double>"), ("PriceCoefficient16", "<double>1.2</double>"), ("PriceCash", "<integer>5</integer>"),
            ("RewardGold", "<double>0</double>"), ("RewardCash", "<integer>0</integer>"), ("FriendID", "<integer>0</integer>"),
            ("IsEventAnimal", "<integer>0</integer>"), ("IsMergeAnimal", $"<integer>{isMergeAnimal}</integer>"),
            ("SlotGoldBoxAdjustedGold", "<double>1</double>"),
        };
        foreach (var (name, element) in replaced)
        {
            // A known column is replaced where it stands, and an unknown name is added at the end.
            int i = columns.FindIndex(c => c.Item1 == name);
            if (i >= 0) columns[i] = (name, element);
            else columns.Add((name, element));
        }
        // An empty element takes its key away too, which is how a test makes a column missing. A
        // key left alone would be a different error, that of a key without a value.
        return string.Concat(columns.Where(c => c.Item2.Length > 0).Select(c => $"<key>{c.Item1}</key>{c.Item2}"));
    }
}
