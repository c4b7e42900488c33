/*
 * Splits a tagged text into plain characters and, for each of them, a colour slot and a size, so
 * that shaping never meets a recognised tag. Parse walks the text once with one stack of open tags
 * per kind. TryColor and TrySize test for an opening tag through TryValue, and whatever is not
 * accepted as a tag is copied as text.
 */
using System.Globalization;
using System.Text;
using Menagerie.Engine.Graphics;

namespace Menagerie.Desktop.Text;

/// <summary>
/// Reads the tags a text may carry: <c>&lt;color=#RRGGBB&gt;</c> or <c>#RRGGBBAA</c> up to
/// <c>&lt;/color&gt;</c>, and <c>&lt;size=NN&gt;</c> (canvas units) up to <c>&lt;/size&gt;</c>; both nest.
/// Anything else that looks like a tag is shown as it stands, so a typo is visible rather than lost.
/// </summary>
static class RichText
{
    const string OpenColor = "<color=#";
    const string CloseColor = "</color>";
    const string OpenSize = "<size=";
    const string CloseSize = "</size>";

    public static StyledText Parse(string text, bool rich)
    {
        // With no opening tag nothing can be styled, so the string goes through whole, stray
        // closing tags included.
        if (!rich || !text.Contains(OpenColor, StringComparison.Ordinal) && !text.Contains(OpenSize, StringComparison.Ordinal))
            return new StyledText(text, [], null, null);

        var plain = new StringBuilder(text.Length);
        var colorOf = new List<short>(text.Length);
        var sizeOf = new List<float>(text.Length);
        var palette = new List<Color>();
        var colors = new Stack<short>();
        var sizes = new Stack<float>();
        // The loop has no step of its own: each branch moves i past a whole tag or one character.
        for (var i = 0; i < text.Length;)
        {
            if (text[i] == '<')
            {
                if (TryColor(text, i, out var color, out var length))
                {
                    // Equal colours share a slot. A plain letter followed by a red one gives a
                    // palette of one colour and the slots -1, 0.
                    var slot = palette.IndexOf(color);
                    if (slot < 0) { slot = palette.Count; palette.Add(color); }
                    colors.Push((short)slot);
                    i += length;
                    continue;
                }
                if (TrySize(text, i, out var size, out length))
                {
                    sizes.Push(size);
                    i += length;
                    continue;
                }
                // A closing tag counts only while a tag of its kind is open; otherwise it falls
                // through and is shown. With separate stacks, colour and size tags may also
                // overlap.
                if (colors.Count > 0 && At(text, i, CloseColor))
                {
                    colors.Pop();
                    i += CloseColor.Length;
                    continue;
                }
                if (sizes.Count > 0 && At(text, i, CloseSize))
                {
                    sizes.Pop();
                    i += CloseSize.Length;
                    continue;
                }
            }
            plain.Append(text[i]);
            // The innermost open tag wins. Slots start at 0 and accepted sizes are above 0, which
            // leaves -1 and 0 free to mean none.
            colorOf.Add(colors.Count > 0 ? colors.Peek() : (short)-1);
            sizeOf.Add(sizes.Count > 0 ? sizes.Peek() : 0);
            i++;
        }
        return new StyledText(plain.ToString(), [.. palette],
            colorOf.Exists(s => s >= 0) ? [.. colorOf] : null,
            sizeOf.Exists(s => s > 0) ? [.. sizeOf] : null);
    }

    /// <summary>
    /// The comparison ends with the string, so a tag cut short there is simply unequal and needs no
    /// bounds check.
    /// </summary>
    static bool At(string text, int at, string tag) => string.CompareOrdinal(text, at, tag, 0, tag.Length) == 0;

    /// <summary>The tag's value up to its closing bracket, when the text has that tag at <paramref name="at"/>.</summary>
    static bool TryValue(string text, int at, string open, out ReadOnlySpan<char> value, out int length)
    {
        value = default;
        length = 0;
        if (!At(text, at, open)) return false;
        var start = at + open.Length;
        var end = text.IndexOf('>', start);
        if (end < 0) return false;
        value = text.AsSpan(start, end - start);
        // The length counts the closing bracket: a size tag of 20 at index 0 has its value at 6
        // and 7, its bracket at 8 and a length of 9.
        length = end + 1 - at;
        return true;
    }

    static bool TryColor(string text, int at, out Color color, out int length)
    {
        color = default;
        // Color.Hex is reached only with 6 or 8 hexadecimal digits.
        if (!TryValue(text, at, OpenColor, out var hex, out length) || hex.Length is not (6 or 8)
            || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            return false;
        color = Color.Hex(hex.ToString());
        return true;
    }

    static bool TrySize(string text, int at, out float size, out int length)
    {
        size = 0;
        // A sign, space or exponent fails the parse, which leaves the tag visible in the text.
        return TryValue(text, at, OpenSize, out var value, out length)
            && float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out size) && size > 0;
    }
}
