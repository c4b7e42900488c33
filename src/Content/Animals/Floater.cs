using System.Numerics;

namespace Menagerie.Content.Animals;

/// <summary>A great round body that swims through the air on fins, its face on the front of the body.</summary>
public static class Floater
{
    public static Anatomy Build(Toy t, Look l)
    {
        var br = l.Body;
        var bc = new Vector3(0, l.LegLength + br.Y, 0);
        var a = new Anatomy { BodyCenter = bc, BodyRadii = br };
        t.Pivot(Bone.Body, bc);
        // The face is the front of the body, so the head bone carries the whole front half.
        var head = bc + new Vector3(0, br.Y * 0.05f, br.Z * 0.25f);
        a.Neck = bc;
        a.HeadCenter = head;
        a.HeadRadii = new Vector3(br.X * 0.98f, br.Y * 0.95f, br.Z * 0.78f);
        t.Pivot(Bone.Head, bc);
        if (l.HasBelly) t.Patched(Bone.Head, l.Coat, l.Belly, head, a.HeadRadii, new Vector3(0, -1, 0.35f), 60, Toy.Fine);
        else t.Ball(Bone.Head, l.Coat, head, a.HeadRadii, Toy.Fine);
        t.Ball(Bone.Body, l.Coat, bc - new Vector3(0, 0, br.Z * 0.35f), br * new Vector3(0.82f, 0.78f, 0.72f), Toy.Medium);

        // The tail sweeps up behind, as a whale's does when it dives, so the flukes rise rather than trail.
        var rear = bc + new Vector3(0, br.Y * 0.5f, -br.Z * 0.9f);
        t.Pivot(Bone.Tail, bc - new Vector3(0, 0, br.Z * 0.5f));
        t.Limb(Bone.Tail, l.Coat, bc - new Vector3(0, 0, br.Z * 0.5f), rear, br.Y * 0.5f, br.Y * 0.2f, Toy.Coarse, sunk: true);
        a.TailBase = rear;
        Tails.Build(t, a, l);

        a.Shoulder = new Vector3(br.X * 0.85f, bc.Y - br.Y * 0.3f, br.Z * 0.2f);
        Toy.Both(s =>
        {
            byte bone = s < 0 ? Bone.WingL : Bone.WingR;
            var shoulder = a.Shoulder * new Vector3(s, 1, 1);
            t.Pivot(bone, shoulder);
            t.Ball(bone, l.Accent, shoulder + new Vector3(s * br.X * 0.35f, -br.Y * 0.08f, -br.Z * 0.05f),
                new Vector3(br.X * 0.3f, br.Y * 0.08f, br.Z * 0.2f), Vector3.Normalize(new Vector3(s * 0.4f, 0, 1)), Toy.Coarse);
        });

        Face.Build(t, a, l);
        return a;
    }
}
