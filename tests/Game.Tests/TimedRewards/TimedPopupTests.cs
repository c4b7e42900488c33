/*
 * Checks that the offline coins and the daily gems are paid exactly once, single or doubled,
 * however the player answers or leaves. BackAfterThreeHours opens both popups, Answer plays one
 * named sequence of clicks and keys on either of them, and the theories compare the balance before
 * and after. Ways pairs each sequence with the number of rewards it must pay, so a new name there
 * needs its own case in Answer. The last two tests cover ending the game with gifts open and the
 * size of the daily gift.
 */
using Menagerie.Engine.Input;
using Menagerie.Engine.Platform;
using Menagerie.Game.Data;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;
using static Menagerie.Game.Tests.TimedRewards.TimedLobby;

namespace Menagerie.Game.Tests.TimedRewards;

/// <summary>The timed gifts' popups: what each pays, and that nothing a player does pays twice or loses a gift.</summary>
public class TimedPopupTests
{
    /// <summary>A player back after three hours, with the offline coins offered on top of the daily gems.</summary>
    static GameDriver BackAfterThreeHours()
    {
        var game = PastLessons(board: [8, 8, 7], also: g =>
        {
            // Seven login days taken means the week is over, so the daily gems come in place of
            // the login calendar.
            g.Profile.Set(UserManager.LastLoginEventNumberKey, PrefValue.Of(7));
            g.Store(UserManager.LastLoginEventCheckTimeKey, g.Now().AddDays(-2));
            g.Store(ConstValues.key_installdate, g.Now().Date.AddDays(-3));
        });
        game.WaitForLobby();
        game.Wait(0.5f);
        // Clears whatever the 09:00 start has opened, so that the popups under test are those of
        // the return.
        game.CloseAll();
        // The clock goes from 09:00 to about noon, past the 10:00 turn of the gift day, so the
        // daily gems fall due together with the offline coins.
        game.AwayFor(TimeSpan.FromHours(3));
        return game;
    }

    public static TheoryData<string, int> Ways => new()
    {
        { "collect twice", 1 },
        { "close twice", 1 },
        { "back key twice", 1 },
        { "close then back key", 1 },
        { "advert, collect while it plays", 2 },
        { "advert twice", 2 },
        { "advert, then back key", 2 },
    };

    static void Answer(GameDriver game, UICollectOrDoublePopup popup, string way)
    {
        game.Wait(2.2f);
        var advert = popup.Node.FindDeep("Button AD")!;
        // The collect button does not have the same name in every popup, so the second name is
        // tried when the first is not found.
        var collect = popup.Node.FindDeep("Button Okay") ?? popup.Node.FindDeep("Button Collect")!;
        var close = popup.Node.FindDeep("Button Close")!;
        switch (way)
        {
            case "collect twice": game.Click(collect); game.Click(collect); break;
            case "close twice": game.Click(close); game.Click(close); break;
            // The frame between the presses lets the first be handled, so the second meets the
            // state it left behind.
            case "back key twice": game.Press(Key.Escape); game.Frames(1); game.Press(Key.Escape); break;
            case "close then back key": game.Click(close); game.Press(Key.Escape); break;
            case "advert, collect while it plays":
                game.Click(advert);
                game.WaitUntil(() => game.Services.Adverts.Showing is not null);
                // Calls the handlers directly, so both reach the popup while the advert is
                // showing. Neither may pay: a single reward on top of the doubled one would make
                // three.
                popup.OnClickOkayButton();
                popup.OnClickCancelButton();
                game.Wait(Game.Services.HouseAdvertView.RewardedSeconds + 0.3f);
                game.Click(game.Services.Adverts.Showing!.closeButton!.Node);
                break;
            case "advert twice":
                // Asks for the advert twice, by the handler and then by the button, and must still
                // earn one doubled reward.
                popup.OnClickAdButton();
                game.WatchAdvertAfter(advert);
                break;
            case "advert, then back key":
                game.WatchAdvertAfter(advert);
                game.Press(Key.Escape);
                break;
        }
        game.Wait(1);
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_offline_coins_are_paid_once_single_or_doubled_whatever_is_clicked(string way, int times)
    {
        using var game = BackAfterThreeHours();
        var popup = game.NeedPopup<UIOfflineRewardPopup>();
        var before = User.Coin;

        Answer(game, popup, way);

        // The board keeps earning meanwhile, a sliver of one reward.
        double paid = TimedCalendarTests.Number(User.Coin - before), reward = TimedCalendarTests.Number(popup.rewardCoin);
        // For a reward of 1000 paid twice, the gain must lie between 2000 and 2050 plus the 50 of
        // slack that a second reward brings, which is 2100; a third payment would fall far
        // outside.
        Assert.InRange(paid, reward * times, reward * (times + 0.05));
        Assert.Null(game.Popup<UIOfflineRewardPopup>());
        // The stored amount must go with the payment, since a gift left open is paid from the
        // profile at the next start.
        Assert.False(game.Profile.TryGet(UserManager.OfflineRewardCoinKey, out _));
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_daily_gems_are_paid_once_single_or_doubled_whatever_is_clicked(string way, int times)
    {
        using var game = BackAfterThreeHours();
        // Answers the offline popup first to get it out of the way. The gems are read only
        // afterwards, so nothing it pays can disturb the count.
        game.NeedPopup<UIOfflineRewardPopup>().buttonClickEvent(1, true);
        var popup = game.NeedPopup<UIDailyRewardPopup>();
        int before = User.Cash;

        Answer(game, popup, way);

        // Gems are compared exactly; only the coins need a range, because the board goes on
        // earning them.
        Assert.Equal(before + popup.rewardCash * times, User.Cash);
        Assert.DoesNotContain(UIPopupType.DailyReward, OpenPopups());
    }

    [Fact]
    public void Ending_the_game_with_the_gifts_open_keeps_their_single_reward_for_the_next_start()
    {
        using var game = BackAfterThreeHours();
        var offline = game.NeedPopup<UIOfflineRewardPopup>().rewardCoin;
        int daily = GUIManager.Instance!.PopupController.Popups.OfType<UIDailyRewardPopup>().Single().rewardCash;
        var coins = User.Coin;
        int gems = User.Cash;

        // Neither popup has been answered. The amounts and balances are read before this point
        // because the next start has to be compared with them.
        game.Kill();
        game.WaitForLobby();
        game.Wait(0.5f);

        Assert.Equal(coins + offline, User.Coin);
        Assert.Equal(gems + daily, User.Cash);
        // The day's gems were taken when they showed, and the coins for the time away are paid: neither comes back.
        Assert.Empty(OpenPopups());
        // Another start must leave the totals alone, which shows that the kept rewards were used
        // up when they were paid.
        game.Restart();
        game.WaitForLobby();
        Assert.Equal(coins + offline, User.Coin);
        Assert.Equal(gems + daily, User.Cash);
    }

    [Fact]
    public void The_daily_gems_grow_with_the_days_since_install_and_the_claim_is_kept_to_the_hour()
    {
        // 09:00 on the tenth day after the install day: more than five whole days past 10:00 of the install day.
        using var game = PastLessons(also: g =>
        {
            g.Profile.Set(UserManager.LastLoginEventNumberKey, PrefValue.Of(7));
            g.Store(UserManager.LastLoginEventCheckTimeKey, g.Now().AddDays(-2));
            g.Store(ConstValues.key_installdate, g.Now().Date.AddDays(-10));
        });
        game.WaitForLobby();
        var popup = game.NeedPopup<UIDailyRewardPopup>();
        int gem = (int)LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData.DailyGem;
        // Hour 20 is ten hours past the first 10:00, no whole day, and still pays one share. Hours
        // 34, 58 and 130 are exactly one, two and five days past it, and hour 300 is twelve days,
        // held to five.
        var install = game.Now().Date.AddDays(-10);

        // From 10:00 on the install day to now is 9 days and 23 hours, so nine whole days are held
        // to five.
        Assert.Equal(5 * gem, popup.rewardCash);
        // Whole days since 10:00 of the install day, one to five.
        Assert.Equal([1, 1, 2, 5, 5], new[] { 20.0, 34, 58, 130, 300 }.Select(h => User.GetDailyRewardCash(install.AddHours(h)) / gem));
        // No button has been pressed yet, so the claim is recorded when the popup shows, as the
        // ticks of the full hour.
        Assert.Equal(Ticks(game.Now().Date.AddHours(game.Now().Hour)), game.World.Preferences.GetString(ConstValues.key_dailyreward));
    }
}
