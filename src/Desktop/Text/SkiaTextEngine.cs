using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Platform;
using Menagerie.Engine.UI;
using SkiaSharp;

namespace Menagerie.Desktop.Text;

/// <summary>
/// Lays text out with real shaping and font fallback, and draws those layouts. Layouts are cached,
/// since a label asks again every time its box or colour might have changed.
/// </summary>
public sealed class SkiaTextEngine : ITextEngine, ITextRaster, IDisposable
{
    /// <summary>Shrinking to fit tries sizes this far apart.</summary>
    public const float ShrinkStep = 0.5f;
    /// <summary>No raster side grows past this, whatever the box and scale.</summary>
    public const int MaxPixels = 4096;

    const int LayoutCacheSize = 2048;
    const int ParagraphCacheSize = 512;
    const float Slack = 0.01f;

    readonly Lock gate = new();
    readonly FontSet fonts;
    readonly Shaper shaper;
    readonly LineBreaker breaker = new();
    readonly LruCache<TextRequest, TextLayout> layouts = new(LayoutCacheSize);
    readonly LruCache<ParagraphKey, Paragraph> paragraphs = new(ParagraphCacheSize);
    readonly SKFont[] drawFonts;
    readonly SKPaint paint = new() { IsAntialias = true };
    readonly TextCanvas raster = new();

    /// <summary>Where the build puts the fonts: assets/Fonts beside the program.</summary>
    public static string DefaultFontsFolder => Path.Combine(AppContext.BaseDirectory, "assets", "Fonts");

    /// <param name="fontsFolder">The folder with the game's font files, usually <see cref="DefaultFontsFolder"/>.</param>
    public SkiaTextEngine(string fontsFolder)
    {
        fonts = new FontSet(fontsFolder);
        shaper = new Shaper(fonts);
        drawFonts = new SKFont[fonts.Count];
        for (var i = 0; i < fonts.Count; i++)
        {
            drawFonts[i] = new SKFont(fonts[i].Typeface)
            {
                // Glyphs go exactly where the shaper put them, at any scale.
                Edging = SKFontEdging.Antialias,
                Hinting = SKFontHinting.None,
                Subpixel = true,
                LinearMetrics = true,
            };
        }
    }

    /// <summary>
    /// Every printable ASCII character, under a colour tag, and a word of each script the game speaks. The shaper's
    /// first look at a face's glyphs costs a few milliseconds, which a label's first showing would otherwise pay:
    /// the passive-income popup's first percentages took 4 ms to lay out, 0.2 once this had been laid out.
    /// </summary>
    static readonly string WarmUpSample = "<color=#8D8475>" + new string([.. Enumerable.Range(' ', '~' - ' ' + 1).Select(static c => (char)c)])
        + "</color> Привет Tiếng Việt ภาษาไทย 日本語 ひらがな カタカナ 한국어 中文 繁體";

    /// <summary>Lays out a sample of every script once, on whichever thread has time for it; see <see cref="WarmUpSample"/>.</summary>
    public void WarmUp() =>
        Layout(new TextRequest(WarmUpSample, Engine.UI.Text.DefaultFont, 30, new Vector2(600, 200), TextAnchor.MiddleCenter, Wrap: true,
            MinFontSize: 14, Color.White, Color.Clear, OutlineWidth: 0, LineSpacing: 1, RichText: true, Language: "en"));

    public TextLayout Layout(in TextRequest request)
    {
        lock (gate)
        {
            if (layouts.TryGet(request, out var cached)) return cached;
            var layout = Make(request);
            layouts.Add(request, layout);
            return layout;
        }
    }

    TextLayout Make(in TextRequest request)
    {
        var paragraph = ParagraphOf(request);
        var pad = MathF.Max(0, request.OutlineWidth);
        var width = request.Box.X - 2 * pad;
        var height = request.Box.Y - 2 * pad;
        var size = request.FontSize;
        var min = MathF.Min(request.MinFontSize, size);
        var spacing = request.LineSpacing;
        var overflows = false;

        if (width <= 0 || height <= 0)
        {
            // No room at all, as before the box is first measured: one line per paragraph.
            breaker.Break(paragraph, size, float.PositiveInfinity, wrap: false, splitLongWords: false);
            overflows = true;
        }
        else if (!Fits(paragraph, size, width, height, request.Wrap, spacing))
        {
            var steps = (int)MathF.Ceiling((size - min) / ShrinkStep);
            float Step(int k) => MathF.Max(size - k * ShrinkStep, min);
            if (steps > 0 && Fits(paragraph, Step(steps), width, height, request.Wrap, spacing))
            {
                // The largest step that fits: the first that fits, counting down from the full size.
                int low = 1, high = steps;
                while (low < high)
                {
                    var mid = (low + high) / 2;
                    if (Fits(paragraph, Step(mid), width, height, request.Wrap, spacing)) high = mid;
                    else low = mid + 1;
                }
                size = Step(low);
                Fits(paragraph, size, width, height, request.Wrap, spacing);
            }
            else
            {
                size = min;
                overflows = true;
                // Still too big: split words rather than let them run out of the box.
                breaker.Break(paragraph, size, width, request.Wrap, splitLongWords: true);
            }
        }

        var shaped = Place(paragraph, request, size, pad, out var inkSize);
        return new TextLayout(request, inkSize, size, breaker.Lines.Count, overflows, shaped)
        {
            MissingGlyphs = paragraph.MissingGlyphs,
        };
    }

    Paragraph ParagraphOf(in TextRequest request)
    {
        var key = new ParagraphKey(request.Text ?? "", request.Font ?? Engine.UI.Text.DefaultFont, request.RichText, request.Language ?? "en",
            request.FontSize);
        if (!paragraphs.TryGet(key, out var paragraph))
        {
            paragraph = shaper.Shape(RichText.Parse(key.Text, key.RichText), key.Font, key.Language, key.FontSize);
            paragraphs.Add(key, paragraph);
        }
        return paragraph;
    }

    /// <summary>A line is as tall as the faces in use at its largest size; spacing stretches all but the last.</summary>
    float BlockHeight(Paragraph paragraph, float size, float spacing)
    {
        var lines = breaker.Lines;
        var height = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = (paragraph.Ascent + paragraph.Descent) * size * paragraph.LineScale(lines[i].Start, lines[i].End);
            height += i < lines.Count - 1 ? line * spacing : line;
        }
        return height;
    }

    bool Fits(Paragraph paragraph, float size, float width, float height, bool wrap, float spacing)
    {
        breaker.Break(paragraph, size, width, wrap, splitLongWords: false);
        return breaker.AllFit && BlockHeight(paragraph, size, spacing) <= height + Slack;
    }

    /// <summary>Places the broken lines in the box as the alignment says.</summary>
    ShapedText Place(Paragraph paragraph, in TextRequest request, float size, float pad, out Vector2 inkSize)
    {
        var lines = breaker.Lines;
        var (alongX, alongY) = Fractions(request.Alignment);
        var width = request.Box.X - 2 * pad;
        var height = request.Box.Y - 2 * pad;
        var blockHeight = BlockHeight(paragraph, size, request.LineSpacing);
        var lineTop = pad + (height - blockHeight) * alongY;
        inkSize = lines.Count == 0 ? Vector2.Zero : new Vector2(breaker.MaxWidth + 2 * pad, blockHeight + 2 * pad);

        var runs = new List<GlyphRun>();
        var glyphs = paragraph.Glyphs;
        var palette = paragraph.Text.Palette;
        var g = 0;
        for (var line = 0; line < lines.Count; line++)
        {
            var (start, end) = lines[line];
            var x = pad + (width - paragraph.Width(start, end) * size) * alongX;
            var lineScale = paragraph.LineScale(start, end);
            var baseline = lineTop + paragraph.Ascent * size * lineScale;
            lineTop += (paragraph.Ascent + paragraph.Descent) * size * lineScale * request.LineSpacing;
            while (g < glyphs.Length && glyphs[g].Cluster < start) g++;
            while (g < glyphs.Length && glyphs[g].Cluster < end)
            {
                var first = g;
                var face = glyphs[g].Face;
                var slot = glyphs[g].ColorSlot;
                var scale = glyphs[g].Scale;
                while (g < glyphs.Length && glyphs[g].Cluster < end && glyphs[g].Face == face && glyphs[g].ColorSlot == slot
                    && glyphs[g].Scale == scale) g++;
                var ids = new ushort[g - first];
                var points = new SKPoint[g - first];
                var clusters = new int[g - first];
                for (var k = first; k < g; k++)
                {
                    var glyph = glyphs[k];
                    ids[k - first] = glyph.Glyph;
                    clusters[k - first] = glyph.Cluster;
                    points[k - first] = new SKPoint(x + glyph.OffsetX * size, baseline - glyph.OffsetY * size);
                    x += glyph.Advance * size;
                }
                runs.Add(new GlyphRun(face, size * scale, ids, points, clusters, slot < 0 ? request.Color : palette[slot]));
            }
        }
        return new ShapedText(paragraph.Text.Plain, [.. lines], size, [.. runs], request.OutlineColor, request.OutlineWidth);
    }

    static (float X, float Y) Fractions(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (0, 0),
        TextAnchor.UpperCenter => (0.5f, 0),
        TextAnchor.UpperRight => (1, 0),
        TextAnchor.MiddleLeft => (0, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1, 0.5f),
        TextAnchor.LowerLeft => (0, 1),
        TextAnchor.LowerCenter => (0.5f, 1),
        _ => (1, 1),
    };

    /// <summary>The pixels are the engine's own and stay valid until the next call.</summary>
    public TextImage Rasterize(TextLayout layout, float pixelsPerUnit)
    {
        var box = layout.Request.Box;
        var scale = MathF.Min(pixelsPerUnit, MathF.Min(MaxPixels / MathF.Max(box.X, 1), MaxPixels / MathF.Max(box.Y, 1)));
        var width = Math.Clamp((int)MathF.Ceiling(box.X * scale), 1, MaxPixels);
        var height = Math.Clamp((int)MathF.Ceiling(box.Y * scale), 1, MaxPixels);
        lock (gate)
        {
            var canvas = raster.Begin(width, height);
            if (layout.Shaped is ShapedText shaped && shaped.Runs.Length > 0)
            {
                canvas.Scale(scale);
                DrawTo(canvas, shaped);
            }
            return new TextImage(width, height, raster.End(width, height));
        }
    }

    /// <summary>Draws a shaped text on a canvas whose units are canvas units, the box's top left at the origin.</summary>
    internal void DrawTo(SKCanvas canvas, ShapedText shaped)
    {
        var blobs = shaped.Blobs ??= Blobs(shaped);
        if (shaped.OutlineWidth > 0 && shaped.OutlineColor.A > 0)
        {
            // The whole outline goes first, so no glyph's outline covers its neighbour's fill.
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = shaped.OutlineWidth * 2;
            paint.StrokeJoin = SKStrokeJoin.Round;
            paint.StrokeCap = SKStrokeCap.Round;
            paint.Color = ToSkia(shaped.OutlineColor);
            foreach (var blob in blobs)
                if (blob is not null) canvas.DrawText(blob, 0, 0, paint);
        }
        paint.Style = SKPaintStyle.Fill;
        for (var i = 0; i < blobs.Length; i++)
        {
            if (blobs[i] is not { } blob) continue;
            paint.Color = ToSkia(shaped.Runs[i].Color);
            canvas.DrawText(blob, 0, 0, paint);
        }
    }

    /// <summary>One blob per run, made once per layout: the canvas scale, not the blob, changes with the size drawn.</summary>
    SKTextBlob?[] Blobs(ShapedText shaped)
    {
        var blobs = new SKTextBlob?[shaped.Runs.Length];
        using var builder = new SKTextBlobBuilder();
        for (var i = 0; i < blobs.Length; i++)
        {
            var run = shaped.Runs[i];
            var font = drawFonts[run.Face];
            font.Size = run.FontSize;
            builder.AddPositionedRun(run.Glyphs, font, run.Positions);
            blobs[i] = builder.Build();
        }
        return blobs;
    }

    static SKColor ToSkia(Color c)
    {
        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
        return new SKColor(B(c.R), B(c.G), B(c.B), B(c.A));
    }

    public void Dispose()
    {
        lock (gate)
        {
            layouts.Clear();
            paragraphs.Clear();
            foreach (var font in drawFonts) font.Dispose();
            paint.Dispose();
            raster.Dispose();
            shaper.Dispose();
            fonts.Dispose();
        }
    }
}
