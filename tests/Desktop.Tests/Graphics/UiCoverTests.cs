/*
 * Checks which parts of a view UiCover finds hidden under interface quads, and that the rest is
 * split into open rectangles without gaps or overlaps. One test uses chosen quads with known
 * answers, the other random opaque rectangles. Both build their list with Layout, run Find, and
 * pass the result to AssertTiles.
 */
using System.Numerics;
using CsCheck;
using Menagerie.Desktop.Graphics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Desktop.Tests.Graphics;

public sealed class UiCoverTests
{
    const int W = GlFixture.Width, H = GlFixture.Height;

    [Fact]
    public void Only_upright_opaque_quads_after_the_view_hide_it_and_the_open_rest_tiles_the_frame()
    {
        // Moving one corner by 10 leaves the quad no longer an upright rectangle, so it must hide
        // nothing.
        var rotated = Frames.Rect(new RectF(300, 600, 100, 100), Color.White);
        rotated.P2 += new Vector2(10, 0);
        var list = Layout(
            Frames.Rect(new RectF(-20, -30, 600, 400.5f), Color.White),
            Frames.Rect(new RectF(50, 500, 200, 200), Color.White.WithAlpha(0.99f)),
            rotated,
            Frames.Rect(new RectF(300, 800, 100, 100), Color.White, QuadKind.Glow),
            Frames.Rect(new RectF(20, 800, 200, 100), Color.White, clip: new RectF(0, 0, 120, H)),
            Frames.Rect(new RectF(400, 450, 10, 10), Color.White));
        var cover = new UiCover();

        // The scene is command 0, so the search starts at 1, where the quads follow. The entries
        // array has one slot per quad, all null here.
        cover.Find(list, 1, new AtlasEntry?[list.QuadCount], W, H);

        int m = UiCover.Margin;
        // The first quad is cut to the frame and its bottom edge, -30 + 400.5 = 370.5, drops to
        // the whole pixel 370. The clipped one keeps x 20 to 120, hence 100 wide. Both then shrink
        // by the margin on each side.
        Assert.Equal([new RectF(m, m, W - 2 * m, 370 - 2 * m), new RectF(20 + m, 800 + m, 100 - 2 * m, 100 - 2 * m)], cover.Hidden.ToArray());
        Assert.Equal((W - 2 * m) * (370 - 2 * m) + (100 - 2 * m) * (100 - 2 * m), cover.HiddenPixels);
        AssertTiles(cover);

        // Quads before the view's command are under it and hide nothing.
        cover.Find(list, 2, new AtlasEntry?[list.QuadCount], W, H);
        Assert.Equal(0, cover.Hidden.Length);
        Assert.Equal([new RectF(0, 0, W, H)], cover.Open.ToArray());
    }

    [Fact]
    public void Any_set_of_opaque_rectangles_leaves_open_exactly_what_they_do_not_hide()
    {
        // Negative corners and large sizes make rectangles hang over the frame's edges, and a
        // width or height of 0 gives empty ones. The list itself may be empty too.
        var rect = Gen.Select(Gen.Int[-60, W], Gen.Int[-60, H], Gen.Int[0, 400], Gen.Int[0, 600], (x, y, w, h) => new RectF(x, y, w, h));
        rect.List[0, 12].Sample(rects =>
        {
            var list = Layout([.. rects.Select(r => Frames.Rect(r, Color.White))]);
            var cover = new UiCover();
            cover.Find(list, 1, new AtlasEntry?[list.QuadCount], W, H);
            // Each hidden rectangle must fit inside a single source rectangle shrunk by the
            // margin, with one pixel of slack on each side for rounding.
            foreach (var h in cover.Hidden)
                Assert.Contains(rects, r => r.X + UiCover.Margin <= h.X + 1 && h.XMax <= r.XMax - UiCover.Margin + 1
                    && r.Y + UiCover.Margin <= h.Y + 1 && h.YMax <= r.YMax - UiCover.Margin + 1);
            AssertTiles(cover);
        }, iter: 300);
    }

    /// <summary>
    /// Puts the scene first and the quads after it in the given order; the command indexes passed
    /// to Find rely on this.
    /// </summary>
    static DrawList Layout(params Quad[] quads)
    {
        var list = Frames.New();
        list.Scene(new Vector3(0, 0, -6), ClearMode.Sky);
        foreach (var q in quads) list.Add(q);
        return list;
    }

    /// <summary>Every pixel is either hidden or in exactly one open rectangle, never both.</summary>
    static void AssertTiles(UiCover cover)
    {
        var hidden = cover.Hidden.ToArray();
        var open = cover.Open.ToArray();
        // Samples every third pixel each way, at its centre, so a point never lies on a
        // whole-pixel edge shared by two rectangles.
        for (int y = 0; y < H; y += 3)
            for (int x = 0; x < W; x += 3)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                bool isHidden = hidden.Any(r => r.Contains(p));
                int opens = open.Count(r => r.Contains(p));
                Assert.True(isHidden ? opens == 0 : opens == 1, $"({x}, {y}): hidden {isHidden}, in {opens} open rectangles");
            }
    }
}
