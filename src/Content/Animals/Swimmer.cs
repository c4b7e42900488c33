/*
 * Builds a sea creature from a Look, choosing its back end by coils: zero gives a tapering tail
 * with flippers, more gives a chain of humps. Both branches must set rear, which becomes the
 * Anatomy's TailBase. Front flippers, neck, head and face are then added the same way for both,
 * and the front flippers ride on the front leg bones. The tail is made here, without Tails.Build.
 */
using System.Numerics;

namespace Menagerie.Content.Animals;

/// <summary>
/// A sea creature out on the sand: a teardrop body with flippers and the head held up, or, with coils, a
/// serpent whose humps trail behind it.
/// </summary>
public static class Swimmer
{
    public static Anatomy Build(Toy t, Look l, int coils = 0)
    {
        var br = l.Body;
        float h = l.Head;
        // The centre's height equals the vertical radius, so the underside just touches y = 0.
        var bc = new Vector3(0, br.Y, br.Z * 0.15f);
        var a = new Anatomy { BodyCenter = bc, BodyRadii = br };
        t.Pivot(Bone.Body, bc);
        if (l.HasBelly) t.Patched(Bone.Body, l.Coat, l.Belly, bc, br, new Vector3(0, -0.45f, 1), 55);
        else t.Ball(Bone.Body, l.Coat, bc, br, Toy.Medium);

        Vector3 rear;
        if (coils == 0)
        {
            // The seal's tapering back end, with its flippers, bends as the tail does.
            rear = new Vector3(0, br.Y * 0.42f, -br.Z * 1.55f);
            t.Pivot(Bone.Tail, bc - new Vector3(0, br.Y * 0.3f, br.Z * 0.4f));
            t.Limb(Bone.Tail, l.Coat, bc - new Vector3(0, br.Y * 0.15f, br.Z * 0.3f), rear, br.Y * 0.82f, br.Y * 0.38f, Toy.Medium, sunk: true);
            t.Pivot(Bone.TailTip, rear);
            Toy.Both(s => t.Ball(Bone.TailTip, l.Feet, rear + new Vector3(s * br.X * 0.4f, -br.Y * 0.15f, -br.Y * 0.3f),
                new Vector3(br.X * 0.4f, br.Y * 0.1f, br.Y * 0.3f), Vector3.Normalize(new Vector3(s * 0.8f, 0, -1)), Toy.Tiny));
        }
        else
        {
            // Humps that rise and dip behind the chest, each a little smaller.
            var at = bc;
            float r = br.Y * 0.85f;
            // Coils beyond Bone.Segments are dropped, because each link takes a segment bone of
            // its own.
            for (int i = 0; i < Math.Min(coils, Bone.Segments); i++)
            {
                byte bone = (byte)(Bone.Segment + i);
                // Even links rise by half of r and odd ones dip by half of a smaller r: with br.Y
                // at 1 the first joints sit at 1, 1.425 and 1.068. The sine sways the chain
                // sideways, with none at i = 0.
                var next = at + new Vector3(MathF.Sin(i * 1.3f) * r * 0.3f, (i % 2 == 0 ? 0.5f : -0.5f) * r, -r * 1.35f);
                next.Y = MathF.Max(next.Y, r * 0.75f);
                t.Pivot(bone, at);
                t.Limb(bone, l.Coat, at, next, r, r * 0.86f, Toy.Coarse, sunk: true);
                if (i % 2 == 0)
                    t.Ball(bone, l.Accent, (at + next) / 2 + new Vector3(0, r * 0.82f, 0), new Vector3(r * 0.12f, r * 0.4f, r * 0.38f), Toy.Tiny);
                at = next;
                // The next link starts at 0.84r where this one ended at 0.86r, so the joint is
                // almost flush. The shrunken r also sizes the tail fins after the loop: about
                // 0.504 br.Y after three coils.
                r *= 0.84f;
            }
            rear = at;
            t.Pivot(Bone.Tail, rear);
            Toy.Both(s => t.Ball(Bone.Tail, l.Accent, rear + new Vector3(s * r * 0.7f, r * 0.3f, -r * 0.8f),
                new Vector3(r * 0.8f, r * 0.14f, r * 0.6f), Vector3.Normalize(new Vector3(s * 0.6f, 0.4f, -1)), Toy.Tiny));
        }

        Toy.Both(s =>
        {
            byte bone = s < 0 ? Bone.LegFL : Bone.LegFR;
            var shoulder = new Vector3(s * br.X * 0.78f, br.Y * 0.55f, bc.Z + br.Z * 0.2f);
            t.Pivot(bone, shoulder);
            t.Ball(bone, l.Feet, shoulder + new Vector3(s * br.X * 0.35f, -br.Y * 0.35f, br.Z * 0.05f),
                new Vector3(br.X * 0.4f, br.Y * 0.12f, br.Z * 0.3f), Vector3.Normalize(new Vector3(s * 0.6f, -0.2f, 1)), Toy.Tiny);
        });

        var neck = new Vector3(0, bc.Y + br.Y * 0.5f, bc.Z + br.Z * 0.45f);
        var head = neck + new Vector3(0, h * 0.72f + l.Neck, h * l.HeadForward);
        a.Neck = neck;
        a.HeadCenter = head;
        a.HeadRadii = l.HeadShape * h;
        a.TailBase = rear;
        t.Pivot(Bone.Head, neck);
        // Without extra neck length the default head already encloses the neck point, 0.72h below
        // and 0.45h behind its centre, so no joining limb is needed.
        if (l.Neck > 0)
            t.Limb(Bone.Head, l.Coat, neck, head - new Vector3(0, h * 0.5f, h * 0.1f), br.Y * 0.7f, h * 0.5f, Toy.Coarse, sunk: true, shod: true);
        t.Ball(Bone.Head, l.HeadColor ?? l.Coat, head, a.HeadRadii, Toy.Fine);

        Face.Build(t, a, l);
        return a;
    }
}
