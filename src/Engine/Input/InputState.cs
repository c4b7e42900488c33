using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Input;

/// <summary>
/// What the player is doing this frame. The host queues events as they come; each frame takes them in order
/// up to the point where one press would follow a release, so a click shorter than a frame still shows
/// as a press and a release, and many quick clicks are each seen in a frame of their own.
/// </summary>
public sealed class InputState(World world)
{
    const float MultiTapSeconds = 0.3f;
    const float MultiTapPixels = 40;

    readonly Queue<InputEvent> queue = new();
    readonly List<InputEvent> frameEvents = [];
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> pressed = [];
    readonly HashSet<Key> released = [];
    Touch touch;
    bool pointerHeld;
    bool pointerDown, pointerUp;
    double lastTapTime = -1;
    Vector2 lastTapPosition;
    int tapCount;

    /// <summary>Presses taken since the world started; the debug read-out shows it.</summary>
    public long PressCount { get; private set; }

    /// <summary>Events taken this frame, in order; the UI event system reads them.</summary>
    public IReadOnlyList<InputEvent> FrameEvents => frameEvents;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld => pointerHeld || pointerDown;
    public bool PointerDown => pointerDown;
    public bool PointerUp => pointerUp;
    /// <summary>Wheel steps this frame; positive away from the player.</summary>
    public float Wheel { get; private set; }

    public int TouchCount => pointerHeld || pointerDown || pointerUp ? 1 : 0;
    public Touch GetTouch(int index) => index == 0 && TouchCount > 0 ? touch : throw new ArgumentOutOfRangeException(nameof(index));

    public bool GetKey(Key key) => held.Contains(key) || pressed.Contains(key);
    public bool GetKeyDown(Key key) => pressed.Contains(key);
    public bool GetKeyUp(Key key) => released.Contains(key);

    /// <summary>Events waiting for a later frame.</summary>
    public int PendingEvents => queue.Count;

    public void Enqueue(InputEvent e) => queue.Enqueue(e);

    internal void BeginFrame()
    {
        frameEvents.Clear();
        pressed.Clear();
        released.Clear();
        pointerDown = pointerUp = false;
        Wheel = 0;
        var previous = PointerPosition;
        bool sawPointerUp = false, sawKeyUp = false;

        while (queue.Count > 0)
        {
            var e = queue.Peek();
            // A press and its release each get a frame, so per-frame readers see both.
            if (e.Kind == InputEventKind.PointerDown && (sawPointerUp || pointerDown)) break;
            if (e.Kind == InputEventKind.PointerUp && pointerDown) break;
            if (e.Kind == InputEventKind.KeyDown && (sawKeyUp || pressed.Contains(e.Key))) break;
            queue.Dequeue();
            frameEvents.Add(e);
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    pointerDown = true;
                    pointerHeld = true;
                    PressCount++;
                    PointerPosition = e.Position;
                    previous = e.Position;
                    CountTap(e.Position);
                    break;
                case InputEventKind.PointerMove:
                    PointerPosition = e.Position;
                    break;
                case InputEventKind.PointerUp:
                    PointerPosition = e.Position;
                    if (pointerHeld) { pointerUp = true; sawPointerUp = true; }
                    pointerHeld = false;
                    break;
                case InputEventKind.Wheel:
                    Wheel += e.Wheel;
                    PointerPosition = e.Position;
                    break;
                case InputEventKind.KeyDown:
                    pressed.Add(e.Key);
                    held.Add(e.Key);
                    break;
                case InputEventKind.KeyUp:
                    if (held.Remove(e.Key)) { released.Add(e.Key); sawKeyUp = true; }
                    break;
            }
        }

        touch.FingerId = 0;
        touch.DeltaPosition = pointerDown ? Vector2.Zero : PointerPosition - previous;
        touch.Position = PointerPosition;
        touch.TapCount = tapCount;
        touch.Phase = pointerDown ? TouchPhase.Began
            : pointerUp ? TouchPhase.Ended
            : touch.DeltaPosition != Vector2.Zero ? TouchPhase.Moved
            : TouchPhase.Stationary;
    }

    void CountTap(Vector2 position)
    {
        double now = world.Time.UnscaledNow;
        bool near = Vector2.Distance(position, lastTapPosition) < MultiTapPixels;
        tapCount = now - lastTapTime < MultiTapSeconds && near ? tapCount + 1 : 1;
        lastTapTime = now;
        lastTapPosition = position;
    }

    internal void EndFrame() { }

    /// <summary>Drops a held pointer, as when the window loses the mouse mid-drag.</summary>
    public void CancelPointer()
    {
        if (pointerHeld) queue.Enqueue(InputEvent.Up(PointerPosition));
    }
}
