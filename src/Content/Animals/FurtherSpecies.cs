/*
 * Holds a table of species, each pairing a body plan and a look with its moves and cadence. What
 * the plan and look can't express is drawn by the look's Marks callback, which gets the toy and
 * the anatomy and adds parts to the bones that should carry them. Several species set Tail.None
 * and build their own tail there from TailBase. The callbacks only run when a toy is built, not
 * when the table is created. The sloth's callback is the one long enough to have its own method,
 * SlothFace, with its constants beside it.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using static Menagerie.Content.Animals.Palette;

namespace Menagerie.Content.Animals;

/// <summary>Species beyond the merge chain: login gifts, mythical event animals and the box specials.</summary>
public static class FurtherSpecies
{
    static Color C(string hex) => Color.Hex(hex);

    /// <summary>
    /// A callback may only rely on anatomy points that its plan fills in, so changing a species'
    /// Plan means checking each point its Marks reads. Sizes written as plain numbers in a callback
    /// don't follow Body or Head and need adjusting by hand when those change.
    /// </summary>
    public static readonly IReadOnlyList<Species> All =
    [
        new("koala", Plan.Upright, new Look
        {
            Size = 0.95f, Coat = C("#A9AEBF"), Belly = C("#EDEEF4"), Accent = C("#F4F0F6"), Feet = C("#8C91A4"), Nose = C("#3A3440"),
            Body = new(0.28f, 0.3f, 0.26f), Head = 0.38f, HeadShape = new(1.12f, 0.95f, 0.95f), Ears = Ears.Round, EarSize = 1.45f,
            Snout = Snout.Button, Tail = Tail.None,
            Marks = (t, a) =>
            {
                // The big nose is laid on the head's surface just below the middle, turned to the
                // surface normal so that it follows the curve of the face.
                var (p, n) = a.OnHead(0, -6);
                t.Ball(Bone.Head, C("#3A3440"), p, new Vector3(0.075f, 0.1f, 0.06f), n, Toy.Coarse);
                // A fixed point, not one read from the anatomy, so it has to be moved by hand if
                // the koala's body or arms change. The leaf hangs on the right front limb's bone
                // and therefore swings with that arm.
                var hand = new Vector3(0.27f, 0.2f, 0.18f);
                t.Ball(Bone.LegFR, Leaf, hand + new Vector3(0.02f, 0.06f, 0.06f), new Vector3(0.07f, 0.025f, 0.1f), Toy.Tiny);
            },
        })
        { Move = SpecialMove.HeadShake, Action = SpecialActionKind.FaceEachOther, Cadence = 1.8f },

        new("hippo", Plan.FourLegged, new Look
        {
            Size = 1.3f, Coat = C("#B7A2D6"), Belly = C("#E6D8F2"), Face = C("#CDBBE6"), Feet = C("#9A86BE"), Accent = C("#FFB8C8"), Nose = C("#7A6498"),
            Body = new(0.4f, 0.34f, 0.5f), LegLength = 0.14f, LegRadius = 0.13f, Head = 0.38f, HeadShape = new(1f, 0.85f, 1f),
            Ears = Ears.Round, EarSize = 0.5f, Snout = Snout.Wide, SnoutSize = 1.1f, Tail = Tail.Stub, EyeHeight = 22,
        })
        { Move = SpecialMove.Roar, Action = SpecialActionKind.PushAway, Cadence = 1.5f },

        new("kangaroo", Plan.Upright, new Look
        {
            Size = 1.15f, Coat = C("#D99A5E"), Belly = C("#F6DDB8"), Face = C("#F6DDB8"), Accent = C("#F2B8A0"), Feet = C("#C4834A"),
            Body = new(0.27f, 0.34f, 0.26f), Head = 0.3f, HeadShape = new(0.95f, 1f, 1.05f), LegLength = 0.4f, LegRadius = 0.1f,
            Ears = Ears.Pointy, EarSize = 1.2f, Snout = Snout.Long, SnoutSize = 0.8f, Tail = Tail.Long,
            Marks = (t, a) =>
            {
                // The pouch goes low on the belly's centre line, 20 degrees below the middle.
                var (p, n) = a.OnBody(0, -20);
                // Its centre is sunk 0.03 under the surface, so the pouch reads as a low swell and
                // not as a ball stuck to the belly.
                t.Ball(Bone.Body, C("#C98A50"), p - n * 0.03f, new Vector3(0.16f, 0.09f, 0.06f), n, Toy.Coarse);
                // A coat-coloured ball sits 0.09 higher and slightly forward, peeping out over the
                // pouch's edge.
                t.Ball(Bone.Body, C("#D99A5E"), p + new Vector3(0, 0.09f, 0.02f), new Vector3(0.08f), Toy.Coarse);
            },
        })
        { Move = SpecialMove.Hop, Action = SpecialActionKind.FaceEachOther, Cadence = 2.2f },

        new("phoenix", Plan.Bird, new Look
        {
            Size = 1.15f, Coat = C("#FF7A3D"), Belly = C("#FFD45C"), TailColor = C("#FF4F5A"), Accent = Gold, Feet = Gold,
            Body = new(0.28f, 0.3f, 0.3f), Head = 0.28f, Neck = 0.1f, Snout = Snout.Hook, SnoutSize = 0.8f, Ears = Ears.None, Tail = Tail.None,
            Marks = (t, a) =>
            {
                Wings.Feathered(t, a, C("#FF5A4A"), C("#FFC93C"), 0.55f);
                float h = a.HeadRadii.Y;
                // Three plumes share one root near the crown. With i - 1 running -1, 0, 1 their
                // tips fan out by 0.35 of the head's height radius and sweep back, the middle one
                // in gold.
                for (int i = 0; i < 3; i++)
                    t.Limb(Bone.Head, i == 1 ? Gold : C("#FF9A3D"), a.HeadCenter + new Vector3(0, h * 0.8f, -h * 0.1f),
                        a.HeadCenter + new Vector3((i - 1) * h * 0.35f, h * 1.5f, -h * 0.5f), h * 0.12f, h * 0.03f, Toy.Tiny);
                var b = a.TailBase;
                // One colour for each plume of the loop below; adding a plume needs another colour
                // here, or the index runs past the end.
                Color[] flame = [C("#FF4F5A"), Gold, C("#FF9A3D")];
                // The plumes spread to x -0.14, 0 and 0.14. The term i % 2 is 1 only for the
                // middle one, which ends 0.07 above the tail base while the outer two end 0.05
                // below it.
                for (int i = 0; i < 3; i++)
                    t.Limb(Bone.Tail, flame[i], b, b + new Vector3((i - 1) * 0.14f, -0.05f + i % 2 * 0.12f, -0.45f), 0.07f, 0.02f, Toy.Tiny);
            },
        })
        { Move = SpecialMove.WingSpread, Action = SpecialActionKind.Gather, Flies = true },

        new("griffin", Plan.FourLegged, new Look
        {
            Size = 1.35f, Coat = C("#E8B86A"), Belly = C("#F8E2B0"), HeadColor = White, Face = White, Accent = C("#FFB43B"), Feet = C("#FFB43B"),
            Body = new(0.32f, 0.28f, 0.44f), Head = 0.33f, Ears = Ears.Tufted, EarColor = White, Snout = Snout.Hook, Tail = Tail.Tuft, TailColor = C("#B8864A"),
            Marks = (t, a) =>
            {
                Wings.Feathered(t, a, C("#C8925A"), White, 0.62f);
                // A thick white ring hides the seam where the white head meets the tawny body. Its
                // axis leans forward, so the ruff dips at the chest.
                t.Ring(Bone.Head, White, a.Neck + new Vector3(0, 0.06f, 0.03f), new Vector3(0, 1, 0.4f), 0.16f, 0.06f, Toy.Tiny);
            },
        })
        { Move = SpecialMove.WingSpread, Action = SpecialActionKind.PushAway, Flies = true, Cadence = 1.9f },

        new("pegasus", Plan.FourLegged, new Look
        {
            Size = 1.35f, Coat = C("#F4F1FF"), Belly = White, Face = C("#E6E0FA"), Feet = C("#BFB2E8"), Accent = C("#D8CCF8"), Nose = C("#A898D8"),
            Body = new(0.3f, 0.27f, 0.44f), LegLength = 0.32f, LegRadius = 0.08f, Head = 0.33f, Ears = Ears.Pointy,
            Snout = Snout.Long, SnoutSize = 1.05f, Tail = Tail.Bushy, TailColor = C("#9FD8FF"),
            Marks = (t, a) =>
            {
                Wings.Feathered(t, a, White, C("#CDEBFF"), 0.6f);
                // The same blue as TailColor, so mane and tail match; change both together.
                Marks.Crest(t, a, C("#9FD8FF"), 6);
            },
        })
        { Move = SpecialMove.RearUp, Action = SpecialActionKind.FaceEachOther, Flies = true, Cadence = 2f },
        new("qilin", Plan.FourLegged, new Look
        {
            Size = 1.35f, Coat = C("#5FCFA0"), Belly = C("#FFE9A8"), Face = C("#A8EBCB"), Feet = Gold, Accent = C("#FFD166"), Nose = C("#2F8F6A"),
            Body = new(0.3f, 0.27f, 0.44f), LegLength = 0.3f, LegRadius = 0.08f, Head = 0.34f, Ears = Ears.Pointy, EarSize = 0.8f,
            Snout = Snout.Long, SnoutSize = 0.95f, Tail = Tail.Bushy, TailColor = C("#FF8A4A"),
            Marks = (t, a) =>
            {
                // The crest repeats TailColor's orange; keep the two in step.
                Marks.Crest(t, a, C("#FF8A4A"), 6, 1.15f);
                Marks.Antlers(t, a, Gold, 0.7f);
                // The spots come in mirrored pairs, the first number changing sign, plus one on
                // the centre line near the top of the back. Edit both halves of a pair or the coat
                // turns lopsided.
                Marks.Spots(t, a, C("#3FB586"), [new(-50, 45, 0.16f), new(50, 45, 0.16f), new(-110, 40, 0.15f), new(110, 40, 0.15f), new(0, 80, 0.15f)]);
            },
        })
        { Move = SpecialMove.RearUp, Action = SpecialActionKind.Gather, Cadence = 2f },

        new("kitsune", Plan.FourLegged, new Look
        {
            Size = 1.1f, Coat = C("#FFF8F0"), Belly = White, Face = White, Feet = C("#FFF8F0"), Accent = C("#FF8FA8"), Nose = C("#3A3440"),
            Head = 0.37f, Ears = Ears.Pointy, EarSize = 1.3f, Snout = Snout.Long, SnoutSize = 1.05f, Tail = Tail.None,
            Marks = (t, a) =>
            {
                var b = a.TailBase;
                // Three tails fan out from one base, leaning left, straight and right as i goes
                // from -1 to 1.
                for (int i = -1; i <= 1; i++)
                {
                    // Normalizing keeps the tails equally long whatever their lean. The middle
                    // direction is about (0, 0.79, -0.61) and the outer ones about (±0.43, 0.71,
                    // -0.55), so each red tip lands exactly 0.4 from the base.
                    var dir = Vector3.Normalize(new Vector3(i * 0.55f, 0.9f, -0.7f));
                    t.Ball(Bone.Tail, C("#FFF8F0"), b + dir * 0.2f, new Vector3(0.09f, 0.21f, 0.09f), dir, Toy.Coarse);
                    t.Ball(Bone.Tail, C("#FF6F7A"), b + dir * 0.4f, new Vector3(0.07f, 0.08f, 0.07f), Toy.Tiny);
                }
                Marks.HeadSpots(t, a, C("#FF6F7A"), [new(0, 48, 0.1f), new(-42, 18, 0.08f), new(42, 18, 0.08f)]);
                // The collar's axis leans forward, so its front edge drops: with radius 0.16 the
                // lowest front point is about 0.03 below the neck point and 0.16 ahead of it.
                t.Ring(Bone.Head, Red, a.Neck + new Vector3(0, 0.04f, 0.02f), new Vector3(0, 1, 0.5f), 0.16f, 0.03f, Toy.Tiny);
                // Placed at that low front point, so the bell appears to hang from the collar.
                // Changing the ring's radius or tilt means moving the bell too.
                t.Ball(Bone.Head, Gold, a.Neck + new Vector3(0, -0.03f, 0.18f), new Vector3(0.045f), Toy.Tiny);
            },
        })
        { Move = SpecialMove.Spin, Action = SpecialActionKind.FaceEachOther, Cadence = 2.4f },

        new("sea_serpent", Plan.Swimmer, new Look
        {
            Size = 1.3f, Coat = C("#3FB8C8"), Belly = C("#C8F2E8"), Accent = C("#FF9AC0"), Feet = C("#FF9AC0"),
            Body = new(0.24f, 0.26f, 0.26f), Head = 0.3f, HeadShape = new(0.95f, 0.9f, 1.1f), Neck = 0.22f, HeadForward = 0.4f,
            Ears = Ears.Tufted, EarColor = C("#FF9AC0"), Snout = Snout.Muzzle, SnoutSize = 0.9f, Face = C("#7AD6E0"), Nose = C("#1F7F8F"),
        })
        { Move = SpecialMove.Wiggle, Action = SpecialActionKind.OwnMove, Coils = 5, Cadence = 1.6f },

        new("otter", Plan.Upright, new Look
        {
            Size = 0.95f, Coat = C("#8A5B3E"), Belly = C("#E8C9A0"), Face = C("#E8C9A0"), Accent = C("#6E4530"), Feet = C("#6E4530"),
            Body = new(0.25f, 0.33f, 0.23f), Head = 0.31f, HeadShape = new(1.08f, 0.92f, 0.95f), Ears = Ears.Side, EarSize = 0.6f,
            Snout = Snout.Muzzle, SnoutSize = 1.05f, Nose = C("#2E2426"), Tail = Tail.Long,
            Marks = (t, a) =>
            {
                // Eight per cent beyond the body's front radius, so the shell lies on the belly
                // and isn't swallowed by it. Z is taken from the radius alone, which holds only
                // while the body is centred on z 0.
                var at = new Vector3(0, a.BodyCenter.Y + 0.02f, a.BodyRadii.Z * 1.08f);
                t.Ball(Bone.Body, C("#FFB8A0"), at, new Vector3(0.1f, 0.09f, 0.03f), Vector3.UnitZ, Toy.Tiny);
                // Pushed 0.015 further forward than the shell's centre so that the ring shows on
                // its face.
                t.Ring(Bone.Body, C("#F28A70"), at + new Vector3(0, 0, 0.015f), Vector3.UnitZ, 0.065f, 0.012f, Toy.Tiny);
            },
        })
        { Move = SpecialMove.Spin, Action = SpecialActionKind.Gather, Cadence = 2.4f },

        new("sloth", Plan.Upright, new Look
        {
            Size = 1f, Coat = C("#B89A7A"), Belly = C("#D8C2A4"), Face = C("#F4E4CA"), Accent = C("#8A6E54"), Feet = C("#8A6E54"),
            Body = new(0.29f, 0.31f, 0.26f), Head = 0.35f, Ears = Ears.None, Snout = Snout.Button, Nose = C("#4A3428"), Tail = Tail.None,
            LegRadius = 0.085f, LegLength = 0.35f, EyeBulge = 0.12f, EyeSpread = 30, EyeHeight = 6,
            Marks = SlothFace,
        })
        { Move = SpecialMove.HeadShake, Action = SpecialActionKind.OwnMove, Cadence = 1.1f },

        new("red_panda", Plan.FourLegged, new Look
        {
            Size = 0.95f, Coat = C("#D9643A"), Belly = C("#5A3528"), LimbColor = C("#4A2C22"), Face = White, Feet = C("#4A2C22"), Accent = White,
            Head = 0.38f, Ears = Ears.Pointy, EarSize = 0.9f, Snout = Snout.Muzzle, SnoutSize = 0.8f, Nose = C("#2E2426"),
            Tail = Tail.None,
            Marks = (t, a) =>
            {
                Marks.HeadSpots(t, a, White, [new(-32, 24, 0.22f), new(32, 24, 0.22f)]);
                var b = a.TailBase;
                // Four balls climb up and back in equal steps of 0.07, a slope of 45 degrees.
                // Centres are about 0.1 apart, close enough to overlap into one tail, and the
                // alternating colours make its bands.
                for (int i = 0; i < 4; i++)
                    t.Ball(Bone.Tail, i % 2 == 0 ? C("#D9643A") : C("#F2A070"), b + new Vector3(0, 0.03f + i * 0.07f, -0.05f - i * 0.07f), new Vector3(0.1f, 0.07f, 0.1f), Toy.Coarse);
            },
        })
        { Move = SpecialMove.RearUp, Action = SpecialActionKind.FaceEachOther, Cadence = 2.3f },

        new("raccoon", Plan.FourLegged, new Look
        {
            Size = 0.95f, Coat = C("#9FA3AE"), Belly = C("#E4E6EC"), Face = C("#F2F3F6"), Feet = C("#4A4450"), Accent = C("#4A4450"), Nose = C("#2A2430"),
            Head = 0.38f, Ears = Ears.Pointy, EarSize = 0.85f, Snout = Snout.Long, SnoutSize = 0.75f, Tail = Tail.None,
            Marks = (t, a) =>
            {
                // The callback receives no look, so a throwaway one carries the eye angles for the
                // patches. If the raccoon's own eyes are ever moved, these two numbers must
                // follow, or the mask slides off them.
                Marks.EyePatches(t, a, new Look { EyeSpread = 27, EyeHeight = 8 }, C("#3A3440"), 1.05f);
                var b = a.TailBase;
                // Five overlapping balls rise backwards while narrowing from 0.095 to 0.071. Even
                // ones are grey and odd ones dark, so the tail both starts and ends in the coat's
                // colour.
                for (int i = 0; i < 5; i++)
                    t.Ball(Bone.Tail, i % 2 == 0 ? C("#9FA3AE") : C("#3A3440"), b + new Vector3(0, 0.02f + i * 0.055f, -0.05f - i * 0.06f), new Vector3(0.095f - i * 0.006f, 0.055f, 0.095f), Toy.Coarse);
            },
        })
        { Move = SpecialMove.Wiggle, Action = SpecialActionKind.OwnMove, Cadence = 2.4f },

        new("hamster", Plan.Upright, new Look
        {
            Size = 0.7f, Coat = C("#F5B766"), Belly = C("#FFF3DE"), Face = C("#FFF3DE"), Accent = C("#FFB3C1"), Feet = C("#FFC8C8"), Nose = C("#FF8FA0"),
            Body = new(0.34f, 0.32f, 0.32f), Head = 0.36f, HeadShape = new(1.15f, 0.95f, 1f), Ears = Ears.Round, EarSize = 0.75f,
            Snout = Snout.Button, Tail = Tail.None, LegLength = 0.05f,
            Marks = (t, a) =>
            {
                Toy.Both(s =>
                {
                    // Cheek pouches sit 55 degrees round to each side and below the middle.
                    // Sinking them 0.04 along the normal blends them into the head as bulges.
                    var (p, n) = a.OnHead(s * 55, -18);
                    t.Ball(Bone.Head, C("#FFF3DE"), p - n * 0.04f, new Vector3(0.14f, 0.12f, 0.1f), n, Toy.Coarse);
                });
                // Just in front of the belly, whose front radius is 0.32, and midway between the
                // paws. The nut is fixed to the body bone, so it stays put when an arm moves.
                var hand = new Vector3(0, 0.3f, 0.34f);
                t.Ball(Bone.Body, C("#B8864A"), hand, new Vector3(0.05f, 0.07f, 0.04f), Toy.Tiny);
            },
        })
        { Move = SpecialMove.Spin, Action = SpecialActionKind.Gather, Cadence = 3.2f },

        new("seal", Plan.Swimmer, new Look
        {
            Size = 1f, Coat = C("#AFC2D6"), Belly = C("#E4EDF6"), Face = C("#E4EDF6"), Feet = C("#8FA4BC"), Nose = C("#2A2430"),
            Body = new(0.3f, 0.28f, 0.34f), Head = 0.34f, Ears = Ears.None, Snout = Snout.Muzzle, SnoutSize = 0.85f,
            Marks = (t, a) =>
            {
                // Only the point is needed, since the whiskers run sideways and don't follow the
                // surface.
                var (p, _) = a.OnHead(0, -16);
                Toy.Both(s =>
                {
                    // Two whiskers a side start 0.01 apart and end 0.04 apart, the upper rising
                    // and the lower drooping, which gives the fan.
                    for (int i = 0; i < 2; i++)
                        t.Limb(Bone.Head, C("#FFFFFF"), p + new Vector3(s * 0.07f, -0.01f * i, 0.02f), p + new Vector3(s * 0.19f, 0.02f - 0.04f * i, 0.0f), 0.006f, 0.004f, Toy.Tiny);
                });
                // The ball's centre is a little above the crown, so it rests slightly sunk and
                // doesn't hover. Being on the head bone, it stays balanced while the head moves.
                t.Ball(Bone.Head, Red, a.HeadCenter + new Vector3(0, a.HeadRadii.Y * 1.05f, 0), new Vector3(0.09f), Toy.Coarse);
            },
        })
        { Move = SpecialMove.Wiggle, Action = SpecialActionKind.FaceEachOther, Cadence = 2f },

        new("peacock", Plan.Bird, new Look
        {
            Size = 1.05f, Coat = C("#2F6FD8"), Belly = C("#3FA0E8"), TailColor = C("#2F9E7A"), Accent = C("#F3DEB0"), Feet = C("#9AA0B0"),
            Body = new(0.26f, 0.28f, 0.28f), Head = 0.26f, Neck = 0.12f, Snout = Snout.Beak, SnoutSize = 0.7f, Ears = Ears.None, Tail = Tail.None,
            Marks = (t, a) =>
            {
                // The root of the fan is raised and set back from the tail base to bring the
                // feathers clear of the rump.
                var b = a.TailBase + new Vector3(0, 0.05f, -0.05f);
                for (int i = 0; i < 7; i++)
                {
                    // Seven feathers run from -1.2 to 1.2 radians in steps of 0.4, with i = 3
                    // upright. The 3 is half of the count less one, so a different count needs a
                    // different middle.
                    float ang = (i - 3) * 0.4f;
                    // Left unnormalized: the middle feather is (0, 0.95, -0.3) and the outermost
                    // about (±0.93, 0.34, -0.3). The constant Z leans the whole fan back by the
                    // same amount.
                    var dir = new Vector3(MathF.Sin(ang), MathF.Cos(ang) * 0.95f, -0.3f);
                    var tip = b + dir * 0.52f;
                    t.Ball(Bone.Tail, C("#2F9E7A"), b + dir * 0.3f, new Vector3(0.09f, 0.24f, 0.025f), Vector3.Normalize(new Vector3(0, 0.3f, 1)), Toy.Tiny);
                    // The gold disc, the blade and the pupil share one facing, forwards and a
                    // little up, so the fan shows its pattern to the front.
                    t.Ball(Bone.Tail, Gold, tip, new Vector3(0.07f, 0.07f, 0.02f), Vector3.Normalize(new Vector3(0, 0.3f, 1)), Toy.Tiny);
                    // As thick as the gold disc but 0.01 further forward; without that shift the
                    // pupil would be buried in the gold.
                    t.Ball(Bone.Tail, C("#2A3C8A"), tip + new Vector3(0, 0, 0.01f), new Vector3(0.035f, 0.035f, 0.02f), Vector3.Normalize(new Vector3(0, 0.3f, 1)), Toy.Tiny);
                }
                float h = a.HeadRadii.Y;
                // Three thin stalks rise from one point on the crown and spread by a quarter of
                // the head's height radius.
                for (int i = -1; i <= 1; i++)
                    t.Limb(Bone.Head, C("#2F6FD8"), a.HeadCenter + new Vector3(0, h * 0.85f, 0), a.HeadCenter + new Vector3(i * h * 0.25f, h * 1.45f, -h * 0.1f), h * 0.04f, h * 0.04f, Toy.Tiny);
            },
        })
        { Move = SpecialMove.WingSpread, Action = SpecialActionKind.FaceEachOther, Cadence = 2f },

        new("reindeer", Plan.FourLegged, new Look
        {
            Size = 1.2f, Coat = C("#9A6A48"), Belly = C("#F3E4CC"), Face = C("#C89A72"), Feet = C("#4A3428"), Accent = C("#F3D2B8"), Nose = Red,
            Body = new(0.31f, 0.27f, 0.42f), LegLength = 0.3f, LegRadius = 0.08f, Head = 0.34f, Ears = Ears.Pointy, EarSize = 0.8f,
            Snout = Snout.Long, SnoutSize = 0.85f, Tail = Tail.Stub, TailColor = White,
            Marks = (t, a) =>
            {
                Marks.Antlers(t, a, C("#F0D8A8"), 1.35f);
                // A tilted collar like the kitsune's, slightly wider. Its front low point falls
                // about 0.03 below the neck point, which is why the bell is set at that height and
                // just ahead of it.
                t.Ring(Bone.Head, C("#2F9E5A"), a.Neck + new Vector3(0, 0.05f, 0.02f), new Vector3(0, 1, 0.5f), 0.17f, 0.035f, Toy.Tiny);
                t.Ball(Bone.Head, Gold, a.Neck + new Vector3(0, -0.03f, 0.2f), new Vector3(0.05f), Toy.Tiny);
            },
        })
        { Move = SpecialMove.HeadShake, Action = SpecialActionKind.Gather, Cadence = 1.9f },

        new("bat", Plan.Upright, new Look
        {
            Size = 0.85f, Coat = C("#7A5CA8"), Belly = C("#B8A0DA"), Face = C("#B8A0DA"), Accent = C("#FFB3D0"), Feet = C("#5A4088"),
            Body = new(0.24f, 0.27f, 0.22f), Head = 0.34f, Ears = Ears.Pointy, EarSize = 1.5f, Snout = Snout.Button, Nose = C("#3A2A58"),
            Tail = Tail.None, LegLength = 0.05f,
            Marks = (t, a) =>
            {
                Wings.Membrane(t, a, C("#5A4088"), C("#9A7CC8"), 0.5f);
                var (p, n) = a.OnHead(0, -22);
                // Two fangs, 0.03 either side of the mouth's centre. The end radius of 0 brings
                // each cone to a point 0.04 below its root, straight down whatever the slope of
                // the face.
                Toy.Both(s => t.Cone(Bone.Head, White, p + new Vector3(s * 0.03f, 0, 0), p + new Vector3(s * 0.03f, -0.04f, 0.01f), 0.014f, 0, Toy.Tiny));
            },
        })
        { Move = SpecialMove.Spin, Action = SpecialActionKind.OwnMove, Flies = true, Cadence = 2.6f },
    ];

    /// <summary>
    /// The sloth's sleepy face, drawn on the head its plan gave it so its footprint stays as it is: a broad pale
    /// mask over the head's front, with the eyes raised on it in brown rims, a dark streak from each eye running
    /// down and outwards, a button nose and a small smile.
    /// </summary>
    static void SlothFace(Toy t, Anatomy a)
    {
        // Only the Z of this foremost point is used, to line the mask up with the front of the
        // head.
        var front = a.OnHead(0, 0).Point;
        // Slightly smaller than the head on each axis, so the mask shows at the front while the
        // coat still frames it.
        var radii = a.HeadRadii * new Vector3(0.9f, 0.88f, 0.96f);
        // Subtracting the mask's own depth puts its foremost point exactly SlothMaskProud ahead of
        // the head's front. For a head depth of 0.35 the mask is 0.336 deep, and its centre moves
        // 0.044 forward of the head's centre. The small drop in Y leaves more coat on the brow.
        var middle = new Vector3(a.HeadCenter.X, a.HeadCenter.Y - a.HeadRadii.Y * 0.06f, front.Z - radii.Z + SlothMaskProud);
        t.Ball(Bone.Head, SlothMask, middle, radii, Toy.Fine);
        (Vector3 Point, Vector3 Normal) OnMask(float yaw, float pitch)
        {
            // Angles are in degrees, yaw turning towards positive X and pitch upwards, so (0, 0)
            // points straight ahead along Z.
            float y = yaw * MathF.PI / 180, p = pitch * MathF.PI / 180;
            var dir = new Vector3(MathF.Sin(y) * MathF.Cos(p), MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
            // The unit direction stretched by the radii gives the surface point. The normal must
            // be divided by the radii instead: on an ellipsoid the plain direction isn't
            // perpendicular to the surface, and features would sit tilted.
            return (middle + dir * radii, Vector3.Normalize(dir / radii));
        }
        Toy.Both(side =>
        {
            // Measured on the mask and not with OnHead, whose points could lie beneath the mask
            // and hide the streaks.
            var (q, qn) = OnMask(side * 40, -4);
            // Bending the normal sideways and down turns each dome, so the streak droops outwards
            // and gives the sleepy look. The side factor mirrors it.
            var outward = Vector3.Normalize(qn + new Vector3(side * 0.3f, -0.3f, 0));
            // Set 0.012 into the mask so that no gap opens under the dome's edge where the surface
            // curves away.
            t.Dome(Bone.Head, SlothStreak, q - qn * 0.012f, new Vector3(0.1f, 0.05f, 0.024f), outward, Toy.Tiny);
        });
        var (nose, nn) = OnMask(0, -6);
        // The same brown as the look's Nose; change the two together.
        t.Dome(Bone.Head, C("#4A3428"), nose - nn * 0.01f, new Vector3(0.05f, 0.035f, 0.03f), nn, Toy.Tiny);
        var (mouth, mn) = OnMask(0, -22);
        // Wide and very flat, this ball reads as a line of a mouth, 16 degrees below the nose.
        t.Ball(Bone.Head, SlothStreak, mouth, new Vector3(0.05f, 0.01f, 0.014f), mn, Toy.Tiny);
    }

    /// <summary>How far the sloth's mask stands out of the head's front; its eyes are raised clear of it.</summary>
    const float SlothMaskProud = 0.03f;
    /// <summary>
    /// These are assigned after All, because static fields initialize in the order they are
    /// written. That works since All only stores SlothFace as a delegate; calling it while the
    /// table is being built would read both colours unset. SlothMask also repeats the look's Face
    /// colour.
    /// </summary>
    static readonly Color SlothMask = Color.Hex("#F4E4CA"), SlothStreak = Color.Hex("#5E4634");
}
