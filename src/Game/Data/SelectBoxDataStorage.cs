/*
 * Builds one SelectBoxData per row and files it both under its id and in a list, two views of the
 * same objects that Load empties and refills together.
 */
namespace Menagerie.Game.Data;

/// <summary>The SelectBox table, by id and in file order.</summary>
public sealed class SelectBoxDataStorage : LogicDataStorageBase
{
    public const string FileName = "SelectBox";

    /// <summary>
    /// Must stay unsorted, since a box's position here decides its turn.
    /// </summary>
    readonly List<SelectBoxData> selectBoxDateList = [];

    public SelectBoxDataStorage(string path) => Load(path + FileName, false);

    public SelectBoxDataStorage(PList plist) => Load(plist);

    public Dictionary<int, SelectBoxData> SelectBoxDataDict { get; } = [];

    /// <summary>In file order: the n-th box a player receives is element n − 1.</summary>
    public List<SelectBoxData> SelectBoxDataList => selectBoxDateList;

    public override void Load(PList plist)
    {
        SelectBoxDataDict.Clear();
        selectBoxDateList.Clear();
        foreach (var (id, row) in Rows(plist))
        {
            var box = new SelectBoxData
            {
                ID = id,
                MinAnimal = row.GetInt("MinAnimal"),
                AppearDay = row.GetInt("AppearDay"),
                AppearHour = row.GetInt("AppearHour"),
                message = row.GetString("message"),
                animal1 = row.GetInt("animal1"),
                animal2 = row.GetInt("animal2"),
                RewardCash = row.GetInt("RewardCash"),
            };
            // Should an id come twice, the dictionary keeps the later box while the list keeps
            // both, so their counts would differ.
            SelectBoxDataDict[id] = box;
            selectBoxDateList.Add(box);
        }
    }
}
