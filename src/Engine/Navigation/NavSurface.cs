using System.Numerics;
using System.Runtime.Intrinsics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Navigation;

/// <summary>
/// Marks a node as walkable ground: its area, in the node's own space, is where agents may go. It also keeps
/// its agents apart: once a frame, after they have moved, overlapping agents are pushed off each other.
/// </summary>
public sealed class NavSurface : Component
{
    readonly List<NavAgent> agents = [];
    int[] cellStart = [], cellFill = [], cellOrder = [], cellOf = [], slotOf = [];
    Vector2[] at = [];
    float[] reach = [], height = [];
    bool[] moving = [];
    // The agents again in bucket order, one array for each of x, y, reach and cell, a bucket's agents side by side:
    // the neighbour search reads its candidates straight through, several at a time. Each holds a few spare slots
    // at the end, so a read of several at once never runs off it.
    float[] slotX = [], slotY = [], slotReach = [];
    int[] slotCell = [];
    int round;

    /// <summary>
    /// The most neighbours an agent examines in a round once the crowd's footprints cover the land
    /// <see cref="CrowdedCover"/> times over: so packed, settling each against every neighbour every round only
    /// costs more the denser they stand, and no arrangement keeps them apart anyway. A full island covers its land
    /// about one and a half times over (footprints are generous) and is settled exactly, every agent against every
    /// candidate, however large the biggest animal makes the grid's cells.
    /// </summary>
    const int CandidateBudget = 8;
    const float CrowdedCover = 3;

    readonly record struct Range(int Cell, int From, int To);

    public WalkableArea? Area { get; set; }

    /// <summary>
    /// The widest agent, in world units, whose walks the area is made ready for when the surface starts (see
    /// <see cref="WalkableArea.Prepare"/>). A wider one still walks, and makes what it needs on its first walk.
    /// </summary>
    public float PreparedRadius { get; set; }

    public ListView<NavAgent> Agents => new(agents);

    /// <summary>World units per unit of the area (the node's scale; surfaces are scaled evenly).</summary>
    public float Scale => MathF.Abs(Node.LossyScale.X);

    public Vector2 ToArea(Vector3 world)
    {
        var local = Node.InverseTransformPoint(world);
        return new Vector2(local.X, local.Z);
    }

    public Vector3 ToWorld(Vector2 p) => Node.TransformPoint(new Vector3(p.X, Area?.GroundHeight ?? 0, p.Y));

    // The last matrix an agent's parent was inverted for, and its inverse: the crowd mostly shares one parent, which
    // mostly stays where it is, so a frame's placements mostly invert nothing.
    Matrix4x4 inverted, inverse;
    bool inverseKept;

    /// <summary>The inverse of an agent's parent's world matrix.</summary>
    internal ref readonly Matrix4x4 Inverse(in Matrix4x4 parent)
    {
        if (!inverseKept || parent != inverted)
        {
            Matrix4x4.Invert(parent, out inverse);
            inverted = parent;
            inverseKept = true;
        }
        return ref inverse;
    }

    protected internal override void Start()
    {
        if (PreparedRadius > 0) Area?.Prepare(PreparedRadius / MathF.Max(Scale, 1e-6f));
    }

    internal void Join(NavAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Leave(NavAgent agent) => agents.Remove(agent);

    protected internal override void LateUpdate()
    {
        if (Area is null || agents.Count == 0) return;
        Separate(Area);
        foreach (var agent in agents) agent.Settle(Area);
    }

    /// <summary>
    /// Pushes overlapping agents apart, finding neighbours through a hashed grid: the cost grows with the crowd,
    /// neither with its square nor with the size of the island.
    /// </summary>
    void Separate(WalkableArea area)
    {
        int n = agents.Count;
        if (at.Length < n)
        {
            at = new Vector2[n * 2];
            reach = new float[n * 2];
            height = new float[n * 2];
            moving = new bool[n * 2];
            cellOrder = new int[n * 2];
            cellOf = new int[n * 2];
            slotOf = new int[n * 2];
            slotX = new float[n * 2 + Lanes];
            slotY = new float[n * 2 + Lanes];
            slotReach = new float[n * 2 + Lanes];
            slotCell = new int[n * 2 + Lanes];
        }
        float scale = MathF.Max(Scale, 1e-6f), cell = 0, footprints = 0;
        for (int i = 0; i < n; i++)
        {
            var a = agents[i];
            at[i] = a.AreaPosition;
            reach[i] = a.Radius / scale;
            height[i] = a.BaseOffset / scale;
            moving[i] = a.IsMoving;
            cell = MathF.Max(cell, reach[i] * 2);
            footprints += MathF.PI * reach[i] * reach[i];
        }
        bool overfull = footprints > area.LandArea * CrowdedCover;
        if (cell <= 0) return;
        var (min, max) = area.Extent;
        int w = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cell) + 1);
        int h = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cell) + 1);
        // About two buckets an agent; a bucket holds the agents of every cell that hashes to it, in index order.
        int buckets = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(16, n * 2));
        int shift = 32 - BitOperations.Log2((uint)buckets);
        if (cellStart.Length < buckets + 1) { cellStart = new int[buckets * 2 + 1]; cellFill = new int[buckets * 2]; }
        Array.Clear(cellStart, 0, buckets + 1);
        for (int i = 0; i < n; i++)
        {
            int x = Math.Clamp((int)((at[i].X - min.X) / cell), 0, w - 1);
            int y = Math.Clamp((int)((at[i].Y - min.Y) / cell), 0, h - 1);
            cellOf[i] = y * w + x;
            cellStart[Bucket(cellOf[i], shift) + 1]++;
        }
        for (int b = 0; b < buckets; b++) cellStart[b + 1] += cellStart[b];
        Array.Copy(cellStart, cellFill, buckets);
        for (int i = 0; i < n; i++) cellOrder[cellFill[Bucket(cellOf[i], shift)]++] = i;
        for (int k = 0; k < n; k++)
        {
            int i = cellOrder[k];
            slotOf[i] = k;
            slotX[k] = at[i].X;
            slotY[k] = at[i].Y;
            slotReach[k] = reach[i];
            slotCell[k] = cellOf[i];
        }

        // Each agent's candidates: the agents after it in the buckets of its cell and the eight round it. A bucket
        // lists its agents in index order, so as i counts up, where those after i begin in it only moves on: by one
        // each time i itself is in it.
        var after = cellFill;
        Array.Copy(cellStart, after, buckets);
        Span<Range> ranges = stackalloc Range[9];
        for (int i = 0; i < n; i++)
        {
            after[Bucket(cellOf[i], shift)]++;
            int cx = cellOf[i] % w, cy = cellOf[i] / w, count = 0, total = 0;
            for (int y = Math.Max(0, cy - 1); y <= Math.Min(h - 1, cy + 1); y++)
                for (int x = Math.Max(0, cx - 1); x <= Math.Min(w - 1, cx + 1); x++)
                {
                    int c = y * w + x, b = Bucket(c, shift);
                    var range = new Range(c, after[b], cellStart[b + 1]);
                    ranges[count++] = range;
                    total += range.To - range.From;
                }
            if (!overfull || total <= CandidateBudget)
                foreach (var range in ranges[..count]) Examine(i, range.Cell, range.From, range.To);
            else ExamineSome(i, ranges[..count], total);
        }
        round++;
        for (int i = 0; i < n; i++)
        {
            at[i] = new Vector2(slotX[slotOf[i]], slotY[slotOf[i]]);
            if (at[i] == agents[i].AreaPosition) continue;
            // Packed that tight, a nudge of a hundredth of its width is dropped: it would cost a trip back onto the land.
            if (overfull && Vector2.DistanceSquared(at[i], agents[i].AreaPosition) < reach[i] * reach[i] * 1e-4f) continue;
            agents[i].AreaPosition = at[i];
            agents[i].Moved = true;
        }
    }

    const int Lanes = 4;

    /// <summary>
    /// Pushes i off each agent of the slots [from, to) that stands in the cell and overlaps it, in slot order. Four
    /// candidates are tested at once; after a push, i stands elsewhere, so the test goes on from the one after.
    /// </summary>
    void Examine(int i, int cell, int from, int to)
    {
        int self = slotOf[i];
        var cells = Vector128.Create(cell);
        var reachI = Vector128.Create(slotReach[self]);
        for (int k = from; k < to;)
        {
            var x = Vector128.Create(slotX[self]) - Vector128.Create(new ReadOnlySpan<float>(slotX, k, Lanes));
            var y = Vector128.Create(slotY[self]) - Vector128.Create(new ReadOnlySpan<float>(slotY, k, Lanes));
            var touch = reachI + Vector128.Create(new ReadOnlySpan<float>(slotReach, k, Lanes));
            var near = Vector128.LessThan(x * x + y * y, touch * touch).AsInt32()
                & Vector128.Equals(Vector128.Create(new ReadOnlySpan<int>(slotCell, k, Lanes)), cells);
            uint hits = near.ExtractMostSignificantBits();
            if (to - k < Lanes) hits &= (1u << (to - k)) - 1;
            if (hits == 0) { k += Lanes; continue; }
            k += BitOperations.TrailingZeroCount(hits);
            Push(i, self, cellOrder[k], k);
            k++;
        }
    }

    /// <summary>
    /// In a crowd denser than the budget, i examines only <see cref="CandidateBudget"/> of its candidates, taken on
    /// from where the last round's share ended, so over a few rounds it meets them all.
    /// </summary>
    void ExamineSome(int i, ReadOnlySpan<Range> ranges, int total)
    {
        int skip = (int)((long)round * CandidateBudget % total), left = CandidateBudget;
        for (int pass = 0; pass < 2 && left > 0; pass++)
            foreach (var range in ranges)
            {
                int from = range.From + skip;
                skip = Math.Max(0, skip - (range.To - range.From));
                if (from >= range.To) continue;
                int to = Math.Min(range.To, from + left);
                Examine(i, range.Cell, from, to);
                left -= to - from;
                if (left == 0) return;
            }
    }

    /// <summary>A cell's bucket among 2^(32 − shift), by multiplicative hashing.</summary>
    static int Bucket(int cell, int shift) => (int)((uint)cell * 2654435761u >> shift);

    /// <summary>Pushes agents i and j, in the slots si and sj, off each other.</summary>
    void Push(int i, int si, int j, int sj)
    {
        float sum = slotReach[si] + slotReach[sj];
        // A flyer passes over a walker.
        if (MathF.Abs(height[i] - height[j]) > sum * 2) return;
        var a = new Vector2(slotX[si], slotY[si]);
        var b = new Vector2(slotX[sj], slotY[sj]);
        var d = b - a;
        float distSq = d.LengthSquared();
        if (distSq >= sum * sum) return;
        float dist = MathF.Sqrt(distSq);
        var normal = dist > 1e-6f ? d / dist : new Vector2(MathF.Cos(i * 2.4f + j), MathF.Sin(i * 2.4f + j));
        float overlap = sum - dist;
        // A resting animal gives way less readily than a walking one, so walkers thread through a resting crowd.
        float wi = moving[i] == moving[j] ? 0.5f : moving[i] ? 0.65f : 0.35f;
        a -= normal * overlap * wi;
        b += normal * overlap * (1 - wi);
        (slotX[si], slotY[si], slotX[sj], slotY[sj]) = (a.X, a.Y, b.X, b.Y);
    }
}
