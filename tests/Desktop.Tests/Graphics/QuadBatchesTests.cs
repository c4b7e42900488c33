/*
 * Checks how QuadBatches splits a run of quads, given as a texture page and a pixel count for
 * each, into draws that bind a limited number of pages. One test pins exact batches for chosen
 * runs; the other holds random runs to the rules of order, coverage and slots.
 */
using CsCheck;
using Menagerie.Desktop.Graphics;

namespace Menagerie.Desktop.Tests.Graphics;

public sealed class QuadBatchesTests
{
    [Fact]
    public void A_large_quad_among_many_pages_gets_a_draw_binding_only_its_own_page_and_small_quads_stay_together()
    {
        var planner = new QuadBatches();
        var batches = new List<QuadBatch>();

        // Small quads over four pages, then a full-screen dimmer, a panel on page 1, and small ones again: the
        // dimmer binds no page at all.
        uint[] pages = [1, 2, 3, 4, 0, 1, 2, 3, 4];
        long[] pixels = [500, 500, 500, 500, 500_000, 300_000, 500, 500, 500];
        planner.Plan(pages, pixels, batches);
        // Each tuple is first quad, count and pages bound. The dimmer and the 300,000-pixel panel
        // stand alone, with 0 and 1 pages, and the small quads on either side stay grouped.
        Assert.Equal([(0, 4, 4), (4, 1, 0), (5, 1, 1), (6, 3, 3)], batches.Select(static b => (b.First, b.Count, b.Slots)));

        // The list still holds four batches from before, and the single one expected shows that
        // Plan replaces them. Seven small quads on four distinct pages fit one draw.
        planner.Plan([1, 2, 1, 3, 2, 4, 1], [900, 900, 900, 900, 900, 900, 900], batches);
        Assert.Equal([(0, 7, 4)], batches.Select(static b => (b.First, b.Count, b.Slots)));
    }

    [Fact]
    public void Any_run_is_drawn_in_order_each_quad_once_and_no_draw_binds_more_than_four_pages()
    {
        var quad = Gen.Select(Gen.UInt[0, 7], Gen.Long[0, 600_000]);
        quad.Array[0, 300].Sample(quads =>
        {
            var planner = new QuadBatches();
            var batches = new List<QuadBatch>();
            uint[] pages = [.. quads.Select(static q => q.Item1)];
            planner.Plan(pages, [.. quads.Select(static q => q.Item2)], batches);
            int next = 0;
            foreach (var b in batches)
            {
                // Each batch must start where the last ended, so together with the final count no
                // quad is skipped or drawn twice.
                Assert.Equal(next, b.First);
                Assert.True(b.Count > 0 && b.Slots <= QuadBatches.MaxSlots);
                for (int i = b.First; i < b.First + b.Count; i++)
                    if (pages[i] != 0) Assert.InRange(b.SlotOf(pages[i]), 0, b.Slots - 1);
                next += b.Count;
            }
            Assert.Equal(quads.Length, next);
        }, iter: 300);
    }
}
