/*
 * Turns each row of a property list into a PassiveData and keeps them in one list, which a reload
 * empties and refills, so a reference to the list stays valid.
 */
namespace Menagerie.Game.Data;

/// <summary>The Passive table, sorted by <see cref="PassiveData.Order"/>; its row keys mean nothing.</summary>
public sealed class PassiveDataStorage : LogicDataStorageBase
{
    public const string FileName = "Passive";

    public PassiveDataStorage(string path) => Load(path + FileName, false);

    public PassiveDataStorage(PList plist) => Load(plist);

    public List<PassiveData> PassiveDataList { get; } = [];

    public override void Load(PList plist)
    {
        PassiveDataList.Clear();
        foreach (var key in plist.Keys)
        {
            var row = plist.GetDict(key);
            PassiveDataList.Add(new PassiveData
            {
                Order = row.GetInt("Order"),
                SkillType = row.GetInt("SkillType"),
                Description = row.GetString("Description"),
                BaseValue = row.GetFloat("BaseValue"),
                LevelUpValue = row.GetFloat("LevelUpValue"),
                LevelUpCost = row.GetInt("LevelUpCost"),
                CostUp = row.GetInt("CostUp"),
                MaxLevel = row.GetInt("MaxLevel"),
            });
        }
        // List.Sort is not stable: rows that share an Order may land in either sequence, so Order
        // must be unique wherever position matters.
        PassiveDataList.Sort((a, b) => a.Order.CompareTo(b.Order));
    }
}
