/*
 * Checks the arithmetic behind the main screen: grade prices, tap pay, income per second and
 * critical taps. Each test starts its own game through Lobby, which puts upgrade levels into the
 * profile, and then compares what AnimalPrice or Income returns with exact figures. Boosters are
 * not part of that setup; a test turns one on by moving its expiry time on UserManager ahead of
 * the game's clock.
 */
using Menagerie.Engine.Platform;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI.Main;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.UI;

public class MainScreenPayTests
{
    static UserManager User => UserManager.Instance!;

    /// <summary>
    /// The levels are committed before the restart, so the game under test comes up with them
    /// instead of having them changed beneath it.
    /// </summary>
    static GameDriver Lobby(int discount = 1, int tapGold = 1, int perSecond = 1, bool fairy2 = false)
    {
        var game = GameDriver.Start();
        game.Profile.Set(Passive.Key(PassiveType.AnimalDiscount), PrefValue.Of(discount));
        game.Profile.Set(Passive.Key(PassiveType.TapGold), PrefValue.Of(tapGold));
        game.Profile.Set(Passive.Key(PassiveType.GoldPerSec), PrefValue.Of(perSecond));
        game.Profile.Set("fairylevel2", PrefValue.Of(fairy2 ? 1 : 0));
        game.Profile.Commit();
        game.Restart();
        game.WaitForLobby();
        return game;
    }

    // Grade 3 costs 2020 and grows by 1.1 a purchase; the discount upgrade gives 0.5 % a level above the first.
    [Theory]
    [InlineData(1, 0, "2020")]
    [InlineData(5, 0, "1980")]
    [InlineData(1, 2, "2444")]
    [InlineData(5, 2, "2396")]
    public void A_grade_costs_its_grown_price_less_the_discount(int discountLevel, int purchases, string price)
    {
        // Two purchases give 2020 × 1.1² = 2444.2, cut to 2444. Level 5 takes off 4 × 0.5 = 2 %,
        // and the fraction of a coin stays in the price: 2020 loses 40 of 40.4, 2444 loses 48 of
        // 48.88.
        using var game = Lobby(discount: discountLevel);
        User.AddAnimalPurchasedCount(3, purchases);
        Assert.Equal(price, AnimalPrice.Discounted(3).ToString());
    }

    // A board of a rabbit (2 a tap, 7 a second) and a hedgehog (13 a tap, 53 a second).
    [Theory]
    [InlineData(1, false, "15")]
    [InlineData(3, false, "21")]
    [InlineData(3, true, "42")]
    [InlineData(1, true, "30")]
    public void A_tap_pays_the_boards_coins_doubled_by_the_booster_and_raised_by_the_upgrade(int tapGoldLevel, bool booster, string pay)
    {
        using var game = Lobby(tapGold: tapGoldLevel);
        if (booster) User.TapGoldBonusExpiredTime = CommonLogic.GetCurrentTime().AddMinutes(5);
        Assert.Equal(pay, Income.Tap(15).ToString());
        // An expiry equal to the current time already counts as over, so only the upgrade is left:
        // level 3 adds 40 % to the 15 coins, which gives 21.
        User.TapGoldBonusExpiredTime = CommonLogic.GetCurrentTime();
        Assert.Equal(tapGoldLevel == 1 ? "15" : "21", Income.Tap(15).ToString());
    }

    /// <summary>
    /// The board of grades 3 and 5 earns 7 + 53 = 60. Level 4 adds 30 % for 78, the fairy makes
    /// that half as much again for 117, and the booster doubles it to 234.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, "60")]
    [InlineData(4, false, false, "78")]
    [InlineData(4, true, false, "117")]
    [InlineData(4, true, true, "234")]
    public void The_board_earns_its_coins_per_second_with_the_upgrade_the_second_fairy_and_the_booster(int level, bool fairy, bool booster, string income)
    {
        using var game = Lobby(perSecond: level, fairy2: fairy);
        if (booster) User.GoldBonusExpiredTime = CommonLogic.GetCurrentTime().AddMinutes(5);
        Assert.Equal(income, Income.PerSecond([3, 5]).ToString());
    }

    [Fact]
    public void A_critical_tap_multiplies_by_the_critical_factor_itself()
    {
        using var game = Lobby();
        var seen = Enumerable.Range(0, 400).Select(_ => Income.RollTap(100)).ToList();
        // Five percent of taps are critical at the first level, and pay twice.
        Assert.All(seen, t => Assert.Equal(t.Critical ? "200" : "100", t.Coins.ToString()));
        // About 20 of 400 taps should be critical; the wide range keeps an unlucky run of rolls
        // from failing the test.
        Assert.InRange(seen.Count(t => t.Critical), 5, 40);
    }
}
