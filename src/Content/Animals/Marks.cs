using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Animals;

/// <summary>The telling marks several species share: bands, spots, horns, manes, spikes and antlers.</summary>
public static class Marks
{
    /// <summary>
    /// Bands around the body: thin slices a hair wider than the body at each place, so only their rims show
    /// and they hug the curve for the price of one small solid each.
    /// </summary>
    public static void Bands(Toy t, Anatomy a, Color color, float from, float to, int count, float width = 0.03f, float grow = 1.025f)
    {
        var c = a.BodyCenter;
        var r = a.BodyRadii;
        for (int i = 0; i < count; i++)
        {
            float f = count == 1 ? from : from + (to - from) * i / (count - 1);
            float z = f * r.Z;
            float k = MathF.Sqrt(MathF.Max(0.05f, 1 - f * f));
            t.Ball(Bone.Body, color, new Vector3(0, c.Y + r.Y * 0.08f, c.Z + z), new Vector3(r.X * k * grow, r.Y * k * grow, width), Toy.Coarse);
        }
    }

    /// <summary>Spots smaller than this, as a fraction of the body or head, are a pixel or two in the crowd and are left out there.</summary>
    const float CrowdSpeck = 0.14f;

    /// <summary>Patches on the body surface by (yaw, pitch, size) in degrees and body fractions.</summary>
    public static void Spots(Toy t, Anatomy a, Color color, ReadOnlySpan<Vector3> spots, byte bone = Bone.Body)
    {
        foreach (var s in spots)
        {
            if (t.Crowd && s.Z < CrowdSpeck) continue;
            var (p, n) = a.OnBody(s.X, s.Y);
            float r = s.Z * a.BodyRadii.Y;
            t.Dome(bone, color, p - n * r * 0.12f, new Vector3(r, r * 0.85f, r * 0.3f), n, Toy.Tiny);
        }
    }

    public static void HeadSpots(Toy t, Anatomy a, Color color, ReadOnlySpan<Vector3> spots)
    {
        foreach (var s in spots)
        {
            if (t.Crowd && s.Z < CrowdSpeck) continue;
            var (p, n) = a.OnHead(s.X, s.Y);
            float r = s.Z * a.HeadRadii.Y;
            // A broad patch needs more facets than a speck to read as round.
            t.Dome(Bone.Head, color, p - n * r * 0.12f, new Vector3(r, r * 0.9f, r * 0.3f), n, s.Z >= BroadSpot ? Toy.Coarse : Toy.Tiny);
        }
    }

    /// <summary>A head spot at least this large (a share of the head's height) is a patch rather than a speck.</summary>
    const float BroadSpot = 0.15f;

    /// <summary>A horn standing from the head at (yaw, pitch), leaning along <paramref name="lean"/>.</summary>
    public static void Horn(Toy t, Anatomy a, Color color, float yaw, float pitch, float length, float radius, Vector3 lean, byte bone = Bone.Head)
    {
        var (p, n) = a.OnHead(yaw, pitch);
        var dir = Vector3.Normalize(n + lean);
        float h = a.HeadRadii.Y;
        t.Limb(bone, color, p - n * h * 0.05f, p + dir * length * h, radius * h, radius * h * 0.12f, Toy.Tiny, sunk: true);
    }

    /// <summary>A fluffy ring of mane framing the face.</summary>
    public static void Mane(Toy t, Anatomy a, Color color, float size = 1, int puffs = 9)
    {
        float h = a.HeadRadii.Y;
        var c = a.HeadCenter - new Vector3(0, h * 0.05f, h * 0.25f);
        t.Ring(Bone.Head, color, c, Vector3.UnitZ, h * 0.88f * size, h * 0.36f * size, Toy.Medium);
        for (int i = 0; i < puffs; i++)
        {
            float ang = MathF.Tau * i / puffs;
            var p = c + new Vector3(MathF.Sin(ang), MathF.Cos(ang), 0) * h * 1.12f * size - new Vector3(0, 0, h * 0.12f);
            t.Ball(Bone.Head, color, p, new Vector3(h * 0.3f * size), Toy.Tiny);
        }
    }

    /// <summary>A crest of tufts down the back of the neck, as horses and zebras have.</summary>
    public static void Crest(Toy t, Anatomy a, Color color, int tufts = 5, float size = 1)
    {
        float h = a.HeadRadii.Y;
        // In the crowd fewer, fuller tufts give the same outline.
        if (t.Crowd && tufts > 3)
        {
            size *= 1.2f;
            tufts = (tufts + 1) / 2;
        }
        var top = a.HeadCenter + new Vector3(0, h * 0.85f, -h * 0.25f);
        var bottom = a.Neck + new Vector3(0, a.BodyRadii.Y * 0.35f, -a.BodyRadii.Z * 0.25f);
        for (int i = 0; i < tufts; i++)
        {
            float f = i / (float)Math.Max(1, tufts - 1);
            var p = Vector3.Lerp(top, bottom, f);
            t.Ball(Bone.Head, color, p, new Vector3(h * 0.14f, h * 0.26f, h * 0.22f) * size * (1 - f * 0.25f), Toy.Tiny);
        }
    }

    /// <summary>A row of spikes along the back from the head to the tail.</summary>
    public static void Ridge(Toy t, Anatomy a, Color color, int count, float size, float from = 0.7f, float to = -0.8f)
    {
        var c = a.BodyCenter;
        var r = a.BodyRadii;
        for (int i = 0; i < count; i++)
        {
            float f = from + (to - from) * i / Math.Max(1, count - 1);
            float y = MathF.Sqrt(MathF.Max(0, 1 - f * f)) * r.Y;
            var p = new Vector3(0, c.Y + y * 0.96f, c.Z + f * r.Z);
            float s = size * (0.6f + 0.4f * MathF.Sqrt(MathF.Max(0, 1 - f * f)));
            t.Limb(Bone.Body, color, p - new Vector3(0, s * 0.2f, 0), p + new Vector3(0, s, -s * 0.25f), s * 0.5f, s * 0.06f, Toy.Tiny, sunk: true);
        }
    }

    /// <summary>
    /// A hedgehog's coat of spines: a dark mantle over the back and the crown of the head, bristling with rounded
    /// cones that lean towards the tail, leaving the face and belly soft.
    /// </summary>
    public static void Spines(Toy t, Anatomy a, Color mantle, Color spine, float size = 1)
    {
        var c = a.BodyCenter + new Vector3(0, a.BodyRadii.Y * 0.12f, -a.BodyRadii.Z * 0.06f);
        var r = a.BodyRadii * new Vector3(1.06f, 1.02f, 1.08f);
        var back = new Anatomy { BodyCenter = c, BodyRadii = r };
        t.Ball(Bone.Body, mantle, c, r, Toy.Medium);
        float length = r.Y * 0.62f * size, radius = r.Y * 0.2f * size;
        (float Pitch, int Count, float From)[] rows = [(5, 9, 62), (30, 9, 45), (55, 8, 25), (80, 4, 0)];
        for (int row = 0; row < rows.Length; row++)
        {
            var (pitch, count, from) = rows[row];
            for (int i = 0; i < count; i++)
            {
                // Each row runs from one side of the face round the back to the other, staggered against the last.
                float yaw = from + (360 - 2 * from) * (i + 0.25f + 0.5f * (row % 2)) / count;
                var (p, n) = back.OnBody(yaw, pitch);
                var dir = Vector3.Normalize(n + new Vector3(0, 0.2f, -0.4f));
                t.Spine(Bone.Body, spine, p - n * radius, p + dir * length, radius);
            }
        }
        // A fringe over the brow joins the mantle to the head.
        var h = a.HeadRadii.Y;
        for (int i = -1; i <= 1; i++)
        {
            var (p, n) = a.OnHead(i * 30, 62 - MathF.Abs(i) * 10);
            t.Spine(Bone.Head, spine, p - n * radius, p + Vector3.Normalize(n + new Vector3(0, 0.3f, -1)) * length * 0.8f, radius * 0.9f);
        }
        t.Ball(Bone.Head, mantle, a.HeadCenter + new Vector3(0, h * 0.45f, -h * 0.35f), a.HeadRadii * new Vector3(0.78f, 0.62f, 0.68f), Toy.Coarse);
    }

    /// <summary>Branching antlers on the top of the head.</summary>
    public static void Antlers(Toy t, Anatomy a, Color color, float size = 1)
    {
        float h = a.HeadRadii.Y;
        Toy.Both(s =>
        {
            var (p, _) = a.OnHead(s * 30, 62);
            var beam = p + new Vector3(s * 0.35f, 0.75f, -0.15f) * h * size;
            var top = beam + new Vector3(s * 0.25f, 0.45f, -0.1f) * h * size;
            float r = 0.07f * h * size;
            t.Limb(Bone.Head, color, p, beam, r * 1.2f, r, Toy.Tiny, sunk: true);
            t.Limb(Bone.Head, color, beam, top, r, r * 0.6f, Toy.Tiny, sunk: true);
            t.Limb(Bone.Head, color, Vector3.Lerp(p, beam, 0.45f), Vector3.Lerp(p, beam, 0.45f) + new Vector3(s * 0.05f, 0.38f, 0.22f) * h * size, r * 0.9f, r * 0.55f, Toy.Tiny, sunk: true);
            t.Limb(Bone.Head, color, beam, beam + new Vector3(-s * 0.05f, 0.35f, 0.22f) * h * size, r * 0.8f, r * 0.5f, Toy.Tiny, sunk: true);
        });
    }

    /// <summary>A patch over each eye, as pandas and raccoons wear.</summary>
    public static void EyePatches(Toy t, Anatomy a, Look l, Color color, float size = 1)
    {
        float e = Face.EyeRadius(a, l);
        Toy.Both(s =>
        {
            var (p, n) = a.OnHead(s * l.EyeSpread, l.EyeHeight - 3);
            t.Dome(Bone.Head, color, p - n * e * 0.3f, new Vector3(e * 1.45f, e * 1.7f, e * 0.5f) * size, Vector3.Normalize(n + new Vector3(s * 0.15f, 0, 0)), Toy.Tiny);
        });
    }
}
