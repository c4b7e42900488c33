/*
 * Queues raw input events, runs frames of a TestWorld and checks what the input state and the
 * buttons make of them. Events are queued before the frame that should take them in, so several
 * can wait at once. The tests cover what must not be lost or confused then: quick clicks, a very
 * short key press, and a drag that begins on a button.
 */
using System.Numerics;
using Menagerie.Engine.Input;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.Tests.Support;
using Menagerie.Engine.UI;

namespace Menagerie.Engine.Tests.Input;

public class InputTests
{
    [Fact]
    public void Thirty_clicks_that_arrive_in_one_frame_are_thirty_presses_and_thirty_clicks()
    {
        using var t = new TestWorld();
        var canvas = Scenery.Canvas(t.Scene);
        var button = Scenery.Button(canvas, "B", new Vector2(100, 100));
        int clicks = 0, presses = 0;
        button.Clicked += () => clicks++;
        var at = Scenery.Center(button.Node);
        for (int i = 0; i < 30; i++)
        {
            t.World.Input.Enqueue(InputEvent.Down(at));
            t.World.Input.Enqueue(InputEvent.Up(at));
        }
        // PointerDown is looked at once after each frame, so thirty presses can be counted only if
        // they are spread over at least thirty frames; seventy leave room for all sixty events.
        for (int f = 0; f < 70; f++)
        {
            t.Frames();
            if (t.World.Input.PointerDown) presses++;
        }
        Assert.Equal(30, presses);
        Assert.Equal(30, clicks);
    }

    [Fact]
    public void A_key_press_shorter_than_a_frame_still_counts_as_held_in_that_frame()
    {
        using var t = new TestWorld();
        t.World.Input.Enqueue(InputEvent.Press(Key.Escape));
        t.World.Input.Enqueue(InputEvent.Release(Key.Escape));
        t.Frames();
        Assert.True(t.World.Input.GetKey(Key.Escape));
        Assert.True(t.World.Input.GetKeyDown(Key.Escape));
        // The release was queued before the first frame, yet it shows only from this one on.
        t.Frames();
        Assert.False(t.World.Input.GetKey(Key.Escape));
    }

    [Fact]
    public void A_drag_moves_past_the_threshold_before_it_starts_and_a_drag_is_no_click()
    {
        using var t = new TestWorld();
        var canvas = Scenery.Canvas(t.Scene);
        var button = Scenery.Button(canvas, "B", new Vector2(300, 300));
        var drag = button.Node.Add(new DragProbe());
        int clicks = 0;
        button.Clicked += () => clicks++;
        var at = Scenery.Center(button.Node);
        t.World.Input.Enqueue(InputEvent.Down(at));
        // Five pixels stay under the threshold, so no drag has begun after this frame; the later
        // move to forty passes it.
        t.World.Input.Enqueue(InputEvent.Move(at + new Vector2(5, 0)));
        t.Frames();
        Assert.Equal(0, drag.Began);
        t.World.Input.Enqueue(InputEvent.Move(at + new Vector2(40, 0)));
        t.World.Input.Enqueue(InputEvent.Up(at + new Vector2(40, 0)));
        t.Frames(3);
        Assert.Equal(1, drag.Began);
        Assert.Equal(1, drag.Ended);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// Sits on the button's own node, so the same pointer could lead to a click or a drag, and the
    /// test can tell which one came.
    /// </summary>
    sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public int Began, Ended;
        public void OnBeginDrag(PointerEventData e) => Began++;
        public void OnDrag(PointerEventData e) { }
        public void OnEndDrag(PointerEventData e) => Ended++;
    }
}
