using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;
using Menagerie.Game.UI;

namespace Menagerie.Game.Profile;

// Experience and levels, the four timed boosters and VIP, the gold skill, and the pay of a tap.
public sealed partial class UserManager
{
    public const string GoldBonusKey = "goldbonusexpiredtime", TapGoldBonusKey = "tapgoldbonusexpiredtime";
    public const string AutoTouchKey = "autotouchexpiredtime", AutoMergeKey = "automergeexpiredtime";
    public const string NextGoldSkillKey = "nextgoldskillenabletime", GoldSkillCountKey = "goldskillcount";
    const string GoldSkillRoutine = "GoldSkillTimer";

    public static event Action<DateTime> GoldBonusExpiredTimeChanged = delegate { };
    public static event Action<DateTime> TapGoldBonusExpiredTimeChanged = delegate { };
    public static event Action<DateTime> AutoTouchExpiredTimeChanged = delegate { };
    public static event Action<DateTime> AutoMergeExpiredTimeChanged = delegate { };
    public static event Action<DateTime> NextGoldSkillEnableTimeChanged = delegate { };
    public static event Action<int> GoldSkillCountChanged = delegate { };

    static void ResetBoosterEvents()
    {
        GoldBonusExpiredTimeChanged = delegate { };
        TapGoldBonusExpiredTimeChanged = delegate { };
        AutoTouchExpiredTimeChanged = delegate { };
        AutoMergeExpiredTimeChanged = delegate { };
        NextGoldSkillEnableTimeChanged = delegate { };
        GoldSkillCountChanged = delegate { };
    }

    DateTime goldBonusExpiredTime, tapGoldBonusExpiredTime, autoTouchExpiredTime, autoMergeExpiredTime, nextGoldSkillEnableTime;
    int goldSkillCount;

    void ReadBoostersAndGoldSkill(ProfileReader read)
    {
        var now = Now;
        goldBonusExpiredTime = read.Ticks(GoldBonusKey, now);
        tapGoldBonusExpiredTime = read.Ticks(TapGoldBonusKey, now);
        autoTouchExpiredTime = read.Ticks(AutoTouchKey, now);
        autoMergeExpiredTime = read.Ticks(AutoMergeKey, now);
        nextGoldSkillEnableTime = read.Ticks(NextGoldSkillKey, now);
        goldSkillCount = read.Int(GoldSkillCountKey, (int)Global.GoldSkillFirst, 0, Math.Max(0, (int)Global.GoldSkillMax));
        if (Global.GoldSkillTutorialLevel <= level) StartGoldSkillTimer(nextGoldSkillEnableTime);
    }

    // ---- experience ----------------------------------------------------------------------------

    IReadOnlyList<Data.UserLevelData> Levels => Data.UserLevelDataStorage.UserLevelDataList;

    bool AtMaxLevel => Global.MaxUserLevel <= level;

    public void AddExp(int amount)
    {
        if (AtMaxLevel)
        {
            DestinedExp -= amount;
            return;
        }
        Exp = exp + amount;
        DestinedExp -= amount;
        CheckLevelUp();
    }

    public void CheckLevelUp()
    {
        if (AtMaxLevel) return;
        for (int index = level - 1; index < Levels.Count; index++)
        {
            if (exp < Levels[index].Exp) return;
            if (Global.MaxUserLevel > level)
            {
                OweNextLevelUpGems();
                Level = level + 1;
                Exp = exp - Levels[index].Exp;
            }
        }
    }

    public bool CheckWillLevelUp()
    {
        if (AtMaxLevel || DestinedExp == 0) return false;
        return DestinedExp + exp >= Levels[level - 1].Exp;
    }

    public bool CheckLevelUp(int addExp) => !AtMaxLevel && level - 1 < Levels.Count && exp + addExp >= Levels[level - 1].Exp;

    public void LevelUp()
    {
        OweNextLevelUpGems();
        Level = level + 1;
    }

    public void LevelUp(Data.UserLevelData data) => LevelUp();

    // ---- boosters --------------------------------------------------------------------------------

    public DateTime GoldBonusExpiredTime
    {
        get => goldBonusExpiredTime;
        set { Prefs.Store(GoldBonusKey, ref goldBonusExpiredTime, value); GoldBonusExpiredTimeChanged(value); }
    }

    public DateTime TapGoldBonusExpiredTime
    {
        get => tapGoldBonusExpiredTime;
        set { Prefs.Store(TapGoldBonusKey, ref tapGoldBonusExpiredTime, value); TapGoldBonusExpiredTimeChanged(value); }
    }

    public DateTime AutoTouchExpiredTime
    {
        get => autoTouchExpiredTime;
        set { Prefs.Store(AutoTouchKey, ref autoTouchExpiredTime, value); AutoTouchExpiredTimeChanged(value); }
    }

    public DateTime AutoMergeExpiredTime
    {
        get => autoMergeExpiredTime;
        set { Prefs.Store(AutoMergeKey, ref autoMergeExpiredTime, value); AutoMergeExpiredTimeChanged(value); }
    }

    public bool IsGoldBonusTime => Now < goldBonusExpiredTime;
    public bool IsTapGoldBonusTime => Now < tapGoldBonusExpiredTime;
    public bool IsAutoTouchTime => Now < autoTouchExpiredTime;

    public void CheckVipSystem()
    {
        if (isVIP) EnableVipSystem();
    }

    public void EnableVipSystem()
    {
        AutoTouchExpiredTime = ConstValues.VIPSystemExpiredTime;
        GoldBonusExpiredTime = ConstValues.VIPSystemExpiredTime;
        TapGoldBonusExpiredTime = ConstValues.VIPSystemExpiredTime;
    }

    public void DisableVIPSystem()
    {
        var now = Now;
        AutoTouchExpiredTime = now;
        GoldBonusExpiredTime = now;
        TapGoldBonusExpiredTime = now;
    }

    // ---- gold skill ------------------------------------------------------------------------------

    public DateTime NextGoldSkillEnableTime
    {
        get => nextGoldSkillEnableTime;
        set
        {
            Prefs.Store(NextGoldSkillKey, ref nextGoldSkillEnableTime, value);
            StartGoldSkillTimer(value);
            NextGoldSkillEnableTimeChanged(value);
        }
    }

    public int GoldSkillCount
    {
        get => goldSkillCount;
        set
        {
            Prefs.Store(GoldSkillCountKey, ref goldSkillCount, value);
            GoldSkillCountChanged(value);
        }
    }

    public void InitializeGoldSkill()
    {
        NextGoldSkillEnableTime = Now.AddSeconds(Global.GoldSkillDelay * 60);
        GoldSkillCount = Prefs.HasKey(GoldSkillCountKey) ? new ProfileReader(World).Int(GoldSkillCountKey, (int)Global.GoldSkillFirst, 0) : (int)Global.GoldSkillFirst;
    }

    void StartGoldSkillTimer(DateTime due)
    {
        StopRoutine(GoldSkillRoutine);
        StartRoutine(GoldSkillTimer(due), GoldSkillRoutine);
    }

    IEnumerator<Wait?> GoldSkillTimer(DateTime due)
    {
        while (true)
        {
            if (Now >= due)
            {
                UpdateGoldSkillCount();
                yield break;
            }
            NextGoldSkillEnableTimeChanged(nextGoldSkillEnableTime);
            yield return CommonLogic.WaitForSeconds_05;
        }
    }

    public void UpdateGoldSkillCount()
    {
        var now = Now;
        if (Global.GoldSkillTutorialLevel > level || now < nextGoldSkillEnableTime) return;
        long d = Math.Max(1, (long)(Global.GoldSkillDelay * 60));
        long a = (long)Math.Round((now - nextGoldSkillEnableTime).TotalSeconds, MidpointRounding.ToEven);
        long n = a / d;
        int max = (int)Global.GoldSkillMax;
        GoldSkillCount = (int)Math.Clamp(goldSkillCount + n + 1, 0, max);
        if (max > goldSkillCount) NextGoldSkillEnableTime = now.AddSeconds(d - (a - n * d));
    }

    public bool UseGoldSkillCount()
    {
        UpdateGoldSkillCount();
        if (goldSkillCount <= 0) return false;
        int before = goldSkillCount;
        GoldSkillCount = before - 1;
        if (before >= (int)Global.GoldSkillMax) NextGoldSkillEnableTime = Now.AddSeconds(Global.GoldSkillDelay * 60);
        return true;
    }

    // ---- income ------------------------------------------------------------------------------------

    /// <summary>The coins of one tap: what the animals on the board pay per tap, with the first fairy's factor.</summary>
    public BigInteger GetGoldPerTap()
    {
        if (GUIManager.Instance?.GetUI(UIType.LobbyMain) is not IMainBoard board) return 0;
        BigInteger sum = 0;
        foreach (int id in board.AnimalIds())
            if (Data.AnimalDataStorage.AnimalDataDict.TryGetValue(id, out var animal)) sum += animal.GoldPerTap;
        if (fairyLevel1 && Data.FairyDataStorage.FairyDataDict.TryGetValue(1, out var fairy))
            sum = BigInteger.FloatMultiplication(sum, fairy.BaseValue);
        return sum;
    }
}
