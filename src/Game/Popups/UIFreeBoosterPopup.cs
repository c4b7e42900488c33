/*
 * Gives a timed gold bonus, either at a click or after an advert. DrawPopup has to run first,
 * since it opens the popup to input and picks which of the two buttons shows. Okay, cancel, the
 * back key and a rewarded advert all end in Grant, which clears open before answering so that a
 * second click is ignored.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.Services;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>A coin-rush booster as a gift, taken as it is or for an advert. Its opener swallows the back key.</summary>
public sealed class UIFreeBoosterPopup : UIPopupBase
{
    public Image? icon;
    public Node? objectADButton;
    public Node? objectButton;

    bool open;
    bool advertShowing;

    public override UIPopupType GetPopupType() => UIPopupType.FreeBooster;

    public void DrawPopup(bool isAD)
    {
        open = true;
        advertShowing = false;
        objectADButton?.SetActive(isAD);
        objectButton?.SetActive(!isAD);
    }

    public void OnClickOkayButton() => Take(1);

    /// <summary>
    /// Cancelling grants the bonus too; only the answer index differs from okay.
    /// </summary>
    public void OnClickCancelButton() => Take(cancelButtonIndex);

    void Take(int answer)
    {
        if (!open || advertShowing || HasAnswered) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        Grant(answer);
    }

    public void OnClickAdButton()
    {
        if (!open || advertShowing || HasAnswered) return;
        advertShowing = true;
        ADManager.Instance?.ShowRewardedVideo("Free Booster", rewarded =>
        {
            // Checked again because the popup may have been closed or answered since the advert
            // was asked for.
            if (rewarded && open && !HasAnswered) Grant(1);
        }, () => advertShowing = false);
    }

    void Grant(int answer)
    {
        open = false;
        var seconds = LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData.GoldAdsTime;
        // The end is counted from now: with 60 seconds, a gift taken at 12:00:00 runs out at
        // 12:01:00.
        UserManager.Instance!.GoldBonusExpiredTime = CommonLogic.GetCurrentTime().AddSeconds(seconds);
        buttonClickEvent(answer, true);
    }

    /// <summary>Takes the booster and closes, for whoever answers on the player's behalf.</summary>
    public void okayButtonClicked() => buttonClickEvent(1, true);

    public override bool OnBackPressed()
    {
        if (ignoreESCKey) return true;
        if (!IsActive()) return false;
        if (open && !advertShowing) Grant(cancelButtonIndex);
        return true;
    }
}
