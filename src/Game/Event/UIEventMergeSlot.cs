using System.Globalization;
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Board;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Event;

/// <summary>
/// One slot of the event board: the box it holds and the one preference key that stores the box's level.
/// The key is the truth: opening the board reloads every slot from it.
/// </summary>
public sealed class UIEventMergeSlot : Component
{
    const int DefaultCanvasOrder = 302, LiftedCanvasOrder = 303;

    public int slotId { get; set; }
    public Node? objectEmptySlot { get; set; }
    public Node? objectDefaultSlot { get; set; }
    public Node? objectLockSlot { get; set; }
    public Node? objectAdLockSlot { get; set; }
    public Image? imageEmptySlot { get; set; }
    public Image? imageDefaultSlot { get; set; }
    public Text? textGrade { get; set; }
    public Node? gradePanel { get; set; }
    public Image? imagePanel { get; set; }
    /// <summary>The glow shown while a box of the same level is dragged.</summary>
    public Node? panelEffect { get; set; }
    public Canvas? modelCanvas { get; set; }
    public UIEventMergeSlotComponent? slotComponent { get; private set; }
    public bool isEnabled { get; set; }
    public bool isAdSlot { get; set; }
    public bool isMerging { get; set; }
    public float mergeStepOnePosition { get; set; } = 100;
    public float mergeStepOneDuration { get; set; } = 0.2f;
    public float mergeStepTwoDuration { get; set; } = 0.1f;

    // A merge in flight: the box sliding in, and a count that a reload bumps, so a late slide changes nothing.
    UIEventMergeSlotComponent? incoming;
    int mergeGeneration;

    public string Key => MysteriousAnimalEvent.SlotKey(slotId);

    protected override void OnEnable()
    {
        UIEventMergeSlotController.OnTouchDownSlot += TouchDownSlot;
        UIEventMergeSlotController.OnDraggingSlot += DraggingSlot;
        UIEventMergeSlotController.OnTouchUpSlot += TouchUpSlot;
    }

    protected override void OnDisable()
    {
        UIEventMergeSlotController.OnTouchDownSlot -= TouchDownSlot;
        UIEventMergeSlotController.OnDraggingSlot -= DraggingSlot;
        UIEventMergeSlotController.OnTouchUpSlot -= TouchUpSlot;
    }

    // ---- holding a box -------------------------------------------------------------------------

    /// <summary>The one way a box enters or leaves the slot, and the one writer of its key.</summary>
    public void SetModel(UIEventMergeSlotComponent? box)
    {
        slotComponent = box;
        Refresh();
        if (box is null)
        {
            SetGradeText("");
            World.Preferences.SetInt(Key, 0);
            return;
        }
        box.parentSlot = this;
        SetGradeText(box.id.ToString(CultureInfo.InvariantCulture));
        SetTransformParent(box.Node);
        World.Preferences.SetInt(Key, box.id);
    }

    public void RemoveModel() => SetModel(null);

    /// <summary>
    /// Lets go of the box without writing the key: the slot looks empty but stays busy until the merge
    /// writes it, so a game ended in between finds both boxes where they were.
    /// </summary>
    internal void HoldOut()
    {
        slotComponent = null;
        isMerging = true;
        SetGradeText("");
        Refresh();
    }

    public void LoadDefaultAnimal()
    {
        int level = World.Preferences.GetInt(Key, 0);
        if (level == 0 || slotComponent is not null) return;
        if (UIEventMergeSlotComponent.Take(level) is not { } box) return;
        box.SetID(level, false);
        SetModel(box);
    }

    /// <summary>Drops whatever the slot shows, a merge in flight too, and reloads it from its key.</summary>
    public void ResetSlot()
    {
        mergeGeneration++;
        isMerging = false;
        if (incoming is not null)
        {
            incoming.FreeObject();
            incoming = null;
        }
        if (slotComponent is not null)
        {
            slotComponent.FreeObject();
            slotComponent = null;
            SetGradeText("");
        }
        panelEffect?.SetActive(false);
        ChangePanelColor(false);
        SetDefaultModelCanvasOrder();
        Refresh();
        LoadDefaultAnimal();
    }

    public void Refresh()
    {
        bool empty = slotComponent is null;
        objectEmptySlot?.SetActive(isEnabled && empty);
        objectDefaultSlot?.SetActive(isEnabled && !empty);
        objectLockSlot?.SetActive(!isEnabled && !isAdSlot);
        objectAdLockSlot?.SetActive(!isEnabled && isAdSlot);
    }

    public void SetGradeText(string text)
    {
        if (textGrade is not null) textGrade.Value = text;
        gradePanel?.SetActive(text.Length > 0);
    }

    public void SetTransformParent(Node node)
    {
        if (modelCanvas is null) return;
        InstantiationHelper.SetParent(node, modelCanvas.Node, applyChildrenLayer: true);
        if (node.Rect is { } rect) rect.AnchoredPosition = Vector2.Zero;
        if (gradePanel is not null && gradePanel.Parent == modelCanvas.Node) gradePanel.SetAsLastSibling();
    }

    public void ResetModelPosition()
    {
        if (slotComponent?.Node.Rect is { } rect) rect.AnchoredPosition = Vector2.Zero;
    }

    public void ChangePanelColor(bool selected)
    {
        if (imageDefaultSlot is not null) imageDefaultSlot.Color = selected ? ConstValues.SelectedSlotColor : Color.White;
    }

    public bool IsEmptySlot() => slotComponent is null;
    public bool IsEnabled() => isEnabled && !isMerging;
    public bool IsAdLockOpened() => !isAdSlot;

    public void Enable(bool enable, bool isAdSlot)
    {
        isEnabled = enable;
        this.isAdSlot = isAdSlot;
        Refresh();
    }

    public void SetModelCanvasOrder()
    {
        if (modelCanvas is not null) modelCanvas.SortingOrder = LiftedCanvasOrder;
    }

    public void SetDefaultModelCanvasOrder()
    {
        if (modelCanvas is not null) modelCanvas.SortingOrder = DefaultCanvasOrder;
    }

    // ---- merging ---------------------------------------------------------------------------------

    /// <summary>
    /// Merges <paramref name="box"/>, taken from <paramref name="from"/>, into this slot's box, making a box of
    /// <paramref name="next"/>. Both keys are written in the same frame at the end, so a game ended at any
    /// moment comes back with the two boxes or the merged one.
    /// </summary>
    public void Merge(UIEventMergeSlot from, UIEventMergeSlotComponent box, int next, Action? completion)
    {
        isMerging = true;
        incoming = box;
        int generation = ++mergeGeneration;
        var dropped = box.Node.Rect?.CanvasPosition ?? Vector2.Zero;
        SetTransformParent(box.Node);
        box.Node.Rect?.SetCanvasPosition(dropped);
        box.Node.LocalScale = Vector3.One;
        SetModelCanvasOrder();
        BoardMotion.Slide(box.Node, isLeft: false, mergeStepOnePosition, mergeStepOneDuration, mergeStepTwoDuration, null);
        void Finish()
        {
            if (generation == mergeGeneration) FinishMerge(from, box, next, completion);
        }
        if (slotComponent is { } resident)
            BoardMotion.Slide(resident.Node, isLeft: true, mergeStepOnePosition, mergeStepOneDuration, mergeStepTwoDuration, Finish);
        else Finish();
    }

    void FinishMerge(UIEventMergeSlot from, UIEventMergeSlotComponent box, int next, Action? completion)
    {
        incoming = null;
        slotComponent?.FreeObject();
        box.FreeObject();
        SetDefaultModelCanvasOrder();
        var made = UIEventMergeSlotComponent.Take(next);
        made?.SetID(next, false);
        made?.PlayAnimation(BoardItems.Fusion);
        from.isMerging = false;
        from.SetModel(null);
        if (made is not null) SetModel(made);
        else
        {
            slotComponent = null;
            World.Preferences.SetInt(Key, next);
        }
        var here = Node.Rect?.CanvasPosition ?? Vector2.Zero;
        BoardMotion.Burst(here);
        PlayOrbHere(here);
        isMerging = false;
        completion?.Invoke();
    }

    // The event gives no experience: the orb only shines where the boxes met.
    static void PlayOrbHere(Vector2 here)
    {
        if (GUIManager.Instance?.GetMergeExpEffect() is not { } orb) return;
        orb.Node.Rect?.SetCanvasPosition(here);
        orb.Play();
    }

    // ---- reactions to the board's press ----------------------------------------------------------

    void TouchDownSlot(UIEventMergeSlot slot)
    {
        if (slot == this) ChangePanelColor(true);
    }

    void DraggingSlot(UIEventMergeSlot slot)
    {
        if (slotComponent is null || slot == this) return;
        if (slot.slotComponent is { } dragged && dragged.id == slotComponent.id) panelEffect?.SetActive(true);
    }

    void TouchUpSlot(UIEventMergeSlot slot)
    {
        panelEffect?.SetActive(false);
        if (slot == this) ChangePanelColor(false);
    }
}
