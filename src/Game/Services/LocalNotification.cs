using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Services;

/// <summary>Schedules and cancels the game's local notifications, all on one channel registered at the first send.</summary>
public static class LocalNotification
{
    public const string default_channel_id = "Default_Channel_ID";
    public const string PushAgreementKey = "iospushagreement";
    public const string SmallIcon = "small";
    public static readonly NotificationChannel Channel = new(default_channel_id, "Default_Channel_Name", "Default_Channel", NotificationImportance.High);
    public static readonly Color AccentColor = new(0, 0.76f, 0.64f, 1);

    static string channel_ID = "";
    /// <summary>The stored flag once read; none until then.</summary>
    static int? iosPushAgreement;

    static LocalNotification() => Statics.Register(static () =>
    {
        channel_ID = "";
        iosPushAgreement = null;
    });

    static INotificationService? Service => World.Current.Platform.Service<INotificationService>();

    /// <summary>
    /// Schedules one notification <paramref name="delay"/> seconds from now. The id and subtitle are not part of
    /// it: the device gives each notification its own id.
    /// </summary>
    public static void SendNotification(int id, int delay, string title, string message, string subTitle)
    {
        if (delay <= 0) return;
        var service = Service;
        if (channel_ID != default_channel_id)
        {
            service?.RegisterChannel(Channel);
            channel_ID = default_channel_id;
        }
        var fireTime = CommonLogic.GetCurrentTime().AddSeconds(delay);
        service?.Schedule(new ScheduledNotification(channel_ID, title, RemoveRichTags(message), SmallIcon, AccentColor, fireTime));
    }

    public static void CancelAllNotifications() => Service?.CancelAll();

    public static void CancelNotification(int id) => Service?.Cancel(id);

    public static void ClearBadgeCount() { }

    /// <summary>The player's agreement to notifications, read from the profile once and kept.</summary>
    public static bool IsiOSPushAgreement
    {
        get
        {
            iosPushAgreement ??= World.Current.Preferences.GetInt(PushAgreementKey);
            return iosPushAgreement == 1;
        }
        set
        {
            iosPushAgreement = value ? 1 : 0;
            World.Current.Preferences.SetInt(PushAgreementKey, iosPushAgreement.Value);
        }
    }

    public static bool checkTimeCBTServerOpened(DateTime time) => time.TimeOfDay.TotalHours is > 10 and < 22;

    /// <summary>The text without its rich-text tags; a "&gt;" before every "&lt;", and a "&lt;" never closed, stay.</summary>
    public static string RemoveRichTags(string text)
    {
        while (true)
        {
            int open = text.IndexOf('<');
            if (open < 0) return text;
            int close = text.IndexOf('>', open);
            if (close < 0) return text;
            text = text.Remove(open, close - open + 1);
        }
    }
}
