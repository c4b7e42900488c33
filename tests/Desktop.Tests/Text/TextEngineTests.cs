/*
 * Tests SkiaTextEngine through its two steps: Layout turns a request into shaped runs, lines and a
 * size, and Rasterize turns a layout into RGBA pixels. Tests of fonts, line breaks and shrinking
 * read the layout, while those of colour, outline and alignment scan the pixels. The engine is
 * shared by the whole class, so layouts and buffers from one test can still be there in the next.
 */
using System.Numerics;
using Menagerie.Desktop.Text;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.UI;
using static Menagerie.Desktop.Tests.Text.TextEngineFixture;

namespace Menagerie.Desktop.Tests.Text;

public sealed class TextEngineTests(TextEngineFixture fixture) : IClassFixture<TextEngineFixture>
{
    readonly SkiaTextEngine engine = fixture.Engine;

    public static TheoryData<string> Languages => [.. TextSamples.All.Select(s => s.Language)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_draws_its_line_with_no_missing_glyph_and_no_dotted_circle(string language)
    {
        var sample = TextSamples.All.Single(s => s.Language == language);
        var layout = engine.Layout(Request(sample.Line, new Vector2(700, 200), font: sample.Font, language: language, minSize: 14));

        Assert.Equal(0, layout.MissingGlyphs);
        Assert.False(layout.Overflows);
        var shaped = Assert.IsType<ShapedText>(layout.Shaped);
        var drawn = shaped.Runs.Sum(r => r.Glyphs.Length);
        // U+200B does not count as white space in .NET, so it is left out by hand.
        var visible = sample.Line.Count(c => !char.IsWhiteSpace(c) && c != '\u200B');
        // Glyphs and characters need not match one to one, since ligatures join letters and marks
        // may add glyphs; the wide range only catches text that is largely lost or doubled.
        Assert.InRange(drawn, visible / 2, visible * 2);
        // A dotted circle is what the shaper puts in for a mark it could not attach.
        foreach (var run in shaped.Runs)
            Assert.DoesNotContain(DottedCircle(run.Face), run.Glyphs);
        Assert.Contains(engine.Rasterize(layout, 1).Rgba.ToArray(), b => b > 200);
        // The language list shows each name in its own script, in the default face.
        Assert.Equal(0, engine.Layout(Request(sample.Name, new Vector2(300, 60), language: language)).MissingGlyphs);
    }

    /// <summary>
    /// Finds the glyph number of the dotted circle in one face by laying the character out in that
    /// face's font. If another face had to draw it, this face has no such glyph, and
    /// ushort.MaxValue is returned as a number the runs should not contain.
    /// </summary>
    ushort DottedCircle(int face)
    {
        var layout = engine.Layout(Request("\u25CC", new Vector2(100, 100), font: FontSet.Files[face].Name));
        var run = Assert.IsType<ShapedText>(layout.Shaped).Runs.Single();
        return run.Face == face ? run.Glyphs[0] : ushort.MaxValue;
    }

    [Theory]
    [InlineData("NotoSansThai-Black", "th", "ใหม่ 1,234", '1', "NotoSansCJKjp-Black")]
    [InlineData("NotoSansThai-Black", "th", "ใหม่ 1,234", 'ห', "NotoSansThai-Black")]
    [InlineData("NotoSans-Bold", "tr", "dağ ∞", '∞', "NotoSansCJKjp-Black")]
    [InlineData("NotoSans-Bold", "tr", "dağ ∞", 'ğ', "NotoSans-Bold")]
    [InlineData("NotoSansCJKjp-Black", "tr", "Kuş", 'ş', "NotoSans-Bold")]
    [InlineData("NotoSansCJKjp-Black", "fr", "ami\u202F!", '\u202F', "NotoSans-Bold")]
    // A word is kept in one face, so its letters match.
    [InlineData("NotoSansCJKjp-Black", "tr", "Kuş", 'K', "NotoSans-Bold")]
    public void A_character_is_drawn_by_the_first_face_that_has_it(string font, string language, string text, char character, string expected)
    {
        var layout = engine.Layout(Request(text, new Vector2(600, 100), font: font, language: language));

        var shaped = Assert.IsType<ShapedText>(layout.Shaped);
        // Clusters refer to UTF-16 positions in the source text, which is what IndexOf gives here.
        var index = text.IndexOf(character);
        Assert.Equal(0, layout.MissingGlyphs);
        Assert.Equal(expected, FontSet.Files[FaceOf(shaped, index)].Name);
    }

    /// <summary>
    /// First throws when no glyph starts at the index, as for a letter absorbed into a ligature, so
    /// ask only for characters that have a glyph of their own.
    /// </summary>
    static int FaceOf(ShapedText shaped, int index) =>
        shaped.Runs.First(r => r.Clusters.Contains(index)).Face;

    [Fact]
    public void A_character_no_face_has_is_counted_and_not_drawn()
    {
        var layout = engine.Layout(Request("a\U00013000b\U0001F9A9", new Vector2(600, 100)));

        // Both missing characters are surrogate pairs, yet each counts once; the two glyphs left
        // are a and b.
        Assert.Equal(2, layout.MissingGlyphs);
        Assert.Equal(2, Assert.IsType<ShapedText>(layout.Shaped).Runs.Sum(r => r.Glyphs.Length));
    }

    [Fact]
    public void Japanese_breaks_between_characters_but_never_before_a_closing_mark()
    {
        const string text = "どうぶつを合わせると、新しいなかまが生まれます。さあ、島へ行こう！「ようこそ」";
        // Gathers the break positions from all widths, since a single width shows only a few.
        var starts = new HashSet<int>();
        for (var width = 90f; width < 700; width += 13)
        {
            var shaped = Shape(Request(text, new Vector2(width, 1000), language: "ja"));
            // The first line starts at 0 and is no break; skipping it also keeps text[start - 1]
            // in range.
            foreach (var (start, _) in shaped.Lines.Skip(1))
            {
                starts.Add(start);
                Assert.DoesNotContain(text[start], "、。！」ー");
                // An opening bracket must not be left at the end of a line, so the character
                // before a break is checked as well.
                Assert.NotEqual('「', text[start - 1]);
            }
        }
        // Lines started at many places, not only after punctuation.
        Assert.True(starts.Count > 15, $"only {starts.Count} break positions");
    }

    [Fact]
    public void Thai_breaks_only_at_its_word_marks_and_spaces_and_never_draws_them()
    {
        var text = TextSamples.All.Single(s => s.Language == "th").Line;
        var sawBreak = false;
        for (var width = 160f; width < 700; width += 11)
        {
            var layout = engine.Layout(Request(text, new Vector2(width, 1000), font: "NotoSansThai-Black", language: "th"));
            var shaped = Assert.IsType<ShapedText>(layout.Shaped);
            foreach (var (start, _) in shaped.Lines.Skip(1))
            {
                sawBreak = true;
                // The character before a break is the last of the previous line, so the mark or
                // space stays behind there.
                Assert.Contains(text[start - 1], "\u200B ");
            }
            Assert.False(layout.Overflows);
            Assert.Equal(0, layout.MissingGlyphs);
            // Each cluster is a glyph's place in the source text, so none may point at a
            // zero-width space.
            Assert.DoesNotContain(shaped.Runs.SelectMany(r => r.Clusters), c => text[c] == '\u200B');
        }
        // Without a single break the checks inside the loop would never have run.
        Assert.True(sawBreak);
    }

    [Fact]
    public void Explicit_line_feeds_start_new_lines_even_without_wrapping()
    {
        var layout = engine.Layout(Request("one\ntwo\nthree", new Vector2(600, 400), wrap: false));

        Assert.Equal(3, layout.Lines);
        // Lines are start and end positions with the end excluded, and the line feed belongs to
        // the line it closes: "one" and its feed fill 0 to 4.
        Assert.Equal([(0, 4), (4, 8), (8, 13)], Shape(layout.Request).Lines);
    }

    [Fact]
    public void A_long_German_word_shrinks_to_the_largest_size_that_fits()
    {
        var box = new Vector2(320, 60);
        var layout = engine.Layout(Request("Donaudampfschifffahrtsgesellschaft", box, size: 40, language: "de", minSize: 12));

        Assert.False(layout.Overflows);
        Assert.Equal(1, layout.Lines);
        // The upper bound lies under the requested 40, so the text must really have shrunk.
        Assert.InRange(layout.FontSize, 12, 39.5f);
        Assert.True(layout.Size.X <= box.X && layout.Size.Y <= box.Y, $"ink {layout.Size} in {box}");
        // One step larger, with minSize raised to match so that it cannot shrink, has to overflow;
        // this proves the chosen size is the largest.
        var larger = layout.FontSize + SkiaTextEngine.ShrinkStep;
        Assert.True(engine.Layout(Request("Donaudampfschifffahrtsgesellschaft", box, size: larger, language: "de", minSize: larger)).Overflows);
    }

    /// <summary>
    /// At width 120 the word overflows with a height of 60 and of 300 alike, so more room below
    /// does not cure a word that is too wide.
    /// </summary>
    [Theory]
    [InlineData(700, 60, 30, false)]
    [InlineData(120, 60, 30, true)]
    [InlineData(120, 300, 30, true)]
    public void A_text_that_cannot_shrink_enough_overflows_but_stays_inside_its_width(float width, float height, float min, bool overflows)
    {
        var layout = engine.Layout(Request("Donaudampfschifffahrtsgesellschaft", new Vector2(width, height), size: 40, language: "de", minSize: min));

        Assert.Equal(overflows, layout.Overflows);
        // Holds in the overflowing cases too; the 0.1 only absorbs rounding.
        Assert.True(layout.Size.X <= width + 0.1f, $"ink {layout.Size.X} wider than {width}");
    }

    [Fact]
    public void A_colour_tag_colours_only_its_span()
    {
        // Three equal groups of the same letter put the red span in the middle third of the ink,
        // so its edges can be worked out from the width alone.
        var layout = engine.Layout(Request("WWW<color=#FF0000>WWW</color>WWW", new Vector2(600, 60), size: 40));
        var image = engine.Rasterize(layout, 1);
        var pixels = image.Rgba.Span;

        var (red, white) = (0, 0);
        var third = layout.Size.X / 3;
        for (var x = 0; x < (int)layout.Size.X; x++)
            for (var y = 0; y < image.Height; y++)
            {
                var i = (y * image.Width + x) * 4;
                // Edge pixels are partly transparent and may blend colours, so only nearly opaque
                // ones are judged.
                if (pixels[i + 3] < 250) continue;
                var isRed = pixels[i] > 240 && pixels[i + 1] < 15 && pixels[i + 2] < 15;
                var isWhite = pixels[i] > 240 && pixels[i + 1] > 240 && pixels[i + 2] > 240;
                var inSpan = x > third && x < 2 * third;
                // Letters may reach slightly past the computed thirds, so red is allowed 4 pixels
                // outside and white 4 pixels inside.
                if (isRed) { Assert.True(x > third - 4 && x < 2 * third + 4, $"red at {x}"); red++; }
                if (isWhite) { Assert.False(inSpan && x > third + 4 && x < 2 * third - 4, $"white at {x}"); white++; }
            }
        // Makes sure both colours were seen; a blank image would pass the loop.
        Assert.True(red > 100 && white > 200, $"{red} red, {white} white");
    }

    [Fact]
    public void A_size_tag_scales_its_span_and_its_line_and_shrinks_with_the_text()
    {
        var tagged = engine.Layout(Request("<size=60>Big</size> small\nnext", new Vector2(600, 400), size: 30));
        var plain = engine.Layout(Request("Big small\nnext", new Vector2(600, 400), size: 30));

        var runs = Assert.IsType<ShapedText>(tagged.Shaped).Runs;
        // One run for the tagged word, one for the rest of its line and one for the second line;
        // the tag size is absolute, so 60 is not multiplied by the base 30.
        Assert.Equal([60f, 30f, 30f], runs.Select(r => r.FontSize));
        Assert.True(tagged.Size.X > plain.Size.X + 30 && tagged.Size.Y > plain.Size.Y + 20, $"{tagged.Size} vs {plain.Size}");
        // The line under the big one starts lower by the extra height.
        Assert.True(runs[2].Positions[0].Y > Assert.IsType<ShapedText>(plain.Shaped).Runs[1].Positions[0].Y + 20);

        var squeezed = engine.Layout(Request("<size=60>Big</size> small", new Vector2(150, 100), size: 30, minSize: 10));
        var sizes = Assert.IsType<ShapedText>(squeezed.Shaped).Runs.Select(r => r.FontSize).ToArray();
        Assert.False(squeezed.Overflows);
        // Shrinking keeps the ratio of 60 to 30, so the first run stays twice the size of the
        // last.
        Assert.Equal(2 * sizes[^1], sizes[0], 0.01f);
    }

    [Fact]
    public void An_outline_rings_white_text_and_is_absent_without_one()
    {
        var request = Request("Merge!", new Vector2(300, 80), size: 48, alignment: TextAnchor.MiddleCenter);
        var plain = engine.Rasterize(engine.Layout(request), 2);
        Assert.Equal(0, Count(plain, dark: true));

        var outlined = engine.Rasterize(engine.Layout(request with { OutlineColor = Color.Hex("#5A3E2B"), OutlineWidth = 3 }), 2);
        Assert.True(Count(outlined, dark: true) > 500);
        Assert.True(Count(outlined, dark: false) > 500);
        // Along the middle row, ink starts and ends with outline, not with white.
        var row = outlined.Height / 2;
        // Takes the columns whose alpha is nearly full, which leaves the soft outer edge out of
        // the comparison.
        var opaque = Enumerable.Range(0, outlined.Width).Where(x => outlined.Rgba.Span[(row * outlined.Width + x) * 4 + 3] > 250).ToArray();
        Assert.True(IsDark(outlined, opaque[0], row) && IsDark(outlined, opaque[^1], row));
    }

    [Fact]
    public void Drawing_a_text_again_at_another_size_allocates_nothing_and_keeps_nothing_of_the_text_before()
    {
        var coins = engine.Layout(Request("+ 1.2k", new Vector2(240, 50), size: 30));
        var banner = engine.Layout(Request("A whole line of ink", new Vector2(600, 120), size: 60, alignment: TextAnchor.MiddleCenter));
        engine.Rasterize(coins, 0.5f);
        // ToArray copies the pixels, so later drawings cannot alter what the result is compared
        // with.
        var alone = engine.Rasterize(coins, 1).Rgba.ToArray();

        // The banner is larger and drawn at double scale, so it would leave ink around the short
        // text if the engine did not clear what it reuses.
        engine.Rasterize(banner, 2);
        // The counter covers this thread only, and nothing but the Rasterize call may stand
        // between the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var after = engine.Rasterize(coins, 1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The image has the size of the request's box times the scale, not that of the ink.
        Assert.Equal((240, 50), (after.Width, after.Height));
        Assert.Equal(alone, after.Rgba.ToArray());
        Assert.Contains(alone, b => b > 200);
    }

    /// <summary>
    /// Looks at the red byte alone, which is enough here: the outline #5A3E2B has red 90, under
    /// 120, and white has 255. Alpha is not checked, so pass opaque pixels only.
    /// </summary>
    static bool IsDark(TextImage image, int x, int y) => image.Rgba.Span[(y * image.Width + x) * 4] < 120;

    /// <summary>
    /// Counts nearly opaque pixels that are dark or white; those with red from 120 to 240 are
    /// blends and count as neither.
    /// </summary>
    static int Count(TextImage image, bool dark)
    {
        var n = 0;
        for (var i = 0; i < image.Rgba.Length; i += 4)
            if (image.Rgba.Span[i + 3] > 250 && (dark ? image.Rgba.Span[i] < 120 : image.Rgba.Span[i] > 240)) n++;
        return n;
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1, 1)]
    [InlineData(TextAnchor.UpperRight, 1, 0)]
    [InlineData(TextAnchor.LowerCenter, 0.5f, 1)]
    public void Alignment_places_the_ink_in_its_box(TextAnchor anchor, float alongX, float alongY)
    {
        var box = new Vector2(400, 200);
        var layout = engine.Layout(Request("Hi 12", box, size: 40, alignment: anchor));
        var image = engine.Rasterize(layout, 1);

        var (left, right, top, bottom) = InkBounds(image);
        // The free space is what the ink leaves of the box, and the anchor decides the share that
        // lies before it. Ink 100 wide in the box of 400 leaves 300, so a centred text should
        // start near 150, give or take 8.
        var freeX = box.X - (right - left);
        var freeY = box.Y - (bottom - top);
        Assert.InRange(left, freeX * alongX - 8, freeX * alongX + 8);
        // Vertically the line box holds room for accents and descenders, so allow for it.
        Assert.InRange(top, freeY * alongY - 22, freeY * alongY + 22);
    }

    /// <summary>
    /// Starts from reversed bounds so that the first ink pixel sets all four. Right and bottom are
    /// exclusive, so right minus left is the width; an image without ink returns the reversed
    /// bounds.
    /// </summary>
    static (int Left, int Right, int Top, int Bottom) InkBounds(TextImage image)
    {
        int left = image.Width, right = 0, top = image.Height, bottom = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                if (image.Rgba.Span[(y * image.Width + x) * 4 + 3] > 128)
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x + 1), Math.Min(top, y), Math.Max(bottom, y + 1));
        return (left, right, top, bottom);
    }

    [Fact]
    public void The_same_request_is_laid_out_once()
    {
        var request = Request("1,234 ∞", new Vector2(200, 50));

        // Sameness is checked by reference, so a layout computed twice with equal contents would
        // fail.
        Assert.Same(engine.Layout(request), engine.Layout(request));
        Assert.NotSame(engine.Layout(request), engine.Layout(request with { Text = "1,235 ∞" }));
    }

    /// <summary>
    /// Fails the test if the layout holds no ShapedText, so callers can read lines and runs
    /// directly.
    /// </summary>
    ShapedText Shape(TextRequest request) => Assert.IsType<ShapedText>(engine.Layout(request).Shaped);
}
