/*
 * Draws island 7 into an IslandSketch that IslandModels.Build creates and later turns into nodes
 * with Finish. Sketch sets the coast and land colour first, because the ground heights it asks for
 * afterwards depend on the coast. Static shapes go into the shared Scenery mesh, while lava, smoke
 * and rainbow become parts with their own materials. Drawing a shape does not keep animals off it,
 * so solid things are paired with a Block call at the same spot.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Islands;

/// <summary>Island 7: a volcano in flower under a rainbow, blossom trees, palms and beds of flowers everywhere.</summary>
internal static class FlowerVolcano
{
    /// <summary>
    /// Whole-number multiples of the angle make the outline meet itself after a full turn. The two
    /// waves add at most 10%, so the radius stays between about 3.65 and 4.46.
    /// </summary>
    public static float Coast(float a) => 4.05f * (1 + 0.06f * MathF.Sin(3 * a + 0.2f) + 0.04f * MathF.Sin(5 * a + 1.4f));

    /// <summary>
    /// The vector's Y is the world z.
    /// </summary>
    static readonly Vector2 VolcanoAt = new(-0.7f, 3.0f);
    const float VolcanoRadius = 1.7f, VolcanoHeight = 2.5f, CraterRadius = 0.42f;

    public static void Sketch(IslandSketch s)
    {
        s.Coast = Coast;
        s.Land = (x, z) =>
        {
            // At n = 0 both branches below give plain Grass, so the light and dark patches meet
            // without a seam.
            float n = IslandSketch.Noise(x * 1.3f, z * 1.3f);
            return Color.Lerp(IslandPalette.Grass, n > 0 ? IslandPalette.GrassLight : Color.Hex("#7DCF62"), MathF.Abs(n));
        };
        var b = s.Scenery;
        Vector3 On(float x, float z) => new(x, s.Height(x, z), z);

        var foot = On(VolcanoAt.X, VolcanoAt.Y);
        // Pairs of radius and height, from the buried skirt up to the rim and back down to the
        // crater floor. The foot is at 0.22, so the skirt ends at -0.08, below sea level, and
        // leaves no gap where the cone overhangs the shore.
        Vector2[] cone =
        [
            new(0, -0.3f), new(VolcanoRadius * 1.1f, -0.3f), new(VolcanoRadius, 0.1f), new(VolcanoRadius * 0.72f, VolcanoHeight * 0.3f),
            new(VolcanoRadius * 0.45f, VolcanoHeight * 0.7f), new(CraterRadius * 1.25f, VolcanoHeight * 0.96f), new(CraterRadius * 1.1f, VolcanoHeight),
            new(CraterRadius * 0.85f, VolcanoHeight * 0.97f), new(0, VolcanoHeight * 0.88f),
        ];
        b.With(transform: Matrix4x4.CreateTranslation(foot), build: m => m.Fine(1.3f, n => n.Lathe(cone, colorAt: t =>
            t < 0.3f ? IslandPalette.Grass : t < 0.45f ? Color.Hex("#7FBF5A") : t < 0.8f ? Color.Hex("#A08070") : IslandPalette.Basalt)));
        s.Block(VolcanoAt.X, VolcanoAt.Y, VolcanoRadius * 0.95f);
        // Flowers climbing the green foot of the cone.
        for (int i = 0; i < 7; i++)
        {
            float a = -1.9f + i * 0.55f;
            float r = VolcanoRadius * (0.8f + 0.12f * (i % 3));
            // Follows the cone's lowest slope, which climbs 0.3 of the height while the radius
            // shrinks by 0.28. At r = 0.8 of the radius this gives 0.2 / 0.28 * 0.75 + 0.08, about
            // 0.62.
            float y = (1 - r / VolcanoRadius) / 0.28f * VolcanoHeight * 0.3f + 0.08f;
            b.Flower(foot + new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), 0.07f, IslandPalette.Flowers[i % IslandPalette.Flowers.Length]);
        }

        var craterTop = foot + new Vector3(0, VolcanoHeight * 0.93f, 0);
        var lava = s.AddPart("Lava", IslandMaterials.Glow, craterTop, detailShare: 0.8f);
        // Wider than the crater's inside at this level but narrower than its outer wall, so the
        // disc's edge is hidden in the rock.
        lava.Disc(craterTop, CraterRadius * 1.02f, Color.Hex("#FFD24A"), IslandPalette.Lava);
        var smokeAt = craterTop + new Vector3(0.1f, 0.45f, 0);
        // Node movement is in the island's own units, so the height is divided by the scale: 0.1 /
        // 0.044 is about 2.27.
        var smoke = s.AddPart("Smoke", IslandMaterials.Cloud, smokeAt, node => node.Add(new Bob { Height = 0.1f / s.WorldScale, Swell = 0.1f, Period = 5 }));
        for (int i = 0; i < 3; i++)
            smoke.Fine(0.8f, m => m.Ellipsoid(smokeAt + new Vector3(0.32f * i, 0.3f * i, 0.05f * i), new Vector3(0.34f + 0.1f * i, 0.26f + 0.06f * i, 0.3f + 0.08f * i), Color.Hex("#EDE8EE")));

        Rainbow(s);

        // Blossom trees and palms round the clearing, flower beds between them.
        (float X, float Z, float H)[] blossoms = [(1.7f, 2.2f, 1.15f), (2.75f, 0.9f, 1.0f), (-2.6f, 1.3f, 1.05f), (-2.75f, -1.05f, 0.85f)];
        for (int i = 0; i < blossoms.Length; i++)
        {
            var (x, z, h) = blossoms[i];
            b.RoundTree(On(x, z), h, i % 2 == 0 ? IslandPalette.Blossom : IslandPalette.BlossomDeep, i + 4);
            // The blocked radius grows with the tree: 1.15 high gives about 0.37.
            s.Block(x, z, h * 0.32f);
        }
        b.Fine(1.0f, m => m.Palm(On(3.0f, -1.35f), 1.3f, MathF.PI * 0.9f, 1));
        s.Block(3.0f, -1.35f, 0.22f);
        b.Fine(1.0f, m => m.Palm(On(-3.05f, 0.05f), 1.15f, -0.3f, 2));
        s.Block(-3.05f, 0.05f, 0.22f);
        b.FlowerPatch(s, -1.3f, -2.2f, 0.45f, 6, 0.065f, 0);
        b.FlowerPatch(s, 1.45f, -2.2f, 0.42f, 5, 0.065f, 3);
        b.FlowerPatch(s, 1.3f, 1.05f, 0.35f, 4, 0.06f, 1);
        b.FlowerPatch(s, -1.95f, 0.25f, 0.35f, 4, 0.06f, 5);
        b.Bush(On(0.75f, 2.75f), 0.3f, IslandPalette.Leaf, 3);
        s.Block(0.75f, 2.75f, 0.36f, height: 0.5f);
    }

    /// <summary>Six soft bands in an arc over the back of the island, from shore to shore.</summary>
    static void Rainbow(IslandSketch s)
    {
        // Below sea level, so both ends of the arc finish under water.
        var center = new Vector3(0.3f, -0.4f, 3.6f);
        var rainbow = s.AddPart("Rainbow", IslandMaterials.Rainbow, center, detailShare: 1);
        Color[] bands = [Color.Hex("#FF6B6B"), Color.Hex("#FFA94D"), Color.Hex("#FFE066"), Color.Hex("#8CE99A"), Color.Hex("#74C0FC"), Color.Hex("#B197FC")];
        const float outer = 4.4f, bandWidth = 0.2f;
        int steps = Math.Max(16, (int)(40 * s.Detail));
        for (int band = 0; band < bands.Length; band++)
        {
            // Each band's inner radius is the next one's outer radius, so six bands fill 4.4 down
            // to 3.2 without gaps.
            float r0 = outer - band * bandWidth, r1 = r0 - bandWidth;
            int start = rainbow.VertexCount;
            // One more pair of vertices than steps, to close the last quad.
            for (int i = 0; i <= steps; i++)
            {
                float a = MathF.PI * i / steps;
                // Fades into the sea at both feet.
                float alpha = 0.8f * IslandSketch.Smooth(0, 0.3f, MathF.Sin(a));
                var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
                var c = bands[band].WithAlpha(alpha);
                rainbow.Vertex(center + dir * r0, -Vector3.UnitZ, c);
                rainbow.Vertex(center + dir * r1, -Vector3.UnitZ, c);
            }
            for (int i = 0; i < steps; i++)
            {
                // Here a is a vertex index: even offsets from start lie on the outer edge, odd
                // ones on the inner, so the order below walks round the quad.
                int a = start + i * 2;
                rainbow.QuadIndices(a, a + 1, a + 3, a + 2);
            }
        }
    }
}
