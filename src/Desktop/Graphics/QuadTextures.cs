using System.Diagnostics;
using Menagerie.Desktop.Text;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.UI;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Finds the atlas picture for each sprite and text quad, rasterising vector sprites, texts and model portraits
/// at the scale they are drawn. When a frame has spent its rasterising budget, a picture already cached at a
/// nearby scale stands in until a later frame draws the exact one.
/// </summary>
sealed class QuadTextures : IDisposable
{
    const double BudgetMilliseconds = 6;
    static readonly double TicksPerMillisecond = Stopwatch.Frequency / 1000.0;

    readonly AtlasCache<(int Sprite, int Bucket)> sprites;
    readonly AtlasCache<(TextLayout Layout, int Bucket)> texts;
    readonly SvgRasterizer svg = new();
    readonly ITextRaster textRaster;
    readonly PortraitRenderer portraits;
    readonly RenderStats stats;
    long spentTicks;

    public QuadTextures(GL gl, ITextRaster textRaster, PortraitRenderer portraits, RenderStats stats, int pageSize = 2048)
    {
        this.textRaster = textRaster;
        this.portraits = portraits;
        this.stats = stats;
        sprites = new(gl, pageSize, maxPages: 6, keepSeconds: 30);
        texts = new(gl, pageSize, maxPages: 4, keepSeconds: 3);
    }

    public int SpritePages => sprites.PageCount;
    public int TextPages => texts.PageCount;
    public int CachedTexts => texts.Count;

    public void BeginFrame(double now)
    {
        spentTicks = 0;
        sprites.Sweep(now);
        texts.Sweep(now);
    }

    bool OverBudget => spentTicks > BudgetMilliseconds * TicksPerMillisecond;

    public AtlasEntry? Resolve(in Quad q, double now) => q.Kind switch
    {
        QuadKind.Sprite when q.Source is Sprite s => Sprite(s, q.Scale, now),
        QuadKind.Text when q.Source is TextLayout l => Text(l, q.Scale, now),
        _ => null,
    };

    AtlasEntry? Sprite(Sprite s, float scale, double now)
    {
        if (s.Size.X <= 0 || s.Size.Y <= 0) return null;
        int bucket = ScaleBucket.Of(scale > 0 ? scale : 1);
        // Huge pictures are drawn at the largest scale a page holds and magnified from there.
        while (bucket > -40 && MathF.Max(s.Size.X, s.Size.Y) * ScaleBucket.Scale(bucket) > sprites.MaxSide) bucket--;
        if (sprites.TryGet((s.Id, bucket), now, out var hit)) return hit;
        if (OverBudget && Nearby(sprites, s.Id, bucket, now) is { } near) return near;

        float k = ScaleBucket.Scale(bucket);
        int w = Math.Max(1, (int)MathF.Ceiling(s.Size.X * k)), h = Math.Max(1, (int)MathF.Ceiling(s.Size.Y * k));
        long start = Stopwatch.GetTimestamp();
        AtlasEntry? entry = null;
        if (s.Source == SpriteSource.Model)
        {
            entry = sprites.Allocate((s.Id, bucket), w, h, now);
            if (!portraits.Render(s, entry, k)) entry = null;
        }
        else if (svg.Rasterize(s, w, h, out var rgba))
        {
            entry = sprites.Allocate((s.Id, bucket), w, h, now);
            sprites.Upload(entry, rgba);
        }
        spentTicks += Stopwatch.GetTimestamp() - start;
        stats.Rasterised++;
        return entry;
    }

    AtlasEntry? Text(TextLayout layout, float scale, double now)
    {
        int bucket = ScaleBucket.Of(scale > 0 ? scale : 1);
        if (texts.TryGet((layout, bucket), now, out var hit)) return hit;
        if (OverBudget && Nearby(texts, layout, bucket, now) is { } near) return near;

        long start = Stopwatch.GetTimestamp();
        var image = textRaster.Rasterize(layout, ScaleBucket.Scale(bucket));
        AtlasEntry? entry = null;
        if (image.Width > 0 && image.Height > 0 && image.Width <= texts.MaxSide && image.Height <= texts.MaxSide
            && image.Rgba.Length >= image.Width * image.Height * 4)
        {
            entry = texts.Allocate((layout, bucket), image.Width, image.Height, now);
            texts.Upload(entry, image.Rgba.Span);
        }
        spentTicks += Stopwatch.GetTimestamp() - start;
        stats.Rasterised++;
        return entry;
    }

    static AtlasEntry? Nearby<T>(AtlasCache<(T, int)> cache, T key, int bucket, double now) where T : notnull
    {
        // Larger first: shrinking a picture a little looks better than blowing it up.
        for (int d = 1; d <= 4; d++)
        {
            if (cache.TryGet((key, bucket + d), now, out var up)) return up;
            if (cache.TryGet((key, bucket - d), now, out var down)) return down;
        }
        return null;
    }

    public void Dispose()
    {
        sprites.Dispose();
        texts.Dispose();
        svg.Dispose();
    }
}
