/*
 * Pays gems for a rewarded advert and then starts the cooldown of the top bar's gem button.
 * DrawPopup reads the amount from the global values and opens the popup to input; the advert's
 * callback pays and answers 1, while cancel and the back key close without paying. Both ways out
 * clear open first, so only one of them can answer.
 */
using System.Globalization;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.Services;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>A fixed gem gift for watching an advert, offered from the top bar.</summary>
public sealed class UIFreeGemPopup : UIPopupBase
{
    public Text? textMessage;
    public int rewardCash { get; private set; } = 50;

    bool open;
    bool advertShowing;

    public override UIPopupType GetPopupType() => UIPopupType.FreeGem;

    public void DrawPopup()
    {
        open = true;
        advertShowing = false;
        // Kept in the property so that the amount shown is the amount paid later.
        rewardCash = (int)LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData.MainViewRewardADCashAmount;
        if (textMessage is not null) textMessage.Value = "+ " + rewardCash.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickAdButton()
    {
        if (!open || advertShowing || HasAnswered) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        advertShowing = true;
        ADManager.Instance?.ShowRewardedVideo("HUD Gem", rewarded =>
        {
            // An advert without a reward pays nothing and leaves the popup open.
            if (!rewarded || !open || HasAnswered) return;
            open = false;
            UserManager.Instance!.Cash += rewardCash;
            // The cooldown counts from the payment, not from the click; without the top bar the
            // gems are still paid.
            if (GUIManager.Instance?.GetUI(UIType.LobbyTop) is UILobbyTop top)
            {
                var cooldown = LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData.MainViewRewardADCooltime;
                top.SetCashButtonEnableTime(CommonLogic.GetCurrentTime().AddSeconds(cooldown));
                top.SetADCashButton();
            }
            PopupFeedback.GemsEarned(rewardCash);
            buttonClickEvent(1, true);
        }, () => advertShowing = false);
    }

    public void OnClickCancelButton()
    {
        if (!open || advertShowing) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        CancelPopup();
    }

    /// <summary>
    /// Ignores advertShowing, so the button and the back key test it first; closing during an
    /// advert makes its callback pay nothing.
    /// </summary>
    public void CancelPopup()
    {
        if (!open) return;
        open = false;
        buttonClickEvent(cancelButtonIndex, true);
    }

    public override bool OnBackPressed()
    {
        if (ignoreESCKey) return true;
        if (!IsActive()) return false;
        if (!advertShowing) CancelPopup();
        return true;
    }
}
