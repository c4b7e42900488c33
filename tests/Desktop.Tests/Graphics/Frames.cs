/*
 * Builds the draw lists, quads and 3D passes that the drawing tests hand to the renderer or to its
 * planning steps. A test starts from New, which gives a list already reset to the frame size, then
 * adds quads made by Rect, or opens a pass with Scene and adds meshes to it. Scene reads the
 * list's width and height and sets the pass's eye, which the mesh Add later reads for the
 * distance, so the calls go in that order.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Desktop.Tests.Graphics;

/// <summary>Small frame lists for the drawing tests, built the way the engine builds them.</summary>
static class Frames
{
    public static DrawList New(int width = GlFixture.Width, int height = GlFixture.Height)
    {
        var list = new DrawList();
        list.Reset(width, height);
        return list;
    }

    public static void Add(this DrawList list, Quad quad) => list.Quads().Quads.Add(quad);

    /// <summary>
    /// Corners run bottom left, bottom right, top right, top left, and each texture corner follows
    /// its own position. A clip left at default becomes the whole fixture frame, so an empty clip
    /// can't be asked for here.
    /// </summary>
    public static Quad Rect(RectF r, Color color, QuadKind kind = QuadKind.Solid, object? source = null, float scale = 1, RectF clip = default) => new()
    {
        P0 = new Vector2(r.X, r.Y),
        P1 = new Vector2(r.XMax, r.Y),
        P2 = new Vector2(r.XMax, r.YMax),
        P3 = new Vector2(r.X, r.YMax),
        Uv0 = new Vector2(0, 0),
        Uv1 = new Vector2(1, 0),
        Uv2 = new Vector2(1, 1),
        Uv3 = new Vector2(0, 1),
        Color = color,
        Kind = kind,
        Source = source,
        Scale = scale,
        Clip = clip == default ? new RectF(0, 0, GlFixture.Width, GlFixture.Height) : clip,
    };

    /// <summary>A 3D pass over the whole frame, seen from <paramref name="eye"/> looking at the origin.</summary>
    public static SceneDraw Scene(this DrawList list, Vector3 eye, ClearMode clear = ClearMode.SolidColor, float fieldOfView = 40)
    {
        var pass = list.NewScene();
        // The eye must not lie at the origin or straight above or below it: there is then no
        // direction, or the cross product with UnitY is zero, and normalising gives NaN.
        var forward = Vector3.Normalize(-eye);
        // The world is left-handed: build the camera's rotation, invert it, then flip z as the engine's camera does.
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        var camera = new Matrix4x4(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, eye.X, eye.Y, eye.Z, 1);
        Matrix4x4.Invert(camera, out var view);
        // With the eye at (0, 0, -6) the origin comes out at z = 6 and the flip makes it -6, which
        // is in front for the right-handed projection below.
        pass.View = view * Matrix4x4.CreateScale(1, 1, -1);
        var rect = new RectF(0, 0, list.Width, list.Height);
        pass.Projection = Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * MathF.PI / 180, rect.Width / rect.Height, 0.1f, 100);
        pass.Eye = eye;
        pass.Viewport = rect;
        pass.Clip = rect;
        pass.Clear = clear;
        pass.Background = Color.Black;
        pass.SkyTop = Color.Hex("#5EC4F5");
        pass.SkyHorizon = Color.Hex("#D6F4FF");
        pass.Light = LightingData.From(null, 0);
        return pass;
    }

    public static void Add(this SceneDraw pass, Mesh mesh, Material material, Matrix4x4? world = null, Color? tint = null)
    {
        var w = world ?? Matrix4x4.Identity;
        // Distance runs from the eye to the world matrix's translation, not to the mesh's nearest
        // point.
        pass.Meshes.Add(new MeshDraw
        {
            Mesh = mesh,
            Material = material,
            World = w,
            Tint = tint ?? Color.White,
            Distance = Vector3.Distance(w.Translation, pass.Eye),
        });
    }
}
