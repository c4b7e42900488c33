using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;

namespace Menagerie.Game.Board;

/// <summary>What a merge board's slot holds: a piece with a grade, its picture's animator, and a way back to its pool.</summary>
public interface IBoardPiece
{
    Node Node { get; }
    int id { get; }
    /// <summary>The piece is opening or being removed, and takes part in no drop.</summary>
    bool isDestroying { get; }
    Animator? animator { get; }
    void FreeObject();
}

/// <summary>
/// A slot of any merge board: its looks (open, holding, locked, advert-locked), the grade badge, the glow of a
/// match, the canvas its piece draws in, and the two-step slide of a merge. Each board adds how its piece is
/// stored and what a merge makes.
/// </summary>
public abstract class MergeSlotBase<TPiece> : Component where TPiece : Component, IBoardPiece
{
    public int slotId { get; set; }
    public Node? objectEmptySlot { get; set; }
    public Node? objectDefaultSlot { get; set; }
    public Node? objectLockSlot { get; set; }
    public Node? objectAdLockSlot { get; set; }
    public Image? imageEmptySlot { get; set; }
    public Image? imageDefaultSlot { get; set; }
    public Image? imagePanel { get; set; }
    public Text? textGrade { get; set; }
    public Node? gradePanel { get; set; }
    /// <summary>The glow shown while a piece of the same grade is dragged.</summary>
    public Node? panelEffect { get; set; }
    public Canvas? modelCanvas { get; set; }

    public TPiece? slotComponent { get; protected set; }
    public bool isEnabled { get; set; }
    public bool isAdSlot { get; set; }
    public bool isMerging { get; set; }
    public float mergeStepOnePosition { get; set; } = 100;
    public float mergeStepOneDuration { get; set; } = 0.2f;
    public float mergeStepTwoDuration { get; set; } = 0.1f;

    /// <summary>The sorting order of the piece's canvas at rest, and while it is lifted or merging.</summary>
    protected abstract int DefaultCanvasOrder { get; }
    protected abstract int LiftedCanvasOrder { get; }

    /// <summary>A merge in flight: the piece sliding in, and a count that a reload bumps, so a late slide changes nothing.</summary>
    protected TPiece? incoming;
    protected int mergeGeneration;

    /// <summary>The one way a piece enters or leaves the slot, and the one writer of its keys.</summary>
    public abstract void SetModel(TPiece? piece);

    public void RemoveModel() => SetModel(null);

    /// <summary>
    /// Lets go of the piece without touching the keys: the slot looks empty but stays busy until the merge
    /// writes it, so a game ended in between finds the piece where it was.
    /// </summary>
    internal virtual void HoldOut()
    {
        slotComponent = null;
        isMerging = true;
        SetGradeText("");
        Refresh();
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

    public void SetModelCanvasOrder()
    {
        if (modelCanvas is not null) modelCanvas.SortingOrder = LiftedCanvasOrder;
    }

    public void SetDefaultModelCanvasOrder()
    {
        if (modelCanvas is not null) modelCanvas.SortingOrder = DefaultCanvasOrder;
    }

    /// <summary>Puts a node in the slot's canvas, centred, under the grade badge.</summary>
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

    public virtual void ChangePanelColor(bool selected)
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

    // ---- merging -------------------------------------------------------------------------------

    /// <summary>
    /// The motion of a merge into this slot: <paramref name="piece"/> joins the slot's canvas where it was
    /// dropped, the two slide apart and back together, and <paramref name="finish"/> runs when they meet,
    /// unless the slot was reloaded in between.
    /// </summary>
    protected void SlideTogether(TPiece piece, Action finish)
    {
        isMerging = true;
        incoming = piece;
        int generation = ++mergeGeneration;
        var dropped = piece.Node.Rect?.CanvasPosition ?? Vector2.Zero;
        SetTransformParent(piece.Node);
        piece.Node.Rect?.SetCanvasPosition(dropped);
        piece.Node.LocalScale = Vector3.One;
        SetModelCanvasOrder();
        DoMergeAnimation(piece, isLeft: false, null);
        void Met()
        {
            if (generation != mergeGeneration) return;
            incoming = null;
            finish();
        }
        if (slotComponent is { } resident) DoMergeAnimation(resident, isLeft: true, Met);
        else Met();
    }

    public void DoMergeAnimation(TPiece piece, bool isLeft, Action? completion) =>
        BoardMotion.Slide(piece.Node, isLeft, mergeStepOnePosition, mergeStepOneDuration, mergeStepTwoDuration, completion);

    /// <summary>Drops a merge in flight: its slide no longer finishes anything.</summary>
    protected void ForgetMerge()
    {
        mergeGeneration++;
        isMerging = false;
        if (incoming is null) return;
        incoming.FreeObject();
        incoming = null;
    }

    // ---- reactions to the board's press ----------------------------------------------------------

    protected internal void TouchDownSlot(MergeSlotBase<TPiece> slot)
    {
        if (slot == this) ChangePanelColor(true);
    }

    protected internal virtual void DraggingSlot(MergeSlotBase<TPiece> dragged) => ShowMatch(dragged);

    /// <summary>Glows when another slot's dragged piece has this slot's grade.</summary>
    protected void ShowMatch(MergeSlotBase<TPiece> dragged)
    {
        if (slotComponent is null || dragged == this || !IsEnabled()) return;
        if (dragged.slotComponent is { } piece && piece.id == slotComponent.id) panelEffect?.SetActive(true);
    }

    protected internal virtual void TouchUpSlot(MergeSlotBase<TPiece> slot)
    {
        panelEffect?.SetActive(false);
        if (slot == this) ChangePanelColor(false);
    }
}
