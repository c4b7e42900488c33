/*
 * Shape turns a styled text into a Paragraph in stages that each rely on the one before. PickFaces
 * gives each grapheme a face, KeepWordsInOneFace evens these out over words, and ShapeRun sends
 * each stretch of equal face, colour and size through HarfBuzz. The clusters that come back then
 * decide the pen positions and the places where a line may break. The buffer, the glyph list and
 * the language cache are reused between calls, so calls must not overlap.
 */
using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Menagerie.Desktop.Text;

/// <summary>
/// Turns a styled text into shaped glyphs: picks a face for each character, keeps words in one face
/// where it can, and shapes each run with its own face.
/// </summary>
sealed class Shaper(FontSet fonts) : IDisposable
{
    const sbyte NoFace = -1;

    readonly Buffer buffer = new();
    readonly Dictionary<string, Language> languages = [];
    readonly List<ShapedGlyph> glyphs = [];

    public Paragraph Shape(StyledText text, string font, string language, float fontSize)
    {
        var plain = text.Plain;
        var n = plain.Length;
        var order = fonts.FallbackOrder(fonts.IndexOf(font));
        var faceOf = new sbyte[n];
        var graphemeStart = new bool[n + 1];
        var missing = PickFaces(plain, order, faceOf, graphemeStart);
        KeepWordsInOneFace(plain, order, faceOf, graphemeStart);

        glyphs.Clear();
        var clusterStart = new bool[n + 1];
        for (var start = 0; start < n;)
        {
            var face = faceOf[start];
            var slot = text.ColorSlot(start);
            var factor = text.SizeFactor(start, fontSize);
            // A run ends where face, colour or size changes, because a shaped glyph carries just
            // one of each.
            var end = start + 1;
            while (end < n && faceOf[end] == face && text.ColorSlot(end) == slot && text.SizeFactor(end, fontSize) == factor) end++;
            // Characters without a face, such as line feeds and zero-width spaces, are never
            // shaped. Their grapheme starts stand in for clusters so that lines can still break
            // around them.
            if (face == NoFace)
                for (var i = start; i < end; i++) clusterStart[i] = graphemeStart[i];
            else
                ShapeRun(plain, start, end - start, face, slot, factor, language, clusterStart);
            start = end;
        }
        clusterStart[n] = true;

        var prefix = new float[n + 1];
        // Each advance is first stored one past its cluster's first character, then summed.
        // Advances of 0.5, 0.6 and 0.4 at clusters 0, 1 and 3 of four characters give 0, 0.5, 1.1,
        // 1.1, 1.5.
        foreach (var g in glyphs) prefix[g.Cluster + 1] += g.Advance;
        for (var i = 0; i < n; i++) prefix[i + 1] += prefix[i];

        var breaks = new BreakKind[n + 1];
        breaks[0] = BreakKind.Allowed;
        for (var i = 1; i <= n; i++)
        {
            // The order of the tests matters: a line feed always forces a break, and the inside of
            // a cluster is ruled out before the break rules see it, so a ligature is not cut. The
            // end of the text is never Allowed.
            breaks[i] = plain[i - 1] == '\n' ? BreakKind.Mandatory
                : !clusterStart[i] ? BreakKind.Inside
                : i < n && BreakRules.CanBreakBetween(plain[i - 1], plain[i]) ? BreakKind.Allowed
                : BreakKind.Cluster;
        }

        float ascent = 0, descent = 0;
        var used = new bool[fonts.Count];
        foreach (var f in faceOf) if (f != NoFace) used[f] = true;
        // An empty or wholly invisible text uses no face, so the requested one supplies the line's
        // height.
        if (Array.IndexOf(used, true) < 0) used[order[0]] = true;
        for (var i = 0; i < used.Length; i++)
        {
            if (!used[i]) continue;
            ascent = MathF.Max(ascent, fonts[i].Ascent);
            descent = MathF.Max(descent, fonts[i].Descent);
        }
        float[]? factors = null;
        if (text.SizeOf is not null)
        {
            factors = new float[n];
            for (var i = 0; i < n; i++) factors[i] = text.SizeFactor(i, fontSize);
        }
        // The glyphs are copied because the next call clears the list.
        return new Paragraph(text, [.. glyphs], prefix, breaks, factors, ascent, descent, missing);
    }

    /// <summary>The first face that can draw each whole grapheme; returns how many none can.</summary>
    int PickFaces(string plain, ReadOnlySpan<byte> order, sbyte[] faceOf, bool[] graphemeStart)
    {
        var missing = 0;
        for (var i = 0; i < plain.Length;)
        {
            // A grapheme is a letter with its combining marks; giving it one face lets the shaper
            // place the marks on the letter.
            var length = StringInfo.GetNextTextElementLength(plain.AsSpan(i));
            graphemeStart[i] = true;
            var face = NoFace;
            // Invisible graphemes keep NoFace and do not count as missing.
            if (!IsInvisible(plain, i, length))
            {
                face = FirstCovering(plain, i, length, order, baseOnly: false);
                if (face == NoFace)
                {
                    // Counted even when the base letter can still be drawn below.
                    missing++;
                    // Draw what we can of it, say the letter without an unusual mark.
                    face = FirstCovering(plain, i, length, order, baseOnly: true);
                }
            }
            faceOf.AsSpan(i, length).Fill(face);
            i += length;
        }
        // This end mark stops the search for the next grapheme in Unify from running past the
        // text.
        graphemeStart[plain.Length] = true;
        return missing;
    }

    static bool IsInvisible(string plain, int start, int length)
    {
        foreach (var rune in plain.AsSpan(start, length).EnumerateRunes())
            if (!BreakRules.IsInvisible(rune.Value)) return false;
        return true;
    }

    sbyte FirstCovering(string plain, int start, int length, ReadOnlySpan<byte> order, bool baseOnly)
    {
        foreach (var face in order)
            if (Covers(fonts[face], plain, start, length, baseOnly)) return (sbyte)face;
        return NoFace;
    }

    /// <summary>
    /// Invisible characters need no glyph. With baseOnly the first visible character decides alone,
    /// and its marks are not looked at.
    /// </summary>
    static bool Covers(FontFace face, string plain, int start, int length, bool baseOnly)
    {
        foreach (var rune in plain.AsSpan(start, length).EnumerateRunes())
        {
            if (BreakRules.IsInvisible(rune.Value)) continue;
            if (!face.Has(rune.Value)) return false;
            if (baseOnly) return true;
        }
        return true;
    }

    /// <summary>
    /// Letters of one face next to letters of another look patched, so a stretch of alphabetic text
    /// moves to the first face that can draw all of it; failing that, each word does.
    /// </summary>
    void KeepWordsInOneFace(string plain, ReadOnlySpan<byte> order, sbyte[] faceOf, bool[] graphemeStart)
    {
        for (var start = 0; start < plain.Length;)
        {
            // Tabs and zero-width spaces have no face but still belong to a stretch. Any other
            // character without a face ends it.
            if (!IsAlphabetic(plain[start]) || faceOf[start] == NoFace && !BreakRules.IsBreakingSpace(plain[start]))
            {
                start++;
                continue;
            }
            var end = start + 1;
            while (end < plain.Length && IsAlphabetic(plain[end]) && (faceOf[end] != NoFace || BreakRules.IsBreakingSpace(plain[end]))) end++;
            if (!Unify(plain, start, end, order, faceOf, graphemeStart))
            {
                // Each word is tried alone, so one that no single face can draw keeps its mixture
                // without holding back its neighbours.
                for (var word = start; word < end;)
                {
                    var wordEnd = word;
                    while (wordEnd < end && !BreakRules.IsBreakingSpace(plain[wordEnd])) wordEnd++;
                    if (wordEnd > word) Unify(plain, word, wordEnd, order, faceOf, graphemeStart);
                    word = wordEnd + 1;
                }
            }
            start = end;
        }
    }

    /// <summary>
    /// Returns true when the range is in one face already or could be moved to one, and false with
    /// the faces untouched. With faces 0, 1, 0 on three letters, where face 0 lacks the second and
    /// face 1 has all three, the range becomes 1, 1, 1.
    /// </summary>
    bool Unify(string plain, int start, int end, ReadOnlySpan<byte> order, sbyte[] faceOf, bool[] graphemeStart)
    {
        var first = NoFace;
        var mixed = false;
        for (var i = start; i < end; i++)
        {
            // A space looks the same in every face, so one from another face patches nothing.
            if (faceOf[i] == NoFace || char.IsWhiteSpace(plain[i])) continue;
            if (first == NoFace) first = faceOf[i];
            else if (faceOf[i] != first) mixed = true;
        }
        if (!mixed) return true;
        foreach (var face in order)
        {
            var all = true;
            for (var i = start; i < end && all; i++)
            {
                // Coverage is tested per whole grapheme, from its first character, so marks count
                // too.
                if (!graphemeStart[i] || faceOf[i] == NoFace) continue;
                var length = 1;
                while (!graphemeStart[i + length]) length++;
                all = Covers(fonts[face], plain, i, length, baseOnly: false);
            }
            if (!all) continue;
            // Characters without a face stay that way, which keeps them out of shaping.
            for (var i = start; i < end; i++)
                if (faceOf[i] != NoFace) faceOf[i] = (sbyte)face;
            return true;
        }
        return false;
    }

    /// <summary>Text that is spelled in words: neither Chinese, Japanese, Korean, Thai nor a line feed.</summary>
    static bool IsAlphabetic(char c) =>
        c != '\n' && !BreakRules.BreaksAnywhere(c)
        && c is not (>= '\u0E00' and <= '\u0E7F') and not (>= '\u1100' and <= '\u11FF')
        and not (>= '\uAC00' and <= '\uD7AF') and not (>= '\u3130' and <= '\u318F');

    void ShapeRun(string plain, int start, int length, sbyte face, short slot, float factor, string language, bool[] clusterStart)
    {
        var font = fonts[face];
        buffer.ClearContents();
        // HarfBuzz gets the whole text with a range, so the clusters it reports index the whole
        // text and can be used below as they are.
        buffer.AddUtf16(plain, start, length);
        buffer.Direction = Direction.LeftToRight;
        buffer.Language = LanguageOf(language);
        // This fills in only what is still unset, here the script. The fixed left-to-right
        // direction keeps clusters rising, as Paragraph expects its glyphs in character order.
        buffer.GuessSegmentProperties();
        font.Shaper.Shape(buffer);
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        // From font units to ems of the text's own size: with 1000 units to the em, an advance of
        // 500 at factor 2 becomes 1.
        var scale = font.EmScale * factor;
        for (var g = 0; g < infos.Length; g++)
        {
            var cluster = (int)infos[g].Cluster;
            // Marked before the skip below, so a cluster whose glyph is left out still counts as a
            // place to split.
            clusterStart[cluster] = true;
            // A glyph the face lacks after all is left out rather than drawn as a box.
            if (infos[g].Codepoint == 0) continue;
            var p = positions[g];
            glyphs.Add(new ShapedGlyph((ushort)infos[g].Codepoint, (byte)face, slot, factor, cluster,
                p.XAdvance * scale, p.XOffset * scale, p.YOffset * scale));
        }
    }

    Language LanguageOf(string code)
    {
        // Cached under the game's code, not the tag. The language lets a font choose regional
        // forms of the same ideograph.
        if (!languages.TryGetValue(code, out var language))
        {
            // The game's own codes, where they differ from the standard tags.
            var tag = code switch
            {
                "sc" => "zh-Hans",
                "tc" => "zh-Hant",
                "br" => "pt-BR",
                "vn" => "vi",
                _ => code,
            };
            languages[code] = language = new Language(tag);
        }
        return language;
    }

    /// <summary>
    /// Frees what was created here; the fonts were handed in and are left alone.
    /// </summary>
    public void Dispose()
    {
        buffer.Dispose();
        foreach (var language in languages.Values) language.Dispose();
    }
}
