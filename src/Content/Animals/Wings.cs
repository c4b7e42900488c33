/*
 * Adds a pair of wings to a body, either two flat leaves a side or a jointed finger with skin.
 * Both methods hang each wing from Anatomy.Shoulder, so they must run after the body plan has set
 * it. The parts of a wing share one bone and turn as one piece, and their offsets and radii scale
 * with span.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Animals;

/// <summary>Wings for the creatures that grow them on a four-legged or upright body, raised and half open.</summary>
public static class Wings
{
    public static void Feathered(Toy t, Anatomy a, Color color, Color tip, float span = 0.5f)
    {
        Toy.Both(s =>
        {
            byte bone = s < 0 ? Bone.WingL : Bone.WingR;
            // Shoulder holds the right side's point; multiplying x by s = −1 mirrors it to the
            // left.
            var shoulder = a.Shoulder * new Vector3(s, 1, 1);
            t.Pivot(bone, shoulder);
            var out1 = shoulder + new Vector3(s * span * 0.42f, span * 0.28f, -span * 0.12f);
            var out2 = shoulder + new Vector3(s * span * 0.85f, span * 0.5f, -span * 0.3f);
            t.Ball(bone, color, out1, new Vector3(span * 0.44f, span * 0.06f, span * 0.24f), Vector3.Normalize(new Vector3(0, 0.55f * s, 1)) * new Vector3(1, 1, 1), Toy.Coarse);
            // The inner leaf reaches 0.86 of span outwards and this one begins at 0.55, so the two
            // overlap without a gap.
            t.Ball(bone, tip, out2, new Vector3(span * 0.3f, span * 0.05f, span * 0.2f), Vector3.Normalize(new Vector3(0, 0.8f * s, 1)), Toy.Tiny);
        });
    }

    public static void Membrane(Toy t, Anatomy a, Color bone, Color skin, float span = 0.55f)
    {
        Toy.Both(s =>
        {
            // Here b is the bone the parts ride on, while the parameter called bone is only a
            // colour.
            byte b = s < 0 ? Bone.WingL : Bone.WingR;
            var shoulder = a.Shoulder * new Vector3(s, 1, 1);
            t.Pivot(b, shoulder);
            var elbow = shoulder + new Vector3(s * span * 0.5f, span * 0.45f, -span * 0.1f);
            var tip = elbow + new Vector3(s * span * 0.5f, span * 0.1f, -span * 0.2f);
            t.Limb(b, bone, shoulder, elbow, span * 0.06f, span * 0.045f, Toy.Tiny);
            t.Limb(b, bone, elbow, tip, span * 0.045f, span * 0.02f, Toy.Tiny);
            // Two scallops of skin hang between the finger and the body.
            t.Ball(b, skin, shoulder + new Vector3(s * span * 0.45f, span * 0.22f, -span * 0.2f),
                new Vector3(span * 0.42f, span * 0.3f, span * 0.03f), Vector3.Normalize(new Vector3(0, 0.1f, 1)), Toy.Coarse);
            t.Ball(b, skin, elbow + new Vector3(s * span * 0.22f, -span * 0.08f, -span * 0.14f),
                new Vector3(span * 0.28f, span * 0.22f, span * 0.03f), Vector3.Normalize(new Vector3(0, 0.1f, 1)), Toy.Tiny);
        });
    }
}
