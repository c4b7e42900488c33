using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Board;

/// <summary>A bonus present holding an animal a few grades below the record; the advert kind a better one.</summary>
public sealed class UIAnimalBoxComponent : UIBonusBoxComponent
{
    public int animalID { get; private set; }
    public UIMergeSlotComponent? newAnimal { get; private set; }

    public override void SetBox(bool isAd)
    {
        base.SetBox(isAd);
        newAnimal = null;
    }

    public override void DisablePacking()
    {
        if (isDestroying) return;
        var global = LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData;
        int below = (int)(isAd ? global.SlotADAnimalBoxAdjustedGrade : global.SlotAnimalBoxAdjustedGrade);
        animalID = Math.Max(1, UserManager.Instance!.LastEnableModelID - below);
        SoundManager.Instance?.PlaySFX(AudioClipType.animalbox);
        string title = LogicDataManager.Instance!.StringBagStorage.GetString("ui.popuptitle.animalreward");
        Unpack(BoardItems.OpenBox, answer => GUIManager.Instance?.PopupController.DisplayAnimalRewardPopup(title, animalID, true, answer));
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
