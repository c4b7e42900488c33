using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Graphics;

/// <summary>A view of the 3D scene; it draws the layers in its culling mask, in order of depth.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 40;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 500;
    public bool Orthographic { get; set; }
    public float OrthographicSize { get; set; } = 5;
    public float Depth { get; set; }
    public int CullingMask { get; set; } = ~0;
    public ClearMode Clear { get; set; } = ClearMode.Sky;
    public Color Background { get; set; } = Color.Hex("#5EC4F5");
    public Color SkyTop { get; set; } = Color.Hex("#5EC4F5");
    public Color SkyHorizon { get; set; } = Color.Hex("#D6F4FF");
    /// <summary>The part of the screen it draws to, 0 to 1, origin bottom left.</summary>
    public RectF Viewport { get; set; } = new(0, 0, 1, 1);
    /// <summary>
    /// How much larger, at most, the picture is drawn in a view wider than the portrait reference screen, where the
    /// field of view alone would leave what it frames small in a wide sea. It never grows wider than the view.
    /// </summary>
    public float WideZoom { get; set; } = 1;
    /// <summary>The height in the view (0 bottom, 1 top) that stays in place as a wide view zooms in.</summary>
    public float WideZoomCentre { get; set; } = 0.5f;

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    protected internal override void OnEnable() => World.Cameras.Register(this);
    protected internal override void OnDisable() => World.Cameras.Unregister(this);

    public Matrix4x4 View
    {
        get
        {
            // World space has z forward; the view looks down −z, so flip z after the inverse.
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position), out var inv);
            return inv * Matrix4x4.CreateScale(1, 1, -1);
        }
    }

    public Matrix4x4 Projection(float aspect)
    {
        var projection = Orthographic
            ? Matrix4x4.CreateOrthographic(OrthographicSize * 2 * aspect, OrthographicSize * 2, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathX.Deg2Rad, aspect, Near, Far);
        float zoom = Zoom(aspect);
        if (zoom == 1) return projection;
        // In clip space, so the picture grows about the zoom's height at every depth alike.
        float shift = (1 - zoom) * (WideZoomCentre * 2 - 1);
        return projection * new Matrix4x4(zoom, 0, 0, 0, 0, zoom, 0, 0, 0, 0, 1, 0, 0, shift, 0, 1);
    }

    /// <summary>The wide zoom at a view's aspect: none up to the reference screen's, then as the view widens, up to its cap.</summary>
    public float Zoom(float aspect)
    {
        float reference = Screen.ReferenceSize.X / Screen.ReferenceSize.Y;
        return Math.Clamp(aspect / reference, 1, MathF.Max(1, WideZoom));
    }

    public RectF PixelRect(Screen screen) =>
        new(Viewport.X * screen.Width, Viewport.Y * screen.Height, Viewport.Width * screen.Width, Viewport.Height * screen.Height);

    public Matrix4x4 ViewProjection(Screen screen)
    {
        var r = PixelRect(screen);
        return View * Projection(r.Width / MathF.Max(1, r.Height));
    }

    /// <summary>A world point in screen pixels (origin bottom left); z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var screen = World.Screen;
        var r = PixelRect(screen);
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection(screen));
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        var ndc = new Vector3(clip.X / w, clip.Y / w, clip.Z / w);
        float distance = Vector3.Dot(world - Node.Position, Node.Forward);
        return new Vector3(r.X + (ndc.X + 1) / 2 * r.Width, r.Y + (ndc.Y + 1) / 2 * r.Height, distance);
    }

    /// <summary>The ray from the camera through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 pixel)
    {
        var screen = World.Screen;
        var r = PixelRect(screen);
        float x = (pixel.X - r.X) / r.Width * 2 - 1, y = (pixel.Y - r.Y) / r.Height * 2 - 1;
        Matrix4x4.Invert(ViewProjection(screen), out var inv);
        var near = Vector4.Transform(new Vector4(x, y, -1, 1), inv);
        var far = Vector4.Transform(new Vector4(x, y, 1, 1), inv);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return new Ray(a, Vector3.Normalize(b - a));
    }
}
