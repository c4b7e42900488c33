using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Board;

/// <summary>
/// The press on any merge board: a piece is lifted once the finger drags, follows it, and its drop moves,
/// swaps, merges or removes it, or puts it back. Each board says what covers it, what a pair of equal
/// pieces makes, which pieces may not be removed, and what a tap does.
/// </summary>
public abstract class MergeBoardController<TSlot, TPiece> : TouchController
    where TSlot : MergeSlotBase<TPiece>
    where TPiece : Component, IBoardPiece
{
    /// <summary>The press on this board's slots: a piece held, dragged, and let go (or put back).</summary>
    public static event Action<TSlot> OnTouchDownSlot = delegate { };
    public static event Action<TSlot> OnDraggingSlot = delegate { };
    public static event Action<TSlot> OnTouchUpSlot = delegate { };

    static MergeBoardController() => Statics.Register(static () =>
    {
        OnTouchDownSlot = delegate { };
        OnDraggingSlot = delegate { };
        OnTouchUpSlot = delegate { };
    });

    protected readonly List<Graphic> results = [];

    public List<TSlot> mergeSlots { get; set; } = [];
    public Camera? cam { get; protected set; }
    public TSlot? selectedSlot { get; protected set; }
    /// <summary>The press took hold of a piece.</summary>
    public bool isEnableSlotTouchDown { get; protected set; }
    /// <summary>The held piece has been lifted and follows the finger.</summary>
    public bool isDragging { get; protected set; }

    protected static UserManager? User => UserManager.Instance;
    protected static LogicDataManager Tables => LogicDataManager.Instance!;
    protected static bool CutScenePlaying => TimelineEvents.IsTimelinePlaying;
    protected static bool LevelUpPending => User?.CheckWillLevelUp() == true;
    /// <summary>The level-up's orb is still on its way to the island.</summary>
    protected static bool LevelUpOrbFlying => Popups.UILevelUpPopup.IsEXPAnimationPlaying;

    // ---- what each board decides --------------------------------------------------------------

    /// <summary>Something over the board takes the press.</summary>
    protected abstract bool Covered { get; }
    /// <summary>A press is refused and a held piece goes back.</summary>
    protected static bool Blocked => CutScenePlaying || LevelUpPending || LevelUpOrbFlying;
    /// <summary>A drag puts a held piece back; a level-up that comes due meanwhile lets it run.</summary>
    protected static bool DragBlocked => CutScenePlaying || LevelUpOrbFlying;
    /// <summary>Whether a press on this piece takes hold of it.</summary>
    protected virtual bool CanHold(TPiece piece) => true;
    /// <summary>A piece dropped on a piece of another slot: merge or swap.</summary>
    protected abstract void DropOnto(TSlot source, TSlot target, TPiece piece, TPiece resident);
    /// <summary>A piece that the removal target refuses.</summary>
    protected abstract bool Protected(TPiece piece);
    /// <summary>A press that did not drag.</summary>
    protected virtual void Tap(TSlot slot) { }

    protected abstract void SlotsChanged();

    /// <summary>A slot follows the press on its board while it is enabled.</summary>
    internal static void Follow(TSlot slot, bool on)
    {
        if (on)
        {
            OnTouchDownSlot += slot.TouchDownSlot;
            OnDraggingSlot += slot.DraggingSlot;
            OnTouchUpSlot += slot.TouchUpSlot;
        }
        else
        {
            OnTouchDownSlot -= slot.TouchDownSlot;
            OnDraggingSlot -= slot.DraggingSlot;
            OnTouchUpSlot -= slot.TouchUpSlot;
        }
    }

    // ---- slots -------------------------------------------------------------------------------------

    public TSlot? GetNextEmptySlot()
    {
        foreach (var slot in mergeSlots)
            if (slot.isEnabled && !slot.isMerging && slot.IsEmptySlot()) return slot;
        return null;
    }

    public List<TSlot> GetMergeSlots() => mergeSlots;

    public TSlot? GetSelectedSlot(Vector3 point) => TutorialRefuses(point) ? null : BoardMotion.SlotUnder<TSlot>(World, point, results);

    public bool CheckSelectGrave(Vector3 point) => !TutorialRefuses(point) && BoardMotion.GraveUnder(World, point, results);

    /// <summary>While a lesson shows, only its lifted targets take the pointer.</summary>
    static bool TutorialRefuses(Vector3 point) => Tutorial.TutorialManager.Instance is { IsTutorial: true } tutorial && !tutorial.CheckCanTouch(point);

    public void RaycastThisPoint(Vector3 point) => BoardMotion.Raycast(World, point, results);

    /// <summary>Whether something over the board takes the press; a held piece goes back first.</summary>
    protected bool CheckCovered()
    {
        bool covered = Covered;
        if (covered) CancelLift();
        return covered;
    }

    // ---- the press ---------------------------------------------------------------------------------

    protected override void OnTouchDown(Data data)
    {
        if (CheckCovered() || Blocked) return;
        selectedSlot = GetSelectedSlot(data.beginningPoint);
        if (selectedSlot is not { } slot) return;
        OnTouchDownSlot(slot);
        if (!slot.isEnabled || slot.isMerging) return;
        slot.SetModelCanvasOrder();
        isEnableSlotTouchDown = slot.slotComponent is { } piece && CanHold(piece);
        isDragging = false;
    }

    protected override void OnDragging(Data data)
    {
        if (CheckCovered()) return;
        if (DragBlocked)
        {
            CancelLift();
            return;
        }
        if (!isEnableSlotTouchDown) return;
        if (!isDragging && selectedSlot?.slotComponent is { } lifted) BoardMotion.Lift(lifted.Node);
        isDragging = true;
        if (selectedSlot is not { slotComponent: { } piece } slot) return;
        BoardMotion.Follow(piece.Node, data.currentPoint);
        OnDraggingSlot(slot);
    }

    protected void CancelLift()
    {
        if (!isEnableSlotTouchDown) return;
        isEnableSlotTouchDown = false;
        isDragging = false;
        if (selectedSlot is not { } slot) return;
        OnTouchUpSlot(slot);
        PutBack(slot);
        selectedSlot = null;
    }

    protected override void OnTouchUp(Data data)
    {
        if (CheckCovered()) return;
        if (Blocked)
        {
            if (isEnableSlotTouchDown) CancelLift();
            else if (selectedSlot is { } pressed) OnTouchUpSlot(pressed);
            return;
        }
        var source = selectedSlot;
        if (isEnableSlotTouchDown && source is not null)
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

        if (!data.isDrag && selectedSlot is { } tapped) Tap(tapped);
        selectedSlot?.SetDefaultModelCanvasOrder();
        isEnableSlotTouchDown = false;
        isDragging = false;
    }

    /// <summary>Moves, swaps, merges or removes the held piece, or puts it back.</summary>
    void Drop(TSlot source, Vector3 point)
    {
        if (source.slotComponent is not { } piece) return;
        var target = GetSelectedSlot(point);
        if (target is null || target == source)
        {
            if (CheckSelectGrave(point)) Remove(source, piece);
            else PutBack(source);
            return;
        }
        var resident = target.slotComponent;
        if (resident is { isDestroying: true } || piece.isDestroying || !target.isEnabled || target.isMerging)
        {
            PutBack(source);
            return;
        }
        if (resident is null)
        {
            source.SetModel(null);
            target.SetModel(piece);
            Land(piece);
            return;
        }
        DropOnto(source, target, piece, resident);
    }

    protected static void Swap(TSlot source, TSlot target, TPiece piece, TPiece resident)
    {
        target.SetModel(null);
        target.SetModel(piece);
        source.SetModel(resident);
        Land(piece);
        Land(resident);
    }

    void Remove(TSlot source, TPiece piece)
    {
        if (Protected(piece))
        {
            UIToastMessage.Instance?.ShowBottomMessage(Tables.StringBagStorage.GetString("message.cannotremove"));
            PutBack(source);
            return;
        }
        piece.FreeObject();
        source.SetModel(null);
        SlotsChanged();
    }

    protected static void PutBack(TSlot slot)
    {
        slot.ResetModelPosition();
        slot.SetDefaultModelCanvasOrder();
        if (slot.slotComponent is { } piece) Land(piece);
    }

    protected static void Land(TPiece piece) => BoardMotion.Land(piece.Node, piece.animator);
}
