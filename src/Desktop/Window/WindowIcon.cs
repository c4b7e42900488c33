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

    public static void Apply(SDL_Window* window)
    {
        string? file = new FileResourceStore(FileResourceStore.DefaultRoot).FileOf("Sprites/Logo/window_icon");
        if (file is null) return;
        using var svg = new SKSvg();
        if (svg.Load(file) is not { } picture) return;
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var bounds = picture.CullRect;
            float k = Size / MathF.Max(bounds.Width, bounds.Height);
            canvas.Scale(k);
            canvas.DrawPicture(picture);
        }
        var surface = SDL_CreateSurfaceFrom(Size, Size, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, bitmap.GetPixels(), bitmap.RowBytes);
        if (surface is null) return;
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
