/*
 * Scrolls by changing the content's AnchoredPosition. Drag callbacks move it directly and estimate
 * a velocity; after release, LateUpdate continues the glide and eases the content back within its
 * limits. The wheel cancels any glide and clamps at once. Timing uses unscaled delta time, so
 * scrolling does not depend on the game's time scale.
 */
using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>
/// Moves its content inside a masked viewport by drag, with a glide afterwards, and by the wheel. The content
/// hangs from the viewport's top left corner (anchors and pivot there).
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Share of the velocity left after one second of gliding: 1000 units per second falls to 135.
    /// </summary>
    const float Deceleration = 0.135f;
    const float WheelUnits = 90;
    const float Elasticity = 0.1f;

    Vector2 velocity;
    bool dragging;
    Vector2 lastLocal;

    public Node? Content { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    public void OnBeginDrag(PointerEventData e)
    {
        dragging = true;
        velocity = Vector2.Zero;
        // Kept in the viewport's own space, so drag distances are already free of the canvas
        // scale.
        lastLocal = Node.Rect!.ScreenToLocal(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        var local = Node.Rect!.ScreenToLocal(e.Position);
        var delta = Mask(local - lastLocal);
        lastLocal = local;
        MoveBy(delta);
        // The floor avoids dividing by zero on a frame without elapsed time.
        float dt = MathF.Max(World.Time.UnscaledDeltaTime, 1e-3f);
        // Averages with the previous estimate, so one uneven frame does not decide the glide.
        velocity = Vector2.Lerp(velocity, delta / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData e) => dragging = false;

    public void OnScroll(PointerEventData e)
    {
        // With both axes enabled the wheel moves vertically. One positive step lowers Y by 90,
        // towards the top of the content at 0.
        var delta = Vertical ? new Vector2(0, -e.ScrollDelta * WheelUnits) : new Vector2(e.ScrollDelta * WheelUnits, 0);
        velocity = Vector2.Zero;
        MoveBy(delta);
        Clamp(hard: true);
    }

    Vector2 Mask(Vector2 d) => new(Horizontal ? d.X : 0, Vertical ? d.Y : 0);

    void MoveBy(Vector2 delta)
    {
        if (Content?.Rect is { } c) c.AnchoredPosition += Mask(delta);
    }

    protected internal override void LateUpdate()
    {
        // While held, the content is neither glided nor pulled back, so a drag can take it past
        // its ends.
        if (dragging || Content?.Rect is null) return;
        float dt = World.Time.UnscaledDeltaTime;
        if (velocity.LengthSquared() > 1)
        {
            MoveBy(velocity * dt);
            velocity *= MathF.Pow(Deceleration, dt);
        }
        Clamp(hard: false);
    }

    /// <summary>How far the content is past its ends. The content hangs from the viewport's top left corner.</summary>
    Vector2 Overshoot()
    {
        var view = Node.Rect!.Rect.Size;
        var content = Content!.Rect!;
        var size = content.Rect.Size;
        var pos = content.AnchoredPosition;
        var o = Vector2.Zero;
        if (Vertical)
        {
            // Content 500 high in a view of 300 may range from 0 to 200: at 230 the overshoot is
            // 30, at -20 it is -20. Content that fits has only 0.
            float max = MathF.Max(0, size.Y - view.Y);
            o.Y = pos.Y < 0 ? pos.Y : pos.Y > max ? pos.Y - max : 0;
        }
        if (Horizontal)
        {
            // Horizontal positions run the other way, from minus the excess width up to 0.
            float min = -MathF.Max(0, size.X - view.X);
            o.X = pos.X > 0 ? pos.X : pos.X < min ? pos.X - min : 0;
        }
        return o;
    }

    void Clamp(bool hard)
    {
        var o = Overshoot();
        if (o == Vector2.Zero) return;
        if (hard) { MoveBy(-o); velocity = Vector2.Zero; return; }
        // The exponent makes the pull independent of frame rate: 0.1 seconds removes 90 percent of
        // the overshoot, 0.05 about 68.
        float k = 1 - MathF.Pow(Elasticity, World.Time.UnscaledDeltaTime * 10);
        MoveBy(-o * k);
        // Stops the glide on an axis that is clearly past its end, or it would work against the
        // pull back.
        if (MathF.Abs(o.Y) > 0.5f) velocity.Y = 0;
        if (MathF.Abs(o.X) > 0.5f) velocity.X = 0;
    }

    public void ScrollToTop()
    {
        if (Content?.Rect is not { } c) return;
        c.AnchoredPosition = new Vector2(c.AnchoredPosition.X, 0);
        velocity = Vector2.Zero;
    }
}
