using System.Globalization;
using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;

namespace Menagerie.Game.Event;

/// <summary>
/// The running mysterious animal event: which row of the event table is on, the boxes the player holds, the
/// seven stages claimed, and when it ends. Rows follow one another by id; a row ends when its days run out,
/// or at the first daily reset after it was cleared. Every value lives in the preferences, so the event
/// picks up where it was after any restart.
/// </summary>
public sealed class MysteriousAnimalEvent
{
    public const string CurrentIdKey = "mysteriousanimalevent_currentid";
    public const string IsClearedKey = "mysteriousanimalevent_iscleared";
    public const string ClearedTimeKey = "mysteriousanimalevent_clearedtime";
    public const string ExpiredTimeKey = "mysteriousanimalevent_currenteventexpiredtime";
    public const string BoxCountKey = "mysteriousanimalevent_currentboxcount";
    public const string PremiumBoxCountKey = "mysteriousanimalevent_currentpremiumboxcount";
    public const string LastReceivedBoxTimeKey = "mysteriousanimalevent_lastreceivedboxtime";
    public const string RemainingAdBoxCountKey = "mysteriousanimalevent_remainingadboxcount";
    public const string LastAdBoxTimeKey = "mysteriousanimalevent_lastadboxtime";
    public const string LastPopupTimeKey = "mysteriousanimalevent_lastpopuptime";
    public const string NextRewardNumberKey = "mysteriousanimalevent_nextrewardnumber";
    public const string RewardKeyFormat = "mysteriousanimalevent_reward{0}";
    /// <summary>The event board's slot keys, slot ids 0 to 11; a slot holds a box level 1 to 7, 0 when empty.</summary>
    public const string EventBoardPlayerPrefsKey = "eventboard_mergeslot_";
    public const int BoardSlotCount = 12, RewardCount = 7;
    /// <summary>Level-1 boxes that make one box of the top level.</summary>
    public const int BoxesPerTopLevel = 64;

    /// <summary>An event row ended and its data were wiped.</summary>
    public static event Action? EventReseted;
    /// <summary>The free or the advert box count changed.</summary>
    public static event Action? BoxCountChanged;

    static MysteriousAnimalEvent() => Statics.Register(static () =>
    {
        EventReseted = null;
        BoxCountChanged = null;
    });

    readonly World world;
    readonly bool[] rewards = new bool[RewardCount];
    int currentID = 1;
    bool isCleared;
    DateTime clearedTime;
    DateTime currentEventExpiredTime;
    int currentBoxCount;
    int currentPremiumBoxCount;
    DateTime lastReceivedBoxTime;
    int remainingADBoxCount;
    DateTime lastAdBoxTime;
    DateTime lastPopupTime;
    AnimalEventData? eventData;

    public MysteriousAnimalEvent(World world) => this.world = world;

    Preferences Prefs => world.Preferences;
    ProfileReader Read => new(world);
    static DateTime Now => CommonLogic.GetCurrentTime();
    static AnimalEventDataStorage Table => LogicDataManager.Instance!.AnimalEventDataStorage;

    public static string RewardKey(int index) => string.Format(CultureInfo.InvariantCulture, RewardKeyFormat, index);
    public static string SlotKey(int slot) => EventBoardPlayerPrefsKey + slot.ToString(CultureInfo.InvariantCulture);

    // ---- loading and rolling over --------------------------------------------------------------------

    /// <summary>Reads the stored event, moves on to the next row when this one has ended, and hands out the day's boxes.</summary>
    public void LoadData()
    {
        var now = Now;
        var read = Read;
        lastPopupTime = read.Ticks(LastPopupTimeKey, now.AddDays(-1));
        currentID = read.Int(CurrentIdKey, 1);
        IsCleared = read.Flag(IsClearedKey, false);
        clearedTime = read.Ticks(ClearedTimeKey, now);
        eventData = Row(currentID);
        if (eventData is null) return;

        currentEventExpiredTime = read.Ticks(ExpiredTimeKey, CommonLogic.GetLastResetTime(now, eventData.ResetHour).AddDays(eventData.Period));
        CurrentEventExpiredTime = currentEventExpiredTime;

        bool clearedAndReset = isCleared && now >= CommonLogic.GetNextResetTime(clearedTime, eventData.ResetHour);
        if (clearedAndReset || now > currentEventExpiredTime)
        {
            ResetData();
            CurrentID = currentID + 1;
            IsCleared = false;
            clearedTime = now;
            eventData = Row(currentID);
            if (eventData is null) return;
            CurrentEventExpiredTime = CommonLogic.GetLastResetTime(now, eventData.ResetHour).AddDays(eventData.Period);
            LastReceivedBoxTime = now;
        }

        for (int i = 0; i < RewardCount; i++) rewards[i] = read.Flag(RewardKey(i), false);

        lastAdBoxTime = read.Ticks(LastAdBoxTimeKey, now.AddDays(-1));
        if (now >= CommonLogic.GetNextResetTime(lastAdBoxTime, eventData.ResetHour)) Prefs.DeleteKey(RemainingAdBoxCountKey);
        remainingADBoxCount = read.Int(RemainingAdBoxCountKey, eventData.AdBoxDelay, 0);

        currentBoxCount = read.Int(BoxCountKey, eventData.DailyBox, 0);
        currentPremiumBoxCount = read.Int(PremiumBoxCountKey, 0, 0);

        LastReceivedBoxTime = read.Ticks(LastReceivedBoxTimeKey, now);
        if (now >= CommonLogic.GetNextResetTime(lastReceivedBoxTime, eventData.ResetHour))
        {
            CurrentBoxCount = eventData.DailyBox;
            LastReceivedBoxTime = now;
        }

        // A top-level box on the board is a finished event, whatever ended the game in between.
        if (!isCleared && HasTopLevelBox())
        {
            IsCleared = true;
            ClearedTime = now;
        }
    }

    static AnimalEventData? Row(int id) => Table.AnimalEventDataDict.GetValueOrDefault(id);

    bool HasTopLevelBox()
    {
        for (int slot = 0; slot < BoardSlotCount; slot++)
            if (Prefs.GetInt(SlotKey(slot), 0) >= ConstValues.EventBoardBoxMaximumLevel) return true;
        return false;
    }

    /// <summary>Wipes the row's boxes, board and claimed stages; the id, expiry, popup and advert times stay.</summary>
    public void ResetData()
    {
        eventData = null;
        foreach (var key in new[] { RemainingAdBoxCountKey, NextRewardNumberKey, LastReceivedBoxTimeKey, BoxCountKey, PremiumBoxCountKey, IsClearedKey, ClearedTimeKey })
            Prefs.DeleteKey(key);
        for (int slot = 0; slot < BoardSlotCount; slot++) Prefs.DeleteKey(SlotKey(slot));
        for (int i = 0; i < RewardCount; i++)
        {
            Prefs.DeleteKey(RewardKey(i));
            rewards[i] = false;
        }
        EventReseted?.Invoke();
    }

    // ---- reading -------------------------------------------------------------------------------------

    /// <summary>The running row, loading first when none is held; none once the table has run out.</summary>
    public AnimalEventData? GetCurrentData()
    {
        if (eventData is null) LoadData();
        return eventData;
    }

    public bool IsEventEnabled() => eventData is not null;

    public int CurrentTotalBoxCount => currentBoxCount + currentPremiumBoxCount;

    public bool IsRewarded(int index) => index >= 0 && index < RewardCount && rewards[index];

    /// <summary>True once a reset day has begun since the popup last showed.</summary>
    public bool ShouldDisplayingPopup() =>
        eventData is not null && lastPopupTime < CommonLogic.GetLastResetTime(Now, eventData.ResetHour);

    /// <summary>Boxes still needed for a top-level box, counting those on the board and in hand; 0 or less when enough are held.</summary>
    public int GetRequireBoxCount()
    {
        int held = 0;
        for (int slot = 0; slot < BoardSlotCount; slot++)
        {
            int level = Prefs.GetInt(SlotKey(slot), 0);
            if (level >= 1 && level < ConstValues.EventBoardBoxMaximumLevel) held += 1 << (level - 1);
        }
        return BoxesPerTopLevel - held - currentBoxCount - currentPremiumBoxCount;
    }

    // ---- changing ------------------------------------------------------------------------------------

    /// <summary>Spends one box, a free one first; nothing when none is left.</summary>
    public void UseBox(int count)
    {
        if (currentBoxCount > 0) CurrentBoxCount = currentBoxCount - 1;
        else if (currentPremiumBoxCount > 0) CurrentPremiumBoxCount = currentPremiumBoxCount - 1;
    }

    public void SetRewardedNumber(int index)
    {
        if (index < 0 || index >= RewardCount) return;
        rewards[index] = true;
        Prefs.SetInt(RewardKey(index), 1);
    }

    public int CurrentBoxCount
    {
        get => currentBoxCount;
        set
        {
            if (Prefs.Store(BoxCountKey, ref currentBoxCount, value) != 0) BoxCountChanged?.Invoke();
        }
    }

    public int CurrentPremiumBoxCount
    {
        get => currentPremiumBoxCount;
        set
        {
            if (Prefs.Store(PremiumBoxCountKey, ref currentPremiumBoxCount, value) != 0) BoxCountChanged?.Invoke();
        }
    }

    public int RemainingADBoxCount { get => remainingADBoxCount; set => Prefs.Store(RemainingAdBoxCountKey, ref remainingADBoxCount, value); }

    public int CurrentID { get => currentID; set => Prefs.Store(CurrentIdKey, ref currentID, value); }

    public bool IsCleared { get => isCleared; set => Prefs.Store(IsClearedKey, ref isCleared, value); }

    public DateTime ClearedTime { get => clearedTime; set => Prefs.Store(ClearedTimeKey, ref clearedTime, value); }
    public DateTime CurrentEventExpiredTime { get => currentEventExpiredTime; set => Prefs.Store(ExpiredTimeKey, ref currentEventExpiredTime, value); }
    public DateTime LastReceivedBoxTime { get => lastReceivedBoxTime; set => Prefs.Store(LastReceivedBoxTimeKey, ref lastReceivedBoxTime, value); }
    public DateTime LastAdBoxTime { get => lastAdBoxTime; set => Prefs.Store(LastAdBoxTimeKey, ref lastAdBoxTime, value); }
    public DateTime LastPopupTime { get => lastPopupTime; set => Prefs.Store(LastPopupTimeKey, ref lastPopupTime, value); }
}
