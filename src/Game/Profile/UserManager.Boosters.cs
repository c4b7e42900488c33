/*
 * Keeps each booster as the moment it ends, so whether one is running is worked out by comparing
 * that end with the current time and nothing has to switch it off. ReadBoosters fills the fields
 * when the profile loads, and later changes go through the properties into StoreBoosterEnd, which
 * stores first and announces second. VIP adds no state of its own here: it moves three of the end
 * times far enough to cover it or pulls them back to now.
 */
namespace Menagerie.Game.Profile;

// The four timed boosters and VIP. Each booster is an end time, stored under its key and announced when set.
public sealed partial class UserManager
{
    public const string GoldBonusKey = "goldbonusexpiredtime", TapGoldBonusKey = "tapgoldbonusexpiredtime";
    public const string AutoTouchKey = "autotouchexpiredtime", AutoMergeKey = "automergeexpiredtime";

    public static event Action<DateTime> GoldBonusExpiredTimeChanged = delegate { };
    public static event Action<DateTime> TapGoldBonusExpiredTimeChanged = delegate { };
    public static event Action<DateTime> AutoTouchExpiredTimeChanged = delegate { };
    public static event Action<DateTime> AutoMergeExpiredTimeChanged = delegate { };

    static void ResetBoosterEvents()
    {
        GoldBonusExpiredTimeChanged = delegate { };
        TapGoldBonusExpiredTimeChanged = delegate { };
        AutoTouchExpiredTimeChanged = delegate { };
        AutoMergeExpiredTimeChanged = delegate { };
    }

    DateTime goldBonusExpiredTime, tapGoldBonusExpiredTime, autoTouchExpiredTime, autoMergeExpiredTime;

    /// <summary>
    /// A booster without a stored end gets the current time, which the strict comparisons below
    /// already treat as over. The fields are filled directly, so loading neither writes to the
    /// store nor raises an event.
    /// </summary>
    void ReadBoosters(ProfileReader read)
    {
        var now = Now;
        goldBonusExpiredTime = read.Ticks(GoldBonusKey, now);
        tapGoldBonusExpiredTime = read.Ticks(TapGoldBonusKey, now);
        autoTouchExpiredTime = read.Ticks(AutoTouchKey, now);
        autoMergeExpiredTime = read.Ticks(AutoMergeKey, now);
    }

    void StoreBoosterEnd(string key, ref DateTime end, DateTime value, Action<DateTime> changed)
    {
        Prefs.Store(key, ref end, value);
        changed(value);
    }

    public DateTime GoldBonusExpiredTime
    {
        get => goldBonusExpiredTime;
        set => StoreBoosterEnd(GoldBonusKey, ref goldBonusExpiredTime, value, GoldBonusExpiredTimeChanged);
    }

    public DateTime TapGoldBonusExpiredTime
    {
        get => tapGoldBonusExpiredTime;
        set => StoreBoosterEnd(TapGoldBonusKey, ref tapGoldBonusExpiredTime, value, TapGoldBonusExpiredTimeChanged);
    }

    public DateTime AutoTouchExpiredTime
    {
        get => autoTouchExpiredTime;
        set => StoreBoosterEnd(AutoTouchKey, ref autoTouchExpiredTime, value, AutoTouchExpiredTimeChanged);
    }

    public DateTime AutoMergeExpiredTime
    {
        get => autoMergeExpiredTime;
        set => StoreBoosterEnd(AutoMergeKey, ref autoMergeExpiredTime, value, AutoMergeExpiredTimeChanged);
    }

    public bool IsGoldBonusTime => Now < goldBonusExpiredTime;
    public bool IsTapGoldBonusTime => Now < tapGoldBonusExpiredTime;
    public bool IsAutoTouchTime => Now < autoTouchExpiredTime;

    /// <summary>
    /// Applies the VIP end times again when the stored flag is set; without VIP, boosters that are
    /// running keep their own ends.
    /// </summary>
    public void CheckVipSystem()
    {
        if (isVIP) EnableVipSystem();
    }

    /// <summary>
    /// Auto merge is left out, so its end time stays as it was.
    /// </summary>
    public void EnableVipSystem()
    {
        AutoTouchExpiredTime = ConstValues.VIPSystemExpiredTime;
        GoldBonusExpiredTime = ConstValues.VIPSystemExpiredTime;
        TapGoldBonusExpiredTime = ConstValues.VIPSystemExpiredTime;
    }

    /// <summary>
    /// Cuts the three boosters short whatever set their end, and leaves the VIP flag itself alone.
    /// </summary>
    public void DisableVIPSystem()
    {
        var now = Now;
        AutoTouchExpiredTime = now;
        GoldBonusExpiredTime = now;
        TapGoldBonusExpiredTime = now;
    }
}
