using Menagerie.Desktop.Graphics;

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
            for (int key = 1; key <= 4; key++) cache.Allocate(key, 28, 28, now: 0);
            for (int key = 5; key <= 8; key++) cache.Allocate(key, 28, 28, now: 1);
            Assert.Equal(2, cache.PageCount);
            for (int key = 1; key <= 4; key++) Assert.True(cache.TryGet(key, now: 2, out _));

            // Both pages are full: the one drawn least lately gives way.
            var nine = cache.Allocate(9, 28, 28, now: 2.5);
            Assert.Equal(2, cache.PageCount);
            Assert.False(cache.TryGet(5, now: 2.5, out _));
            Assert.True(cache.TryGet(1, now: 2.5, out var one));
            Assert.NotSame(one.Page, nine.Page);

            // Pages drawn this very frame are never emptied: the atlas grows instead.
            for (int key = 10; key <= 13; key++) cache.Allocate(key, 28, 28, now: 2.5);
            Assert.Equal(3, cache.PageCount);

            cache.Sweep(now: 10);
            Assert.Equal(0, cache.Count);
            return 0;
        });
    }
}
