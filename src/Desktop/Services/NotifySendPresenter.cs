using System.ComponentModel;
using System.Diagnostics;
using Menagerie.Game.Services;

namespace Menagerie.Desktop.Services;

/// <summary>Linux desktops' notifications through notify-send, when it is installed. Started with an argument list, never a shell.</summary>
public sealed class NotifySendPresenter(string? program) : INotificationPresenter
{
    public const string ProgramName = "notify-send";

    public bool IsAvailable => program is not null;

    /// <summary>notify-send from the PATH, or a presenter that shows nothing where there is none.</summary>
    public static NotifySendPresenter FromPath()
    {
        if (!OperatingSystem.IsLinux()) return new NotifySendPresenter(null);
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(folder, ProgramName);
            if (File.Exists(candidate)) return new NotifySendPresenter(candidate);
        }
        return new NotifySendPresenter(null);
    }

    /// <summary>The arguments for one notification; the texts stay whole arguments, whatever they contain.</summary>
    public static IReadOnlyList<string> Arguments(ScheduledNotification notification, NotificationChannel? channel) =>
    [
        "--app-name=Menagerie",
        "--urgency=" + (channel?.Importance == NotificationImportance.Low ? "low" : "normal"),
        "--",
        notification.Title,
        notification.Text,
    ];

    public void Show(ScheduledNotification notification, NotificationChannel? channel)
    {
        if (program is null) return;
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in Arguments(notification, channel)) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            // No notification is worth a failed game.
        }
    }
}
