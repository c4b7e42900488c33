namespace Menagerie.Game.Services;

/// <summary>The second analytics service, which counts play sessions, design events and milestones.</summary>
public interface IGameAnalyticsService
{
    void Initialize();

    void LogDesignEvent(string eventId);

    /// <summary>A milestone such as "Level7" or "Animal12", so the funnel of players can be followed.</summary>
    void LogProgressionEvent(ProgressionStatus status, string progression);
}
