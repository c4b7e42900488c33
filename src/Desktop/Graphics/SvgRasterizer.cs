using Menagerie.Engine.Graphics;
using SkiaSharp;
using Svg.Skia;

namespace Menagerie.Desktop.Graphics;

/// <summary>Draws vector sprites into premultiplied pixels at any size; each file is parsed once.</summary>
sealed class SvgRasterizer : IDisposable
{
    readonly Dictionary<int, SKSvg?> pictures = [];

    /// <summary>The sprite drawn to fill <paramref name="width"/> × <paramref name="height"/>, or false if it has no picture.</summary>
    public bool Rasterize(Sprite sprite, int width, int height, out byte[] rgba)
    {
        rgba = [];
        var picture = Picture(sprite);
        if (picture is null || width <= 0 || height <= 0) return false;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var cull = picture.CullRect;
            if (cull.Width <= 0 || cull.Height <= 0) return false;
            canvas.Scale(width / cull.Width, height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            using var paint = new SKPaint { IsAntialias = true };
            canvas.DrawPicture(picture, paint);
        }
        rgba = bitmap.GetPixelSpan().ToArray();
        return true;
    }

    SKPicture? Picture(Sprite sprite)
    {
        if (pictures.TryGetValue(sprite.Id, out var known)) return known?.Picture;
        SKSvg? svg = null;
        if (sprite.Data is { Length: > 0 } data)
        {
            svg = new SKSvg();
            try
            {
                using var stream = new MemoryStream(data, writable: false);
                if (svg.Load(stream) is null) throw new InvalidDataException();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A broken file draws nothing rather than stopping the frame.
                svg.Dispose();
                svg = null;
            }
        }
        pictures.Add(sprite.Id, svg);
        return svg?.Picture;
    }

    public void Dispose()
    {
        foreach (var p in pictures.Values) p?.Dispose();
        pictures.Clear();
    }
}
