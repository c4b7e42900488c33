using Menagerie.Game.Services;

namespace Menagerie.Desktop.Services;

/// <summary>Game analytics as lines of the analytics log: the start of each session, design events and milestones.</summary>
public sealed class FileGameAnalytics(AnalyticsLog log) : IGameAnalyticsService
{
    public const string ServiceName = "game";

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        log.Write(ServiceName, "session_start");
    }

    public void LogDesignEvent(string eventId) => log.Write(ServiceName, "design", [new("event", eventId)]);

    public void LogProgressionEvent(ProgressionStatus status, string progression) =>
        log.Write(ServiceName, "progression", [new("status", status.ToString()), new("progression", progression)]);
}
