using System.Runtime.CompilerServices;

namespace Menagerie.Desktop.Graphics;

/// <summary>One draw of a run of quads: which quads, and the atlas pages bound for them, slot by slot.</summary>
struct QuadBatch
{
    public int First, Count, Slots;
    public BatchPages Textures;

    /// <summary>The slot of <paramref name="texture"/>, given one if it has none yet; −1 when every slot is taken.</summary>
    public int SlotOf(uint texture)
    {
        for (int i = 0; i < Slots; i++)
            if (Textures[i] == texture) return i;
        if (Slots == QuadBatches.MaxSlots) return -1;
        Textures[Slots] = texture;
        return Slots++;
    }
}

[InlineArray(QuadBatches.MaxSlots)]
struct BatchPages
{
    uint texture;
}

/// <summary>
/// Splits a run of quads into draws. A software rasteriser samples every page a draw binds for every pixel it shades,
/// so a full-screen dimmer or a large panel drawn alongside three other pages costs four samples a pixel; a draw
/// of its own with only its page costs one more draw. The split chosen is the cheapest by a simple cost: a fixed
/// price per draw, and per pixel one unit plus one per page bound.
/// </summary>
sealed class QuadBatches
{
    public const int MaxSlots = 4;
    /// <summary>A draw's own cost, in pixels shaded without a page.</summary>
    public const long DrawCost = 12_000;
    /// <summary>How far back a draw may reach, in runs of quads on one page, to keep the search short.</summary>
    const int MostBack = 128;

    readonly List<(uint Page, long Pixels, int First, int Count)> blocks = [];
    long[] best = new long[64];
    int[] from = new int[64];

    /// <summary>
    /// Plans the draws of <paramref name="pages"/>.Length quads, quad i on atlas page <c>pages[i]</c> (0 for none)
    /// and covering about <c>pixels[i]</c> pixels, into <paramref name="batches"/> in order.
    /// </summary>
    public void Plan(ReadOnlySpan<uint> pages, ReadOnlySpan<long> pixels, List<QuadBatch> batches)
    {
        batches.Clear();
        blocks.Clear();
        for (int i = 0; i < pages.Length; i++)
        {
            if (blocks.Count > 0 && blocks[^1].Page == pages[i])
            {
                var b = blocks[^1];
                blocks[^1] = (b.Page, b.Pixels + pixels[i], b.First, b.Count + 1);
            }
            else blocks.Add((pages[i], pixels[i], i, 1));
        }
        int n = blocks.Count;
        if (n == 0) return;
        if (best.Length <= n)
        {
            best = new long[n * 2];
            from = new int[n * 2];
        }
        Span<uint> seen = stackalloc uint[MaxSlots];
        best[0] = 0;
        for (int end = 1; end <= n; end++)
        {
            best[end] = long.MaxValue;
            int kinds = 0;
            long area = 0;
            for (int start = end - 1; start >= 0 && end - start <= MostBack; start--)
            {
                var b = blocks[start];
                if (b.Page != 0 && seen[..kinds].IndexOf(b.Page) < 0)
                {
                    if (kinds == MaxSlots) break;
                    seen[kinds++] = b.Page;
                }
                area += b.Pixels;
                long cost = best[start] + DrawCost + area * (1 + kinds);
                if (cost < best[end])
                {
                    best[end] = cost;
                    from[end] = start;
                }
            }
        }
        // Back from the end along the cheapest starts, then in drawing order.
        int first = batches.Count;
        for (int end = n; end > 0; end = from[end])
        {
            var batch = new QuadBatch { First = blocks[from[end]].First };
            batch.Count = blocks[end - 1].First + blocks[end - 1].Count - batch.First;
            for (int k = from[end]; k < end; k++)
                if (blocks[k].Page != 0) batch.SlotOf(blocks[k].Page);
            batches.Add(batch);
        }
        batches.Reverse(first, batches.Count - first);
    }
}
