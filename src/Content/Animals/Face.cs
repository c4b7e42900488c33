/*
 * Adds eyes, cheeks, a snout and ears to a head that has already been placed. Positions are yaw
 * and pitch angles on the head's surface and sizes are fractions of its vertical radius, so a face
 * follows the head's shape. The anatomy's head centre and radii must therefore be set before Build
 * is called. Alongside the shapes it sets the pivots of the eye, snout and ear bones, about which
 * the poser moves them. At crowd detail the cheeks, eye highlights and ear linings are left out.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Animals;

/// <summary>Eyes, cheeks, snout and ears on a head the plan has placed: the part of a toy people look at.</summary>
public static class Face
{
    public static void Build(Toy t, Anatomy a, Look l)
    {
        Eyes(t, a, l);
        if (l.HasCheeks && !t.Crowd) Cheeks(t, a, l);
        Snout(t, a, l);
        Ears(t, a, l);
    }

    /// <summary>
    /// A fifth of the head's vertical radius, before the look's own factor: a radius of 0.5 and an
    /// eye size of 1 give 0.1.
    /// </summary>
    public static float EyeRadius(Anatomy a, Look l) => a.HeadRadii.Y * 0.2f * l.EyeSize;

    static void Eyes(Toy t, Anatomy a, Look l)
    {
        float e = EyeRadius(a, l);
        var pivot = Vector3.Zero;
        Toy.Both(s =>
        {
            var (p, n) = a.OnHead(s * l.EyeSpread, l.EyeHeight);
            if (l.EyeBulge > 0)
            {
                float lift = l.EyeBulge * a.HeadRadii.Y;
                // A mound in the head's colour carries a bulging eye. Its front reaches lift +
                // 0.55e from the head and the eye's lift + 0.65e, so the eye still shows in front
                // of the mound.
                t.Ball(Bone.Head, l.HeadColor ?? l.Coat, p + n * (lift - e * 0.9f), new Vector3(e * 1.45f), Toy.Coarse);
                p += n * (lift + e * 0.35f);
            }
            // Sunk by a quarter of the radius; with a depth of 0.55 of it, a shallow cap of 0.3
            // stands out.
            var center = p - n * e * 0.25f;
            t.Eye(Bone.Eyes, Palette.EyeBlack, center, new Vector3(e * 0.9f, e * 1.1f, e * 0.55f), n);
            // The same light catches both eyes, so both highlights sit up and to the same side.
            if (t.Crowd) { pivot = center; return; }
            // The return above ends this eye's call alone, and only after the pivot has been
            // noted, so a crowd creature still gets both eyes and a place to blink about.
            var shine = center + n * e * 0.42f + new Vector3(-0.3f * e, 0.42f * e, 0);
            t.Ball(Bone.Eyes, Palette.Shine, shine, new Vector3(e * 0.34f, e * 0.38f, e * 0.2f), n, Toy.Tiny);
            // A second, smaller glint in the opposite corner, for pictures and close-ups: the
            // crowd's detail is 0.5 and a picture's is 1.
            if (t.Detail >= 0.8f)
                t.Ball(Bone.Eyes, Palette.Shine, center + n * e * 0.45f + new Vector3(0.32f * e, -0.4f * e, 0),
                    new Vector3(e * 0.14f), n, Toy.Tiny);
            pivot = center;
        });
        // The two eyes differ only in the sign of x, so either one gives the right height and
        // depth. With x at 0 a single bone serves both, and a blink squashes them towards their
        // own height instead of pulling them up or down the face.
        t.Pivot(Bone.Eyes, new Vector3(0, pivot.Y, pivot.Z));
    }

    static void Cheeks(Toy t, Anatomy a, Look l)
    {
        float e = EyeRadius(a, l);
        Toy.Both(s =>
        {
            // Sixteen degrees further out than the eye and 24 below it. Cheeks go on the head
            // bone, so a blink does not flatten them.
            var (p, n) = a.OnHead(s * (l.EyeSpread + 16), l.EyeHeight - 24);
            t.Dome(Bone.Head, Palette.Cheek, p - n * e * 0.05f, new Vector3(e * 0.75f, e * 0.5f, e * 0.22f), n, Toy.Tiny);
        });
    }

    static void Snout(Toy t, Anatomy a, Look l)
    {
        float h = a.HeadRadii.Y, k = l.SnoutSize;
        var (p, n) = a.OnHead(0, l.EyeHeight - 24);
        // A default pivot. The beak, bill, hook and trunk set their own below and hang on the
        // snout bone, so a roar swings them; the other shapes belong to the head and stay still in
        // it.
        t.Pivot(Bone.Snout, p);
        switch (l.Snout)
        {
            case Animals.Snout.Button:
                t.Ball(Bone.Head, l.Nose, a.OnHead(0, l.EyeHeight - 14).Point, new Vector3(h * 0.09f, h * 0.07f, h * 0.06f), Toy.Tiny);
                break;
            case Animals.Snout.Muzzle:
                {
                    // The muzzle's centre lies a little inside the head, which hides the seam.
                    var c = p - n * h * 0.1f * k;
                    var r = new Vector3(h * 0.42f, h * 0.3f, h * 0.3f) * k;
                    // Snouts and noses stand half out of what they sit on; their back halves are never seen.
                    t.Dome(Bone.Head, l.Face, c, r, Vector3.UnitZ, Toy.Coarse);
                    // At 0.55 of the height and 0.85 of the depth the nose sits right on the
                    // muzzle's surface, since the squares add up to about 1. Change one factor and
                    // the other has to follow, or the nose sinks in or floats.
                    t.Dome(Bone.Head, l.Nose, c + new Vector3(0, r.Y * 0.55f, r.Z * 0.85f), new Vector3(h * 0.12f, h * 0.085f, h * 0.08f) * k, Vector3.UnitZ);
                    break;
                }
            case Animals.Snout.Long:
                {
                    var c = p + new Vector3(0, -h * 0.02f, h * 0.22f * k);
                    // Snout size stretches the depth alone, so a long snout does not grow fatter:
                    // a size of 1.5 takes it from 0.48h to 0.72h.
                    var r = new Vector3(h * 0.34f, h * 0.28f, h * 0.48f) * new Vector3(1, 1, k);
                    t.Dome(Bone.Head, l.Face, c, r, Vector3.UnitZ, Toy.Coarse);
                    t.Dome(Bone.Head, l.Nose, c + new Vector3(0, r.Y * 0.45f, r.Z * 0.9f), new Vector3(h * 0.13f, h * 0.09f, h * 0.08f), Vector3.UnitZ);
                    break;
                }
            case Animals.Snout.Beak:
                {
                    var (q, m) = a.OnHead(0, l.EyeHeight - 20);
                    t.Pivot(Bone.Snout, q);
                    // The base starts inside the head and the tip droops a little. Snout size
                    // changes the length and leaves the thickness alone.
                    t.Limb(Bone.Snout, l.Accent, q - m * h * 0.12f, q + (m + new Vector3(0, -0.25f, 0)) * h * 0.34f * k, h * 0.17f, h * 0.03f, Toy.Tiny);
                    break;
                }
            case Animals.Snout.Bill:
                {
                    var (q, _) = a.OnHead(0, l.EyeHeight - 24);
                    t.Pivot(Bone.Snout, q);
                    // The centre is 0.24 forward and the half depth 0.36, so the back third of
                    // that half stays buried in the head.
                    t.Ball(Bone.Snout, l.Accent, q + new Vector3(0, -h * 0.04f, h * 0.24f * k), new Vector3(h * 0.34f, h * 0.1f, h * 0.36f * k), Toy.Coarse);
                    break;
                }
            case Animals.Snout.Hook:
                {
                    var (q, m) = a.OnHead(0, l.EyeHeight - 18);
                    t.Pivot(Bone.Snout, q);
                    var tip = q + new Vector3(0, -h * 0.12f, h * 0.2f) * k;
                    t.Limb(Bone.Snout, l.Accent, q - m * h * 0.08f, tip, h * 0.2f * k, h * 0.1f * k, Toy.Tiny);
                    // Starts at the radius the first piece ended with, so the beak bends down
                    // without a step.
                    t.Limb(Bone.Snout, l.Accent, tip, tip + new Vector3(0, -h * 0.22f, -h * 0.02f) * k, h * 0.1f * k, h * 0.035f, Toy.Tiny);
                    break;
                }
            case Animals.Snout.Pig:
                {
                    var c = p + n * h * 0.02f;
                    t.Cone(Bone.Head, l.Face, c - n * h * 0.1f, c + n * h * 0.16f * k, h * 0.3f * k, h * 0.28f * k, Toy.Tiny);
                    // Nostrils are centred just beyond the disc's front, at 0.17 against 0.16, so
                    // they show instead of being swallowed by it.
                    Toy.Both(s => t.Ball(Bone.Head, Palette.Darker(l.Face, 0.45f), c + n * h * 0.17f * k + new Vector3(s * h * 0.1f * k, 0, 0),
                        new Vector3(h * 0.05f, h * 0.08f, h * 0.04f) * k, n, Toy.Tiny));
                    break;
                }
            case Animals.Snout.Trunk:
                {
                    var (q, _) = a.OnHead(0, l.EyeHeight - 20);
                    t.Pivot(Bone.Snout, q);
                    // A trunk that droops, then curls forward at the tip.
                    var p1 = q + new Vector3(0, -h * 0.35f, h * 0.32f) * k;
                    var p2 = p1 + new Vector3(0, -h * 0.38f, h * 0.12f) * k;
                    var p3 = p2 + new Vector3(0, -h * 0.12f, h * 0.2f) * k;
                    // Three tapering pieces, each starting at the radius where the last one ended
                    // (0.2, then 0.15). They share one bone, so the trunk swings as a whole and
                    // its curl never changes.
                    t.Limb(Bone.Snout, l.HeadColor ?? l.Coat, q - new Vector3(0, 0, h * 0.1f), p1, h * 0.27f * k, h * 0.2f * k, Toy.Medium, sunk: true);
                    t.Limb(Bone.Snout, l.HeadColor ?? l.Coat, p1, p2, h * 0.2f * k, h * 0.15f * k, Toy.Coarse, sunk: true);
                    t.Limb(Bone.Snout, l.HeadColor ?? l.Coat, p2, p3, h * 0.15f * k, h * 0.14f * k, Toy.Tiny, sunk: true);
                    break;
                }
            case Animals.Snout.Wide:
                {
                    var c = p + new Vector3(0, -h * 0.06f, h * 0.05f);
                    var r = new Vector3(h * 0.7f, h * 0.42f, h * 0.5f) * k;
                    t.Dome(Bone.Head, l.Face, c, r, Vector3.UnitZ, Toy.Medium);
                    // Nostrils are set on the upper front of the muzzle by fractions of its radii,
                    // so they stay on its surface as it grows. Their own size does not follow the
                    // snout's.
                    Toy.Both(s => t.Dome(Bone.Head, l.Nose, c + new Vector3(s * r.X * 0.4f, r.Y * 0.6f, r.Z * 0.72f),
                        new Vector3(h * 0.07f, h * 0.05f, h * 0.05f), Vector3.Normalize(new Vector3(0, 0.6f, 0.8f))));
                    break;
                }
            case Animals.Snout.Jaw:
                // Jaws are long enough to be part of the plan that needs them.
                break;
        }
    }

    static void Ears(Toy t, Anatomy a, Look l)
    {
        float h = a.HeadRadii.Y, k = l.EarSize;
        Toy.Both(s =>
        {
            // Each ear gets its own bone and, in the cases below, a pivot where it meets the head,
            // so the poser's twitches turn it from its root. A look without ears matches no case
            // and adds nothing.
            byte bone = s < 0 ? Bone.EarL : Bone.EarR;
            var inner = l.Accent;
            bool lining = !t.Crowd;
            var coat = l.EarColor ?? l.Coat;
            switch (l.Ears)
            {
                case Animals.Ears.Round:
                    {
                        var (p, n) = a.OnHead(s * 42, 48);
                        t.Pivot(bone, p);
                        var r = h * 0.3f * k;
                        // Adding 0.9 along z turns the flat of the ear towards the front, where
                        // the head's normal alone would face it up and out.
                        t.Ball(bone, coat, p + n * r * 0.35f, new Vector3(r, r, r * 0.45f), n + new Vector3(0, 0, 0.9f), Toy.Coarse);
                        if (lining) t.Ball(bone, inner, p + n * r * 0.35f + new Vector3(0, 0, r * 0.3f), new Vector3(r * 0.6f, r * 0.6f, r * 0.25f), n + new Vector3(0, 0, 0.9f), Toy.Tiny);
                        break;
                    }
                case Animals.Ears.Pointy:
                case Animals.Ears.Tufted:
                    {
                        bool tuft = l.Ears == Animals.Ears.Tufted;
                        var (p, n) = a.OnHead(s * (tuft ? 38 : 36), tuft ? 52 : 44);
                        t.Pivot(bone, p);
                        var up = Vector3.Normalize(n + new Vector3(0, 0.6f, 0));
                        // A tufted ear is shorter, sits higher on the head and goes without a
                        // lining.
                        float len = h * (tuft ? 0.38f : 0.55f) * k;
                        t.Limb(bone, coat, p - up * h * 0.05f, p + up * len, h * 0.22f * k, h * 0.03f, Toy.Tiny, sunk: true);
                        if (!tuft && lining)
                            t.Limb(bone, inner, p + up * len * 0.1f + new Vector3(0, 0, h * 0.1f * k), p + up * len * 0.7f + new Vector3(0, 0, h * 0.07f * k),
                                h * 0.12f * k, h * 0.02f, Toy.Tiny);
                        break;
                    }
                case Animals.Ears.Long:
                    {
                        var (p, _) = a.OnHead(s * 22, 66);
                        t.Pivot(bone, p);
                        var dir = Vector3.Normalize(new Vector3(s * 0.25f, 1, -0.12f));
                        float len = h * 1.05f * k;
                        // Centred half way along with a half height of 0.55 of the length, so the
                        // lower end sinks past the pivot into the head.
                        t.Ball(bone, coat, p + dir * len * 0.5f, new Vector3(h * 0.17f * k, len * 0.55f, h * 0.11f * k), Toy.Medium);
                        if (lining) t.Ball(bone, inner, p + dir * len * 0.52f + new Vector3(0, 0, h * 0.06f * k), new Vector3(h * 0.09f * k, len * 0.42f, h * 0.06f * k), Toy.Tiny);
                        break;
                    }
                case Animals.Ears.Floppy:
                    {
                        var (p, _) = a.OnHead(s * 62, 40);
                        t.Pivot(bone, p);
                        var r = new Vector3(h * 0.13f, h * 0.42f, h * 0.26f) * k;
                        // Hangs from the pivot: the centre is 0.7 of a half height below it, which
                        // leaves the top overlapping the head. It is drawn in the accent colour,
                        // not the coat's.
                        t.Ball(bone, inner, p + new Vector3(s * h * 0.1f, -r.Y * 0.7f, -h * 0.02f), r, Toy.Coarse);
                        break;
                    }
                case Animals.Ears.Wide:
                    {
                        var (p, _) = a.OnHead(s * 72, 12);
                        t.Pivot(bone, p);
                        var r = new Vector3(h * 0.09f, h * 0.62f, h * 0.52f) * k;
                        var c = p + new Vector3(s * h * 0.12f, -h * 0.05f, -h * 0.2f);
                        t.Ball(bone, coat, c, r, new Vector3(s * 0.9f, 0, 0.5f), Toy.Medium);
                        // Moved forward and turned more to the front than the ear itself, so the
                        // lining shows from ahead and the coat forms a rim around it.
                        if (lining) t.Ball(bone, inner, c + new Vector3(0, 0, h * 0.08f), r * new Vector3(0.7f, 0.72f, 0.6f), new Vector3(s * 0.9f, 0, 0.7f), Toy.Tiny);
                        break;
                    }
                case Animals.Ears.Flop:
                    {
                        var (p, n) = a.OnHead(s * 44, 48);
                        t.Pivot(bone, p);
                        var fold = p + Vector3.Normalize(n + new Vector3(s * 0.3f, 0.25f, -0.15f)) * h * 0.2f * k;
                        var tip = fold + new Vector3(s * 0.14f, -0.1f, 0.3f) * h * k;
                        t.Flap(bone, coat, p - n * h * 0.08f, fold, h * 0.27f * k, h * 0.25f * k, Vector3.Normalize(new Vector3(0, 0.3f, 1)), 0.3f);
                        // The second flap begins with the width the first ended on, 0.25, then
                        // leans forward and down to a narrow tip. Its slightly darker coat sets
                        // the fold apart.
                        t.Flap(bone, Palette.Darker(coat, 0.06f), fold, tip, h * 0.25f * k, h * 0.09f * k, Vector3.Normalize(new Vector3(s * 0.2f, 1, 0.4f)), 0.3f);
                        break;
                    }
                case Animals.Ears.Side:
                    {
                        var (p, n) = a.OnHead(s * 86, 6);
                        t.Pivot(bone, p);
                        var r = h * 0.26f * k;
                        t.Ball(bone, coat, p + n * r * 0.3f, new Vector3(r, r, r * 0.4f), n, Toy.Coarse);
                        // The lining reaches 0.75r out along the normal and the ear 0.7r, so just
                        // a thin layer of it shows; with a smaller offset the ear would cover it.
                        if (lining) t.Ball(bone, inner, p + n * r * 0.5f, new Vector3(r * 0.6f, r * 0.6f, r * 0.25f), n, Toy.Tiny);
                        break;
                    }
            }
        });
    }
}
