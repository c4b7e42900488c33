using Menagerie.Game.Services;

namespace Menagerie.Desktop.Services;

/// <summary>Crash-report keys and messages as lines of the analytics log; the game's errors themselves go to its own log.</summary>
public sealed class FileCrashReports(AnalyticsLog log) : ICrashReportService
{
    public const string ServiceName = "crash";

    public void SetUserId(string userId) => log.Write(ServiceName, "set_user_id", [new("user_id", userId)]);

    public void SetCustomKey(string key, string value) => log.Write(ServiceName, "set_key", [new(key, value)]);

    public void Log(string message) => log.Write(ServiceName, "log", [new("message", message)]);
}
