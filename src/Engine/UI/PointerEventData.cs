using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>What the event system knows about the pointer while it is pressed or moving.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin bottom left.</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Node? PointerPress { get; internal set; }
    public Node? PointerDrag { get; internal set; }
    public Node? PointerEnter { get; internal set; }
    /// <summary>The topmost node under the pointer.</summary>
    public Node? Hit { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }
    public int ClickCount { get; internal set; }
    /// <summary>Wheel steps; positive away from the player.</summary>
    public float ScrollDelta { get; internal set; }
}
