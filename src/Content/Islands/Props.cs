/*
 * Adds toy plants, rocks and farm props to a MeshBuilder through extension methods that combine
 * ellipsoids, capsules, cylinders, boxes and lathed profiles. Measurements are mostly shares of
 * the height or radius passed in, so a prop scales nearly as a whole. Where a method takes a seed,
 * it turns or tints the prop by plain arithmetic with no random numbers, so the same arguments
 * give the same shape. Small pieces go through Fine, which lowers the builder's detail while they
 * are built. FlowerPatch and Fence also take the sketch, to ask it for ground heights.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Islands;

/// <summary>
/// The island's toy scenery, made of fat rounded solids: trees, rocks, flowers and the like. Sizes and
/// positions are world units; <c>at</c> is the point on the ground the thing stands on.
/// </summary>
internal static class Props
{
    /// <summary>Runs a shape at a share of the builder's detail: small things need fewer segments.</summary>
    public static MeshBuilder Fine(this MeshBuilder b, float share, Action<MeshBuilder> build)
    {
        // The old detail is put back after the build, so later shapes are not affected. Nested
        // calls multiply: 0.8 inside 1.6 gives 1.28 of the outer detail. The build runs before
        // Fine returns, so lambdas that capture a loop variable see its current value.
        float detail = b.Detail;
        b.Detail = detail * share;
        build(b);
        b.Detail = detail;
        return b;
    }

    /// <summary>An ellipsoid whose long x axis points along the ground angle <paramref name="heading"/> and tips by <paramref name="tilt"/>.</summary>
    public static MeshBuilder Blob(this MeshBuilder b, Vector3 center, Vector3 radii, float heading, float tilt, Color color) =>
        b.With(transform: Matrix4x4.CreateRotationZ(tilt) * Matrix4x4.CreateRotationY(-heading) * Matrix4x4.CreateTranslation(center),
            build: m => m.Ellipsoid(Vector3.Zero, radii, color));

    /// <summary>
    /// Scales red, green and blue and leaves alpha alone; k above 1 lightens, below 1 darkens.
    /// </summary>
    static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>
    /// The brightness factor stays within 1 ± amount and depends on the seed alone. Seed 0 leaves
    /// the colour as it is; seed 1 at the default amount gives about 1.033.
    /// </summary>
    public static Color Vary(Color c, float seed, float amount = 0.08f) => Shade(c, 1 + amount * MathF.Sin(seed * 12.9898f));

    public static void RoundTree(this MeshBuilder b, Vector3 at, float height, Color leaf, float seed = 0)
    {
        // The trunk starts 0.05 below the ground, so no gap shows on a slope, and ends inside the
        // crown, whose underside is at 0.38 of the height.
        b.Capsule(at - new Vector3(0, 0.05f, 0), at + new Vector3(0, height * 0.55f, 0), height * 0.08f, height * 0.05f, IslandPalette.Bark);
        var top = at + new Vector3(0, height * 0.68f, 0);
        b.Ellipsoid(top, new Vector3(height * 0.34f, height * 0.3f, height * 0.34f), Vary(leaf, seed));
        float a = seed * 2.4f;
        // The two smaller lobes sit on opposite sides of the crown, one low and one high; the seed
        // turns the pair. The high one tops out at 0.68 + 0.12 + 0.2 = 1.0 of the height.
        var side = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * height * 0.24f;
        b.Fine(0.7f, m => m.Ellipsoid(top + side + new Vector3(0, -height * 0.1f, 0), new Vector3(height * 0.22f), Vary(leaf, seed + 1, 0.12f)));
        b.Fine(0.7f, m => m.Ellipsoid(top - side * 0.8f + new Vector3(0, height * 0.12f, 0), new Vector3(height * 0.2f), Shade(leaf, 1.08f)));
    }

    public static void FruitTree(this MeshBuilder b, Vector3 at, float height, Color leaf, Color fruit, float seed = 0)
    {
        b.RoundTree(at, height, leaf, seed);
        var top = at + new Vector3(0, height * 0.66f, 0);
        for (int i = 0; i < 6; i++)
        {
            // Six steps of 1.05 radians go once round the crown, and the seed turns the ring.
            float a = seed + i * 1.05f;
            float y = MathF.Sin(i * 2.1f + seed) * 0.5f;
            var dir = Vector3.Normalize(new Vector3(MathF.Cos(a), y, MathF.Sin(a)));
            // The direction is stretched to radii just beyond the crown's 0.34 and 0.3, so the
            // fruits sit half out of the leaves. Changing the crown in RoundTree means changing
            // these too.
            var p = top + dir * new Vector3(height * 0.35f, height * 0.31f, height * 0.35f);
            b.Fine(0.35f, m => m.Sphere(p, height * 0.055f, fruit));
        }
    }

    /// <summary>A fir of soft stacked tiers; <paramref name="snow"/> frosts each tier's tip.</summary>
    public static void Pine(this MeshBuilder b, Vector3 at, float height, float seed = 0, bool snow = false)
    {
        // The trunk reaches 0.25 of the height and the lowest tier begins at 0.14, which hides the
        // join.
        b.Fine(0.6f, m => m.Cylinder(at - new Vector3(0, 0.05f, 0), at + new Vector3(0, height * 0.25f, 0), height * 0.06f, height * 0.05f, IslandPalette.BarkDark));
        float w = height * 0.34f;
        // The remainder keeps the sign of the seed, so a negative seed takes the Pine green: −5.3
        // leaves −1.3, which is below 1. A seed of 9.35 leaves 1.35 and takes PineDark.
        var green = Vary(seed % 2 < 1 ? IslandPalette.Pine : IslandPalette.PineDark, seed, 0.06f);
        float[] bases = [0.14f, 0.42f, 0.66f];
        // Each tier ends above the start of the next, 0.62 against 0.42, so no trunk shows between
        // them. The last ends at 1.0, the full height.
        float[] tops = [0.62f, 0.86f, 1.0f];
        for (int i = 0; i < 3; i++)
        {
            float r = w * (1 - i * 0.24f);
            float y0 = height * bases[i], y1 = height * tops[i];
            float th = y1 - y0;
            // Begins and ends on the axis, which closes the tier, and is widest at 12% of its
            // height, giving a rounded skirt.
            Vector2[] profile = [new(0, 0), new(r * 0.8f, 0.02f * th), new(r, 0.12f * th), new(r * 0.45f, 0.6f * th), new(0, th)];
            var tier = Shade(green, 1 + i * 0.05f);
            b.With(transform: Matrix4x4.CreateTranslation(at + new Vector3(0, y0, 0)), build: m => m.Fine(0.8f, n => n.Lathe(profile, colorAt: t =>
                snow && t > 0.55f ? IslandPalette.Snow : t < 0.3f ? Shade(tier, 0.9f) : tier)));
        }
    }

    public static void Palm(this MeshBuilder b, Vector3 at, float height, float leanAngle, float seed = 0)
    {
        var lean = new Vector3(MathF.Cos(leanAngle), 0, MathF.Sin(leanAngle)) * height * 0.32f;
        // The lean grows with t squared, so the trunk leaves the ground upright and bends more
        // towards the top: halfway up it has moved by only a quarter of the lean.
        Vector3 Curve(float t) => at + lean * t * t + new Vector3(0, height * t, 0);
        const int pieces = 6;
        for (int i = 0; i < pieces; i++)
        {
            // Each piece runs 15% into the next so that the bend shows no gaps. The last would
            // reach 1.025, so its end is held at 1, where the crown sits.
            float t0 = i / (float)pieces, t1 = (i + 1.15f) / pieces;
            float r0 = height * (0.065f - 0.025f * t0), r1 = height * (0.065f - 0.025f * t1);
            var c = i % 2 == 0 ? IslandPalette.Bark : IslandPalette.Wood;
            b.Fine(0.6f, m => m.Capsule(Curve(t0), Curve(MathF.Min(t1, 1)), r0, r1, c));
        }
        var crown = Curve(1);
        const int fronds = 7;
        for (int i = 0; i < fronds; i++)
        {
            float a = seed + i * MathF.Tau / fronds;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            float len = height * (0.42f + 0.06f * MathF.Sin(i * 1.7f + seed));
            var leaf = i % 2 == 0 ? IslandPalette.Leaf : IslandPalette.LeafDark;
            // Each frond arches up out of the crown and droops towards its tip.
            for (int k = 0; k < 3; k++)
            {
                float t = (k + 0.5f) / 3;
                // The arch rises a little and then falls: the pieces sit at about +0.008, −0.03
                // and −0.139 of the height relative to the crown.
                var p = crown + dir * len * t + new Vector3(0, height * (0.1f * t - 0.32f * t * t), 0);
                // 0.1 − 0.64 t is the slope of the height formula above, so each piece tips with
                // the arch. At t = 0.5 the tilt is about −0.26 radians, outer end down.
                float tilt = MathF.Atan(0.1f - 0.64f * t) * 1.2f;
                float width = height * (0.1f - 0.025f * k);
                b.Fine(0.6f, m => m.Blob(p, new Vector3(len * 0.22f, height * 0.018f, width), a, tilt, Vary(leaf, i + k, 0.05f)));
            }
        }
        for (int i = 0; i < 3; i++)
        {
            float a = seed + 0.5f + i * MathF.Tau / 3;
            b.Fine(0.5f, m => m.Sphere(crown + new Vector3(MathF.Cos(a) * height * 0.06f, -height * 0.05f, MathF.Sin(a) * height * 0.06f),
                height * 0.05f, IslandPalette.BarkDark));
        }
    }

    public static void Bush(this MeshBuilder b, Vector3 at, float r, Color color, float seed = 0)
    {
        // The body reaches 0.35 r below the ground and 1.25 r above it. The side lobes spread up
        // to 1.4 r from the centre, wider than r itself.
        b.Ellipsoid(at + new Vector3(0, r * 0.45f, 0), new Vector3(r, r * 0.8f, r), Vary(color, seed));
        float a = seed * 1.7f;
        var side = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * r * 0.75f;
        b.Fine(0.7f, m => m.Ellipsoid(at + side + new Vector3(0, r * 0.3f, 0), new Vector3(r * 0.65f), Vary(color, seed + 2, 0.12f)));
        b.Fine(0.7f, m => m.Ellipsoid(at - side + new Vector3(0, r * 0.25f, 0), new Vector3(r * 0.55f), Shade(color, 1.07f)));
    }

    public static void Rock(this MeshBuilder b, Vector3 at, float r, Color color, float seed = 0)
    {
        float a = seed * 2.3f;
        b.Blob(at + new Vector3(0, r * 0.25f, 0), new Vector3(r, r * 0.62f, r * 0.82f), a, 0, Vary(color, seed));
        // The smaller stone lies 1.9 radians round from the long axis, so it shows beside the
        // large one.
        var side = new Vector3(MathF.Cos(a + 1.9f), 0, MathF.Sin(a + 1.9f)) * r * 0.85f;
        b.Fine(0.7f, m => m.Blob(at + side + new Vector3(0, r * 0.1f, 0), new Vector3(r * 0.5f, r * 0.36f, r * 0.42f), a + 1, 0, Vary(color, seed + 3, 0.1f)));
    }

    public static void Flower(this MeshBuilder b, Vector3 at, float size, Color color)
    {
        b.Fine(0.35f, m => m.Ellipsoid(at + new Vector3(0, size * 0.6f, 0), new Vector3(size, size * 0.6f, size), color));
        // The centre tops out at 1.45 of the size, above the petals' 1.2, so it isn't buried.
        b.Fine(0.25f, m => m.Sphere(at + new Vector3(0, size * 1.05f, 0), size * 0.4f, IslandPalette.Coin));
    }

    /// <summary>A scatter of flowers in a loose ring, colours taken in turn.</summary>
    public static void FlowerPatch(this MeshBuilder b, IslandSketch s, float x, float z, float radius, int count, float size, int seed = 0)
    {
        for (int i = 0; i < count; i++)
        {
            // Steps by the golden angle, about 137.5 degrees, so that the flowers don't line up in
            // spokes.
            float a = seed + i * 2.399963f;
            // The square root spreads the flowers evenly by area. With four of them the distances
            // run from 0.35 to 0.94 of the radius, so they stay inside it.
            float r = radius * MathF.Sqrt((i + 0.5f) / count);
            float fx = x + MathF.Cos(a) * r, fz = z + MathF.Sin(a) * r;
            // The ground is measured under each flower, so the patch follows a slope. The seed
            // also picks the first colour and must not be negative, since it goes into an array
            // index.
            b.Flower(new Vector3(fx, s.Height(fx, fz), fz), size, IslandPalette.Flowers[(i + seed) % IslandPalette.Flowers.Length]);
        }
    }

    public static void Tuft(this MeshBuilder b, Vector3 at, float height, Color color, float seed = 0)
    {
        for (int i = 0; i < 3; i++)
        {
            float a = seed + i * 2.1f;
            // The blades lean outwards about a third of a turn apart and shorten to 1, 0.85 and
            // 0.7 of the height; an end radius of 0 brings them to a point.
            var tip = at + new Vector3(MathF.Cos(a) * height * 0.35f, height * (1 - 0.15f * i), MathF.Sin(a) * height * 0.35f);
            b.Fine(0.3f, m => m.Cylinder(at + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * height * 0.08f, tip, height * 0.12f, 0, Vary(color, seed + i)));
        }
    }

    public static void Mushroom(this MeshBuilder b, Vector3 at, float height, Color cap)
    {
        b.Fine(0.5f, m => m.Capsule(at, at + new Vector3(0, height * 0.6f, 0), height * 0.16f, height * 0.12f, IslandPalette.Cream));
        b.Fine(0.6f, m => m.Ellipsoid(at + new Vector3(0, height * 0.7f, 0), new Vector3(height * 0.42f, height * 0.3f, height * 0.42f), cap, squash: 0.3f));
        for (int i = 0; i < 3; i++)
        {
            float a = i * 2.1f;
            // The spots sit 0.9 up, near the upper surface of the cap, so they show as bumps.
            var p = at + new Vector3(MathF.Cos(a) * height * 0.24f, height * 0.9f, MathF.Sin(a) * height * 0.24f);
            b.Fine(0.25f, m => m.Sphere(p, height * 0.07f, IslandPalette.White));
        }
    }

    /// <summary>A flat-topped savanna tree: a forked trunk under a wide, thin canopy.</summary>
    public static void Acacia(this MeshBuilder b, Vector3 at, float height, float seed = 0)
    {
        float a = seed * 1.3f;
        var fork = at + new Vector3(0, height * 0.5f, 0);
        b.Fine(0.6f, m => m.Capsule(at - new Vector3(0, 0.05f, 0), fork, height * 0.06f, height * 0.045f, IslandPalette.BarkDark));
        for (int i = 0; i < 2; i++)
        {
            // The second branch is half a turn from the first, so the tree forks evenly and each
            // branch carries its own canopy.
            float ang = a + i * MathF.PI;
            var branch = fork + new Vector3(MathF.Cos(ang) * height * 0.28f, height * 0.38f, MathF.Sin(ang) * height * 0.28f);
            b.Fine(0.5f, m => m.Capsule(fork, branch, height * 0.04f, height * 0.03f, IslandPalette.BarkDark));
            b.Ellipsoid(branch + new Vector3(0, height * 0.06f, 0), new Vector3(height * 0.42f, height * 0.12f, height * 0.36f), Vary(IslandPalette.LeafDark, seed + i));
        }
        // The middle canopy covers the gap over the fork. Its top is at 1.13 of the height, so the
        // tree stands taller than the number passed in.
        b.Ellipsoid(fork + new Vector3(0, height * 0.5f, 0), new Vector3(height * 0.5f, height * 0.13f, height * 0.45f), Vary(IslandPalette.Leaf, seed + 5));
    }

    public static void Fence(this MeshBuilder b, IslandSketch s, Vector2 from, Vector2 to, int posts)
    {
        var dir = to - from;
        float len = dir.Length();
        for (int i = 0; i < posts; i++)
        {
            // Needs at least two posts, as the division is by posts − 1. Five posts stand at 0,
            // 0.25, 0.5, 0.75 and 1 of the way, both ends included.
            var p = from + dir * (i / (float)(posts - 1));
            float h = s.Height(p.X, p.Y);
            b.Fine(0.5f, m => m.RoundedBox(new Vector3(p.X, h + 0.13f, p.Y), new Vector3(0.07f, 0.3f, 0.07f), 0.03f, IslandPalette.Wood));
        }
        float heading = MathF.Atan2(dir.Y, dir.X);
        foreach (float y in (float[])[0.1f, 0.21f])
        {
            var mid = (from + to) / 2;
            // The rails take the ground height at the middle only and run level, while each post
            // uses its own, so a fence suits nearly flat ground.
            float h = s.Height(mid.X, mid.Y);
            // CreateRotationY turns +x towards −z for a positive angle, so the heading is negated
            // to lay the rail along the fence.
            b.With(transform: Matrix4x4.CreateRotationY(-heading) * Matrix4x4.CreateTranslation(mid.X, h + y, mid.Y),
                build: m => m.Fine(0.5f, n => n.RoundedBox(Vector3.Zero, new Vector3(len, 0.045f, 0.03f), 0.015f, IslandPalette.Cream)));
        }
    }

    public static void HayBale(this MeshBuilder b, Vector3 at, float r, float heading)
    {
        var axis = new Vector3(MathF.Cos(heading), 0, MathF.Sin(heading)) * r * 0.75f;
        // Lying on its side, the bale has its centre 0.95 r up, so it sinks by 0.05 r and doesn't
        // touch the ground along a mere line.
        var c = at + new Vector3(0, r * 0.95f, 0);
        b.Fine(0.7f, m => m.Cylinder(c - axis, c + axis, r, r, Color.Hex("#E9CF78")));
    }

    public static void Pumpkin(this MeshBuilder b, Vector3 at, float r)
    {
        b.Fine(0.5f, m => m.Ellipsoid(at + new Vector3(0, r * 0.7f, 0), new Vector3(r, r * 0.75f, r), Color.Hex("#FF9A3C")));
        // The stalk begins at 1.3 r, inside the body that ends at 1.45 r, so the two join without
        // a gap.
        b.Fine(0.3f, m => m.Cylinder(at + new Vector3(0, r * 1.3f, 0), at + new Vector3(0, r * 1.65f, 0), r * 0.14f, r * 0.1f, IslandPalette.LeafDark));
    }

    /// <summary>A star of five round arms lying on the sand.</summary>
    public static void Starfish(this MeshBuilder b, Vector3 at, float r, Color color, float seed = 0)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = seed + i * MathF.Tau / 5;
            // The heights of 0.02 and 0.03 don't scale with r, so the star lies close to the sand
            // at any size.
            var tip = at + new Vector3(MathF.Cos(a) * r, 0.02f, MathF.Sin(a) * r);
            b.Fine(0.35f, m => m.Capsule(at + new Vector3(0, 0.03f, 0), tip, r * 0.3f, r * 0.12f, color));
        }
    }
}
