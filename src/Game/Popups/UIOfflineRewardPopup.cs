using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.Services;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>
/// The coins the board earned while the game was closed; an advert doubles them. The single reward is banked
/// while the popup is open, so ending the game with it open keeps the coins for the next start.
/// </summary>
public sealed class UIOfflineRewardPopup : UICollectOrDoublePopup
{
    public BigInteger rewardCoin { get; private set; } = 0;

    static UserManager User => UserManager.Instance!;

    public override UIPopupType GetPopupType() => UIPopupType.OfflineReward;
    protected override string AdvertPlacement => "Offline Reward";

    public void DrawPopup(double seconds, BigInteger goldPerSec)
    {
        rewardCoin = User.GetOfflineReward(seconds, goldPerSec);
        BeginDrawing(UI.Main.Numbers.Gain(rewardCoin));
        User.BankOfflineReward(rewardCoin);
    }

    protected override void Pay(bool doubled)
    {
        var amount = doubled ? rewardCoin * 2 : rewardCoin;
        User.ClearBankedOfflineReward();
        User.Coin += amount;
        PopupFeedback.CoinsEarned(amount);
        // A watched advert is enough: only the plain collect may be followed by one.
        if (!doubled && LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData.AnimalGetAdsLimitAnimalLevel <= User.LastEnableModelID)
            ADManager.Instance?.ShowInterstitial("Offline reward");
    }
}
