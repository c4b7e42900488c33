using Menagerie.Desktop.Text;
using Menagerie.Engine.UI;

namespace Menagerie.Desktop.Tests.Graphics;

/// <summary>Stands in for the text engine: the layout's box filled with its colour, with a clear one-pixel border.</summary>
sealed class FakeTextRaster : ITextRaster
{
    public int Calls { get; private set; }
    /// <summary>How long each text takes, to stand for a slow one.</summary>
    public TimeSpan Delay { get; set; }

    public TextImage Rasterize(TextLayout layout, float pixelsPerUnit)
    {
        Calls++;
        if (Delay > TimeSpan.Zero) Thread.Sleep(Delay);
        int w = Math.Max(1, (int)MathF.Ceiling(layout.Size.X * pixelsPerUnit));
        int h = Math.Max(1, (int)MathF.Ceiling(layout.Size.Y * pixelsPerUnit));
        var rgba = new byte[w * h * 4];
        var c = layout.Request.Color;
        for (int y = 1; y < h - 1; y++)
            for (int x = 1; x < w - 1; x++)
            {
                int i = (y * w + x) * 4;
                rgba[i] = (byte)(c.R * c.A * 255);
                rgba[i + 1] = (byte)(c.G * c.A * 255);
                rgba[i + 2] = (byte)(c.B * c.A * 255);
                rgba[i + 3] = (byte)(c.A * 255);
            }
        return new TextImage(w, h, rgba);
    }
}
