/*
 * Builds the farm island into an IslandSketch: coast and ground colour first, then the windmill
 * and barn, then the orchard, pumpkin patch, hay and flowers. Still shapes go into the sketch's
 * shared Scenery builder, while the sails get a part of their own so that they can turn. Field is
 * the one centre from which the soil colour, pumpkins, fence and their Block calls are measured,
 * so the patch moves as a whole.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Islands;

/// <summary>Island 3: a little farm: a windmill with turning sails, a red barn, an orchard and a pumpkin patch.</summary>
internal static class OrchardFarm
{
    /// <summary>
    /// The multiples of a are whole numbers, so the shore meets itself after a full turn; its
    /// radius stays within 3.64 to 4.36.
    /// </summary>
    public static float Coast(float a) => 4.0f * (1 + 0.05f * MathF.Sin(2 * a + 1) + 0.04f * MathF.Sin(4 * a + 0.3f));

    static readonly Vector2 Field = new(-2.2f, -0.55f);

    public static void Sketch(IslandSketch s)
    {
        s.Coast = Coast;
        s.Land = (x, z) =>
        {
            var grass = Color.Lerp(IslandPalette.Grass, IslandPalette.GrassLight, 0.5f + 0.5f * IslandSketch.Noise(x, z));
            // The pumpkin patch is dug soil in soft furrows.
            var local = new Vector2(x, z) - Field;
            // Dividing x by 1.1 and z by 0.8 makes the patch an ellipse: the 0.7 edge lies 0.77
            // out along x but 0.56 along z. The blend between 0.7 and 0.85 softens the border with
            // the grass.
            float inField = IslandSketch.Smooth(0.85f, 0.7f, new Vector2(local.X / 1.1f, local.Y / 0.8f).Length());
            // The colour varies with z alone, so the furrows run along x and repeat about every
            // 0.45 units.
            var soil = Color.Lerp(Color.Hex("#B98257"), Color.Hex("#A06E49"), 0.5f + 0.5f * MathF.Sin(local.Y * 14));
            return Color.Lerp(grass, soil, inField);
        };
        var b = s.Scenery;
        Vector3 On(float x, float z) => new(x, s.Height(x, z), z);

        Windmill(s, new Vector2(-1.65f, 1.75f));
        Barn(s, new Vector2(2.35f, -0.15f));

        // The orchard at the back right: apples and oranges in loose rows.
        (float X, float Z, bool Apple)[] orchard = [(0.75f, 2.45f, true), (1.6f, 2.05f, false), (2.4f, 1.45f, true), (1.0f, 1.5f, false), (1.85f, 1.0f, true)];
        for (int i = 0; i < orchard.Length; i++)
        {
            var (x, z, apple) = orchard[i];
            b.FruitTree(On(x, z), 1.05f, i % 2 == 0 ? IslandPalette.Leaf : IslandPalette.LeafLight, apple ? IslandPalette.Red : Color.Hex("#FF9F2E"), i);
            s.Block(x, z, 0.34f);
        }

        // The pumpkin patch, fenced along its inner side.
        for (int i = 0; i < 7; i++)
        {
            // Whole-number arithmetic, three pumpkins to a column. i = 5 gives row 1, col 0, an
            // offset of (0.12, 0.38); i = 6 starts the last column, which holds one pumpkin.
            float row = i % 3 - 1, col = i / 3 - 1;
            var p = Field + new Vector2(col * 0.5f + row * 0.12f, row * 0.38f);
            b.Pumpkin(On(p.X, p.Y), 0.1f + 0.02f * (i % 2));
            b.Fine(0.5f, m => m.Ellipsoid(On(p.X + 0.13f, p.Y + 0.05f) + new Vector3(0, 0.03f, 0), new Vector3(0.09f, 0.04f, 0.09f), IslandPalette.LeafDark));
        }
        b.Fence(s, Field + new Vector2(1.05f, -0.7f), Field + new Vector2(1.05f, 0.75f), 5);
        s.Block(Field.X, Field.Y, 0.95f, height: 0.3f);
        s.Block(Field.X + 1.05f, Field.Y, 0.25f, height: 0.35f);

        // Hay by the barn and a few flowers by the windmill.
        b.HayBale(On(1.75f, -1.05f), 0.17f, 0.4f);
        b.HayBale(On(2.15f, -1.35f), 0.16f, 1.3f);
        // One block at the midpoint between the two bales serves both.
        s.Block(1.95f, -1.2f, 0.35f, height: 0.4f);
        b.FlowerPatch(s, -0.85f, 2.2f, 0.35f, 5, 0.06f, 3);
        b.FlowerPatch(s, 0.4f, -2.5f, 0.35f, 5, 0.06f, 1);
        b.Bush(On(-0.5f, -2.75f), 0.26f, IslandPalette.Leaf, 2);
        s.Block(-0.5f, -2.75f, 0.3f, height: 0.45f);
    }

    static void Windmill(IslandSketch s, Vector2 at)
    {
        var b = s.Scenery;
        var foot = new Vector3(at.X, s.Height(at.X, at.Y), at.Y);
        const float tower = 1.45f;
        // Points are (radius, height), from the bottom up. The profile starts 0.05 below ground so
        // no gap shows at the foot, and ends at radius 0.33, where the wider cap covers the rim.
        Vector2[] body = [new(0, -0.05f), new(0.5f, -0.05f), new(0.48f, 0.05f), new(0.36f, tower * 0.9f), new(0.33f, tower)];
        b.With(transform: Matrix4x4.CreateTranslation(foot), build: m => m.Fine(1.6f, n => n.Lathe(body, colorAt: t => t < 0.2f ? IslandPalette.Rock : IslandPalette.Cream)));
        Vector2[] cap = [new(0.4f, 0), new(0.4f, 0.06f), new(0.34f, 0.24f), new(0.18f, 0.42f), new(0, 0.5f)];
        b.With(transform: Matrix4x4.CreateTranslation(foot + new Vector3(0, tower - 0.02f, 0)), build: m => m.Fine(1.6f, n => n.Lathe(cap, IslandPalette.Roof)));
        // A door and a round window facing the middle of the island.
        var face = Vector3.Normalize(new Vector3(-at.X, 0, -at.Y));
        // The tower tapers, so the door stands 0.47 out, near the wall at its height, and the
        // window above only 0.37.
        b.Fine(0.8f, m => m.RoundedBox(foot + face * 0.47f + new Vector3(0, 0.2f, 0), new Vector3(0.24f, 0.38f, 0.24f), 0.1f, IslandPalette.BarkDark));
        b.Fine(0.6f, m => m.Sphere(foot + face * 0.37f + new Vector3(0, 0.95f, 0), 0.09f, Color.Hex("#7FC8E8")));
        s.Block(at.X, at.Y, 0.62f);

        // The sails turn on their own node, facing the camera's side of the island.
        var hub = foot + new Vector3(0, tower + 0.12f, -0.42f);
        // The sails' shapes are placed round hub, the same point handed to AddPart, and lie in the
        // xy plane, so a turn about Z spins them flat. At 35 degrees a second a full turn takes
        // about 10.3 seconds. The hub's 0.42 towards −z clears the cap's 0.4 radius.
        var sails = s.AddPart("Sails", Material.Toon, hub, node => node.Add(new Turn { Axis = Vector3.UnitZ, DegreesPerSecond = 35 }), 0.8f);
        sails.Fine(0.8f, m => m.Sphere(hub, 0.1f, IslandPalette.Wood));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 + 0.3f;
            var dir = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
            var side = new Vector3(-dir.Y, dir.X, 0);
            sails.With(transform: Matrix4x4.CreateTranslation(hub), build: m =>
            {
                m.Fine(0.5f, n => n.Capsule(dir * 0.08f, dir * 0.95f, 0.03f, 0.025f, IslandPalette.Wood));
                // The rows of the matrix send local x along the arm and local y to its side. The
                // panel then spans 0.19 to 0.93 along the arm and 0.02 to 0.22 beside it.
                m.With(transform: new Matrix4x4(dir.X, dir.Y, 0, 0, side.X, side.Y, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1) * Matrix4x4.CreateTranslation(dir * 0.56f + side * 0.12f),
                    build: n => n.Fine(0.5f, o => o.RoundedBox(Vector3.Zero, new Vector3(0.74f, 0.2f, 0.025f), 0.012f, i % 2 == 0 ? IslandPalette.Cream : Color.Hex("#FFE1C7"))));
            });
        }
    }

    static void Barn(IslandSketch s, Vector2 at)
    {
        var b = s.Scenery;
        var foot = new Vector3(at.X, s.Height(at.X, at.Y), at.Y);
        float heading = MathF.Atan2(-at.Y, -at.X);
        // Turning by a quarter turn less the heading points local +z at the middle of the island.
        // The turn must come before the move, or the barn would swing round the origin.
        var frame = Matrix4x4.CreateRotationY(-heading + MathF.PI / 2) * Matrix4x4.CreateTranslation(foot);
        b.With(transform: frame, build: m =>
        {
            // Its front (local −z... here +z after the turn) faces the middle of the island.
            m.Fine(1.0f, n => n.RoundedBox(new Vector3(0, 0.3f, 0), new Vector3(0.8f, 0.62f, 0.62f), 0.08f, IslandPalette.Red));
            // A square beam turned by 45 degrees forms the roof: its ridge reaches 0.95 and its
            // lower half is hidden in the walls. Being 0.08 deeper than the walls, it overhangs by
            // 0.04 at each end.
            m.With(transform: Matrix4x4.CreateRotationZ(MathF.PI / 4) * Matrix4x4.CreateTranslation(0, 0.6f, 0),
                build: n => n.Fine(0.8f, o => o.RoundedBox(Vector3.Zero, new Vector3(0.5f, 0.5f, 0.7f), 0.05f, Color.Hex("#A9473E"))));
            m.Fine(0.6f, n => n.RoundedBox(new Vector3(0, 0.22f, 0.31f), new Vector3(0.3f, 0.4f, 0.04f), 0.02f, IslandPalette.Cream));
            // Set 0.01 further out than the cream frame, so the door shows in front of it and the
            // faces don't coincide.
            m.Fine(0.6f, n => n.RoundedBox(new Vector3(0, 0.22f, 0.32f), new Vector3(0.22f, 0.34f, 0.04f), 0.02f, IslandPalette.BarkDark));
        });
        s.Block(at.X, at.Y, 0.6f);
    }
}
