using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Graphics;

public enum QuadKind
{
    /// <summary>A flat colour.</summary>
    Solid,
    /// <summary>A part of a sprite, its source a <see cref="Sprite"/>.</summary>
    Sprite,
    /// <summary>A laid-out text, its source a <see cref="UI.TextLayout"/>; the corners span the layout's box.</summary>
    Text,
    /// <summary>A soft round dot, for glows and particles.</summary>
    Glow,
}

/// <summary>
/// One quadrilateral of the 2D pass, in pixels with the origin at the bottom left. Corners run bottom left,
/// bottom right, top right, top left; each has its own texture coordinate. A triangle repeats its last corner.
/// </summary>
public struct Quad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color Color;
    /// <summary>Pixels outside this rectangle are not drawn.</summary>
    public RectF Clip;
    public QuadKind Kind;
    public object? Source;
    /// <summary>Pixels per unit of the source, so vector art and text are rasterised sharp at the size drawn.</summary>
    public float Scale;
}
