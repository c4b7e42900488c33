using Menagerie.Game.Services;

namespace Menagerie.Desktop.Services;

/// <summary>
/// Local notifications kept with their fire times. One that falls due while the game is away (minimised, or
/// covered by an advert) is shown through the desktop's notification service; one that falls due while the
/// player is looking at the game is dropped, as the game tells them itself. Nothing comes once the game has exited.
/// </summary>
public sealed class DesktopNotifications(TimeProvider clock, INotificationPresenter presenter, Func<bool> gameIsAway) : INotificationService, IDisposable
{
    readonly Lock gate = new();
    readonly Dictionary<int, (ScheduledNotification Notification, ITimer Timer)> pending = [];
    readonly Dictionary<string, NotificationChannel> channels = [];
    int lastId;

    /// <summary>Called on the timer's thread when a notification falls due, after it was shown or dropped.</summary>
    public event Action<ScheduledNotification, bool>? FellDue;

    public IReadOnlyList<ScheduledNotification> Pending
    {
        get
        {
            lock (gate) return [.. pending.Values.Select(p => p.Notification).OrderBy(n => n.FireTime)];
        }
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        lock (gate) channels[channel.Id] = channel;
    }

    public int Schedule(ScheduledNotification notification)
    {
        var due = notification.FireTime - clock.GetLocalNow().DateTime;
        if (due < TimeSpan.Zero) due = TimeSpan.Zero;
        lock (gate)
        {
            int id = ++lastId;
            var timer = clock.CreateTimer(static state => ((Action)state!)(), (Action)(() => Fire(id)), due, Timeout.InfiniteTimeSpan);
            pending[id] = (notification, timer);
            return id;
        }
    }

    public void Cancel(int id)
    {
        lock (gate)
        {
            if (!pending.Remove(id, out var entry)) return;
            entry.Timer.Dispose();
        }
    }

    /// <summary>Cancels every notification still to come. Those already shown belong to the desktop now.</summary>
    public void CancelAll()
    {
        lock (gate)
        {
            foreach (var (_, timer) in pending.Values) timer.Dispose();
            pending.Clear();
        }
    }

    void Fire(int id)
    {
        ScheduledNotification notification;
        NotificationChannel? channel;
        lock (gate)
        {
            if (!pending.Remove(id, out var entry)) return;
            entry.Timer.Dispose();
            notification = entry.Notification;
            channel = channels.GetValueOrDefault(notification.ChannelId);
        }
        bool show = gameIsAway();
        if (show) presenter.Show(notification, channel);
        FellDue?.Invoke(notification, show);
    }

    public void Dispose() => CancelAll();
}
