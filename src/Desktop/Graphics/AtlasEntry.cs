using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Where a rasterised picture sits in an atlas page, and when it was last drawn. The cache moves an entry it
/// let go to the next picture, so a picture drawn again at a new size allocates nothing.
/// </summary>
sealed class AtlasEntry(AtlasPage page, int x, int y, int width, int height)
{
    public AtlasPage Page { get; private set; } = page;
    /// <summary>The picture's top-left texel, inside its padding.</summary>
    public int X { get; private set; } = x;
    public int Y { get; private set; } = y;
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public double LastUsed { get; set; }
    /// <summary>Which parts of the picture are fully opaque; none unless the picture was measured when made.</summary>
    public PieceOpacity Opacity { get; set; }
    /// <summary>Where sampling the picture gives anything but clear (see <see cref="PictureInk"/>); all of it when not measured.</summary>
    public RectF? Ink { get; set; }

    /// <summary>Makes the entry another picture's, measured afresh if at all.</summary>
    public void MoveTo(AtlasPage page, int x, int y, int width, int height) =>
        (Page, X, Y, Width, Height, Opacity, Ink) = (page, x, y, width, height, default, null);

    /// <summary>The texture coordinate of a point given over the picture from 0 to 1, v up from its bottom.</summary>
    public Vector2 TexCoord(Vector2 uv)
    {
        float size = Page.Size;
        return new Vector2((X + uv.X * Width) / size, (Y + (1 - uv.Y) * Height) / size);
    }
}
