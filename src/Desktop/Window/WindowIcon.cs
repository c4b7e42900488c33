using Menagerie.Desktop.Platform;
using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Menagerie.Desktop.Window;

/// <summary>Gives the window the game's icon, drawn from its vector picture.</summary>
public static unsafe class WindowIcon
{
    const int Size = 128;

    /// <summary>Draws the icon on a worker thread, so opening the window does not wait for the vector-art library.</summary>
    public static Task<SKBitmap?> Draw() => Task.Run(static () =>
    {
        string? file = new FileResourceStore(FileResourceStore.DefaultRoot).FileOf("Sprites/Logo/window_icon");
        if (file is null) return null;
        using var svg = new SKSvg();
        if (svg.Load(file) is not { } picture) return null;
        var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var bounds = picture.CullRect;
        float k = Size / MathF.Max(bounds.Width, bounds.Height);
        canvas.Scale(k);
        canvas.DrawPicture(picture);
        return bitmap;
    });

    /// <summary>Sets a drawn icon on the window and lets the picture go; a failed drawing leaves the window without one.</summary>
    public static void Apply(SDL_Window* window, Task<SKBitmap?> drawn)
    {
        if (!drawn.IsCompletedSuccessfully || drawn.Result is not { } bitmap) return;
        using (bitmap)
        {
            var surface = SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
            if (surface is null) return;
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }
}
