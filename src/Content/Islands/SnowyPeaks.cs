/*
 * Fills an IslandSketch with a snowbound island: three peaks, a hot spring, pines and a snowman.
 * Most shapes go into the shared Scenery builder, but the steam gets a part of its own with a
 * cloud material and a Bob component. Spring is the common centre of the thawed ground, pool,
 * stones, steam and flowers, so changing it moves them all. The pool has to be added before the
 * steam, which reads its water level.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Islands;

/// <summary>Island 6: snowy ground under three white peaks, frosted pines, a steaming hot spring and a snowman.</summary>
internal static class SnowyPeaks
{
    public static float Coast(float a) => 4.0f * (1 + 0.05f * MathF.Sin(3 * a + 1.2f) + 0.04f * MathF.Sin(4 * a + 0.5f));

    static readonly Vector2 Spring = new(-1.75f, -0.45f);

    public static void Sketch(IslandSketch s)
    {
        s.Coast = Coast;
        s.Land = (x, z) =>
        {
            float n = IslandSketch.Noise(x * 1.1f, z * 1.1f);
            var snow = Color.Lerp(Color.Hex("#EEF6FF"), Color.Hex("#CFE2F2"), 0.5f + 0.5f * n);
            // A thaw of green round the warm spring.
            float thaw = IslandSketch.Smooth(1.35f, 0.85f, Vector2.Distance(new Vector2(x, z), Spring));
            return Color.Lerp(snow, IslandPalette.GrassLight, thaw);
        };
        s.Beach = Color.Hex("#E9E4D8");
        var b = s.Scenery;
        Vector3 On(float x, float z) => new(x, s.Height(x, z), z);

        Peak(b, On(-0.55f, 3.0f), 1.45f, 2.7f);
        Peak(b, On(1.55f, 2.6f), 1.05f, 1.95f);
        Peak(b, On(-2.35f, 2.05f), 0.85f, 1.45f);
        // Each peak's Block repeats its position, with the peak's radius plus 0.1; change the two
        // together.
        s.Block(-0.55f, 3.0f, 1.55f);
        s.Block(1.55f, 2.6f, 1.15f);
        s.Block(-2.35f, 2.05f, 0.95f);

        // The hot spring: turquoise water in a ring of round stones, steam rising off it.
        s.AddPool(Spring.X, Spring.Y, 0.62f, 0.28f, Color.Hex("#5FD0D0"));
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9 + 0.2f;
            // At 0.72 from the centre the stones straddle or hug the rim of the 0.62 pool and hide
            // its edge.
            var p = Spring + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.72f;
            b.Fine(0.6f, m => m.Rock(On(p.X, p.Y), 0.1f + 0.03f * (i % 3), i % 2 == 0 ? IslandPalette.Rock : IslandPalette.RockDark, i));
        }
        // Pools[0] is this spring only while it is the first pool added; one added earlier would
        // set the steam at the wrong height.
        var steamAt = new Vector3(Spring.X, s.Pools[0].Level + 0.25f, Spring.Y);
        // Dividing by WorldScale makes the bob's number shrink as the island's scale grows: at a
        // scale of 2 it is 0.04.
        var steam = s.AddPart("Steam", IslandMaterials.Cloud, steamAt, node => node.Add(new Bob { Height = 0.08f / s.WorldScale, Swell = 0.12f, Period = 3.2f }));
        for (int i = 0; i < 4; i++)
        {
            float a = i * 1.9f;
            // Puffs include steamAt in their own positions. They climb 0.16 each and shrink from
            // 0.16 to 0.085 in radius, so the plume tapers.
            var p = steamAt + new Vector3(MathF.Cos(a) * 0.18f, i * 0.16f, MathF.Sin(a) * 0.15f);
            steam.Fine(0.6f, m => m.Sphere(p, 0.16f - i * 0.025f, IslandPalette.White));
        }

        (float X, float Z, float H)[] pines =
        [
            (-2.75f, 0.95f, 1.0f), (-3.1f, 0.05f, 0.8f), (2.7f, 1.3f, 1.05f), (3.05f, 0.45f, 0.8f), (2.6f, -1.8f, 0.75f),
            (-2.6f, -1.75f, 0.85f), (0.55f, 2.05f, 0.7f), (-1.5f, 2.0f, 0.75f),
        ];
        foreach (var (x, z, h) in pines)
        {
            b.Pine(On(x, z), h, x * 2 + z, snow: true);
            s.Block(x, z, h * 0.3f);
        }

        // A snowman with a scarf, looking at the middle.
        var man = On(2.15f, -0.75f);
        b.Fine(0.9f, m => m.Sphere(man + new Vector3(0, 0.2f, 0), 0.24f, IslandPalette.Snow));
        // The balls overlap so that no gap shows: this one starts at 0.35, below the lower ball's
        // top at 0.44.
        b.Fine(0.8f, m => m.Sphere(man + new Vector3(0, 0.52f, 0), 0.17f, IslandPalette.Snow));
        b.Fine(0.8f, m => m.Sphere(man + new Vector3(0, 0.76f, 0), 0.13f, IslandPalette.Snow));
        // A level unit vector from the snowman towards (0, -1.2), roughly (-0.98, 0, -0.2). Nose,
        // eyes and scarf are all offset along it and side, so they turn together.
        var face = Vector3.Normalize(new Vector3(-man.X, 0, -man.Z - 1.2f));
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, face));
        b.Fine(0.4f, m => m.Cylinder(man + new Vector3(0, 0.76f, 0) + face * 0.1f, man + new Vector3(0, 0.74f, 0) + face * 0.26f, 0.035f, 0, Color.Hex("#FF8A2B")));
        // k mirrors the eyes to either side. Their centres lie about 0.127 from the head's centre,
        // just under its 0.13 radius, so about half of each shows.
        foreach (float k in (float[])[-1, 1])
            b.Fine(0.3f, m => m.Sphere(man + new Vector3(0, 0.8f, 0) + face * 0.11f + side * 0.05f * k, 0.022f, Color.Hex("#5A3E2B")));
        b.With(transform: Matrix4x4.CreateTranslation(man + new Vector3(0, 0.64f, 0)), build: m => m.Fine(0.5f, n => n.Torus(Vector3.Zero, 0.12f, 0.04f, IslandPalette.Red)));
        // The scarf's tail moves outwards as it drops, from 0.1 to 0.16 along face, to stay clear
        // of the middle ball.
        b.Fine(0.5f, m => m.Capsule(man + new Vector3(0, 0.64f, 0) + face * 0.1f + side * 0.06f, man + new Vector3(0, 0.45f, 0) + face * 0.16f + side * 0.08f, 0.035f, 0.03f, IslandPalette.Red));
        s.Block(man.X, man.Z, 0.32f, height: 0.95f);

        b.Fine(1.0f, m => m.Rock(On(0.6f, -2.7f), 0.26f, Color.Hex("#BFD2E0"), 3));
        s.Block(0.6f, -2.7f, 0.32f, height: 0.35f);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 1.3f + 0.4f;
            // A radius of 1.0 puts the flowers outside the stones but still within the thaw, which
            // ends at 1.35.
            var p = Spring + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 1.0f;
            b.Flower(On(p.X, p.Y), 0.05f, IslandPalette.Flowers[(i * 2) % IslandPalette.Flowers.Length]);
        }
    }

    static void Peak(MeshBuilder b, Vector3 foot, float radius, float height)
    {
        Vector2[] profile =
        [
            new(0, -0.3f), new(radius * 1.1f, -0.3f), new(radius, height * 0.08f), new(radius * 0.74f, height * 0.3f),
            new(radius * 0.52f, height * 0.5f), new(radius * 0.44f, height * 0.58f), new(radius * 0.26f, height * 0.8f),
            new(radius * 0.1f, height * 0.96f), new(0, height),
        ];
        var rock = Color.Hex("#8798B0");
        // Tests run from the top down: above 0.6 is snow, above 0.2 bare rock, and the rest shaded
        // snow at the foot.
        b.With(transform: Matrix4x4.CreateTranslation(foot), build: m => m.Fine(1.5f, n => n.Lathe(profile, colorAt: t =>
            t > 0.6f ? IslandPalette.Snow : t > 0.2f ? rock : IslandPalette.SnowShade)));
    }
}
