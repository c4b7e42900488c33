using Menagerie.Game.Services;

namespace Menagerie.Desktop.Services;

/// <summary>Puts a notification in front of the player through the desktop's own notification service.</summary>
public interface INotificationPresenter
{
    /// <summary>Whether this desktop has a notification service to show them through.</summary>
    bool IsAvailable { get; }

    void Show(ScheduledNotification notification, NotificationChannel? channel);
}
