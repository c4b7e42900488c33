/*
 * Drives a running game with clicks, drags and waits, then reads the outcome from the purse, the
 * board, the texts on screen and the analytics events. Lobby.With starts each game from a chosen
 * board and profile, and the static helpers reach the game's singletons, so they work only while a
 * test's game is up. The booster test is driven by a table: each BoosterCase brings a function
 * that measures its effect, and the test runs it before, during and after the booster. Other tests
 * set an expiry or call the main screen directly where a click would add nothing.
 */
using System.Globalization;
using Menagerie.Engine.Platform;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.UI;
using Menagerie.Game.UI.Adverts;
using Menagerie.Game.UI.Main;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.UI;

/// <summary>The merge loop played through the main screen's own buttons, adverts watched as a player would.</summary>
public class MainScreenPlayTests
{
    const string BuyButton = "[tObject1]Buttton Purchase Random";

    /// <summary>
    /// These members look their object up at every use, so a test holds no reference from before a
    /// restart.
    /// </summary>
    static UserManager User => UserManager.Instance!;
    static UILobbyMain Main => (UILobbyMain)GUIManager.Instance!.GetUI(UIType.LobbyMain)!;
    static string Text(string key) => LogicDataManager.Instance!.StringBagStorage.GetString(key);
    static string BottomToast => UIToastMessage.Instance!.bottomTextMessage!.Value;
    /// <summary>
    /// The cast drops any fraction of a second, so the expiry check below works with whole seconds.
    /// </summary>
    static int BoosterSeconds => (int)LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData.GoldAdsTime;

    /// <summary>
    /// Returns a setup step for the also parameter of Lobby.With instead of acting at once. The
    /// purse is stored as text, written without regard to the machine's culture.
    /// </summary>
    static Action<GameDriver> Coins(long coins) =>
        game => game.Profile.Set(UserManager.CoinKey, PrefValue.Of(coins.ToString(CultureInfo.InvariantCulture)));


    /// <summary>The coins of the next change of the purse, waiting at most a few seconds for it.</summary>
    static BigInteger NextPay(GameDriver game)
    {
        // Any change ends the wait, whatever its source, and a purchase would come back as a
        // negative amount. Callers must therefore spend nothing while they wait.
        var before = User.Coin;
        Assert.True(game.WaitUntil(() => User.Coin != before, 4), "nothing was paid");
        return User.Coin - before;
    }

    [Fact]
    public void A_player_buys_merges_earns_and_spends_and_finds_board_and_coins_after_a_restart()
    {
        using var game = Lobby.With(board: [], also: Coins(1000));
        BigInteger first = AnimalPrice.Discounted(1);

        // Each price is read before its click, because the purchase itself raises it.
        game.Click(game.Need(BuyButton));
        BigInteger second = AnimalPrice.Discounted(1);
        game.Click(game.Need(BuyButton));
        // Purchases fill the first empty slots, and an empty slot reads as 0. The balance below is
        // exact, so no time may pass before it in which the board could pay.
        Assert.Equal([1, 1, 0], game.Board.Take(3));
        Assert.Equal(1000 - first - second, User.Coin);
        // Each purchase of a grade raises its next price.
        Assert.True(second > first && AnimalPrice.Discounted(1) > second);

        // The merged animal lands in the slot dropped on and the source slot empties, hence 0, 2,
        // 0.
        game.Drag(game.Slot(0), game.Slot(1));
        game.Wait(seconds: 2);
        Assert.Equal([0, 2, 0], game.Board.Take(3));
        // The new grade comes out of its present first; its popup pays its reward.
        Assert.True(game.TakeReveal());

        // The frog pays three seconds of its coins at a time.
        BigInteger threeSeconds = LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict[2].GoldPerSec * 3;
        // The reveal's reward must be in the purse by now, or NextPay would take it for the
        // animal's pay. The second call shows that the payment repeats with the same amount.
        Assert.Equal(threeSeconds, NextPay(game));
        Assert.Equal(threeSeconds, NextPay(game));

        // Balance and price are read with no wait before the click, so the difference is the
        // purchase alone. The new animal takes slot 0, which the merge had freed.
        var beforeBuy = User.Coin;
        var third = AnimalPrice.Discounted(1);
        game.Click(game.Need(BuyButton));
        Assert.Equal([1, 2, 0], game.Board.Take(3));
        Assert.Equal(beforeBuy - third, User.Coin);

        var coins = User.Coin;
        // The restart must bring back the board, the exact purse and the count of three purchases
        // of grade 1: two before the merge and one after it. Merging those animals away does not
        // lower the count.
        game.Restart();
        Assert.Equal([1, 2, 0], game.Board.Take(3));
        Assert.Equal(coins, User.Coin);
        // The purchases are remembered too, so the price goes on from where it was.
        Assert.Equal(3, User.GetAnimalPurchasedCount(1));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Buying_on_a_full_board_says_there_is_no_room_and_costs_nothing()
    {
        // The six animals have to fill every slot open at the default level, otherwise the
        // purchase would find room. The toast is compared through its text key, so the test holds
        // in whichever language the game runs.
        using var game = Lobby.With(board: [1, 2, 3, 1, 2, 3], also: Coins(1000));

        game.Click(game.Need(BuyButton));

        Assert.Equal(Text(UILobbyMain.NoEmptySlotsKey), BottomToast);
        Assert.Equal(1000, User.Coin);
        Assert.Equal([1, 2, 3, 1, 2, 3], game.Board.Take(6));
    }

    /// <summary>What a booster changes, measured as a player would notice it.</summary>
    /// <param name="Board">The board it is played on; wrapped animals count for taps but earn nothing by themselves.</param>
    /// <param name="Factor">How many times the idle measure it gives while it runs; 0 when it only has to be more.</param>
    public sealed record BoosterCase(string Button, int[] Board, bool Wrapped, Func<GameDriver, double> Measure, int Factor)
    {
        /// <summary>
        /// Names the case by its button in test output, instead of listing the record's array and
        /// delegate.
        /// </summary>
        public override string ToString() => Button;
    }

    /// <summary>
    /// Takes one payment of the board. It goes through text to a double so that all measures share
    /// one signature.
    /// </summary>
    static double BoardPay(GameDriver game) => double.Parse(NextPay(game).ToString(), CultureInfo.InvariantCulture);

    // The cheapest of a few taps on the island is one that was not critical.
    static double TapPay(GameDriver game) => Enumerable.Range(0, 6).Min(_ =>
    {
        // The purse is read right around a single click, which keeps the board's own income out.
        // At five percent a tap, all six being critical has a chance of about one in sixty
        // million, so the minimum is in practice a plain tap.
        var before = User.Coin;
        game.Click(game.IslandPoint);
        return double.Parse((User.Coin - before).ToString(), CultureInfo.InvariantCulture);
    });

    static double CoinsInASecond(GameDriver game)
    {
        // Nothing is clicked here, so on a board of wrapped animals any gain comes from automatic
        // taps.
        var before = User.Coin;
        game.Wait(seconds: 1);
        return double.Parse((User.Coin - before).ToString(), CultureInfo.InvariantCulture);
    }

    static double BoardChangesInTwoSeconds(GameDriver game)
    {
        // The copy keeps the state from before the wait. A slot counts when its grade differs
        // afterwards, so a pair 1, 1 merged into one slot counts as 2.
        var before = game.Board.ToArray();
        game.Wait(seconds: 2);
        return game.Board.Zip(before).Count(pair => pair.First != pair.Second);
    }

    /// <summary>
    /// The tap and auto touch cases wrap their animal so that its own income cannot mix into the
    /// measure. Factor 2 asks for an exact doubling; 0 marks effects with nothing to multiply, as
    /// auto touch and auto merge do nothing at all when idle.
    /// </summary>
    public static TheoryData<BoosterKind, BoosterCase> BoosterCases => new()
    {
        { BoosterKind.GoldPerSecond, new("Button Gold Bonus", [5], false, BoardPay, 2) },
        { BoosterKind.TapGold, new("Button Tap Gold Bonus", [5], true, TapPay, 2) },
        { BoosterKind.AutoTouch, new("Button Auto Touch", [5], true, CoinsInASecond, 0) },
        { BoosterKind.AutoMerge, new("Button Auto Merge", [1, 1], false, BoardChangesInTwoSeconds, 0) },
    };

    [Theory]
    [MemberData(nameof(BoosterCases))]
    public void A_booster_bought_with_an_advert_counts_down_works_and_stops_when_its_time_is_up(BoosterKind kind, BoosterCase booster)
    {
        // Wraps every slot of the board or none: a board of one animal gives the list 0.
        int[] wrapped = booster.Wrapped ? [.. Enumerable.Range(0, booster.Board.Length)] : [];
        using var game = Lobby.With(board: booster.Board, wrapped: wrapped);
        var button = Main.Booster(kind)!;
        // The idle value has to be taken before the advert, as it is the yardstick for both later
        // measures.
        double idle = booster.Measure(game);
        Assert.False(button.Button.IsEnabled());

        // The clock is read before the click, so the expiry can be no earlier than this plus the
        // booster's length. The tenth of a second on top is all the game time that watching the
        // advert may add.
        var clicked = CommonLogic.GetCurrentTime();
        game.WatchAdvertAfter(game.Need(booster.Button));
        var expiry = button.Booster.Expiry(User);
        Assert.InRange(expiry, clicked.AddSeconds(BoosterSeconds), clicked.AddSeconds(BoosterSeconds + 0.1));
        Assert.True(button.Button.IsEnabled());
        // Expected and shown text must come from the same moment; a wait in between could move the
        // clock on to another second.
        Assert.Equal(UIEnduringAdButton.RemainingTimeText((expiry - CommonLogic.GetCurrentTime()).TotalSeconds), button.Button.textRemainingTime!.Value);

        double running = booster.Measure(game);
        // Both sides are small whole coin amounts held as doubles, so exact equality is sound.
        if (booster.Factor > 0) Assert.Equal(idle * booster.Factor, running);
        else Assert.True(running > idle, $"{running} is no more than {idle}");

        // Jumps by exactly the time left, then runs two frames so the button can notice the
        // expiry. From here a factor case must measure its idle value again and the others must
        // measure nothing.
        game.JumpClock(expiry - CommonLogic.GetCurrentTime());
        game.Frames(2);
        Assert.False(button.Button.IsEnabled());
        if (booster.Factor > 0) Assert.Equal(idle, booster.Measure(game));
        else Assert.Equal(0, booster.Measure(game));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_vip_player_has_endless_income_tap_and_auto_touch_boosters_but_auto_merge_still_needs_an_advert()
    {
        using var game = Lobby.With(board: [5], also: g => g.Profile.Set(UserManager.VipKey, PrefValue.Of(1)));
        // The button texts are refreshed by running frames, so they are read only after two of
        // them.
        game.Frames(2);

        foreach (var kind in new[] { BoosterKind.GoldPerSecond, BoosterKind.TapGold, BoosterKind.AutoTouch })
            Assert.Equal(UIEnduringAdButton.Endless, Main.Booster(kind)!.Button.textRemainingTime!.Value);
        Assert.False(Main.Booster(BoosterKind.AutoMerge)!.Button.IsEnabled());

        // Endless also means a click offers no advert.
        game.Click(game.Need("Button Gold Bonus"));
        // Gives an advert time to appear; without the wait, finding none would prove little.
        game.Wait(seconds: 1);
        Assert.Null(game.Services.Adverts.Showing);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// For "GAag" slots 0 and 1 hold advert boxes, so the first call opens slot 2, the second slot
    /// 3, and the third returns false. For "GA" the loop does not run and the very first call must
    /// return false.
    /// </summary>
    [Theory]
    // Bonus boxes by slot: g a gold box, a an animal box; upper case for the kind offered for an advert.
    [InlineData("GA", new int[0])]
    [InlineData("GAag", new[] { 2, 3 })]
    [InlineData("gg", new[] { 0, 1 })]
    public void Auto_merge_opens_free_bonus_boxes_one_at_a_time_in_slot_order_and_never_an_advert_box(string boxes, int[] opened)
    {
        using var game = Lobby.With(record: 9);
        var placed = boxes.Select((kind, slot) => game.PlaceBonusBox(slot, gold: char.ToLowerInvariant(kind) == 'g', isAd: char.IsUpper(kind))).ToList();
        // Lists opened boxes by slot, not by time of opening. Checking the list after every single
        // call is what proves the order.
        List<int> Opened() => [.. placed.Select(static (box, slot) => box.isOpened ? slot : -1).Where(static slot => slot >= 0)];

        for (int i = 0; i < opened.Length; i++)
        {
            Assert.True(Main.OpenBonusBox());
            Assert.Equal(opened.Take(i + 1), Opened());
        }
        Assert.False(Main.OpenBonusBox());
        Assert.Equal(opened, Opened());
    }

    [Fact]
    public void Auto_merge_leaves_an_advert_box_merges_a_pair_and_then_buys_the_best_animal_still_sold_for_coins()
    {
        // A level whose next one is far off, so no level-up popup pauses the booster.
        using var game = Lobby.With(board: [0, 3, 3], record: 6, level: 10, also: Coins(1_000_000));
        // The advert box takes the empty slot 0, ahead of the pair, so auto merge meets it first
        // in slot order and has to pass over it.
        var advertBox = game.PlaceBonusBox(0, gold: true, isAd: true);
        // The best grade sold for coins lies a configured number of grades below the record, which
        // is 6 here.
        int coinGrade = 6 - (int)LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData.AnimalUnlockGoldLevel;
        // Sets the expiry directly, since the way through the advert is covered by the booster
        // test.
        User.AutoMergeExpiredTime = CommonLogic.GetCurrentTime().AddMinutes(10);

        Assert.True(game.WaitUntil(() => game.Board.Contains(4), 3), string.Join(",", game.Board));
        Assert.DoesNotContain(3, game.Board);
        Assert.True(game.WaitUntil(() => game.Board.Contains(coinGrade), 3), string.Join(",", game.Board));
        Assert.False(advertBox.isOpened);
        // A slot that holds a box reads as -1, unlike an empty one, so this shows the advert box
        // still in its place.
        Assert.Equal(-1, game.Board[0]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Meeting_a_new_grade_and_reaching_a_level_are_reported_as_milestones()
    {
        using var game = Lobby.With(board: [2, 2]);

        // This single merge has to bring both milestones, the new grade 3 and level 2. Each is
        // reported twice, as a completed progression and as a plain event.
        game.Drag(game.Slot(0), game.Slot(1));
        game.Wait(seconds: 3);

        Assert.Equal(2, User.Level);
        var events = game.Services.Analytics.Events;
        Assert.Contains("progression:Complete:Animal3", events);
        Assert.Contains("Animal3", events);
        Assert.Contains("progression:Complete:Level2", events);
        Assert.Contains("Level2", events);
    }

    [Fact]
    public void The_board_tells_its_select_and_special_boxes_apart_in_slot_order()
    {
        using var game = Lobby.With(board: [0, 0, 0, 4], also: g =>
        {
            // The select box lies between the two special boxes, so the list of special boxes must
            // skip slot 1 and still come out as slots 0 and 2.
            g.StoreSlot(0, Game.Board.UIMergeSlotComponent.Type.SpecialBox, 2);
            g.StoreSlot(1, Game.Board.UIMergeSlotComponent.Type.SelectBox, 1);
            g.StoreSlot(2, Game.Board.UIMergeSlotComponent.Type.SpecialBox, 1);
        });

        Assert.Equal(1, Main.GetSelectBoxCount());
        Assert.Equal(2, Main.GetSpecialBoxCount());
        Assert.Equal([game.SlotAt(0).slotComponent, game.SlotAt(2).slotComponent], Main.GetSpecialBoxes());
    }

    [Fact]
    public void The_income_counters_follow_the_board_as_animals_merge()
    {
        // A record of 3 means the merged grade is already known, so no reveal gets in the way.
        using var game = Lobby.With(board: [2, 2], record: 3);
        string PerSecond() => game.Need("Text Coin Per Seconds").Get<Engine.UI.Text>()!.Value;
        string before = PerSecond();

        game.Drag(game.Slot(0), game.Slot(1));
        game.Wait(seconds: 2);

        Assert.Equal([0, 3], game.Board.Take(2));
        Assert.NotEqual(before, PerSecond());
        // Only the grade 3 animal is left, so its income alone, in the counter's own short format,
        // is the expected text. The inequality before it rules out a counter that never moved.
        Assert.Equal(Income.PerSecond([3]).ToAlphabetString(), PerSecond());
    }
}
