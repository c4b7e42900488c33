/*
 * Builds one ordered, static table of animals, each entry joining a name, a body plan, a `Look` of
 * proportions and colours, and the movement and action values set in the initializer after it. The
 * table is filled once, when the type is initialised, but a `Marks` callback stored in a look runs
 * only when other code invokes it with a toy `t` and an anatomy `a`. The callback then adds detail
 * the look cannot express, taking positions from `a` and tying each shape to a `Bone`. Shapes
 * share one space: y is up, +z is the front, and negative x is the side of the left-named leg
 * bones. Angles passed to `OnHead` and the spot lists are degrees, first sideways from the front,
 * then upwards.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using static Menagerie.Content.Animals.Palette;

namespace Menagerie.Content.Animals;

/// <summary>The thirty grades of the merge chain, smallest first; each grade differs from its neighbours in shape and colour.</summary>
public static class Grades
{
    /// <summary>
    /// Runs during type initialisation for colours in the table itself, so an exception thrown
    /// there would surface as a `TypeInitializationException` on first use of the class. Colours
    /// inside a `Marks` callback are parsed on each run of that callback instead.
    /// </summary>
    static Color C(string hex) => Color.Hex(hex);

    /// <summary>
    /// Position in this list is the grade order, so inserting or moving an entry shifts those after
    /// it. `Size` does not give the same order: it drops from 0.84 to 0.8 at the hedgehog and from
    /// 1.6 to 1.4 at the unicorn. An entry that leaves out `Marks`, `Cadence` or `Flies` keeps
    /// whatever default its type declares; the pig, for example, sets none of the three.
    /// </summary>
    public static readonly IReadOnlyList<Species> All =
    [
        new("chick", Plan.Bird, new Look
        {
            Size = 0.72f, Coat = C("#FFD84D"), Belly = C("#FFF0A8"), Accent = Beak, Feet = Beak,
            Body = new(0.31f, 0.3f, 0.3f), Head = 0.31f, HeadForward = 0.15f, Snout = Snout.Beak, SnoutSize = 0.8f,
            Ears = Ears.None, Tail = Tail.Feathers, TailSize = 0.7f, EyeSize = 1.1f,
            Marks = (t, a) =>
            {
                // 0.92 of the vertical radius lies just under the crown, so the root of the tuft
                // is buried in the head and shows no gap. Reading it from `a` keeps it there when
                // the head is resized.
                var top = a.HeadCenter + new Vector3(0, a.HeadRadii.Y * 0.92f, -0.02f);
                // The long radius is y. Turning the shape's z direction upwards by 0.4 in 1 tips
                // that long axis backwards, which makes the feather lean.
                t.Ball(Bone.Head, C("#FFCB2E"), top, new Vector3(0.04f, 0.08f, 0.04f), Vector3.Normalize(new Vector3(0, 0.4f, 1)), Toy.Tiny);
                // A slightly smaller second feather, lower and further back, with no direction
                // given, so the two stand at different angles and do not merge into one blob.
                t.Ball(Bone.Head, C("#FFCB2E"), top + new Vector3(0, -0.01f, -0.05f), new Vector3(0.035f, 0.065f, 0.035f), Toy.Tiny);
            },
        })
        { Move = SpecialMove.Hop, Action = SpecialActionKind.Gather, Cadence = 2.8f },

        new("frog", Plan.Upright, new Look
        {
            Size = 0.78f, Coat = C("#79D352"), Belly = C("#EAF8B8"), Feet = C("#8FE06A"), Nose = C("#3E8A2E"), Accent = C("#FF8FA0"),
            Body = new(0.32f, 0.24f, 0.28f), Head = 0.36f, HeadShape = new(1.28f, 0.78f, 0.98f), LegLength = 0.16f, LegRadius = 0.1f,
            Ears = Ears.None, Snout = Snout.Button, Tail = Tail.None, EyeHeight = 44, EyeSpread = 36, EyeSize = 1.15f, EyeBulge = 0.22f,
            Marks = (t, a) =>
            {
                // Kept short because the grin below uses the head radii on every axis; the mouth
                // therefore stretches with `HeadShape`.
                var h = a.HeadRadii;
                // A wide grin: a thin rim a little outside the head, set forward so it wraps the front and sides only.
                float y = -0.22f, k = MathF.Sqrt(1 - y * y);
                // `k` is the radius of a unit sphere cut at height `y`: sqrt(1 - 0.0484) is about
                // 0.975. Sideways the rim takes 0.99 of that cut. Lengthways it is centred 0.2
                // forward with radius 0.86, so it reaches 1.06 in front, just outside the head,
                // but only 0.66 behind, where it stays hidden. Changing the 0.2 or the 0.86 alone
                // can bury the smile or let it show at the back.
                t.Ball(Bone.Head, C("#2F6B2A"), a.HeadCenter + new Vector3(0, y * h.Y, h.Z * k * 0.2f),
                    new Vector3(h.X * k * 0.99f, h.Y * 0.035f, h.Z * k * 0.86f), Toy.Coarse);
                // Folded back legs: big thighs at the hips make the squat.
                var b = a.BodyRadii;
                // `s` carries the sign of the side, so it picks the bone and mirrors x together;
                // both must agree or a thigh would move with the opposite leg. The height is
                // measured from zero, not from `BodyCenter`: centre 0.55 less radius 0.5 leaves
                // the underside 0.05 of the body radius above the ground level.
                Toy.Both(s => t.Ball(s < 0 ? Bone.LegBL : Bone.LegBR, C("#6CC447"), new Vector3(s * b.X * 0.82f, b.Y * 0.55f, -b.Z * 0.1f),
                    new Vector3(b.X * 0.36f, b.Y * 0.5f, b.Z * 0.62f), Vector3.Normalize(new Vector3(s * 0.15f, 0, 1)), Toy.Coarse));
                // Both spots lie on the rear quarters, 150 degrees to either side, and differ in
                // height and size so the back does not look mirrored.
                Marks.Spots(t, a, C("#5DB83F"), [new(150, 45, 0.25f), new(-150, 30, 0.2f)]);
            },
        })
        { Move = SpecialMove.Hop, Action = SpecialActionKind.OwnMove, Cadence = 2.4f },

        new("rabbit", Plan.Upright, new Look
        {
            Size = 0.84f, Coat = C("#FAF5F2"), HasBelly = false, Accent = C("#FFB3C6"), Feet = C("#FFFFFF"), Nose = C("#FF8FAB"),
            Body = new(0.27f, 0.3f, 0.26f), Head = 0.33f, Ears = Ears.Long, EarSize = 1.05f, Snout = Snout.Button,
            Tail = Tail.Stub, TailSize = 1.3f, LegLength = 0.22f,
            Marks = (t, a) =>
            {
                // Straight ahead and 18 degrees below the middle of the head; `n` is the outward
                // direction there, used to face the tooth along the surface.
                var (p, n) = a.OnHead(0, -18);
                // The thin third radius, 0.015, goes with `n`, so the tooth lies flat against the
                // face. It is lowered by a fixed 0.025, which does not scale with the head.
                t.Ball(Bone.Head, White, p - new Vector3(0, 0.025f, 0), new Vector3(0.03f, 0.03f, 0.015f), n, Toy.Tiny);
            },
        })
        { Move = SpecialMove.Hop, Action = SpecialActionKind.FaceEachOther, Cadence = 2.6f },

        new("duck", Plan.Bird, new Look
        {
            Size = 0.84f, Coat = C("#FFF6E4"), Belly = C("#FFFFFF"), HeadColor = C("#2FB08A"), Accent = C("#FFA43A"), Feet = C("#FF9A2E"),
            TailColor = C("#E8DCC4"), Body = new(0.33f, 0.27f, 0.38f), Head = 0.27f, HeadForward = 0.35f, LegLength = 0.06f,
            Snout = Snout.Bill, Ears = Ears.None, Tail = Tail.Feathers,
            Marks = (t, a) => t.Ring(Bone.Head, White, a.Neck + new Vector3(0, 0.05f, 0.05f), new Vector3(0, 1, 0.35f), 0.13f, 0.03f, Toy.Tiny),
        })
        { Move = SpecialMove.WingSpread, Action = SpecialActionKind.Gather, Cadence = 2.6f },

        new("hedgehog", Plan.FourLegged, new Look
        {
            Size = 0.8f, Coat = C("#F2D3A6"), Belly = C("#FFF0D8"), Face = C("#FFF0D8"), Feet = C("#D9A97A"), Accent = C("#E8A88A"),
            Body = new(0.31f, 0.25f, 0.34f), LegLength = 0.07f, LegRadius = 0.07f, Head = 0.28f, HeadForward = 0.75f,
            Ears = Ears.Round, EarSize = 0.7f, Snout = Snout.Long, SnoutSize = 0.8f, Tail = Tail.None, EyeHeight = 12,
            Marks = (t, a) => Marks.Spines(t, a, C("#8C5A3C"), C("#6E4530")),
        })
        { Move = SpecialMove.Spin, Action = SpecialActionKind.OwnMove, Cadence = 3f },

        new("cat", Plan.FourLegged, new Look
        {
            Size = 0.9f, Coat = C("#FFB257"), Belly = C("#FFF1DC"), Face = C("#FFF1DC"), Feet = C("#FFF1DC"), Nose = C("#FF8FA0"),
            Head = 0.38f, Ears = Ears.Pointy, Snout = Snout.Muzzle, SnoutSize = 0.75f, Tail = Tail.Thin, TailSize = 1.2f,
            Marks = (t, a) =>
            {
                Marks.Bands(t, a, C("#E88A3A"), 0.45f, -0.55f, 3, 0.035f);
                // The stripes above the brow are one larger spot on the centre line and a smaller
                // pair at plus and minus 14 degrees. Change the pair together to keep the face
                // symmetrical.
                Marks.HeadSpots(t, a, C("#E88A3A"), [new(0, 55, 0.12f), new(-14, 50, 0.09f), new(14, 50, 0.09f)]);
            },
        })
        { Move = SpecialMove.Wiggle, Action = SpecialActionKind.FaceEachOther },

        new("owl", Plan.Bird, new Look
        {
            Size = 0.9f, Coat = C("#A3734E"), Belly = C("#F0D9B0"), Face = C("#F6E6C8"), Accent = C("#FFB43B"), Feet = C("#FFB43B"),
            Body = new(0.33f, 0.33f, 0.3f), Head = 0.34f, HeadShape = new(1.12f, 0.92f, 0.9f), HeadForward = 0.05f,
            Snout = Snout.Hook, SnoutSize = 0.7f, Ears = Ears.Tufted, Tail = Tail.Feathers, EyeSize = 1.35f, EyeSpread = 30,
            Marks = (t, a) =>
            {
                // Every size and depth of the eye discs is a fraction of this radius, so they keep
                // their proportions if the head changes.
                float h = a.HeadRadii.Y;
                Toy.Both(s =>
                {
                    // The 30 repeats `EyeSpread` from the look above. The callback does not read
                    // the look, so moving the eyes means changing both numbers.
                    var (p, n) = a.OnHead(s * 30, 8);
                    // The disc is sunk by 0.1 of `h` but is 0.12 of `h` thick along `n`, so it
                    // stands out by only 0.02 of `h`. Raising it much further would start to cover
                    // the eyes.
                    t.Ball(Bone.Head, C("#F6E6C8"), p - n * h * 0.1f, new Vector3(h * 0.42f, h * 0.44f, h * 0.12f), n, Toy.Coarse);
                });
                // Chest speckles: angles near zero keep them on the front, and negative heights
                // keep them below the middle of the body.
                Marks.Spots(t, a, C("#C89A6A"), [new(0, -5, 0.12f), new(-18, -25, 0.1f), new(18, -25, 0.1f), new(0, -42, 0.1f)]);
            },
        })
        { Move = SpecialMove.Spin, Action = SpecialActionKind.OwnMove, Flies = true },

        new("dog", Plan.FourLegged, new Look
        {
            Size = 0.95f, Coat = C("#EDC08F"), Belly = C("#FFF3E0"), Face = C("#FFF3E0"), Accent = C("#9A643F"), Feet = C("#FFF3E0"),
            Head = 0.38f, Ears = Ears.Floppy, Snout = Snout.Long, SnoutSize = 0.85f, Tail = Tail.Thin,
            Marks = (t, a) =>
            {
                // One patch only, on the negative x side, which gives the dog its one dark eye
                // area; there is no mirrored partner to keep in step.
                Marks.HeadSpots(t, a, C("#9A643F"), [new(-28, 14, 0.3f)]);
                // The collar belongs to the head bone although it sits at the neck, so it turns
                // with the head. The axis leans forward, which drops the front of the ring: with
                // radius 0.16 its foremost point is about 0.02 below the neck and 0.16 in front of
                // it.
                t.Ring(Bone.Head, Red, a.Neck + new Vector3(0, 0.05f, 0.02f), new Vector3(0, 1, 0.5f), 0.16f, 0.035f, Toy.Tiny);
                // Placed at 0.02 below and 0.18 in front of the neck, which is where the tilted
                // collar comes forward. Resizing or tilting the ring means moving this tag too,
                // and both must stay on the same bone.
                t.Ball(Bone.Head, Gold, a.Neck + new Vector3(0, -0.02f, 0.18f), new Vector3(0.04f, 0.04f, 0.02f), Toy.Tiny);
            },
        })
        { Move = SpecialMove.Roar, Action = SpecialActionKind.PushAway, Cadence = 2.5f },

        new("penguin", Plan.Bird, new Look
        {
            Size = 0.95f, Coat = C("#3D4C70"), Belly = White, Accent = Beak, Feet = Beak, TailColor = C("#33405F"),
            Body = new(0.3f, 0.38f, 0.28f), Head = 0.3f, HeadForward = 0.05f, Snout = Snout.Beak, SnoutSize = 0.7f,
            Ears = Ears.None, Tail = Tail.Stub, LegLength = 0.02f,
            Marks = (t, a) =>
            {
                // A thin mask, so the eyes stand out of it rather than under it.
                var (p, n) = a.OnHead(0, -8);
                // The mask's radii scale with the head but its sinking depth is a fixed 0.075. A
                // larger head therefore makes the mask stand out further and a smaller one can
                // swallow it, so check this number whenever `Head` changes.
                t.Ball(Bone.Head, White, p - n * 0.075f, a.HeadRadii * new Vector3(0.78f, 0.62f, 0.29f), n, Toy.Coarse);
            },
        })
        { Move = SpecialMove.Wiggle, Action = SpecialActionKind.Gather, Cadence = 3f },

        new("pig", Plan.FourLegged, new Look
        {
            Size = 1f, Coat = C("#FFB0C2"), Belly = C("#FFD0DA"), Face = C("#FF8FA8"), Accent = C("#FF8FA8"), Feet = C("#E87F99"),
            Body = new(0.36f, 0.32f, 0.42f), Head = 0.38f, Ears = Ears.Flop, EarSize = 0.9f, Snout = Snout.Pig,
            Tail = Tail.Curl, TailSize = 1.3f, LegLength = 0.15f,
        })
        { Move = SpecialMove.Hop, Action = SpecialActionKind.OwnMove },

        new("sheep", Plan.FourLegged, new Look
        {
            Size = 1f, Coat = C("#FFFFFF"), HeadColor = C("#5A4A4E"), LimbColor = C("#5A4A4E"), EarColor = C("#5A4A4E"),
            Feet = C("#3F3336"), Accent = C("#FFB3C1"), HasBelly = false, Body = new(0.36f, 0.32f, 0.42f), Wool = 0.14f,
            Head = 0.32f, HeadShape = new(0.95f, 1f, 1f), Ears = Ears.Floppy, Snout = Snout.Button, Nose = C("#2E2426"), Tail = Tail.Stub,
            Marks = (t, a) => t.Bumpy(Bone.Head, White, a.HeadCenter + new Vector3(0, a.HeadRadii.Y * 0.7f, -0.05f), new Vector3(0.2f, 0.12f, 0.18f), 0.16f, lobes: 3, fine: Toy.Coarse),
        })
        { Move = SpecialMove.Hop, Action = SpecialActionKind.Gather, Cadence = 2f },

        new("fox", Plan.FourLegged, new Look
        {
            Size = 1f, Coat = C("#FF8A3D"), Belly = White, Face = White, Feet = C("#5A3E2B"), Accent = C("#FFE3C8"),
            Head = 0.37f, Ears = Ears.Pointy, EarSize = 1.25f, Snout = Snout.Long, SnoutSize = 1.05f, Nose = C("#2E2426"),
            Tail = Tail.Bushy, TailSize = 1.6f,
        })
        { Move = SpecialMove.Hop, Action = SpecialActionKind.FaceEachOther, Cadence = 2.6f },

        new("parrot", Plan.Bird, new Look
        {
            Size = 0.95f, Coat = C("#F2594B"), HasBelly = false, TailColor = C("#3FA9F5"), Accent = C("#FFF2D8"), Feet = C("#7A7A8A"),
            Body = new(0.28f, 0.33f, 0.27f), Head = 0.3f, Snout = Snout.Hook, Ears = Ears.None, Tail = Tail.None, EyeSpread = 32,
            Marks = (t, a) =>
            {
                Toy.Both(s =>
                {
                    // The 32 matches `EyeSpread` in this look and has to be changed with it, or
                    // the white patch and the eye drift apart.
                    var (p, n) = a.OnHead(s * 32, 6);
                    // Sinking the patch by 0.03, exactly its own half-thickness, brings its outer
                    // face level with the surface point `p`, so the eye is not covered.
                    t.Ball(Bone.Head, White, p - n * 0.03f, new Vector3(0.1f, 0.09f, 0.03f), n, Toy.Tiny);
                });
                // The look asks for `Tail.None`, so the two feathers below are added by hand. Both
                // start at the same base and use the tail bone, so they swing together.
                var b = a.TailBase;
                // The end radius is half the start radius, which tapers the feather. Its end leans
                // to positive x while the next one leans to negative x, so the tips spread and
                // both colours show.
                t.Limb(Bone.Tail, C("#FFC93C"), b, b + new Vector3(0.03f, -0.2f, -0.32f), 0.06f, 0.03f, Toy.Tiny);
                t.Limb(Bone.Tail, C("#3FA9F5"), b, b + new Vector3(-0.04f, -0.22f, -0.28f), 0.055f, 0.025f, Toy.Tiny);
                // Only the point of the body sample is used. The pull-back of 0.03 is along z
                // rather than along the surface direction, and is smaller than the 0.06 depth, so
                // the bib still bulges out.
                t.Ball(Bone.Body, C("#FFC93C"), a.OnBody(0, 25).Point - new Vector3(0, 0, 0.03f), new Vector3(0.14f, 0.08f, 0.06f), Toy.Tiny);
            },
        })
        { Move = SpecialMove.WingSpread, Action = SpecialActionKind.FaceEachOther, Flies = true },

        new("turtle", Plan.LowAndLong, new Look
        {
            Size = 1f, Coat = C("#A6DA6E"), Belly = C("#F2E6A0"), Feet = C("#A6DA6E"), Body = new(0.36f, 0.2f, 0.42f),
            LegLength = 0.08f, LegRadius = 0.09f, Head = 0.3f, HeadForward = 0.2f, Ears = Ears.None, Snout = Snout.Button, Tail = Tail.Stub,
            Marks = (t, a) =>
            {
                // The shell has its own centre, raised by 0.06, and the shapes below are built on
                // it instead of on the body, so moving `c` moves the shell, rim and spots as one.
                var c = a.BodyCenter + new Vector3(0, 0.06f, 0);
                // Scaling the body's radii makes the shell follow `Body`. Height grows by half
                // while width and length grow by about a tenth, which turns a flat body into a
                // dome overhanging its sides.
                var r = a.BodyRadii * new Vector3(1.12f, 1.5f, 1.1f);
                t.Ball(Bone.Body, C("#3F9E5B"), c, r, Toy.Medium);
                // The rim is a circle sized from the shell's width alone; its 0.04 thickness
                // carries it past the 0.98 radius and out through the sides.
                t.Ring(Bone.Body, C("#EBD68C"), c - new Vector3(0, 0.02f, 0), Vector3.UnitY, r.X * 0.98f, 0.04f, Toy.Coarse);
                // `Marks.Spots` places spots from an anatomy, so it is handed one describing the
                // shell; with `a` the spots would land on the body underneath. Only the centre and
                // radii are filled in, so do not pass this object to a helper that needs head,
                // neck or tail values.
                var shell = new Anatomy { BodyCenter = c, BodyRadii = r };
                // One spot near the top at 80 degrees, then front, back and two sides around it at
                // 35 to 40 degrees.
                Marks.Spots(t, shell, C("#7FCB78"), [new(0, 80, 0.28f), new(0, 40, 0.24f), new(180, 40, 0.24f), new(70, 35, 0.24f), new(-70, 35, 0.24f)]);
            },
        })
        { Move = SpecialMove.Wiggle, Action = SpecialActionKind.OwnMove, Cadence = 1.6f },

        new("monkey", Plan.Upright, new Look
        {
            Size = 1f, Coat = C("#9C6642"), Belly = C("#F3CFA0"), Face = C("#F3CFA0"), Accent = C("#F3CFA0"), Feet = C("#F3CFA0"),
            Body = new(0.26f, 0.3f, 0.24f), Head = 0.36f, Ears = Ears.Side, EarSize = 1.2f, Snout = Snout.Muzzle, SnoutSize = 1.1f,
            Tail = Tail.Thin, TailSize = 1.8f, LegLength = 0.2f, EyeHeight = 14,
            Marks = (t, a) =>
            {
                // Shared scale for the two face discs, so they grow with the head.
                float h = a.HeadRadii.Y;
                Toy.Both(s =>
                {
                    var (p, n) = a.OnHead(s * 22, 12);
                    // Sunk by 0.12 of `h` and 0.15 of `h` thick, the disc shows 0.03 of `h` above
                    // the fur. The two discs are 0.34 of `h` wide from their centres and meet in
                    // the middle to form a heart-like face.
                    t.Ball(Bone.Head, C("#F3CFA0"), p - n * h * 0.12f, new Vector3(h * 0.34f, h * 0.36f, h * 0.15f), n, Toy.Coarse);
                });
                // A literal position, not read from the anatomy. If `Body` or the limb lengths
                // change, this has to be set again by eye or the fruit will float away from the
                // hand.
                var hand = new Vector3(0.26f, 0.22f, 0.2f);
                // Tied to the front right leg bone, which matches the positive x of `hand`, so the
                // fruit travels with that arm. It runs from 0.06 below the hand to 0.12 above, so
                // the grip falls in its lower part.
                t.Limb(Bone.LegFR, C("#FFE066"), hand + new Vector3(0, -0.06f, 0.05f), hand + new Vector3(0.02f, 0.12f, 0.1f), 0.04f, 0.03f, Toy.Tiny);
            },
        })
        { Move = SpecialMove.Hop, Action = SpecialActionKind.FaceEachOther, Cadence = 2.5f },

        new("flamingo", Plan.Bird, new Look
        {
            Size = 1.05f, Coat = C("#FF8FB8"), HasBelly = false, TailColor = C("#FF6FA0"), Accent = C("#FFF4F0"), Feet = C("#FF6F9A"),
            Body = new(0.28f, 0.22f, 0.34f), Head = 0.23f, LegLength = 0.46f, Neck = 0.36f, HeadForward = 0.5f,
            Snout = Snout.Hook, SnoutSize = 1.1f, Ears = Ears.None, Tail = Tail.Feathers,
            Marks = (t, a) =>
            {
                // Only the point is needed; the shape below is a small blob with its own fixed
                // offset, so the outward direction is discarded.
                var (p, _) = a.OnHead(0, -35);
                // The dark bill tip uses the snout bone so it stays on the beak if that moves
                // separately from the head. Its offset is fixed, so it must be adjusted along with
                // `SnoutSize`.
                t.Ball(Bone.Snout, C("#3A3440"), p + new Vector3(0, -0.07f, 0.08f), new Vector3(0.035f, 0.045f, 0.035f), Toy.Tiny);
            },
        })
        { Move = SpecialMove.WingSpread, Action = SpecialActionKind.OwnMove, Cadence = 1.8f },

        new("deer", Plan.FourLegged, new Look
        {
            Size = 1.1f, Coat = C("#C98A52"), Belly = C("#FFF0DC"), Face = C("#FFF0DC"), Feet = C("#6B4A3A"), Accent = C("#FFD8C0"),
            Head = 0.33f, LegLength = 0.32f, LegRadius = 0.07f, Body = new(0.28f, 0.25f, 0.38f),
            Ears = Ears.Pointy, EarSize = 1.1f, Snout = Snout.Long, SnoutSize = 0.8f, Tail = Tail.Stub, TailColor = White,
            Marks = (t, a) =>
            {
                // Three mirrored pairs at 50, 85 and 120 degrees to each side. Keep each pair's
                // height and size equal; the flank pair sits lower and smaller than the others.
                Marks.Spots(t, a, White, [new(-50, 55, 0.13f), new(50, 55, 0.13f), new(-120, 50, 0.12f), new(120, 50, 0.12f), new(-85, 40, 0.11f), new(85, 40, 0.11f)]);
                Marks.Antlers(t, a, C("#E9D2A6"), 0.9f);
            },
        })
        { Move = SpecialMove.Hop, Action = SpecialActionKind.FaceEachOther, Cadence = 2f },

        new("panda", Plan.Upright, new Look
        {
            Size = 1.15f, Coat = White, HasBelly = false, LimbColor = Black, EarColor = Black, Feet = Black, Accent = Black, Face = White,
            Body = new(0.32f, 0.32f, 0.28f), Head = 0.38f, Ears = Ears.Round, Snout = Snout.Muzzle, SnoutSize = 0.8f, Nose = C("#2A2430"),
            Tail = Tail.Stub, LegRadius = 0.115f,
            Marks = (t, a) =>
            {
                // The helper takes eye positions from a `Look`, and a callback written inside an
                // object initializer cannot refer to the look being built. A small one is made
                // with just the two angles, so if this animal is ever given its own `EyeSpread` or
                // `EyeHeight`, repeat the values here.
                Marks.EyePatches(t, a, new Look { EyeSpread = 27, EyeHeight = 8 }, Black);
                // A dark shoulder band halfway up the upper body. With a body radius of 0.32, the
                // width at that height is about 0.28, and the ring reaches 0.22 + 0.09 = 0.31, so
                // it shows as a raised band rather than sinking in.
                t.Ring(Bone.Body, Black, a.BodyCenter + new Vector3(0, a.BodyRadii.Y * 0.5f, 0), Vector3.UnitY, 0.22f, 0.09f, Toy.Coarse);
                // Fixed like the monkey's hand and likewise independent of the anatomy; negative x
                // pairs it with the front left leg bone used below.
                var hand = new Vector3(-0.3f, 0.24f, 0.2f);
                t.Limb(Bone.LegFL, Leaf, hand + new Vector3(0, -0.1f, 0.02f), hand + new Vector3(0.02f, 0.32f, 0.06f), 0.03f, 0.03f, Toy.Tiny);
                // The leaf is centred 0.07 to the side with a half-width of 0.07, so its inner end
                // touches the stem, just below the stem's top at 0.32. It shares the stem's bone
                // so the two cannot separate.
                t.Ball(Bone.LegFL, Leaf, hand + new Vector3(0.07f, 0.28f, 0.06f), new Vector3(0.07f, 0.025f, 0.03f), Toy.Tiny);
            },
        })
        { Move = SpecialMove.Spin, Action = SpecialActionKind.FaceEachOther, Cadence = 1.8f },

        new("cow", Plan.FourLegged, new Look
        {
            Size = 1.2f, Coat = C("#FFF8EE"), HasBelly = false, Face = C("#FFB8C4"), Feet = C("#6B4A3A"), Accent = C("#FFB8C4"), Nose = C("#C76F85"),
            Body = new(0.36f, 0.31f, 0.48f), LegLength = 0.22f, Head = 0.37f, HeadShape = new(1.08f, 0.95f, 0.95f),
            Ears = Ears.Side, EarSize = 0.9f, Snout = Snout.Wide, SnoutSize = 0.82f, Tail = Tail.Tuft, TailColor = C("#7A4B35"),
            Marks = (t, a) =>
            {
                // Angles and sizes are deliberately uneven between the sides, so unlike the
                // mirrored pairs elsewhere these can be edited one at a time.
                Marks.Spots(t, a, C("#7A4B35"), [new(-60, 30, 0.45f), new(110, 20, 0.4f), new(-150, 45, 0.35f), new(30, 70, 0.3f)]);
                Marks.HeadSpots(t, a, C("#7A4B35"), [new(30, 40, 0.35f)]);
                // The horns are written out as two calls. To mirror one, both the sideways angle
                // and the x of the direction change sign; flipping just one would make the horn
                // cross the head.
                Marks.Horn(t, a, Horn, -38, 58, 0.32f, 0.12f, new Vector3(-0.6f, 0.4f, 0));
                Marks.Horn(t, a, Horn, 38, 58, 0.32f, 0.12f, new Vector3(0.6f, 0.4f, 0));
                // The bell hangs from the neck position but moves with the head bone, and has no
                // collar shape to line up with.
                t.Ball(Bone.Head, Gold, a.Neck + new Vector3(0, -0.04f, 0.2f), new Vector3(0.07f, 0.08f, 0.07f), Toy.Tiny);
            },
        })
        { Move = SpecialMove.HeadShake, Action = SpecialActionKind.Gather, Cadence = 1.7f },

        new("zebra", Plan.FourLegged, new Look
        {
            Size = 1.2f, Coat = White, HasBelly = false, Face = C("#4A4450"), Feet = Black, Accent = C("#4A4450"), Nose = C("#2A2430"),
            Body = new(0.3f, 0.27f, 0.44f), LegLength = 0.32f, LegRadius = 0.08f, Head = 0.33f, HeadShape = new(0.95f, 0.95f, 1.05f),
            Ears = Ears.Pointy, EarSize = 1.05f, Snout = Snout.Long, SnoutSize = 1.1f, Tail = Tail.Tuft, TailColor = Black,
            Marks = (t, a) =>
            {
                Marks.Bands(t, a, Black, 0.75f, -0.8f, 6, 0.04f);
                Marks.Crest(t, a, Black, 6);
                // One blaze on the centre line and a mirrored pair on the cheeks; the bands and
                // crest above are separate calls with their own settings.
                Marks.HeadSpots(t, a, Black, [new(0, 45, 0.18f), new(-55, 20, 0.16f), new(55, 20, 0.16f)]);
            },
        })
        { Move = SpecialMove.RearUp, Action = SpecialActionKind.PushAway, Cadence = 2f },

        new("lion", Plan.FourLegged, new Look
        {
            Size = 1.25f, Coat = C("#FFC25E"), Belly = C("#FFE6B0"), Face = C("#FFF0D0"), Feet = C("#FFE6B0"), Accent = C("#E8A040"),
            Head = 0.36f, Body = new(0.33f, 0.29f, 0.44f), Ears = Ears.Round, EarSize = 0.8f, Snout = Snout.Muzzle, SnoutSize = 0.95f,
            Tail = Tail.Tuft, TailColor = C("#C8642E"),
            Marks = (t, a) => Marks.Mane(t, a, C("#D06A30"), 1.05f),
        })
        { Move = SpecialMove.Roar, Action = SpecialActionKind.PushAway, Cadence = 1.9f },

        new("crocodile", Plan.LowAndLong, new Look
        {
            Size = 1.25f, Coat = C("#5DBB63"), Belly = C("#E6F5A8"), Feet = C("#4FA855"), Body = new(0.32f, 0.21f, 0.5f),
            LegLength = 0.08f, LegRadius = 0.08f, Head = 0.28f, HeadShape = new(1f, 0.82f, 1f), HeadForward = 0.1f,
            Ears = Ears.None, Snout = Snout.Jaw, Tail = Tail.Long, EyeHeight = 45, EyeSpread = 30, HasCheeks = false,
            Marks = (t, a) =>
            {
                // The whole muzzle, teeth included, is measured in units of this radius, so the
                // jaws keep their fit when the head is resized.
                float h = a.HeadRadii.Y;
                // Common origin for both jaws, the hinge and the teeth. Moving it shifts the mouth
                // as a whole, whereas changing one offset below upsets how the parts meet.
                var front = a.HeadCenter + new Vector3(0, -h * 0.15f, h * 0.6f);
                // The upper jaw stays on the head bone. Centred 0.55 ahead of `front` with a
                // half-length of 1.05, it starts 0.5 behind `front`, inside the head, which hides
                // the join.
                t.Ball(Bone.Head, C("#5DBB63"), front + new Vector3(0, 0, h * 0.55f), new Vector3(h * 0.62f, h * 0.34f, h * 1.05f), Toy.Medium);
                // Sets the turning point of the snout bone at the back of the mouth, so the lower
                // jaw swings open like a hinge and does not spin about some other point. It must
                // stay near the rear end of the shape below.
                t.Pivot(Bone.Snout, front - new Vector3(0, h * 0.25f, h * 0.3f));
                // The lower jaw is the part on the snout bone, slightly narrower and shorter than
                // the upper one so that it tucks in beneath it.
                t.Ball(Bone.Snout, C("#E6F5A8"), front + new Vector3(0, -h * 0.32f, h * 0.45f), new Vector3(h * 0.56f, h * 0.2f, h * 0.95f), Toy.Coarse);
                Toy.Both(s =>
                {
                    // Three teeth on each side at 0.3, 0.65 and 1.0 of `h` ahead of `front`. Each
                    // narrows to a radius of zero pointing down, and being on the head bone they
                    // stay with the upper jaw when the lower one turns.
                    for (int i = 0; i < 3; i++)
                        t.Cone(Bone.Head, White, front + new Vector3(s * h * 0.5f, -h * 0.22f, h * (0.3f + i * 0.35f)),
                            front + new Vector3(s * h * 0.52f, -h * 0.36f, h * (0.3f + i * 0.35f)), h * 0.06f, 0, Toy.Tiny);
                    t.Ball(Bone.Head, C("#3E8A44"), front + new Vector3(s * h * 0.2f, h * 0.3f, h * 1.45f), new Vector3(h * 0.06f), Toy.Tiny);
                });
                Marks.Ridge(t, a, C("#3F9A4A"), 6, 0.06f, 0.6f, -0.9f);
            },
        })
        { Move = SpecialMove.Roar, Action = SpecialActionKind.PushAway, Cadence = 1.8f },

        new("polar_bear", Plan.FourLegged, new Look
        {
            Size = 1.3f, Coat = C("#F3F7FF"), HasBelly = false, Face = C("#FFFFFF"), Feet = C("#E2E9F5"), Accent = C("#DCE4F2"), Nose = C("#2A2430"),
            Body = new(0.37f, 0.33f, 0.48f), LegRadius = 0.12f, LegLength = 0.2f, Head = 0.37f, HeadShape = new(1f, 0.92f, 1f),
            Ears = Ears.Round, EarSize = 0.65f, Snout = Snout.Muzzle, SnoutSize = 1.05f, Tail = Tail.Stub,
        })
        { Move = SpecialMove.RearUp, Action = SpecialActionKind.Gather, Cadence = 1.7f },

        new("rhino", Plan.FourLegged, new Look
        {
            Size = 1.35f, Coat = C("#A4A6C4"), Belly = C("#C6C8DE"), Face = C("#B9BBD6"), Feet = C("#7E809E"), Accent = C("#D8C0D0"),
            Body = new(0.4f, 0.33f, 0.52f), LegRadius = 0.12f, Head = 0.36f, HeadShape = new(1f, 0.9f, 1.1f), HeadForward = 0.7f,
            Ears = Ears.Pointy, EarSize = 0.7f, Snout = Snout.Wide, SnoutSize = 0.85f, Tail = Tail.Tuft, EyeSpread = 38,
            Marks = (t, a) =>
            {
                // Both horns sit on the centre line, so their directions have no sideways part.
                // This one is lower on the face and about twice as long as the next.
                Marks.Horn(t, a, Horn, 0, -5, 0.75f, 0.26f, new Vector3(0, 1.1f, 0.3f));
                Marks.Horn(t, a, Horn, 0, 22, 0.38f, 0.16f, new Vector3(0, 0.9f, 0.2f));
            },
        })
        { Move = SpecialMove.HeadShake, Action = SpecialActionKind.PushAway, Cadence = 1.6f },

        new("giraffe", Plan.FourLegged, new Look
        {
            Size = 1.3f, Coat = C("#FFD36B"), Belly = C("#FFF0C0"), Face = C("#FFE8A8"), Feet = C("#8A5A3C"), Accent = C("#E8B050"),
            Body = new(0.28f, 0.25f, 0.36f), LegLength = 0.42f, LegRadius = 0.075f, Head = 0.29f, Neck = 0.62f, HeadForward = 0.5f,
            Ears = Ears.Pointy, EarSize = 0.8f, Snout = Snout.Long, SnoutSize = 0.8f, Tail = Tail.Tuft, TailColor = C("#8A5A3C"),
            Marks = (t, a) =>
            {
                // Shared by the body spots and the neck patches so the two always match.
                var patch = C("#C97B3F");
                // Three mirrored pairs at 60, 90 and 120 degrees, plus one near the top of the
                // back and one at the rear.
                Marks.Spots(t, a, patch, [new(-60, 40, 0.3f), new(60, 40, 0.3f), new(-120, 30, 0.28f), new(120, 30, 0.28f), new(0, 80, 0.26f), new(180, 60, 0.25f), new(-90, 0, 0.25f), new(90, 0, 0.25f)]);
                float h = a.HeadRadii.Y;
                for (int i = 0; i < 3; i++)
                {
                    // Gives 0.25, 0.5 and 0.75 of the way from neck to head, leaving out both
                    // ends, where a patch would run into the body or the face.
                    float f = 0.25f + i * 0.25f;
                    var p = Vector3.Lerp(a.Neck, a.HeadCenter, f);
                    // Thin sideways and tall, so each patch lies along the side of the neck. They
                    // use the head bone, so they move with the head and not with the body spots.
                    Toy.Both(s => t.Ball(Bone.Head, patch, p + new Vector3(s * h * 0.4f, 0, -h * 0.05f), new Vector3(h * 0.06f, h * 0.2f, h * 0.18f), Toy.Tiny));
                }
                Toy.Both(s =>
                {
                    // High on the crown, 18 degrees to each side; `n` is used as the growing
                    // direction, so the two stalks spread apart slightly.
                    var (q, n) = a.OnHead(s * 18, 70);
                    t.Limb(Bone.Head, C("#E8B050"), q, q + n * h * 0.4f, h * 0.08f, h * 0.08f, Toy.Tiny);
                    // The knob is centred at 0.45 with radius 0.13, so it begins at 0.32, before
                    // the stalk ends at 0.4. That overlap hides the stalk's end.
                    t.Ball(Bone.Head, C("#8A5A3C"), q + n * h * 0.45f, new Vector3(h * 0.13f), Toy.Tiny);
                });
                Marks.Crest(t, a, C("#C97B3F"), 6, 0.6f);
            },
        })
        { Move = SpecialMove.HeadShake, Action = SpecialActionKind.FaceEachOther, Cadence = 1.6f },

        new("elephant", Plan.FourLegged, new Look
        {
            Size = 1.5f, Coat = C("#93B6DC"), Belly = C("#B4CDEA"), Feet = C("#E8EEF8"), Accent = C("#FFC0CE"),
            Body = new(0.42f, 0.37f, 0.5f), LegRadius = 0.14f, LegLength = 0.22f, Head = 0.42f, HeadForward = 0.55f,
            Ears = Ears.Wide, EarSize = 1.05f, Snout = Snout.Trunk, Tail = Tail.Tuft, EyeSpread = 32, EyeHeight = 12,
            Marks = (t, a) =>
            {
                Toy.Both(s =>
                {
                    var (p, n) = a.OnHead(s * 28, -30);
                    // Only the sideways step is multiplied by `s`, so both tusks drop and point
                    // forward alike while spreading outwards. The radius shrinks from 0.04 to
                    // 0.015 to form the point.
                    t.Limb(Bone.Head, C("#FFF8E8"), p, p + new Vector3(s * 0.03f, -0.08f, 0.14f), 0.04f, 0.015f, Toy.Tiny);
                });
            },
        })
        { Move = SpecialMove.Roar, Action = SpecialActionKind.Gather, Cadence = 1.4f },

        new("triceratops", Plan.FourLegged, new Look
        {
            Size = 1.5f, Coat = C("#5EC6B6"), Belly = C("#F4EBC4"), Face = C("#7AD6C8"), Feet = C("#3E9E90"), Accent = C("#FF9A4A"),
            Body = new(0.38f, 0.32f, 0.52f), LegRadius = 0.12f, Head = 0.36f, HeadForward = 0.75f, Ears = Ears.None,
            Snout = Snout.Hook, SnoutSize = 0.9f, Tail = Tail.Long,
            Marks = (t, a) =>
            {
                float h = a.HeadRadii.Y;
                // Centre of the frill, above and behind the head's centre; the studs are placed
                // from it too, so they follow when it moves.
                var frill = a.HeadCenter + new Vector3(0, h * 0.45f, -h * 0.55f);
                // A wide, flat plate: the third radius, 0.16 of `h`, is the thin one and goes with
                // the given direction, which faces forwards and a little down.
                t.Ball(Bone.Head, C("#FF9A4A"), frill, new Vector3(h * 1.25f, h * 1.05f, h * 0.16f), Vector3.Normalize(new Vector3(0, -0.45f, 1)), Toy.Medium);
                for (int i = 0; i < 5; i++)
                {
                    // Yields -1.1, -0.55, 0, 0.55 and 1.1 radians. Zero means straight up, because
                    // the next line takes x from the sine and y from the cosine, so the studs fan
                    // evenly over the top edge and leave the bottom free.
                    float ang = (i - 2) * 0.55f;
                    // The 1.1 and 0.95 are a little under the frill's own radii of 1.25 and 1.05,
                    // which seats each stud on the rim. Change them with the frill.
                    t.Ball(Bone.Head, C("#FFD166"), frill + new Vector3(MathF.Sin(ang) * h * 1.1f, MathF.Cos(ang) * h * 0.95f, -h * 0.1f), new Vector3(h * 0.16f), Toy.Tiny);
                }
                // The brow horns have no sideways part in their direction, so they run forwards
                // side by side. Only the angle changes sign between the two calls.
                Marks.Horn(t, a, Horn, -30, 45, 0.85f, 0.17f, new Vector3(0, 0.2f, 1.3f));
                Marks.Horn(t, a, Horn, 30, 45, 0.85f, 0.17f, new Vector3(0, 0.2f, 1.3f));
                Marks.Horn(t, a, Horn, 0, -12, 0.4f, 0.15f, new Vector3(0, 0.9f, 0.2f));
                Marks.Spots(t, a, C("#43A89A"), [new(-60, 50, 0.2f), new(60, 50, 0.2f), new(-140, 55, 0.18f), new(140, 55, 0.18f), new(0, 85, 0.2f)]);
            },
        })
        { Move = SpecialMove.Roar, Action = SpecialActionKind.PushAway, Cadence = 1.5f },

        new("sky_whale", Plan.Floater, new Look
        {
            Size = 1.6f, Coat = C("#6FC3FF"), Belly = C("#EAF7FF"), Accent = C("#4FA4E6"), Body = new(0.5f, 0.44f, 0.6f), LegLength = 0.12f,
            Tail = Tail.Flukes, TailSize = 1.35f, TailColor = C("#4FA4E6"), EyeSize = 0.55f, EyeSpread = 46, EyeHeight = 2, Snout = Snout.Button,
            Nose = C("#6FC3FF"), Ears = Ears.None,
            Marks = (t, a) =>
            {
                var c = a.BodyCenter;
                // At 0.2 of the length the body's surface is at about 0.98 of its height, so 0.95
                // roots the spout just beneath the skin.
                var top = c + new Vector3(0, a.BodyRadii.Y * 0.95f, a.BodyRadii.Z * 0.2f);
                // The end radius is larger than the start, so the water column widens as it rises.
                t.Limb(Bone.Head, C("#BFEAFF"), top, top + new Vector3(0, 0.16f, 0), 0.04f, 0.07f, Toy.Tiny);
                // The drops are centred 0.2 up with a vertical radius of 0.05, so they begin at
                // 0.15, slightly inside the column that ends at 0.16.
                Toy.Both(s => t.Ball(Bone.Head, C("#D8F3FF"), top + new Vector3(s * 0.08f, 0.2f, 0), new Vector3(0.07f, 0.05f, 0.06f), Toy.Tiny));
                for (int i = 0; i < 5; i++)
                {
                    // Gives five positions from -0.32 to 0.32. The step of 0.16 is well under a
                    // puff's full width of 0.3, so neighbours overlap into one cloud.
                    float x = (i - 2) * 0.16f;
                    // The remainder of `i` alternates the puffs: even ones at height 0.07 and set
                    // back, odd ones at 0.10 and set forward. They hang on the root bone at
                    // literal positions, so they neither follow the head bone nor adapt to `Body`.
                    t.Ball(Bone.Root, White, new Vector3(x, 0.07f + (i % 2) * 0.03f, -0.05f + (i % 2) * 0.12f), new Vector3(0.15f, 0.08f, 0.13f), Toy.Tiny);
                }
                // Belly stripes step backwards through 0.35, 0.15 and -0.05 of the body's length
                // radius, so the last lies just behind the middle.
                for (int i = 0; i < 3; i++)
                    t.Ball(Bone.Head, C("#C9E9FF"), c + new Vector3(0, -a.BodyRadii.Y * 0.7f, a.BodyRadii.Z * (0.35f - i * 0.2f)),
                        new Vector3(a.BodyRadii.X * 0.55f, 0.03f, 0.06f), Vector3.UnitY, Toy.Tiny);
            },
        })
        { Move = SpecialMove.Wiggle, Action = SpecialActionKind.OwnMove, Flies = true, Cadence = 1f },

        new("unicorn", Plan.FourLegged, new Look
        {
            Size = 1.4f, Coat = C("#FFF6FB"), Belly = C("#FFFFFF"), Face = C("#FFE6F2"), Feet = Gold, Accent = C("#FFC6DE"), Nose = C("#E8A0C0"),
            Body = new(0.3f, 0.27f, 0.44f), LegLength = 0.32f, LegRadius = 0.08f, Head = 0.33f, Ears = Ears.Pointy,
            Snout = Snout.Long, SnoutSize = 1.05f, Tail = Tail.None,
            Marks = (t, a) =>
            {
                // The order is the order down the mane. The tail below reads entries 1 to 4, so
                // the array needs at least five colours even though the mane adapts to its length.
                Color[] rainbow = [C("#FF8FB8"), C("#FFC76B"), C("#FFF07A"), C("#8FE08A"), C("#7CC8FF"), C("#B79CFF")];
                float h = a.HeadRadii.Y;
                var top = a.HeadCenter + new Vector3(0, h * 0.85f, -h * 0.25f);
                var bottom = a.Neck + new Vector3(0, a.BodyRadii.Y * 0.35f, -a.BodyRadii.Z * 0.25f);
                for (int i = 0; i < rainbow.Length; i++)
                {
                    // Runs from 0 to 1 in steps of 0.2 for six colours, so the first tuft sits
                    // exactly at `top` and the last at `bottom`. The cast matters: integer
                    // division would put every tuft but the last at `top`. A single colour would
                    // divide zero by zero.
                    var p = Vector3.Lerp(top, bottom, i / (float)(rainbow.Length - 1));
                    t.Ball(Bone.Head, rainbow[i], p, new Vector3(h * 0.17f, h * 0.28f, h * 0.24f), Toy.Tiny);
                }
                var b = a.TailBase;
                // The look has no tail, so four tufts build one, each 0.07 lower, 0.05 further
                // back and slightly narrower than the one before. Using `i + 1` skips the first
                // and last mane colours.
                for (int i = 0; i < 4; i++)
                    t.Ball(Bone.Tail, rainbow[i + 1], b + new Vector3(0, -0.04f - i * 0.07f, -0.06f - i * 0.05f), new Vector3(0.08f - i * 0.008f, 0.07f, 0.08f), Toy.Tiny);
                var (q, n) = a.OnHead(0, 40);
                // Bends the horn upwards and forwards from the surface direction. It is normalised
                // after the addition so that the lengths below are true multiples of `h`.
                var dir = Vector3.Normalize(n + new Vector3(0, 0.6f, 0.2f));
                t.Limb(Bone.Head, Gold, q, q + dir * h * 0.95f, h * 0.14f, h * 0.02f, Toy.Tiny);
                // Rings at 0.2, 0.42 and 0.64 along the horn with radii 0.12, 0.09 and 0.06. The
                // horn narrows from 0.14 to 0.02 over 0.95, so it measures about 0.115, 0.087 and
                // 0.059 there, and each ring fits closely. Changing the taper means recalculating
                // these.
                for (int i = 0; i < 3; i++)
                    t.Ring(Bone.Head, C("#FFE08A"), q + dir * h * (0.2f + i * 0.22f), dir, h * (0.12f - i * 0.03f), h * 0.03f, Toy.Tiny);
            },
        })
        { Move = SpecialMove.RearUp, Action = SpecialActionKind.FaceEachOther, Cadence = 2f },

        new("dragon", Plan.FourLegged, new Look
        {
            Size = 1.6f, Coat = C("#8A66E8"), Belly = C("#FFD66B"), Face = C("#A88BF2"), Feet = C("#6E4FCC"), Accent = C("#FFB84D"),
            Body = new(0.34f, 0.3f, 0.46f), Head = 0.37f, HeadForward = 0.6f, Ears = Ears.Pointy, EarSize = 0.7f,
            Snout = Snout.Muzzle, SnoutSize = 1.15f, Nose = C("#5B3FB0"), Tail = Tail.Long,
            Marks = (t, a) =>
            {
                // The wings come from this call, while `Flies` is set separately in the entry's
                // initializer; neither sets the other.
                Wings.Membrane(t, a, C("#6E4FCC"), C("#FF9BC4"), 0.62f);
                Marks.Ridge(t, a, C("#FFB84D"), 5, 0.11f, 0.55f, -0.85f);
                // The strong negative z sweeps the horns backwards. As with the cow, the angle and
                // the x of the direction change sign together.
                Marks.Horn(t, a, Horn, -26, 55, 0.55f, 0.14f, new Vector3(-0.1f, 0.2f, -1f));
                Marks.Horn(t, a, Horn, 26, 55, 0.55f, 0.14f, new Vector3(0.1f, 0.2f, -1f));
                // A fixed offset from the tail's base, not a position read from the tail's end.
                // Changing the tail type or its size means adjusting this, or the fin will come
                // away from the tip.
                var tip = a.TailBase + new Vector3(0, -0.16f, -0.58f);
                t.Ball(Bone.TailTip, C("#FFB84D"), tip, new Vector3(0.09f, 0.03f, 0.1f), Vector3.UnitY, Toy.Tiny);
            },
        })
        { Move = SpecialMove.Roar, Action = SpecialActionKind.PushAway, Flies = true, Cadence = 1.7f },
    ];
}
