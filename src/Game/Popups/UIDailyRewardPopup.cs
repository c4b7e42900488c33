using System.Globalization;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>
/// The daily gems, growing with the days since install; an advert doubles them. The day counts as claimed
/// when the popup shows, so the gems are banked at once and paid at the next start if the game ends first.
/// </summary>
public sealed class UIDailyRewardPopup : UICollectOrDoublePopup
{
    public int rewardCash { get; private set; } = 100;

    static UserManager User => UserManager.Instance!;

    public override UIPopupType GetPopupType() => UIPopupType.DailyReward;
    protected override string AdvertPlacement => "Daily Reward";

    public void DrawPopup()
    {
        var now = CommonLogic.GetCurrentTime();
        rewardCash = User.GetDailyRewardCash(now);
        BeginDrawing("+ " + rewardCash.ToString(CultureInfo.InvariantCulture));
        var hour = new DateTime(now.Year, now.Month, now.Day, now.Hour, 0, 0, now.Kind);
        World.Preferences.SetString(ConstValues.key_dailyreward, hour.Ticks.ToString(CultureInfo.InvariantCulture));
        User.BankDailyReward(rewardCash);
    }

    protected override void Pay(bool doubled)
    {
        int amount = rewardCash * (doubled ? 2 : 1);
        User.ClearBankedDailyReward();
        User.Cash += amount;
        PopupFeedback.GemsEarned(amount);
    }

    /// <summary>Takes the single reward and closes, for whoever answers on the player's behalf.</summary>
    public void CancelPopup()
    {
        if (!open || HasAnswered) return;
        open = false;
        Pay(doubled: false);
        buttonClickEvent(cancelButtonIndex, true);
    }
}
