using Menagerie.Engine.Platform;

namespace Menagerie.Game.Services;

/// <summary>The two analytics steps of start-up: the identity of the player's reports, and the game analytics.</summary>
public static class AnalyticsStartup
{
    public const string LanguageKey = "Language";

    /// <summary>
    /// Checks that analytics can be used and, only then, names the device in the crash reports and analytics.
    /// Returns at once; the rest runs whenever the check answers, perhaps on another thread, so it touches
    /// nothing but the two services and keeps every error to itself.
    /// </summary>
    public static Task StartIdentity(IPlatform platform)
    {
        var analytics = platform.Service<IAnalyticsService>();
        if (analytics is null) return Task.CompletedTask;
        var crashReports = platform.Service<ICrashReportService>();
        string language = platform.SystemLanguage;
        Task<bool> check;
        try
        {
            check = analytics.CheckAvailabilityAsync();
        }
        catch (Exception)
        {
            return Task.CompletedTask;
        }
        return check.ContinueWith(answer =>
        {
            try
            {
                if (!answer.IsCompletedSuccessfully || !answer.Result) return;
                string id = analytics.DeviceId;
                crashReports?.SetUserId(id);
                crashReports?.SetCustomKey(LanguageKey, language);
                analytics.SetUserId(id);
            }
            catch (Exception)
            {
                // Reports without a name are still reports: nothing here may stop the game.
            }
        }, TaskScheduler.Default);
    }

    public static void InitializeGameAnalytics(IPlatform platform) => platform.Service<IGameAnalyticsService>()?.Initialize();
}
