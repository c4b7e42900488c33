/*
 * Builds draw lists by hand for exercising the renderer: one crowded island frame and one closer
 * view of a few solids. Build makes the meshes, the rig and the decoded sprites once, and its
 * Assets record is then passed to Frame or Toys, each of which returns a new DrawList. Both fill a
 * scene pass first (camera, light, meshes, bones, billboards) and then append the interface quads.
 * Rigged animals go through a Pose, which the Rig turns into matrices in the pass's bone list, and
 * their draws point into that list by offset and count. Positions come from index formulas and a
 * fixed random seed, so the layout repeats between calls.
 */
using System.Numerics;
using System.Text;
using Menagerie.Desktop.Graphics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Desktop.Tests.Graphics;

/// <summary>
/// A lobby-sized frame in the game's palette: an island in the sea under a sky, a crowd of rigged toy animals
/// with shadows, trees, sparkles, and a sliced panel with buttons and text over it. Heavy on purpose.
/// </summary>
static class Showcase
{
    static readonly Color Grass = Color.Hex("#8FD65A"), Sand = Color.Hex("#F7E3A1"), Ink = Color.Hex("#5A3E2B");
    /// <summary>
    /// Used as per-animal tints, picked by index modulo the array length. With eight coats here and
    /// five sizes in Frame, a coat and size pair first repeats after 40 animals.
    /// </summary>
    static readonly Color[] Coats =
    [
        Color.Hex("#FFC93C"), Color.Hex("#F2594B"), Color.Hex("#E45BD8"), Color.Hex("#3FA9F5"),
        Color.Hex("#FFFFFF"), Color.Hex("#F7A98B"), Color.Hex("#62C93F"), Color.Hex("#C8A27A"),
    ];

    /// <summary>
    /// The slice of 40 on each side leaves a 40 unit middle out of 120. Corners of radius 30 inset
    /// by 4 end at 34, inside the slice, so stretching the middle does not distort them. A larger
    /// radius needs a larger slice.
    /// </summary>
    const string Panel = """
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="120" data-slice="40 40 40 40">
          <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
            <stop offset="0" stop-color="#FFFBF0"/><stop offset="1" stop-color="#FFF0D0"/></linearGradient></defs>
          <rect x="4" y="8" width="112" height="108" rx="30" fill="#D9BE8C"/>
          <rect x="4" y="4" width="112" height="106" rx="30" fill="url(#g)" stroke="#5A3E2B" stroke-width="5"/>
          <rect x="18" y="14" width="60" height="10" rx="5" fill="#FFFFFF" opacity="0.7"/>
        </svg>
        """;

    /// <summary>
    /// Slices of 30 above and below use up the full height of 60, so the middle row has no source
    /// height of its own and stretches the line at v = 0.5. The corners end at 3 + 22 = 25, within
    /// the slice.
    /// </summary>
    const string Button = """
        <svg xmlns="http://www.w3.org/2000/svg" width="120" height="60" data-slice="30 30 30 30">
          <defs><linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
            <stop offset="0" stop-color="#8BE062"/><stop offset="1" stop-color="#62C93F"/></linearGradient></defs>
          <rect x="3" y="9" width="114" height="48" rx="22" fill="#3E8F25" stroke="#5A3E2B" stroke-width="4"/>
          <rect x="3" y="3" width="114" height="46" rx="22" fill="url(#g)" stroke="#5A3E2B" stroke-width="4"/>
          <rect x="16" y="9" width="50" height="8" rx="4" fill="#FFFFFF" opacity="0.6"/>
        </svg>
        """;

    /// <summary>
    /// Carries no slice because it is drawn as a single quad. Its 40 unit size is what the scale
    /// passed with each coin quad is worked out from.
    /// </summary>
    const string Coin = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="40">
          <defs><radialGradient id="g" cx="0.4" cy="0.35" r="0.7">
            <stop offset="0" stop-color="#FFE58A"/><stop offset="1" stop-color="#FFB81C"/></radialGradient></defs>
          <circle cx="20" cy="21" r="17" fill="#D9900F" stroke="#5A3E2B" stroke-width="3"/>
          <circle cx="20" cy="19" r="16" fill="url(#g)" stroke="#5A3E2B" stroke-width="3"/>
          <circle cx="20" cy="19" r="9" fill="none" stroke="#E8A21A" stroke-width="3"/>
          <ellipse cx="14" cy="12" rx="4" ry="2.5" fill="#FFFFFF" opacity="0.8"/>
        </svg>
        """;

    /// <summary>
    /// Creature and CloseUp are skinned by the same Rig, so bone numbers in both meshes must agree
    /// with it.
    /// </summary>
    public sealed record Assets(Mesh Island, Mesh Sea, Mesh Tree, Mesh Shadow, Mesh Creature, Mesh CloseUp, Rig Rig, Sprite Panel, Sprite Button, Sprite Coin);

    /// <summary>
    /// The detail value also changes the animal's look: from 0.5 up it gains eye glints, and from 1
    /// up its coat is baked yellow instead of white, which would mix with the tints Frame applies.
    /// </summary>
    public static Assets Build(float creatureDetail = 0.25f)
    {
        var (creature, rig) = Animal(creatureDetail);
        // The second rig is dropped because the joints do not depend on detail; the first one fits
        // both meshes.
        var (closeUp, _) = Animal(1.2f);
        return new Assets(Island(), Sea(), Tree(), ShadowBlob(), creature, closeUp, rig,
            Decode("panel", Panel), Decode("button", Button), Decode("coin", Coin));
    }

    static Sprite Decode(string name, string svg) => SvgSpriteDecoder.Decode(name, Encoding.UTF8.GetBytes(svg))!;

    /// <summary>
    /// Maps from to 0 and to to 1 before easing, so the two must differ. For example, Smooth(0.08,
    /// 0.2, 0.14) eases the value 0.5.
    /// </summary>
    static float Smooth(float from, float to, float x) => MathX.SmoothStep((x - from) / (to - from));

    /// <summary>
    /// Ground height at a point, used both to shape the island mesh and to stand trees and animals
    /// on it, so the two stay in step. It relies on SmoothStep holding 0 and 1 outside its range:
    /// the centre is then 0.55 + 0 - 0.25 = 0.3, and beyond radius 4.6 the ground stays at -0.25,
    /// below the sea. The bumps fade out by radius 4, which keeps the shoreline nearly circular.
    /// </summary>
    static float IslandHeight(float x, float z)
    {
        float r = MathF.Sqrt(x * x + z * z);
        float bump = 0.15f * MathF.Sin(x * 1.3f) * MathF.Cos(z * 1.1f);
        return 0.55f * (1 - Smooth(3.2f, 4.6f, r)) + bump * (1 - Smooth(2.5f, 4f, r)) - 0.25f;
    }

    static Mesh Island() => new MeshBuilder().Terrain(10, 10, 40, 40, (x, z) =>
    {
        float h = IslandHeight(x, z);
        // Colour follows height, not radius: sand up to 0.08, grass from 0.2, and a blend between
        // them.
        return (h, Color.Lerp(Sand, Grass, Smooth(0.08f, 0.2f, h)));
    }).Build("island");

    static Mesh Sea() => new MeshBuilder().Terrain(26, 26, 48, 48, (x, z) =>
    {
        // Depth in the vertex alpha: 0 where the sea meets the sand, 1 out in the open.
        float r = MathF.Sqrt(x * x + z * z);
        // The ramp starts at radius 3.95, where a cubic smoothstep brings IslandHeight to about 0,
        // and reaches 1 at 7.45. Changing the island's falloff means moving this start as well.
        float depth = Math.Clamp((r - 3.95f) / 3.5f, 0, 1);
        return (0, Color.White.WithAlpha(depth));
    }).Build("sea");

    static Mesh Tree()
    {
        // The trunk starts at the origin, so translating the tree to a ground point plants its
        // foot there.
        var b = new MeshBuilder(0.5f);
        b.Capsule(Vector3.Zero, new Vector3(0.05f, 0.9f, 0), 0.12f, 0.08f, Color.Hex("#B07A4B"));
        b.Sphere(new Vector3(0.05f, 1.1f, 0), 0.45f, Color.Hex("#5DBB46"));
        b.Sphere(new Vector3(0.3f, 0.95f, 0.1f), 0.3f, Color.Hex("#6FCB52"));
        b.Sphere(new Vector3(-0.2f, 0.95f, -0.1f), 0.32f, Color.Hex("#56B03F"));
        return b.Build("tree");
    }

    /// <summary>
    /// Fades from alpha 0.38 at the centre to 0 at the rim. The radius of 0.5 makes the disc one
    /// unit across, so a scale applied to it is its diameter in the world.
    /// </summary>
    static Mesh ShadowBlob() =>
        new MeshBuilder().Disc(Vector3.Zero, 0.5f, new Color(0.2f, 0.15f, 0.3f, 0.38f), new Color(0.2f, 0.15f, 0.3f, 0)).Build("shadow");

    /// <summary>A round four-legged toy: body, big head with glossy eyes and cheeks, ears, stubby legs and a tail.</summary>
    static (Mesh, Rig) Animal(float detail)
    {
        var b = new MeshBuilder(detail);
        // The crowd mesh is white so that each draw's tint supplies the coat colour. The close-up
        // is drawn with a white tint and therefore needs its colour in the vertices.
        var coat = detail >= 1 ? Color.Hex("#FFC93C") : Color.White;
        var white = Color.White;
        var eye = Color.Hex("#3A2A20");
        var cheek = Color.Hex("#FF9AA8");
        b.With(bone: 0, build: m => m.Ellipsoid(new Vector3(0, 0.42f, 0), new Vector3(0.3f, 0.26f, 0.36f), coat));
        b.With(bone: 1, build: m =>
        {
            m.Sphere(new Vector3(0, 0.78f, 0.28f), 0.27f, coat);
            m.Ellipsoid(new Vector3(0, 0.7f, 0.52f), new Vector3(0.12f, 0.08f, 0.06f), Color.Hex("#FFF1E0"));
            m.Sphere(new Vector3(-0.11f, 0.84f, 0.5f), 0.055f, eye);
            m.Sphere(new Vector3(0.11f, 0.84f, 0.5f), 0.055f, eye);
            // Eye glints are a pixel or two in a crowd; only the close-up detail carries them.
            if (detail >= 0.5f)
            {
                m.Sphere(new Vector3(-0.095f, 0.86f, 0.545f), 0.018f, white);
                m.Sphere(new Vector3(0.125f, 0.86f, 0.545f), 0.018f, white);
            }
            m.Ellipsoid(new Vector3(-0.19f, 0.72f, 0.45f), new Vector3(0.045f, 0.03f, 0.02f), cheek);
            m.Ellipsoid(new Vector3(0.19f, 0.72f, 0.45f), new Vector3(0.045f, 0.03f, 0.02f), cheek);
            m.Capsule(new Vector3(-0.15f, 0.95f, 0.25f), new Vector3(-0.22f, 1.12f, 0.22f), 0.07f, 0.05f, coat);
            m.Capsule(new Vector3(0.15f, 0.95f, 0.25f), new Vector3(0.22f, 1.12f, 0.22f), 0.07f, 0.05f, coat);
        });
        float[] xs = [-0.16f, 0.16f, -0.16f, 0.16f];
        float[] zs = [0.18f, 0.18f, -0.18f, -0.18f];
        // Legs take bones 2 to 5 in the order of xs and zs: front left, front right, back left,
        // back right. The rig's names and joints and the gait in Frame depend on that order.
        for (int i = 0; i < 4; i++)
        {
            var top = new Vector3(xs[i], 0.35f, zs[i]);
            b.With(bone: (byte)(2 + i), build: m => m.Capsule(top, top with { Y = 0.07f }, 0.09f, 0.08f, coat));
        }
        b.With(bone: 6, build: m => m.Capsule(new Vector3(0, 0.48f, -0.33f), new Vector3(0, 0.62f, -0.45f), 0.06f, 0.04f, coat));
        // The three arrays run in bone order: names, parents (-1 for the root) and joint
        // positions. Head, legs and tail hang from the body, so moving bone 0 carries them along.
        // The leg and tail joints repeat the upper ends of their capsules, so they swing from
        // where they attach; move a capsule and its joint together.
        var rig = new Rig(
            ["body", "head", "leg fl", "leg fr", "leg bl", "leg br", "tail"],
            [-1, 0, 0, 0, 0, 0, 0],
            [new(0, 0.42f, 0), new(0, 0.6f, 0.2f), new(-0.16f, 0.35f, 0.18f), new(0.16f, 0.35f, 0.18f), new(-0.16f, 0.35f, -0.18f), new(0.16f, 0.35f, -0.18f), new(0, 0.48f, -0.33f)]);
        return (b.Build("toy"), rig);
    }

    /// <summary>The frame at <paramref name="time"/> seconds, with <paramref name="creatures"/> animals walking about.</summary>
    public static DrawList Frame(Assets a, float time, int creatures = 80, int width = 540, int height = 960)
    {
        var list = new DrawList();
        list.Reset(width, height);
        var pass = list.NewScene();
        var eye = new Vector3(0, 16, -15.5f);
        var rotation = MathX.Euler(52, 0, 0);
        // The camera's world matrix is rotation then translation, and its inverse is the view. The
        // camera looks along +Z, while CreatePerspectiveFieldOfView expects -Z ahead, hence the Z
        // flip on the next line.
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(eye), out var view);
        pass.View = view * Matrix4x4.CreateScale(1, 1, -1);
        pass.Projection = Matrix4x4.CreatePerspectiveFieldOfView(40 * MathX.Deg2Rad, width / (float)height, 0.3f, 200);
        pass.Eye = eye;
        pass.Viewport = new RectF(0, 0, width, height);
        // Reads its aspect ratio from the viewport, so the viewport has to be assigned first.
        pass.Projection = Matrix4x4.CreatePerspectiveFieldOfView(40 * MathX.Deg2Rad, pass.Viewport.Width / pass.Viewport.Height, 0.3f, 200);
        pass.Clip = pass.Viewport;
        pass.Clear = ClearMode.Sky;
        pass.SkyTop = Color.Hex("#5EC4F5");
        pass.SkyHorizon = Color.Hex("#D6F4FF");
        pass.Light = LightingData.From(null, time);

        // Distance is measured from the eye to the mesh's origin, not to its nearest surface.
        // Leaving out the bone arguments gives a count of 0, as for the unrigged meshes.
        void Add(Mesh mesh, Material material, Matrix4x4 world, Color tint, int boneOffset = 0, int boneCount = 0) =>
            pass.Meshes.Add(new MeshDraw
            {
                Mesh = mesh,
                Material = material,
                World = world,
                Tint = tint,
                BoneOffset = boneOffset,
                BoneCount = boneCount,
                Distance = Vector3.Distance(world.Translation, eye),
            });

        Add(a.Island, Material.Toon with { Gloss = 0.05f, Rim = 0.15f }, Matrix4x4.Identity, Color.White);
        Add(a.Sea, Material.Water, Matrix4x4.CreateTranslation(0, -0.02f, 0), Color.White);
        // The fixed seed gives the same tree sizes on each call. One number is drawn per tree, so
        // an extra draw inside the loop would change the trees after it.
        var random = new Random(7);
        for (int i = 0; i < 10; i++)
        {
            // Stepping by about 137.5 degrees, the golden angle, keeps neighbours in the sequence
            // from lining up. The radius cycles through 2.7, 3.05 and 3.4, a ring around the
            // animals.
            float angle = i * 2.39996f + 0.5f, r = 2.7f + (i % 3) * 0.35f;
            var p = new Vector3(MathF.Sin(angle) * r, 0, MathF.Cos(angle) * r);
            p.Y = IslandHeight(p.X, p.Z);
            float s = 0.8f + (float)random.NextDouble() * 0.5f;
            Add(a.Tree, Material.Toon, Matrix4x4.CreateScale(s) * Matrix4x4.CreateTranslation(p), Color.White);
            // Raised by 0.01 so the disc does not share a plane with the ground and flicker
            // against it.
            Add(a.Shadow, Material.Shadow, Matrix4x4.CreateScale(s * 1.6f) * Matrix4x4.CreateTranslation(p + new Vector3(0, 0.01f, 0)), Color.White);
        }

        var pose = new Pose(a.Rig.Count);
        // Allocated once outside the loop and overwritten for each animal; inside the loop, stack
        // use would grow with the crowd until the method returned.
        Span<Matrix4x4> skin = stackalloc Matrix4x4[a.Rig.Count];
        for (int i = 0; i < creatures; i++)
        {
            // The square root spreads the animals evenly by area instead of crowding the centre.
            // With 80 of them the radius runs from about 0.58 to 2.69, just inside the trees.
            // Neither value depends on time, so the animals step and turn on the spot. A count of
            // 0 skips the loop and the division.
            float angle = i * 2.39996f, r = 0.4f + 2.3f * MathF.Sqrt((i + 0.5f) / creatures);
            // Adding the index shifts each animal's phase by one radian, so the crowd does not
            // move in unison.
            float walk = time * 2.2f + i;
            var p = new Vector3(MathF.Sin(angle) * r, 0, MathF.Cos(angle) * r);
            p.Y = IslandHeight(p.X, p.Z);
            float size = 0.38f + (i % 5) * 0.04f;
            pose.Reset();
            // Runs from 0 to 1 and never below. At 1 the body is raised by 0.05, 4% wider and 5%
            // shorter, and the other bones follow as its children.
            float bounce = MathF.Abs(MathF.Sin(walk * 2));
            pose.Offsets[0] = new Vector3(0, bounce * 0.05f, 0);
            pose.Scales[0] = new Vector3(1 + bounce * 0.04f, 1 - bounce * 0.05f, 1);
            pose.Rotations[1] = Quaternion.CreateFromYawPitchRoll(MathF.Sin(walk * 0.5f) * 0.3f, 0, MathF.Sin(walk) * 0.08f);
            // The test is true for legs 0 and 3, front left and back right, so they swing together
            // while legs 1 and 2 are half a cycle behind: a diagonal trot of up to 0.5 radians
            // each way.
            for (int leg = 0; leg < 4; leg++)
                pose.Rotations[2 + leg] = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Sin(walk * 2 + (leg % 3 == 0 ? 0 : MathF.PI)) * 0.5f);
            pose.Rotations[6] = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(walk * 3) * 0.5f);
            a.Rig.Skin(pose, skin);
            // Must be read before the matrices are appended, as it marks where this animal's bones
            // begin. With seven bones each and an empty list at the start, the fourth animal
            // begins at 21.
            int offset = pass.Bones.Count;
            foreach (var m in skin) pass.Bones.Add(m);
            // Row vector order: scale, then turn, then move. Translating earlier would swing the
            // animal around the island's centre and scale its position.
            var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(angle + 2.2f + MathF.Sin(time * 0.3f + i)) * Matrix4x4.CreateTranslation(p);
            Add(a.Creature, Material.Toon, world, Coats[i % Coats.Length], offset, a.Rig.Count);
            Add(a.Shadow, Material.Shadow, Matrix4x4.CreateScale(size * 1.5f) * Matrix4x4.CreateTranslation(p + new Vector3(0, 0.01f, 0)), Color.White);
        }

        for (int i = 0; i < 40; i++)
        {
            // The index staggers the sparkles. Each rises from 0.6 to 3.0 and wraps to the bottom;
            // at 0.6 * 0.8 = 0.48 units per second the 2.4 unit climb takes 5 seconds.
            float t = time * 0.6f + i * 0.37f;
            pass.Billboards.Add(new Billboard
            {
                Center = new Vector3(MathF.Sin(i * 1.7f) * 3.4f, 0.6f + (t * 0.8f) % 2.4f, MathF.Cos(i * 2.3f) * 3.4f),
                Size = 0.28f + (i % 3) * 0.06f,
                Rotation = t * 40,
                Color = Sparkle((BillboardShape)(i % 4)),
                Shape = (BillboardShape)(i % 4),
            });
        }

        Ui(list, a, width, height);
        return list;
    }

    /// <summary>Where the toys of <see cref="Toys"/> stand, for checking that each is drawn.</summary>
    public static readonly Vector3[] ToySpots =
    [
        new(-1.35f, 0, 0.5f), new(0, 0, 1.0f), new(1.35f, 0, 0.5f), new(-0.3f, 0, -0.9f), new(1.05f, 0, -0.8f),
    ];

    /// <summary>A close look at the solids in the palette: a ball, a capsule, a rounded box, a ring and an animal on a sandbar.</summary>
    public static DrawList Toys(Assets a, float time, int width = 540, int height = 960)
    {
        var list = new DrawList();
        list.Reset(width, height);
        var pass = list.NewScene();
        var eye = new Vector3(0, 3.4f, -6.6f);
        var rotation = MathX.Euler(22, 0, 0);
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(eye), out var view);
        pass.View = view * Matrix4x4.CreateScale(1, 1, -1);
        // The scene takes 70% of the height, starting at y = 0.3 * height; the remaining strip is
        // filled by the quads below. At 540 by 960 that is 540 by 672, and the projection uses
        // this aspect, not the screen's.
        pass.Viewport = new RectF(0, height * 0.3f, width, height * 0.7f);
        pass.Clip = pass.Viewport;
        pass.Projection = Matrix4x4.CreatePerspectiveFieldOfView(40 * MathX.Deg2Rad, pass.Viewport.Width / pass.Viewport.Height, 0.3f, 200);
        pass.Eye = eye;
        pass.Clear = ClearMode.Sky;
        pass.SkyTop = Color.Hex("#5EC4F5");
        pass.SkyHorizon = Color.Hex("#D6F4FF");
        pass.Light = LightingData.From(null, time);
        // Set after LightingData.From, since that assignment replaces the whole light.
        pass.Light.Fog = Color.Hex("#D6F4FF");
        pass.Light.FogRange = new Vector2(12, 30);

        void Add(Mesh mesh, Material material, Matrix4x4 world, int boneOffset = 0, int boneCount = 0) =>
            pass.Meshes.Add(new MeshDraw
            {
                Mesh = mesh,
                Material = material,
                World = world,
                Tint = Color.White,
                BoneOffset = boneOffset,
                BoneCount = boneCount,
                Distance = Vector3.Distance(world.Translation, eye),
            });

        // Lowering by 0.3 brings the island's centre to y = 0, the level of ToySpots. The sea
        // drops by the same amount, keeping its 0.02 gap.
        Add(a.Island, Material.Toon with { Gloss = 0.05f, Rim = 0.15f }, Matrix4x4.CreateScale(0.8f, 1, 0.8f) * Matrix4x4.CreateTranslation(0, -0.3f, 0));
        Add(a.Sea, Material.Water, Matrix4x4.CreateTranslation(0, -0.32f, 0));
        // These solids are built directly at their world positions, which is why they are drawn
        // with an identity matrix as one mesh. The ball and box are lifted by half their height so
        // they rest at y = 0. The mesh is rebuilt on each call.
        var toys = new MeshBuilder(1.5f);
        toys.Sphere(ToySpots[0] + new Vector3(0, 0.45f, 0), 0.45f, Color.Hex("#FFC93C"));
        toys.Capsule(ToySpots[1] + new Vector3(0, 0.3f, 0), ToySpots[1] + new Vector3(0.15f, 0.95f, 0), 0.3f, 0.24f, Color.Hex("#E45BD8"));
        toys.RoundedBox(ToySpots[2] + new Vector3(0, 0.36f, 0), new Vector3(0.72f), 0.18f, Color.Hex("#3FA9F5"));
        toys.With(transform: Matrix4x4.CreateRotationX(1.2f) * Matrix4x4.CreateTranslation(ToySpots[4] + new Vector3(0, 0.42f, 0)),
            build: m => m.Torus(Vector3.Zero, 0.3f, 0.13f, Color.Hex("#F2594B")));
        Add(toys.Build("toys"), Material.Toon, Matrix4x4.Identity);
        foreach (var spot in ToySpots)
            Add(a.Shadow, Material.Shadow, Matrix4x4.CreateScale(1.5f) * Matrix4x4.CreateTranslation(spot + new Vector3(0, 0.01f, 0)));

        var pose = new Pose(a.Rig.Count);
        pose.Rotations[1] = Quaternion.CreateFromYawPitchRoll(-0.3f, 0.1f, 0.1f);
        Span<Matrix4x4> skin = stackalloc Matrix4x4[a.Rig.Count];
        a.Rig.Skin(pose, skin);
        foreach (var m in skin) pass.Bones.Add(m);
        // Offset 0 is right because this is the only rigged mesh in the pass, so its bones are
        // first in the list.
        Add(a.CloseUp, Material.Toon, Matrix4x4.CreateScale(1.3f) * Matrix4x4.CreateRotationY(2.6f) * Matrix4x4.CreateTranslation(ToySpots[3]), 0, a.Rig.Count);
        for (int i = 0; i < 8; i++)
            pass.Billboards.Add(new Billboard
            {
                Center = new Vector3(-1.6f + i * 0.45f, 1.7f + MathF.Sin(i) * 0.15f, 0.2f),
                Size = 0.3f,
                Rotation = i * 20,
                Color = Sparkle((BillboardShape)(i % 4)),
                Shape = (BillboardShape)(i % 4),
            });

        var screen = new RectF(0, 0, width, height);
        var quads = list.Quads().Quads;
        // Interface sizes are written for a screen 750 units wide; at 540 pixels k is 0.72. The
        // panel's upper edge is at 340 units, 244.8 pixels here, and fits the 288 pixel strip. It
        // scales with width and the strip with height, so a much wider shape would push it into
        // the scene.
        float k = width / 750f;
        quads.Add(Frames.Rect(new RectF(0, 0, width, height * 0.3f), Color.Hex("#F7E3A1"), clip: screen));
        var panel = new RectF(40 * k, 60 * k, 670 * k, 280 * k);
        Sliced(quads, a.Panel, panel, 1, screen, k);
        var title = new TextLayout(new TextRequest { Color = Ink }, new Vector2(400, 40), 40, 1, false, null);
        quads.Add(Frames.Rect(new RectF(panel.X + 135 * k, panel.Y + 190 * k, 400 * k, 40 * k), Color.White, QuadKind.Text, title, k, screen));
        for (int i = 0; i < 3; i++)
            quads.Add(Frames.Rect(new RectF(panel.X + (60 + i * 200) * k, panel.Y + 50 * k, 120 * k, 120 * k), Color.White, QuadKind.Sprite, a.Coin, 3 * k, screen));
        return list;
    }

    static Color Sparkle(BillboardShape shape) => shape switch
    {
        BillboardShape.Star => Color.Hex("#FFD23C"),
        BillboardShape.Heart => Color.Hex("#FF6F9A"),
        BillboardShape.Spark => Color.White,
        _ => Color.Hex("#FFF3B0"),
    };

    /// <summary>
    /// Lays out in units of a 750 wide screen, with y growing upwards: the buttons sit at 30 and
    /// the top bar is measured down from the height.
    /// </summary>
    static void Ui(DrawList list, Assets a, int width, int height)
    {
        var screen = new RectF(0, 0, width, height);
        var quads = list.Quads().Quads;
        float k = width / 750f;
        // The board: a cream tray, with inset slots.
        var tray = new RectF(20 * k, 170 * k, 710 * k, 380 * k);
        Sliced(quads, a.Panel, tray, 1, screen, k);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 6; col++)
            {
                // The last column ends at 18 + 5 * 112 + 100 = 678 of the tray's 710 units, and
                // the last row at 22 + 2 * 115 + 100 = 352 of 380. Another row or column needs a
                // bigger tray.
                var slot = new RectF(tray.X + (18 + col * 112) * k, tray.Y + (22 + row * 115) * k, 100 * k, 100 * k);
                quads.Add(Frames.Rect(slot, Color.Hex("#EBD9B4"), clip: screen));
                quads.Add(Frames.Rect(new RectF(slot.X + 20 * k, slot.Y + 20 * k, 60 * k, 60 * k), Color.Hex("#FFC93C").WithAlpha(0.5f), QuadKind.Glow, clip: screen));
            }
        // The buy buttons, the middle one largest.
        for (int i = 0; i < 3; i++)
        {
            float w = (i == 1 ? 260 : 200) * k, h = (i == 1 ? 110 : 90) * k;
            // Chosen to match the widths: the buttons span 40 to 240, 245 to 505 and 510 to 710,
            // with gaps of 5 units.
            float x = (i == 0 ? 40 : i == 1 ? 245 : 510) * k;
            var r = new RectF(x, 30 * k, w, h);
            Sliced(quads, a.Button, r, 0.8f, screen, k);
            // The layout is sized in unscaled units, so k is divided out of w here and given back
            // as the quad's scale. A 200 unit button gets a 110 unit label.
            var label = new TextLayout(new TextRequest { Color = Color.White }, new Vector2(w * 0.55f / k, 26), 26, 1, false, null);
            quads.Add(Frames.Rect(new RectF(r.X + w * 0.35f, r.Y + h * 0.38f, w * 0.55f, 26 * k), Color.White, QuadKind.Text, label, k, screen));
            quads.Add(Frames.Rect(new RectF(r.X + w * 0.1f, r.Y + h * 0.3f, 40 * k, 40 * k), Color.White, QuadKind.Sprite, a.Coin, k, screen));
        }
        // The top bar: coins and a level badge.
        var bar = new RectF(20 * k, height - 90 * k, 300 * k, 70 * k);
        // At 0.6 the 40 unit borders shrink to 24, leaving 22 of the bar's 70 units for the
        // middle. At full scale the two borders would need 80 and overlap.
        Sliced(quads, a.Panel, bar, 0.6f, screen, k);
        quads.Add(Frames.Rect(new RectF(bar.X + 14 * k, bar.Y + 13 * k, 44 * k, 44 * k), Color.White, QuadKind.Sprite, a.Coin, 1.1f * k, screen));
        var amount = new TextLayout(new TextRequest { Color = Ink }, new Vector2(200, 32), 32, 1, false, null);
        quads.Add(Frames.Rect(new RectF(bar.X + 75 * k, bar.Y + 19 * k, 200 * k, 32 * k), Color.White, QuadKind.Text, amount, k, screen));
    }

    /// <summary>Nine pieces, as the engine's sliced image emits them.</summary>
    static void Sliced(List<Quad> quads, Sprite s, RectF r, float borderScale, RectF clip, float k)
    {
        var b = s.Border * borderScale * k;
        Span<float> xs = [r.X, r.X + b.X, r.XMax - b.Z, r.XMax];
        Span<float> ys = [r.Y, r.Y + b.Y, r.YMax - b.W, r.YMax];
        // Texture cuts use the unscaled border, since they are fractions of the sprite: a border
        // of 40 on a size of 120 gives 0, 1/3, 2/3 and 1. Scaling them too would cut through the
        // corners.
        Span<float> us = [0, s.Border.X / s.Size.X, 1 - s.Border.Z / s.Size.X, 1];
        Span<float> vs = [0, s.Border.Y / s.Size.Y, 1 - s.Border.W / s.Size.Y, 1];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var piece = Frames.Rect(new RectF(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]), Color.White, QuadKind.Sprite, s, borderScale * k, clip);
                // The corners go around the piece: along the first v edge, then back along the
                // second. They have to match the corner order of the quad's rectangle, or the
                // piece appears flipped or twisted.
                piece.Uv0 = new Vector2(us[i], vs[j]);
                piece.Uv1 = new Vector2(us[i + 1], vs[j]);
                piece.Uv2 = new Vector2(us[i + 1], vs[j + 1]);
                piece.Uv3 = new Vector2(us[i], vs[j + 1]);
                quads.Add(piece);
            }
    }
}
