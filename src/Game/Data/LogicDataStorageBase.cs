using System.Globalization;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Data;

/// <summary>
/// The base of every table storage: fetches a property list by path and hands it to the storage. Loading
/// happens inside the storage's constructor, at once and completely; any fault raises a
/// <see cref="LogicDataException"/> that names the file, row and column.
/// </summary>
public abstract class LogicDataStorageBase
{
    /// <summary>Whether the file comes from the downloaded "logicdata" bundle; the shipped tables all come from the resources.</summary>
    protected bool m_useAssetBundle;

    protected LogicDataStorageBase() { }

    /// <summary>Reads the file at <paramref name="path"/>, from the bundle or from "LogicData/", and loads it.</summary>
    public virtual void Load(string path)
    {
        LogicDataTextLoader loader = m_useAssetBundle ? new AssetBundleTextLoader() : new ResourcesTextLoader();
        loader.LoadTextAsset(path);
        loadTextAsset(loader.m_textAsset, loader.SourcePath);
    }

    /// <summary>Fills the storage from its property list.</summary>
    public abstract void Load(PList plist);

    protected void Load(string path, bool useAssetBundle)
    {
        m_useAssetBundle = useAssetBundle;
        Load(path);
    }

    protected void loadTextAsset(TextAsset? textAsset, string sourcePath)
    {
        if (textAsset is null) throw new LogicDataException($"{sourcePath}: file not found");
        Load(PList.FromBytes(textAsset.Bytes, sourcePath));
    }

    /// <summary>The row id of a row table: its dictionary key as a decimal integer.</summary>
    protected static int RowId(PList table, string key) =>
        int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
            ? id
            : throw new LogicDataException($"{table.Location}: row key \"{key}\" is not a whole number");

    /// <summary>Every row of a row table in file order, with its id.</summary>
    protected static IEnumerable<(int Id, PList Row)> Rows(PList table)
    {
        foreach (var key in table.Keys) yield return (RowId(table, key), table.GetDict(key));
    }

    /// <summary>
    /// The values of numbered columns ("Reward1", "Reward2", …) up to the first missing number: a gap
    /// ends the list.
    /// </summary>
    protected static List<T> Numbered<T>(PList row, string format, Func<PList, string, T> read)
    {
        var values = new List<T>();
        for (int n = 1; n <= 999; n++)
        {
            string key = string.Format(CultureInfo.InvariantCulture, format, n);
            if (!row.ContainsKey(key)) break;
            values.Add(read(row, key));
        }
        return values;
    }

    /// <summary>A big-number column, written as a "double" element and read as a whole number.</summary>
    protected static BigInteger BigNumber(PList row, string key)
    {
        double d = row.GetDouble(key);
        if (!double.IsFinite(d)) throw new LogicDataException($"{row.Where(key)}: not a finite number");
        try
        {
            return new BigInteger(d.ToString("0", CultureInfo.InvariantCulture));
        }
        catch (ArithmeticException e)
        {
            throw new LogicDataException($"{row.Where(key)}: {e.Message}", e);
        }
    }
}
