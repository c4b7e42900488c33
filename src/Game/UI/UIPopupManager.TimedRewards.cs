using Menagerie.Game.Foundation;
using Menagerie.Game.Popups;

namespace Menagerie.Game.UI;

public sealed partial class UIPopupManager
{
    /// <summary>The coins earned while away; the caller's delegate hears the answer when one is given.</summary>
    public void DisplayOfflineRewardPopup(double seconds, BigInteger goldPerSec, PopupViewDelegate? viewDelegate) =>
        DisplayPopup(UIPopupType.OfflineReward, () =>
            Generate<UIOfflineRewardPopup>(UIPopupType.OfflineReward, true, viewDelegate, ignoreESCKey: false)?.DrawPopup(seconds, goldPerSec));

    public void DisplayDailyRewardPopup() =>
        DisplayPopup(UIPopupType.DailyReward, () =>
            Generate<UIDailyRewardPopup>(UIPopupType.DailyReward, true, null, ignoreESCKey: false)?.DrawPopup());

    /// <summary>The login week; <paramref name="popupClosed"/> runs once the calendar has closed.</summary>
    public void DisplayLoginEventPopup(Action? popupClosed) =>
        DisplayPopup(UIPopupType.LoginEvent, () =>
            Generate<UILoginEventPopup>(UIPopupType.LoginEvent, true, null, ignoreESCKey: false)?.DrawPopup(popupClosed));

    public void DisplayFreeGemPopup() =>
        DisplayPopup(UIPopupType.FreeGem, () =>
            Generate<UIFreeGemPopup>(UIPopupType.FreeGem, true, null, ignoreESCKey: false)?.DrawPopup());

    /// <summary>A free booster, plain or for an advert; the back key is swallowed, so only a button closes it.</summary>
    public void DisplayFreeBoosterPopup(bool isAd) =>
        DisplayPopup(UIPopupType.FreeBooster, () =>
            Generate<UIFreeBoosterPopup>(UIPopupType.FreeBooster, true, null, ignoreESCKey: true)?.DrawPopup(isAd));
}
