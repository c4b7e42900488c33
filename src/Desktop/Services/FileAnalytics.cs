using Menagerie.Game.Services;

namespace Menagerie.Desktop.Services;

/// <summary>Analytics events as lines of the analytics log. Always available: it needs nothing but the disk.</summary>
public sealed class FileAnalytics(AnalyticsLog log, string deviceId) : IAnalyticsService
{
    public const string ServiceName = "analytics";

    public string DeviceId { get; } = deviceId;

    public string? UserId { get; private set; }

    public Task<bool> CheckAvailabilityAsync() => Task.FromResult(true);

    public void SetUserId(string userId)
    {
        UserId = userId;
        log.Write(ServiceName, "set_user_id", [new("user_id", userId)]);
    }

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => log.Write(ServiceName, name, parameters);
}
