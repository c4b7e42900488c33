using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Input;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Board;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Event;

/// <summary>
/// The event board's twelve slots and the press on them: a box is lifted, dragged and dropped to move, swap
/// or merge. Equal levels below the top merge into the next; a merge that makes the top level ends the event.
/// </summary>
public sealed class UIEventMergeSlotController : TouchController
{
    /// <summary>Raised after a removal and after a merge's new box is placed.</summary>
    public static event Action SlotListUpdated = delegate { };
    /// <summary>Raised after a merge that made a top-level box.</summary>
    public static event Action EventCompleted = delegate { };
    public static event Action<UIEventMergeSlot> OnTouchDownSlot = delegate { };
    public static event Action<UIEventMergeSlot> OnDraggingSlot = delegate { };
    public static event Action<UIEventMergeSlot> OnTouchUpSlot = delegate { };

    static UIEventMergeSlotController() => Statics.Register(static () =>
    {
        SlotListUpdated = delegate { };
        EventCompleted = delegate { };
        OnTouchDownSlot = delegate { };
        OnDraggingSlot = delegate { };
        OnTouchUpSlot = delegate { };
    });

    readonly List<Graphic> results = [];

    public List<UIEventMergeSlot> mergeSlots { get; set; } = [];
    public Camera? cam { get; private set; }
    public UIEventMergeSlot? selectedSlot { get; private set; }
    /// <summary>The press lifted a box.</summary>
    public bool isTouchDown { get; private set; }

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
        isTouchDown = false;
        foreach (var slot in mergeSlots) slot.ResetSlot();
    }

    public UIEventMergeSlot? GetNextEmptySlot()
    {
        foreach (var slot in mergeSlots)
            if (slot.isEnabled && !slot.isMerging && slot.IsEmptySlot()) return slot;
        return null;
    }

    public List<UIEventMergeSlot> GetMergeSlots() => mergeSlots;

    /// <summary>The highest box level on the board, counting a merge's result once it lands; 0 when empty.</summary>
    public int GetHighestLevel()
    {
        int top = 0;
        foreach (var slot in mergeSlots)
            if (slot.slotComponent is { } box) top = Math.Max(top, box.id);
        return top;
    }

    // ---- the press -------------------------------------------------------------------------------

    public UIEventMergeSlot? GetSelectedSlot(Vector3 point) => BoardMotion.SlotUnder<UIEventMergeSlot>(World, point, results);

    public bool CheckSelectGrave(Vector3 point) => BoardMotion.GraveUnder(World, point, results);

    public void RaycastThisPoint(Vector3 point) => BoardMotion.Raycast(World, point, results);

    /// <summary>Whether a popup takes the press; a lifted box goes back first.</summary>
    public bool CheckUIPopup()
    {
        bool covered = GUIManager.Instance is { } gui && gui.PopupController.GetCurrentEnablePopupCount() > 0;
        if (covered && isTouchDown) CancelLift();
        return covered;
    }

    static bool CutScenePlaying => TimelineEvents.IsTimelinePlaying;
    static bool Blocked => CutScenePlaying || UserManager.Instance?.CheckWillLevelUp() == true || UILevelUpPopup.IsEXPAnimationPlaying;

    protected override void OnTouchDown(Data data)
    {
        if (CheckUIPopup() || Blocked) return;
        selectedSlot = GetSelectedSlot(data.beginningPoint);
        if (selectedSlot is not { } slot) return;
        OnTouchDownSlot(slot);
        if (!slot.isEnabled || slot.isMerging) return;
        slot.SetModelCanvasOrder();
        isTouchDown = slot.slotComponent is not null;
        if (slot.slotComponent is { } box) BoardMotion.Lift(box.Node);
    }

    protected override void OnDragging(Data data)
    {
        if (CheckUIPopup()) return;
        if (CutScenePlaying || UILevelUpPopup.IsEXPAnimationPlaying)
        {
            CancelLift();
            return;
        }
        if (!isTouchDown || selectedSlot is not { slotComponent: { } box } slot) return;
        BoardMotion.Follow(box.Node, data.currentPoint);
        OnDraggingSlot(slot);
    }

    void CancelLift()
    {
        if (!isTouchDown) return;
        isTouchDown = false;
        if (selectedSlot is not { } slot) return;
        OnTouchUpSlot(slot);
        PutBack(slot);
        selectedSlot = null;
    }

    protected override void OnTouchUp(Data data)
    {
        if (CheckUIPopup()) return;
        if (Blocked)
        {
            if (isTouchDown) CancelLift();
            else if (selectedSlot is { } pressed) OnTouchUpSlot(pressed);
            return;
        }
        var source = selectedSlot;
        if (isTouchDown && source is not null)
        {
            OnTouchUpSlot(source);
            Drop(source, data.currentPoint);
            source.SetDefaultModelCanvasOrder();
            if (!data.isMultiTouch) selectedSlot = null;
        }
        else if (source is not null)
        {
            OnTouchUpSlot(source);
        }
        selectedSlot?.SetDefaultModelCanvasOrder();
        isTouchDown = false;
    }

    void Drop(UIEventMergeSlot source, Vector3 point)
    {
        if (source.slotComponent is not { } box) return;
        var target = GetSelectedSlot(point);
        if (target is null || target == source)
        {
            if (CheckSelectGrave(point)) Remove(source, box);
            else PutBack(source);
            return;
        }
        var resident = target.slotComponent;
        if (resident is { isDestroying: true } || box.isDestroying || !target.isEnabled || target.isMerging)
        {
            PutBack(source);
            return;
        }
        if (resident is null)
        {
            source.SetModel(null);
            target.SetModel(box);
            BoardMotion.Land(box.Node, box.animator);
            return;
        }
        if (resident.id == box.id && box.id < TopLevel)
        {
            source.HoldOut();
            target.Merge(source, box, box.id + 1, () => Merged(box.id + 1));
            return;
        }
        target.SetModel(null);
        target.SetModel(box);
        source.SetModel(resident);
        BoardMotion.Land(box.Node, box.animator);
        BoardMotion.Land(resident.Node, resident.animator);
    }

    static void Merged(int level)
    {
        SlotListUpdated();
        if (level >= TopLevel) EventCompleted();
    }

    // A top-level box is the event's proof of completion and never leaves the board.
    void Remove(UIEventMergeSlot source, UIEventMergeSlotComponent box)
    {
        if (box.id >= TopLevel)
        {
            UIToastMessage.Instance?.ShowBottomMessage(LogicDataManager.Instance!.StringBagStorage.GetString("message.cannotremove"));
            PutBack(source);
            return;
        }
        box.FreeObject();
        source.SetModel(null);
        SlotListUpdated();
    }

    static void PutBack(UIEventMergeSlot slot)
    {
        slot.ResetModelPosition();
        slot.SetDefaultModelCanvasOrder();
        if (slot.slotComponent is { } box) BoardMotion.Land(box.Node, box.animator);
    }

    protected override void OnPinch(Data data) { }
    protected override void OnMultiTapping(List<Touch> touches) { }
}
