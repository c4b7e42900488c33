using Menagerie.Desktop.Platform;
using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Services;

namespace Menagerie.Desktop.Services;

/// <summary>
/// The outside services as a desktop gives them: the build's settings, house adverts and consent, analytics in
/// a log beside the profile, the native bridge, local notifications and links to the browser. Nothing is sent
/// over the network. There is no vibrator, so none is offered.
/// </summary>
public static class DesktopServices
{
    /// <summary>Provides every service to <paramref name="platform"/>; the result keeps what the window must dispose.</summary>
    public static IDisposable Register(DesktopPlatform platform, string profileFolder)
    {
        var settings = BuildSettings.Load(platform.Resources);
        var log = AnalyticsLog.Beside(profileFolder, platform.Clock);
        var notifications = new DesktopNotifications(platform.Clock, NotifySendPresenter.FromPath(), GameIsAway);
        platform
            .Provide(settings)
            .Provide<IAdvertService>(new HouseAdvertNetwork())
            .Provide<IConsentService>(new HouseConsentService(settings.ConsentRequired))
            .Provide<IAnalyticsService>(new FileAnalytics(log, DeviceIdentity.LoadOrCreate(profileFolder)))
            .Provide<ICrashReportService>(new FileCrashReports(log))
            .Provide<IGameAnalyticsService>(new FileGameAnalytics(log))
            .Provide<INativeBridge>(new DesktopNativeBridge())
            .Provide<INotificationService>(notifications)
            .Provide<ILinkOpener>(DesktopLinks.System(FileResourceStore.DefaultRoot, settings.StorePage));
        return notifications;
    }

    /// <summary>Read on a timer's thread: a flag of the running world, for which a stale answer costs one notification at most.</summary>
    static bool GameIsAway()
    {
        try
        {
            return World.IsRunning && World.Current.IsPaused;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
