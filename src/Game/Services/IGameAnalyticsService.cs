namespace Menagerie.Game.Services;

/// <summary>The second analytics service, which counts play sessions and design events.</summary>
public interface IGameAnalyticsService
{
    void Initialize();

    void LogDesignEvent(string eventId);
}
