/*
 * Replays the frame's input events in order and turns each into calls on handler components. An
 * event is raycast by walking the canvases, and its handler is then looked up from the hit node
 * towards the root. Down records the press and drag targets, Move may turn the press into a drag,
 * and Up settles click, drop and end of drag before clearing those targets. One PointerEventData
 * is reused throughout, so a handler that keeps it will see it change with later events.
 */
using System.Numerics;
using Menagerie.Engine.Input;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>
/// Sends the frame's pointer events to the UI: presses, clicks, drags, drops, hovering and the wheel,
/// each to the topmost graphic under the pointer that takes hits.
/// </summary>
public sealed class EventSystem(World world)
{
    readonly CanvasWalker walker = new();
    /// <summary>
    /// Filled in walk order, so the last entry is the topmost. Each query overwrites it.
    /// </summary>
    readonly List<(Graphic Graphic, CanvasWalker.State State)> hits = [];
    readonly PointerEventData data = new();
    /// <summary>
    /// The pixel under test, passed through a field because the visitor receives only the graphic
    /// and its state.
    /// </summary>
    Vector2 probe;
    bool pressed;

    /// <summary>How far, in canvas units, the pointer must move before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 8;

    public PointerEventData Pointer => data;

    /// <summary>Whether the pointer is over a graphic that takes hits.</summary>
    public bool IsPointerOverUI(Vector2 pixel) => RaycastTop(pixel) is not null;

    public bool IsPointerOverUI() => IsPointerOverUI(world.Input.PointerPosition);

    /// <summary>The graphics under a pixel that take hits, topmost first.</summary>
    public void RaycastAll(Vector2 pixel, List<Graphic> into)
    {
        Collect(pixel);
        // Walks backwards to give topmost first, and appends without clearing the caller's list.
        for (int i = hits.Count - 1; i >= 0; i--) into.Add(hits[i].Graphic);
    }

    public Graphic? RaycastTop(Vector2 pixel)
    {
        Collect(pixel);
        return hits.Count > 0 ? hits[^1].Graphic : null;
    }

    void Collect(Vector2 pixel)
    {
        hits.Clear();
        probe = pixel;
        walker.Walk(world, VisitForHit);
    }

    void VisitForHit(Graphic g, CanvasWalker.State s)
    {
        // The clip is compared in screen pixels, while HitTest below needs the point in the
        // graphic's own space.
        if (!g.RaycastTarget || !s.BlocksRaycasts || !s.Clip.Contains(probe)) return;
        if (g.HitTest(g.Rect.ScreenToLocal(probe))) hits.Add((g, s));
    }

    /// <summary>
    /// One non-interactable CanvasGroup on the node or above it is enough to refuse; a nested group
    /// cannot switch interaction back on.
    /// </summary>
    bool InteractableAt(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.Get<CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }

    internal void Process()
    {
        foreach (var e in world.Input.FrameEvents)
        {
            switch (e.Kind)
            {
                case InputEventKind.PointerDown: Down(e.Position); break;
                case InputEventKind.PointerMove: Move(e.Position); break;
                case InputEventKind.PointerUp: Up(e.Position); break;
                case InputEventKind.Wheel: Scroll(e.Position, e.Wheel); break;
            }
        }
    }

    /// <summary>
    /// The nearest node wins. Inactive or disabled components are passed over, so the search
    /// carries on to their ancestors.
    /// </summary>
    static T? Handler<T>(Node? from) where T : class
    {
        for (var n = from; n is not null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    static Node? HandlerNode<T>(Node? from) where T : class => (Handler<T>(from) as Component)?.Node;

    void Down(Vector2 p)
    {
        var hit = RaycastTop(p)?.Node;
        // A refused hit becomes null rather than falling through to the graphic beneath, so the
        // press still stops here but reaches no handler.
        if (hit is not null && !InteractableAt(hit)) hit = null;
        pressed = true;
        data.Position = p;
        data.PressPosition = p;
        data.Delta = Vector2.Zero;
        data.Hit = hit;
        data.Dragging = false;
        data.EligibleForClick = true;
        data.ScrollDelta = 0;
        UpdateHover(hit);
        var down = Handler<IPointerDownHandler>(hit);
        down?.OnPointerDown(data);
        // Falls back to the click handler's node, so that a component with no down handler can
        // still be matched on release.
        data.PointerPress = (down as Component)?.Node ?? HandlerNode<IPointerClickHandler>(hit);
        // Looked up separately from the press: a button inside a ScrollRect takes the press while
        // the ScrollRect takes the drag.
        data.PointerDrag = HandlerNode<IDragHandler>(hit);
    }

    void Move(Vector2 p)
    {
        // Must come before Position is overwritten, since it is the step from the previous event.
        data.Delta = p - data.Position;
        data.Position = p;
        var hit = RaycastTop(p)?.Node;
        data.Hit = hit;
        UpdateHover(hit);
        if (!pressed) return;
        if (data.PointerDrag is { } drag && !data.Dragging)
        {
            // Positions are pixels but the threshold is in canvas units: 8 units at a scale factor
            // of 2 need 16 pixels.
            float scale = drag.Rect?.RootCanvas?.ScaleFactor ?? 1;
            if (Vector2.Distance(p, data.PressPosition) >= DragThreshold * scale)
            {
                data.Dragging = true;
                data.EligibleForClick = false;
                Handler<IBeginDragHandler>(drag)?.OnBeginDrag(data);
            }
        }
        // The move that starts a drag also delivers its first OnDrag. The node is checked again
        // because a handler may have destroyed it.
        if (data.Dragging && Node.Alive(data.PointerDrag)) Handler<IDragHandler>(data.PointerDrag)?.OnDrag(data);
    }

    void Up(Vector2 p)
    {
        if (!pressed) return;
        pressed = false;
        data.Delta = p - data.Position;
        data.Position = p;
        var hit = RaycastTop(p)?.Node;
        data.Hit = hit;
        var press = data.PointerPress;
        if (Node.Alive(press)) Handler<IPointerUpHandler>(press)?.OnPointerUp(data);
        var clickTarget = HandlerNode<IPointerClickHandler>(hit);
        // Press and release must resolve to the same click node, not the same graphic, so pressing
        // a button's label and releasing on its icon still clicks.
        if (data.EligibleForClick && clickTarget is not null && clickTarget == HandlerNode<IPointerClickHandler>(press) && InteractableAt(clickTarget))
        {
            data.ClickCount++;
            Handler<IPointerClickHandler>(clickTarget)?.OnPointerClick(data);
        }
        if (data.Dragging)
        {
            // The drop comes before the end of the drag, while Dragging and PointerDrag are still
            // set, so the target can see what was dropped.
            Handler<IDropHandler>(hit)?.OnDrop(data);
            if (Node.Alive(data.PointerDrag)) Handler<IEndDragHandler>(data.PointerDrag)?.OnEndDrag(data);
        }
        data.Dragging = false;
        data.PointerPress = null;
        data.PointerDrag = null;
    }

    void Scroll(Vector2 p, float amount)
    {
        data.ScrollDelta = amount;
        data.Position = p;
        var hit = RaycastTop(p)?.Node;
        Handler<IScrollHandler>(hit)?.OnScroll(data);
        data.ScrollDelta = 0;
    }

    void UpdateHover(Node? hit)
    {
        // Nodes that only handle exit are tracked too. Comparing handler nodes means that moving
        // between children of one handler raises nothing.
        var enter = HandlerNode<IPointerEnterHandler>(hit) ?? HandlerNode<IPointerExitHandler>(hit);
        if (enter == data.PointerEnter) return;
        if (Node.Alive(data.PointerEnter)) Handler<IPointerExitHandler>(data.PointerEnter)?.OnPointerExit(data);
        data.PointerEnter = enter;
        if (enter is not null) Handler<IPointerEnterHandler>(enter)?.OnPointerEnter(data);
    }

    /// <summary>Forgets a press in progress, as when the game pauses.</summary>
    public void Reset()
    {
        // With this false, a later release is ignored by Up, so no click or drop follows.
        pressed = false;
        data.Dragging = false;
        data.PointerPress = data.PointerDrag = null;
    }
}
