using Menagerie.Game.Popups;

namespace Menagerie.Game.UI;

public sealed partial class UIPopupManager
{
    /// <summary>The album of every animal, with the friends to collect.</summary>
    public void DisplayAnimalListPopup() =>
        DisplayPopup(UIPopupType.AnimalList, () =>
            Generate<UIAnimalListPopup>(UIPopupType.AnimalList, true, null, ignoreESCKey: false)?.DrawPopup());
}
