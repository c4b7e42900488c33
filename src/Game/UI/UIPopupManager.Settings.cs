/*
 * Each opener hands DisplayPopup an action that calls Generate, which stacks and enables the
 * popup, and then DrawPopup to fill it; if no popup could be made, nothing is drawn. All of them
 * let the back key through, and only the push popup leaves it to the caller whether the popup
 * below is hidden.
 */
using Menagerie.Game.Popups;

namespace Menagerie.Game.UI;

public sealed partial class UIPopupManager
{
    /// <summary>The settings: switches, pages, the games service and the way to the language popup.</summary>
    public void DisplaySettingPopup(PopupViewDelegate? viewDelegate) =>
        DisplayPopup(UIPopupType.Settings, () =>
            Generate<UISettingsPopup>(UIPopupType.Settings, true, viewDelegate, ignoreESCKey: false)?.DrawPopup());

    /// <summary>
    /// No delegate is passed, so Generate supplies a new one and the caller hears no answer.
    /// </summary>
    public void DisplayChangeLanguagePopup() =>
        DisplayPopup(UIPopupType.Language, () =>
            Generate<UILanguagePopup>(UIPopupType.Language, true, null, ignoreESCKey: false)?.DrawPopup());

    public void DisplayReviewPopup() =>
        DisplayPopup(UIPopupType.Review, () =>
            Generate<UIReviewPopup>(UIPopupType.Review, true, null, ignoreESCKey: false)?.DrawPopup());

    /// <summary>The question whether to send notifications, with <paramref name="message"/> as its reason.</summary>
    public void DisplayPushPopup(string message, PopupViewDelegate? viewDelegate, bool disableBeforePopup) =>
        DisplayPopup(UIPopupType.Push, () =>
            Generate<UIPushPopup>(UIPopupType.Push, disableBeforePopup, viewDelegate, ignoreESCKey: false)?.DrawPopup(message));

    public void DisplayGPGSPopup(PopupViewDelegate? viewDelegate) =>
        DisplayPopup(UIPopupType.GPGS, () =>
            Generate<UIGPGSPopup>(UIPopupType.GPGS, true, viewDelegate, ignoreESCKey: false)?.DrawPopup());
}
