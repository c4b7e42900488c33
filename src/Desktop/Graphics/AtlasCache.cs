using Silk.NET.OpenGL;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Rasterised pictures by key, packed into atlas pages with a transparent border each. What has not been drawn
/// for <c>keepSeconds</c> is let go; when the pages hold as many texels as <c>maxPages</c> of the largest size,
/// the page drawn least lately is emptied. New pages take the current <see cref="PageSize"/>, so a small window
/// pays for small pages: the driver keeps every texel of a page in memory however little of it is used. For the
/// same reason a page that the sweep leaves empty is given back, all but the last one.
/// </summary>
sealed class AtlasCache<TKey>(GL gl, int pageSize, int maxPages, double keepSeconds) : IDisposable where TKey : notnull
{
    public const int Padding = 2;

    readonly Dictionary<TKey, AtlasEntry> entries = [];
    readonly List<AtlasPage> pages = [];
    readonly List<TKey> doomed = [];
    // Entries let go, none of them drawn this frame, for the next pictures to reuse.
    readonly Stack<AtlasEntry> spare = [];
    byte[] scratch = [];
    double lastSweep;

    readonly long maxTexels = (long)maxPages * pageSize * pageSize;
    readonly int largestSize = pageSize;
    int currentSize = pageSize;

    /// <summary>The side of pages made from now on, up to the size the cache was made with.</summary>
    public int PageSize
    {
        get => currentSize;
        set => currentSize = Math.Clamp(value, 2 * Padding + 1, largestSize);
    }

    public int Count => entries.Count;
    public int PageCount => pages.Count;
    /// <summary>The largest picture side that fits a new page with its padding.</summary>
    public int MaxSide => currentSize - 2 * Padding;

    public bool TryGet(TKey key, double now, out AtlasEntry entry)
    {
        if (!entries.TryGetValue(key, out entry!)) return false;
        entry.LastUsed = now;
        return true;
    }

    /// <summary>Finds room for a picture of the given size (its padding is added here) and files it under the key.</summary>
    public AtlasEntry Allocate(TKey key, int width, int height, double now)
    {
        if (entries.Remove(key, out var old)) Release(old);
        int w = width + 2 * Padding, h = height + 2 * Padding;
        if (!TryPack(w, h, out var page, out int x, out int y))
        {
            if (Texels + (long)currentSize * currentSize <= maxTexels) page = AddPage();
            else page = EmptyOldestPage(w, h, now) ?? AddPage();
            page.Packer.TryPack(w, h, out x, out y);
        }
        AtlasEntry entry;
        if (spare.TryPop(out var reused))
        {
            entry = reused;
            entry.MoveTo(page, x + Padding, y + Padding, width, height);
        }
        else entry = new AtlasEntry(page, x + Padding, y + Padding, width, height);
        entry.LastUsed = now;
        page.Live++;
        entries.Add(key, entry);
        return entry;
    }

    /// <summary>Uploads premultiplied RGBA rows (top first) for an entry, with its transparent border.</summary>
    public void Upload(AtlasEntry entry, ReadOnlySpan<byte> rgba)
    {
        int w = entry.Width + 2 * Padding, h = entry.Height + 2 * Padding;
        int bytes = w * h * 4;
        if (scratch.Length < bytes) scratch = new byte[bytes];
        var dst = scratch.AsSpan(0, bytes);
        dst.Clear();
        int row = entry.Width * 4;
        for (int j = 0; j < entry.Height; j++)
            rgba.Slice(j * row, row).CopyTo(dst.Slice(((j + Padding) * w + Padding) * 4, row));
        entry.Page.Upload(entry.X - Padding, entry.Y - Padding, w, h, dst);
    }

    bool TryPack(int w, int h, out AtlasPage page, out int x, out int y)
    {
        foreach (var p in pages)
            if (p.Packer.TryPack(w, h, out x, out y))
            {
                page = p;
                return true;
            }
        page = null!;
        x = y = 0;
        return false;
    }

    long Texels
    {
        get
        {
            long sum = 0;
            foreach (var p in pages) sum += (long)p.Size * p.Size;
            return sum;
        }
    }

    AtlasPage AddPage()
    {
        var page = new AtlasPage(gl, currentSize);
        pages.Add(page);
        return page;
    }

    AtlasPage? EmptyOldestPage(int w, int h, double now)
    {
        AtlasPage? oldest = null;
        double oldestUse = double.MaxValue;
        foreach (var page in pages)
        {
            // A page made for a smaller window may not hold the picture at all.
            if (page.Size < w || page.Size < h) continue;
            double newest = double.MinValue;
            foreach (var e in entries.Values)
                if (e.Page == page && e.LastUsed > newest) newest = e.LastUsed;
            // A page with something drawn this frame must stay; its texture is about to be sampled.
            if (newest < now && newest < oldestUse)
            {
                oldest = page;
                oldestUse = newest;
            }
        }
        if (oldest is null) return null;
        doomed.Clear();
        foreach (var (key, e) in entries)
            if (e.Page == oldest) doomed.Add(key);
        foreach (var key in doomed)
            if (entries.Remove(key, out var gone)) spare.Push(gone);
        oldest.Live = 0;
        oldest.Packer.Clear();
        return oldest;
    }

    void Release(AtlasEntry e)
    {
        spare.Push(e);
        if (--e.Page.Live > 0) return;
        e.Page.Live = 0;
        e.Page.Packer.Clear();
    }

    /// <summary>Lets go of pictures not drawn lately, about once a second.</summary>
    public void Sweep(double now)
    {
        if (now - lastSweep < 1) return;
        lastSweep = now;
        doomed.Clear();
        foreach (var (key, e) in entries)
            if (now - e.LastUsed > keepSeconds) doomed.Add(key);
        foreach (var key in doomed)
        {
            Release(entries[key]);
            entries.Remove(key);
        }
        // Only here, before the frame resolves its pictures, can no quad still point at an empty page.
        for (int i = pages.Count - 1; i >= 0 && pages.Count > 1; i--)
            if (pages[i].Live == 0)
            {
                pages[i].Dispose();
                pages.RemoveAt(i);
            }
    }

    public void Dispose()
    {
        foreach (var p in pages) p.Dispose();
        pages.Clear();
        entries.Clear();
        spare.Clear();
    }
}
