using System.Runtime.InteropServices;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Cuts each quad of a run down to the pixels it can show: the part inside its clip, less what opaque quads drawn
/// after it paint over. A software rasteriser pays for every pixel a quad touches, even those its clip throws away
/// or a later panel hides, and a popup over the lobby hides most of the lobby's own UI and its own dimmer. Upright
/// rectangles are cut into upright pieces; any other quad is left whole, or dropped when something hides all of it.
/// </summary>
sealed class QuadCutter
{
    /// <summary>Covers kept while walking back through the run; the largest win.</summary>
    const int MaxCovers = 16;
    /// <summary>A quad is not cut into more pieces than this; the covers left over are simply drawn over it.</summary>
    const int MaxPieces = 16;
    const float Slack = 0.01f;

    readonly List<RectF> covers = [];
    readonly List<RectF> pieces = [];
    readonly List<RectF> scratch = [];
    (int First, int Count)[] cuts = new (int, int)[256];

    /// <summary>Pixels of the run's quads left to draw, counted by their bounds: the overdraw that remains.</summary>
    public long Pixels { get; private set; }

    /// <summary>Finds the pieces of every quad of the run; <paramref name="resolved"/> holds each quad's atlas picture.</summary>
    public void Cut(ReadOnlySpan<Quad> quads, ReadOnlySpan<AtlasEntry?> resolved, int width, int height)
    {
        covers.Clear();
        pieces.Clear();
        Pixels = 0;
        if (cuts.Length < quads.Length) cuts = new (int, int)[quads.Length * 2];
        var screen = new RectF(0, 0, width, height);
        // Back to front, so each quad meets the covers of everything drawn after it.
        for (int i = quads.Length - 1; i >= 0; i--)
        {
            ref readonly var q = ref quads[i];
            var clip = Outward(q.Clip == default ? screen : q.Clip.Intersect(screen));
            cuts[i] = IsUpright(q) ? Pieces(Bounds(q).Intersect(clip)) : Whole(Bounds(q).Intersect(clip));
            if (UiCover.OpaqueRect(q, resolved[i]) is { } r) AddCover(UiCover.Inward(r.Intersect(screen)));
        }
    }

    /// <summary>
    /// The pieces to draw of quad <paramref name="index"/>: none when nothing of it shows; when it is to be drawn
    /// whole, <paramref name="whole"/> is true and there are none either.
    /// </summary>
    public ReadOnlySpan<RectF> PiecesOf(int index, out bool whole)
    {
        var (first, count) = cuts[index];
        whole = first < 0;
        return whole ? default : CollectionsMarshal.AsSpan(pieces).Slice(first, count);
    }

    (int, int) Whole(RectF bounds)
    {
        if (bounds.Width <= 0 || bounds.Height <= 0 || Hidden(bounds)) return (0, 0);
        Pixels += (long)(bounds.Width * bounds.Height);
        return (-1, 0);
    }

    (int, int) Pieces(RectF visible)
    {
        int first = pieces.Count;
        if (visible.Width <= 0 || visible.Height <= 0) return (first, 0);
        scratch.Clear();
        scratch.Add(visible);
        foreach (var c in covers)
        {
            if (!Subtract(c)) break;
            if (scratch.Count == 0) break;
        }
        foreach (var p in scratch) Pixels += (long)(p.Width * p.Height);
        pieces.AddRange(scratch);
        return (first, scratch.Count);
    }

    /// <summary>Takes the cover out of every piece, unless that would leave too many pieces.</summary>
    bool Subtract(RectF c)
    {
        int count = 0;
        foreach (var p in scratch) count += Overlaps(p, c) ? Remains(p, c) : 1;
        if (count > MaxPieces) return false;
        for (int i = scratch.Count - 1; i >= 0; i--)
        {
            var p = scratch[i];
            if (!Overlaps(p, c)) continue;
            scratch.RemoveAt(i);
            // Below and above the cover across the piece's width, then left and right of it between them.
            float y0 = MathF.Max(p.Y, c.Y), y1 = MathF.Min(p.YMax, c.YMax);
            if (c.Y > p.Y) scratch.Add(new RectF(p.X, p.Y, p.Width, c.Y - p.Y));
            if (c.YMax < p.YMax) scratch.Add(new RectF(p.X, c.YMax, p.Width, p.YMax - c.YMax));
            if (c.X > p.X) scratch.Add(new RectF(p.X, y0, c.X - p.X, y1 - y0));
            if (c.XMax < p.XMax) scratch.Add(new RectF(c.XMax, y0, p.XMax - c.XMax, y1 - y0));
        }
        return true;
    }

    static int Remains(RectF p, RectF c) =>
        (c.Y > p.Y ? 1 : 0) + (c.YMax < p.YMax ? 1 : 0) + (c.X > p.X ? 1 : 0) + (c.XMax < p.XMax ? 1 : 0);

    static bool Overlaps(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    bool Hidden(RectF r)
    {
        foreach (var c in covers)
            if (c.X <= r.X && c.Y <= r.Y && r.XMax <= c.XMax && r.YMax <= c.YMax) return true;
        return false;
    }

    /// <summary>Keeps the covers largest first, so a quad loses the most to its first few cuts.</summary>
    void AddCover(RectF r)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        if (covers.Count == MaxCovers)
        {
            if (Area(r) <= Area(covers[^1])) return;
            covers.RemoveAt(covers.Count - 1);
        }
        int at = covers.Count;
        while (at > 0 && Area(covers[at - 1]) < Area(r)) at--;
        covers.Insert(at, r);
    }

    static float Area(RectF r) => r.Width * r.Height;

    /// <summary>
    /// An upright rectangle, corners in the usual order, whose texture runs evenly across it: any part of it can
    /// be drawn on its own with the same texture coordinates.
    /// </summary>
    static bool IsUpright(in Quad q) =>
        MathF.Abs(q.P0.Y - q.P1.Y) <= Slack && MathF.Abs(q.P2.Y - q.P3.Y) <= Slack
        && MathF.Abs(q.P0.X - q.P3.X) <= Slack && MathF.Abs(q.P1.X - q.P2.X) <= Slack
        && MathF.Abs(q.P1.X - q.P0.X) > Slack && MathF.Abs(q.P3.Y - q.P0.Y) > Slack
        && ((q.Uv0 + q.Uv2) - (q.Uv1 + q.Uv3)).LengthSquared() <= 1e-10f;

    static RectF Bounds(in Quad q)
    {
        float x0 = MathF.Min(MathF.Min(q.P0.X, q.P1.X), MathF.Min(q.P2.X, q.P3.X));
        float y0 = MathF.Min(MathF.Min(q.P0.Y, q.P1.Y), MathF.Min(q.P2.Y, q.P3.Y));
        float x1 = MathF.Max(MathF.Max(q.P0.X, q.P1.X), MathF.Max(q.P2.X, q.P3.X));
        float y1 = MathF.Max(MathF.Max(q.P0.Y, q.P1.Y), MathF.Max(q.P2.Y, q.P3.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// A clip out to whole pixels: the clip itself is still tested for each pixel, and a cut on a pixel edge never
    /// leaves out a pixel whose centre the clip keeps.
    /// </summary>
    static RectF Outward(RectF r)
    {
        float x0 = MathF.Floor(r.X), y0 = MathF.Floor(r.Y);
        return new RectF(x0, y0, MathF.Ceiling(r.XMax) - x0, MathF.Ceiling(r.YMax) - y0);
    }
}
