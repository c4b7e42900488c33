namespace Menagerie.Desktop.Text;

/// <summary>One glyph as the shaper placed it, in ems, before lines are made.</summary>
readonly record struct ShapedGlyph(ushort Glyph, byte Face, short ColorSlot, int Cluster, float Advance, float OffsetX, float OffsetY);
