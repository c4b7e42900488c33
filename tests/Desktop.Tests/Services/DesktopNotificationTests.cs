/*
 * Covers desktop notifications from scheduling to the command line, and the country codes of the
 * native bridge. A fake clock drives DesktopNotifications, which hands due items to a presenter
 * that just records their texts; the away flag is read through a delegate, so a test can flip it
 * between two advances of the clock.
 */
using Menagerie.Desktop.Services;
using Menagerie.Engine.Graphics;
using Menagerie.Game.Services;
using Microsoft.Extensions.Time.Testing;

namespace Menagerie.Desktop.Tests.Services;

public class DesktopNotificationTests
{
    sealed class Shown : INotificationPresenter
    {
        public List<string> Texts { get; } = [];
        public bool IsAvailable => true;
        public void Show(ScheduledNotification notification, NotificationChannel? channel) => Texts.Add(notification.Text);
    }

    /// <summary>
    /// The due time is fixed when this is called, counted from the fake clock's local time at that
    /// moment.
    /// </summary>
    static ScheduledNotification At(FakeTimeProvider clock, double seconds, string text) =>
        new("Default_Channel_ID", "Menagerie", text, "small", Color.White, clock.GetLocalNow().DateTime.AddSeconds(seconds));

    [Fact]
    public void Notifications_fall_due_at_their_time_and_show_only_while_the_game_is_away()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 2, 22, 0, 0, TimeSpan.Zero));
        bool away = false;
        var shown = new Shown();
        using var notifications = new DesktopNotifications(clock, shown, () => away);

        notifications.Schedule(At(clock, 60, "while playing"));
        notifications.Schedule(At(clock, 120, "while away"));
        int cancelled = notifications.Schedule(At(clock, 130, "cancelled"));
        notifications.Schedule(At(clock, 3600, "later"));
        notifications.Cancel(cancelled);
        Assert.Equal(["while playing", "while away", "later"], notifications.Pending.Select(n => n.Text));

        // At 61 seconds the first item has fallen due with the player present, so it is dropped,
        // not saved for later. The next 59 seconds reach exactly 120, which shows that an item is
        // due at its time and not only after it.
        clock.Advance(TimeSpan.FromSeconds(61));
        away = true;
        clock.Advance(TimeSpan.FromSeconds(59));
        Assert.Equal(["while away"], shown.Texts);

        notifications.CancelAll();
        // Goes well past the 3600 seconds of the last item, which would show here if CancelAll had
        // left its timer running.
        clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(["while away"], shown.Texts);
        Assert.Empty(notifications.Pending);
    }

    [Fact]
    public void Notify_send_gets_each_text_as_one_whole_argument()
    {
        var notification = new ScheduledNotification("c", "Menagerie; rm -rf ~", "--help $(reboot) 'quoted'", "small", Color.White, default);
        var arguments = NotifySendPresenter.Arguments(notification, new NotificationChannel("c", "n", "d", NotificationImportance.High));
        // The double dash ends the options, so a text starting with --help is still read as text.
        // High importance maps to normal urgency.
        Assert.Equal(["--app-name=Menagerie", "--urgency=normal", "--", "Menagerie; rm -rf ~", "--help $(reboot) 'quoted'"], arguments);
    }

    [Fact]
    public void The_device_country_is_the_system_regions_two_letters_or_nothing()
    {
        string code = DesktopNativeBridge.RegionCode();
        Assert.True(code.Length == 0 || (code.Length == 2 && code.All(char.IsAsciiLetterUpper)), code);
        var answers = new List<(string, string)>();
        var bridge = new DesktopNativeBridge();
        bridge.GetNetworkCountryIso((m, t) => answers.Add((m, t)));
        bridge.GetSimCountryIso((m, t) => answers.Add((m, t)));
        bridge.GetDeviceCountryIso((m, t) => answers.Add((m, t)));
        // Network and SIM queries answer with an empty string, and each callback has run by the
        // time its call returns, so the order is that of the calls.
        Assert.Equal([(TovikNativeInstance.NetworkCountryIsoMessage, ""), (TovikNativeInstance.SimCountryIsoMessage, ""), (TovikNativeInstance.DeviceCountryIsoMessage, code)], answers);
    }
}
