namespace Menagerie.Game.Data;

/// <summary>The UserLevel table. Level L is element L − 1 of the list, so levels run 1, 2, 3 … without gaps.</summary>
public sealed class UserLevelDataStorage : LogicDataStorageBase
{
    public const string FileName = "UserLevel";

    public UserLevelDataStorage(string path) => Load(path + FileName, false);

    public UserLevelDataStorage(PList plist) => Load(plist);

    /// <summary>Sorted by level, lowest first.</summary>
    public List<UserLevelData> UserLevelDataList { get; } = [];

    /// <summary>The highest level in the table; 0 for none.</summary>
    public int MaxLevel { get; private set; }

    public override void Load(PList plist)
    {
        UserLevelDataList.Clear();
        foreach (var (id, row) in Rows(plist))
        {
            UserLevelDataList.Add(new UserLevelData
            {
                Level = id,
                MergeBoard = row.GetInt("MergeBoard"),
                Exp = row.GetInt("Exp"),
                GoldPerSec = row.GetString("GoldPerSec"),
                LevelUpRewardGold = row.GetString("LevelUpRewardGold"),
                LevelUpRewardCash = row.GetInt("LevelUpRewardCash"),
                Island = row.GetInt("Island"),
                GoldPerTap = BigNumber(row, "GoldPerTap"),
            });
        }
        UserLevelDataList.Sort((a, b) => a.Level.CompareTo(b.Level));
        MaxLevel = UserLevelDataList.Count == 0 ? 0 : UserLevelDataList[^1].Level;
    }
}
