namespace Menagerie.Game.Services;

/// <summary>Where analytics events and crash-report keys go. The desktop writes them to a size-limited log beside the profile.</summary>
public interface IAnalyticsService
{
    /// <summary>The device's identifier for analytics: random, made once, kept with the profile.</summary>
    string DeviceId { get; }

    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters);

    /// <summary>Whether the service can be used; it answers later, and may answer on another thread.</summary>
    Task<bool> CheckAvailabilityAsync();

    void SetUserId(string userId);
}
