using Menagerie.Engine.Graphics;

namespace Menagerie.Desktop.Text;

/// <summary>A text with its tags taken out: the characters to show, and the colour and size of each.</summary>
sealed class StyledText(string plain, Color[] palette, short[]? colorOf, float[]? sizeOf)
{
    public string Plain { get; } = plain;
    /// <summary>The colours the tags name; a character's slot indexes it.</summary>
    public Color[] Palette { get; } = palette;
    /// <summary>Per character, its slot in <see cref="Palette"/>, or -1 for the text's own colour; null when untagged.</summary>
    public short[]? ColorOf { get; } = colorOf;
    /// <summary>Per character, the size its tag asks for in canvas units, or 0 for the text's own; null when untagged.</summary>
    public float[]? SizeOf { get; } = sizeOf;

    public short ColorSlot(int index) => ColorOf is null ? (short)-1 : ColorOf[index];

    /// <summary>A character's size as a multiple of the text's own <paramref name="fontSize"/>.</summary>
    public float SizeFactor(int index, float fontSize) =>
        SizeOf is null || SizeOf[index] <= 0 || fontSize <= 0 ? 1 : SizeOf[index] / fontSize;
}
