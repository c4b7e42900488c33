using System.Numerics;

namespace Menagerie.Engine.UI;

/// <summary>A laid-out text: the size it takes, the font size it ended at, and the shaped lines for the renderer.</summary>
public sealed class TextLayout(TextRequest request, Vector2 size, float fontSize, int lines, bool overflows, object? shaped)
{
    public TextRequest Request { get; } = request;
    /// <summary>The ink's extent in canvas units.</summary>
    public Vector2 Size { get; } = size;
    public float FontSize { get; } = fontSize;
    public int Lines { get; } = lines;
    /// <summary>Even at the smallest allowed size the text did not fit its box.</summary>
    public bool Overflows { get; } = overflows;
    /// <summary>The text engine's own shaped form, which only the renderer reads.</summary>
    public object? Shaped { get; } = shaped;
    /// <summary>Characters that no font could draw.</summary>
    public int MissingGlyphs { get; init; }
}
