/*
 * Builds the pine island into an IslandSketch, with the cliff at the back as its centrepiece.
 * Sketch raises three knolls, adds the pool in front of them and then calls Falls with the pool's
 * water level, so the pool must exist first. Knoll and CliffRadius both read CliffProfile: one
 * spins it into rock, the other measures it so that the water follows the face. Pines, blocks and
 * the forest floor come after, while the falls and spray are parts with materials of their own.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Islands;

/// <summary>Island 4: pine woods round a clearing, a mossy cliff at the back and a waterfall into a pool.</summary>
internal static class PineWoods
{
    public static float Coast(float a) => 3.95f * (1 + 0.06f * MathF.Sin(3 * a + 2) + 0.03f * MathF.Sin(6 * a));

    static readonly Vector2 CliffAt = new(0.3f, 3.05f);
    /// <summary>
    /// Points are (radius, height above the foot), listed from the bottom up; CliffRadius relies on
    /// that order. A change here moves the rock and the water together.
    /// </summary>
    static readonly Vector2[] CliffProfile =
        [new(0, -0.3f), new(1.4f, -0.3f), new(1.36f, 0.3f), new(1.24f, 1.0f), new(1.1f, 1.38f), new(0.9f, 1.55f), new(0.5f, 1.62f), new(0, 1.64f)];

    public static void Sketch(IslandSketch s)
    {
        s.Coast = Coast;
        // The pines stand close to the beach all round the clearing.
        s.WalkEdge = 0.84f;
        s.Land = (x, z) =>
        {
            float n = IslandSketch.Noise(x * 1.2f, z * 1.2f);
            // The sign of the noise picks the darker or lighter grass and its size the strength:
            // −0.5 goes 40% of the way to GrassLight. At zero both choices give plain Grass, so no
            // seam shows.
            return Color.Lerp(IslandPalette.Grass, n > 0 ? IslandPalette.GrassDeep : IslandPalette.GrassLight, MathF.Abs(n) * 0.8f);
        };
        var b = s.Scenery;
        Vector3 On(float x, float z) => new(x, s.Height(x, z), z);

        // The cliff: a big mossy knoll with two smaller ones at its shoulders.
        Knoll(b, On(CliffAt.X, CliffAt.Y), 1);
        Knoll(b, On(-1.05f, 3.05f), 0.62f);
        Knoll(b, On(1.65f, 2.65f), 0.5f);
        // The three blocks are each slightly wider than their knoll's foot, which is 1.4 times its
        // size: 1.4, 0.868 and 0.7.
        s.Block(CliffAt.X, CliffAt.Y, 1.45f);
        s.Block(-1.05f, 3.05f, 0.9f);
        s.Block(1.65f, 2.65f, 0.72f);

        var pool = new Vector2(CliffAt.X, 1.45f);
        s.AddPool(pool.X, pool.Y, 0.55f, 0.3f);
        Falls(s, s.Pools[0].Level);
        foreach (var (dx, dz, r) in new[] { (-0.55f, 0.05f, 0.16f), (0.58f, 0.15f, 0.13f), (-0.35f, -0.48f, 0.11f), (0.5f, -0.4f, 0.12f) })
            b.Fine(0.7f, m => m.Rock(On(pool.X + dx, pool.Y + dz), r, IslandPalette.Rock, dx * 7));

        // Pines in stands round the clearing; a few on the cliff tops.
        (float X, float Z, float H)[] pines =
        [
            (-2.4f, 1.9f, 1.25f), (-2.95f, 1.2f, 1.0f), (-2.2f, 1.25f, 0.8f), (-3.05f, 0.25f, 0.9f), (-2.6f, -0.55f, 0.75f),
            (-2.85f, -1.4f, 0.95f), (-2.1f, -2.2f, 0.7f), (2.55f, 1.7f, 1.1f), (3.05f, 0.9f, 0.95f), (2.5f, 1.0f, 0.7f),
            (3.05f, -0.35f, 0.85f), (2.7f, -1.25f, 1.0f), (2.05f, -2.15f, 0.72f), (-1.35f, 2.4f, 0.7f),
        ];
        foreach (var (x, z, h) in pines)
        {
            b.Pine(On(x, z), h, x * 3 + z);
            s.Block(x, z, h * 0.3f);
        }
        // These three give their height by hand, to stand on the knolls instead of the ground that
        // On reports. Change them along with CliffProfile or the knoll sizes.
        b.Pine(new Vector3(-0.1f, 1.55f, 3.35f), 0.85f, 2);
        b.Pine(new Vector3(0.75f, 1.55f, 3.2f), 0.65f, 5);
        b.Pine(new Vector3(-1.05f, 0.95f, 3.2f), 0.6f, 7);

        // The forest floor: mushrooms, a fallen log, ferny tufts.
        b.Mushroom(On(-1.9f, 0.55f), 0.18f, IslandPalette.Red);
        b.Mushroom(On(-1.75f, 0.7f), 0.12f, IslandPalette.Red);
        b.Mushroom(On(2.1f, 0.3f), 0.14f, Color.Hex("#FF9F45"));
        var log = On(1.55f, -1.55f);
        b.Fine(0.8f, m => m.Capsule(log + new Vector3(-0.35f, 0.1f, 0.12f), log + new Vector3(0.3f, 0.1f, -0.14f), 0.1f, 0.09f, IslandPalette.Bark));
        s.Block(log.X, log.Z, 0.38f, height: 0.25f);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 1.25f + 0.2f;
            float r = Coast(a) * (0.62f + 0.06f * (i % 2));
            b.Tuft(On(MathF.Cos(a) * r, MathF.Sin(a) * r), 0.2f, IslandPalette.LeafDark, i);
        }
        b.FlowerPatch(s, -0.9f, -2.3f, 0.3f, 4, 0.055f, 2);
    }

    static void Knoll(Menagerie.Engine.Graphics.MeshBuilder b, Vector3 foot, float size)
    {
        // Scaling radius and height alike keeps a small knoll the same shape as the large one.
        var profile = CliffProfile.Select(p => p * size).ToArray();
        b.With(transform: Matrix4x4.CreateTranslation(foot), build: m => m.Fine(size > 0.8f ? 1.4f : 1.0f, n => n.Lathe(profile, colorAt: t =>
            t > 0.72f ? IslandPalette.GrassDeep : t > 0.6f ? IslandPalette.LeafDark : Color.Lerp(IslandPalette.Rock, IslandPalette.RockDark, 0.5f + 0.5f * MathF.Sin(t * 19)))));
    }

    /// <summary>Radius of the main knoll at a height above its foot.</summary>
    static float CliffRadius(float y)
    {
        // Finds the first point at or above y and interpolates from the one before. For y = 0.65,
        // halfway between 0.3 and 1.0, the radius is halfway between 1.36 and 1.24, or 1.30. Above
        // the top point the answer is 0.
        for (int i = 1; i < CliffProfile.Length; i++)
            if (y <= CliffProfile[i].Y)
            {
                var (p, q) = (CliffProfile[i - 1], CliffProfile[i]);
                return p.X + (q.X - p.X) * (y - p.Y) / (q.Y - p.Y);
            }
        return 0;
    }

    /// <summary>The waterfall: a curved sheet down the cliff's face, streaked white, ending in spray on the pool.</summary>
    static void Falls(IslandSketch s, float poolLevel)
    {
        float foot = s.Height(CliffAt.X, CliffAt.Y);
        var top = new Vector3(CliffAt.X, foot + 1.5f, CliffAt.Y);
        var falls = s.AddPart("Falls", IslandMaterials.Falls, top, detailShare: 1);
        const int rows = 10, columns = 6;
        const float width = 0.46f;
        // Indices count from here, so they stay right whatever vertices the builder already holds.
        int start = falls.VertexCount;
        for (int r = 0; r <= rows; r++)
        {
            float t = r / (float)rows;
            float y = foot + 1.52f - (foot + 1.52f - poolLevel) * t;
            float local = Math.Clamp(y - foot, -0.3f, 1.5f);
            // The face looks towards −z, so the radius is subtracted. The sheet hangs 0.05 clear
            // of the rock and bulges by up to 0.08 more halfway down.
            float z = CliffAt.Y - CliffRadius(local) - 0.05f - 0.08f * MathF.Sin(t * MathF.PI);
            for (int c = 0; c <= columns; c++)
            {
                float u = c / (float)columns - 0.5f;
                float x = CliffAt.X + u * width * (1 + 0.25f * t);
                // r / 3 is a whole-number division, so the stripes shift by one column every three
                // rows.
                var streak = (c + r / 3) % 2 == 0 ? IslandPalette.White : Color.Hex("#BFEAFF");
                // Over the last quarter of the drop the streaks fade into white foam.
                var color = Color.Lerp(streak, IslandPalette.White, IslandSketch.Smooth(0.75f, 1, t));
                falls.Vertex(new Vector3(x, y, z - MathF.Cos(u * MathF.PI) * 0.04f), new Vector3(0, 0.2f, -1), color);
            }
        }
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int a = start + r * (columns + 1) + c;
                // A row holds columns + 1 = 7 vertices, so the point below a is a + 7. For r = 1,
                // c = 2 the corners are 9, 10, 17 and 16 past start.
                falls.QuadIndices(a, a + 1, a + columns + 2, a + columns + 1);
            }

        var spray = new Vector3(CliffAt.X, poolLevel, CliffAt.Y - CliffRadius(0) - 0.05f);
        // Dividing by the world scale offsets the scaling of the whole island, so the bob keeps
        // its height in the world.
        var mist = s.AddPart("Spray", IslandMaterials.Cloud, spray, node => node.Add(new Bob { Height = 0.02f / s.WorldScale, Swell = 0.08f, Period = 1.6f }));
        for (int i = 0; i < 5; i++)
        {
            // Runs from −1 to 1 in halves, spreading five puffs across the foot of the falls.
            float u = (i - 2) / 2f;
            mist.Fine(0.7f, m => m.Ellipsoid(spray + new Vector3(u * 0.24f, 0.05f + 0.04f * (i % 2), -0.06f * (i % 2)), new Vector3(0.13f, 0.09f, 0.11f), IslandPalette.White));
        }
    }
}
