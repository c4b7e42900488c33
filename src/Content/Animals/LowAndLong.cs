/*
 * Builds a low, sprawling creature from a Look: body, four splayed legs, neck and head, then the
 * shared face and tail. The Anatomy is filled in along the way, and its head, neck and tail points
 * are set before Face.Build and Tails.Build receive it. The caller gets that Anatomy back to place
 * further parts by.
 */
using System.Numerics;

namespace Menagerie.Content.Animals;

/// <summary>A long body close to the ground on splayed legs, the head low in front: reptiles and the like.</summary>
public static class LowAndLong
{
    public static Anatomy Build(Toy t, Look l)
    {
        var br = l.Body;
        float leg = l.LegLength, lr = l.LegRadius, h = l.Head;
        // The 0.7 sinks the body between the legs: with leg 0.2 and br.Y 0.29 the centre is at
        // 0.403 and the underside at 0.113.
        var bc = new Vector3(0, leg + br.Y * 0.7f, 0);
        var a = new Anatomy { BodyCenter = bc, BodyRadii = br, LegLength = leg };
        t.Pivot(Bone.Body, bc);
        if (l.HasBelly) t.Patched(Bone.Body, l.Coat, l.Belly, bc, br, -Vector3.UnitY, 68);
        else t.Ball(Bone.Body, l.Coat, bc, br, Toy.Medium);

        foreach (var (bone, side, end) in Legs)
        {
            var hip = new Vector3(side * br.X * 0.7f, bc.Y - br.Y * 0.2f, end * br.Z * 0.55f);
            var foot = new Vector3(side * (br.X + lr * 0.9f), lr * 0.9f, end * br.Z * 0.6f);
            t.Pivot(bone, hip);
            // In the crowd a foot of the leg's own colour is left out, and Limb is then told so
            // through shod, since nothing covers the leg's end.
            bool shod = !t.Crowd || l.Feet != (l.LimbColor ?? l.Coat);
            t.Limb(bone, l.LimbColor ?? l.Coat, hip, foot, lr, lr * 1.05f, sunk: true, shod: shod);
            if (shod) t.Foot(bone, l.Feet, foot + new Vector3(side * lr * 0.2f, -lr * 0.4f, lr * 0.3f), new Vector3(lr * 1.1f, lr * 0.5f, lr * 1.25f));
        }

        var neck = new Vector3(0, bc.Y + br.Y * 0.15f, br.Z * 0.85f);
        var head = neck + new Vector3(0, h * 0.35f + l.Neck, h * l.HeadForward + h * 0.5f);
        a.Neck = neck;
        a.HeadCenter = head;
        a.HeadRadii = l.HeadShape * h;
        a.TailBase = new Vector3(0, bc.Y, -br.Z * 0.85f);
        a.Shoulder = new Vector3(br.X * 0.6f, bc.Y + br.Y * 0.7f, br.Z * 0.3f);
        t.Pivot(Bone.Head, neck);
        t.Limb(Bone.Head, l.Coat, neck - new Vector3(0, 0, h * 0.2f), head - new Vector3(0, h * 0.15f, h * 0.3f), h * 0.5f, h * 0.55f, Toy.Coarse, sunk: true, shod: true);
        t.Ball(Bone.Head, l.HeadColor ?? l.Coat, head, a.HeadRadii, Toy.Fine);

        Face.Build(t, a, l);
        Tails.Build(t, a, l);
        return a;
    }

    static readonly (byte Bone, float Side, float End)[] Legs =
    [
        (Bone.LegFL, -1, 1), (Bone.LegFR, 1, 1), (Bone.LegBL, -1, -1), (Bone.LegBR, 1, -1),
    ];
}
