/*
 * Loads the LoginEvent rows into records kept both by id and in file order, each carrying two
 * numbered series of daily values that callers index from 0.
 */
namespace Menagerie.Game.Data;

/// <summary>The LoginEvent table, by id and in file order.</summary>
public sealed class LoginEventDataStorage : LogicDataStorageBase
{
    public const string FileName = "LoginEvent";

    public LoginEventDataStorage(string path) => Load(path + FileName, false);

    public LoginEventDataStorage(PList plist) => Load(plist);

    public Dictionary<int, LoginEventData> LoginEventDataDict { get; } = [];
    public List<LoginEventData> LoginEventDataList { get; } = [];

    public override void Load(PList plist)
    {
        LoginEventDataDict.Clear();
        LoginEventDataList.Clear();
        foreach (var (id, row) in Rows(plist))
        {
            // The two series end independently: Reward1 to Reward7 beside ADReward1 to ADReward3
            // gives lists of 7 and 3, and a row without Reward1 gets an empty list.
            var week = new LoginEventData
            {
                ID = id,
                Rewards = Numbered(row, "Reward{0}", static (r, k) => r.GetFloat(k)),
                ADRewards = Numbered(row, "ADReward{0}", static (r, k) => r.GetInt(k)),
            };
            LoginEventDataDict[id] = week;
            LoginEventDataList.Add(week);
        }
    }
}
