namespace Menagerie.Desktop.Text;

/// <summary>
/// A text shaped once at one em, so fitting it to a box only scales and re-breaks it. Glyphs run in
/// character order; every measure is in ems.
/// </summary>
sealed class Paragraph(StyledText text, ShapedGlyph[] glyphs, float[] prefix, BreakKind[] breaks, float ascent, float descent, int missing)
{
    public StyledText Text { get; } = text;
    public ShapedGlyph[] Glyphs { get; } = glyphs;
    /// <summary>Pen position before character i: the advances of every glyph of an earlier cluster.</summary>
    public float[] Prefix { get; } = prefix;
    /// <summary>Per character, whether a line may or must start there.</summary>
    public BreakKind[] Breaks { get; } = breaks;
    /// <summary>The tallest ascent and deepest descent of the faces in use.</summary>
    public float Ascent { get; } = ascent;
    public float Descent { get; } = descent;
    public int MissingGlyphs { get; } = missing;

    public int Length => Text.Plain.Length;

    /// <summary>The width of characters [start, end) with the spaces at its end hanging.</summary>
    public float Width(int start, int end)
    {
        var plain = Text.Plain;
        while (end > start && (BreakRules.IsBreakingSpace(plain[end - 1]) || plain[end - 1] == '\n')) end--;
        return Prefix[end] - Prefix[start];
    }
}
