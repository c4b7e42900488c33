using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;
using static Menagerie.Game.Tests.TimedRewards.TimedLobby;

namespace Menagerie.Game.Tests.TimedRewards;

/// <summary>When the timed gifts and dated boxes come, as the days go by and as the clock is set about.</summary>
public class TimedCalendarTests
{
    /// <summary>What one morning's return brought.</summary>
    sealed record Morning(int LoginDay, bool Daily, bool Offline, int SelectBoxes, int SpecialBoxes);

    static UILobbyMain Main => (UILobbyMain)GUIManager.Instance!.GetUI(UIType.LobbyMain)!;

    static Morning Look(GameDriver game) => new(
        OpenPopups().Contains(UIPopupType.LoginEvent) ? User.LastLoginEventNumber : 0,
        OpenPopups().Contains(UIPopupType.DailyReward),
        OpenPopups().Contains(UIPopupType.OfflineReward),
        Main.GetSelectBoxCount() + User.ReservedAnimalDataList.GetSelectBoxCount(),
        Main.GetSpecialBoxCount());

    [Fact]
    public void Nine_mornings_bring_the_login_week_then_daily_gems_with_offline_coins_boxes_and_notifications()
    {
        using var game = PastLessons();
        game.WaitForLobby();
        game.Wait(0.5f);
        var mornings = new List<Morning> { Look(game) };
        var leaving = new List<(int Offline, int Daily)>();
        var offlineCoins = new List<BigInteger>();
        for (int day = 2; day <= 9; day++)
        {
            game.CloseAll();
            game.World.SetPaused(true);
            var now = game.Now();
            var pending = game.Services.Notifications.Pending;
            // Delays are whole seconds.
            bool At(Game.Services.ScheduledNotification n, DateTime time) => Math.Abs((n.FireTime - time).TotalSeconds) < 1;
            leaving.Add((pending.Count(n => At(n, now.AddHours(8))), pending.Count(n => At(n, now.Date.AddHours(18)))));
            game.JumpClock(TimeSpan.FromDays(1));
            game.World.SetPaused(false);
            game.Wait(0.5f);
            mornings.Add(Look(game));
            offlineCoins.Add(game.Popup<UIOfflineRewardPopup>()?.rewardCoin ?? 0);
        }

        Assert.Equal(
        [
            new(1, false, false, 0, 1),
            new(2, false, true, 0, 1),
            new(3, false, true, 1, 1),
            new(4, false, true, 1, 1),
            new(5, false, true, 1, 1),
            new(6, false, true, 1, 1),
            new(7, false, true, 1, 1),
            new(0, true, true, 1, 1),
            new(0, true, true, 1, 1),
        ], mornings);
        // Offline coins wait for the cap; the daily gift is announced from the day the week ends.
        Assert.Equal([(1, 0), (1, 0), (1, 0), (1, 0), (1, 0), (1, 0), (1, 1), (1, 1)], leaving);
        // Each morning pays the capped eight hours of the board's income.
        var perSec = BigInteger.FloatMultiplication(BoardIncome(6, 6, 5, 5, 4), 0.3f);
        Assert.All(offlineCoins, coins => Assert.Equal(User.GetOfflineReward(8 * 3600, perSec), coins));
        Assert.Empty(game.Errors);
    }

    public static double Number(BigInteger value) => double.Parse(value.ToString(), System.Globalization.CultureInfo.InvariantCulture);

    static BigInteger BoardIncome(params int[] grades)
    {
        BigInteger sum = 0;
        foreach (int grade in grades) sum += LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict[grade].GoldPerSec;
        return sum;
    }

    [Fact]
    public void A_clock_set_back_grants_no_login_day_daily_gems_or_offline_coins()
    {
        // The profile was left with the clock two days ahead.
        using var game = PastLessons(also: g =>
        {
            var ahead = g.Now().AddDays(2);
            g.Profile.Set(UserManager.LastLoginEventNumberKey, Engine.Platform.PrefValue.Of(7));
            g.Store(UserManager.LastLoginEventCheckTimeKey, ahead.AddDays(-1));
            g.Store(ConstValues.key_dailyreward, ahead);
            g.Store(ConstValues.key_installdate, ahead.Date.AddDays(-9));
            g.Store(ConstValues.key_lastplaytime, g.Clock.GetUtcNow().UtcDateTime.AddDays(2));
        });
        game.WaitForLobby();
        game.Wait(0.5f);
        int gems = User.Cash;
        var coins = User.Coin;

        Assert.Empty(OpenPopups());
        // A day later by the set-back clock, the gifts taken "in the future" are still not due again.
        game.World.SetPaused(true);
        game.JumpClock(TimeSpan.FromHours(23));
        game.World.SetPaused(false);
        game.Wait(0.5f);
        Assert.DoesNotContain(UIPopupType.DailyReward, OpenPopups());
        Assert.DoesNotContain(UIPopupType.LoginEvent, OpenPopups());
        Assert.Equal(gems, User.Cash);
        Assert.True(User.Coin >= coins);
    }

    [Theory]
    // The login day: taken before ten, the next comes at ten that morning; taken at ten, only at ten the next day.
    [InlineData("login", 0, 8, 59, false, true)]
    [InlineData("login", -1, 9, 59, true, true)]
    [InlineData("login", -1, 10, 0, false, true)]
    // The daily gems: claimed at 09:30 due again from 10:00 that day; claimed at 10:00 or 11:00, from 10:00 the next.
    [InlineData("daily", -1, 9, 30, true, true)]
    [InlineData("daily", -1, 10, 0, false, true)]
    [InlineData("daily", -1, 11, 0, false, true)]
    [InlineData("daily", 0, 0, 0, false, true)]
    public void A_gift_day_turns_at_ten_in_the_morning(string gift, int dayOffset, int hour, int minute, bool atNine, bool atTen)
    {
        // The game opens at 09:00; the gift was last taken at the given time.
        using var game = PastLessons(also: g =>
        {
            var taken = g.Now().Date.AddDays(dayOffset).AddHours(hour).AddMinutes(minute);
            g.Store(ConstValues.key_installdate, g.Now().Date.AddDays(-12));
            if (gift == "login")
            {
                g.Profile.Set(UserManager.LastLoginEventNumberKey, Engine.Platform.PrefValue.Of(2));
                g.Store(UserManager.LastLoginEventCheckTimeKey, taken);
            }
            else
            {
                g.Profile.Set(UserManager.LastLoginEventNumberKey, Engine.Platform.PrefValue.Of(7));
                g.Store(UserManager.LastLoginEventCheckTimeKey, g.Now().AddDays(-3));
                g.Store(ConstValues.key_dailyreward, taken);
            }
        });
        game.WaitForLobby();
        game.Wait(0.5f);
        var kind = gift == "login" ? UIPopupType.LoginEvent : UIPopupType.DailyReward;
        bool nine = OpenPopups().Contains(kind);
        if (!nine) game.AwayFor(TimeSpan.FromHours(1));

        Assert.Equal((atNine, atTen), (nine, nine || OpenPopups().Contains(kind)));
    }

    [Theory]
    // Away 3 min: below the five minutes, nothing; the time is used up and the autosave runs again.
    [InlineData(3 * 60, 0)]
    [InlineData(2 * 3600, 2 * 3600)]
    // Three days pay the eight-hour cap.
    [InlineData(3 * 86400, 8 * 3600)]
    public void Offline_coins_count_the_time_away_up_to_the_cap(int awaySeconds, int paidSeconds)
    {
        using var game = PastLessons(board: [8, 8]);
        game.WaitForLobby();
        game.Wait(0.5f);
        game.CloseAll();

        game.AwayFor(TimeSpan.FromSeconds(awaySeconds));

        var popup = game.Popup<UIOfflineRewardPopup>();
        var perSec = BigInteger.FloatMultiplication(BoardIncome(8, 8), 0.3f);
        if (paidSeconds == 0) Assert.Null(popup);
        else Assert.InRange(Number(popup!.rewardCoin), Number(User.GetOfflineReward(paidSeconds, perSec)), Number(User.GetOfflineReward(paidSeconds + 1, perSec)));
        Assert.False(game.Profile.TryGet(ConstValues.key_lastplaytime, out _));
        Assert.True(User.AutoSaveLastPlayedTime);
    }

    [Fact]
    public void A_special_box_stands_once_and_one_without_room_waits_for_a_free_slot()
    {
        using var full = PastLessons(board: [.. Enumerable.Repeat(1, 10)], level: 8);
        full.WaitForLobby();
        full.Wait(0.5f);
        full.CloseAll();
        Assert.Equal(0, Main.GetSpecialBoxCount());

        full.Drag(full.Slot(0), full.Slot(1));
        full.Wait(2);
        User.CheckSpecialBox();
        User.CheckSpecialBox();
        full.Frames(2);

        Assert.Equal(1, Main.GetSpecialBoxCount());
        full.Restart();
        full.WaitForLobby();
        full.Wait(0.5f);
        Assert.Equal(1, Main.GetSpecialBoxCount());
    }
}
