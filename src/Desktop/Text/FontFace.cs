using HarfBuzzSharp;
using SkiaSharp;
using HbFont = HarfBuzzSharp.Font;

namespace Menagerie.Desktop.Text;

/// <summary>One font file, opened once for shaping (HarfBuzz) and once for drawing (Skia).</summary>
sealed class FontFace : IDisposable
{
    // 0 = not asked yet, 1 = has a glyph, 2 = has none; one byte per character of the basic plane.
    readonly byte[] basicPlane = new byte[0x10000];
    readonly Dictionary<int, bool> astral = [];
    readonly Blob blob;
    readonly Face face;

    public FontFace(string name, string path)
    {
        Name = name;
        blob = Blob.FromFile(path);
        face = new Face(blob, 0);
        Shaper = new HbFont(face);
        var upem = face.UnitsPerEm;
        // Shape in font units so a result is valid at any size: divide by the em and scale.
        Shaper.SetScale(upem, upem);
        EmScale = 1f / upem;
        Typeface = SKTypeface.FromFile(path) ?? throw new InvalidDataException($"Skia cannot read the font {path}");
        Shaper.TryGetHorizontalFontExtents(out var extents);
        Ascent = extents.Ascender * EmScale;
        Descent = -extents.Descender * EmScale;
    }

    public string Name { get; }
    public HbFont Shaper { get; }
    public SKTypeface Typeface { get; }
    /// <summary>Turns the shaper's font units into ems.</summary>
    public float EmScale { get; }
    /// <summary>Above the baseline, in ems.</summary>
    public float Ascent { get; }
    /// <summary>Below the baseline, in ems, positive.</summary>
    public float Descent { get; }

    public bool Has(int codepoint)
    {
        if (codepoint < 0x10000)
        {
            var known = basicPlane[codepoint];
            if (known == 0) basicPlane[codepoint] = known = Shaper.TryGetGlyph(codepoint, out _) ? (byte)1 : (byte)2;
            return known == 1;
        }
        if (!astral.TryGetValue(codepoint, out var has)) astral[codepoint] = has = Shaper.TryGetGlyph(codepoint, out _);
        return has;
    }

    public void Dispose()
    {
        Typeface.Dispose();
        Shaper.Dispose();
        face.Dispose();
        blob.Dispose();
    }
}
