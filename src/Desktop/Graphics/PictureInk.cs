using Menagerie.Engine.Scenes;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// The part of a rasterised picture that sampling can turn anything but clear: a text's layout box, or a sprite's
/// canvas, is often mostly empty, and a quad need not shade the pixels that would only blend in nothing.
/// </summary>
static class PictureInk
{
    /// <summary>
    /// The texture coordinates (0 to 1 over the picture, v up from its bottom) outside which a filtered sample of the
    /// premultiplied RGBA rows (top first) is exactly clear: the inked texels and half a texel beyond their centres'
    /// reach. Empty when nothing is inked.
    /// </summary>
    public static RectF Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int row = width * 4;
        int top = -1, bottom = -1, left = width, right = -1;
        for (int y = 0; y < height && rgba.Length >= (y + 1) * row; y++)
        {
            var line = rgba.Slice(y * row, row);
            int first = line.IndexOfAnyExcept((byte)0);
            if (first < 0) continue;
            if (top < 0) top = y;
            bottom = y;
            left = Math.Min(left, first / 4);
            right = Math.Max(right, line.LastIndexOfAnyExcept((byte)0) / 4);
        }
        if (top < 0) return default;
        // A bilinear sample reads a texel while it lies within one texel of that texel's centre.
        float u0 = (left - 0.5f) / width, u1 = (right + 1.5f) / width;
        float v0 = 1 - (bottom + 1.5f) / height, v1 = 1 - (top - 0.5f) / height;
        return new RectF(u0, v0, u1 - u0, v1 - v0);
    }
}
