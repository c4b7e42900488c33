/*
 * Fills an IslandSketch with a sandy island: its coastline, its ground colour and the props
 * standing on it. Sketch hands over Coast and a colour function, then draws into the sketch's
 * Scenery builder, taking ground heights from s.Height. The larger props also get a Block whose
 * coordinates are written separately, so a prop and its Block have to be moved together. Coast is
 * used a second time to place the shells.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Islands;

/// <summary>Island 1: a long bar of sand with one leaning palm, a sandcastle, rocks and starfish.</summary>
internal static class Sandbar
{
    public static float Coast(float a)
    {
        // Polar radius of an ellipse reaching 4.35 along x and 3.3 along z, rippled by at most
        // 7.5%. At a = 0 it gives 4.35 * 1.052, about 4.58. Whole multiples of a inside the sines
        // make the outline close after a full turn.
        float c = MathF.Cos(a) / 4.35f, s = MathF.Sin(a) / 3.3f;
        return 1 / MathF.Sqrt(c * c + s * s) * (1 + 0.05f * MathF.Sin(3 * a + 1) + 0.025f * MathF.Sin(5 * a + 0.4f));
    }

    static readonly Vector2 PalmAt = new(-1.75f, 1.15f);

    public static void Sketch(IslandSketch s)
    {
        s.Coast = Coast;
        s.Land = (x, z) =>
        {
            var sand = Color.Lerp(IslandPalette.Sand, Color.Hex("#FBEBB6"), 0.5f + 0.5f * IslandSketch.Noise(x * 1.4f, z * 1.4f));
            // The larger edge comes first, so the blend falls with distance: full grass within 0.8
            // of the patch's middle, none beyond 1.25.
            float grass = IslandSketch.Smooth(1.25f, 0.8f, Vector2.Distance(new Vector2(x, z), PalmAt + new Vector2(-0.2f, 0.15f)));
            return Color.Lerp(sand, IslandPalette.GrassLight, grass);
        };
        var b = s.Scenery;
        Vector3 On(float x, float z) => new(x, s.Height(x, z), z);

        var palm = On(PalmAt.X, PalmAt.Y);
        b.Fine(1.0f, m => m.Palm(palm, 2.1f, MathF.Atan2(-PalmAt.Y, -PalmAt.X), seed: 0.4f));
        s.Block(PalmAt.X, PalmAt.Y, 0.32f);
        b.Fine(0.8f, m => m.Sphere(On(-1.35f, 1.45f) + new Vector3(0, 0.08f, 0), 0.1f, IslandPalette.BarkDark));
        b.Fine(0.8f, m => m.Sphere(On(-1.5f, 0.8f) + new Vector3(0, 0.08f, 0), 0.1f, IslandPalette.BarkDark));
        for (int i = 0; i < 7; i++)
        {
            float a = i * 0.9f + 0.3f;
            // Distances cycle through 0.55, 0.75 and 0.95, which keeps the tufts inside the 1.25
            // reach of the grass patch in s.Land.
            var p = PalmAt + new Vector2(-0.25f, 0.2f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.55f + 0.2f * (i % 3));
            b.Tuft(On(p.X, p.Y), 0.28f, IslandPalette.Leaf, i);
        }

        // A sandcastle on the right, its towers capped and flagged.
        var castle = new Vector2(2.25f, -0.5f);
        var c0 = On(castle.X, castle.Y);
        var castleSand = Color.Hex("#EFCF86");
        b.Fine(1.2f, m => m.Cylinder(c0 - new Vector3(0, 0.05f, 0), c0 + new Vector3(0, 0.22f, 0), 0.42f, 0.36f, castleSand));
        for (int i = 0; i < 3; i++)
        {
            float a = 0.4f + i * MathF.Tau / 3;
            // Towers stand 120 degrees apart and start at 0.2, just under the base's top at 0.22,
            // so no gap shows between them.
            var t = c0 + new Vector3(MathF.Cos(a) * 0.26f, 0.2f, MathF.Sin(a) * 0.26f);
            b.Fine(0.9f, m => m.Cylinder(t, t + new Vector3(0, 0.28f, 0), 0.13f, 0.12f, castleSand));
            b.Fine(0.9f, m => m.Cylinder(t + new Vector3(0, 0.28f, 0), t + new Vector3(0, 0.46f, 0), 0.15f, 0, IslandPalette.Clay));
        }
        var mast = c0 + new Vector3(0, 0.2f, 0);
        b.Fine(0.9f, m => m.Cylinder(mast, mast + new Vector3(0, 0.6f, 0), 0.09f, 0.08f, castleSand));
        b.Fine(0.4f, m => m.Cylinder(mast + new Vector3(0, 0.6f, 0), mast + new Vector3(0, 0.9f, 0), 0.012f, 0.012f, IslandPalette.Bark));
        b.Fine(0.5f, m => m.RoundedBox(mast + new Vector3(0.09f, 0.83f, 0), new Vector3(0.17f, 0.1f, 0.02f), 0.01f, IslandPalette.Red));
        s.Block(castle.X, castle.Y, 0.5f, height: 0.7f);

        // Rocks: a cluster at the back and one at the water's edge.
        b.Fine(1.2f, m => m.Rock(On(2.1f, 1.35f), 0.38f, IslandPalette.Rock, 1));
        b.Fine(1.0f, m => m.Rock(On(2.55f, 1.0f), 0.22f, IslandPalette.RockDark, 2));
        s.Block(2.2f, 1.25f, 0.6f, height: 0.45f);
        b.Fine(1.0f, m => m.Rock(On(-3.05f, -0.7f), 0.28f, IslandPalette.Rock, 3));
        s.Block(-3.05f, -0.7f, 0.35f, height: 0.35f);

        // Starfish and shells on the beach.
        b.Starfish(On(-1.1f, -2.35f), 0.16f, Color.Hex("#FF8A6B"), 0.3f);
        b.Starfish(On(1.4f, -2.25f), 0.13f, Color.Hex("#FFB347"), 1.1f);
        b.Starfish(On(3.2f, 0.9f), 0.12f, Color.Hex("#FF7FA8"), 2.0f);
        Color[] shells = [Color.Hex("#FFD1DC"), Color.Hex("#FFFFFF"), Color.Hex("#FFE0B3")];
        for (int i = 0; i < 6; i++)
        {
            float a = 0.5f + i * 1.13f;
            float r = Coast(a) * 0.86f;
            var p = On(MathF.Cos(a) * r, MathF.Sin(a) * r);
            // The lambda captures the loop's own i, not a copy, so the shell colours depend on
            // Fine running it before i moves on.
            b.Fine(0.4f, m => m.Blob(p + new Vector3(0, 0.03f, 0), new Vector3(0.07f, 0.045f, 0.06f), a, 0, shells[i % 3]));
        }
    }
}
