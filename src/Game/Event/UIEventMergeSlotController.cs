using Menagerie.Engine.Input;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Board;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.Tutorial;
using Menagerie.Game.UI;

namespace Menagerie.Game.Event;

/// <summary>
/// The event board's twelve slots and the press on them: a box is lifted, dragged and dropped to move, swap
/// or merge. Equal levels below the top merge into the next; a merge that makes the top level ends the event.
/// </summary>
public sealed class UIEventMergeSlotController : MergeBoardController<UIEventMergeSlot, UIEventMergeSlotComponent>
{
    /// <summary>Raised after a removal and after a merge's new box is placed.</summary>
    public static event Action SlotListUpdated = delegate { };
    /// <summary>Raised after a merge that made a top-level box.</summary>
    public static event Action EventCompleted = delegate { };

    static UIEventMergeSlotController() => Statics.Register(static () =>
    {
        SlotListUpdated = delegate { };
        EventCompleted = delegate { };
    });

    /// <summary>The press took hold of a box.</summary>
    public bool isTouchDown => isEnableSlotTouchDown;

    static int TopLevel => ConstValues.EventBoardBoxMaximumLevel;

    protected override void OnAwake()
    {
        UseUITouch = true;
        cam = CommonLogic.FindCameraForLayer(Node.Layer);
    }

    // ---- slots -------------------------------------------------------------------------------

    public void InitializeSlots()
    {
        foreach (var slot in mergeSlots) slot.LoadDefaultAnimal();
    }

    /// <summary>Every slot of the event board is open.</summary>
    public void SetSlots()
    {
        foreach (var slot in mergeSlots)
        {
            slot.isEnabled = true;
            slot.isAdSlot = false;
            slot.Refresh();
        }
    }

    /// <summary>Reloads every slot from its key, so the boxes always match what is stored.</summary>
    public void ResetSlots()
    {
        selectedSlot = null;
        isEnableSlotTouchDown = false;
        isDragging = false;
        foreach (var slot in mergeSlots) slot.ResetSlot();
    }

    /// <summary>The highest box level on the board, counting a merge's result once it lands; 0 when empty.</summary>
    public int GetHighestLevel()
    {
        int top = 0;
        foreach (var slot in mergeSlots)
            if (slot.slotComponent is { } box) top = Math.Max(top, box.id);
        return top;
    }

    // ---- the press -------------------------------------------------------------------------------

    /// <summary>Whether a popup takes the press; a held box goes back first.</summary>
    public bool CheckUIPopup() => CheckCovered();

    protected override bool Covered => GUIManager.Instance is { } gui && gui.PopupController.GetCurrentEnablePopupCount() > 0;

    /// <summary>Equal levels below the top merge into the next; anything else swaps.</summary>
    protected override void DropOnto(UIEventMergeSlot source, UIEventMergeSlot target, UIEventMergeSlotComponent box, UIEventMergeSlotComponent resident)
    {
        if (resident.id != box.id || box.id >= TopLevel)
        {
            Swap(source, target, box, resident);
            return;
        }
        int next = box.id + 1;
        source.HoldOut();
        target.Merge(source, box, next, () => Merged(next));
    }

    static void Merged(int level)
    {
        SlotListUpdated();
        if (level >= TopLevel) EventCompleted();
        if (TutorialManager.Instance is { IsTutorial: true } tutorial) tutorial.EventBoardBoxMerged();
    }

    /// <summary>A top-level box is the event's proof of completion and never leaves the board.</summary>
    protected override bool Protected(UIEventMergeSlotComponent box) => box.id >= TopLevel;

    protected override void SlotsChanged() => SlotListUpdated();

    protected override void OnPinch(Data data) { }
    protected override void OnMultiTapping(List<Touch> touches) { }
}
