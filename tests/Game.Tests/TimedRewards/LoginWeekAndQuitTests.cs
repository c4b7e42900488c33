using Menagerie.Engine.Input;
using Menagerie.Engine.Platform;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Playtest.Driver;
using static Menagerie.Game.Tests.TimedRewards.TimedLobby;

namespace Menagerie.Game.Tests.TimedRewards;

/// <summary>The login week's calendar, and the main screen's way out: the quit question and the notifications it leaves.</summary>
public class LoginWeekAndQuitTests
{
    /// <summary>The third morning of the week with nothing taken yet.</summary>
    static GameDriver OnDayThree() => PastLessons(also: g =>
    {
        g.Profile.Set(UserManager.LastLoginEventNumberKey, PrefValue.Of(2));
        g.Store(UserManager.LastLoginEventCheckTimeKey, g.Now().AddDays(-1));
    });

    static Engine.Scenes.Node Tile(UILoginEventPopup popup, int day, bool isAD) =>
        (isAD ? popup.rectListReward_AD : popup.rectListReward)[day];

    [Fact]
    public void Each_day_reached_is_taken_once_in_both_rows_and_the_animal_day_closes_the_calendar()
    {
        using var game = OnDayThree();
        game.WaitForLobby();
        var popup = game.NeedPopup<UILoginEventPopup>();
        var coins = User.Coin;
        int gems = User.Cash;

        Assert.Equal([false, false, false, true, true, true, true], popup.objectListRewardDisabled.Select(static n => n.ActiveSelf));
        game.Click(Tile(popup, 0, false));
        game.Click(Tile(popup, 0, false));
        game.Click(Tile(popup, 3, false));
        var afterCoinDay = User.Coin;
        game.WatchAdvertAfter(Tile(popup, 1, true));
        game.Click(Tile(popup, 1, true));
        game.Wait(1);
        Assert.Null(game.Services.Adverts.Showing);

        Assert.True(afterCoinDay > coins);
        Assert.Equal(gems + 5, User.Cash);
        Assert.Equal([true, false, false, false, false, false, false], Enumerable.Range(0, 7).Select(d => User.IsLoginEventRewardReceived(d, false)));
        Assert.True(popup.objectListRewardComplete[0].ActiveSelf);
        Assert.Same(popup, game.Popup<UILoginEventPopup>());

        // Day 3 is an animal: it is recorded and the calendar closes for its reveal.
        game.Click(Tile(popup, 2, false));
        game.Wait(0.5f);
        Assert.Contains(201, User.LoginEventAnimalIDs);
        Assert.Null(game.Popup<UILoginEventPopup>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_back_key_asks_to_quit_and_yes_leaves_the_play_time_and_notifications_behind()
    {
        using var game = PastLessons();
        game.WaitForLobby();
        game.CloseAll();

        // No is the popup manager's business: the question closes and the game goes on.
        game.Press(Key.Escape);
        game.Wait(0.5f);
        var question = game.NeedPopup<Menagerie.Game.Popups.UIAlertPopup>();
        Assert.Equal(Game.Data.LogicDataManager.Instance!.StringBagStorage.GetString("message.quitgame"), question.textMessage!.Value);
        game.Press(Key.Escape);
        game.Wait(0.5f);
        Assert.Empty(OpenPopups());
        Assert.False(game.World.QuitRequested);

        game.Press(Key.Escape);
        game.Wait(0.5f);
        game.ClickIn(game.NeedPopup<Menagerie.Game.Popups.UIAlertPopup>(), "Button Okay");
        game.Frames(2);

        Assert.True(game.World.QuitRequested);
        Assert.True(game.Profile.TryGet(ConstValues.key_lastplaytime, out _));
        Assert.Single(game.Services.Notifications.Pending);
    }

    [Theory]
    // The push setting off: leaving cancels everything and sets nothing.
    [InlineData(false, 7, null, 0, 0)]
    // Claimed at 09:30: the next gems are announced at 18:00 that day; at 10:00 or later, at 18:00 the next day.
    [InlineData(true, 7, 9.5, 0, 1)]
    [InlineData(true, 7, 10.0, 1, 1)]
    // Never claimed, installed long ago, leaving before ten: 18:00 today.
    [InlineData(true, 7, null, 0, 1)]
    // A claim several days old puts the time in the past: nothing.
    [InlineData(true, 7, -60.0, 0, 0)]
    // The login week still running: no daily notification yet.
    [InlineData(true, 4, null, 0, 0)]
    public void Leaving_sets_the_daily_gem_notification_for_six_in_the_evening(bool push, int loginDays, double? claimedAtHour, int fireDay, int expected)
    {
        using var game = PastLessons(also: g =>
        {
            g.Profile.Set(UserManager.PushKey, PrefValue.Of(push ? 1 : 0));
            g.Profile.Set(UserManager.LastLoginEventNumberKey, PrefValue.Of(loginDays));
            g.Store(UserManager.LastLoginEventCheckTimeKey, g.Now());
            g.Store(ConstValues.key_installdate, g.Now().Date.AddDays(-20));
            if (claimedAtHour is { } hour) g.Store(ConstValues.key_dailyreward, g.Now().Date.AddHours(hour));
        });
        game.WaitForLobby();
        // The daily gift of this morning, when one shows, is left open: the claim it records is not under test.
        game.World.SetPaused(true);
        var target = game.Now().Date.AddDays(fireDay).AddHours(18);

        var daily = game.Services.Notifications.Pending.Where(n => n.Text.Contains("gems", StringComparison.Ordinal)).ToList();
        Assert.Equal(expected, daily.Count);
        if (expected > 0) Assert.InRange((daily[0].FireTime - target).TotalSeconds, -1, 1);
        Assert.Equal(push ? 1 : 0, game.Services.Notifications.Pending.Count - daily.Count);
    }
}
