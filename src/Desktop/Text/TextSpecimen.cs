/*
 * Draws each entry of TextSamples as a row of language name and game line, then two coloured
 * panels with outlined and tagged text, and saves the picture as a PNG. Render works in canvas
 * units on a surface scaled by two, and moves a running y down the page. Request builds a text
 * request without a box, and Draw supplies the box, has the engine lay the text out and paints it
 * at its place.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.UI;
using SkiaSharp;

namespace Menagerie.Desktop.Text;

/// <summary>
/// A picture of every language the game speaks, drawn by the game's own text engine: the quickest way
/// to see that each glyph is there, Thai is shaped and nothing is clipped.
/// </summary>
public static class TextSpecimen
{
    const float Width = 750;
    const float Margin = 24;
    const float RowHeight = 78;
    const float NameWidth = 150;
    const float Scale = 2;

    static readonly Color Panel = Color.Hex("#FFF6E3");
    static readonly Color Inset = Color.Hex("#EBD9B4");
    static readonly Color Ink = Color.Hex("#5A3E2B");
    static readonly Color Go = Color.Hex("#62C93F");
    static readonly Color Coin = Color.Hex("#FFC93C");

    /// <summary>Draws the specimen at twice the canvas scale into a PNG file.</summary>
    public static void Render(string fontsFolder, string pngPath)
    {
        using var engine = new SkiaTextEngine(fontsFolder);
        var samples = TextSamples.All;
        // Two rows beyond the samples make room for the panels: fifteen samples give 48 + 78 × 17
        // = 1374 units, so a picture 1500 × 2748 pixels.
        var height = Margin * 2 + RowHeight * (samples.Count + 2);
        var info = new SKImageInfo((int)(Width * Scale), (int)(height * Scale), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Scale(Scale);
        canvas.Clear(ToSkia(Panel));

        var y = Margin;
        using var band = new SKPaint { IsAntialias = true, Color = ToSkia(Inset) };
        for (var i = 0; i < samples.Count; i++, y += RowHeight)
        {
            var sample = samples[i];
            // Odd rows get a band that reaches half a margin past the text on both sides, from 12
            // to 738. It is drawn first so the text lies over it.
            if (i % 2 == 1) canvas.DrawRoundRect(Margin / 2, y, Width - Margin, RowHeight, 14, 14, band);
            Draw(engine, canvas, new Vector2(Margin, y), new Vector2(NameWidth - 12, RowHeight),
                Request(sample.Name, sample.Font, sample.Language, 20, TextAnchor.MiddleLeft, Ink));
            Draw(engine, canvas, new Vector2(Margin + NameWidth, y), new Vector2(Width - 2 * Margin - NameWidth, RowHeight),
                Request(sample.Line, sample.Font, sample.Language, 24, TextAnchor.MiddleLeft, Ink));
        }

        // The look on colour: white with an ink outline, and a tagged span.
        using var button = new SKPaint { IsAntialias = true, Color = ToSkia(Go) };
        // The loop has left y just below the last sample. Each panel is 375 - 36 = 339 units wide,
        // so the left one spans 24 to 363 and the right one 387 to 726, a margin's width apart.
        canvas.DrawRoundRect(Margin, y + 6, Width / 2 - Margin * 1.5f, RowHeight * 2 - 12, 28, 28, button);
        Draw(engine, canvas, new Vector2(Margin, y + 6), new Vector2(Width / 2 - Margin * 1.5f, RowHeight * 2 - 12),
            Request("Merge! ×2 ∞", Engine.UI.Text.DefaultFont, "en", 44, TextAnchor.MiddleCenter, Color.White) with
            { OutlineColor = Ink, OutlineWidth = 3 });
        using var coin = new SKPaint { IsAntialias = true, Color = ToSkia(Coin) };
        var right = Width / 2 + Margin / 2;
        canvas.DrawRoundRect(right, y + 6, Width / 2 - Margin * 1.5f, RowHeight * 2 - 12, 28, 28, coin);
        Draw(engine, canvas, new Vector2(right, y + 6), new Vector2(Width / 2 - Margin * 1.5f, RowHeight * 2 - 12),
            Request("コイン <size=44><color=#F2594B>+1,234</color></size>\nรวม\u200Bสัตว์ <color=#3FA9F5>∞</color>", Engine.UI.Text.DefaultFont, "ja", 36,
                TextAnchor.MiddleCenter, Color.White) with
            { OutlineColor = Ink, OutlineWidth = 3 });

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(pngPath);
        png.SaveTo(file);
    }

    /// <summary>
    /// The box is zero here and must be replaced before layout, as Draw does; with no room the
    /// engine would neither wrap nor shrink the text.
    /// </summary>
    static TextRequest Request(string text, string font, string language, float size, TextAnchor alignment, Color color) =>
        new(text, font, size, Vector2.Zero, alignment, Wrap: true, MinFontSize: 14, color, Color.Clear, 0, LineSpacing: 1,
            RichText: true, language);

    static void Draw(SkiaTextEngine engine, SKCanvas canvas, Vector2 at, Vector2 box, TextRequest request)
    {
        var layout = engine.Layout(request with { Box = box });
        if (layout.Shaped is not ShapedText shaped) return;
        // Glyph positions count from the box's own top left, so the canvas moves there. Restoring
        // it keeps one text's shift from adding to the next.
        canvas.Save();
        canvas.Translate(at.X, at.Y);
        engine.DrawTo(canvas, shaped);
        canvas.Restore();
    }

    /// <summary>
    /// The cast drops the fraction, so 0.5 becomes 127. Channels must lie within 0 to 1, as nothing
    /// clamps them here.
    /// </summary>
    static SKColor ToSkia(Color c) => new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
}
