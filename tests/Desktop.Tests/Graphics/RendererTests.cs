using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Desktop.Tests.Graphics;

[Collection(GlCollection.Name)]
public sealed class RendererTests(GlFixture gl)
{
    static readonly Color Red = new(1, 0, 0), Green = new(0, 1, 0), Black = new(0, 0, 0);

    [Fact]
    public void A_solid_quad_lands_where_drawn_is_cut_by_its_clip_and_blends_over_what_is_there()
    {
        var list = Frames.New();
        list.Add(Frames.Rect(new RectF(100, 200, 200, 200), Red, clip: new RectF(0, 0, 200, GlFixture.Height)));
        list.Add(Frames.Rect(new RectF(120, 220, 40, 40), Color.White.WithAlpha(0.5f)));

        var frame = gl.Draw(list);

        Assert.True(frame.Near(180, 350, Red), $"inside: {frame.At(180, 350)}");
        Assert.True(frame.Near(250, 300, Black), $"clipped: {frame.At(250, 300)}");
        Assert.True(frame.Near(50, 300, Black), $"left of it: {frame.At(50, 300)}");
        Assert.True(frame.Near(150, 420, Black), $"above it: {frame.At(150, 420)}");
        Assert.True(frame.Near(140, 240, new Color(1, 0.5f, 0.5f)), $"half white over red: {frame.At(140, 240)}");
    }

    [Fact]
    public void A_lit_sphere_is_brighter_towards_the_sun_and_has_a_warm_rim_on_its_shaded_edge()
    {
        var list = Frames.New();
        var pass = list.Scene(new Vector3(0, 0, -6));
        // Sunlight travels right, so the sun is on the left of the picture.
        pass.Light.SunDirection = Vector3.UnitX;
        pass.Add(new MeshBuilder(detail: 2).Sphere(Vector3.Zero, 1, Color.Hex("#8FD65A")).Build("ball"), Material.Toon);

        var frame = gl.Draw(list, "lit-sphere");

        int cx = GlFixture.Width / 2, cy = GlFixture.Height / 2;
        int radius = Radius(frame, cx, cy);
        Assert.InRange(radius, 180, 260);
        float sunSide = frame.Brightness(cx - radius / 2, cy), shadeSide = frame.Brightness(cx + radius / 2, cy);
        Assert.True(sunSide > shadeSide + 0.08f, $"sun side {sunSide}, shade side {shadeSide}");
        var edge = frame.At(cx + radius - 3, cy);
        var inside = frame.At(cx + radius / 2, cy);
        Assert.True(edge.R > inside.R + 0.05f, $"rim {edge} against {inside}");
        Assert.True(edge.R - inside.R > edge.B - inside.B, "the rim is warm");
    }

    /// <summary>How far right of the centre the picture stays lit.</summary>
    static int Radius(Pixels frame, int cx, int cy)
    {
        int x = cx;
        while (x < frame.Width - 1 && frame.Brightness(x + 1, cy) > 0.05f) x++;
        return x - cx;
    }
}
