using System.Numerics;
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
            var clip = q.Clip == default ? screen : q.Clip.Intersect(screen);
            // A quad with no alpha at all blends in nothing.
            if (q.Color.ToRgba32() >> 24 == 0) cuts[i] = (pieces.Count, 0);
            else if (IsUpright(q)) cuts[i] = Pieces(Inked(q, resolved[i], Bounds(q).Intersect(Centres(clip))));
            else cuts[i] = Whole(Bounds(q).Intersect(Outward(clip)));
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

    /// <summary>
    /// The part of an upright quad's <paramref name="bounds"/> whose pixels can sample its picture's ink, in whole
    /// pixels; the pixels left out would each blend in a clear sample. Only a picture laid straight along the quad's
    /// sides is trimmed.
    /// </summary>
    static RectF Inked(in Quad q, AtlasEntry? picture, RectF bounds)
    {
        if (picture?.Ink is not { } ink) return bounds;
        Vector2 along = q.Uv1 - q.Uv0, up = q.Uv3 - q.Uv0;
        if (MathF.Abs(along.X) <= Slack || MathF.Abs(up.Y) <= Slack || MathF.Abs(along.Y) > 1e-6f || MathF.Abs(up.X) > 1e-6f) return bounds;
        if (ink.Width <= 0 || ink.Height <= 0) return default;
        float dx = (q.P1.X - q.P0.X) / along.X, dy = (q.P3.Y - q.P0.Y) / up.Y;
        float x0 = q.P0.X + (ink.X - q.Uv0.X) * dx, x1 = q.P0.X + (ink.XMax - q.Uv0.X) * dx;
        float y0 = q.P0.Y + (ink.Y - q.Uv0.Y) * dy, y1 = q.P0.Y + (ink.YMax - q.Uv0.Y) * dy;
        var inked = Outward(RectF.FromMinMax(new Vector2(MathF.Min(x0, x1), MathF.Min(y0, y1)), new Vector2(MathF.Max(x0, x1), MathF.Max(y0, y1))));
        return bounds.Intersect(inked);
    }

    static RectF Bounds(in Quad q)
    {
        float x0 = MathF.Min(MathF.Min(q.P0.X, q.P1.X), MathF.Min(q.P2.X, q.P3.X));
        float y0 = MathF.Min(MathF.Min(q.P0.Y, q.P1.Y), MathF.Min(q.P2.Y, q.P3.Y));
        float x1 = MathF.Max(MathF.Max(q.P0.X, q.P1.X), MathF.Max(q.P2.X, q.P3.X));
        float y1 = MathF.Max(MathF.Max(q.P0.Y, q.P1.Y), MathF.Max(q.P2.Y, q.P3.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// The whole pixels whose centres lie in a clip, edges included: the pieces of an upright quad are drawn
    /// without their clip, so they must keep exactly the pixels the clip would.
    /// </summary>
    static RectF Centres(RectF r)
    {
        float x0 = MathF.Ceiling(r.X - 0.5f), y0 = MathF.Ceiling(r.Y - 0.5f);
        return new RectF(x0, y0, MathF.Floor(r.XMax - 0.5f) + 1 - x0, MathF.Floor(r.YMax - 0.5f) + 1 - y0);
    }

    /// <summary>A rectangle out to whole pixels, so a cut on a pixel edge never leaves out a pixel whose centre it keeps.</summary>
    static RectF Outward(RectF r)
    {
        float x0 = MathF.Floor(r.X), y0 = MathF.Floor(r.Y);
        return new RectF(x0, y0, MathF.Ceiling(r.XMax) - x0, MathF.Ceiling(r.YMax) - y0);
    }
}
