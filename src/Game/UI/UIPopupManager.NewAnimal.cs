using Menagerie.Game.Popups;

namespace Menagerie.Game.UI;

public sealed partial class UIPopupManager
{
    /// <summary>A grade met for the first time, once its reveal has closed.</summary>
    public void DisplayOpenNewAnimalPopup(int id, PopupViewDelegate? viewDelegate) =>
        DisplayPopup(UIPopupType.OpenNewAnimal, () =>
            Generate<UIOpenNewAnimalPopup>(UIPopupType.OpenNewAnimal, true, viewDelegate, ignoreESCKey: false)?.DrawPopup(id));

    /// <summary>The animal picked from a select box, once its reveal has closed.</summary>
    public void DisplaySelectBoxNewAnimalPopup(int selectBoxID, int animalID, PopupViewDelegate? viewDelegate) =>
        DisplayPopup(UIPopupType.OpenNewAnimal, () =>
            Generate<UIOpenNewAnimalPopup>(UIPopupType.OpenNewAnimal, true, viewDelegate, ignoreESCKey: false)?.DrawPopup(selectBoxID, animalID));

    /// <summary>A fairy that has come to the island, once its reveal has closed.</summary>
    public void DisplayOpenNewFairyPopup(int fairyID, PopupViewDelegate? viewDelegate) =>
        DisplayPopup(UIPopupType.NewFairy, () =>
            Generate<UINewFairyPopup>(UIPopupType.NewFairy, true, viewDelegate, ignoreESCKey: false)?.DrawPopup(fairyID));
}
