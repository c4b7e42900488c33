using Menagerie.Desktop.Graphics;
using Menagerie.Desktop.Text;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;
using Silk.NET.OpenGL;
using SkiaSharp;
using Svg.Skia;

namespace Menagerie.Desktop.Platform;

/// <summary>The decoders and the text engine, made once per process: fonts and shaping caches are costly to build.</summary>
public static class DesktopMedia
{
    static readonly Lazy<SkiaTextEngine> text = new(() => new SkiaTextEngine(Path.Combine(FileResourceStore.DefaultRoot, "Fonts")));

    public static IMediaDecoder Decoder { get; } = new DesktopMediaDecoder();

    public static SkiaTextEngine Text => text.Value;

    /// <summary>
    /// Loads the fonts and the vector-art library on a worker thread while the window opens, so the logo's first
    /// frame does not wait for them (the library's first file alone costs about a fifth of a second), and then shapes
    /// a sample of every script, so a label's first showing does not either. The sample comes last: the text engine
    /// lays out one text at a time, and the logo's own first texts should not wait for it.
    /// </summary>
    public static Task WarmUp() => Task.Run(static () =>
    {
        var engine = text.Value;
        using (var svg = new SKSvg())
        {
            using var file = new MemoryStream("<svg xmlns='http://www.w3.org/2000/svg' width='2' height='2'><rect width='2' height='2'/></svg>"u8.ToArray());
            if (svg.Load(file) is { } picture)
            {
                using var bitmap = new SKBitmap(new SKImageInfo(2, 2, SKColorType.Rgba8888, SKAlphaType.Premul));
                using var canvas = new SKCanvas(bitmap);
                canvas.DrawPicture(picture);
            }
        }
        engine.WarmUp();
    });

    /// <summary>
    /// The renderer for a world: model portraits are drawn from that world's templates, whose meshes are built on
    /// worker threads first, and pictures age by its unscaled clock.
    /// </summary>
    public static GlRenderer CreateRenderer(GL gl, World world) =>
        new(gl, Text, sprite => PortraitScene.Build(world, sprite), () => world.Time.UnscaledNow, sprite => PortraitScene.Prepare(world, sprite));
}
