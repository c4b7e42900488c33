/*
 * Checks local notifications, the stored push agreement and the vibration switch.
 * CountingNotifications replaces the notification service where a test needs to see the calls
 * themselves; other tests use the headless services, whose presenter lists what was shown. Due
 * times follow the game's clock, which the tests move with JumpClock. Whether a due notification
 * appears depends on the world being paused at that moment.
 */
using Menagerie.Game.Foundation;
using Menagerie.Game.Services;
using Menagerie.Playtest.Driver;
using Menagerie.Playtest.Host.Services;

namespace Menagerie.Game.Tests.Services;

public class NotificationTests
{
    sealed class CountingNotifications : INotificationService
    {
        public int Channels;
        public List<ScheduledNotification> Scheduled { get; } = [];
        public void RegisterChannel(NotificationChannel channel) => Channels++;
        /// <summary>
        /// Returns the new length of the list as the id, so the first one is 1 and numbering starts
        /// over after CancelAll.
        /// </summary>
        public int Schedule(ScheduledNotification notification)
        {
            Scheduled.Add(notification);
            return Scheduled.Count;
        }
        public void CancelAll() => Scheduled.Clear();
        public void Cancel(int id) { }
    }

    /// <summary>
    /// A tag needs an opening bracket with a closing one after it. A lone bracket of either sort is
    /// ordinary text and stays, even beside real tags, as in "&gt; &lt;b&gt;bold&lt;/b&gt;".
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>Coins</color>", "Coins")]
    [InlineData("a > b", "a > b")]
    [InlineData("a < b", "a < b")]
    [InlineData("> <b>bold</b>", "> bold")]
    [InlineData("<b>two</b> <i>tags</i> <", "two tags <")]
    public void Rich_tags_come_out_of_the_notification_text(string message, string expected) =>
        Assert.Equal(expected, LocalNotification.RemoveRichTags(message));

    [Fact]
    public void Only_notifications_with_a_delay_are_sent_and_the_channel_is_registered_once()
    {
        using var game = GameDriver.Start();
        var service = new CountingNotifications();
        game.Platform.Provide<INotificationService>(service);
        game.WaitForLobby();

        LocalNotification.SendNotification(20, 0, "Menagerie", "never", "");
        // A delay of zero stops the send before the channel is registered, not just before it is
        // scheduled.
        Assert.Equal(0, service.Channels);
        Assert.Empty(service.Scheduled);

        // Read before sending; no frame runs in between, so the fire time can be compared exactly.
        var now = CommonLogic.GetCurrentTime();
        LocalNotification.SendNotification(30, 600, "Menagerie", "<b>Your</b> coins", "");
        // The same first number as the send before it, yet both stay scheduled: the later one does
        // not replace the earlier.
        LocalNotification.SendNotification(30, 60, "Menagerie", "again", "");
        Assert.Equal(1, service.Channels);
        Assert.Equal(2, service.Scheduled.Count);
        Assert.Equal(now.AddSeconds(600), service.Scheduled[0].FireTime);
        Assert.Equal("Your coins", service.Scheduled[0].Text);
        Assert.Equal(LocalNotification.default_channel_id, service.Scheduled[1].ChannelId);
    }

    [Fact]
    public void A_notification_shows_when_it_falls_due_while_the_game_is_away_and_not_after_it_is_cancelled()
    {
        using var game = GameDriver.Start();
        var services = HeadlessServices.Register(game.Platform);
        game.WaitForLobby();

        // The main screen sets its notifications afresh on the way out, so these are sent once paused.
        game.World.SetPaused(true);
        LocalNotification.SendNotification(20, 10, "Menagerie", "Coins are waiting", "");
        LocalNotification.SendNotification(30, 20, "Menagerie", "A gift is ready", "");
        // At 11 s the 10 s notification is due and the 20 s one is not.
        game.JumpClock(TimeSpan.FromSeconds(11));
        Assert.Equal(["Coins are waiting"], services.Presenter.Shown.Select(n => n.Text));

        game.World.SetPaused(false);
        // The total is now 21 s, past the second one's 20 s, but the game is in front again and so
        // nothing more is shown.
        game.JumpClock(TimeSpan.FromSeconds(10));
        Assert.Single(services.Presenter.Shown);

        LocalNotification.SendNotification(50, 5, "Menagerie", "Cancelled", "");
        // Cancelled before the game goes away, so the 10 s jump passes its 5 s due time without
        // showing it.
        LocalNotification.CancelAllNotifications();
        game.World.SetPaused(true);
        game.JumpClock(TimeSpan.FromSeconds(10));
        Assert.Single(services.Presenter.Shown);
        Assert.Empty(services.Notifications.Pending);
    }

    [Fact]
    public void The_push_agreement_is_stored_at_once_and_read_back()
    {
        using var game = GameDriver.Start();
        game.WaitForLobby();
        Assert.False(LocalNotification.IsiOSPushAgreement);
        LocalNotification.IsiOSPushAgreement = true;
        Assert.Equal(1, game.World.Preferences.GetInt(LocalNotification.PushAgreementKey));
        // Only what reached storage survives the restart; a value held in memory alone would read
        // false again.
        game.Restart();
        game.WaitForLobby();
        Assert.True(LocalNotification.IsiOSPushAgreement);
    }

    [Fact]
    public void Vibration_follows_the_players_switch()
    {
        using var game = GameDriver.Start();
        var services = HeadlessServices.Register(game.Platform);
        game.WaitForLobby();
        SoundManager.Instance!.Vibrate = false;
        Vibration.PlayVibrate(150);
        Vibration.PlayVibratePeek();
        // Buzzes asked for while the switch is off are dropped, not kept: after it is turned on
        // the list holds just the two later calls.
        Assert.Empty(services.Vibrator.Buzzes);
        SoundManager.Instance.Vibrate = true;
        Vibration.PlayVibrate(150);
        Vibration.PlayVibratePeek();
        Assert.Equal([150L, Vibration.PeekMilliseconds], services.Vibrator.Buzzes);
    }
}
