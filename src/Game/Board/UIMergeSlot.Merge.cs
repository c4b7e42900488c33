using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Board;

// A merge into this slot: the two items slide together, the next grade appears with a burst, and its
// experience flies to the level counter.
public sealed partial class UIMergeSlot
{
    const float ExpOrbSeconds = 0.8f;
    /// <summary>Where the orb flies when no main screen names the level counter: the top-left badge.</summary>
    static readonly Vector2 DefaultOrbTarget = new(70, 1280);

    /// <summary>
    /// Merges <paramref name="item"/>, taken from <paramref name="from"/>, into this slot's item. The source
    /// slot keeps its keys until the new grade is stored, and both are written in one frame, so a game ended
    /// at any moment comes back with the two animals or the merged one.
    /// </summary>
    public void Merge(UIMergeSlot from, UIMergeSlotComponent item, AnimalData next, Action? completion, Action? animationDone)
    {
        from.isMerging = true;
        SlideTogether(item, () => FinishMerge(from, item, next, completion, animationDone));
    }

    void FinishMerge(UIMergeSlot from, UIMergeSlotComponent item, AnimalData next, Action? completion, Action? animationDone)
    {
        slotComponent?.FreeObject();
        item.FreeObject();
        SetDefaultModelCanvasOrder();
        var user = UserManager.Instance;
        var made = BoardItems.TakeAnimal(next);
        from.isMerging = false;
        from.SetModel(null);
        if (made is not null)
        {
            made.SetID(UIMergeSlotComponent.Type.Animal, next.ID, false);
            if (user is not null && next.ID > user.LastEnableModelID) made.EnableSilhouetteState();
            made.PlayAnimation(BoardItems.Fusion);
        }
        SetModel(made);
        var controller = Node.GetInParent<UIMergeSlotController>();
        var flight = controller?.Experience.Launch(next.MergeExp, next.ID);
        var here = Node.Rect?.CanvasPosition ?? Vector2.Zero;
        var gui = GUIManager.Instance;
        BoardMotion.Burst(here);
        FlyExpOrb(gui, here, () => ExpArrived(controller, flight, next, animationDone));
        isMerging = false;
        completion?.Invoke();
    }

    void FlyExpOrb(GUIManager? gui, Vector2 from, Action arrived)
    {
        var orb = gui?.GetMergeExpEffect();
        if (orb?.Node.Rect is not { } rect)
        {
            Tweens.Delay(this, ExpOrbSeconds, arrived);
            return;
        }
        var target = UIMergeSlotController.Host?.LevelTextTarget?.Rect?.CanvasPosition ?? DefaultOrbTarget;
        rect.SetCanvasPosition(from);
        orb.Play();
        Tweens.Value(orb.Node, 0, 1, ExpOrbSeconds, t => rect.SetCanvasPosition(Vector2.Lerp(from, target, t)))
            .OnComplete(arrived);
    }

    static void ExpArrived(UIMergeSlotController? controller, MergeExperience.Flight? flight, AnimalData next, Action? animationDone)
    {
        UIMergeSlotController.Host?.PlayAddExpEffect();
        if (flight is not null) controller!.Experience.Settle(flight);
        else UserManager.Instance?.AddExp(next.MergeExp);
        animationDone?.Invoke();
        if (UserManager.Instance is { } user && next.ID > user.LastEnableModelID)
        {
            user.LastEnableModelID = next.ID;
            user.SelectModelID = next.ID;
        }
    }
}
