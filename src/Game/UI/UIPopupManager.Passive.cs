using Menagerie.Game.Popups;

namespace Menagerie.Game.UI;

public sealed partial class UIPopupManager
{
    /// <summary>The upgrades, bought with gems.</summary>
    public void DisplayPassivePopup(PopupViewDelegate? viewDelegate = null) =>
        DisplayPopup(UIPopupType.Passive, () =>
            Generate<UIPassivePopup>(UIPopupType.Passive, true, viewDelegate, ignoreESCKey: false)?.DrawPopup());
}
