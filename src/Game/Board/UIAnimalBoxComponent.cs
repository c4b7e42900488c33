using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Board;

/// <summary>A bonus present holding an animal a few grades below the record; the advert kind a better one.</summary>
public sealed class UIAnimalBoxComponent : UIMergeSlotComponent
{
    public Image? imageAdIcon { get; set; }
    public int animalID { get; private set; }
    public bool isAd { get; private set; }
    public bool isOpened { get; private set; }
    public UIMergeSlotComponent? newAnimal { get; private set; }

    public override bool IsPacking() => true;

    public void SetBox(bool isAd)
    {
        isDestroying = false;
        isOpened = false;
        newAnimal = null;
        this.isAd = isAd;
        imageAdIcon?.Node.SetActive(isAd);
    }

    public override void DisablePacking()
    {
        if (isDestroying) return;
        var global = LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData;
        int below = (int)(isAd ? global.SlotADAnimalBoxAdjustedGrade : global.SlotAnimalBoxAdjustedGrade);
        animalID = Math.Max(1, UserManager.Instance!.LastEnableModelID - below);
        SoundManager.Instance?.PlaySFX(AudioClipType.animalbox);
        if (isAd)
        {
            string title = LogicDataManager.Instance!.StringBagStorage.GetString("ui.popuptitle.animalreward");
            var answer = new PopupViewDelegate();
            answer.ButtonClicked = index =>
            {
                isOpened = index == 1;
                PlayAnimation(isOpened ? BoardItems.OpenBox : BoardItems.OpenBoxDeclined);
                isDestroying = true;
            };
            GUIManager.Instance?.PopupController.DisplayAnimalRewardPopup(title, animalID, true, answer);
        }
        else
        {
            isOpened = true;
            PlayAnimation(BoardItems.OpenBox);
            isDestroying = true;
        }
        isPacking = false;
        isSilhouette = false;
    }

    /// <summary>The reveal: the animal pops out over the box.</summary>
    public void Open()
    {
        if (!isOpened || parentSlot is not { } slot) return;
        if (BoardItems.TakeAnimal(animalID) is not { } animal) return;
        animal.SetID(Type.Animal, animalID, false);
        animal.PlayAnimation(BoardItems.Appear);
        animal.DisablePacking();
        slot.SetTransformParent(animal.Node);
        newAnimal = animal;
    }

    /// <summary>The end of the opening: the animal takes the box's place, or a declined box leaves the slot empty.</summary>
    public void Destroy()
    {
        var slot = parentSlot;
        if (isOpened && newAnimal is not null && slot is not null)
        {
            slot.SetModel(newAnimal);
            newAnimal.UpdateGradeText();
        }
        else
        {
            slot?.RemoveModel();
        }
        UIMergeSlotController.RaiseSlotListUpdated();
        FreeObject();
    }
}
