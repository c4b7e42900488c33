using System.Numerics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Which of a rasterised sprite's nine slicing pieces have no see-through pixel (for an unsliced sprite the middle
/// piece is the whole picture), so a quad showing one of them untinted hides whatever lies under it.
/// </summary>
readonly struct PieceOpacity
{
    const float Slack = 1e-4f;

    readonly Vector4 us, vs;
    readonly int opaque;

    PieceOpacity(Vector4 us, Vector4 vs, int opaque)
    {
        this.us = us;
        this.vs = vs;
        this.opaque = opaque;
    }

    /// <summary>Reads the pieces from premultiplied RGBA rows, top first, of a picture drawn to fill <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static PieceOpacity Of(Sprite sprite, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (sprite.Size.X <= 0 || sprite.Size.Y <= 0 || rgba.Length < width * height * 4) return default;
        var b = sprite.Border;
        // Piece edges across the picture from 0 to 1, v up from the bottom, as the sliced image lays them out.
        var us = new Vector4(0, b.X / sprite.Size.X, 1 - b.Z / sprite.Size.X, 1);
        var vs = new Vector4(0, b.Y / sprite.Size.Y, 1 - b.W / sprite.Size.Y, 1);
        int opaque = 0;
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                // Every texel the piece's sampling touches, rounded outwards.
                int x0 = (int)MathF.Floor(us[i] * width), x1 = (int)MathF.Ceiling(us[i + 1] * width);
                int y0 = (int)MathF.Floor((1 - vs[j + 1]) * height), y1 = (int)MathF.Ceiling((1 - vs[j]) * height);
                if (x1 > x0 && y1 > y0 && Solid(rgba, width, x0, Math.Min(x1, width), y0, Math.Min(y1, height))) opaque |= 1 << (j * 3 + i);
            }
        return new PieceOpacity(us, vs, opaque);
    }

    static bool Solid(ReadOnlySpan<byte> rgba, int width, int x0, int x1, int y0, int y1)
    {
        for (int y = y0; y < y1; y++)
        {
            var row = rgba.Slice((y * width + x0) * 4, (x1 - x0) * 4);
            for (int a = 3; a < row.Length; a += 4)
                if (row[a] != 255) return false;
        }
        return true;
    }

    /// <summary>True when every point from <paramref name="min"/> to <paramref name="max"/> (0 to 1 over the picture, v up) lies in one opaque piece.</summary>
    public bool Covers(Vector2 min, Vector2 max)
    {
        if (opaque == 0) return false;
        int i = Piece(us, min.X, max.X), j = Piece(vs, min.Y, max.Y);
        return i >= 0 && j >= 0 && (opaque & 1 << (j * 3 + i)) != 0;
    }

    static int Piece(Vector4 edges, float from, float to)
    {
        for (int i = 0; i < 3; i++)
            if (edges[i + 1] > edges[i] && from >= edges[i] - Slack && to <= edges[i + 1] + Slack) return i;
        return -1;
    }
}
