namespace Menagerie.Game.Profile;

// Each level's gems are paid exactly once: the level-up popup pays them when it shows, and a game that ended
// before its popup could show pays them at the next start. The key holds the last level paid.
public sealed partial class UserManager
{
    public const string LevelUpGemsPaidKey = "levelupgemspaid";

    /// <summary>The highest level whose level-up gems have been paid.</summary>
    public int LevelUpGemsPaidLevel => Prefs.GetInt(LevelUpGemsPaidKey, level);

    /// <summary>
    /// Pays the gems of every level from the last one paid up to <paramref name="upTo"/> and returns the amount;
    /// 0 for levels already paid.
    /// </summary>
    public int PayLevelUpGems(int upTo)
    {
        int paid = LevelUpGemsPaidLevel;
        upTo = Math.Min(upTo, level);
        if (upTo <= paid) return 0;
        int gems = 0;
        for (int l = paid + 1; l <= upTo; l++)
            if (l - 1 >= 0 && l - 1 < Levels.Count) gems += Levels[l - 1].LevelUpRewardCash;
        Prefs.SetInt(LevelUpGemsPaidKey, upTo);
        if (gems > 0) Cash = cash + gems;
        return gems;
    }

    // Without the key every level reached has been paid; it is written as play passes a level.
    void PayOwedLevelUpGems()
    {
        if (Prefs.HasKey(LevelUpGemsPaidKey)) PayLevelUpGems(level);
    }

    /// <summary>Notes, before a level is passed in play, that the levels so far are paid and the next is owed.</summary>
    void OweNextLevelUpGems()
    {
        if (!Prefs.HasKey(LevelUpGemsPaidKey)) Prefs.SetInt(LevelUpGemsPaidKey, level);
    }
}
