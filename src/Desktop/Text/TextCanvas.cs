using System.Runtime.InteropServices;
using SkiaSharp;

namespace Menagerie.Desktop.Text;

/// <summary>
/// The one drawing surface every text raster reuses, over pinned pixels that grow to the largest text drawn,
/// so drawing a text again at another size allocates nothing. A surface grown past <see cref="KeepPixels"/>
/// is let go after its text, so one huge text does not stay resident.
/// </summary>
sealed class TextCanvas : IDisposable
{
    /// <summary>About 4 MB of pixels, room for a full-width text block at a large window's scale.</summary>
    public const int KeepPixels = 1024 * 1024;

    byte[] pixels = [];
    SKSurface? surface;
    SKCanvas? canvas;
    int capacityWidth, capacityHeight;

    /// <summary>Clears a <paramref name="width"/> × <paramref name="height"/> area at the top left and returns a canvas clipped to it.</summary>
    public SKCanvas Begin(int width, int height)
    {
        if (canvas is null || width > capacityWidth || height > capacityHeight)
            Grow(Math.Max(width, capacityWidth), Math.Max(height, capacityHeight));
        canvas!.Save();
        canvas.ClipRect(new SKRect(0, 0, width, height));
        canvas.Clear(SKColors.Transparent);
        return canvas;
    }

    /// <summary>Ends the drawing and packs the area's rows together: premultiplied RGBA, valid until the next <see cref="Begin"/>.</summary>
    public ReadOnlyMemory<byte> End(int width, int height)
    {
        canvas!.Restore();
        canvas.Flush();
        int row = width * 4, stride = capacityWidth * 4;
        // Row j moves down to j × row, never past a row still to be read, so in place is safe.
        if (row != stride)
            for (int j = 1; j < height; j++) pixels.AsSpan(j * stride, row).CopyTo(pixels.AsSpan(j * row, row));
        var drawn = pixels.AsMemory(0, row * height);
        if (capacityWidth * capacityHeight > KeepPixels) Release();
        return drawn;
    }

    void Grow(int width, int height)
    {
        Release();
        pixels = GC.AllocateUninitializedArray<byte>(width * height * 4, pinned: true);
        surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul),
            Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), width * 4)
            ?? throw new InvalidOperationException("Skia could not draw into the text's pixels");
        canvas = surface.Canvas;
        (capacityWidth, capacityHeight) = (width, height);
    }

    void Release()
    {
        surface?.Dispose();
        surface = null;
        canvas = null;
        (capacityWidth, capacityHeight) = (0, 0);
    }

    public void Dispose() => Release();
}
