using System.Globalization;
using Menagerie.Game.Board;
using Menagerie.Game.Foundation;
using Menagerie.Game.UI;

namespace Menagerie.Game.Profile;

// When the timed rewards are due and where the dated boxes go. Each check only decides: the popups pay out.
public sealed partial class UserManager
{
    /// <summary>The single offline reward, banked while its popup is open so that ending the game cannot lose it.</summary>
    public const string OfflineRewardCoinKey = "offlinerewardcoin";
    /// <summary>The single daily reward, banked while its popup is open: the day is counted as claimed when it shows.</summary>
    public const string DailyRewardCashKey = "dailyrewardcash";

    static bool IsStartTutorial => TutorialGate.IsStartTutorial;
    static UILobbyMain? MainScreen => GUIManager.Instance?.GetUI(UIType.LobbyMain) as UILobbyMain;
    static UIPopupManager? Popups => GUIManager.Instance?.PopupController;

    // ---- offline earnings -----------------------------------------------------------------------------

    /// <summary>Offers what the board earned while the game was away, and (re)starts the play-time autosave.</summary>
    public void CheckOfflineReward()
    {
        if (IsStartTutorial) return;
        double seconds = TakeSecondsAway();
        if (seconds >= Global.OfflineRewardEnableTime * 60 && MainScreen is { } main)
            Popups?.DisplayOfflineRewardPopup(seconds, OfflineGoldPerSec(main), null);
        AutoSaveLastPlayedTime = true;
        remainingSaveLastPlayedTimeDelay = autoSaveLastPlayedTimeDelay;
    }

    /// <summary>Seconds since the last play time, at most the paid maximum; the stored time is used up.</summary>
    double TakeSecondsAway()
    {
        if (!TryReadTicks(ConstValues.key_lastplaytime, out var last)) return 0;
        Prefs.DeleteKey(ConstValues.key_lastplaytime);
        double seconds = (World.Platform.Clock.GetUtcNow().UtcDateTime - DateTime.SpecifyKind(last, DateTimeKind.Utc)).TotalSeconds;
        // A clock set back gives a negative absence, which pays nothing.
        return Math.Min(seconds, Global.OfflineGoldTimeMax * 60);
    }

    static BigInteger OfflineGoldPerSec(IMainBoard board)
    {
        BigInteger sum = 0;
        foreach (int id in board.AnimalIds())
            if (Data.AnimalDataStorage.AnimalDataDict.TryGetValue(id, out var animal)) sum += animal.GoldPerSec;
        return BigInteger.FloatMultiplication(sum, Global.OfflineGoldPercent);
    }

    /// <summary>The offline popup's coins, with the offline upgrade and the third fairy.</summary>
    public BigInteger GetOfflineReward(double seconds, BigInteger goldPerSec)
    {
        var reward = BigInteger.DoubleMultiplication(goldPerSec, seconds);
        reward = BigInteger.FloatMultiplication(reward, GetPassiveValue(PassiveType.OfflineEarning) * 0.01f);
        if (fairyLevel3 && Data.FairyDataStorage.FairyDataDict.TryGetValue(3, out var fairy))
            reward = BigInteger.FloatMultiplication(reward, fairy.BaseValue);
        return reward;
    }

    // ---- the login week ---------------------------------------------------------------------------------

    /// <summary>Takes the next day of the login week, one per 10:00-to-10:00 day; true when its popup opened.</summary>
    public bool CheckLoginEventPopup(Action? popupClosed)
    {
        if (IsStartTutorial) return false;
        if (CommonLogic.GetNextResetTime(lastLoginEventCheckTime, ConstValues.LoginEventResetHour) > Now) return false;
        if (lastLoginEventNumber >= ConstValues.LoginEventLastNumber) return false;
        LastLoginEventNumber = lastLoginEventNumber + 1;
        LastLoginEventCheckTime = Now;
        Popups?.DisplayLoginEventPopup(popupClosed);
        return true;
    }

    // ---- the daily reward -----------------------------------------------------------------------------

    /// <summary>Opens the daily reward once per 10:00-to-10:00 day, after the login week and the install day.</summary>
    public void CheckDailyRewardPopup()
    {
        if (IsStartTutorial) return;
        if (lastLoginEventNumber < ConstValues.LoginEventLastNumber) return;
        // The day that took the week's last login gift gives no daily reward as well.
        if (CommonLogic.GetNextResetTime(lastLoginEventCheckTime, ConstValues.LoginEventResetHour) > Now) return;
        if (!Prefs.HasKey(ConstValues.key_installdate)) return;
        if (TryReadTicks(ConstValues.key_dailyreward, out var claimed))
        {
            var claimDay = claimed.Date.AddDays(claimed.Hour >= ConstValues.DailyRewardHours ? 1 : 0);
            if (Now < claimDay.AddHours(ConstValues.DailyRewardHours)) return;
        }
        if (!TryReadTicks(ConstValues.key_installdate, out var installed)) return;
        if (installed.AddDays(1).AddHours(ConstValues.DailyRewardHours) <= Now) Popups?.DisplayDailyRewardPopup();
    }

    /// <summary>
    /// The daily gems at a moment: <c>DailyGem</c> times the whole days since 10:00 of the install day, one to
    /// five. The popup pays it and the notification announces it.
    /// </summary>
    public int GetDailyRewardCash(DateTime at)
    {
        int gem = (int)Global.DailyGem;
        if (!TryReadTicks(ConstValues.key_installdate, out var installed)) return gem;
        double days = Math.Floor((at - installed.AddHours(ConstValues.DailyRewardHours)).TotalDays);
        return gem * (int)Math.Clamp(days, 1, MaxDailyRewardDays);
    }

    const int MaxDailyRewardDays = 5;

    // ---- rewards banked while their popup is open ---------------------------------------------------------

    public void BankOfflineReward(BigInteger coins) => Prefs.SetString(OfflineRewardCoinKey, coins.ToString());

    public void BankDailyReward(int cash) => Prefs.SetInt(DailyRewardCashKey, cash);

    /// <summary>The offline popup has paid, one way or the other: its banked reward is no longer owed.</summary>
    public void ClearBankedOfflineReward() => Prefs.DeleteKey(OfflineRewardCoinKey);

    /// <summary>The daily popup has paid, one way or the other: its banked reward is no longer owed.</summary>
    public void ClearBankedDailyReward() => Prefs.DeleteKey(DailyRewardCashKey);

    /// <summary>Pays what a popup still owed when the game ended with it open.</summary>
    void ApplyBankedTimedRewards(ProfileReader read)
    {
        var coins = read.Big(OfflineRewardCoinKey, "0");
        int gems = read.Int(DailyRewardCashKey, 0, 0);
        ClearBankedOfflineReward();
        ClearBankedDailyReward();
        if (coins > 0) Coin = coin + coins;
        if (gems > 0) Cash = cash + gems;
    }

    // ---- dated boxes ------------------------------------------------------------------------------------

    /// <summary>Reserves the next select box when its day and hour have come; at most one a calendar day.</summary>
    public void CheckSelectBox()
    {
        if (IsStartTutorial || MainScreen is not { } main) return;
        var rows = Data.SelectBoxDataStorage.SelectBoxDataList;
        int granted = main.GetSelectBoxCount() + reservedAnimalDataList.GetSelectBoxCount() + SelectBoxAnimalIDs.Count;
        if (granted >= rows.Count) return;
        var row = rows[granted];
        if (lastEnableModelID < row.MinAnimal) return;
        if (Now <= lastSelectBoxDate.Date.AddDays(1).AddHours(row.AppearHour)) return;
        reservedAnimalDataList.ReserveSelectBox(row, true);
        LastSelectBoxDate = Now;
    }

    /// <summary>Puts every special box on offer now onto a free slot; those without room wait for a later check.</summary>
    public void CheckSpecialBox()
    {
        if (IsStartTutorial || MainScreen is not { slotController: { } board } main) return;
        bool placed = false;
        foreach (var row in Data.SpecialBoxDataStorage.SpecialBoxDataList)
        {
            if (SpecialBoxAnimalIDs.Contains(row.AnimalID) || level < row.Level) continue;
            if (Now < row.StartTime || Now > row.EndTime) continue;
            if (main.GetSpecialBoxes().Any(box => box.id == row.ID)) continue;
            if (board.GetNextEmptySlot() is not { } slot) continue;
            if (BoardItems.Take<UISpecialBoxComponent>(BoardItems.SpecialBoxPath) is not { } item) continue;
            item.SetID(UIMergeSlotComponent.Type.SpecialBox, row.ID, false);
            item.SetBox(row);
            item.PlayAnimation(BoardItems.Appear);
            slot.SetModel(item);
            placed = true;
        }
        if (placed) UIMergeSlotController.RaiseSlotListUpdated();
    }

    // ---- stored times -----------------------------------------------------------------------------------

    /// <summary>A time stored as its tick count; missing or unreadable text counts as absent and is left alone.</summary>
    public bool TryReadTicks(string key, out DateTime time)
    {
        time = default;
        var text = Prefs.GetString(key, "");
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)) return false;
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return false;
        time = new DateTime(ticks);
        return true;
    }
}
