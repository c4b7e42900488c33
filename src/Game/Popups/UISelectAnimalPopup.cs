/*
 * Presents two animals and reports the clicked number as the answer. DrawPopup arms the open flag
 * and clears both highlights; the first pick or cancel disarms it before answering, so later
 * clicks do nothing until the next draw.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>The two animals of a select box; the player's pick is the answer, 1 or 2. The back key is swallowed.</summary>
public sealed class UISelectAnimalPopup : UIPopupBase
{
    public Text? textTitle;
    public Image? imageFirstAnimal;
    public Image? imageSecondAnimal;
    public Node? objectFirstAnimalEffect;
    public Node? objectSecondAnimalEffect;

    bool open;

    public override UIPopupType GetPopupType() => UIPopupType.SelectAnimal;

    public void DrawPopup(SelectBoxData data)
    {
        open = true;
        objectFirstAnimalEffect?.SetActive(false);
        objectSecondAnimalEffect?.SetActive(false);
        SoundManager.Instance?.PlaySFX(AudioClipType.newanimal);
        var tables = LogicDataManager.Instance!;
        var rows = tables.AnimalDataStorage.AnimalDataDict;
        // The single & runs both lookups even when the first fails, so both rows are assigned. If
        // only the second id is known, the title is empty but the second picture still shows.
        bool both = rows.TryGetValue(data.animal1, out var first) & rows.TryGetValue(data.animal2, out var second);
        if (textTitle is not null)
        {
            var bag = tables.StringBagStorage;
            textTitle.Value = both ? bag.GetString(first!.Name) + bag.GetString("push.selectboxtitle") + bag.GetString(second!.Name) : "";
        }
        Show(imageFirstAnimal, first);
        Show(imageSecondAnimal, second);
    }

    void Show(Image? image, AnimalData? row)
    {
        // A missing row disables the sprite, so no animal from an earlier draw stays visible.
        if (image is null) return;
        if (row is null) CommonLogic.DisableSprite(image);
        else CommonLogic.EnableSprite(image, World.Resources.LoadSprite("Sprites/" + row.Prefab));
    }

    public void OnClickAnimal(int number)
    {
        if (!open) return;
        open = false;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        // Any number other than 1 lights the second effect, while the answer carries the number
        // unchanged.
        objectFirstAnimalEffect?.SetActive(number == 1);
        objectSecondAnimalEffect?.SetActive(number != 1);
        buttonClickEvent(number, true);
    }

    public void OnClickCancelButton()
    {
        if (!open) return;
        open = false;
        buttonClickEvent(cancelButtonIndex, true);
    }
}
