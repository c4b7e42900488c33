using Menagerie.Engine.Graphics;
using SkiaSharp;

namespace Menagerie.Desktop.Text;

/// <summary>A layout's drawable form: glyph runs placed in the box, for the raster to draw as they are.</summary>
sealed class ShapedText(string plain, (int Start, int End)[] lines, float fontSize, GlyphRun[] runs, Color outlineColor, float outlineWidth)
{
    /// <summary>The text without its tags; lines index into it.</summary>
    public string Plain { get; } = plain;
    /// <summary>Each line's characters, [Start, End).</summary>
    public (int Start, int End)[] Lines { get; } = lines;
    public float FontSize { get; } = fontSize;
    public GlyphRun[] Runs { get; } = runs;
    public Color OutlineColor { get; } = outlineColor;
    /// <summary>How far the outline reaches beyond the glyphs, in canvas units.</summary>
    public float OutlineWidth { get; } = outlineWidth;
    /// <summary>The runs as the raster draws them, made on first draw; their native memory goes with this text.</summary>
    public SKTextBlob?[]? Blobs { get; set; }
}
