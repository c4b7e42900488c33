using System.Numerics;
using System.Runtime.InteropServices;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// The parts of a frame that its UI paints over with fully opaque pixels, such as the lobby's cream ground under
/// the board, so the 3D view beneath them need not be drawn; and the rest of the frame as a few rectangles, for
/// the passes over the view that must still reach all of it. Rectangles are whole pixels, origin bottom left.
/// </summary>
sealed class UiCover
{
    /// <summary>Kept clear inside a cover's edge, where sampling its picture and filtering the view still read what is under it.</summary>
    public const int Margin = 2;
    /// <summary>Covers smaller than this on a side save less than they cost.</summary>
    const int MinSide = 16;
    const int MaxHidden = 8;
    const int MaxOpen = 24;
    const float Slack = 0.01f;
    const float OpaqueAlpha = 254.5f / 255;

    readonly List<RectF> hidden = [];
    readonly List<RectF> open = [];
    readonly List<float> cuts = [];
    readonly List<(float From, float To)> spans = [];

    /// <summary>Where the UI hides the view, with the margin taken off.</summary>
    public ReadOnlySpan<RectF> Hidden => CollectionsMarshal.AsSpan(hidden);
    /// <summary>The rest of the frame, in rectangles that do not overlap.</summary>
    public ReadOnlySpan<RectF> Open => CollectionsMarshal.AsSpan(open);
    public int HiddenPixels { get; private set; }

    /// <summary>
    /// Looks through the quads of the commands from <paramref name="first"/> on, all drawn after the view;
    /// <paramref name="resolved"/> holds the atlas picture of every quad of the list, in order.
    /// </summary>
    public void Find(DrawList list, int first, ReadOnlySpan<AtlasEntry?> resolved, int width, int height)
    {
        hidden.Clear();
        open.Clear();
        HiddenPixels = 0;
        var screen = new RectF(0, 0, width, height);
        int at = 0;
        for (int c = 0; c < list.Commands.Count; c++)
        {
            if (list.Commands[c] is not QuadDraw run) continue;
            var quads = CollectionsMarshal.AsSpan(run.Quads);
            if (c >= first)
                for (int i = 0; i < quads.Length; i++)
                    if (OpaqueRect(quads[i], resolved[at + i]) is { } r) Add(Inward(r.Intersect(screen)));
            at += quads.Length;
        }
        // Too many open pieces to be worth it: hide nothing and draw the whole view, rather than filter over covers.
        if (hidden.Count > 0 && !Split(width, height)) hidden.Clear();
        if (hidden.Count == 0)
        {
            open.Clear();
            open.Add(screen);
        }
        foreach (var r in hidden) HiddenPixels += (int)(r.Width * r.Height);
    }

    /// <summary>The pixel rectangle a quad paints opaque, if it is an upright rectangle with nothing see-through.</summary>
    public static RectF? OpaqueRect(in Quad q, AtlasEntry? picture)
    {
        if (q.Color.A < OpaqueAlpha) return null;
        if (MathF.Abs(q.P0.Y - q.P1.Y) > Slack || MathF.Abs(q.P2.Y - q.P3.Y) > Slack
            || MathF.Abs(q.P0.X - q.P3.X) > Slack || MathF.Abs(q.P1.X - q.P2.X) > Slack) return null;
        bool opaque = q.Kind switch
        {
            QuadKind.Solid => true,
            QuadKind.Sprite => picture is not null && picture.Opacity.Covers(
                Vector2.Min(Vector2.Min(q.Uv0, q.Uv1), Vector2.Min(q.Uv2, q.Uv3)),
                Vector2.Max(Vector2.Max(q.Uv0, q.Uv1), Vector2.Max(q.Uv2, q.Uv3))),
            _ => false,
        };
        if (!opaque) return null;
        var r = RectF.FromMinMax(Vector2.Min(q.P0, q.P2), Vector2.Max(q.P0, q.P2));
        return q.Clip == default ? r : r.Intersect(q.Clip);
    }

    /// <summary>A cover in whole pixels with <see cref="Margin"/> kept clear inside its edge.</summary>
    public static RectF Inward(RectF r)
    {
        float x0 = MathF.Ceiling(r.X) + Margin, y0 = MathF.Ceiling(r.Y) + Margin;
        float x1 = MathF.Floor(r.XMax) - Margin, y1 = MathF.Floor(r.YMax) - Margin;
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    void Add(RectF r)
    {
        if (r.Width < MinSide || r.Height < MinSide) return;
        if (hidden.Count < MaxHidden)
        {
            hidden.Add(r);
            return;
        }
        // Full: the largest covers win.
        int smallest = 0;
        for (int i = 1; i < hidden.Count; i++)
            if (Area(hidden[i]) < Area(hidden[smallest])) smallest = i;
        if (Area(r) > Area(hidden[smallest])) hidden[smallest] = r;
    }

    static float Area(RectF r) => r.Width * r.Height;

    /// <summary>Cuts the frame into bands at the covers' edges and keeps what each band leaves open, joining equal spans of neighbouring bands.</summary>
    bool Split(int width, int height)
    {
        cuts.Clear();
        cuts.Add(0);
        cuts.Add(height);
        foreach (var r in hidden)
        {
            cuts.Add(r.Y);
            cuts.Add(r.YMax);
        }
        cuts.Sort();
        for (int b = 0; b + 1 < cuts.Count; b++)
        {
            float y0 = cuts[b], y1 = cuts[b + 1];
            if (y1 <= y0) continue;
            spans.Clear();
            foreach (var r in hidden)
                if (r.Y <= y0 && r.YMax >= y1) spans.Add((r.X, r.XMax));
            spans.Sort();
            float x = 0;
            foreach (var (from, to) in spans)
            {
                if (from > x) OpenSpan(x, from, y0, y1);
                x = MathF.Max(x, to);
            }
            if (x < width) OpenSpan(x, width, y0, y1);
            if (open.Count > MaxOpen) return false;
        }
        return true;
    }

    void OpenSpan(float x0, float x1, float y0, float y1)
    {
        // The same span open in the band just below grows upwards rather than starting a rectangle of its own.
        for (int i = 0; i < open.Count; i++)
            if (open[i].X == x0 && open[i].XMax == x1 && open[i].YMax == y0)
            {
                open[i] = open[i] with { Height = y1 - open[i].Y };
                return;
            }
        open.Add(new RectF(x0, y0, x1 - x0, y1 - y0));
    }
}
