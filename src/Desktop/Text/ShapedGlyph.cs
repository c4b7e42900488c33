namespace Menagerie.Desktop.Text;

/// <summary>
/// One glyph as the shaper placed it, before lines are made: measures in ems of the text's own size,
/// so a glyph of a size tag is drawn at <see cref="Scale"/> times that size.
/// </summary>
readonly record struct ShapedGlyph(ushort Glyph, byte Face, short ColorSlot, float Scale, int Cluster, float Advance, float OffsetX, float OffsetY);
