/*
 * Builds a fairy from the dress up: legs and arms, head and hair, wings, and last the face. Body,
 * limbs and wings stand at fixed coordinates, while head and hair scale with the look's Head. Each
 * bone gets its pivot before its parts are drawn, and the anatomy is filled in along the way, so
 * Face.Build receives it with the head already placed.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Animals;

/// <summary>A fairy: a tiny winged sprite in a bell of a dress, its motif held over its head.</summary>
public static class FairyBody
{
    public static Anatomy Build(Toy t, Look l)
    {
        float h = l.Head;
        var a = new Anatomy { BodyCenter = new Vector3(0, 0.24f, 0), BodyRadii = new Vector3(0.16f, 0.2f, 0.16f) };
        t.Pivot(Bone.Body, a.BodyCenter);
        // The dress: a bell turned on the lathe, with a hem of the accent colour.
        t.Lathe(Bone.Body, l.Coat, new Vector3(0, 0.06f, 0), Vector3.UnitY,
            [new(0, 0), new(0.17f, 0.0f), new(0.2f, 0.04f), new(0.16f, 0.16f), new(0.1f, 0.3f), new(0.07f, 0.36f), new(0, 0.38f)], Toy.Medium);
        t.Ring(Bone.Body, l.Accent, new Vector3(0, 0.09f, 0), Vector3.UnitY, 0.19f, 0.03f, Toy.Tiny);
        Toy.Both(s =>
        {
            byte leg = s < 0 ? Bone.LegBL : Bone.LegBR;
            t.Pivot(leg, new Vector3(s * 0.06f, 0.1f, 0));
            t.Limb(leg, l.Belly, new Vector3(s * 0.06f, 0.1f, 0), new Vector3(s * 0.065f, 0.03f, 0.02f), 0.035f, 0.035f, Toy.Tiny);
            byte arm = s < 0 ? Bone.LegFL : Bone.LegFR;
            t.Pivot(arm, new Vector3(s * 0.1f, 0.36f, 0));
            // For the right arm this ends at (0.17, 0.26, 0.05), the very point where Fairies.Held
            // starts the wand on the same bone. Move one without the other and the wand leaves the
            // hand.
            t.Limb(arm, l.Belly, new Vector3(s * 0.1f, 0.36f, 0), new Vector3(s * 0.17f, 0.26f, 0.05f), 0.03f, 0.032f, Toy.Tiny);
        });

        var neck = new Vector3(0, 0.42f, 0);
        var head = neck + new Vector3(0, h * 0.8f, 0.01f);
        a.Neck = neck;
        a.HeadCenter = head;
        a.HeadRadii = l.HeadShape * h;
        t.Pivot(Bone.Head, neck);
        t.Ball(Bone.Head, l.Belly, head, a.HeadRadii, Toy.Fine);
        // Hair: a cap over the back of the head and a bun on top.
        t.Ball(Bone.Head, l.Face, head + new Vector3(0, h * 0.18f, -h * 0.14f), a.HeadRadii * new Vector3(1.06f, 0.9f, 0.96f), Toy.Medium);
        t.Ball(Bone.Head, l.Face, head + new Vector3(0, h * 1.05f, -h * 0.2f), new Vector3(h * 0.38f), Toy.Coarse);

        // Stored for the right side only; the wings mirror it by multiplying X by s.
        a.Shoulder = new Vector3(0.05f, 0.34f, -0.12f);
        Toy.Both(s =>
        {
            byte bone = s < 0 ? Bone.WingL : Bone.WingR;
            var shoulder = a.Shoulder * new Vector3(s, 1, 1);
            t.Pivot(bone, shoulder);
            var glass = l.Accent with { A = 1 };
            t.Ball(bone, glass, shoulder + new Vector3(s * 0.2f, 0.16f, -0.02f), new Vector3(0.2f, 0.14f, 0.02f), Vector3.Normalize(new Vector3(s * 0.35f, 0, 1)), Toy.Coarse);
            t.Ball(bone, Palette.Lighter(glass, 0.4f), shoulder + new Vector3(s * 0.15f, -0.06f, -0.02f), new Vector3(0.13f, 0.09f, 0.02f), Vector3.Normalize(new Vector3(s * 0.35f, 0, 1)), Toy.Tiny);
        });

        Face.Build(t, a, l);
        return a;
    }
}
