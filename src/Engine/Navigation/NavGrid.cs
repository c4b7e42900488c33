/*
 * Plans walks over a WalkableArea. The constructor samples the area once, at the middle of each
 * cell and with no margin, so later searches read only that record. FindPath tries the straight
 * line first; failing that, it moves both ends to open cells, lets Search link cells from start to
 * goal, reads the links backwards and drops the corners it can see past. Searches share the work
 * arrays, the queue and the corner list, so one must end before the next begins.
 */
using System.Numerics;

namespace Menagerie.Engine.Navigation;

/// <summary>
/// A coarse grid over a walkable area for the walks a straight line cannot make: A* over its open cells, then
/// the corners pulled tight. Its work arrays are kept, so a search allocates nothing once it has run.
/// </summary>
internal sealed class NavGrid
{
    const int MaxCells = 64;
    /// <summary>
    /// Costs are in cells, the unit of the estimate in Search; change one and the other must
    /// follow.
    /// </summary>
    static readonly (int X, int Y, float Cost)[] Steps =
        [(1, 0, 1), (-1, 0, 1), (0, 1, 1), (0, -1, 1), (1, 1, 1.4142f), (1, -1, 1.4142f), (-1, 1, 1.4142f), (-1, -1, 1.4142f)];

    readonly WalkableArea area;
    readonly Vector2 origin;
    readonly float cell;
    readonly int width, height;
    readonly bool[] open;
    readonly float[] cost;
    readonly int[] from;
    /// <summary>
    /// The stamp of the search that last wrote a cell's cost and parent. Raising the stamp makes
    /// older entries stale without clearing the arrays.
    /// </summary>
    readonly int[] seen;
    readonly PriorityQueue<int, float> frontier = new();
    readonly List<Vector2> corners = [];
    int stamp;

    public NavGrid(WalkableArea area)
    {
        this.area = area;
        var (min, max) = area.Extent;
        var size = max - min;
        // An area 128 by 40 gets cells of 2, so 64 by 20 of them; the floor avoids dividing by
        // zero when the extent has no size.
        cell = MathF.Max(MathF.Max(size.X, size.Y) / MaxCells, 1e-4f);
        origin = min;
        width = Math.Max(1, (int)MathF.Ceiling(size.X / cell));
        height = Math.Max(1, (int)MathF.Ceiling(size.Y / cell));
        open = new bool[width * height];
        cost = new float[open.Length];
        from = new int[open.Length];
        seen = new int[open.Length];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                open[y * width + x] = area.Contains(Center(x, y));
    }

    public float CellSize => cell;

    Vector2 Center(int x, int y) => origin + new Vector2((x + 0.5f) * cell, (y + 0.5f) * cell);

    int CellOf(Vector2 p)
    {
        // A point on the far edge or beyond falls in the border cell: at 128 with cells of 2, 64
        // becomes 63.
        int x = Math.Clamp((int)((p.X - origin.X) / cell), 0, width - 1);
        int y = Math.Clamp((int)((p.Y - origin.Y) / cell), 0, height - 1);
        return y * width + x;
    }

    /// <summary>Fills <paramref name="path"/> with the corners from start to goal (goal last); false when no way leads there.</summary>
    public bool FindPath(Vector2 start, Vector2 goal, float margin, List<Vector2> path)
    {
        path.Clear();
        if (area.IsClear(start, goal, margin, cell * 0.5f))
        {
            path.Add(goal);
            return true;
        }
        int first = NearestOpen(CellOf(start)), last = NearestOpen(CellOf(goal));
        if (first < 0 || last < 0) return false;
        if (!Search(first, last)) return false;

        corners.Clear();
        corners.Add(goal);
        // The exact goal stands in for the last cell's centre, and the start's cell is left out.
        // If both ends share a cell, its parent is -1 and only the goal remains.
        for (int c = from[last]; c >= 0 && c != first; c = from[c]) corners.Add(Center(c % width, c / width));
        corners.Reverse();
        // Pull the string: from each corner go straight to the farthest one in sight.
        var at = start;
        int i = 0;
        while (i < corners.Count)
        {
            // With no later corner in sight the next one is taken, so the loop still advances.
            int reach = i;
            for (int j = corners.Count - 1; j > i; j--)
                if (area.IsClear(at, corners[j], margin, cell * 0.5f)) { reach = j; break; }
            at = corners[reach];
            path.Add(at);
            i = reach + 1;
        }
        return true;
    }

    public Vector2 NearestOpenPoint(Vector2 p)
    {
        int c = NearestOpen(CellOf(p));
        return c < 0 ? p : Center(c % width, c / width);
    }

    int NearestOpen(int c)
    {
        if (open[c]) return c;
        int cx = c % width, cy = c / width;
        // Rings are square and scanned row by row, so a diagonal neighbour can win over a closer
        // one beside the cell.
        for (int ring = 1; ring < Math.Max(width, height); ring++)
            for (int y = cy - ring; y <= cy + ring; y++)
                for (int x = cx - ring; x <= cx + ring; x++)
                {
                    if (x < 0 || y < 0 || x >= width || y >= height) continue;
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(y - cy)) != ring) continue;
                    if (open[y * width + x]) return y * width + x;
                }
        return -1;
    }

    bool Search(int first, int last)
    {
        stamp++;
        frontier.Clear();
        Visit(first, 0, -1);
        frontier.Enqueue(first, 0);
        int lx = last % width, ly = last / width;
        while (frontier.TryDequeue(out int c, out _))
        {
            if (c == last) return true;
            int cx = c % width, cy = c / width;
            foreach (var (dx, dy, step) in Steps)
            {
                int x = cx + dx, y = cy + dy;
                if (x < 0 || y < 0 || x >= width || y >= height) continue;
                int n = y * width + x;
                if (!open[n]) continue;
                // No cutting a blocked corner on a diagonal.
                if (dx != 0 && dy != 0 && (!open[cy * width + x] || !open[y * width + cx])) continue;
                float g = cost[c] + step;
                // A cheaper route queues the cell again; its older entry comes out later and
                // improves nothing.
                if (seen[n] == stamp && cost[n] <= g) continue;
                Visit(n, g, c);
                float h = MathF.Sqrt((x - lx) * (x - lx) + (y - ly) * (y - ly));
                frontier.Enqueue(n, g + h);
            }
        }
        return false;
    }

    void Visit(int c, float g, int parent)
    {
        seen[c] = stamp;
        cost[c] = g;
        from[c] = parent;
    }
}
