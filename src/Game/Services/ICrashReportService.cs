namespace Menagerie.Game.Services;

/// <summary>Where crash reports go, with the keys that tell one player's reports from another's.</summary>
public interface ICrashReportService
{
    void SetUserId(string userId);

    void SetCustomKey(string key, string value);

    void Log(string message);
}
