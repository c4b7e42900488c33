/*
 * Lays out the meadow island in the IslandSketch it is given. Sketch sets the coast function
 * first, then digs the pond and reads its water level for the lily pads and lotus, and after that
 * plants the rest through the Props helpers. The local function On turns an x, z spot into a point
 * at ground height. Trees and bushes are paired with a Block call at the same x, z, so moving one
 * means moving both.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Islands;

/// <summary>Island 2: a round green meadow with a lily pond, shady trees, bushes and patches of flowers.</summary>
internal static class Meadow
{
    /// <summary>
    /// Shore radius at angle a, in radians. The waves shift it by at most a tenth, so it stays
    /// within 3.555 to 4.345.
    /// </summary>
    public static float Coast(float a) => 3.95f * (1 + 0.06f * MathF.Sin(3 * a + 0.5f) + 0.04f * MathF.Sin(5 * a + 2));

    public static void Sketch(IslandSketch s)
    {
        s.Coast = Coast;
        var b = s.Scenery;
        Vector3 On(float x, float z) => new(x, s.Height(x, z), z);

        // The pond, back right, with lily pads, a lotus and reeds along its far side.
        var pond = new Vector2(1.45f, 1.15f);
        s.AddPool(pond.X, pond.Y, 0.85f, 0.32f);
        // Pools[0] is this pond only while no other pool is added before it.
        float level = s.Pools[0].Level;
        for (int i = 0; i < 4; i++)
        {
            float a = 0.8f + i * 1.6f;
            var p = pond + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (0.35f + 0.12f * (i % 2));
            b.Fine(0.6f, m => m.Ellipsoid(new Vector3(p.X, level + 0.005f, p.Y), new Vector3(0.14f, 0.012f, 0.14f), IslandPalette.LeafDark));
        }
        var lotus = new Vector3(pond.X - 0.2f, level + 0.02f, pond.Y + 0.3f);
        b.Fine(0.5f, m => m.Ellipsoid(lotus, new Vector3(0.07f, 0.06f, 0.07f), IslandPalette.BlossomDeep, squash: 0.4f));
        for (int i = 0; i < 7; i++)
        {
            // The angles run from 0.9 to 2.28, centred near a quarter turn, which is the +z side.
            float a = 0.9f + i * 0.23f;
            var p = pond + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.92f;
            var foot = On(p.X, p.Y);
            float h = 0.35f + 0.1f * (i % 3);
            b.Fine(0.3f, m => m.Capsule(foot, foot + new Vector3(0.03f * (i % 2), h, 0), 0.018f, 0.014f, IslandPalette.LeafDark));
            // Only even reeds get a head: they have no sideways lean, so a head straight above the
            // foot sits on its stem.
            if (i % 2 == 0) b.Fine(0.3f, m => m.Capsule(foot + new Vector3(0, h * 0.75f, 0), foot + new Vector3(0, h * 0.95f, 0), 0.035f, 0.035f, IslandPalette.BarkDark));
        }
        b.Fine(0.9f, m => m.Rock(On(2.25f, 0.55f), 0.2f, IslandPalette.Rock, 4));

        // Trees at the back left, bushes round the edge.
        b.Fine(1.1f, m => m.RoundTree(On(-1.9f, 1.7f), 1.55f, IslandPalette.Leaf, 1));
        s.Block(-1.9f, 1.7f, 0.42f);
        b.Fine(1.0f, m => m.RoundTree(On(-2.6f, 0.75f), 1.2f, IslandPalette.LeafLight, 2));
        s.Block(-2.6f, 0.75f, 0.35f);
        b.Fine(1.0f, m => m.RoundTree(On(0.05f, 2.75f), 1.3f, IslandPalette.LeafDark, 3));
        s.Block(0.05f, 2.75f, 0.38f);
        (float X, float Z, float R)[] bushes = [(-2.75f, -1.25f, 0.32f), (2.7f, -0.9f, 0.36f), (-0.9f, 2.75f, 0.3f), (1.1f, -2.7f, 0.26f)];
        foreach (var (x, z, r) in bushes)
        {
            b.Bush(On(x, z), r, IslandPalette.Leaf, x + z);
            // A bush of r = 0.32 passes 0.384 and a height of 0.512, clear of its top at 1.25 r,
            // or 0.4.
            s.Block(x, z, r * 1.2f, height: r * 1.6f);
        }

        // Flowers in loose patches, a few mushrooms under the trees.
        b.FlowerPatch(s, -1.1f, -1.7f, 0.45f, 7, 0.06f, 0);
        b.FlowerPatch(s, 1.7f, -1.6f, 0.4f, 6, 0.06f, 2);
        b.FlowerPatch(s, -2.2f, 0.0f, 0.35f, 5, 0.06f, 4);
        b.FlowerPatch(s, 0.6f, 2.2f, 0.3f, 4, 0.06f, 1);
        b.Mushroom(On(-1.5f, 1.35f), 0.16f, IslandPalette.Red);
        b.Mushroom(On(-1.35f, 1.5f), 0.11f, IslandPalette.Red);
        for (int i = 0; i < 8; i++)
        {
            float a = i * 0.785f + 0.3f;
            // Taking 0.7 of the coast at the same angle makes the ring follow the uneven shore.
            float r = Coast(a) * 0.7f;
            b.Tuft(On(MathF.Cos(a) * r, MathF.Sin(a) * r), 0.18f, IslandPalette.GrassDeep, i);
        }
    }
}
