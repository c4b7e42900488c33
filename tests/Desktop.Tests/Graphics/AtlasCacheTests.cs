/*
 * Drives the picture atlas on a real GL context with hand-picked times, so eviction can be tested
 * without waiting. Each test fills pages with pictures of 28 texels, moves the time passed as now,
 * and checks which keys, pages and textures survive. Looking a picture up also marks it as drawn
 * at that time, so the TryGet calls are part of the set-up as well as checks, and their order
 * matters. The bodies run inside the fixture's Run because they need its context.
 */
using System.Numerics;
using Menagerie.Desktop.Graphics;
using Menagerie.Engine.Graphics;

namespace Menagerie.Desktop.Tests.Graphics;

[Collection(GlCollection.Name)]
public sealed class AtlasCacheTests(GlFixture gl)
{
    [Fact]
    public void An_atlas_lets_go_of_what_is_not_drawn_and_empties_the_page_drawn_least_lately()
    {
        gl.Run(() =>
        {
            // Pages of 64 texels hold four pictures of 28 with their borders.
            using var cache = new AtlasCache<int>(gl.Gl, pageSize: 64, maxPages: 2, keepSeconds: 3);
            // Keys 1 to 4 fill the first page at time 0, and keys 5 to 8 the second at time 1.
            for (int key = 1; key <= 4; key++) cache.Allocate(key, 28, 28, now: 0);
            for (int key = 5; key <= 8; key++) cache.Allocate(key, 28, 28, now: 1);
            Assert.Equal(2, cache.PageCount);
            // These lookups make the older page the more recently drawn one, at 2 against 1, so
            // the next allocation must empty the second page.
            for (int key = 1; key <= 4; key++) Assert.True(cache.TryGet(key, now: 2, out _));

            // Both pages are full: the one drawn least lately gives way.
            var nine = cache.Allocate(9, 28, 28, now: 2.5);
            Assert.Equal(2, cache.PageCount);
            Assert.False(cache.TryGet(5, now: 2.5, out _));
            // Finding key 1 also marks its page as drawn at 2.5, the same moment as the page
            // holding key 9. The next step relies on neither page being free to empty.
            Assert.True(cache.TryGet(1, now: 2.5, out var one));
            Assert.NotSame(one.Page, nine.Page);

            // Pages drawn this very frame are never emptied: the atlas grows instead.
            for (int key = 10; key <= 13; key++) cache.Allocate(key, 28, 28, now: 2.5);
            Assert.Equal(3, cache.PageCount);

            // The latest use was at 2.5, so at 10 every picture is older than the 3 seconds
            // allowed.
            cache.Sweep(now: 10);
            Assert.Equal(0, cache.Count);
            return 0;
        });
    }

    [Fact]
    public void A_page_the_sweep_leaves_empty_is_given_back_but_never_the_last()
    {
        gl.Run(() =>
        {
            using var cache = new AtlasCache<int>(gl.Gl, pageSize: 64, maxPages: 3, keepSeconds: 3);
            uint first = 0;
            for (int key = 1; key <= 4; key++) first = cache.Allocate(key, 28, 28, now: 0).Page.Texture;
            for (int key = 5; key <= 8; key++) cache.Allocate(key, 28, 28, now: 2);
            Assert.Equal(2, cache.PageCount);

            // At time 4 the first four pictures are 4 seconds old and go, while the other four are
            // 2 seconds old and stay.
            cache.Sweep(now: 4);
            Assert.Equal(1, cache.PageCount);
            // Asks GL itself, since a lower page count alone would not show that the texture was
            // deleted.
            Assert.False(gl.Gl.IsTexture(first));
            Assert.True(cache.TryGet(5, now: 4, out var five));
            Assert.True(gl.Gl.IsTexture(five.Page.Texture));

            // Everything let go: the last page stays for what comes next.
            cache.Sweep(now: 10);
            Assert.Equal((0, 1), (cache.Count, cache.PageCount));
            Assert.Same(five.Page, cache.Allocate(9, 28, 28, now: 10).Page);
            return 0;
        });
    }

    [Fact]
    public void A_new_picture_takes_over_an_entry_let_go_without_allocating_and_never_one_still_drawn()
    {
        gl.Run(() =>
        {
            using var cache = new AtlasCache<int>(gl.Gl, pageSize: 64, maxPages: 1, keepSeconds: 3);
            var kept = cache.Allocate(1, 28, 28, now: 0);
            var dropped = cache.Allocate(2, 28, 28, now: 0);
            var tile = new Sprite("tile", SpriteSource.Vector, Vector2.One);
            // Marks the entry as fully opaque before it is dropped, so that any opacity left over
            // after reuse would show.
            dropped.Opacity = PieceOpacity.Of(tile, 1, 1, [255, 255, 255, 255]);
            // Renews key 1 just before the sweep; key 2, last used 3.5 seconds ago, is past the
            // limit of 3.
            Assert.True(cache.TryGet(1, now: 3.5, out _));
            cache.Sweep(now: 3.5);

            // The counter is per thread and counts managed memory, so zero means the old entry
            // object was reused rather than a new one made.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var next = cache.Allocate(3, 20, 20, now: 3.5);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(0, allocated);
            // The picture is smaller than the room it takes over, 20 against 28, yet the entry
            // must report the new size.
            Assert.Same(dropped, next);
            Assert.Equal((20, 20), (next.Width, next.Height));
            // The new picture is not taken for opaque on the strength of the old one.
            Assert.False(next.Opacity.Covers(Vector2.Zero, Vector2.One));
            Assert.True(cache.TryGet(1, now: 3.5, out var one));
            Assert.Same(kept, one);
            Assert.Equal((28, 28), (one.Width, one.Height));
            Assert.NotEqual((one.X, one.Y), (next.X, next.Y));
            return 0;
        });
    }

    [Fact]
    public void A_small_window_gets_small_pages_with_the_same_room_in_texels()
    {
        gl.Run(() =>
        {
            // The long keep time rules out expiry, so any picture lost here was pushed out for
            // lack of room.
            using var cache = new AtlasCache<int>(gl.Gl, pageSize: 64, maxPages: 1, keepSeconds: 30);
            cache.PageSize = 32;
            // Four texels of a page's side go to borders, which is also why a picture of 60 fits a
            // page of 64 below.
            Assert.Equal(28, cache.MaxSide);
            // Four pages of 32 hold as many texels as one of 64.
            for (int key = 1; key <= 4; key++) Assert.Equal(32, cache.Allocate(key, 28, 28, now: key).Page.Size);
            Assert.Equal(4, cache.PageCount);
            // The room is used up at 4 × 32 × 32 = 64 × 64 texels, so the fifth picture takes the
            // page of key 1, drawn longest ago.
            cache.Allocate(5, 28, 28, now: 5);
            Assert.Equal(4, cache.PageCount);
            Assert.False(cache.TryGet(1, now: 5, out _));

            // The window grew: a picture no small page holds gets a large page, and the small ones keep theirs.
            cache.PageSize = 64;
            Assert.Equal(64, cache.Allocate(6, 60, 60, now: 6).Page.Size);
            for (int key = 2; key <= 5; key++) Assert.True(cache.TryGet(key, now: 6, out _), $"picture {key}");
            return 0;
        });
    }
}
