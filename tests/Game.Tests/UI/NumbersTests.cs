/*
 * Checks that coin amounts are shortened, follow the current culture and come back as the same
 * string object when the text is the same. Numbers is tested through its formatted results, and
 * TextCache directly by filling it past its capacity.
 */
using Menagerie.Game.Foundation;
using Menagerie.Game.Tests.Foundation;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.Tests.UI;

public class NumbersTests
{
    [Fact]
    public void A_coin_amount_shown_again_is_the_same_string_and_follows_the_language_separator()
    {
        using (new CultureScope("en-US"))
        {
            var gain = Numbers.Gain(1234);
            Assert.Equal("+ 1.2k", gain);
            // 1234 and 1299 are both cut to 1.2k, not rounded, so the second call must return the
            // first one's string.
            Assert.Same(gain, Numbers.Gain(new BigInteger("1299")));
            Assert.Equal("1.2m", Numbers.Alphabet(1234567));
            Assert.Equal("999", Numbers.Alphabet(999));
        }
        using (new CultureScope("de-DE"))
            Assert.Equal("+ 1,2k", Numbers.Gain(1234));
    }

    [Fact]
    public void A_full_text_cache_starts_afresh_and_still_gives_each_text_as_it_reads()
    {
        var cache = new TextCache();
        // The inclusive bound adds one distinct text more than the cache may hold, which forces it
        // to start over.
        for (int i = 0; i <= TextCache.Capacity; i++) Assert.Equal($"+ {i}", cache.Get($"+ {i}".AsSpan()));

        Assert.InRange(cache.Count, 1, TextCache.Capacity);
        var again = cache.Get("+ 7".AsSpan());
        Assert.Equal("+ 7", again);
        Assert.Same(again, cache.Get("+ 7".AsSpan()));
    }
}
