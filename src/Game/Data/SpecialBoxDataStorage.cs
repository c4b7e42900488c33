/*
 * Builds one SpecialBoxData per row, reading its two moments through Moment, and files it both by
 * id and in a list that keeps row order.
 */
using System.Globalization;

namespace Menagerie.Game.Data;

/// <summary>The SpecialEvent table, by id and in file order.</summary>
public sealed class SpecialBoxDataStorage : LogicDataStorageBase
{
    public const string FileName = "SpecialEvent";

    readonly List<SpecialBoxData> selectBoxDateList = [];

    public SpecialBoxDataStorage(string path) => Load(path + FileName, false);

    public SpecialBoxDataStorage(PList plist) => Load(plist);

    public Dictionary<int, SpecialBoxData> SpecialBoxDataDict { get; } = [];

    public List<SpecialBoxData> SpecialBoxDataList => selectBoxDateList;

    public override void Load(PList plist)
    {
        SpecialBoxDataDict.Clear();
        selectBoxDateList.Clear();
        foreach (var (id, row) in Rows(plist))
        {
            var box = new SpecialBoxData
            {
                ID = id,
                StartTime = Moment(row, "StartTime"),
                EndTime = Moment(row, "EndTime"),
                Level = row.GetInt("Level"),
                AnimalID = row.GetInt("AnimalID"),
            };
            SpecialBoxDataDict[id] = box;
            selectBoxDateList.Add(box);
        }
    }

    /// <summary>A date and time in the invariant culture; "0" is the earliest date there is.</summary>
    static DateTime Moment(PList row, string key)
    {
        string text = row.GetString(key);
        if (text == "0") return DateTime.MinValue;
        // The invariant culture reads the month before the day, whatever the device's settings.
        // With no zone in the text, the clock time is taken as written and its Kind is
        // Unspecified.
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment)) return moment;
        // A malformed text stops the whole Load here, leaving the collections with just the rows
        // read before it.
        throw new LogicDataException($"{row.Where(key)}: \"{text}\" is not a date and time");
    }
}
