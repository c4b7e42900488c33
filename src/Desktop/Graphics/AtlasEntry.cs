using System.Numerics;

namespace Menagerie.Desktop.Graphics;

/// <summary>Where a rasterised picture sits in an atlas page, and when it was last drawn.</summary>
sealed class AtlasEntry(AtlasPage page, int x, int y, int width, int height)
{
    public AtlasPage Page { get; } = page;
    /// <summary>The picture's top-left texel, inside its padding.</summary>
    public int X { get; } = x;
    public int Y { get; } = y;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public double LastUsed { get; set; }

    /// <summary>The texture coordinate of a point given over the picture from 0 to 1, v up from its bottom.</summary>
    public Vector2 TexCoord(Vector2 uv)
    {
        float size = Page.Size;
        return new Vector2((X + uv.X * Width) / size, (Y + (1 - uv.Y) * Height) / size);
    }
}
