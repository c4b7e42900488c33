/*
 * Draws a creature's tail as toy parts, with the shape picked by the look. A body plan must fill
 * in TailBase and BodyRadii before calling Build, since position and size come from those two. The
 * base bone's pivot is set for every shape, even None, while TailTip gets a pivot here only in the
 * shapes that draw on it.
 */
using System.Numerics;

namespace Menagerie.Content.Animals;

/// <summary>The tails the plans share; each starts at the plan's tail base and points backwards (−z).</summary>
public static class Tails
{
    public static void Build(Toy t, Anatomy a, Look l)
    {
        var b = a.TailBase;
        // The offsets below hold as written for a body radius of 0.29: with TailSize 1 that gives
        // k = 1, and a radius of 0.58 gives 2.
        float k = l.TailSize * a.BodyRadii.Y / 0.29f;
        var coat = l.TailColor ?? l.Coat;
        t.Pivot(Bone.Tail, b);
        switch (l.Tail)
        {
            case Tail.None:
                break;
            case Tail.Stub:
                t.Dome(Bone.Tail, coat, b + new Vector3(0, 0.02f, -0.03f) * k, new Vector3(0.085f) * k, -Vector3.UnitZ);
                break;
            case Tail.Curl:
                t.Ring(Bone.Tail, coat, b + new Vector3(0, 0.05f, -0.05f) * k, Vector3.UnitX, 0.055f * k, 0.022f * k, Toy.Tiny);
                break;
            case Tail.Bushy:
                {
                    var mid = b + new Vector3(0, 0.14f, -0.18f) * k;
                    var tip = mid + new Vector3(0, 0.12f, -0.1f) * k;
                    t.Pivot(Bone.TailTip, mid);
                    // Facing keeps y near upright, so the 0.19 radius makes a tall plume that
                    // leans forward as it rises.
                    t.Ball(Bone.Tail, coat, mid, new Vector3(0.11f, 0.19f, 0.11f) * k, Vector3.Normalize(new Vector3(0, 0.6f, -1)), Toy.Coarse);
                    t.Ball(Bone.TailTip, l.Belly, tip, new Vector3(0.09f, 0.1f, 0.09f) * k, Toy.Tiny);
                    break;
                }
            case Tail.Thin:
            case Tail.Tuft:
                {
                    var mid = b + new Vector3(0, 0.1f, -0.14f) * k;
                    var tip = mid + new Vector3(0, 0.14f, -0.02f) * k;
                    t.Pivot(Bone.TailTip, mid);
                    t.Limb(Bone.Tail, coat, b, mid, 0.04f * k, 0.034f * k, Toy.Tiny, sunk: true);
                    // The first limb's end cap already rounds the joint at mid, so sunk drops this
                    // one's; shod drops the far cap only for Tuft, whose ball covers it.
                    t.Limb(Bone.TailTip, coat, mid, tip, 0.034f * k, 0.03f * k, Toy.Tiny, sunk: true, shod: l.Tail == Tail.Tuft);
                    if (l.Tail == Tail.Tuft)
                        t.Ball(Bone.TailTip, l.TailColor is null ? Palette.Darker(l.Coat, 0.3f) : coat, tip, new Vector3(0.065f) * k, Toy.Tiny);
                    break;
                }
            case Tail.Long:
                {
                    // Sized from the body alone: k, and so TailSize, has no effect here. A body
                    // radius of 0.29 gives r = 0.16 and a tail reaching 3.5r, about 0.56, back.
                    float r = a.BodyRadii.Y * 0.55f;
                    var mid = b + new Vector3(0, -r * 0.3f, -r * 1.8f);
                    var tip = mid + new Vector3(0, -r * 0.15f, -r * 1.7f);
                    t.Pivot(Bone.TailTip, mid);
                    t.Limb(Bone.Tail, coat, b, mid, r, r * 0.6f, Toy.Medium, sunk: true);
                    t.Limb(Bone.TailTip, coat, mid, tip, r * 0.6f, r * 0.15f, Toy.Coarse, sunk: true);
                    break;
                }
            case Tail.Feathers:
                {
                    Toy.Both(s => t.Ball(Bone.Tail, coat, b + new Vector3(s * 0.05f, 0.04f, -0.06f) * k,
                        new Vector3(0.07f, 0.03f, 0.13f) * k, Vector3.Normalize(new Vector3(s * 0.3f, 0.5f, -1)), Toy.Tiny));
                    break;
                }
            case Tail.Flukes:
                {
                    var tip = b + new Vector3(0, 0.05f, -0.1f) * k;
                    t.Pivot(Bone.TailTip, tip);
                    Toy.Both(s => t.Ball(Bone.TailTip, coat, tip + new Vector3(s * 0.13f, 0.06f, -0.02f) * k,
                        new Vector3(0.16f, 0.045f, 0.1f) * k, Vector3.Normalize(new Vector3(s * 0.5f, 0.6f, -1f)), Toy.Coarse));
                    break;
                }
        }
    }
}
