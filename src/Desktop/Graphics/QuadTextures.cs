using System.Diagnostics;
using Menagerie.Desktop.Text;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Finds the atlas picture for each sprite and text quad, rasterising vector sprites, texts and model portraits
/// at the scale they are drawn. When a frame has spent its rasterising budget, a picture already cached at a
/// nearby scale stands in until a later frame draws the exact one; a picture with no stand-in waits for a later
/// frame, so a screen full of new pictures (an album of portraits) fills in over a few frames instead of stopping
/// one. A model portrait waits, the same way, while its model's meshes are built on a worker thread, and one on its
/// way through sizes (a popup opening) is shown at a size it has already until it holds one size. A quad that its
/// clip hides entirely is never rasterised.
/// </summary>
sealed class QuadTextures : IDisposable
{
    /// <summary>
    /// What a frame may spend rasterising. A picture starts only if what the last ones of its kind cost still fits,
    /// or while the frame has spent under a quarter of this, so one dearer than the whole budget (a portrait costs a
    /// whole model drawn, 2 to 9 ms) still gets its turn early in a frame rather than on top of a full one.
    /// </summary>
    const double BudgetMilliseconds = 4;
    static readonly long BudgetTicks = (long)(BudgetMilliseconds * Stopwatch.Frequency / 1000);
    const int MinPageSize = 1024;

    readonly AtlasCache<(int Sprite, int Bucket)> sprites;
    readonly AtlasCache<(TextLayout Layout, int Bucket)> texts;
    readonly SvgRasterizer svg = new();
    readonly ITextRaster textRaster;
    readonly PortraitRenderer portraits;
    readonly RenderStats stats;
    long spentTicks;
    // What a text and a portrait have cost lately, as running averages.
    long textTicks, portraitTicks;
    // The frame each portrait size was last asked for: a portrait costs a whole model drawn, so while a quad grows or
    // shrinks through sizes (a popup opening), a size drawn already stands in until one size is asked two frames running.
    readonly Dictionary<(int Sprite, int Bucket), long> portraitAsked = [];
    readonly List<(int, int)> portraitsForgotten = [];
    // Models being built on worker threads for portraits that wait for them.
    readonly List<Task> modelsBuilding = [];
    long frame;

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

    /// <summary>Waits for the vector pictures being drawn, and the portraits' models being built, on worker threads.</summary>
    public void WaitForPictures()
    {
        svg.WaitForPending();
        // A build that failed fails again on this thread when its portrait is drawn, and is reported there.
        foreach (var task in modelsBuilding) task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        modelsBuilding.Clear();
    }

    /// <summary>Starts a frame of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void BeginFrame(double now, int width, int height)
    {
        spentTicks = 0;
        frame++;
        if (frame % 60 == 0) ForgetPortraitSizes();
        // Pages just large enough for a picture the size of the screen.
        int side = MinPageSize;
        while (side < Math.Max(width, height) + 2 * AtlasCache<int>.Padding) side *= 2;
        sprites.PageSize = texts.PageSize = side;
        sprites.Sweep(now);
        texts.Sweep(now);
        svg.Sweep(now);
        modelsBuilding.RemoveAll(static t => t.IsCompleted);
    }

    bool Affords(long expectedTicks) => spentTicks < BudgetTicks / 4 || spentTicks + expectedTicks <= BudgetTicks;

    static void Learn(ref long estimate, long ticks) => estimate = estimate == 0 ? ticks : (3 * estimate + ticks) / 4;

    public AtlasEntry? Resolve(in Quad q, double now, float width, float height) => Hidden(q, width, height) ? null : q.Kind switch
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
        if (!Affords(0)) return Defer(Nearby(sprites, s.Id, bucket, now));
        if (s.Source == SpriteSource.Model && !PortraitSizeHeld(s.Id, bucket) && Nearby(sprites, s.Id, bucket, now) is { } standIn)
            return Defer(standIn);

        float k = ScaleBucket.Scale(bucket);
        int w = Math.Max(1, (int)MathF.Ceiling(s.Size.X * k)), h = Math.Max(1, (int)MathF.Ceiling(s.Size.Y * k));
        long start = Stopwatch.GetTimestamp();
        AtlasEntry? entry = null;
        if (s.Source == SpriteSource.Model)
        {
            var model = portraits.Prepare(s);
            if (!model.IsCompleted)
            {
                if (!modelsBuilding.Contains(model)) modelsBuilding.Add(model);
                spentTicks += Stopwatch.GetTimestamp() - start;
                return Defer(Nearby(sprites, s.Id, bucket, now));
            }
            if (!Affords(portraitTicks)) return Defer(Nearby(sprites, s.Id, bucket, now));
            entry = sprites.Allocate((s.Id, bucket), w, h, now);
            if (!portraits.Render(s, entry, k)) entry = null;
            Learn(ref portraitTicks, Stopwatch.GetTimestamp() - start);
        }
        else if (!svg.TryTake(s, w, h, now, out var drawn))
        {
            // Drawn on a worker thread meanwhile; a nearby size stands in, or nothing until it is ready.
            spentTicks += Stopwatch.GetTimestamp() - start;
            return Defer(Nearby(sprites, s.Id, bucket, now));
        }
        else if (drawn is not null)
        {
            using (drawn)
            {
                var rgba = drawn.GetPixelSpan();
                entry = sprites.Allocate((s.Id, bucket), w, h, now);
                sprites.Upload(entry, rgba);
                entry.Opacity = PieceOpacity.Of(s, w, h, rgba);
                entry.Ink = PictureInk.Of(rgba, w, h);
            }
        }
        spentTicks += Stopwatch.GetTimestamp() - start;
        stats.Rasterised++;
        return entry;
    }

    AtlasEntry? Text(TextLayout layout, float scale, double now)
    {
        int bucket = ScaleBucket.Of(scale > 0 ? scale : 1);
        if (texts.TryGet((layout, bucket), now, out var hit)) return hit;
        if (!Affords(textTicks)) return Defer(Nearby(texts, layout, bucket, now));

        long start = Stopwatch.GetTimestamp();
        var image = textRaster.Rasterize(layout, ScaleBucket.Scale(bucket));
        AtlasEntry? entry = null;
        if (image.Width > 0 && image.Height > 0 && image.Width <= texts.MaxSide && image.Height <= texts.MaxSide
            && image.Rgba.Length >= image.Width * image.Height * 4)
        {
            entry = texts.Allocate((layout, bucket), image.Width, image.Height, now);
            texts.Upload(entry, image.Rgba.Span);
            entry.Ink = PictureInk.Of(image.Rgba.Span, image.Width, image.Height);
        }
        Learn(ref textTicks, Stopwatch.GetTimestamp() - start);
        spentTicks += Stopwatch.GetTimestamp() - start;
        stats.Rasterised++;
        return entry;
    }

    /// <summary>Whether this portrait size was asked for in the last frame too (or already in this one).</summary>
    bool PortraitSizeHeld(int sprite, int bucket)
    {
        bool held = portraitAsked.TryGetValue((sprite, bucket), out long last) && last >= frame - 1;
        portraitAsked[(sprite, bucket)] = frame;
        return held;
    }

    void ForgetPortraitSizes()
    {
        portraitsForgotten.Clear();
        foreach (var (key, last) in portraitAsked)
            if (last < frame - 2) portraitsForgotten.Add(key);
        foreach (var key in portraitsForgotten) portraitAsked.Remove(key);
    }

    /// <summary>Counts a picture left for a later frame: drawn through a stand-in, or not at all until then.</summary>
    AtlasEntry? Defer(AtlasEntry? standIn)
    {
        stats.Deferred++;
        return standIn;
    }

    /// <summary>True when no pixel of the quad lies inside its clip and the frame.</summary>
    static bool Hidden(in Quad q, float width, float height)
    {
        float x0 = MathF.Min(MathF.Min(q.P0.X, q.P1.X), MathF.Min(q.P2.X, q.P3.X));
        float x1 = MathF.Max(MathF.Max(q.P0.X, q.P1.X), MathF.Max(q.P2.X, q.P3.X));
        float y0 = MathF.Min(MathF.Min(q.P0.Y, q.P1.Y), MathF.Min(q.P2.Y, q.P3.Y));
        float y1 = MathF.Max(MathF.Max(q.P0.Y, q.P1.Y), MathF.Max(q.P2.Y, q.P3.Y));
        var clip = q.Clip == default ? new RectF(0, 0, width, height) : q.Clip;
        return x1 <= MathF.Max(clip.X, 0) || y1 <= MathF.Max(clip.Y, 0) || x0 >= MathF.Min(clip.XMax, width) || y0 >= MathF.Min(clip.YMax, height);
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
