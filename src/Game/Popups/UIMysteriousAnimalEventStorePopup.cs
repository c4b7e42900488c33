/*
 * Trades rewarded adverts for event boxes, using counters kept on the player's mysterious event.
 * DrawPopup shows how many are left, OnClickADButton starts an advert, and its callback moves one
 * box from the remaining count to the premium count before redrawing.
 */
using System.Globalization;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.UI;
using Menagerie.Game.Event;
using Menagerie.Game.Foundation;
using Menagerie.Game.Services;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>Extra event boxes for rewarded adverts, as many as the day allows; it stays open between them.</summary>
public sealed class UIMysteriousAnimalEventStorePopup : UIQuestionPopup
{
    public const string AdvertPlacement = "AnimalEvent ADBox";

    public Image? imageADButton { get; set; }
    public Sprite? spriteEnableADButton { get; set; }
    public Sprite? spriteDisableADButton { get; set; }
    /// <summary>How many advert boxes are left today.</summary>
    public Text? textADCooltime { get; set; }

    static MysteriousAnimalEvent? Event => Profile.UserManager.Instance?.mysteriousAnimalEvent;

    public override UIPopupType GetPopupType() => UIPopupType.MysteriousAnimalEventStore;

    public void DrawPopup()
    {
        open = true;
        // No running event counts as 0 left, which gives the disabled button picture.
        int left = Event?.RemainingADBoxCount ?? 0;
        if (textADCooltime is not null) textADCooltime.Value = left.ToString(CultureInfo.InvariantCulture);
        if (imageADButton is not null) imageADButton.Sprite = left > 0 ? spriteEnableADButton : spriteDisableADButton;
    }

    public void OnClickADButton()
    {
        if (!open) return;
        Click();
        if (Event is not { RemainingADBoxCount: > 0 }) return;
        ADManager.Instance?.ShowRewardedVideo(AdvertPlacement, rewarded =>
        {
            // Tested again because the count or the event may have changed while the advert
            // played.
            if (!rewarded || Event is not { RemainingADBoxCount: > 0 } ev) return;
            // With 3 left and 1 premium box, one advert leaves 2 and 2.
            ev.CurrentPremiumBoxCount += 1;
            ev.RemainingADBoxCount -= 1;
            ev.LastAdBoxTime = CommonLogic.GetCurrentTime();
            // The box is paid even if the popup was closed meanwhile, but DrawPopup would set open
            // again, so a closed one is not redrawn.
            if (open) DrawPopup();
            (GUIManager.Instance?.GetUI(UIType.EventBoard) as UIEventBoard)?.StartCheckRedDotRoutine();
        });
    }

    static void Click() => SoundManager.Instance?.PlaySFX(AudioClipType.button);
}
