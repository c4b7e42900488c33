using Menagerie.Desktop.Services;
using Menagerie.Game.Services;

namespace Menagerie.Playtest.Host.Services;

/// <summary>A desktop notification service that keeps what it was asked to show.</summary>
public sealed class RecordingPresenter : INotificationPresenter
{
    public List<ScheduledNotification> Shown { get; } = [];

    public bool IsAvailable => true;

    public void Show(ScheduledNotification notification, NotificationChannel? channel)
    {
        lock (Shown) Shown.Add(notification);
    }
}
