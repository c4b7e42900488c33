using Menagerie.Desktop.Graphics;
using Menagerie.Desktop.Text;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Platform;

/// <summary>The decoders and the text engine, made once per process: fonts and shaping caches are costly to build.</summary>
public static class DesktopMedia
{
    static readonly Lazy<SkiaTextEngine> text = new(() => new SkiaTextEngine(Path.Combine(FileResourceStore.DefaultRoot, "Fonts")));

    public static IMediaDecoder Decoder { get; } = new DesktopMediaDecoder();

    public static SkiaTextEngine Text => text.Value;

    /// <summary>The renderer for a world: model portraits are drawn from that world's templates.</summary>
    public static GlRenderer CreateRenderer(GL gl, World world) => new(gl, Text, sprite => PortraitScene.Build(world, sprite));
}
