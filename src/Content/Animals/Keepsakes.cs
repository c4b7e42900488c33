/*
 * Picks and builds the small item a young creature wears, out of simple solids added to a Toy. For
 * only chooses: it returns a builder of the type Look.Keepsake holds, and the shapes appear when
 * that builder is called. The builders size their parts from the head or body radii, so the
 * Anatomy must already hold its final measurements.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Animals;

/// <summary>The little things a young creature wears: a scarf, a flower, a bow, a leaf hat or its eggshell.</summary>
public static class Keepsakes
{
    static readonly Color[] Colours =
    [
        Color.Hex("#F2594B"), Color.Hex("#3FA9F5"), Color.Hex("#FFC93C"), Color.Hex("#E45BD8"), Color.Hex("#62C93F"), Color.Hex("#FF8A3D"),
    ];

    /// <summary>
    /// Kinds repeat every 4 and colours every 6, so pairs repeat every 12: index 5 gives a flower
    /// in the sixth colour, index 8 a scarf in the third. Index must not be negative, as a negative
    /// remainder falls outside Colours, and that lookup runs even for a chick.
    /// </summary>
    public static Action<Toy, Anatomy> For(string prefab, int index)
    {
        var colour = Colours[index % Colours.Length];
        if (prefab == "chick") return Eggshell;
        return (index % 4) switch
        {
            0 => (t, a) => Scarf(t, a, colour),
            1 => (t, a) => Flower(t, a, colour),
            2 => (t, a) => Bow(t, a, colour),
            _ => LeafHat,
        };
    }

    public static void Scarf(Toy t, Anatomy a, Color colour)
    {
        float h = a.HeadRadii.Y;
        var at = a.Neck + new Vector3(0, h * 0.12f, h * 0.1f);
        t.Ring(Bone.Body, colour, at, new Vector3(0, 1, 0.3f), h * 0.62f, h * 0.16f, Toy.Tiny);
        t.Limb(Bone.Body, colour, at + new Vector3(h * 0.35f, -h * 0.05f, h * 0.35f), at + new Vector3(h * 0.45f, -h * 0.55f, h * 0.4f), h * 0.12f, h * 0.1f, Toy.Tiny);
    }

    public static void Flower(Toy t, Anatomy a, Color colour)
    {
        var (p, n) = a.OnHead(34, 52, a.HeadRadii.Y * 0.04f);
        float r = a.HeadRadii.Y * 0.15f;
        // In the crowd the flower is a dab of colour round its heart; petals show only close up.
        if (t.Crowd)
        {
            t.Dome(Bone.Head, colour, p, new Vector3(r * 1.7f, r * 1.7f, r * 0.35f), n);
            t.Dome(Bone.Head, Palette.Gold, p + n * r * 0.2f, new Vector3(r * 0.6f, r * 0.6f, r * 0.45f), n);
            return;
        }
        for (int i = 0; i < 5; i++)
        {
            float ang = MathF.Tau * i / 5;
            // side and up span the plane across n, so the petals lie round the heart 72 degrees
            // apart. n must not point along Z, where the cross product is zero and normalises to
            // NaN.
            var side = Vector3.Normalize(Vector3.Cross(n, Vector3.UnitZ));
            var up = Vector3.Cross(side, n);
            var petal = p + (side * MathF.Cos(ang) + up * MathF.Sin(ang)) * r * 1.1f;
            t.Ball(Bone.Head, colour, petal, new Vector3(r * 0.75f, r * 0.75f, r * 0.3f), n, Toy.Tiny);
        }
        t.Ball(Bone.Head, Palette.Gold, p + n * r * 0.2f, new Vector3(r * 0.55f), Toy.Tiny);
    }

    public static void Bow(Toy t, Anatomy a, Color colour)
    {
        var (p, n) = a.OnHead(0, 78, a.HeadRadii.Y * 0.05f);
        float r = a.HeadRadii.Y * 0.2f;
        Toy.Both(s => t.Ball(Bone.Head, colour, p + new Vector3(s * r * 0.9f, 0, 0), new Vector3(r * 0.85f, r * 0.55f, r * 0.3f),
            Vector3.Normalize(new Vector3(0, 0.3f, 1)), Toy.Tiny));
        // The loops are centred 0.9r out with a half-width of 0.85r, so this knot of radius 0.35r
        // covers the gap between them.
        t.Ball(Bone.Head, Palette.Lighter(colour, 0.3f), p, new Vector3(r * 0.35f), Toy.Tiny);
    }

    public static void LeafHat(Toy t, Anatomy a)
    {
        var (p, n) = a.OnHead(0, 80, 0);
        float h = a.HeadRadii.Y;
        t.Ball(Bone.Head, Palette.Leaf, p + n * h * 0.04f + new Vector3(0, 0, h * 0.05f), new Vector3(h * 0.42f, h * 0.06f, h * 0.62f), n, Toy.Tiny);
        t.Limb(Bone.Head, Color.Hex("#8A5A3C"), p, p + n * h * 0.22f, h * 0.03f, h * 0.025f, Toy.Tiny);
    }

    /// <summary>A hatchling still sits in the bottom of its egg.</summary>
    public static void Eggshell(Toy t, Anatomy a)
    {
        var r = a.BodyRadii;
        var c = new Vector3(0, r.Y * 0.55f, 0);
        // Profile pairs are radius and height: up the outside to the rim, then down the inside to
        // a floor. The inner radius of 1.05 leaves room for a body of radius 1.
        t.Lathe(Bone.Root, Color.Hex("#FFF8EC"), c - new Vector3(0, r.Y * 0.6f, 0), Vector3.UnitY,
            [new(0, 0), new(r.X * 0.9f, r.Y * 0.1f), new(r.X * 1.2f, r.Y * 0.5f), new(r.X * 1.25f, r.Y * 0.9f), new(r.X * 1.12f, r.Y * 1.05f),
             new(r.X * 1.05f, r.Y * 0.9f), new(r.X * 1.05f, r.Y * 0.55f), new(0, r.Y * 0.4f)], Toy.Coarse);
        for (int i = 0; i < 6; i++)
        {
            float ang = MathF.Tau * i / 6;
            // The points stand mid-wall, at 1.15 between 1.05 and 1.25, with bases at 0.55 + 0.42
            // = 0.97 r.Y, just under the rim at 1.00.
            t.Cone(Bone.Root, Color.Hex("#FFF8EC"), c + new Vector3(MathF.Sin(ang) * r.X * 1.15f, r.Y * 0.42f, MathF.Cos(ang) * r.X * 1.15f),
                c + new Vector3(MathF.Sin(ang) * r.X * 1.1f, r.Y * 0.68f, MathF.Cos(ang) * r.X * 1.1f), r.X * 0.14f, 0, Toy.Tiny);
        }
    }
}
