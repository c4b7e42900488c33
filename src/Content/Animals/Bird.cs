/*
 * Builds a bird from its Look as balls and limbs on a Toy, and records in an Anatomy where the
 * main masses went. The body is placed first, from the leg length, and the legs, wings, neck and
 * head are all measured from it. Face and Tails run last because they work from the anatomy filled
 * in above them.
 */
using System.Numerics;

namespace Menagerie.Content.Animals;

/// <summary>An egg of a body with the head on top, wings folded at the sides and two little feet.</summary>
public static class Bird
{
    public static Anatomy Build(Toy t, Look l)
    {
        var br = l.Body;
        float leg = l.LegLength, h = l.Head;
        // The centre is 0.92 of a radius above the leg length, so the belly dips below the leg
        // tops: leg 0.2 and radius 0.5 give a centre at 0.66 and a bottom at 0.16.
        var bc = new Vector3(0, leg + br.Y * 0.92f, 0);
        var a = new Anatomy { BodyCenter = bc, BodyRadii = br, LegLength = leg };
        t.Pivot(Bone.Body, bc);
        if (l.HasBelly) t.Patched(Bone.Body, l.Coat, l.Belly, bc, br, new Vector3(0, -0.3f, 1), 58, squash: 0.12f);
        else t.Ball(Bone.Body, l.Coat, bc, br, Toy.Medium, squash: 0.12f);

        Toy.Both(s =>
        {
            // Birds walk on the hind leg bones, which is where the poser's bird case puts the
            // stride.
            byte bone = s < 0 ? Bone.LegBL : Bone.LegBR;
            var hip = new Vector3(s * br.X * 0.38f, bc.Y - br.Y * 0.7f, br.Z * 0.05f);
            var foot = new Vector3(s * br.X * 0.4f, 0.035f, br.Z * 0.12f);
            t.Pivot(bone, hip);
            t.Limb(bone, l.Feet, hip, foot, 0.035f + leg * 0.05f, 0.03f + leg * 0.04f, Toy.Tiny, sunk: true, shod: true);
            t.Foot(bone, l.Feet, foot + new Vector3(0, -0.005f, 0.05f), new Vector3(0.07f, 0.03f, 0.09f));
        });

        // Kept for the right side; multiplying x by s mirrors it for the left wing.
        a.Shoulder = new Vector3(br.X * 0.86f, bc.Y + br.Y * 0.25f, 0);
        Toy.Both(s =>
        {
            byte bone = s < 0 ? Bone.WingL : Bone.WingR;
            var shoulder = a.Shoulder * new Vector3(s, 1, 1);
            t.Pivot(bone, shoulder);
            t.Ball(bone, l.TailColor ?? l.Coat, shoulder + new Vector3(s * br.X * 0.1f, -br.Y * 0.42f, -br.Z * 0.1f),
                new Vector3(br.X * 0.2f, br.Y * 0.55f, br.Z * 0.5f), Vector3.Normalize(new Vector3(s * 0.25f, -0.3f, 1)), Toy.Coarse);
        });

        var neck = new Vector3(0, bc.Y + br.Y * 0.62f, br.Z * 0.1f);
        var head = neck + new Vector3(0, h * 0.72f + l.Neck, h * l.HeadForward);
        a.Neck = neck;
        a.HeadCenter = head;
        a.HeadRadii = l.HeadShape * h;
        a.TailBase = new Vector3(0, bc.Y - br.Y * 0.3f, -br.Z * 0.9f);
        t.Pivot(Bone.Head, neck);
        if (l.Neck > 0)
        {
            // A neck that bends back then forward, as a wader's does.
            var bend = neck + new Vector3(0, l.Neck * 0.55f, -h * 0.35f);
            // Both neck pieces ride the head bone and share the radius h * 0.24 at the bend, so
            // the joint neither steps nor opens when the head turns.
            t.Limb(Bone.Head, l.Coat, neck, bend, h * 0.3f, h * 0.24f, Toy.Coarse, sunk: true);
            t.Limb(Bone.Head, l.Coat, bend, head - new Vector3(0, h * 0.5f, 0), h * 0.24f, h * 0.26f, Toy.Coarse, sunk: true, shod: true);
        }
        t.Ball(Bone.Head, l.HeadColor ?? l.Coat, head, a.HeadRadii, Toy.Fine);

        Face.Build(t, a, l);
        Tails.Build(t, a, l);
        return a;
    }
}
