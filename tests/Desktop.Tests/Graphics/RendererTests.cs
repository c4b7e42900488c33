/*
 * Draws small frames with the real GL renderer and checks the pixels that come back, along with
 * the renderer's counts of work done. A test builds a list with Frames, passes it to the shared
 * GlFixture, whose Draw renders it to the end and reads it back, and then samples the result with
 * the origin at the bottom left. Tests that need an unfinished frame or their own clock call
 * Render inside gl.Run, on the thread that owns the context. The fixture's text raster and
 * portrait hooks outlive a test, so counts are taken as differences and hooks are put back.
 */
using System.Numerics;
using System.Text;
using Menagerie.Desktop.Graphics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Desktop.Tests.Graphics;

/// <summary>
/// Membership of the collection gives the class the shared fixture and keeps it from running beside
/// another class that uses the same context.
/// </summary>
[Collection(GlCollection.Name)]
public sealed class RendererTests(GlFixture gl)
{
    /// <summary>
    /// Black is also the colour expected where a frame without a sky has nothing drawn.
    /// </summary>
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Black = new(0, 0, 0);

    [Fact]
    public void A_solid_quad_lands_where_drawn_is_cut_by_its_clip_and_blends_over_what_is_there()
    {
        var list = Frames.New();
        // The quad spans x 100 to 300 and its clip ends at 200, so (180, 350) must be red and
        // (250, 300) must not.
        list.Add(Frames.Rect(new RectF(100, 200, 200, 200), Red, clip: new RectF(0, 0, 200, GlFixture.Height)));
        list.Add(Frames.Rect(new RectF(120, 220, 40, 40), Color.White.WithAlpha(0.5f)));

        var frame = gl.Draw(list);

        Assert.True(frame.Near(180, 350, Red), $"inside: {frame.At(180, 350)}");
        Assert.True(frame.Near(250, 300, Black), $"clipped: {frame.At(250, 300)}");
        Assert.True(frame.Near(50, 300, Black), $"left of it: {frame.At(50, 300)}");
        Assert.True(frame.Near(150, 420, Black), $"above it: {frame.At(150, 420)}");
        // Half white over red is 0.5 + 0.5 for red and 0.5 + 0 for the other two channels.
        Assert.True(frame.Near(140, 240, new Color(1, 0.5f, 0.5f)), $"half white over red: {frame.At(140, 240)}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lit_sphere_is_brighter_towards_the_sun_and_has_a_warm_rim_on_its_shaded_edge(bool mirrored)
    {
        var list = Frames.New();
        var pass = list.Scene(new Vector3(0, 0, -6));
        // Sunlight travels right, so the sun is on the left of the picture.
        pass.Light.SunDirection = Vector3.UnitX;
        // A mirrored ball is the same ball, lit the same.
        pass.Add(new MeshBuilder(detail: 2).Sphere(Vector3.Zero, 1, Color.Hex("#8FD65A")).Build("ball"), Material.Toon,
            mirrored ? Matrix4x4.CreateScale(-1, 1, 1) : Matrix4x4.Identity);

        var frame = gl.Draw(list, mirrored ? "lit-sphere-mirrored" : "lit-sphere");

        int cx = GlFixture.Width / 2, cy = GlFixture.Height / 2;
        int radius = Radius(frame, cx, cy);
        // A ball of radius 1 seen from 6 units at 40 degrees comes to about 223 pixels: 480 / tan
        // 20° is 1319, times 1 / √35. The range leaves room for tessellation and shading at the
        // edge.
        Assert.InRange(radius, 180, 260);
        float sunSide = frame.Brightness(cx - radius / 2, cy), shadeSide = frame.Brightness(cx + radius / 2, cy);
        Assert.True(sunSide > shadeSide + 0.08f, $"sun side {sunSide}, shade side {shadeSide}");
        // Three pixels inside the outline on the side away from the sun, where the rim light
        // should show, compared with a point halfway out on the same side.
        var edge = frame.At(cx + radius - 3, cy);
        var inside = frame.At(cx + radius / 2, cy);
        Assert.True(edge.R > inside.R + 0.05f, $"rim {edge} against {inside}");
        // The rim must add more red than blue, not just more light.
        Assert.True(edge.R - inside.R > edge.B - inside.B, "the rim is warm");
    }

    [Fact]
    public void The_views_slanted_edges_come_out_smoothed_while_the_ui_over_it_stays_crisp()
    {
        var list = Frames.New();
        var pass = list.Scene(new Vector3(0, 0, -6), ClearMode.Sky);
        // Unlit black against a bright sky, so brightness along a row tells directly how much of a
        // pixel the ball covers.
        pass.Add(new MeshBuilder(detail: 3).Sphere(Vector3.Zero, 1, Black).Build("ball"), Material.Unlit);
        list.Add(Frames.Rect(new RectF(40, 40, 100, 100), Color.White));

        var frame = gl.Draw(list, "smoothed-edges");

        // Across the ball's edge where it runs at about 45°, each row should pass through a part-covered shade.
        int cx = GlFixture.Width / 2, cy = GlFixture.Height / 2;
        // Counts the rows in which a pixel between ball and sky has a shade of its own, rather
        // than a jump from one to the other.
        int softRows = 0;
        for (int y = cy + 120; y < cy + 140; y++)
        {
            // Read afresh for each row, at the right border, since the sky changes colour with
            // height.
            float sky = frame.Brightness(GlFixture.Width - 1, y);
            int x = cx;
            while (x < GlFixture.Width - 1 && frame.Brightness(x, y) < 0.1f * sky) x++;
            // The walk ended on the first pixel that is no longer nearly black. If it or its
            // neighbour is still short of 90% of the sky, the edge is soft in this row.
            if (frame.Brightness(x, y) < 0.9f * sky || frame.Brightness(x + 1, y) < 0.9f * sky) softRows++;
        }
        Assert.True(softRows >= 15, $"{softRows} of 20 rows soft across the edge");
        // The panel fills x 40 to 140, so columns 40 and 139 are its first and last. Smoothing
        // that ran over the UI would mix sky into them.
        Assert.True(frame.Near(40, 90, Color.White), $"the panel's own edge: {frame.At(40, 90)}");
        Assert.True(frame.Near(139, 90, Color.White), $"the panel's other edge: {frame.At(139, 90)}");
    }

    [Fact]
    public void The_view_under_an_opaque_panel_is_left_undrawn_without_changing_the_picture()
    {
        // A panel over the lower half of a big ball, once fully opaque and once just see-through.
        Pixels Draw(float panelAlpha, out int hidden)
        {
            var list = Frames.New();
            var pass = list.Scene(new Vector3(0, 0, -4), ClearMode.Sky);
            pass.Add(new MeshBuilder(detail: 3).Sphere(Vector3.Zero, 1, Color.Hex("#8FD65A")).Build("ball"), Material.Toon);
            // The panel hangs over the left, right and bottom borders, which leaves its top at y =
            // 400 as the only edge in view.
            list.Add(Frames.Rect(new RectF(-10, -10, GlFixture.Width + 20, 410), Color.Hex("#FFF6E3").WithAlpha(panelAlpha)));
            // A see-through quad from y 300 to 500 lies across the panel's top, partly over the
            // hidden view and partly over the visible one.
            list.Add(Frames.Rect(new RectF(100, 300, 100, 200), Red.WithAlpha(0.5f)));
            var frame = gl.Draw(list, $"covered-view-{panelAlpha}");
            // Read after Draw has returned, so the counts belong to the frame just drawn.
            hidden = gl.Renderer.Stats.HiddenPixels;
            return frame;
        }

        var covered = Draw(1, out int hiddenPixels);
        var seeThrough = Draw(0.99f, out int noneHidden);

        // At 0.99 the view still shows faintly through, so no pixel of it may be left out. This
        // frame is the reference for the other.
        Assert.Equal(0, noneHidden);
        // The panel covers 540 × 400 = 216,000 pixels in the frame. The lower bound, 532 × 390 =
        // 207,480, allows for a narrow margin kept at its edges.
        Assert.InRange(hiddenPixels, (GlFixture.Width - 8) * 390, GlFixture.Width * 400);
        // The edge filter may walk a few pixels into the undrawn part, so the rows right by the panel's top are left out.
        const int Near = 24;
        int differing = 0;
        for (int y = 0; y < GlFixture.Height; y += 2)
            for (int x = 0; x < GlFixture.Width; x += 2)
            {
                if (Math.Abs(y - 400) < Near) continue;
                // A 0.99 panel lets 1% of what is beneath through, up to 2.55 of 255 levels, so
                // the two frames may differ by that much plus rounding.
                if (!covered.Near(x, y, seeThrough.At(x, y), 3.5f / 255)) differing++;
            }
        Assert.Equal(0, differing);
        Assert.True(covered.Near(270, 200, Color.Hex("#FFF6E3")), $"the panel {covered.At(270, 200)}");
        // Makes sure there was a ball to compare at all: two frames of bare sky would agree as
        // well.
        Assert.False(covered.Near(270, 600, covered.At(20, 900), 0.1f), $"the ball above it {covered.At(270, 600)} against the sky {covered.At(20, 900)}");
    }

    [Fact]
    public void Quads_under_an_opaque_panel_are_cut_away_without_changing_the_picture()
    {
        // A dimmer, a sprite half under the panel and clipped on a half pixel, and text on the panel: once with
        // the panel opaque, and once just see-through, which hides nothing.
        var sprite = SvgSpriteDecoder.Decode("quarters.svg", Encoding.UTF8.GetBytes(Quarters))!;
        var layout = new TextLayout(new TextRequest { Color = new Color(0, 0, 1) }, new Vector2(10, 5), 20, 1, false, null);
        Pixels Draw(float panelAlpha, out long pixels)
        {
            var list = Frames.New();
            list.Add(Frames.Rect(new RectF(60, 500, 300, 200), Green));
            list.Add(Frames.Rect(new RectF(0, 0, GlFixture.Width, GlFixture.Height), Black.WithAlpha(0.5f)));
            // The sprite starts at x 30.25 and its clip ends at x 80.5 and y 330.5, so both the
            // quad and its clip cut through pixels, where a careless cut would show as a changed
            // row or column.
            list.Add(Frames.Rect(new RectF(30.25f, 250.75f, 280, 140), Color.White, QuadKind.Sprite, sprite, scale: 14, clip: new RectF(0, 0, 80.5f, 330.5f)));
            list.Add(Frames.Rect(new RectF(100.5f, 300, 340, 500), Color.Hex("#FFF6E3").WithAlpha(panelAlpha)));
            list.Add(Frames.Rect(new RectF(150, 600, 200, 100), Color.White, QuadKind.Text, layout, scale: 20));
            var frame = gl.Draw(list, $"cut-quads-{panelAlpha}");
            pixels = gl.Renderer.Stats.QuadPixels;
            return frame;
        }

        var cut = Draw(1, out long cutPixels);
        var whole = Draw(0.99f, out long wholePixels);

        // At least the dimmer under the panel, and never more than the dimmer, the green and the sprite there.
        Assert.InRange(wholePixels - cutPixels, 335 * 495, 340 * 500 + 260 * 200 + 150 * 140);
        // Each pixel is compared, edges included, since a cut in the wrong place may show in only
        // one row or column.
        int differing = 0;
        for (int y = 0; y < GlFixture.Height; y++)
            for (int x = 0; x < GlFixture.Width; x++)
                if (!cut.Near(x, y, whole.At(x, y), 3.5f / 255)) differing++;
        Assert.Equal(0, differing);
        Assert.True(cut.Near(200, 650, new Color(0, 0, 1)), $"the text on the panel {cut.At(200, 650)}");
        // This point is in the left half and the lower half of the sprite, which is its blue
        // quarter.
        Assert.True(cut.Near(60, 280, new Color(0, 0, 1)), $"the sprite beside it {cut.At(60, 280)}");
    }

    [Fact]
    public void A_picture_is_shaded_only_over_its_ink_and_looks_as_it_does_drawn_whole()
    {
        // A small dot in a large clear canvas: magnified, mirrored, shrunk, clipped through the dot on a half
        // pixel, and a text. Each quad is drawn once as it is, and once with its corners listed from the next
        // one, which covers the same pixels with the same texture but leaves the quad whole and untrimmed.
        var sprite = SvgSpriteDecoder.Decode("dot.svg", Encoding.UTF8.GetBytes(Dot))!;
        var layout = new TextLayout(new TextRequest { Color = new Color(0, 0, 1) }, new Vector2(10, 3), 20, 1, false, null);
        // Swapping the texture corners in left and right pairs mirrors the picture while the quad
        // itself stays upright.
        var mirrored = Frames.Rect(new RectF(260.5f, 40.25f, 200, 200), Color.White, QuadKind.Sprite, sprite);
        (mirrored.Uv0, mirrored.Uv1, mirrored.Uv2, mirrored.Uv3) = (mirrored.Uv1, mirrored.Uv0, mirrored.Uv3, mirrored.Uv2);
        Quad[] quads =
        [
            Frames.Rect(new RectF(20.3f, 40.6f, 200, 200), Color.White, QuadKind.Sprite, sprite),
            mirrored,
            Frames.Rect(new RectF(30.7f, 300.2f, 100, 100), Color.White.WithAlpha(0.8f), QuadKind.Sprite, sprite, scale: 4),
            Frames.Rect(new RectF(200, 300, 200, 200), Color.White, QuadKind.Sprite, sprite, clip: new RectF(0, 0, 350.5f, 460.5f)),
            Frames.Rect(new RectF(100, 600, 200, 60), Color.White, QuadKind.Text, layout, scale: 20),
        ];
        Pixels Draw(bool whole, out long pixels)
        {
            // Over a 3D view, as in the lobby, so the frame is not multisampled.
            var list = Frames.New();
            list.Scene(new Vector3(0, 0, -6));
            list.Add(Frames.Rect(new RectF(0, 0, GlFixture.Width, GlFixture.Height), Green.WithAlpha(0.5f)));
            // Each corner keeps its texture coordinate, so the picture is the same. The third
            // corner, though, no longer has the second's x and the fourth's y, which is what marks
            // a quad as upright.
            foreach (var q in quads)
                list.Add(whole ? q with { P0 = q.P1, P1 = q.P2, P2 = q.P3, P3 = q.P0, Uv0 = q.Uv1, Uv1 = q.Uv2, Uv2 = q.Uv3, Uv3 = q.Uv0 } : q);
            var frame = gl.Draw(list, $"ink-{whole}");
            pixels = gl.Renderer.Stats.QuadPixels;
            return frame;
        }

        var trimmed = Draw(false, out long trimmedPixels);
        var whole = Draw(true, out long wholePixels);

        // Most of each clear canvas, and never more than all of the pictures.
        Assert.InRange(wholePixels - trimmedPixels, 90_000, 3 * 200 * 200 + 100 * 100);
        // The colours are identical in both draws, so the tolerance is only 1.5 levels, enough for
        // rounding but not for a missing edge pixel.
        int differing = 0;
        for (int y = 0; y < GlFixture.Height; y++)
            for (int x = 0; x < GlFixture.Width; x++)
                if (!trimmed.Near(x, y, whole.At(x, y), 1.5f / 255)) differing++;
        Assert.Equal(0, differing);
        // The dot's centre is at 0.75 of the width and 0.7 of the height from the bottom: 20.3 +
        // 150 and 40.6 + 140. Mirrored, it sits at 0.25 of the width, 260.5 + 50.
        Assert.True(trimmed.Near(170, 180, Red), $"the magnified dot {trimmed.At(170, 180)}");
        Assert.True(trimmed.Near(310, 180, Red), $"the mirrored dot {trimmed.At(310, 180)}");
        // Here the dot is centred on (350, 440) with a radius of 25 and the clip ends at x =
        // 350.5. Column 349 therefore shows it, while 352 would be red too if the clip were
        // ignored.
        Assert.True(trimmed.Near(349, 440, Red), $"the clipped dot inside its clip {trimmed.At(349, 440)}");
        Assert.False(trimmed.Near(352, 440, Red, 0.3f), $"the clipped dot outside its clip {trimmed.At(352, 440)}");
        Assert.True(trimmed.Near(200, 630, new Color(0, 0, 1)), $"the text {trimmed.At(200, 630)}");
    }

    /// <summary>
    /// The circle covers about 5% of the canvas (25π of 1600 units), so nearly all of a quad
    /// showing it is clear. It sits off centre both ways, so a flipped picture would be noticed.
    /// </summary>
    const string Dot = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40" viewBox="0 0 40 40">
          <circle cx="30" cy="12" r="5" fill="#FF0000"/>
        </svg>
        """;

    /// <summary>How far right of the centre the picture stays lit.</summary>
    static int Radius(Pixels frame, int cx, int cy)
    {
        // Walks right from the centre while the next pixel is brighter than 0.05 and stops at the
        // last column. It needs a lit centre and a dark background: against a sky it would run to
        // the border.
        int x = cx;
        while (x < frame.Width - 1 && frame.Brightness(x + 1, cy) > 0.05f) x++;
        return x - cx;
    }

    /// <summary>
    /// Four colours in four quarters tell a flip or a turn apart. The view box is twice the stated
    /// size, so lengths given in its units, the slices included, are halved in the sprite.
    /// </summary>
    const string Quarters = """
        <svg xmlns="http://www.w3.org/2000/svg" width="20" height="10" viewBox="0 0 40 20" data-slice="4 2 4 2">
          <rect x="0" y="0" width="20" height="10" fill="#FF0000"/>
          <rect x="20" y="0" width="20" height="10" fill="#00FF00"/>
          <rect x="0" y="10" width="20" height="10" fill="#0000FF"/>
          <rect x="20" y="10" width="20" height="10" fill="#FFFF00"/>
        </svg>
        """;

    [Fact]
    public void A_vector_sprite_is_sized_from_its_file_and_drawn_the_right_way_up()
    {
        var sprite = SvgSpriteDecoder.Decode("quarters.svg", Encoding.UTF8.GetBytes(Quarters))!;
        Assert.Equal(new Vector2(20, 10), sprite.Size);
        // The slices 4 2 4 2 are in view box units. At 20 pixels for 40 units they become 2 1 2 1.
        Assert.Equal(new Vector4(2, 1, 2, 1), sprite.Border);

        var list = Frames.New();
        list.Add(Frames.Rect(new RectF(100, 100, 200, 100), Color.White, QuadKind.Sprite, sprite, scale: 10));
        // Tinted: the colour multiplies the picture.
        list.Add(Frames.Rect(new RectF(100, 300, 200, 100), new Color(1, 1, 1, 0.5f), QuadKind.Sprite, sprite, scale: 10));
        var frame = gl.Draw(list, "sprite");

        // Pixels count from the bottom, so y = 175 lies in the upper half of a quad spanning 100
        // to 200, and red, first in the file, has to be there.
        Assert.True(frame.Near(150, 175, Red), $"top left {frame.At(150, 175)}");
        Assert.True(frame.Near(250, 175, Green), $"top right {frame.At(250, 175)}");
        Assert.True(frame.Near(150, 125, new Color(0, 0, 1)), $"bottom left {frame.At(150, 125)}");
        Assert.True(frame.Near(250, 125, new Color(1, 1, 0)), $"bottom right {frame.At(250, 125)}");
        // The yellow quarter at half alpha over black gives 0.5 in red and green.
        Assert.True(frame.Near(250, 325, new Color(0.5f, 0.5f, 0)), $"half faded {frame.At(250, 325)}");
    }

    [Theory]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 32'/>", 64, 32)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='48px' viewBox='0 0 64 32'/>", 48, 24)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='10' height='12'/>", 10, 12)]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg'/>", 0, 0)]
    [InlineData("<html/>", 0, 0)]
    [InlineData("not xml", 0, 0)]
    public void A_vector_sprite_takes_its_size_from_width_and_height_or_the_view_box(string svg, float width, float height)
    {
        var sprite = SvgSpriteDecoder.Decode("x.svg", Encoding.UTF8.GetBytes(svg));
        // A missing sprite counts as size zero, so the cases expecting 0 by 0 accept either no
        // sprite or one without a size. With only a width of 48 and a 64 by 32 view box, the
        // height follows the proportions: 24.
        Assert.Equal(new Vector2(width, height), sprite?.Size ?? Vector2.Zero);
    }

    [Fact]
    public void A_text_is_rasterised_once_per_scale_step_and_spans_its_box()
    {
        var layout = new TextLayout(new TextRequest { Color = new Color(0, 0, 1) }, new Vector2(10, 5), 20, 1, false, null);
        // The raster is shared with the other tests, so its counter is only meaningful as a
        // difference.
        int before = gl.Text.Calls;
        Pixels? frame = null;
        foreach (float scale in new[] { 10f, 10f, 10.5f })
        {
            var list = Frames.New();
            list.Add(Frames.Rect(new RectF(100, 100, 100, 50), Color.White, QuadKind.Text, layout, scale));
            frame = gl.Draw(list);
        }
        // Scales 10 and 10.5 fall in the same step, so the second and third frames reuse the first
        // picture.
        Assert.Equal(1, gl.Text.Calls - before);
        Assert.True(frame!.Near(150, 125, new Color(0, 0, 1)), $"middle {frame.At(150, 125)}");
        // The box ends at y = 150. Ink at 160 would mean that the picture was drawn taller than
        // its quad.
        Assert.True(frame.Near(150, 160, Black), $"above {frame.At(150, 160)}");

        var bigger = Frames.New();
        bigger.Add(Frames.Rect(new RectF(100, 100, 200, 100), Color.White, QuadKind.Text, layout, 20));
        gl.Draw(bigger);
        // Doubling the scale leaves the step, so the same layout is rasterised a second time.
        Assert.Equal(2, gl.Text.Calls - before);
    }

    [Fact]
    public void Pictures_age_by_the_clock_the_renderer_is_given_not_the_wall()
    {
        var layout = new TextLayout(new TextRequest { Color = new Color(0, 0, 1) }, new Vector2(10, 5), 20, 1, false, null);
        var list = Frames.New();
        list.Add(Frames.Rect(new RectF(100, 100, 100, 50), Color.White, QuadKind.Text, layout, 10));
        double now = 0;
        // The renderer is created, used and disposed within one job, because its GL calls must
        // come from the thread that owns the context. Its clock reads the captured variable, so
        // setting now moves time for it alone.
        var calls = gl.Run(() =>
        {
            using var renderer = new GlRenderer(gl.Gl, gl.Text, _ => null, () => now);
            int before = gl.Text.Calls;
            renderer.Render(list);
            now = 2;
            // Two seconds after it was last shown the text is still held, so this frame adds no
            // call to the raster.
            renderer.Render(list);
            int kept = gl.Text.Calls - before;
            // Eight seconds of the frames' time unseen, in no time at all on the wall: let go, drawn afresh.
            now = 10;
            renderer.Render(list);
            return (kept, again: gl.Text.Calls - before);
        });
        // One call by the second frame and two in all: the picture was kept over two seconds and
        // dropped over eight.
        Assert.Equal((1, 2), calls);
    }

    [Fact]
    public void New_texts_past_a_frames_rasterising_time_fill_in_over_later_frames_and_one_clipped_away_is_never_rasterised()
    {
        var blue = new Color(0, 0, 1);
        var list = Frames.New();
        for (int i = 0; i < 6; i++)
        {
            var layout = new TextLayout(new TextRequest { Color = blue }, new Vector2(30, 15), 20, 1, false, null);
            list.Add(Frames.Rect(new RectF(20 + i * 85, 100, 60, 30), Color.White, QuadKind.Text, layout, scale: 2));
        }
        var hidden = new TextLayout(new TextRequest { Color = blue }, new Vector2(30, 15), 20, 1, false, null);
        // The clip ends at y = 300 and the quad starts at 600, so no part of it can show.
        list.Add(Frames.Rect(new RectF(100, 600, 60, 30), Color.White, QuadKind.Text, hidden, scale: 2, clip: new RectF(0, 0, 540, 300)));

        gl.Text.Delay = TimeSpan.FromMilliseconds(4);
        int before = gl.Text.Calls;
        // Render may put work off to a later frame, unlike Draw, which completes it. The counts
        // are read in the same job, before another frame can replace them.
        var (rasterised, deferred) = gl.Run(() =>
        {
            gl.Renderer.Render(list);
            return (gl.Renderer.Stats.Rasterised, gl.Renderer.Stats.Deferred);
        });
        var frame = gl.Draw(list);
        // The delay belongs to the shared raster and would slow the tests that follow.
        gl.Text.Delay = TimeSpan.Zero;

        // Four milliseconds each against a budget of six: one or two in the first frame, the rest later.
        Assert.InRange(rasterised, 1, 2);
        // Each of the six visible texts was either rasterised or put off. The clipped one must be
        // in neither count, or the sum would be seven.
        Assert.Equal(6 - rasterised, deferred);
        // Across both frames each visible text is rasterised exactly once, and the clipped one not
        // at all.
        Assert.Equal(6, gl.Text.Calls - before);
        for (int i = 0; i < 6; i++) Assert.True(frame.Near(50 + i * 85, 115, blue), $"text {i}: {frame.At(50 + i * 85, 115)}");
    }

    [Fact]
    public void A_rigged_mesh_follows_its_own_bone_matrices()
    {
        var b = new MeshBuilder();
        b.With(bone: 0, build: m => m.RoundedBox(new Vector3(-1, 0, 0), new Vector3(0.8f), 0.1f, Color.White));
        b.With(bone: 1, build: m => m.RoundedBox(new Vector3(1, 0, 0), new Vector3(0.8f), 0.1f, Color.White));
        var mesh = b.Build("two bones");
        var list = Frames.New();
        var pass = list.Scene(new Vector3(0, 0, -6));
        // Matrices 0 and 1 pose the first copy and 2 and 3 the second. Only matrix 1 moves
        // anything, so a copy reading from the wrong offset would show its right box at the wrong
        // height.
        pass.Bones.AddRange([Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, 1.5f, 0), Matrix4x4.Identity, Matrix4x4.Identity]);
        pass.Meshes.Add(new MeshDraw { Mesh = mesh, Material = Material.Unlit, World = Matrix4x4.Identity, Tint = Color.White, BoneOffset = 0, BoneCount = 2 });
        // The same mesh again, lower down and unposed: its bones come from further along the list.
        pass.Meshes.Add(new MeshDraw { Mesh = mesh, Material = Material.Unlit, World = Matrix4x4.CreateTranslation(0, -1.8f, 0), Tint = Color.White, BoneOffset = 2, BoneCount = 2 });

        var frame = gl.Draw(list, "rigged");

        // One world unit is about 220 pixels here; the picture's centre is (270, 480).
        Assert.True(frame.Brightness(50, 480) > 0.9f, "the first bone's box stays put");
        Assert.True(frame.Brightness(490, 810) > 0.9f, "the second bone's box is lifted");
        Assert.True(frame.Brightness(490, 480) < 0.1f, "and is gone from where it was");
        // 1.8 units down is about 396 pixels, so an unlifted box is centred near y = 84. Had this
        // copy used matrix 1, the box would be 1.5 units higher.
        Assert.True(frame.Brightness(490, 84) > 0.9f, "the second copy reads its own bones");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lit_rigged_mesh_looks_as_the_same_pose_built_into_the_mesh(bool mirrored)
    {
        // The bone squashes, turns and moves; the world turns, moves and may mirror: neither order nor normals may slip.
        var bone = Matrix4x4.CreateScale(1.4f, 0.6f, 1) * Matrix4x4.CreateRotationZ(0.6f) * Matrix4x4.CreateTranslation(0.4f, 0.3f, 0);
        // Vectors are rows here, so the leftmost matrix applies first: the mirror acts on the mesh
        // before it is turned and moved.
        var world = (mirrored ? Matrix4x4.CreateScale(-1, 1, 1) : Matrix4x4.Identity)
            * Matrix4x4.CreateRotationY(0.8f) * Matrix4x4.CreateTranslation(-0.3f, -0.2f, 0.5f);
        static void Shape(MeshBuilder m) => m.Ellipsoid(new Vector3(0.3f, 0, 0), new Vector3(1, 0.7f, 0.5f), Color.Hex("#8FD65A"));
        var rigged = new MeshBuilder(detail: 2).With(bone: 1, build: Shape).Build("rigged");
        // The same bone matrix goes into the vertices as they are built, which makes this mesh the
        // reference for what the renderer does with bones while drawing.
        var posed = new MeshBuilder(detail: 2).With(transform: bone, build: Shape).Build("posed");

        Pixels Draw(Mesh mesh, int bones)
        {
            var list = Frames.New();
            var pass = list.Scene(new Vector3(0, 0, -6));
            pass.Light.SunDirection = Vector3.Normalize(new Vector3(1, -1, 0.5f));
            pass.Bones.AddRange([Matrix4x4.Identity, bone]);
            // With a bone count of 0 the posed mesh is drawn without the matrices, though they are
            // in the list for both draws; otherwise its pose would be applied twice.
            pass.Meshes.Add(new MeshDraw { Mesh = mesh, Material = Material.Toon, World = world, Tint = Color.White, BoneOffset = 0, BoneCount = bones });
            return gl.Draw(list);
        }
        var expected = Draw(posed, 0);
        var actual = Draw(rigged, 2);

        int shape = 0, differ = 0;
        for (int y = 0; y < GlFixture.Height; y++)
            for (int x = 0; x < GlFixture.Width; x++)
            {
                // The tolerance of 0.04 leaves room for small shading differences, since normals
                // are worked out along two different paths. The bone squashes unevenly, so normals
                // turned like plain directions would shade wrongly.
                var e = expected.At(x, y);
                if (e.G > 0.05f) shape++;
                if (!actual.Near(x, y, e, 0.04f)) differ++;
            }
        // Guards the comparison below: two empty frames would agree everywhere.
        Assert.True(shape > 20000, $"the shape covers {shape} pixels");
        // Up to 1% of the shape's pixels may differ, which covers an outline shifted by a fraction
        // of a pixel but not a wrong pose.
        Assert.True(differ < shape / 100, $"{differ} of {shape} pixels differ");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mesh_shows_its_outside_even_when_its_world_mirrors_it(bool mirrored)
    {
        // A red core inside a green shell: culling the wrong faces would open the shell onto the core.
        var b = new MeshBuilder();
        b.Sphere(Vector3.Zero, 1, Green);
        b.Sphere(Vector3.Zero, 0.5f, Red);
        var list = Frames.New();
        var pass = list.Scene(new Vector3(0, 0, -6));
        // A scale of -1 along one axis reverses how each triangle winds on screen, although its
        // outside is still its outside.
        pass.Add(b.Build("shell"), Material.Unlit, mirrored ? Matrix4x4.CreateScale(-1, 1, 1) : Matrix4x4.Identity);

        var frame = gl.Draw(list);

        Assert.True(frame.Near(GlFixture.Width / 2, GlFixture.Height / 2, Green), $"{frame.At(GlFixture.Width / 2, GlFixture.Height / 2)}");
    }

    [Fact]
    public void An_overlay_blends_over_nearer_meshes_while_a_plain_transparent_one_hides_behind_them()
    {
        var box = new MeshBuilder().RoundedBox(Vector3.Zero, new Vector3(1.2f), 0.1f, Color.White).Build("box");
        var list = Frames.New();
        var pass = list.Scene(new Vector3(0, 0, -6));
        // Both materials are see-through and differ only in Overlay, so any difference between
        // left and right comes from that flag.
        var overlay = Material.Unlit with { Overlay = true, Transparent = true };
        var glass = Material.Unlit with { Transparent = true };
        pass.Add(box, Material.Unlit, Matrix4x4.CreateTranslation(-1, 0, 0), Red);
        pass.Add(box, Material.Unlit, Matrix4x4.CreateTranslation(1, 0, 0), Red);
        // The eye is at z = -6 looking towards +z, so z = 2 is behind the red boxes, 8 units from
        // the eye's plane against 6.
        pass.Add(box, overlay, Matrix4x4.CreateTranslation(-1, 0, 2), Green.WithAlpha(0.5f));
        pass.Add(box, glass, Matrix4x4.CreateTranslation(1, 0, 2), Green.WithAlpha(0.5f));

        var frame = gl.Draw(list, "overlay");

        // Half green over red gives 0.5 of each: the overlay was blended although the red box is
        // nearer. On the right the red stays untouched.
        Assert.True(frame.Near(50, 480, new Color(0.5f, 0.5f, 0), 0.03f), $"overlay {frame.At(50, 480)}");
        Assert.True(frame.Near(490, 480, Red), $"behind {frame.At(490, 480)}");
    }

    /// <summary>What a portrait of one white mesh shows: the mesh from 4 units away, unlit.</summary>
    static SceneDraw Portrait(Mesh mesh)
    {
        // Set up by hand because a portrait has no list to take a frame size from. CreateLookAt
        // and the projection are both right-handed, so no z flip is needed, and the aspect of 1
        // suits a square picture.
        var scene = new SceneDraw
        {
            View = Matrix4x4.CreateLookAt(new Vector3(0, 0, 4), Vector3.Zero, Vector3.UnitY),
            Projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 4, 1, 0.1f, 10),
            Eye = new Vector3(0, 0, 4),
        };
        scene.Meshes.Add(new MeshDraw { Mesh = mesh, Material = Material.Unlit, World = Matrix4x4.Identity, Tint = Color.White });
        return scene;
    }

    [Fact]
    public void A_portrait_growing_through_sizes_is_drawn_at_its_first_size_and_at_the_size_it_settles_on()
    {
        var ball = new MeshBuilder().Sphere(Vector3.Zero, 1, Color.White).Build("ball");
        int rendered = 0;
        // Counts how often the renderer asks for the portrait's scene, which is how the test tells
        // a fresh rendering from a reused one.
        gl.Portraits = sprite =>
        {
            rendered++;
            return Portrait(ball);
        };
        var portrait = new Sprite("growing ball", SpriteSource.Model, new Vector2(60, 60)) { Portrait = new("ball", default, 4, Black) };

        // A popup opening: a quarter octave larger each frame, then held at its full size, frame by frame as in play.
        DrawList Showing(float scale)
        {
            var list = Frames.New();
            list.Add(Frames.Rect(new RectF(100, 100, 60 * scale, 60 * scale), Color.White, QuadKind.Sprite, portrait, scale));
            return list;
        }
        // Four steps of about 2^¼ double the size. While it changes, the picture made at the first
        // size is stretched; once 2 has been held for some frames it is rendered anew.
        foreach (float scale in new[] { 1, 1.18f, 1.41f, 1.68f, 2, 2, 2 }) gl.Run(() => { gl.Renderer.Render(Showing(scale)); return 0; });
        var frame = gl.Draw(Showing(2), "growing portrait");
        // The hook belongs to the shared fixture and must not answer for portraits of later tests.
        gl.Portraits = null;

        // One rendering at scale 1 and one at 2. More would mean that the sizes in between were
        // rendered as well.
        Assert.Equal(2, rendered);
        Assert.True(frame.Near(160, 160, Color.White, 0.05f), $"the settled portrait {frame.At(160, 160)}");
    }

    [Fact]
    public void A_portrait_waits_for_a_later_frame_rather_than_start_where_the_frame_has_not_the_time_portraits_lately_took()
    {
        var ball = new MeshBuilder().Sphere(Vector3.Zero, 1, Color.White).Build("ball");
        // The order of the quads decides which work comes first in the frame, and that is what the
        // two lists vary.
        DrawList Showing(string name, bool textFirst)
        {
            var list = Frames.New();
            var text = new TextLayout(new TextRequest { Color = new Color(0, 0, 1) }, new Vector2(30, 15), 20, 1, false, null);
            var portrait = new Sprite(name, SpriteSource.Model, new Vector2(60, 60)) { Portrait = new(name, default, 4, Black) };
            var quads = new[]
            {
                Frames.Rect(new RectF(100, 100, 120, 120), Color.White, QuadKind.Sprite, portrait, scale: 2),
                Frames.Rect(new RectF(20, 20, 60, 30), Color.White, QuadKind.Text, text, scale: 2),
            };
            foreach (var q in textFirst ? quads.Reverse() : quads) list.Add(q);
            return list;
        }
        var first = Showing("first ball", textFirst: false);
        var second = Showing("second ball", textFirst: true);

        // A renderer of its own starts without any portrait timings or pictures from other tests,
        // so the outcome rests only on the delays set here.
        var drawn = gl.Run(() =>
        {
            int rendered = 0;
            using var renderer = new GlRenderer(gl.Gl, gl.Text, _ =>
            {
                rendered++;
                Thread.Sleep(3);
                return Portrait(ball);
            }, () => 0);
            // First in its frame, so drawn; it shows what a portrait costs. Its text sets up the text atlas.
            renderer.Render(first);
            // The same list again asks for nothing new, so alone stays at 1.
            renderer.Render(first);
            int alone = rendered;
            // A new text spends half the frame's budget first: three milliseconds more would overrun it.
            gl.Text.Delay = TimeSpan.FromMilliseconds(2);
            renderer.Render(second);
            gl.Text.Delay = TimeSpan.Zero;
            // Taken right after the frame under test, before the next Render changes the counts:
            // no portrait drawn and one put off.
            var behindText = (rendered - alone, renderer.Stats.Deferred);
            // The text is rasterised by now and costs nothing, which leaves the frame's time to
            // the portrait.
            renderer.Render(second);
            return (alone, behindText, next: rendered - alone);
        });

        Assert.Equal((1, (0, 1), 1), drawn);
    }

    [Fact]
    public void A_portrait_waits_for_its_model_to_be_built_off_the_frame_and_a_still_waits_for_the_build()
    {
        var ball = new MeshBuilder().Sphere(Vector3.Zero, 1, Color.White).Build("ball");
        int rendered = 0;
        var building = new TaskCompletionSource();
        gl.Portraits = sprite =>
        {
            rendered++;
            return Portrait(ball);
        };
        // The task is not finished until the test completes it, so the model counts as still being
        // built for as long as the test wishes.
        gl.PreparePortraits = _ => building.Task;
        var portrait = new Sprite("ball being built", SpriteSource.Model, new Vector2(60, 60)) { Portrait = new("ball", default, 4, Black) };
        var list = Frames.New();
        list.Add(Frames.Rect(new RectF(100, 100, 120, 120), Color.White, QuadKind.Sprite, portrait, scale: 2));

        var deferred = gl.Run(() =>
        {
            gl.Renderer.Render(list);
            gl.Renderer.Render(list);
            return gl.Renderer.Stats.Deferred;
        });
        // After two frames the scene has not been asked for, and the portrait is still listed as
        // put off rather than given up.
        Assert.Equal((0, 1), (rendered, deferred));

        // Finished on another thread while the still waits for it.
        _ = Task.Delay(50).ContinueWith(_ => building.SetResult(), TaskScheduler.Default);
        // Draw blocks this thread until the picture is complete, so the build has to be scheduled
        // to finish beforehand and elsewhere; completing it after this call would wait forever.
        var frame = gl.Draw(list);
        gl.Portraits = null;
        gl.PreparePortraits = null;

        Assert.Equal(1, rendered);
        Assert.True(frame.Near(160, 160, Color.White, 0.05f), $"the portrait {frame.At(160, 160)}");
    }

    /// <summary>
    /// See-through meshes are drawn farthest first, however close together they stand, a mirrored one as well: a
    /// half-clear green box just behind a half-clear red one shows red over green.
    /// </summary>
    [Theory]
    [InlineData(0.51f)]
    [InlineData(0.54f)]
    [InlineData(0.62f)]
    [InlineData(0.68f)]
    public void A_mirrored_see_through_mesh_a_hair_behind_another_is_drawn_first(float z)
    {
        var box = new MeshBuilder().RoundedBox(Vector3.Zero, new Vector3(1.2f), 0.1f, Color.White).Build("box");
        var glass = Material.Unlit with { Transparent = true };
        var list = Frames.New();
        var pass = list.Scene(new Vector3(0, 0, -6));
        // The boxes' centres are only 0.002 apart in depth, for example 6.512 and 6.51 from the
        // eye, so an order by rounded distances could treat them as equal.
        pass.Add(box, glass, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(0, 0, z + 0.002f), Green.WithAlpha(0.5f));
        pass.Add(box, glass, Matrix4x4.CreateTranslation(0, 0, z), Red.WithAlpha(0.5f));

        var frame = gl.Draw(list, "mirrored glass");

        var middle = frame.At(GlFixture.Width / 2, GlFixture.Height / 2);
        // Red drawn last gives 0.5 red over 0.25 green, twice as much. The other order gives the
        // reverse, so a factor of 1.5 tells them apart with room to spare.
        Assert.True(middle.R > middle.G * 1.5f, $"red should lie over green: {middle}");
    }

    [Fact]
    public void A_solid_faded_by_its_tint_shows_only_its_nearest_surface()
    {
        // A small box inside a large one, as a creature's head sits partly inside its body.
        var builder = new MeshBuilder();
        builder.RoundedBox(Vector3.Zero, new Vector3(2), 0.1f, Color.White);
        builder.RoundedBox(Vector3.Zero, new Vector3(0.6f), 0.1f, Color.White);
        var nested = builder.Build("nested boxes");
        var list = Frames.New();
        var pass = list.Scene(new Vector3(0, 0, -6));
        // The material itself is opaque and only the tint's alpha makes the mesh see-through, as
        // when a creature fades.
        pass.Add(nested, Material.Unlit, tint: Red.WithAlpha(0.5f));

        var frame = gl.Draw(list, "ghost");

        // The middle, over the inner box, and a point over the outer box alone, about 260 and 70 pixels across.
        var middle = frame.At(GlFixture.Width / 2, GlFixture.Height / 2);
        var outerOnly = frame.At(GlFixture.Width / 2, GlFixture.Height / 2 - 180);
        // One half-clear layer over black leaves 0.5 red. A second layer on top would make it
        // 0.75, outside this range.
        Assert.True(outerOnly.R is > 0.4f and < 0.6f, $"one layer of half-clear red: {outerOnly}");
        // Equal red at both points shows that the inner box added no layer of its own, although it
        // lies behind the outer surface in the middle.
        Assert.True(MathF.Abs(middle.R - outerOnly.R) < 0.03f, $"the inner box should not show through: {middle} against {outerOnly}");
    }

    [Fact]
    public void A_portrait_is_rendered_once_with_an_ink_outline_and_a_silhouette_is_black()
    {
        var ball = new MeshBuilder(detail: 2).Sphere(Vector3.Zero, 1, Color.White).Build("ball");
        int resolved = 0;
        gl.Portraits = sprite =>
        {
            resolved++;
            return Portrait(ball);
        };
        var ink = Color.Hex("#5A3E2B");
        // Two sprites of the same model that differ in Silhouette, so each needs a picture of its
        // own.
        var plain = new Sprite("ball", SpriteSource.Model, new Vector2(100, 100)) { Portrait = new("ball", default, 4, ink) };
        var shadow = new Sprite("ball?", SpriteSource.Model, new Vector2(100, 100)) { Portrait = new("ball", default, 4, ink, Silhouette: true) };

        Pixels frame = null!;
        // The second round draws the same sprites in a new list, and it must find both pictures
        // ready.
        for (int i = 0; i < 2; i++)
        {
            var list = Frames.New();
            list.Add(Frames.Rect(new RectF(50, 100, 200, 200), Color.White, QuadKind.Sprite, plain, scale: 2));
            list.Add(Frames.Rect(new RectF(300, 100, 200, 200), Color.White, QuadKind.Sprite, shadow, scale: 2));
            frame = gl.Draw(list, "portrait");
        }
        gl.Portraits = null;

        // One scene for each sprite over both frames. A count of 4 would mean that the second
        // frame rendered them again.
        Assert.Equal(2, resolved);
        Assert.True(frame.Near(150, 200, Color.White, 0.05f), $"model {frame.At(150, 200)}");
        Assert.True(frame.Near(400, 200, Black, 0.05f), $"silhouette {frame.At(400, 200)}");
        // The ball's edge, a little more than half its rendered radius of about 83 pixels out from the middle.
        int edge = 150 + Enumerable.Range(60, 40).First(d => frame.Brightness(150 + d, 200) < 0.6f);
        // The edge is the first column, from 60 to 99 pixels right of the middle, darker than 0.6,
        // which the ink is and the white ball is not. Three pixels on is still within the outline,
        // and twenty on is past it.
        Assert.True(frame.Near(edge + 3, 200, ink, 0.08f), $"outline {frame.At(edge + 3, 200)}");
        Assert.True(frame.Near(edge + 20, 200, Black), $"outside {frame.At(edge + 20, 200)}");
    }
}
