/*
 * Registers four road piece factories that share one set of meshes, built on first use and kept
 * for later pieces. Piece assembles a node from the ground and scenery of its kind, then adds
 * fence posts and crates as separate nodes with colliders. Meshes and colliders take their
 * sideways position from TrackShape.CentreOffset at the same z, which keeps fences and crates on
 * the drawn curve. The End piece borrows the straight shape and gains an arch and a trigger at the
 * finish.
 */
using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Physics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.CarGame;
using static Menagerie.Game.CarGame.GameManager;
using Object = Menagerie.Game.CarGame.Object;

namespace Menagerie.Content.CarGame;

/// <summary>
/// The road pieces of the giraffe run: a sandy road over a meadow, white fences along both sides,
/// crates on the road, trees and flowers beyond the fences, and a finish arch on the End piece.
/// </summary>
public static class RoadPieces
{
    /// <summary>
    /// Measured from the road's centre line, so the meadow's outer edges shift sideways with a
    /// curve.
    /// </summary>
    const float MeadowHalfWidth = 70;
    /// <summary>
    /// The least distance between side posts; Piece widens it a little so that a whole number of
    /// gaps fills the length.
    /// </summary>
    const float PostSpacing = 1.6f;
    /// <summary>
    /// More slices make curves smoother, but also make the middle line's dashes shorter and more
    /// numerous, as a dash is one slice long.
    /// </summary>
    const int Slices = 24;

    static readonly Color Road = Color.Hex("#F2D38C");
    static readonly Color RoadEdge = Color.Hex("#E2B96E");
    static readonly Color Dash = Color.Hex("#FFF6E3");
    static readonly Color Fence = Color.Hex("#FFF6E3");
    static readonly Color FenceCap = Color.Hex("#F2594B");
    static readonly Color Crate = Color.Hex("#D9924A");
    static readonly Color CrateBand = Color.Hex("#A9683A");
    static readonly Color Trunk = Color.Hex("#9A6A44");
    static readonly Color Leaves = Color.Hex("#5DBE4A");
    static readonly Color LeavesLight = Color.Hex("#8FD65A");
    static readonly Color[] Flowers = [Color.Hex("#FFC93C"), Color.Hex("#E45BD8"), Color.Hex("#F2594B"), Color.Hex("#FFFFFF")];

    public static void Register(Templates templates)
    {
        // Made when the run first lays a piece, not as the game starts: most sittings never play it.
        var meshes = new Lazy<RoadMeshes>(RoadMeshes.Make);
        templates.Add(StraightPath, () => Piece("Straight", ROADTYPE.ROAD, meshes.Value, withCrates: true));
        templates.Add(CurveLeftPath, () => Piece("CurveLeft", ROADTYPE.LEFT, meshes.Value, withCrates: true));
        templates.Add(CurveRightPath, () => Piece("CurveRight", ROADTYPE.RIGHT, meshes.Value, withCrates: true));
        templates.Add(EndPath, () =>
        {
            var piece = Piece("End", ROADTYPE.END, meshes.Value, withCrates: false);
            // The arch mesh is modelled around its own origin, so the node places it: z = -9 + 13
            // = 4 on the piece.
            piece.AddChild(new Node("Finish Arch") { LocalPosition = new Vector3(0, 0, FinishZ + ArchBeyondLine) }).Add(new MeshRenderer { Mesh = meshes.Value.Arch });
            // The node is named through Car.EndName rather than a literal, so a rename there
            // carries over. It is raised by half the trigger's height of 2, and the trigger spans
            // the full road width.
            var line = piece.AddChild(new Node(Car.EndName) { LocalPosition = new Vector3(0, 1, FinishZ) });
            line.Add(new BoxCollider { Size = new Vector3(TrackShape.HalfWidth * 2, 2, 0.6f), IsTrigger = true });
            return piece;
        });
    }

    /// <summary>Every mesh the pieces share: each road shape's ground and scenery, the fence post, the crate and the arch.</summary>
    sealed record RoadMeshes(Dictionary<ROADTYPE, (Mesh Ground, Mesh Scenery)> Shapes, Mesh Post, Mesh Box, Mesh Arch)
    {
        /// <summary>
        /// Covers every ROADTYPE value, which lets Piece look up its kind without a check.
        /// </summary>
        public static RoadMeshes Make()
        {
            var shapes = new Dictionary<ROADTYPE, (Mesh Ground, Mesh Scenery)>();
            foreach (var kind in Enum.GetValues<ROADTYPE>())
            {
                // The End piece has straight ground, but its scenery is still seeded by its own
                // kind, so its trees differ from those of a straight piece.
                var shape = kind == ROADTYPE.END ? ROADTYPE.ROAD : kind;
                shapes[kind] = (GroundMesh(shape), SceneryMesh(shape, kind));
            }
            var post = MeshOf("Fence Post", b => b
                .RoundedBox(new Vector3(0, 0.6f, 0), new Vector3(0.32f, 1.2f, 0.32f), 0.1f, Fence)
                .Sphere(new Vector3(0, 1.25f, 0), 0.2f, FenceCap));
            // The bands are 1.7 long against the crate's 1.6, so they stand 0.05 proud of its
            // sides instead of lying in the same plane.
            var crate = MeshOf("Crate", b => b
                .RoundedBox(new Vector3(0, 0.8f, 0), new Vector3(1.6f, 1.6f, 1.6f), 0.18f, Crate)
                .RoundedBox(new Vector3(0, 0.8f, 0), new Vector3(1.7f, 0.3f, 1.7f), 0.1f, CrateBand)
                .RoundedBox(new Vector3(0, 0.8f, 0), new Vector3(0.3f, 1.7f, 1.7f), 0.1f, CrateBand));
            return new RoadMeshes(shapes, post, crate, MeshOf("Finish Arch", FinishArch));
        }
    }

    /// <summary>
    /// Positions along z are local to a piece, which runs from -HalfLength to +HalfLength.
    /// </summary>
    const float FinishZ = -9;
    // The arch stands past the line, where the giraffe walks to a stop, so it frames the finish.
    const float ArchBeyondLine = 13;

    static Node Piece(string name, ROADTYPE kind, RoadMeshes meshes, bool withCrates)
    {
        // Must match the mapping in RoadMeshes.Make, or the fences would follow a different curve
        // from the ground.
        var shape = kind == ROADTYPE.END ? ROADTYPE.ROAD : kind;
        var (ground, scenery) = meshes.Shapes[kind];
        var root = new Node(name);
        root.Add(new Road { type = kind });
        root.AddChild(new Node("Ground")).Add(new MeshRenderer { Mesh = ground });
        root.AddChild(new Node("Scenery")).Add(new MeshRenderer { Mesh = scenery });

        var fences = root.AddChild(new Node("Fences"));
        // The cast rounds down, so the real gap is never under PostSpacing: a length of 30 would
        // give 18 gaps of about 1.67. The loop includes both ends, hence count + 1 posts a side.
        int count = (int)(TrackShape.HalfLength * 2 / PostSpacing);
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i <= count; i++)
            {
                float z = -TrackShape.HalfLength + i * (TrackShape.HalfLength * 2 / count);
                float x = TrackShape.CentreOffset(shape, z) + side * TrackShape.FenceOffset;
                var node = fences.AddChild(new Node("Fence") { LocalPosition = new Vector3(x, 0, z) });
                node.Add(new MeshRenderer { Mesh = meshes.Post });
                // The box is 1.44 long although the post is 0.32 thick, so neighbouring boxes
                // nearly meet and a row of posts acts as a wall.
                node.Add(new BoxCollider { Center = new Vector3(0, 0.6f, 0), Size = new Vector3(0.4f, 1.2f, PostSpacing * 0.9f) });
                node.Add(new Object { type = OBJECTTYPE.WALL });
            }
        if (kind == ROADTYPE.END)
        {
            // A fence across the road past the finish, so nothing runs on into the meadow.
            for (float x = -TrackShape.FenceOffset; x <= TrackShape.FenceOffset; x += PostSpacing)
                fences.AddChild(new Node("Fence") { LocalPosition = new Vector3(x, 0, TrackShape.HalfLength - 1) })
                    .Add(new MeshRenderer { Mesh = meshes.Post });
        }

        if (withCrates)
        {
            var crates = root.AddChild(new Node("Crates"));
            foreach (var (across, z) in CratePlaces(kind))
            {
                // The offset across the road also sets the turn, so crates stand at varied angles
                // without random numbers: 4.5 gives 31.5 degrees, -5 gives -35.
                var node = crates.AddChild(new Node("Crate")
                {
                    LocalPosition = new Vector3(TrackShape.CentreOffset(shape, z) + across, 0, z),
                    LocalEulerAngles = new Vector3(0, across * 7, 0),
                });
                node.Add(new MeshRenderer { Mesh = meshes.Box });
                // Matches the crate's body and leaves out the slightly larger bands.
                node.Add(new BoxCollider { Center = new Vector3(0, 0.8f, 0), Size = new Vector3(1.6f, 1.6f, 1.6f) });
                node.Add(new Object { type = OBJECTTYPE.BOX });
            }
        }
        return root;
    }

    /// <summary>
    /// Offsets are from the road's centre at that z. The left and right curves mirror each other,
    /// and the two crates of a piece stand on opposite sides, one after the other, which leaves a
    /// way past both.
    /// </summary>
    static (float Across, float Z)[] CratePlaces(ROADTYPE kind) => kind switch
    {
        ROADTYPE.LEFT => [(4.5f, -6), (-5, 9)],
        ROADTYPE.RIGHT => [(-4.5f, -6), (5, 9)],
        _ => [(-5.5f, 6), (6, 11)],
    };

    /// <summary>
    /// Gives each mesh a fresh builder, so vertex indices returned inside the callback belong to
    /// that mesh alone.
    /// </summary>
    static Mesh MeshOf(string name, Action<MeshBuilder> build)
    {
        var b = new MeshBuilder();
        build(b);
        return b.Build(name);
    }

    /// <summary>The meadow with the road laid on it, in slices along the piece so curves bend smoothly.</summary>
    static Mesh GroundMesh(ROADTYPE shape) => MeshOf("Road " + shape, b =>
    {
        // Six columns from left to right, sharing their index with the colours and heights below;
        // a column added here needs an entry in both.
        float[] across = [-MeadowHalfWidth, -TrackShape.HalfWidth - 1.2f, -TrackShape.HalfWidth, TrackShape.HalfWidth, TrackShape.HalfWidth + 1.2f, MeadowHalfWidth];
        Color[] colours = [Palette.Grass, Palette.Grass, RoadEdge, RoadEdge, Palette.Grass, Palette.Grass];
        // The road lies 0.02 above the meadow and the dashes at 0.04, so the surfaces do not
        // flicker through one another.
        float[] heights = [0, 0, 0.02f, 0.02f, 0, 0];
        int[] previous = new int[across.Length];
        for (int s = 0; s <= Slices; s++)
        {
            float z = -TrackShape.HalfLength + s * (TrackShape.HalfLength * 2 / Slices);
            float c = TrackShape.CentreOffset(shape, z);
            var row = new int[across.Length];
            for (int i = 0; i < across.Length; i++)
            {
                // Neighbouring quads share these vertices, so the colour blends from road to grass
                // across the 1.2 wide verge.
                var colour = i is 2 or 3 ? Road : colours[i];
                row[i] = b.Vertex(new Vector3(c + across[i], heights[i], z), Vector3.UnitY, colour);
            }
            // The first row has nothing behind it to join. After that, 25 rows give 24 strips of
            // five quads.
            if (s > 0)
                for (int i = 0; i + 1 < across.Length; i++) b.QuadIndices(previous[i], row[i], row[i + 1], previous[i + 1]);
            previous = row;
        }
        // Soft verges and a dashed middle line.
        for (int s = 0; s < Slices; s += 2)
        {
            // A dash covers one slice and the next slice stays bare. Starting half a slice in
            // leaves half a slice free at both ends, so the rhythm holds where two pieces meet end
            // to end.
            float z0 = -TrackShape.HalfLength + (s + 0.5f) * (TrackShape.HalfLength * 2 / Slices);
            float z1 = z0 + TrackShape.HalfLength * 2 / Slices;
            // Each end takes its own centre, so a dash slants along the curve.
            float c0 = TrackShape.CentreOffset(shape, z0), c1 = TrackShape.CentreOffset(shape, z1);
            int a = b.Vertex(new Vector3(c0 - 0.25f, 0.04f, z0), Vector3.UnitY, Dash);
            int d = b.Vertex(new Vector3(c0 + 0.25f, 0.04f, z0), Vector3.UnitY, Dash);
            int e = b.Vertex(new Vector3(c1 - 0.25f, 0.04f, z1), Vector3.UnitY, Dash);
            int f = b.Vertex(new Vector3(c1 + 0.25f, 0.04f, z1), Vector3.UnitY, Dash);
            // Same corner order as the ground quads, so the dashes face the same way.
            b.QuadIndices(a, e, f, d);
        }
    });

    /// <summary>Trees, bushes and flowers beyond the fences, the same for every piece of a kind.</summary>
    static Mesh SceneryMesh(ROADTYPE shape, ROADTYPE kind) => MeshOf("Scenery " + kind, b =>
    {
        // The fixed seed makes the layout repeatable. Items draw from one sequence, so an extra
        // draw anywhere changes everything placed after it.
        var random = new Random(17 + (int)kind);
        for (int i = 0; i < 14; i++)
        {
            float z = -TrackShape.HalfLength + (float)random.NextDouble() * TrackShape.HalfLength * 2;
            int side = i % 2 == 0 ? -1 : 1;
            // Items start 3 units beyond the fence line, so a flower patch, which scatters up to
            // 1.5 each way, stays outside it.
            float x = TrackShape.CentreOffset(shape, z) + side * (TrackShape.FenceOffset + 3 + (float)random.NextDouble() * 22);
            // The remainder by three picks the sort and the remainder by two the side, so both
            // sides get a mix: five trees, five bushes and four flower patches in all.
            if (i % 3 == 0) Tree(b, new Vector3(x, 0, z), 0.8f + (float)random.NextDouble() * 0.6f);
            else if (i % 3 == 1) Bush(b, new Vector3(x, 0, z), 0.7f + (float)random.NextDouble() * 0.5f);
            else FlowerPatch(b, random, new Vector3(x, 0, z));
        }
    });

    /// <summary>
    /// The point is the foot of the trunk. Every offset and thickness is multiplied by size, which
    /// keeps the proportions: at size 1.4 the trunk ends at 3.08.
    /// </summary>
    static void Tree(MeshBuilder b, Vector3 at, float size)
    {
        b.Cylinder(at, at + new Vector3(0, 2.2f * size, 0), 0.35f * size, 0.25f * size, Trunk);
        b.Sphere(at + new Vector3(0, 3.2f * size, 0), 1.7f * size, Leaves);
        b.Sphere(at + new Vector3(-0.7f * size, 3.9f * size, -0.3f * size), 1.0f * size, LeavesLight);
    }

    static void Bush(MeshBuilder b, Vector3 at, float size)
    {
        b.Ellipsoid(at + new Vector3(0, 0.5f * size, 0), new Vector3(1.3f, 0.85f, 1.1f) * size, Leaves);
        b.Sphere(at + new Vector3(0.5f * size, 0.8f * size, 0.2f * size), 0.55f * size, LeavesLight);
    }

    /// <summary>
    /// Takes the caller's random and uses three draws a flower, for x, z and colour, so changing
    /// the count of flowers also moves the scenery that follows.
    /// </summary>
    static void FlowerPatch(MeshBuilder b, Random random, Vector3 at)
    {
        for (int i = 0; i < 5; i++)
        {
            var p = at + new Vector3((float)random.NextDouble() * 3 - 1.5f, 0, (float)random.NextDouble() * 3 - 1.5f);
            b.Cylinder(p, p + new Vector3(0, 0.5f, 0), 0.05f, 0.05f, Leaves);
            b.Sphere(p + new Vector3(0, 0.55f, 0), 0.22f, Flowers[random.Next(Flowers.Length)]);
        }
    }

    /// <summary>Two striped posts and a chequered banner across the road.</summary>
    static void FinishArch(MeshBuilder b)
    {
        // The posts stand in line with the side fences.
        float half = TrackShape.FenceOffset;
        for (int side = -1; side <= 1; side += 2)
        {
            var foot = new Vector3(side * half, 0, 0);
            b.Cylinder(foot, foot + new Vector3(0, 6.2f, 0), 0.45f, 0.4f, Fence);
            b.Sphere(foot + new Vector3(0, 6.4f, 0), 0.6f, Palette.Coin);
        }
        const int squares = 16;
        // Derived from the span, so the banner reaches from post to post whatever the number of
        // squares.
        float width = half * 2 / squares;
        for (int i = 0; i < squares; i++)
            for (int row = 0; row < 2; row++)
            {
                var colour = (i + row) % 2 == 0 ? Color.White : Palette.Ink;
                // Adding 0.5 centres a square in its column. The rows centre on 5.0 and 5.6 and
                // are 0.6 high, so they touch and fill 4.7 to 5.9, below the post tops at 6.2.
                b.RoundedBox(new Vector3(-half + width * (i + 0.5f), 5.0f + row * 0.6f, 0), new Vector3(width, 0.6f, 0.2f), 0.02f, colour);
            }
    }
}
