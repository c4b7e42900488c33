using Menagerie.Desktop.Text;
using Menagerie.Engine.Platform;

namespace Menagerie.Desktop.Platform;

/// <summary>The decoders and the text engine, made once per process: fonts and shaping caches are costly to build.</summary>
public static class DesktopMedia
{
    static readonly Lazy<SkiaTextEngine> text = new(() => new SkiaTextEngine(Path.Combine(FileResourceStore.DefaultRoot, "Fonts")));

    public static IMediaDecoder Decoder { get; } = new DesktopMediaDecoder();

    public static SkiaTextEngine Text => text.Value;
}
