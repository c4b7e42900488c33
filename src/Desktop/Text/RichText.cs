using System.Globalization;
using System.Text;
using Menagerie.Engine.Graphics;

namespace Menagerie.Desktop.Text;

/// <summary>
/// Reads colour tags: <c>&lt;color=#RRGGBB&gt;</c> or <c>#RRGGBBAA</c>, closed by <c>&lt;/color&gt;</c>, nestable.
/// Anything else that looks like a tag is shown as it stands, so a typo is visible rather than lost.
/// </summary>
static class RichText
{
    const string Open = "<color=#";
    const string Close = "</color>";

    public static StyledText Parse(string text, bool rich)
    {
        if (!rich || !text.Contains(Open, StringComparison.Ordinal)) return new StyledText(text, [], null);

        var plain = new StringBuilder(text.Length);
        var slots = new List<short>(text.Length);
        var palette = new List<Color>();
        var stack = new Stack<short>();
        for (var i = 0; i < text.Length;)
        {
            if (text[i] == '<')
            {
                if (TryOpen(text, i, out var color, out var length))
                {
                    var slot = palette.IndexOf(color);
                    if (slot < 0) { slot = palette.Count; palette.Add(color); }
                    stack.Push((short)slot);
                    i += length;
                    continue;
                }
                if (stack.Count > 0 && string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0)
                {
                    stack.Pop();
                    i += Close.Length;
                    continue;
                }
            }
            plain.Append(text[i]);
            slots.Add(stack.Count > 0 ? stack.Peek() : (short)-1);
            i++;
        }
        return new StyledText(plain.ToString(), [.. palette], [.. slots]);
    }

    static bool TryOpen(string text, int at, out Color color, out int length)
    {
        color = default;
        length = 0;
        if (string.CompareOrdinal(text, at, Open, 0, Open.Length) != 0) return false;
        var start = at + Open.Length;
        var end = text.IndexOf('>', start);
        if (end < 0) return false;
        var digits = end - start;
        if (digits != 6 && digits != 8) return false;
        if (!uint.TryParse(text.AsSpan(start, digits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            return false;
        color = Color.Hex(text.Substring(start, digits));
        length = end + 1 - at;
        return true;
    }
}
