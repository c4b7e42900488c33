/*
 * Builds a four-legged toy from a look's proportions, working outwards from the body centre: body,
 * legs, neck, head, then face and tail. The anatomy collects the head, tail and shoulder points on
 * the way, and Face.Build and Tails.Build come last because they are handed those points.
 */
using System.Numerics;

namespace Menagerie.Content.Animals;

/// <summary>A barrel body on four stubby legs with a big head up front: most mammals, and a few beasts.</summary>
public static class FourLegged
{
    public static Anatomy Build(Toy t, Look l)
    {
        var br = l.Body;
        float leg = l.LegLength, lr = l.LegRadius, h = l.Head;
        // Only 0.8 of the body's radius is added, so the belly hangs below the leg length. The
        // hippo, with leg 0.14 and radius 0.34, is centred at 0.412 and its underside is at 0.072.
        var bc = new Vector3(0, leg + br.Y * 0.8f, 0);
        var a = new Anatomy { BodyCenter = bc, BodyRadii = br, LegLength = leg };
        t.Pivot(Bone.Body, bc);
        if (l.Wool > 0) t.Bumpy(Bone.Body, l.Coat, bc, br * 1.06f, l.Wool, lobes: 4, fine: Toy.Medium);
        else if (l.HasBelly) t.Patched(Bone.Body, l.Coat, l.Belly, bc, br, new Vector3(0, -0.75f, 0.6f), 50);
        else t.Ball(Bone.Body, l.Coat, bc, br, Toy.Medium);

        foreach (var (bone, side, end) in Legs)
        {
            var hip = new Vector3(side * br.X * 0.55f, bc.Y - br.Y * 0.3f, end * br.Z * 0.56f);
            var foot = new Vector3(hip.X * 1.05f, lr, hip.Z + end * 0.02f);
            t.Pivot(bone, hip);
            // In a crowd the separate foot is dropped when its colour equals the limb's, as it
            // would hardly show; a contrasting foot is kept.
            bool shod = !t.Crowd || l.Feet != (l.LimbColor ?? l.Coat);
            t.Limb(bone, l.LimbColor ?? l.Coat, hip, foot, lr * 0.95f, lr * 1.05f, sunk: true, shod: shod);
            if (shod) t.Foot(bone, l.Feet, foot + new Vector3(0, -lr * 0.45f, lr * 0.12f), new Vector3(lr * 1.08f, lr * 0.58f, lr * 1.18f));
        }

        var neck = new Vector3(0, bc.Y + br.Y * 0.45f, br.Z * 0.62f);
        var head = neck + new Vector3(0, h * 0.7f + l.Neck, h * l.HeadForward);
        a.Neck = neck;
        a.HeadCenter = head;
        a.HeadRadii = l.HeadShape * h;
        a.TailBase = new Vector3(0, bc.Y + br.Y * 0.25f, -br.Z * 0.92f);
        a.Shoulder = new Vector3(br.X * 0.6f, bc.Y + br.Y * 0.7f, br.Z * 0.2f);
        t.Pivot(Bone.Head, neck);
        if (l.Neck > 0)
            t.Limb(Bone.Head, l.Coat, neck - new Vector3(0, 0, br.Z * 0.15f), head - new Vector3(0, h * 0.4f, h * 0.3f), h * 0.42f, h * 0.32f, Toy.Medium, sunk: true, shod: true);
        t.Ball(Bone.Head, l.HeadColor ?? l.Coat, head, a.HeadRadii, Toy.Fine);

        Face.Build(t, a, l);
        Tails.Build(t, a, l);
        return a;
    }

    /// <summary>
    /// Side is -1 for left and 1 for right; End is 1 for front and -1 for back, since the head lies
    /// towards positive Z.
    /// </summary>
    static readonly (byte Bone, float Side, float End)[] Legs =
    [
        (Bone.LegFL, -1, 1), (Bone.LegFR, 1, 1), (Bone.LegBL, -1, -1), (Bone.LegBR, 1, -1),
    ];
}
