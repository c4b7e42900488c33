using System.Globalization;
using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Board;
using Menagerie.Game.UI;

namespace Menagerie.Game.Event;

/// <summary>
/// One slot of the event board: the box it holds and the one preference key that stores the box's level.
/// The key is the truth: opening the board reloads every slot from it.
/// </summary>
public sealed class UIEventMergeSlot : MergeSlotBase<UIEventMergeSlotComponent>
{
    protected override int DefaultCanvasOrder => 302;
    protected override int LiftedCanvasOrder => 303;

    public string Key => MysteriousAnimalEvent.SlotKey(slotId);

    protected override void OnEnable() => UIEventMergeSlotController.Follow(this, true);

    protected override void OnDisable() => UIEventMergeSlotController.Follow(this, false);

    // ---- holding a box -------------------------------------------------------------------------

    /// <summary>The one way a box enters or leaves the slot, and the one writer of its key.</summary>
    public override void SetModel(UIEventMergeSlotComponent? box)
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
        ForgetMerge();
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

    // ---- merging ---------------------------------------------------------------------------------

    /// <summary>
    /// Merges <paramref name="box"/>, taken from <paramref name="from"/>, into this slot's box, making a box of
    /// <paramref name="next"/>. Both keys are written in the same frame at the end, so a game ended at any
    /// moment comes back with the two boxes or the merged one.
    /// </summary>
    public void Merge(UIEventMergeSlot from, UIEventMergeSlotComponent box, int next, Action? completion) =>
        SlideTogether(box, () => FinishMerge(from, box, next, completion));

    void FinishMerge(UIEventMergeSlot from, UIEventMergeSlotComponent box, int next, Action? completion)
    {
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
}
