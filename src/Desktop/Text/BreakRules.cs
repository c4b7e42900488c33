namespace Menagerie.Desktop.Text;

/// <summary>
/// Where a line may end. Spaced scripts break at spaces; Chinese and Japanese between any two
/// characters, except that closing marks never start a line and opening marks never end one;
/// Thai only at the zero-width spaces the string bags put between its words. Korean keeps its
/// words whole, as it spaces them.
/// </summary>
static class BreakRules
{
    public const char ZeroWidthSpace = '\u200B';

    // Marks that must not start a line: closing brackets, stops, small kana, the long vowel mark.
    const string NoLineStart =
        "、。，．・：；？！ー」』）】〕〉》］｝〙〗〟’”ゝゞヽヾ々〻‐゠–〜～ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ" +
        "ㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ)]}.,!?:;%…‥";

    // Marks that must not end a line: opening brackets.
    const string NoLineEnd = "「『（【〔〈《［｛〘〖〝‘“([{";

    /// <summary>Spaces a line may end at; they hang past its end and take no room there.</summary>
    public static bool IsBreakingSpace(char c) => c is ' ' or '\u3000' or ZeroWidthSpace or '\t';

    /// <summary>Characters that are laid out but never drawn: control codes and invisible joiners.</summary>
    public static bool IsInvisible(int c) =>
        c < 0x20 || c is 0x7F or 0xAD or ZeroWidthSpace or 0x200C or 0x200D or 0x2060 or 0xFEFF
        || c is >= 0xFE00 and <= 0xFE0F;

    /// <summary>Scripts written without spaces whose lines may break between any two characters.</summary>
    public static bool BreaksAnywhere(char c) =>
        c is >= '\u2E80' and <= '\u2FFF'      // radicals
        or >= '\u3000' and <= '\u30FF'        // CJK punctuation, kana
        or >= '\u3100' and <= '\u31FF'        // bopomofo, small kana
        or >= '\u3400' and <= '\u4DBF'        // ideographs, extension A
        or >= '\u4E00' and <= '\u9FFF'        // ideographs
        or >= '\uF900' and <= '\uFAFF'        // compatibility ideographs
        or >= '\uFF00' and <= '\uFF60'        // full-width forms
        || char.IsHighSurrogate(c) && c is >= '\uD840' and <= '\uD87F'; // ideographs beyond the basic plane

    /// <summary>Whether a line may break between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(char before, char after)
    {
        if (IsBreakingSpace(after)) return false;
        if (IsBreakingSpace(before)) return true;
        if (NoLineStart.Contains(after) || NoLineEnd.Contains(before)) return false;
        if (BreaksAnywhere(before) || BreaksAnywhere(after)) return !char.IsLowSurrogate(after);
        // A hyphenated compound may break after its hyphen.
        return before is '-' or '\u2010' && char.IsLetter(after);
    }
}
