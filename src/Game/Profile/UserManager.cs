/*
 * Loads the player's progress and possessions from the preferences in Initialize, then answers
 * reads from fields while the setters write through to the store. Setters that announce a change
 * do so after storing, so a handler that reads the profile sees the new value. Initialize depends
 * on its order: balances and level must be in place before pending rewards are paid and
 * level-bound features start. Pending rewards wait under keys of their own until they are applied.
 * Update and OnApplicationPause keep the last play time, from which the offline reward measures
 * the absence.
 */
using System.Globalization;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Services;

namespace Menagerie.Game.Profile;

/// <summary>
/// The player profile: everything the player owns or has reached, each value mirrored in the preference store
/// as soon as it changes, with change events for the screens. The rules built on the values are in the other
/// parts of this class.
/// </summary>
public sealed partial class UserManager : TMonoSingleton<UserManager>
{
    public const string CoinKey = "coin", CashKey = "cash", LevelKey = "level", ExpKey = "exp";
    public const string LastEnableModelIdKey = "lastenablemodelid", PurchaseButtonModelIdKey = "purchasebuttonmodelid", SelectModelIdKey = "selectmodelid";
    public const string AdMergeSlotCountKey = "admergeslotcount", TappingCountKey = "tappingcount", PushKey = "pushsetting";
    public const string VipKey = "isvip", NoAdsKey = "noads", FairyPassKey = "fairypass";
    public const string LastLoginEventNumberKey = "lastlogineventnumber", LastLoginEventCheckTimeKey = "lastlogineventchecktime";
    public const string LastSelectBoxDateKey = "lastselectboxdate";
    public const string SaveRewardGoldKey = "saverewardgold", SaveRewardCashKey = "saverewardcash";
    public const string SelectBoxAnimalsKey = "selectboxanimals", SpecialBoxAnimalsKey = "specialboxanimals", EventAnimalsKey = "eventanimals";
    public const string LoginEventAnimalsKey = "logineventanimals", GppAnimalsKey = "gppanimals";
    const float autoSaveLastPlayedTimeDelay = 60;

    /// <summary>
    /// The level, experience, coin and cash events carry the amount of change, while the model,
    /// animal and fairy pass events carry the new value.
    /// </summary>
    public static event Action<int> LevelChanged = delegate { };
    public static event Action<int> ModelChanged = delegate { };
    public static event Action<int> ExpChanged = delegate { };
    public static event Action<BigInteger> CoinChanged = delegate { };
    public static event Action<int> CashChanged = delegate { };
    public static event Action<int> LastEnableAnimalIDChanged = delegate { };
    public static event Action<bool>? FairyPassChanged;

    /// <summary>
    /// Static events outlive the instance, so the registered callback drops their subscribers. An
    /// event added to this class has to be reset here too, or in one of the two helpers it calls.
    /// </summary>
    static UserManager() => Statics.Register(static () =>
    {
        LevelChanged = delegate { };
        ModelChanged = delegate { };
        ExpChanged = delegate { };
        CoinChanged = delegate { };
        CashChanged = delegate { };
        LastEnableAnimalIDChanged = delegate { };
        FairyPassChanged = null;
        ResetBoosterEvents();
        ResetGoldSkillEvents();
    });

    /// <summary>
    /// These starting values match the defaults Initialize passes when a key is missing; keep the
    /// two in step.
    /// </summary>
    int level = 1, exp, cash = 10, selectModelID = 1, lastEnableModelID = 1, purchaseButtonModelID = 1;
    int adMergeSlotCount, tappingCount, lastLoginEventNumber;
    bool push = true, isVIP, noads, fairyPass, fairyLevel1, fairyLevel2, fairyLevel3;
    BigInteger coin = 1000;
    DateTime lastLoginEventCheckTime, lastSelectBoxDate;
    /// <summary>
    /// One entry for each login day, indexed from 0 to 6, for the plain gift and the ad gift.
    /// </summary>
    readonly bool[] loginEventRewardReceived = new bool[7];
    readonly bool[] loginEventADRewardReceived = new bool[7];
    /// <summary>
    /// Holds a key for each merge animal only, so looking up another ID throws.
    /// </summary>
    readonly Dictionary<int, int> animalPurchasedCountDict = [];
    readonly Dictionary<PassiveType, Passive> passives = new(new PassiveTypeComparer());
    float remainingSaveLastPlayedTimeDelay;

    public List<int> SelectBoxAnimalIDs { get; private set; } = [];
    public List<int> SpecialBoxAnimalIDs { get; private set; } = [];
    public List<int> EventAnimalIDs { get; private set; } = [];
    public List<int> LoginEventAnimalIDs { get; private set; } = [];
    public List<int> GPPAnimalIDs { get; private set; } = [];
    public ReservedAnimalDataList reservedAnimalDataList { get; private set; } = new();
    public ReservedAnimalDataList ReservedAnimalDataList => reservedAnimalDataList;
    public IReadOnlyDictionary<PassiveType, Passive> Passives => passives;
    /// <summary>
    /// Off until CheckOfflineReward has measured the absence; saving earlier would overwrite the
    /// time it measures from.
    /// </summary>
    public bool AutoSaveLastPlayedTime { get; set; }
    /// <summary>Experience of merges whose orb is still flying; never stored.</summary>
    public int DestinedExp { get; set; }

    static LogicDataManager Data => LogicDataManager.Instance!;
    static GlobalValueData Global => Data.GlobalValueDataStorage.GlobalValueData;
    /// <summary>
    /// The game's own current time, used for due times and daily checks. The last play time uses
    /// the platform's UTC clock instead.
    /// </summary>
    static DateTime Now => CommonLogic.GetCurrentTime();
    Engine.Platform.Preferences Prefs => World.Preferences;

    /// <summary>
    /// Most values go straight into their fields, so loading them raises no event and writes
    /// nothing back. The steps that use properties, such as the pending rewards, do both. The game
    /// data tables must be loaded before this runs, since the limits come from them.
    /// </summary>
    public override void Initialize()
    {
        var read = new ProfileReader(World);
        remainingSaveLastPlayedTimeDelay = autoSaveLastPlayedTimeDelay;
        var animals = Data.AnimalDataStorage.AnimalDataDict;
        // The highest ID among merge animals limits the three model IDs read below; with no such
        // animal it is 1, since Max would throw on an empty sequence.
        int topGrade = animals.Values.Where(a => a.IsMergeAnimal == 1).Select(a => a.ID).DefaultIfEmpty(1).Max();
        int maxLevel = Math.Max(1, Data.UserLevelDataStorage.UserLevelDataList.Count);

        push = read.Flag(PushKey, true);
        isVIP = read.Flag(VipKey, false);
        noads = read.Flag(NoAdsKey, false);
        selectModelID = read.Int(SelectModelIdKey, 1, 1, topGrade);
        lastEnableModelID = read.Int(LastEnableModelIdKey, 1, 1, topGrade);
        purchaseButtonModelID = read.Int(PurchaseButtonModelIdKey, 1, 1, topGrade);
        level = read.Int(LevelKey, 1, 1, maxLevel);
        exp = read.Int(ExpKey, 0, 0);
        coin = read.Big(CoinKey, "1000");
        adMergeSlotCount = read.Int(AdMergeSlotCountKey, 0, 0);
        tappingCount = read.Int(TappingCountKey, 0, 0);
        cash = read.Int(CashKey, 10, 0);
        fairyPass = read.Flag(FairyPassKey, false);
        fairyLevel1 = read.Flag("fairylevel1", false);
        fairyLevel2 = read.Flag("fairylevel2", false);
        fairyLevel3 = read.Flag("fairylevel3", false);
        lastLoginEventNumber = read.Int(LastLoginEventNumberKey, 0, 0, ConstValues.LoginEventLastNumber);
        for (int i = 0; i < 7; i++)
        {
            loginEventRewardReceived[i] = read.Flag(RewardReceivedKey(i, false), false);
            loginEventADRewardReceived[i] = read.Flag(RewardReceivedKey(i, true), false);
        }
        // A profile without a stored check counts as last checked a day ago rather than just now,
        // since CheckLoginEventPopup refuses until the reset after that time has passed.
        lastLoginEventCheckTime = read.Ticks(LastLoginEventCheckTimeKey, Now.AddDays(-1));
        reservedAnimalDataList = ReservedAnimalDataList.Load();
        SelectBoxAnimalIDs = read.IdList(SelectBoxAnimalsKey);
        SpecialBoxAnimalIDs = read.IdList(SpecialBoxAnimalsKey);
        EventAnimalIDs = read.IdList(EventAnimalsKey);
        LoginEventAnimalIDs = read.IdList(LoginEventAnimalsKey);
        GPPAnimalIDs = read.IdList(GppAnimalsKey);
        // The payments from here on add to coin and cash and store the sum. Run before those
        // fields are loaded, they would replace the player's balance with the starting amount plus
        // the reward.
        ApplyRewardGolds(read);
        ApplyRewardCash();
        // Needs the level as well as the cash, because it pays up to the level reached.
        PayOwedLevelUpGems();
        ApplyBankedTimedRewards(read);
        CheckInitializeMysteriousAnimalEvent();
        // Set through the property so that a missing date is stored at once. Otherwise each start
        // would begin the wait for the first select box again.
        LastSelectBoxDate = read.Ticks(LastSelectBoxDateKey, Now);
        ReadBoosters(read);
        // Compares the level with the skill's tutorial level, so it must follow the reading of the
        // level.
        ReadGoldSkill(read);
        foreach (var type in Enum.GetValues<PassiveType>()) passives[type] = new Passive(type, read);
        // Gives each merge animal an entry, zero if nothing is stored, which the purchase count
        // methods rely on.
        foreach (var animal in animals.Values)
            if (animal.IsMergeAnimal == 1) animalPurchasedCountDict[animal.ID] = read.Int(PurchasedCountKey(animal.ID), 0, 0);
    }

    // ---- values ------------------------------------------------------------------------------

    public BigInteger Coin { get => coin; set => CoinChanged(Prefs.Store(CoinKey, ref coin, value)); }
    /// <summary>
    /// The store call returns new minus old, and that is what the event passes on: cash going from
    /// 10 to 25 announces 15. Exp announces a negative number when a level-up takes its cost.
    /// </summary>
    public int Cash { get => cash; set => CashChanged(Prefs.Store(CashKey, ref cash, value)); }
    public int Level { get => level; set => LevelChanged(Prefs.Store(LevelKey, ref level, value)); }
    public int Exp { get => exp; set => ExpChanged(Prefs.Store(ExpKey, ref exp, value)); }

    public int LastEnableModelID
    {
        get => lastEnableModelID;
        set
        {
            Prefs.Store(LastEnableModelIdKey, ref lastEnableModelID, value);
            LastEnableAnimalIDChanged(value);
        }
    }

    public int SelectModelID
    {
        get => selectModelID;
        set
        {
            Prefs.Store(SelectModelIdKey, ref selectModelID, value);
            ModelChanged(value);
        }
    }

    public int PurchaseButtonModelID { get => purchaseButtonModelID; set => Prefs.Store(PurchaseButtonModelIdKey, ref purchaseButtonModelID, value); }
    public int AdMergeSlotCount { get => adMergeSlotCount; set => Prefs.Store(AdMergeSlotCountKey, ref adMergeSlotCount, value); }
    public int TappingCount { get => tappingCount; set => Prefs.Store(TappingCountKey, ref tappingCount, value); }
    public bool Push { get => push; set => Prefs.Store(PushKey, ref push, value); }
    public bool NoAds { get => noads; set => Prefs.Store(NoAdsKey, ref noads, value); }
    public bool FairyLevel1 { get => fairyLevel1; set => Prefs.Store("fairylevel1", ref fairyLevel1, value); }
    public bool FairyLevel2 { get => fairyLevel2; set => Prefs.Store("fairylevel2", ref fairyLevel2, value); }
    public bool FairyLevel3 { get => fairyLevel3; set => Prefs.Store("fairylevel3", ref fairyLevel3, value); }

    /// <summary>
    /// Turning VIP on also extends the boosters and removes ads. Turning it off changes only the
    /// flag; DisableVIPSystem ends the boosters, and NoAds stays set.
    /// </summary>
    public bool IsVIP
    {
        get => isVIP;
        set
        {
            Prefs.Store(VipKey, ref isVIP, value);
            if (!value) return;
            EnableVipSystem();
            NoAds = true;
        }
    }

    public bool FairyPass
    {
        get => fairyPass;
        set
        {
            Prefs.Store(FairyPassKey, ref fairyPass, value);
            FairyPassChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Only rises: an equal or lower number is ignored without an error, so a day already taken is
    /// not opened again.
    /// </summary>
    public int LastLoginEventNumber
    {
        get => lastLoginEventNumber;
        set
        {
            if (value > lastLoginEventNumber) Prefs.Store(LastLoginEventNumberKey, ref lastLoginEventNumber, value);
        }
    }

    public DateTime LastLoginEventCheckTime { get => lastLoginEventCheckTime; set => Prefs.Store(LastLoginEventCheckTimeKey, ref lastLoginEventCheckTime, value); }
    public DateTime LastSelectBoxDate { get => lastSelectBoxDate; set => Prefs.Store(LastSelectBoxDateKey, ref lastSelectBoxDate, value); }

    /// <summary>
    /// An index outside 0 to 6 throws.
    /// </summary>
    public bool IsLoginEventRewardReceived(int index, bool isAD) => (isAD ? loginEventADRewardReceived : loginEventRewardReceived)[index];

    /// <summary>
    /// Initialize and SetLoginEventRewardReceived both build their keys here, so changing the text
    /// would lose the gifts already recorded.
    /// </summary>
    static string RewardReceivedKey(int index, bool isAD) =>
        (isAD ? "logineventadrewardreceived_" : "logineventrewardreceived_") + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A gift can only be marked as received; nothing here clears the mark.
    /// </summary>
    public void SetLoginEventRewardReceived(int index, bool isAD)
    {
        (isAD ? loginEventADRewardReceived : loginEventRewardReceived)[index] = true;
        Prefs.SetInt(RewardReceivedKey(index, isAD), 1);
    }

    // ---- owned animals -------------------------------------------------------------------------

    public void AddSelectBoxAnimal(int id) => Append(SelectBoxAnimalIDs, SelectBoxAnimalsKey, id, unique: false);
    /// <summary>
    /// Special, event and login animals are kept once each. Select box animals may repeat, because
    /// CheckSelectBox takes the length of their list as the number of boxes already used.
    /// </summary>
    public void AddSpecialBoxAnimal(int id) => Append(SpecialBoxAnimalIDs, SpecialBoxAnimalsKey, id, unique: true);
    public void AddEventAnimal(int id) => Append(EventAnimalIDs, EventAnimalsKey, id, unique: true);
    public void AddLoginEventAnimal(int id) => Append(LoginEventAnimalIDs, LoginEventAnimalsKey, id, unique: true);
    public void AddGPPAnimal(int id) => Append(GPPAnimalIDs, GppAnimalsKey, id, unique: false);

    /// <summary>
    /// Extends the stored text instead of rebuilding it from the list, so the text starts with a
    /// comma: adding 5 and then 7 to an empty key gives ",5,7". A refused duplicate touches neither
    /// list nor store.
    /// </summary>
    void Append(List<int> list, string key, int id, bool unique)
    {
        if (unique && list.Contains(id)) return;
        list.Add(id);
        Prefs.SetString(key, Prefs.GetString(key, "") + "," + id.ToString(CultureInfo.InvariantCulture));
    }

    static string PurchasedCountKey(int id) => "animalpurchasedcount_" + id.ToString(CultureInfo.InvariantCulture);

    public int GetAnimalPurchasedCount(int id) => animalPurchasedCountDict[id];

    /// <summary>
    /// Throws for an ID that is not a merge animal, as GetAnimalPurchasedCount does.
    /// </summary>
    public void AddAnimalPurchasedCount(int id, int adjustValue)
    {
        int count = animalPurchasedCountDict[id];
        // A count at the maximum stays there, even for a negative adjustment.
        if (count == int.MaxValue) return;
        // The sum is taken as a long so that it cannot wrap: 2147483640 plus 10 stops at
        // 2147483647.
        count = (int)Math.Min(int.MaxValue, (long)count + adjustValue);
        animalPurchasedCountDict[id] = count;
        Prefs.SetInt(PurchasedCountKey(id), count);
        Prefs.Save();
    }

    // ---- pending rewards -----------------------------------------------------------------------

    public void SaveRewardGolds(BigInteger gold) =>
        Prefs.SetString(SaveRewardGoldKey, (new ProfileReader(World).Big(SaveRewardGoldKey, "0") + gold).ToString());

    /// <summary>
    /// Pays coins that SaveRewardGolds has gathered since the start; Initialize uses the overload
    /// below with its own reader.
    /// </summary>
    public void ApplyRewardGolds() => ApplyRewardGolds(new ProfileReader(World));

    void ApplyRewardGolds(ProfileReader read)
    {
        var pending = read.Big(SaveRewardGoldKey, "0");
        // The key goes once its amount is read, so a second call finds nothing and adds zero.
        // CoinChanged is raised even then.
        Prefs.DeleteKey(SaveRewardGoldKey);
        Coin = coin + pending;
    }

    /// <summary>
    /// Adds to what is already waiting, so several rewards saved before the next ApplyRewardCash
    /// are paid together.
    /// </summary>
    public void SaveRewardCash(int amount) => Prefs.SetInt(SaveRewardCashKey, Prefs.GetInt(SaveRewardCashKey, 0) + amount);

    /// <summary>
    /// Works like the coin version; the lower bound of zero given to the reader is there so that a
    /// pending amount does not take cash away.
    /// </summary>
    public void ApplyRewardCash()
    {
        int pending = new ProfileReader(World).Int(SaveRewardCashKey, 0, 0);
        Prefs.DeleteKey(SaveRewardCashKey);
        Cash = cash + pending;
    }

    // ---- passives, analytics, play time ----------------------------------------------------------

    public float GetPassiveValue(PassiveType type) => passives[type].value;

    /// <summary>
    /// Does nothing on a platform without an analytics service. The level sent is the one at the
    /// time of the call.
    /// </summary>
    public void LogAnalyticsEvent(string logName)
    {
        if (World.Platform.Service<IAnalyticsService>() is not { } analytics) return;
        analytics.LogEvent(logName, [new("item_id", analytics.DeviceId), new("level", level)]);
    }

    /// <summary>
    /// Stores now as the last play time. A clock set back while playing never moves it back, so setting the
    /// clock right again pays no absence for time spent playing.
    /// </summary>
    public void SetLastPlayTime()
    {
        // Must be UTC, because TakeSecondsAway subtracts the stored time from the same UTC clock;
        // local time would shift the absence by the zone's offset.
        var now = World.Platform.Clock.GetUtcNow().UtcDateTime;
        // A missing or unreadable time does not block the save and is replaced.
        if (TryReadTicks(ConstValues.key_lastplaytime, out var stored) && stored > now) return;
        Prefs.SetString(ConstValues.key_lastplaytime, ProfileReader.TicksText(now));
    }

    /// <summary>
    /// Puts the next autosave off by a full 60 seconds.
    /// </summary>
    public void ResetAutoSaveLastPlayedTimeDelay() => remainingSaveLastPlayedTimeDelay = autoSaveLastPlayedTimeDelay;

    /// <summary>
    /// Counts the delay down frame by frame and saves on the first frame that finds it used up,
    /// then starts over.
    /// </summary>
    protected override void Update()
    {
        if (!AutoSaveLastPlayedTime) return;
        if (remainingSaveLastPlayedTimeDelay > 0)
        {
            remainingSaveLastPlayedTimeDelay -= World.Time.DeltaTime;
            return;
        }
        remainingSaveLastPlayedTimeDelay = autoSaveLastPlayedTimeDelay;
        SetLastPlayTime();
    }

    /// <summary>
    /// Only going into the pause matters here. Autosave is switched off so that, on return, the
    /// stored moment of leaving survives until CheckOfflineReward has used it and switched autosave
    /// on again.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        AutoSaveLastPlayedTime = false;
        SetLastPlayTime();
    }
}
