/*
 * Checks QuadCutter, which cuts from each quad the parts that later opaque quads hide and returns
 * the rectangles left to draw. The first test follows a dimmer and other quads under a popup panel
 * with exact numbers. The second samples pixels of random runs and compares the pieces with
 * HiddenLater, a plain search through the later quads. Cut must run before PiecesOf, which answers
 * by the quad's index in the run.
 */
using System.Numerics;
using CsCheck;
using Menagerie.Desktop.Graphics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Desktop.Tests.Graphics;

public sealed class QuadCutterTests
{
    const int W = GlFixture.Width, H = GlFixture.Height;

    [Fact]
    public void A_dimmer_under_a_popup_panel_keeps_only_the_frame_around_it_and_a_quad_under_the_panel_goes()
    {
        var rotated = Frames.Rect(new RectF(100, 100, 50, 50), Color.White);
        // Moving a single corner makes the quad slanted, so it is no longer a plain rectangle.
        rotated.P2 += new Vector2(5, 0);
        Quad[] quads =
        [
            Frames.Rect(new RectF(200, 300, 80, 40), Color.White, QuadKind.Glow),
            rotated,
            Frames.Rect(new RectF(0, 0, W, H), Color.Black.WithAlpha(0.5f)),
            Frames.Rect(new RectF(40.5f, 60, 400, 700), Color.White),
            // Over the panel and see-through, so it hides nothing.
            Frames.Rect(new RectF(60, 80, 300, 300), Color.White.WithAlpha(0.9f)),
            // Clear, so it draws nothing.
            Frames.Rect(new RectF(60, 80, 300, 300), Color.White.WithAlpha(0.001f)),
        ];
        var cutter = new QuadCutter();

        cutter.Cut(quads, new AtlasEntry?[quads.Length], W, H);

        // Empty pieces with whole false mean that nothing is drawn. The flag has to be read as
        // well, since a quad drawn whole is not described by its pieces.
        Assert.True(cutter.PiecesOf(0, out bool whole).IsEmpty && !whole, "the glow under the panel");
        Assert.True(cutter.PiecesOf(1, out whole).IsEmpty && !whole, "the slanted quad under the panel");
        int m = UiCover.Margin;
        // The panel spans x 40.5 to 440.5, so the pixels it fills entirely run from 41 to 440,
        // which is 399 wide. The margin then comes off each side.
        var hole = new RectF(41 + m, 60 + m, 399 - 2 * m, 700 - 2 * m);
        var dimmer = cutter.PiecesOf(2, out _).ToArray();
        // The areas must add up to the frame less the hole. As no piece enters the hole, pieces
        // that overlapped would have to leave a gap elsewhere to reach this sum.
        Assert.Equal(W * H - hole.Width * hole.Height, dimmer.Sum(static p => p.Width * p.Height));
        Assert.DoesNotContain(dimmer, p => p.Intersect(hole) is { Width: > 0, Height: > 0 });
        Assert.Equal([new RectF(40.5f, 60, 400, 700)], cutter.PiecesOf(3, out _).ToArray());
        Assert.Equal([new RectF(60, 80, 300, 300)], cutter.PiecesOf(4, out _).ToArray());
        Assert.True(cutter.PiecesOf(5, out whole).IsEmpty && !whole, "the clear quad");
    }

    [Fact]
    public void Any_run_draws_every_pixel_that_shows_exactly_once_and_nothing_outside_its_quad_and_clip()
    {
        var rect = Gen.Select(Gen.Int[-60, W], Gen.Int[-60, H], Gen.Int[1, 400], Gen.Int[1, 600], (x, y, w, h) => new RectF(x, y, w, h));
        // Half the quads are opaque, half slanted and half clipped, independently, so opaque quads
        // that are slanted or clipped turn up as covers too.
        var quad = Gen.Select(rect, Gen.Bool, Gen.Bool, Gen.Bool, rect, (r, opaque, slanted, clipped, clip) =>
        {
            var q = Frames.Rect(r, Color.White.WithAlpha(opaque ? 1 : 0.5f), clip: clipped ? clip : default);
            if (slanted) q.P2 += new Vector2(7, 3);
            return q;
        });
        quad.Array[1, 14].Sample(quads =>
        {
            var cutter = new QuadCutter();
            cutter.Cut(quads, new AtlasEntry?[quads.Length], W, H);
            for (int i = 0; i < quads.Length; i++)
            {
                var pieces = cutter.PiecesOf(i, out bool whole).ToArray();
                var q = quads[i];
                // Taken over all four corners, because a moved P2 can reach beyond the rectangle.
                var bounds = RectF.FromMinMax(Vector2.Min(Vector2.Min(q.P0, q.P1), Vector2.Min(q.P2, q.P3)), Vector2.Max(Vector2.Max(q.P0, q.P1), Vector2.Max(q.P2, q.P3)));
                // Every seventh pixel each way is tried, at its centre, which keeps 150 runs of up
                // to 14 quads affordable.
                for (int y = 1; y < H; y += 7)
                    for (int x = 1; x < W; x += 7)
                    {
                        var p = new Vector2(x + 0.5f, y + 0.5f);
                        // A quad left whole has no pieces to look through, so its bounding box
                        // stands in for them.
                        int drawn = whole ? (bounds.Contains(p) ? 1 : 0) : pieces.Count(r => r.Contains(p));
                        bool shows = bounds.Contains(p) && q.Clip.Contains(p) && !HiddenLater(quads, i, p);
                        Assert.True(drawn <= 1, $"quad {i} draws ({x}, {y}) {drawn} times");
                        if (shows) Assert.True(drawn == 1, $"quad {i} leaves out ({x}, {y}), which shows");
                        // Pieces may reach the clip rounded out to whole pixels, but no further.
                        // Whole quads are passed over, as their drawn count comes from the bounds
                        // themselves.
                        if (drawn == 1 && !whole) Assert.True(bounds.Contains(p) && Outward(q.Clip).Contains(p), $"quad {i} draws ({x}, {y}) outside itself");
                    }
            }
        }, iter: 150);
    }

    /// <summary>A pixel an opaque upright quad after <paramref name="i"/> paints over for certain.</summary>
    static bool HiddenLater(Quad[] quads, int i, Vector2 p)
    {
        // Starts after i because quads are painted in order: only a later one can cover this one.
        for (int j = i + 1; j < quads.Length; j++)
        {
            var q = quads[j];
            // Upright means the third corner has the second's x and the fourth's y. A slanted quad
            // is not counted on to hide anything.
            bool upright = q.P2 == new Vector2(q.P1.X, q.P3.Y);
            var r = RectF.FromMinMax(q.P0, q.P2).Intersect(q.Clip).Intersect(new RectF(0, 0, W, H));
            // The point must lie inside the inward rectangle, not merely the quad, so a pixel
            // right at a cover's edge still counts as showing and has to be drawn.
            if (upright && q.Color.A >= 1 && UiCover.Inward(r).Contains(p)) return true;
        }
        return false;
    }

    static RectF Outward(RectF r) => RectF.FromMinMax(new Vector2(MathF.Floor(r.X), MathF.Floor(r.Y)), new Vector2(MathF.Ceiling(r.XMax), MathF.Ceiling(r.YMax)));
}
