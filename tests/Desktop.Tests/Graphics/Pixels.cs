using Menagerie.Engine.Graphics;

namespace Menagerie.Desktop.Tests.Graphics;

/// <summary>A frame read back from the renderer, addressed like the engine's screen: origin bottom left.</summary>
sealed class Pixels(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public Color At(int x, int y)
    {
        int i = ((Height - 1 - y) * Width + x) * 4;
        return new Color(rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f, rgba[i + 3] / 255f);
    }

    public float Brightness(int x, int y)
    {
        var c = At(x, y);
        return (c.R + c.G + c.B) / 3;
    }

    /// <summary>True when each channel is within <paramref name="tolerance"/> of the expected colour.</summary>
    public bool Near(int x, int y, Color expected, float tolerance = 0.02f)
    {
        var c = At(x, y);
        return MathF.Abs(c.R - expected.R) <= tolerance && MathF.Abs(c.G - expected.G) <= tolerance && MathF.Abs(c.B - expected.B) <= tolerance;
    }

    public void Save(string path)
    {
        using var bitmap = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(Width, Height, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
