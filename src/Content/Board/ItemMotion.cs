using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Board;

namespace Menagerie.Content.Board;

/// <summary>The animator states every board item shares: popping in, squashing as it lands, the merge's bounce.</summary>
public static class ItemMotion
{
    const float AppearSeconds = 0.4f, LandSeconds = 0.3f, FusionSeconds = 0.5f;

    public static Animator Shared(Node item)
    {
        var animator = new Animator();
        animator.Add(new AnimationClip(BoardItems.Appear, AppearSeconds) { Sample = t => item.LocalScale = Appear(t / AppearSeconds) });
        animator.Add(new AnimationClip(BoardItems.Land, LandSeconds) { Sample = t => item.LocalScale = Squash(t / LandSeconds, 0.16f) });
        animator.Add(new AnimationClip(BoardItems.Fusion, FusionSeconds) { Sample = t => item.LocalScale = Fusion(t / FusionSeconds) });
        return animator;
    }

    /// <summary>Grows from small with an overshoot, wider than tall at first, like a toy dropped on a table.</summary>
    static Vector3 Appear(float u)
    {
        float grow = 0.3f + 0.7f * Easing.Apply(Ease.OutBack, Math.Clamp(u * 1.4f, 0, 1));
        var squash = Squash(u, 0.12f);
        return new Vector3(grow * squash.X, grow * squash.Y, 1);
    }

    /// <summary>A damped squash and stretch that settles at exactly 1.</summary>
    public static Vector3 Squash(float u, float amount)
    {
        if (u >= 1) return Vector3.One;
        float wobble = MathF.Cos(u * MathF.PI * 2.5f) * (1 - u) * amount;
        return new Vector3(1 + wobble, 1 - wobble, 1);
    }

    static Vector3 Fusion(float u)
    {
        if (u >= 1) return Vector3.One;
        float pop = u < 0.3f ? 0.5f + 1.7f * (u / 0.3f) : 1.2f - 0.2f * Easing.Apply(Ease.OutQuad, (u - 0.3f) / 0.7f);
        var squash = Squash(u, 0.1f);
        return new Vector3(pop * squash.X, pop * squash.Y, 1);
    }

    /// <summary>The picture of an item, fitted to the slot, taking no hits so the slot under it does.</summary>
    public static Node Picture(string name, string sprite, float size)
    {
        var node = Widgets.Ui.Image(name, sprite, Widgets.Ui.At(0, 0, size, size));
        node.Get<Image>()!.PreserveAspect = true;
        return node;
    }
}
