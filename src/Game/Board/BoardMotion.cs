using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;
using Menagerie.Game.UI;

namespace Menagerie.Game.Board;

/// <summary>
/// What every merge board does the same way, whatever its pieces are: finding the slot under the finger,
/// lifting a piece, letting it follow the finger, landing it, and the two-step slide and burst of a merge.
/// </summary>
public static class BoardMotion
{
    public const string SlotTag = "Slot", GraveTag = "Grave";
    /// <summary>How much a lifted piece grows, so it reads as picked up.</summary>
    const float LiftScale = 1.15f, LiftSeconds = 0.08f;

    /// <summary>The slot of type <typeparamref name="T"/> whose square is under a screen point, if any.</summary>
    public static T? SlotUnder<T>(World world, Vector3 point, List<Graphic> results) where T : Component
    {
        Raycast(world, point, results);
        foreach (var hit in results)
            if (hit.Node.Tag == SlotTag && hit.Node.GetInParent<T>() is { } slot) return slot;
        return null;
    }

    /// <summary>Whether the removal target is under a screen point.</summary>
    public static bool GraveUnder(World world, Vector3 point, List<Graphic> results)
    {
        Raycast(world, point, results);
        foreach (var hit in results)
            if (hit.Node.Tag == GraveTag) return true;
        return false;
    }

    public static void Raycast(World world, Vector3 point, List<Graphic> results)
    {
        results.Clear();
        world.Events.RaycastAll(new Vector2(point.X, point.Y), results);
    }

    public static void Lift(Node piece)
    {
        Tweens.Kill(piece);
        piece.ScaleTo(LiftScale, LiftSeconds);
    }

    /// <summary>Keeps a lifted piece under the finger.</summary>
    public static void Follow(Node piece, Vector3 point)
    {
        if (piece.Rect is not { } rect) return;
        float scale = rect.RootCanvas?.ScaleFactor ?? 1;
        rect.SetCanvasPosition(new Vector2(point.X, point.Y) / scale);
    }

    /// <summary>Back to full size with a small squash, when the piece has one.</summary>
    public static void Land(Node piece, Animator? animator)
    {
        Tweens.Kill(piece);
        piece.LocalScale = Vector3.One;
        if (animator?.HasState(BoardItems.Land) == true) animator.Play(BoardItems.Land, 0, 0);
    }

    /// <summary>
    /// One half of a merge: the piece slides out sideways, left or right by <paramref name="offset"/>, and
    /// back to the slot's middle.
    /// </summary>
    public static void Slide(Node piece, bool isLeft, float offset, float outSeconds, float backSeconds, Action? completion)
    {
        if (piece.Rect is not { } rect)
        {
            completion?.Invoke();
            return;
        }
        Tweens.Kill(piece);
        var apart = new Vector2(isLeft ? -offset : offset, 0);
        var sequence = Tweens.Sequence(piece)
            .Append(rect.AnchorTo(apart, outSeconds))
            .Append(rect.AnchorTo(Vector2.Zero, backSeconds));
        if (completion is not null) sequence.OnComplete(completion);
    }

    /// <summary>The burst and sound of a finished merge at a point of the canvas.</summary>
    public static void Burst(Vector2 canvasPoint)
    {
        GUIManager.Instance?.ShowMergeEffect(new Vector3(canvasPoint, 0));
        SoundManager.Instance?.PlaySFX(AudioClipType.mergeanimal);
    }
}
