/*
 * Reads the Fairy table into one record per row, reachable by id or in file order; constructing
 * the storage loads it, and a later Load replaces the contents.
 */
namespace Menagerie.Game.Data;

/// <summary>The Fairy table, by id and in file order.</summary>
public sealed class FairyDataStorage : LogicDataStorageBase
{
    public const string FileName = "Fairy";

    public FairyDataStorage(string path) => Load(path + FileName, false);

    public FairyDataStorage(PList plist) => Load(plist);

    public Dictionary<int, FairyData> FairyDataDict { get; } = [];
    public List<FairyData> FairyDataList { get; } = [];

    public override void Load(PList plist)
    {
        FairyDataDict.Clear();
        FairyDataList.Clear();
        foreach (var (id, row) in Rows(plist))
        {
            // BaseValue must be a real or float element: an integer 2 is rejected, not converted.
            var fairy = new FairyData
            {
                ID = id,
                UnlockLevel = row.GetInt("UnlockLevel"),
                SkillType = row.GetInt("SkillType"),
                Name = row.GetString("Name"),
                BaseValue = row.GetFloat("BaseValue"),
                RewardCash = row.GetInt("RewardCash"),
            };
            // Row keys "1" and "01" both parse to id 1; the dictionary then keeps the later row,
            // the list both.
            FairyDataDict[id] = fairy;
            FairyDataList.Add(fairy);
        }
    }
}
