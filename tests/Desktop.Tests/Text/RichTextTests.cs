/*
 * Checks how RichText.Parse splits marked-up text into plain characters and a colour slot for
 * each. The theory writes the expected colours as a string with one letter per plain character, so
 * a shifted or lost span shows by position.
 */
using Menagerie.Desktop.Text;
using Menagerie.Engine.Graphics;

namespace Menagerie.Desktop.Tests.Text;

public sealed class RichTextTests
{
    [Theory]
    [InlineData("<color=#FF0000>red</color> plain", "red plain", "RRR......")]
    [InlineData("<color=#FF0000>a<color=#00FF0080>b</color>c</color>", "abc", "RGR")]
    [InlineData("<b>bold</b>", "<b>bold</b>", "...........")]
    [InlineData("<color=#12345>x</color>", "<color=#12345>x</color>", ".......................")]
    [InlineData("a</color>b", "a</color>b", "..........")]
    [InlineData("<color=#FF0000>open", "open", "RRRR")]
    [InlineData("<size=40>a<color=#FF0000>b</size>c</color>", "abc", ".RR")]
    [InlineData("<size=big>a</size>", "<size=big>a</size>", "..................")]
    public void Colour_tags_colour_their_span_and_anything_else_stays_as_text(string text, string plain, string colours)
    {
        var styled = RichText.Parse(text, rich: true);

        Assert.Equal(plain, styled.Plain);
        // A negative slot means no colour tag applies and gives a dot. In the crossed case the
        // size tag closes inside the colour span, yet b and c both stay red, giving .RR.
        var seen = string.Concat(plain.Select((_, i) => styled.ColorSlot(i) < 0 ? '.' : Name(styled.Palette[styled.ColorSlot(i)])));
        Assert.Equal(colours, seen);
    }

    static char Name(Color c) => c == Color.Hex("#FF0000") ? 'R' : c == Color.Hex("#00FF0080") ? 'G' : '?';

    [Fact]
    public void Without_rich_text_tags_are_shown_as_written()
    {
        var styled = RichText.Parse("<color=#FF0000>x</color>", rich: false);

        Assert.Equal("<color=#FF0000>x</color>", styled.Plain);
        Assert.Equal(-1, styled.ColorSlot(0));
    }
}
