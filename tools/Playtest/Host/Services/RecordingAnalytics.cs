/*
 * Records analytics, game analytics and crash report calls in memory, with events from the first
 * two sharing one list in call order.
 */
using Menagerie.Game.Services;

namespace Menagerie.Playtest.Host.Services;

/// <summary>Analytics, game analytics and crash reports that keep every call for tests to read.</summary>
public sealed class RecordingAnalytics : IAnalyticsService, ICrashReportService, IGameAnalyticsService
{
    public const string HeadlessDeviceId = "headless-device";

    public string DeviceId => HeadlessDeviceId;
    public List<string> Events { get; } = [];
    public Dictionary<string, string> CrashKeys { get; } = [];
    public string? AnalyticsUserId { get; private set; }
    public string? CrashUserId { get; private set; }
    public bool GameAnalyticsStarted { get; private set; }

    /// <summary>Whether the dependency check reports the services available.</summary>
    public bool Available { get; set; } = true;

    /// <summary>
    /// The task is already complete, so awaiting it does not wait.
    /// </summary>
    public Task<bool> CheckAvailabilityAsync() => Task.FromResult(Available);

    /// <summary>
    /// Only the name is kept; the parameters are dropped.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        lock (Events) Events.Add(name);
    }

    /// <summary>
    /// Both interfaces have a SetUserId with the same signature, so each is implemented explicitly
    /// to keep the two ids apart. They can be called only through their interface.
    /// </summary>
    void IAnalyticsService.SetUserId(string userId) => AnalyticsUserId = userId;

    void ICrashReportService.SetUserId(string userId) => CrashUserId = userId;

    public void SetCustomKey(string key, string value) => CrashKeys[key] = value;

    /// <summary>
    /// Crash log messages are not kept.
    /// </summary>
    public void Log(string message) { }

    public void Initialize() => GameAnalyticsStarted = true;

    public void LogDesignEvent(string eventId)
    {
        // The prefix tells design events from plain ones: "x" is stored as "design:x".
        lock (Events) Events.Add("design:" + eventId);
    }

    public void LogProgressionEvent(ProgressionStatus status, string progression)
    {
        lock (Events) Events.Add($"progression:{status}:{progression}");
    }
}
