using System.Numerics;
using System.Runtime.InteropServices;

namespace Menagerie.Engine.Navigation;

/// <summary>
/// Where creatures may walk on an island: inside an outline on the ground (x, z), outside round obstacles
/// such as trees, rocks and ponds. Coordinates are in the island's own space, before it is scaled.
/// </summary>
public sealed class WalkableArea(IReadOnlyList<Vector2> outline, IReadOnlyList<Obstacle> obstacles, float groundHeight = 0)
{
    // Plain arrays: these loops run for every agent every frame.
    readonly Vector2[] corners = [.. outline];
    readonly Obstacle[] blocks = [.. obstacles];
    (Vector2 Min, Vector2 Max)? extent;

    public IReadOnlyList<Vector2> Outline => corners;
    public IReadOnlyList<Obstacle> Obstacles => blocks;
    /// <summary>The height of the walkable ground, in the island's own space.</summary>
    public float GroundHeight { get; } = groundHeight;

    public bool Contains(Vector2 p, float margin = 0) => Contains(p, margin, CellOf(p));

    /// <summary>
    /// The same test for a point of the given clearance cell (−1 off the grid). Most agents stand well inside, by
    /// more than the cell's clearance says every point of it surely keeps from the rim and the obstacles, so most
    /// tests end at once.
    /// </summary>
    bool Contains(Vector2 p, float margin, int cell)
    {
        if ((cell < 0 ? -1 : clearance![cell]) >= margin) return true;
        if (cell >= 0) return ceiling[cell] >= margin && ContainsNear(p, margin, cell);
        foreach (var o in blocks)
        {
            float reach = o.Radius + margin;
            if (Vector2.DistanceSquared(p, o.Center) < reach * reach) return false;
        }
        if (!InsideOutline(p)) return false;
        if (margin > 0 && NearerToOutline(p, margin)) return false;
        return true;
    }

    /// <summary>The same test as <see cref="Contains"/>, against only what lies near p's cell.</summary>
    bool ContainsNear(Vector2 p, float margin, int cell)
    {
        if (margin > nearMargin) BuildNear(MathF.Max(margin * 2, nearMargin * 2));
        for (int k = nearBlockStart[cell]; k < nearBlockStart[cell + 1]; k++)
        {
            if (nearBlockGap[k] >= margin) break;
            var o = blocks[nearBlocks[k]];
            float reach = o.Radius + margin;
            if (Vector2.DistanceSquared(p, o.Center) < reach * reach) return false;
        }
        if (!wholeInside[cell] && !InsideOutline(p, cell)) return false;
        if (margin <= 0) return true;
        float m2 = margin * margin;
        for (int k = nearEdgeStart[cell]; k < nearEdgeStart[cell + 1]; k++)
        {
            if (nearEdgeGap[k] >= margin) break;
            int i = nearEdges[k], j = i == 0 ? corners.Length - 1 : i - 1;
            if (Vector2.DistanceSquared(p, NearestOnSegment(p, corners[j], corners[i])) < m2) return false;
        }
        return true;
    }

    bool NearerToOutline(Vector2 p, float margin)
    {
        float m2 = margin * margin;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
            if (Vector2.DistanceSquared(p, NearestOnSegment(p, corners[j], corners[i])) < m2) return true;
        return false;
    }

    bool InsideOutline(Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++) inside ^= Crosses(p, i, j);
        return inside;
    }

    /// <summary>
    /// The same test as <see cref="InsideOutline(Vector2)"/> for a point of the given clearance cell, crossing only
    /// the rim edges that reach into the cell's row: no other edge spans the point's height.
    /// </summary>
    bool InsideOutline(Vector2 p, int cell)
    {
        int row = cell / ClearanceCells;
        bool inside = false;
        for (int k = rowEdgeStart[row]; k < rowEdgeStart[row + 1]; k++)
        {
            int i = rowEdges[k];
            inside ^= Crosses(p, i, i == 0 ? corners.Length - 1 : i - 1);
        }
        return inside;
    }

    /// <summary>Whether a ray from p towards +x crosses the rim edge between corners i and j.</summary>
    bool Crosses(Vector2 p, int i, int j)
    {
        var a = corners[i];
        var b = corners[j];
        return (a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X;
    }

    public float DistanceToOutline(Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
            best = MathF.Min(best, Vector2.DistanceSquared(p, NearestOnSegment(p, corners[j], corners[i])));
        return MathF.Sqrt(best);
    }


    /// <summary>
    /// The walkable point nearest <paramref name="p"/> that keeps <paramref name="margin"/> clear of the rim and of
    /// every obstacle; <paramref name="p"/> itself when it is walkable already.
    /// </summary>
    public Vector2 ClosestPoint(Vector2 p, float margin = 0)
    {
        for (int round = 0; round < 4; round++)
        {
            int cell = CellOf(p);
            if (cell >= 0 && margin > 0)
            {
                if (OnOpenGroundOrOffRim(ref p, margin, cell)) return p;
            }
            else
            {
                if (Contains(p, margin, cell)) return p;
                if (OffOrNearRim(p, margin, cell)) p = InsideRim(p, margin, cell);
            }
            foreach (var o in blocks)
            {
                var away = p - o.Center;
                float reach = o.Radius + margin;
                float d = away.Length();
                if (d >= reach) continue;
                var dir = d > 1e-6f ? away / d : Vector2.Normalize(o.Center - Centroid + new Vector2(1e-3f, 0));
                p = o.Center + dir * (reach * 1.001f);
            }
        }
        if (Contains(p, margin)) return p;
        // Squeezed into a gap narrower than itself: out sideways to the nearest spot it fits, else where it stands.
        if (NearestFit(p, margin) is { } fit) return fit;
        return Contains(p) ? p : Grid.NearestOpenPoint(p);
    }

    /// <summary>
    /// For a point of a clearance cell and a positive margin, the test of <see cref="Contains"/> and the move of
    /// <see cref="InsideRim"/> at once: true when p keeps the margin clear; otherwise false, with p moved inside the rim
    /// if it lay off it or too near. The rim's edges near the cell are measured once for both.
    /// </summary>
    bool OnOpenGroundOrOffRim(ref Vector2 p, float margin, int cell)
    {
        if (clearance![cell] >= margin) return true;
        if (margin > nearMargin) BuildNear(MathF.Max(margin * 2, nearMargin * 2));
        // Where no point of the cell has room for the margin, only the rim's part is left to work out.
        bool blocked = ceiling[cell] < margin;
        for (int k = nearBlockStart[cell]; k < nearBlockStart[cell + 1] && !blocked; k++)
        {
            if (nearBlockGap[k] >= margin) break;
            var o = blocks[nearBlocks[k]];
            float reach = o.Radius + margin;
            blocked = Vector2.DistanceSquared(p, o.Center) < reach * reach;
        }
        bool inside = wholeInside[cell] || InsideOutline(p, cell);
        // Every edge nearer than the margin is on the cell's list, so the nearest one is too when it matters.
        float best = float.MaxValue;
        int edge = int.MaxValue;
        var (nearest, normal) = (p, Vector2.Zero);
        for (int k = nearEdgeStart[cell]; k < nearEdgeStart[cell + 1] && nearEdgeGap[k] < margin; k++)
            NearerEdge(p, nearEdges[k], ref best, ref edge, ref nearest, ref normal);
        float m2 = margin * margin;
        if (inside && best >= m2) return !blocked;
        p = best <= m2 ? Inwards(nearest, normal, margin) : InsideRim(p, margin, cell);
        return false;
    }

    const int FitRings = 12, FitDirections = 16;
    static readonly Vector2[] FitWays = [.. Enumerable.Range(0, FitDirections).Select(Way)];

    static Vector2 Way(int k)
    {
        float a = MathF.Tau * k / FitDirections;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    // The last few spots where a search found no room, with the margin searched for. A big animal wedged in by the
    // crowd is pressed back to the same spot, give or take a hair, frame after frame; searching there again would
    // find no more than before.
    readonly (Vector2 At, float Margin)[] noRoom = new (Vector2, float)[8];
    int noRoomNext;
    const float SameSpot = 1e-4f;

    /// <summary>The nearest of a few rings of points round p, out to three margins, that keeps the margin clear.</summary>
    Vector2? NearestFit(Vector2 p, float margin)
    {
        if (margin <= 0) return null;
        float near = margin * SameSpot;
        foreach (var (at, searched) in noRoom)
            if (searched == margin && Vector2.DistanceSquared(at, p) <= near * near) return null;
        for (int ring = 1; ring <= FitRings; ring++)
        {
            float r = margin * 3 * ring / FitRings;
            foreach (var way in FitWays)
            {
                var q = p + way * r;
                if (Contains(q, margin)) return q;
            }
        }
        noRoom[noRoomNext] = (p, margin);
        noRoomNext = (noRoomNext + 1) % noRoom.Length;
        return null;
    }

    /// <summary>Outside the rim, or nearer to it than the margin; only the rim's edges near p are measured.</summary>
    bool OffOrNearRim(Vector2 p, float margin, int cell)
    {
        if (cell < 0 || margin > nearMargin) return !InsideOutline(p) || DistanceToOutline(p) < margin;
        if (!wholeInside[cell] && !InsideOutline(p, cell)) return true;
        // Every edge nearer than the margin is on the cell's list, so the nearest one is too when it matters.
        float best = float.MaxValue;
        for (int k = nearEdgeStart[cell]; k < nearEdgeStart[cell + 1]; k++)
        {
            if (nearEdgeGap[k] >= margin) break;
            int i = nearEdges[k], j = i == 0 ? corners.Length - 1 : i - 1;
            best = MathF.Min(best, Vector2.DistanceSquared(p, NearestOnSegment(p, corners[j], corners[i])));
        }
        return MathF.Sqrt(best) < margin;
    }

    /// <summary>The nearest point of the rim, moved inwards by the margin.</summary>
    Vector2 InsideRim(Vector2 p, float margin, int cell)
    {
        // The cell's list holds every edge within the margin of p: the nearest there, if that near, is nearest of all.
        float best = float.MaxValue;
        int edge = int.MaxValue;
        var (nearest, normal) = (p, Vector2.Zero);
        if (cell >= 0 && margin <= nearMargin)
            for (int k = nearEdgeStart[cell]; k < nearEdgeStart[cell + 1] && nearEdgeGap[k] < margin; k++)
                NearerEdge(p, nearEdges[k], ref best, ref edge, ref nearest, ref normal);
        if (best > margin * margin)
        {
            best = float.MaxValue;
            edge = int.MaxValue;
            for (int i = 0; i < corners.Length; i++) NearerEdge(p, i, ref best, ref edge, ref nearest, ref normal);
        }
        return Inwards(nearest, normal, margin);
    }

    /// <summary>From a point of the rim along the edge's inward normal, a little past the margin, so the next test passes even at a corner.</summary>
    static Vector2 Inwards(Vector2 nearest, Vector2 normal, float margin)
    {
        float length = normal.Length();
        return length < 1e-9f ? nearest : nearest + normal / length * (margin * 1.05f + 1e-4f);
    }

    /// <summary>Takes the edge ending at corner i if nearer p than the best so far; of equals, the one of the lower corner.</summary>
    void NearerEdge(Vector2 p, int i, ref float best, ref int bestEdge, ref Vector2 nearest, ref Vector2 normal)
    {
        int j = i == 0 ? corners.Length - 1 : i - 1;
        var q = NearestOnSegment(p, corners[j], corners[i]);
        float d = Vector2.DistanceSquared(p, q);
        if (d > best || (d == best && i > bestEdge)) return;
        best = d;
        bestEdge = i;
        nearest = q;
        var edge = corners[i] - corners[j];
        normal = new Vector2(-edge.Y, edge.X) * Winding;
    }

    const int ClearanceCells = 64;
    // For each cell, how far every point of it surely is from the rim and the obstacles; negative when unknown.
    float[]? clearance;
    // For each cell, how far from the rim and the obstacles any point of it could be at most: a margin wider than
    // that fits nowhere in the cell. Off the land, or inside a rock, it is below zero.
    float[] ceiling = [];
    Vector2 clearanceOrigin;
    float clearanceCell;

    /// <summary>The clearance cell p lies in, or −1 off the grid.</summary>
    int CellOf(Vector2 p)
    {
        if (clearance is null) BuildClearance();
        int x = (int)((p.X - clearanceOrigin.X) / clearanceCell), y = (int)((p.Y - clearanceOrigin.Y) / clearanceCell);
        if (x < 0 || y < 0 || x >= ClearanceCells || y >= ClearanceCells) return -1;
        return y * ClearanceCells + x;
    }

    // For each cell, the obstacles and rim edges that a point of it, with a margin up to nearMargin, could touch,
    // and whether the whole cell lies inside the rim. With each, the least gap between it and any point of the cell:
    // a margin no wider than that gap cannot reach it. A cell's entries come nearest first, so a test with a margin
    // stops at the first one it cannot reach.
    float nearMargin = -1;
    int[] nearBlockStart = [], nearBlocks = [], nearEdgeStart = [], nearEdges = [];
    float[] nearBlockGap = [], nearEdgeGap = [];
    bool[] wholeInside = [];

    void BuildNear(float margin)
    {
        const int Cells = ClearanceCells * ClearanceCells;
        // Half the cell's diagonal, and a little more, so rounding never leaves out what a test would meet.
        float half = clearanceCell * 0.7072f, slack = clearanceCell * 0.01f + 1e-5f;
        var blockList = new List<int>();
        var edgeList = new List<int>();
        var blockGaps = new List<float>();
        var edgeGaps = new List<float>();
        var blockStart = new int[Cells + 1];
        var edgeStart = new int[Cells + 1];
        var inside = new bool[Cells];
        for (int cell = 0; cell < Cells; cell++)
        {
            var c = clearanceOrigin + new Vector2(cell % ClearanceCells + 0.5f, cell / ClearanceCells + 0.5f) * clearanceCell;
            for (int b = 0; b < blocks.Length; b++)
            {
                float d = Vector2.Distance(c, blocks[b].Center) - blocks[b].Radius;
                if (d >= margin + half + slack) continue;
                blockList.Add(b);
                blockGaps.Add(d - half - slack);
            }
            NearestFirst(blockGaps, blockList, blockStart[cell]);
            float rim = float.MaxValue;
            for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
            {
                float d = Vector2.Distance(c, NearestOnSegment(c, corners[j], corners[i]));
                rim = MathF.Min(rim, d);
                if (d >= margin + half + slack) continue;
                edgeList.Add(i);
                edgeGaps.Add(d - half - slack);
            }
            NearestFirst(edgeGaps, edgeList, edgeStart[cell]);
            inside[cell] = rim > half + slack && InsideOutline(c);
            blockStart[cell + 1] = blockList.Count;
            edgeStart[cell + 1] = edgeList.Count;
        }
        nearBlockStart = blockStart;
        nearBlocks = [.. blockList];
        nearEdgeStart = edgeStart;
        nearEdges = [.. edgeList];
        nearBlockGap = [.. blockGaps];
        nearEdgeGap = [.. edgeGaps];
        wholeInside = inside;
        nearMargin = margin;
    }

    /// <summary>
    /// Orders a cell's entries, from <paramref name="from"/> on, by their gap, the nearest first: a test with a margin
    /// stops at the first entry whose gap the margin cannot cross.
    /// </summary>
    static void NearestFirst(List<float> gaps, List<int> items, int from)
    {
        int count = gaps.Count - from;
        if (count < 2) return;
        var gapSpan = CollectionsMarshal.AsSpan(gaps).Slice(from, count);
        var itemSpan = CollectionsMarshal.AsSpan(items).Slice(from, count);
        // Stable on equal gaps (the lower index first), as the lists were built in index order.
        for (int i = 1; i < count; i++)
            for (int k = i; k > 0 && gapSpan[k - 1] > gapSpan[k]; k--)
            {
                (gapSpan[k - 1], gapSpan[k]) = (gapSpan[k], gapSpan[k - 1]);
                (itemSpan[k - 1], itemSpan[k]) = (itemSpan[k], itemSpan[k - 1]);
            }
    }

    void BuildClearance()
    {
        var (min, max) = Extent;
        clearanceOrigin = min;
        clearanceCell = MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y) / ClearanceCells, 1e-5f);
        var cells = new float[ClearanceCells * ClearanceCells];
        var most = new float[cells.Length];
        // Half the cell's diagonal, and a little more for the bound above, so rounding never makes it too low.
        float half = clearanceCell * 0.7072f, slack = clearanceCell * 0.01f + 1e-5f;
        for (int y = 0; y < ClearanceCells; y++)
            for (int x = 0; x < ClearanceCells; x++)
            {
                var c = clearanceOrigin + new Vector2(x + 0.5f, y + 0.5f) * clearanceCell;
                float rim = DistanceToOutline(c), free = InsideOutline(c) ? rim : -rim;
                foreach (var o in blocks) free = MathF.Min(free, Vector2.Distance(c, o.Center) - o.Radius);
                cells[y * ClearanceCells + x] = free > half ? free - half : -1;
                most[y * ClearanceCells + x] = free + half + slack;
            }
        BuildRows();
        ceiling = most;
        clearance = cells;
    }

    // For each row of clearance cells, the rim edges (by the index of their second corner) whose heights reach into it.
    int[] rowEdgeStart = [], rowEdges = [];

    void BuildRows()
    {
        // A little over the row's bounds, so a point rounded into a row never misses an edge it crosses.
        float slack = clearanceCell * 0.01f + 1e-5f;
        var edges = new List<int>();
        var start = new int[ClearanceCells + 1];
        for (int row = 0; row < ClearanceCells; row++)
        {
            float low = clearanceOrigin.Y + row * clearanceCell - slack, high = low + clearanceCell + 2 * slack;
            for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
                if (MathF.Max(corners[i].Y, corners[j].Y) >= low && MathF.Min(corners[i].Y, corners[j].Y) <= high) edges.Add(i);
            start[row + 1] = edges.Count;
        }
        rowEdgeStart = start;
        rowEdges = [.. edges];
    }

    float? winding, landArea;

    /// <summary>The ground inside the rim less what the obstacles cover (taken apart, so overlapping ones count twice).</summary>
    public float LandArea => landArea ??= MathF.Max(0, MathF.Abs(TwiceSignedArea()) / 2 - blocks.Sum(o => MathF.PI * o.Radius * o.Radius));

    /// <summary>Twice the outline's area, positive when it runs anticlockwise.</summary>
    float TwiceSignedArea()
    {
        float area = 0;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
            area += corners[j].X * corners[i].Y - corners[i].X * corners[j].Y;
        return area;
    }

    /// <summary>1 when the outline runs anticlockwise, −1 when clockwise: turns an edge's left normal inwards.</summary>
    float Winding
    {
        get
        {
            if (winding is { } w) return w;
            winding = TwiceSignedArea() >= 0 ? 1 : -1;
            return winding.Value;
        }
    }

    Vector2? centroid;

    /// <summary>The mean of the outline's corners: inwards from any point of the rim of a roundish island.</summary>
    public Vector2 Centroid
    {
        get
        {
            if (centroid is { } c) return c;
            var sum = Vector2.Zero;
            foreach (var v in corners) sum += v;
            centroid = corners.Length == 0 ? Vector2.Zero : sum / corners.Length;
            return centroid.Value;
        }
    }

    /// <summary>Whether a straight walk from a to b stays on walkable ground, checked every <paramref name="step"/>.</summary>
    public bool IsClear(Vector2 a, Vector2 b, float margin, float step)
    {
        float length = Vector2.Distance(a, b);
        int samples = Math.Max(1, (int)MathF.Ceiling(length / MathF.Max(step, 1e-4f)));
        for (int i = 1; i <= samples; i++)
            if (!Contains(Vector2.Lerp(a, b, i / (float)samples), margin)) return false;
        return true;
    }

    static Vector2 NearestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-12f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return a + ab * t;
    }

    NavGrid? grid;

    /// <summary>The coarse grid that routes around obstacles, made on first need.</summary>
    internal NavGrid Grid => grid ??= new NavGrid(this);

    /// <summary>
    /// Makes now what the tests and searches of agents up to <paramref name="margin"/> wide would otherwise make on
    /// first need: the clearance cells, each cell's nearby rim and rocks, and the grid. Together they take 10 to 20 ms,
    /// which a loading screen hides and a creature's first walk, or the first walk of a wider kind, would not.
    /// </summary>
    public void Prepare(float margin)
    {
        if (clearance is null) BuildClearance();
        if (margin > nearMargin) BuildNear(margin);
        _ = Grid;
    }

    /// <summary>The area's extent, for drawing random points.</summary>
    public (Vector2 Min, Vector2 Max) Extent
    {
        get
        {
            if (extent is { } e) return e;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in corners)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            extent = (min, max);
            return (min, max);
        }
    }
}
