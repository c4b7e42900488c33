namespace Menagerie.Desktop.Text;

/// <summary>
/// What shaping depends on; the box and colours only change how the shaped text is placed. The size
/// matters only to size tags, which are relative to it.
/// </summary>
readonly record struct ParagraphKey(string Text, string Font, bool RichText, string Language, float FontSize);
