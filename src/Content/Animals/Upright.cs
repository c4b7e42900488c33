/*
 * Builds the sitting body plan and returns the Anatomy it measured on the way. Body and limbs are
 * drawn first, then the neck, head, tail base and shoulder are recorded, and only then do Face and
 * Tails run, because Tails places its parts from TailBase. The recorded Shoulder is where Wings
 * attaches, not where the arms start.
 */
using System.Numerics;

namespace Menagerie.Content.Animals;

/// <summary>A toy that sits up: a pear of a body, arms at its sides, big feet in front and the head on top.</summary>
public static class Upright
{
    public static Anatomy Build(Toy t, Look l)
    {
        var br = l.Body;
        float lr = l.LegRadius, h = l.Head;
        var bc = new Vector3(0, br.Y * 1.02f, 0);
        var a = new Anatomy { BodyCenter = bc, BodyRadii = br, LegLength = l.LegLength };
        t.Pivot(Bone.Body, new Vector3(0, br.Y * 0.4f, 0));
        // Squash scales widths by 1 − 0.18y, from 0.82 near the top to 1.18 near the bottom, which
        // makes the pear; both branches need the same value to keep one outline.
        if (l.HasBelly) t.Patched(Bone.Body, l.Coat, l.Belly, bc, br, new Vector3(0, -0.2f, 1), 55, squash: 0.18f);
        else t.Ball(Bone.Body, l.Coat, bc, br, Toy.Medium, squash: 0.18f);

        Toy.Both(s =>
        {
            byte arm = s < 0 ? Bone.LegFL : Bone.LegFR;
            var shoulder = new Vector3(s * br.X * 0.78f, bc.Y + br.Y * 0.3f, br.Z * 0.15f);
            var hand = new Vector3(s * br.X * 0.95f, bc.Y - br.Y * 0.2f - l.LegLength * 0.5f, br.Z * 0.55f);
            t.Pivot(arm, shoulder);
            t.Limb(arm, l.LimbColor ?? l.Coat, shoulder, hand, lr * 0.85f, lr * 0.95f, sunk: true);

            byte leg = s < 0 ? Bone.LegBL : Bone.LegBR;
            var hip = new Vector3(s * br.X * 0.48f, br.Y * 0.5f, br.Z * 0.2f);
            var foot = new Vector3(s * br.X * 0.55f, lr * 0.9f, br.Z * 0.7f + l.LegLength * 0.4f);
            t.Pivot(leg, hip);
            // A crowd foot in the limb's own colour is skipped, and the leg keeps its rounded end
            // cap in its place; otherwise the foot hides that end and the cap is left out.
            bool shod = !t.Crowd || l.Feet != (l.LimbColor ?? l.Coat);
            t.Limb(leg, l.LimbColor ?? l.Coat, hip, foot, lr * 1.05f, lr, sunk: true, shod: shod);
            if (shod) t.Foot(leg, l.Feet, foot + new Vector3(0, -lr * 0.35f, lr * 0.25f),
                new Vector3(lr * 1.05f, lr * 0.6f, lr * (1.3f + l.LegLength * 3)));
        });

        var neck = new Vector3(0, bc.Y + br.Y * 0.7f, 0);
        var head = neck + new Vector3(0, h * 0.72f + l.Neck, h * l.HeadForward * 0.3f);
        a.Neck = neck;
        a.HeadCenter = head;
        a.HeadRadii = l.HeadShape * h;
        a.TailBase = new Vector3(0, br.Y * 0.45f, -br.Z * 0.92f);
        a.Shoulder = new Vector3(br.X * 0.7f, bc.Y + br.Y * 0.45f, -br.Z * 0.3f);
        t.Pivot(Bone.Head, neck);
        t.Ball(Bone.Head, l.HeadColor ?? l.Coat, head, a.HeadRadii, Toy.Fine);

        Face.Build(t, a, l);
        Tails.Build(t, a, l);
        return a;
    }
}
