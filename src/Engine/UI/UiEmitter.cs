using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>Turns graphics into pixel quads, with the alpha and clipping of the groups and masks above them.</summary>
public sealed class UiEmitter
{
    internal DrawList List = null!;
    internal World World = null!;

    public float Alpha { get; internal set; } = 1;
    public RectF Clip { get; internal set; }
    /// <summary>Pixels per canvas unit.</summary>
    public float Scale { get; internal set; } = 1;

    public World CurrentWorld => World;

    /// <summary>Adds a quad spanning a rectangle of the graphic's own space.</summary>
    public void Rect(Graphic g, RectF local, Vector2 uvMin, Vector2 uvMax, Color color, QuadKind kind, object? source, float sourceScale = 1)
    {
        var m = g.Rect.LocalToCanvas * Matrix3x2.CreateScale(Scale);
        var q = new Quad
        {
            P0 = Vector2.Transform(new Vector2(local.X, local.Y), m),
            P1 = Vector2.Transform(new Vector2(local.XMax, local.Y), m),
            P2 = Vector2.Transform(new Vector2(local.XMax, local.YMax), m),
            P3 = Vector2.Transform(new Vector2(local.X, local.YMax), m),
            Uv0 = uvMin,
            Uv1 = new Vector2(uvMax.X, uvMin.Y),
            Uv2 = uvMax,
            Uv3 = new Vector2(uvMin.X, uvMax.Y),
            Kind = kind,
            Source = source,
        };
        q.Scale = sourceScale * ScaleOf(m);
        Add(ref q, color);
    }

    /// <summary>Adds a quad with corners in the graphic's own space, each with its texture coordinate.</summary>
    public void Corners(Graphic g, ReadOnlySpan<Vector2> local, ReadOnlySpan<Vector2> uv, Color color, QuadKind kind, object? source, float sourceScale = 1)
    {
        var m = g.Rect.LocalToCanvas * Matrix3x2.CreateScale(Scale);
        var q = new Quad
        {
            P0 = Vector2.Transform(local[0], m),
            P1 = Vector2.Transform(local[1], m),
            P2 = Vector2.Transform(local[2], m),
            P3 = Vector2.Transform(local[3], m),
            Uv0 = uv[0],
            Uv1 = uv[1],
            Uv2 = uv[2],
            Uv3 = uv[3],
            Kind = kind,
            Source = source,
        };
        q.Scale = sourceScale * ScaleOf(m);
        Add(ref q, color);
    }

    static float ScaleOf(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    void Add(ref Quad q, Color color)
    {
        q.Color = color.WithAlpha(color.A * Alpha);
        if (q.Color.A <= 0.002f) return;
        q.Clip = Clip;
        List.Quads().Quads.Add(q);
    }

    /// <summary>Starts a 3D pass inside the UI, for a live model; the quads after it draw over it.</summary>
    public SceneDraw Scene() => List.NewScene();
}
