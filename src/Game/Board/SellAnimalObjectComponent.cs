using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Board;

/// <summary>The removal basket: it opens up while an item is dragged; an item dropped on it leaves the board.</summary>
public sealed class SellAnimalObjectComponent : Component
{
    public Image? image { get; set; }
    public Node? enableEffect { get; set; }

    protected override void OnEnable()
    {
        UIMergeSlotController.OnDraggingSlot += Dragging;
        UIMergeSlotController.OnTouchUpSlot += Released;
    }

    protected override void OnDisable()
    {
        UIMergeSlotController.OnDraggingSlot -= Dragging;
        UIMergeSlotController.OnTouchUpSlot -= Released;
    }

    void Dragging(UIMergeSlot slot)
    {
        if (image is not null) image.Enabled = false;
        enableEffect?.SetActive(true);
    }

    void Released(UIMergeSlot slot)
    {
        if (image is not null) image.Enabled = true;
        enableEffect?.SetActive(false);
    }
}
