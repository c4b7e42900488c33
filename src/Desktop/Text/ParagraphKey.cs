namespace Menagerie.Desktop.Text;

/// <summary>What shaping depends on; the box, size and colours only change how the shaped text is placed.</summary>
readonly record struct ParagraphKey(string Text, string Font, bool RichText, string Language);
