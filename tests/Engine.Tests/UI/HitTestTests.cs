/*
 * Checks where UI rects land on the screen and which node a pointer there reaches. The tests build
 * a canvas tree with Scenery, set a screen size where it matters, and then compare rect geometry,
 * RaycastTop and in one case the built draw list. Expected numbers follow from the 750 by 1334
 * canvas being scaled to fit the screen.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.Tests.Support;
using Menagerie.Engine.UI;

namespace Menagerie.Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void The_pointer_reaches_what_is_drawn_on_top()
    {
        using var t = new TestWorld();
        // The names mislead: Low has the greater SortingOrder, so its image must win although High
        // joins the scene later.
        var low = Scenery.Canvas(t.Scene, order: 5, name: "Low");
        var high = Scenery.Canvas(t.Scene, order: 1, name: "High");
        var under = Scenery.Image(low, "Later in a higher canvas", new Vector2(100, 100));
        Scenery.Image(high, "Earlier in a lower canvas", new Vector2(100, 100));
        var at = new Vector2(150, 150);
        Assert.Equal(under.Node, t.World.Events.RaycastTop(at)?.Node);

        // Covers 120 to 220 on both axes, so the point at 150 lies in both images of this canvas,
        // and the later sibling wins.
        var sibling = Scenery.Image(low, "Last sibling", new Vector2(120, 120));
        Assert.Equal(sibling.Node, t.World.Events.RaycastTop(at)?.Node);
    }

    [Fact]
    public void Groups_that_let_the_pointer_through_and_masks_are_respected()
    {
        using var t = new TestWorld();
        var canvas = Scenery.Canvas(t.Scene);
        var back = Scenery.Image(canvas, "Back", new Vector2(100, 100), new Vector2(300, 300));
        var front = Scenery.Image(canvas, "Front", new Vector2(100, 100), new Vector2(300, 300));
        // Front covers Back exactly, so Back can be hit only if the pointer passes through the
        // group.
        front.Node.Add(new CanvasGroup { BlocksRaycasts = false });
        Assert.Equal(back.Node, t.World.Events.RaycastTop(new Vector2(150, 150))?.Node);

        var mask = Scenery.Image(canvas, "Mask", new Vector2(500, 500), new Vector2(50, 50));
        // The mask's own image takes no hits, yet its RectMask must still limit its children.
        mask.RaycastTarget = false;
        mask.Node.Add(new RectMask());
        // Spans 300 to 900 on the canvas, while the mask shows only 500 to 550. So 520 hits the
        // child, and 600 lies inside the child but outside the mask.
        var inside = Scenery.Image(mask.Node, "Big child", new Vector2(-200, -200), new Vector2(600, 600));
        Assert.Equal(inside.Node, t.World.Events.RaycastTop(new Vector2(520, 520))?.Node);
        Assert.NotEqual(inside.Node, t.World.Events.RaycastTop(new Vector2(600, 600))?.Node);
    }

    [Fact]
    public void Layout_follows_anchors_pivots_and_the_canvas_scale()
    {
        using var t = new TestWorld();
        // Half the canvas size on both axes, so one canvas unit is half a pixel.
        t.World.Screen.Set(375, 667);
        var canvas = Scenery.Canvas(t.Scene);
        var panel = new Node("Panel");
        panel.MakeRect().Stretch(left: 50, bottom: 100, right: 50, top: 100);
        canvas.AddChild(panel);
        var badge = new Node("Badge");
        badge.MakeRect().Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(40, 20));
        panel.AddChild(badge);
        t.Frames();

        // 750 less 50 on both sides is 650, and 1334 less 100 at both ends is 1134.
        Assert.Equal(new Vector2(650, 1134), panel.Rect!.Size);
        var bounds = badge.Rect!.CanvasBounds;
        // The panel's top right corner is at (700, 1234), and the badge's corner sits 10 units in
        // from it on both axes.
        Assert.Equal(new Vector2(690, 1224), bounds.Max);
        // Local zero is the pivot, here the top right corner: (690, 1224) halved is (345, 612).
        Assert.Equal(new Vector2(345, 612), badge.Rect.LocalToScreen(new Vector2(0, 0)), new ToleranceComparer(0.01f));
        Assert.True(badge.Rect.ContainsScreenPoint(new Vector2(340, 608)));
    }

    [Fact]
    public void A_wide_screen_keeps_the_upright_canvas_in_its_middle_for_drawing_and_for_hits()
    {
        using var t = new TestWorld();
        t.World.Screen.Set(1920, 1080);
        var canvas = Scenery.Canvas(t.Scene);
        var panel = new Node("Panel");
        panel.MakeRect().Stretch();
        canvas.AddChild(panel);
        var corner = Scenery.Image(canvas, "Corner", Vector2.Zero, new Vector2(100, 100));
        // Parked past the left edge, as a screen that has slid away.
        var parked = Scenery.Image(canvas, "Parked", new Vector2(-200, 0), new Vector2(200, 200));
        t.Frames();

        // Height is the tighter fit: the scale is about 0.81, the canvas about 607 pixels wide,
        // and the margin on either side about 656.
        float scale = 1080f / 1334;
        float left = (1920 - 750 * scale) / 2;
        Assert.Equal(new Vector2(750, 1334), panel.Rect!.Size, new ToleranceComparer(0.01f));
        Assert.Equal(new Vector2(left, 0), corner.Node.Rect!.LocalToScreen(Vector2.Zero), new ToleranceComparer(0.01f));
        Assert.Equal(corner.Node, t.World.Events.RaycastTop(new Vector2(left + 10, 10))?.Node);
        // Left of the canvas lies only the 3D view: nothing there is drawn or touched.
        Assert.Null(t.World.Events.RaycastTop(new Vector2(left - 10, 10)));
        // The parked image does cover this point, so the missing hit above comes from the canvas
        // edge and not from the image lying elsewhere.
        Assert.True(parked.Node.Rect!.ContainsScreenPoint(new Vector2(left - 10, 10)));
    }

    [Fact]
    public void A_cover_dims_and_catches_a_wide_screen_from_edge_to_edge_and_narrows_with_an_upright_one()
    {
        using var t = new TestWorld();
        t.World.Screen.Set(1920, 1080);
        var canvas = Scenery.Canvas(t.Scene);
        // Deep in the tree, under a panel inset from the canvas, as a popup's dimming sits.
        var popup = new Node("Popup");
        popup.MakeRect().Stretch(40, 40, 40, 40);
        canvas.AddChild(popup);
        var dim = Scenery.Image(popup, "Dim", Vector2.Zero);
        dim.Node.Rect!.Stretch();
        // Without this the cover would stop at the popup's inset, well inside the canvas column.
        dim.Node.Rect.SpansScreenWidth = true;
        dim.Color = new Color(0, 0, 0, 0.5f);
        var panel = Scenery.Image(popup, "Panel", new Vector2(100, 100));
        t.Frames();

        // Both points lie far outside the canvas column, which runs from about 656 to 1264.
        foreach (var x in new[] { 5f, 1915f })
            Assert.Equal(dim.Node, t.World.Events.RaycastTop(new Vector2(x, 540))?.Node);
        Assert.Equal(panel.Node, t.World.Events.RaycastTop(Scenery.Center(panel.Node))?.Node);
        // The half-transparent black is used by this image alone, so the colour picks out its
        // quad.
        var drawn = new FrameBuilder().Build(t.World).Commands.OfType<QuadDraw>().SelectMany(d => d.Quads).Single(q => q.Color == dim.Color);
        Assert.Equal(0, MathF.Min(drawn.P0.X, drawn.P3.X), 0.01f);
        Assert.Equal(1920, MathF.Max(drawn.P1.X, drawn.P2.X), 0.01f);
        // The clip must widen with the quad, or the cover would be cut back to the canvas when
        // drawn.
        Assert.Equal(new RectF(0, 0, 1920, 1080), drawn.Clip);

        t.World.Screen.Set(750, 1334);
        // No frame runs after the resize, so the hit test itself must work with the new size. The
        // point lies in the popup's 40 unit inset, where only a widened cover reaches.
        Assert.Equal(dim.Node, t.World.Events.RaycastTop(new Vector2(5, 540))?.Node);
        // The width grows to the full 750 while the height keeps the popup's insets: 1334 less 80
        // is 1254.
        Assert.Equal(new Vector2(750, 1254), dim.Node.Rect.Size, new ToleranceComparer(0.01f));
    }

    sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant is the simple way to
        /// keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
