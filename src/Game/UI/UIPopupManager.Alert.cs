using Menagerie.Game.Popups;

namespace Menagerie.Game.UI;

public sealed partial class UIPopupManager
{
    /// <summary>A message with an okay button, and a cancel button when <paramref name="useTwoButton"/> is set.</summary>
    public void DisplayAlertPopup(string message, PopupViewDelegate? viewDelegate, bool useTwoButton, bool disableBeforePopup) =>
        DisplayPopup(UIPopupType.Alert, () =>
            Generate<UIAlertPopup>(UIPopupType.Alert, disableBeforePopup, viewDelegate, ignoreESCKey: false)?.DrawPopup(message, useTwoButton));
}
