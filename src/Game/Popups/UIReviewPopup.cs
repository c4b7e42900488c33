using System.Globalization;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>
/// Asks for a review. Going to the store page keeps the question away for good; "later" keeps it away until a
/// full day has passed since the midnight that began today.
/// </summary>
public sealed class UIReviewPopup : UIPopupBase
{
    bool open;

    bool Takes => open && !HasAnswered;

    public override UIPopupType GetPopupType() => UIPopupType.Review;

    public void DrawPopup() => open = true;

    /// <summary>
    /// The level checks' question: from the review level on, unless the player went to the store, or said
    /// "later" less than a day after the midnight that began that day.
    /// </summary>
    public static bool IsDue()
    {
        var user = UserManager.Instance!;
        var global = Data.LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData;
        if (user.Level < global.RatePopupLevel || World.Current.Preferences.GetInt(ConstValues.key_reviewpopup, 0) != 0) return false;
        // A day that is not a readable time counts as never declined.
        return !user.TryReadTicks(ConstValues.key_lastshowingreviewpopup, out var declined)
            || CommonLogic.GetCurrentTime() - declined > TimeSpan.FromDays(1);
    }

    public void OnClickOkayButton()
    {
        if (!Takes) return;
        open = false;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        GameLinks.Open(GameLinks.StoreLink);
        World.Current.Preferences.SetInt(ConstValues.key_reviewpopup, 1);
        buttonClickEvent(1, true);
    }

    public void OnClickCancelButton()
    {
        if (!Takes) return;
        open = false;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        long today = CommonLogic.GetCurrentTime().Date.Ticks;
        World.Current.Preferences.SetString(ConstValues.key_lastshowingreviewpopup, today.ToString(CultureInfo.InvariantCulture));
        buttonClickEvent(cancelButtonIndex, true);
    }
}
