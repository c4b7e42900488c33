using Menagerie.Game.Popups;

namespace Menagerie.Game.UI;

public sealed partial class UIPopupManager
{
    /// <summary>The gem shop; it fills itself when it opens.</summary>
    public void DisplayShopPopup() =>
        DisplayPopup(UIPopupType.Shop, () => Generate<UIShopPopup>(UIPopupType.Shop, true, null, ignoreESCKey: false));

    /// <summary>The three fairies, to claim once their level is reached and to visit once owned.</summary>
    public void DisplayFairyPassPopup() =>
        DisplayPopup(UIPopupType.FairyPass, () =>
            Generate<UIFairyPassPopup>(UIPopupType.FairyPass, true, null, ignoreESCKey: false)?.DrawPopup());
}
