/*
 * Opens the event's popup and its store through DisplayPopup, which may hold a request back while
 * a cut-scene plays. Both check the event inside the delayed action, so what counts is whether it
 * runs when the popup would open, not when it was asked for.
 */
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;

namespace Menagerie.Game.UI;

public sealed partial class UIPopupManager
{
    /// <summary>The running event's visitor; nothing once the event has run out.</summary>
    public void DisplayMysteriousAnimalEventPopup(bool playTutorial) =>
        DisplayPopup(UIPopupType.MysteriousAnimalEvent, () =>
        {
            if (UserManager.Instance?.mysteriousAnimalEvent is not { } ev) return;
            ev.LoadData();
            if (!ev.IsEventEnabled()) return;
            Generate<UIMysteriousAnimalEventPopup>(UIPopupType.MysteriousAnimalEvent, true, null, ignoreESCKey: false)?.DrawPopup(playTutorial);
        });

    /// <summary>Advert boxes for the event board.</summary>
    public void DisplayMysteriousAnimalEventStorePopup() =>
        DisplayPopup(UIPopupType.MysteriousAnimalEventStore, () =>
        {
            // A missing user manager or event yields null, which also counts as not running.
            if (UserManager.Instance?.mysteriousAnimalEvent?.IsEventEnabled() != true) return;
            Generate<UIMysteriousAnimalEventStorePopup>(UIPopupType.MysteriousAnimalEventStore, true, null, ignoreESCKey: false)?.DrawPopup();
        });
}
