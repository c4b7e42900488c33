namespace Menagerie.Desktop.Text;

/// <summary>
/// A text shaped once at one em, so fitting it to a box only scales and re-breaks it. Glyphs run in
/// character order; every measure is in ems.
/// </summary>
sealed class Paragraph(StyledText text, ShapedGlyph[] glyphs, float[] prefix, BreakKind[] breaks, float[]? sizeFactors, float ascent, float descent, int missing)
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

    /// <summary>How much taller than the text's own size the largest size tag on characters [start, end) is.</summary>
    public float LineScale(int start, int end)
    {
        if (sizeFactors is null || end <= start) return 1;
        var largest = 0f;
        for (var i = start; i < end; i++) largest = MathF.Max(largest, sizeFactors[i]);
        return largest;
    }

    /// <summary>The width of characters [start, end) with the spaces at its end hanging.</summary>
    public float Width(int start, int end)
    {
        var plain = Text.Plain;
        while (end > start && (BreakRules.IsBreakingSpace(plain[end - 1]) || plain[end - 1] == '\n')) end--;
        return Prefix[end] - Prefix[start];
    }
}
