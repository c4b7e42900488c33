/*
 * Builds tweens for nodes, rectangles and graphics and hands them to the current world's manager.
 * Each helper passes Run a function in two stages: the outer part runs once, when the delay has
 * passed, and reads the starting value; the part it returns runs at each step with eased progress.
 * A replayed tween keeps that first starting value. The object given as target decides which Kill
 * call finds the tween and when the manager drops it.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Engine.Animation;

/// <summary>Moves, scales, fades, shakes and jumps, started on the running world.</summary>
public static class Tweens
{
    static TweenManager Manager => World.Current.Tweens;

    /// <summary>
    /// The tween is listed at once but first moves in a manager tick, so settings chained onto the
    /// result, such as a delay, still count.
    /// </summary>
    static Tween Run(object target, float duration, Func<Action<float>> prepare) => Manager.Add(new Tween(target, duration, prepare));

    /// <summary>
    /// Takes its start from the caller rather than reading it on the first run. The unclamped blend
    /// lets overshooting curves pass the end value: 0 to 10 with OutBack reaches about 10.9
    /// halfway.
    /// </summary>
    public static Tween Value(object target, float from, float to, float duration, Action<float> set) =>
        Run(target, duration, () => t => set(MathX.LerpUnclamped(from, to, t)));

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public static Tween Delay(object target, float seconds, Action action) =>
        Run(target, seconds, static () => static _ => { }).OnComplete(action);

    /// <summary>
    /// Without a target, the sequence is not found by Kill and does not end with a node.
    /// </summary>
    public static Sequence Sequence(object? target = null) => Manager.Add(new Sequence(target));

    public static Tween MoveTo(this Node node, Vector3 to, float duration) => Run(node, duration, () =>
    {
        var start = node.Position;
        return t => node.Position = Vector3.Lerp(start, to, t);
    });

    public static Tween LocalMoveTo(this Node node, Vector3 to, float duration) => Run(node, duration, () =>
    {
        var start = node.LocalPosition;
        return t => node.LocalPosition = Vector3.Lerp(start, to, t);
    });

    public static Tween ScaleTo(this Node node, Vector3 to, float duration) => Run(node, duration, () =>
    {
        var start = node.LocalScale;
        return t => node.LocalScale = Vector3.Lerp(start, to, t);
    });

    public static Tween ScaleTo(this Node node, float to, float duration) => node.ScaleTo(new Vector3(to), duration);

    /// <summary>
    /// Slerp takes the shorter way round, so a turn of 270 degrees from no rotation runs 90 the
    /// other way; SpinBy keeps the full angle.
    /// </summary>
    public static Tween RotateTo(this Node node, Vector3 eulerTo, float duration) => Run(node, duration, () =>
    {
        var start = node.LocalRotation;
        var target = MathX.Euler(eulerTo);
        return t => node.LocalRotation = Quaternion.Slerp(start, target, t);
    });

    /// <summary>Turns about z by a number of degrees, which may be more than a whole turn.</summary>
    public static Tween SpinBy(this Node node, float degrees, float duration) => Run(node, duration, () =>
    {
        // Blends the angle itself, so 720 degrees makes two whole turns; x and y are written back
        // unchanged at each step.
        var start = node.LocalEulerAngles;
        return t => node.LocalEulerAngles = start with { Z = start.Z + degrees * t };
    });

    /// <summary>
    /// Registered under the node, not the rectangle, so Kill needs the node to find it.
    /// </summary>
    public static Tween AnchorTo(this RectTransform rect, Vector2 to, float duration) => Run(rect.Node, duration, () =>
    {
        var start = rect.AnchoredPosition;
        return t => rect.AnchoredPosition = Vector2.Lerp(start, to, t);
    });

    public static Tween SizeTo(this RectTransform rect, Vector2 to, float duration) => Run(rect.Node, duration, () =>
    {
        var start = rect.SizeDelta;
        return t => rect.SizeDelta = Vector2.Lerp(start, to, t);
    });

    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) => Run(graphic, duration, () =>
    {
        float start = graphic.Color.A;
        // Reads the colour afresh at each step, so colour changes made elsewhere during the fade
        // survive.
        return t => graphic.Color = graphic.Color.WithAlpha(MathX.LerpUnclamped(start, alpha, t));
    });

    /// <summary>
    /// Writes the whole colour at each step, so alongside a FadeTo on the same graphic, whichever
    /// advances later in the tick wins.
    /// </summary>
    public static Tween ColorTo(this Graphic graphic, Color to, float duration) => Run(graphic, duration, () =>
    {
        var start = graphic.Color;
        return t => graphic.Color = Color.Lerp(start, to, t);
    });

    /// <summary>
    /// The group itself is the target; killing by its node does not reach this tween.
    /// </summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) => Run(group, duration, () =>
    {
        float start = group.Alpha;
        return t => group.Alpha = MathX.LerpUnclamped(start, alpha, t);
    });

    /// <summary>Moves along an arc that rises <paramref name="height"/> above the straight line, <paramref name="jumps"/> times.</summary>
    public static Tween JumpTo(this Node node, Vector3 to, float height, int jumps, float duration) => Run(node, duration, () =>
    {
        var start = node.Position;
        return t =>
        {
            // Progress within the current jump; 4p(1 - p) is 0 at both ends and 1 in the middle.
            // With two jumps, t = 0.25 gives 0.5, the full height, and t = 1 gives 0, landing on
            // the target. Fewer than one jump counts as one.
            float phase = t * Math.Max(1, jumps) % 1;
            node.Position = Vector3.Lerp(start, to, t) + Vector3.UnitY * (height * 4 * phase * (1 - phase));
        };
    }).SetEase(Ease.Linear);

    /// <summary>Shakes the local position and returns it where it was.</summary>
    public static Tween Shake(this Node node, float duration, float strength, int vibrato = 10) => Run(node, duration, () =>
    {
        var start = node.LocalPosition;
        // Shifts the waves by the node's hash, so different nodes tend to shake differently while
        // one tween stays smooth.
        int seed = node.GetHashCode();
        return t =>
        {
            float fade = 1 - t;
            float phase = t * vibrato * MathF.Tau;
            var offset = new Vector3(MathF.Sin(phase + seed % 7), MathF.Sin(phase * 1.3f + seed % 11), MathF.Sin(phase * 0.7f + seed % 5));
            // Offsets from the stored start rather than the current position, so steps do not add
            // up. Each axis stays within strength times fade: strength 2 at half time allows at
            // most 1.
            node.LocalPosition = t >= 1 ? start : start + offset * strength * fade;
        };
    }).SetEase(Ease.Linear);

    /// <summary>A springy scale kick that settles back to the scale it started at.</summary>
    public static Tween Punch(this Node node, float amount, float duration, int vibrato = 6) => Run(node, duration, () =>
    {
        var start = node.LocalScale;
        return t =>
        {
            // Vibrato counts half waves, so 6 gives three full swings, shrinking towards the end.
            // With amount 0.2, the first peak at t = 1/12 gives about 0.183, a scale of 1.183
            // times the start.
            float k = t >= 1 ? 0 : MathF.Sin(t * vibrato * MathF.PI) * (1 - t) * amount;
            node.LocalScale = start * (1 + k);
        };
    }).SetEase(Ease.Linear);

    /// <inheritdoc cref="TweenManager.Replay"/>
    public static T Replay<T>(T tween) where T : Tween => Manager.Replay(tween);

    /// <summary>
    /// Returns how many tweens it stopped, matching targets by reference. With no world running it
    /// returns 0 without touching Manager, which needs the current world.
    /// </summary>
    public static int Kill(object target, bool complete = false) => World.IsRunning ? Manager.Kill(target, complete) : 0;
}
