using Menagerie.Engine.Graphics;
using SkiaSharp;

namespace Menagerie.Desktop.Text;

/// <summary>Glyphs of one face and one colour on one line, placed in canvas units from the box's top left.</summary>
sealed class GlyphRun(int face, float fontSize, ushort[] glyphs, SKPoint[] positions, int[] clusters, Color color)
{
    public int Face { get; } = face;
    /// <summary>The em size its glyphs are drawn at, in canvas units.</summary>
    public float FontSize { get; } = fontSize;
    public ushort[] Glyphs { get; } = glyphs;
    /// <summary>Each glyph's origin on its baseline.</summary>
    public SKPoint[] Positions { get; } = positions;
    /// <summary>Each glyph's first character in the text without its tags.</summary>
    public int[] Clusters { get; } = clusters;
    public Color Color { get; } = color;
}
