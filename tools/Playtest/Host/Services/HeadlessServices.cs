using Menagerie.Desktop.Services;
using Menagerie.Game.Services;

namespace Menagerie.Playtest.Host.Services;

/// <summary>
/// The outside services of a headless game, as the desktop has them but on the driver's clock and with the
/// faults the options ask for. The instances stay reachable, so a test can read or steer them.
/// </summary>
public sealed class HeadlessServices
{
    HeadlessServices(HeadlessPlatform platform, HeadlessServiceOptions options)
    {
        Options = options;
        // Read through the platform's store, so resource overrides reach the settings too.
        var shipped = BuildSettings.Load(platform.Resources);
        // Null keeps the loaded value; true and false both replace it, on a copy of the record.
        Settings = options.ConsentRequired is { } required ? shipped with { ConsentRequired = required } : shipped;
        Adverts = new HouseAdvertNetwork
        {
            LoadSeconds = options.AdvertLoadSeconds,
            FailLoads = options.AdvertsFailToLoad,
            FailShows = options.AdvertsFailToShow,
            FailStart = options.AdvertStartFails,
            SilentStart = options.AdvertStartSilent,
        };
        Consent = new HouseConsentService(Settings.ConsentRequired) { FailUpdate = options.ConsentCheckFails };
        Bridge = options.NoNativeBridge ? null : new HeadlessNativeBridge(options);
        Presenter = new RecordingPresenter();
        // The pause test runs each time it is called, not here, and checks IsRunning first so that
        // Current is read only while a world runs.
        Notifications = new DesktopNotifications(platform.Clock, Presenter, () => Engine.Scenes.World.IsRunning && Engine.Scenes.World.Current.IsPaused);

        platform.Provide(Settings);
        platform.Provide<IAdvertService>(Adverts);
        platform.Provide<IConsentService>(Consent);
        // One object under three interfaces, so analytics, game analytics and crash calls collect
        // in one place.
        platform.Provide<IAnalyticsService>(Analytics);
        platform.Provide<ICrashReportService>(Analytics);
        platform.Provide<IGameAnalyticsService>(Analytics);
        // With no bridge nothing is registered, and a lookup of INativeBridge gives null.
        if (Bridge is not null) platform.Provide<INativeBridge>(Bridge);
        platform.Provide<INotificationService>(Notifications);
        platform.Provide<IVibrator>(Vibrator);
        platform.Provide<Engine.Platform.ILinkOpener>(Links = new RecordingLinks(Settings.StorePage));
    }

    public HeadlessServiceOptions Options { get; }
    public BuildSettings Settings { get; }
    public HouseAdvertNetwork Adverts { get; }
    public HouseConsentService Consent { get; }
    public HeadlessNativeBridge? Bridge { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public DesktopNotifications Notifications { get; }
    public RecordingPresenter Presenter { get; }
    public RecordingVibrator Vibrator { get; } = new();
    public RecordingLinks Links { get; }

    public static HeadlessServices Register(HeadlessPlatform platform, HeadlessServiceOptions? options = null) => new(platform, options ?? new HeadlessServiceOptions());
}
