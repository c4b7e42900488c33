using Menagerie.Engine.Graphics;

namespace Menagerie.Desktop.Text;

/// <summary>A text with its colour tags taken out: the characters to show and the colour of each.</summary>
sealed class StyledText(string plain, Color[] palette, short[]? colorOf)
{
    public string Plain { get; } = plain;
    /// <summary>The colours the tags name; a character's slot indexes it.</summary>
    public Color[] Palette { get; } = palette;
    /// <summary>Per character, its slot in <see cref="Palette"/>, or -1 for the text's own colour; null when untagged.</summary>
    public short[]? ColorOf { get; } = colorOf;

    public short ColorSlot(int index) => ColorOf is null ? (short)-1 : ColorOf[index];
}
