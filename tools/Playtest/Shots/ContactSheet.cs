/*
 * Decodes the pictures, sizes one common cell from the tallest of them, and draws them row by row
 * onto a single PNG. Nothing is written when no picture can be decoded.
 */
using SkiaSharp;

namespace Menagerie.Playtest.Shots;

/// <summary>Lays a folder's pictures out on one sheet, each with its name under it, for looking over a set at once.</summary>
public static class ContactSheet
{
    public static void Make(IReadOnlyList<string> pictures, string path, int cellWidth = 300, int columns = 5)
    {
        if (pictures.Count == 0) return;
        // Decode gives null for a file it can't read, and such a file is dropped here without a
        // gap on the sheet.
        var images = pictures.Select(p => (Name: Path.GetFileNameWithoutExtension(p), Bitmap: SKBitmap.Decode(p))).Where(x => x.Bitmap is not null).ToList();
        if (images.Count == 0) return;
        float aspect = images.Max(i => i.Bitmap.Height / (float)i.Bitmap.Width);
        // The tallest shape sets the height for all cells, plus 30 pixels for the name: at width
        // 300 and aspect 2 a cell is 630 high.
        int cellHeight = (int)(cellWidth * aspect) + 30;
        // Rounds up, so 7 pictures in 5 columns take (7 + 4) / 5 = 2 rows.
        int rows = (images.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(cellWidth * Math.Min(columns, images.Count), cellHeight * rows);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xF4, 0xEE, 0xE2));
        using var font = new SKFont(SKTypeface.Default, 16);
        using var ink = new SKPaint { Color = new SKColor(0x5A, 0x3E, 0x2B), IsAntialias = true };
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < images.Count; i++)
        {
            var (name, bitmap) = images[i];
            int x = i % columns * cellWidth, y = i / columns * cellHeight;
            // The smaller ratio keeps the whole picture inside the cell: 600 by 1200 in a 300 by
            // 630 cell gives min(0.483, 0.492), so it is drawn 290 by 580.
            float k = Math.Min((cellWidth - 10f) / bitmap.Width, (cellHeight - 40f) / bitmap.Height);
            var dest = SKRect.Create(x + (cellWidth - bitmap.Width * k) / 2, y + 5, bitmap.Width * k, bitmap.Height * k);
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            canvas.DrawText(name, x + 8, y + cellHeight - 10, SKTextAlign.Left, font, ink);
            bitmap.Dispose();
        }
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }
}
