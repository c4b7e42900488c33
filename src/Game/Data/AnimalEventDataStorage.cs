/*
 * Turns the AnimalEvent property list into records held twice, in a dictionary for lookup by id
 * and in a list for file order. Both constructors end in the same Load, which empties the two
 * collections and refills them in one pass over the rows.
 */
namespace Menagerie.Game.Data;

/// <summary>The AnimalEvent table, by id and in file order.</summary>
public sealed class AnimalEventDataStorage : LogicDataStorageBase
{
    public const string FileName = "AnimalEvent";

    public AnimalEventDataStorage(string path) => Load(path + FileName, false);

    public AnimalEventDataStorage(PList plist) => Load(plist);

    public Dictionary<int, AnimalEventData> AnimalEventDataDict { get; } = [];
    public List<AnimalEventData> AnimalEventDataList { get; } = [];

    public override void Load(PList plist)
    {
        AnimalEventDataDict.Clear();
        AnimalEventDataList.Clear();
        foreach (var (id, row) in Rows(plist))
        {
            // A missing scalar column throws, whereas the rewards stop at the first gap: Reward1,
            // Reward2 and Reward4 give two values, with Reward1 at index 0.
            var occurrence = new AnimalEventData
            {
                ID = id,
                Title = row.GetString("Title"),
                Period = row.GetInt("Period"),
                ResetHour = row.GetInt("ResetHour"),
                AnimalID = row.GetInt("AnimalID"),
                DailyBox = row.GetInt("DailyBox"),
                AdBoxDelay = row.GetInt("AdBoxDelay"),
                Rewards = Numbered(row, "Reward{0}", static (r, k) => r.GetFloat(k)),
            };
            AnimalEventDataDict[id] = occurrence;
            AnimalEventDataList.Add(occurrence);
        }
    }
}
