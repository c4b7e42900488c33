using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Popups;

namespace Menagerie.Game.UI;

public sealed partial class UIPopupManager
{
    /// <summary>The coins of an advert gold box, offered for an advert when <paramref name="isAD"/> is set.</summary>
    public void DisplayGoldRewardPopup(string title, BigInteger gold, bool isAD, PopupViewDelegate? viewDelegate) =>
        DisplayPopup(UIPopupType.Reward, () =>
            Generate<UIRewardPopup>(UIPopupType.Reward, true, viewDelegate, ignoreESCKey: false)?.DrawPopup(title, gold, isAD));

    /// <summary>The animal of an advert animal box, offered for an advert when <paramref name="isAD"/> is set.</summary>
    public void DisplayAnimalRewardPopup(string title, int animalID, bool isAD, PopupViewDelegate? viewDelegate) =>
        DisplayPopup(UIPopupType.Reward, () =>
            Generate<UIRewardPopup>(UIPopupType.Reward, true, viewDelegate, ignoreESCKey: false)?.DrawPopup(title, animalID, isAD));

    /// <summary>The two animals of a select box; the back key is swallowed, so only a pick closes it.</summary>
    public void DisplaySelectAnimalPopup(SelectBoxData data, PopupViewDelegate? viewDelegate) =>
        DisplayPopup(UIPopupType.SelectAnimal, () =>
            Generate<UISelectAnimalPopup>(UIPopupType.SelectAnimal, true, viewDelegate, ignoreESCKey: true)?.DrawPopup(data));
}
