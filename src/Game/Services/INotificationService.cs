namespace Menagerie.Game.Services;

/// <summary>The device's local notifications: kept with their fire times and shown when they fall due.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules one notification; the result is the id the service gave it.</summary>
    int Schedule(ScheduledNotification notification);

    /// <summary>Cancels every scheduled notification, and takes down those already shown.</summary>
    void CancelAll();

    void Cancel(int id);
}
