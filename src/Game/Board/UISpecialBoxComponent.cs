using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;

namespace Menagerie.Game.Board;

/// <summary>A dated gift holding one special animal for the island.</summary>
public sealed class UISpecialBoxComponent : UIMergeSlotComponent
{
    public Image? imageAdIcon { get; set; }
    public SpecialBoxData? data { get; private set; }
    public bool isOpened { get; private set; }

    public override bool IsPacking() => true;

    public void SetBox(SpecialBoxData data)
    {
        isDestroying = false;
        isOpened = false;
        this.data = data;
        imageAdIcon?.Node.SetActive(false);
    }

    public override void DisablePacking()
    {
        if (isDestroying) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.animalbox);
        isOpened = true;
        PlayAnimation(BoardItems.OpenBox);
        isDestroying = true;
        isPacking = false;
        isSilhouette = false;
    }

    /// <summary>The reveal: the animal is granted and the slot written empty in the same frame, so it is granted once.</summary>
    public void Open()
    {
        if (!isOpened || data is null || UserManager.Instance is not { } user) return;
        user.AddSpecialBoxAnimal(data.AnimalID);
        parentSlot?.ForgetStoredItem();
        UIMergeSlotController.Host?.StartNewAnimalTimeline(data.AnimalID);
        UIMergeSlotController.RaiseSlotListUpdated();
    }

    public void Destroy()
    {
        parentSlot?.SetModel(null);
        FreeObject();
    }
}
