using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Board;

/// <summary>A present in which the player picks one of two animals for the island.</summary>
public sealed class UISelectBoxComponent : UIMergeSlotComponent
{
    public Image? imageAdIcon { get; set; }
    public SelectBoxData? data { get; private set; }
    public bool isOpened { get; private set; }
    public int selectedNumber { get; private set; }

    public override bool IsPacking() => true;

    public void SetBox(SelectBoxData data)
    {
        isDestroying = false;
        isOpened = false;
        this.data = data;
        imageAdIcon?.Node.SetActive(false);
    }

    public override void DisablePacking()
    {
        if (isDestroying || data is null) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.animalbox);
        var answer = new PopupViewDelegate();
        answer.ButtonClicked = number =>
        {
            if (isDestroying) return;
            selectedNumber = number;
            isOpened = true;
            PlayAnimation(BoardItems.OpenBox);
            isDestroying = true;
        };
        GUIManager.Instance?.PopupController.DisplaySelectAnimalPopup(data, answer);
        isPacking = false;
        isSilhouette = false;
    }

    /// <summary>
    /// The reveal: the chosen animal is granted and the slot is written empty in the same frame, so a game
    /// ended before the box has gone neither loses the animal nor offers the box again.
    /// </summary>
    public void Open()
    {
        if (!isOpened || data is null || UserManager.Instance is not { } user) return;
        int chosen = selectedNumber == 1 ? data.animal1 : data.animal2;
        user.AddSelectBoxAnimal(chosen);
        parentSlot?.ForgetStoredItem();
        UIMergeSlotController.Host?.StartNewAnimalTimeline(data.ID, chosen);
        UIMergeSlotController.RaiseSlotListUpdated();
    }

    public void Destroy()
    {
        parentSlot?.SetModel(null);
        FreeObject();
    }
}
