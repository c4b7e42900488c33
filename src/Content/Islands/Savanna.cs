/*
 * Fills an IslandSketch with a dry, golden island: coast, ground and beach colours, two banded
 * mesas, a pool, trees, mounds and grass. Sketch does the placing and Mesa shapes both rock towers
 * from one profile scaled by radius and height. Shapes turned on a lathe are built round the
 * origin and moved into place by a translation, while other props take their ground point
 * directly.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Islands;

/// <summary>Island 5: golden savanna under a striped red mesa, with flat-topped trees and a watering hole.</summary>
internal static class Savanna
{
    /// <summary>
    /// A circle of radius 4 with two ripples of 7% and 4%, so the result stays between 3.56 and
    /// 4.44.
    /// </summary>
    public static float Coast(float a) => 4.0f * (1 + 0.07f * MathF.Sin(2 * a + 0.3f) + 0.04f * MathF.Sin(5 * a + 1));

    public static void Sketch(IslandSketch s)
    {
        s.Coast = Coast;
        s.Land = (x, z) =>
        {
            float n = IslandSketch.Noise(x * 0.9f + 3, z * 0.9f);
            var gold = Color.Lerp(IslandPalette.Savanna, IslandPalette.SavannaDry, 0.5f + 0.5f * IslandSketch.Noise(x * 2.1f, z * 2.1f + 1));
            // Green shows only where the broad noise rises above 0.2 and is full from 0.7, leaving
            // patches in the gold.
            return Color.Lerp(gold, Color.Hex("#B9D66A"), IslandSketch.Smooth(0.2f, 0.7f, n));
        };
        s.Beach = Color.Hex("#F5D9A0");
        var b = s.Scenery;
        Vector3 On(float x, float z) => new(x, s.Height(x, z), z);

        // The mesa and a smaller butte: banded red rock with green tops.
        Mesa(b, On(1.65f, 2.45f), 1.15f, 1.75f);
        s.Block(1.65f, 2.45f, 1.3f);
        Mesa(b, On(-0.55f, 3.0f), 0.55f, 1.05f);
        s.Block(-0.55f, 3.0f, 0.68f);

        s.AddPool(-1.85f, 0.55f, 0.7f, 0.28f, Color.Hex("#86C9B4"));
        // The offsets are 0.78 to 0.81 long, so the stones stand just outside the pool's 0.7
        // radius; keep that margin if the pool grows.
        foreach (var (dx, dz) in new[] { (-0.75f, 0.2f), (0.1f, 0.8f), (0.72f, -0.3f) })
            b.Fine(0.6f, m => m.Rock(On(-1.85f + dx, 0.55f + dz), 0.12f, Color.Hex("#C9A27E"), dx * 5));

        (float X, float Z, float H)[] acacias = [(-2.35f, 1.85f, 1.2f), (2.75f, 0.35f, 1.0f), (-2.55f, -1.3f, 0.9f), (0.35f, 2.05f, 0.85f)];
        for (int i = 0; i < acacias.Length; i++)
        {
            var (x, z, h) = acacias[i];
            b.Acacia(On(x, z), h, i);
            s.Block(x, z, 0.22f);
        }

        // Termite mounds, a pile of boulders and tall golden grass.
        foreach (var (x, z, h) in new[] { (2.05f, -1.55f, 0.55f), (2.3f, -1.25f, 0.35f) })
        {
            Vector2[] mound = [new(0, -0.05f), new(h * 0.45f, -0.05f), new(h * 0.32f, h * 0.4f), new(h * 0.16f, h * 0.85f), new(0, h)];
            b.With(transform: Matrix4x4.CreateTranslation(On(x, z)), build: m => m.Fine(0.8f, n => n.Lathe(mound, Color.Hex("#D99A62"))));
        }
        // One circle serves both mounds: the taller has its centre 0.16 away and a foot radius of
        // 0.25, which ends at 0.41, inside 0.42.
        s.Block(2.15f, -1.42f, 0.42f, height: 0.6f);
        b.Fine(1.0f, m => m.Rock(On(-0.6f, -2.6f), 0.34f, Color.Hex("#CDAE8E"), 1));
        b.Fine(0.9f, m => m.Rock(On(-0.15f, -2.75f), 0.22f, Color.Hex("#BF9C7C"), 2));
        s.Block(-0.45f, -2.65f, 0.5f, height: 0.45f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * 0.53f + 0.1f;
            // Coast(a) is scaled by 0.55, 0.67 or 0.79 in turn, so the tufts follow the outline
            // and stay inland.
            float r = Coast(a) * (0.55f + 0.12f * (i % 3));
            var p = On(MathF.Cos(a) * r, MathF.Sin(a) * r);
            b.Tuft(p, 0.24f, i % 2 == 0 ? Color.Hex("#E2B453") : Color.Hex("#C9C45A"), i);
        }
    }

    static void Mesa(MeshBuilder b, Vector3 foot, float radius, float height)
    {
        // Points are (radius, height) from the axis at the bottom to the axis at the top. Starting
        // 0.3 below the foot buries the lower rim, so uneven ground does not expose it.
        Vector2[] profile =
        [
            new(0, -0.3f), new(radius * 1.15f, -0.3f), new(radius * 1.12f, height * 0.12f), new(radius * 0.98f, height * 0.3f),
            new(radius * 0.9f, height * 0.55f), new(radius * 0.84f, height * 0.85f), new(radius * 0.8f, height * 0.97f),
            new(radius * 0.7f, height), new(0, height + 0.02f),
        ];
        Color[] bands = [IslandPalette.TerracottaDeep, IslandPalette.Terracotta, IslandPalette.Clay, IslandPalette.Terracotta, Color.Hex("#E99E6E")];
        // t * 6 is cut to a band index and capped at the last: t = 0.5 gives band 3, while 0.8
        // gives 4. Without the cap, t = 0.84 would give 5 and run past the array.
        b.With(transform: Matrix4x4.CreateTranslation(foot), build: m => m.Fine(1.4f, n => n.Lathe(profile, colorAt: t =>
            t > 0.85f ? Color.Hex("#A9C95E") : bands[Math.Min(bands.Length - 1, (int)(t * 6))])));
    }
}
