using Menagerie.Engine.Graphics;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Profile;
using Menagerie.Game.Services;
using Menagerie.Game.UI;

namespace Menagerie.Game.Foundation;

/// <summary>Brings the game up in the logo scene: the managers in their fixed order, the logo, then the lobby.</summary>
public sealed class LogoSceneMaster : Component, IMessageReceiver
{
    public const string FirstAppOpenKey = "isfirstappopen";
    const float LogoHold = 0.5f;

    public TOVIKInstallTracker? tovikInstallTracker { get; set; }
    public Image? logo { get; set; }
    public AppTrackingAuthorization? appTracking { get; set; }
    public TemplateWarmUp? templateWarmUp { get; set; }
    /// <summary>Pictures drawn out of sight while the logo holds, so their first drawing costs the lobby nothing.</summary>
    public Node? warmUpPictures { get; set; }
    public float fadeInOutDelay { get; set; } = 0.7f;

    /// <summary>Set when start-up could not go on, with the reason; the host shows it and exits.</summary>
    public static string? StartupFailure { get; private set; }

    static LogoSceneMaster() => Statics.Register(static () => StartupFailure = null);

    protected override void Start()
    {
        StartupTimes.Begin(World.Platform.Clock);
        // The analytics identity goes on by itself; nothing here waits for it.
        _ = AnalyticsStartup.StartIdentity(World.Platform);
        // The lobby's music and effects decode behind the logo rather than hold up the lobby.
        World.Resources.PrefetchClips(AudioClipBox.Paths);
        try
        {
            CreateManagers();
        }
        catch (Exception e)
        {
            StartupFailure = e.Message;
            World.Log.Error($"Start-up failed: {e.Message}", e.StackTrace);
            return;
        }
        StartupTimes.Mark(StartupTimes.Managers);
        templateWarmUp?.Begin();
        GUIManager.Instance!.InitializeCurrentSceneData();
        AnalyticsStartup.InitializeGameAnalytics(World.Platform);
        World.Time.TargetFrameRate = 60;
        LocalNotification.CancelAllNotifications();
        CheckFirstAppOpen();
        World.Time.TimeScale = 1;
        StartRoutine(LogoRoutine(), nameof(LogoRoutine));
    }

    void CreateManagers()
    {
        FontChanger.SetDefaultFontFile();
        SystemManager.Create();
        RequireTables(LogicDataManager.Create());
        GUIManager.Create();
        PoolManager.Create();
        SceneManager.Create();
        var user = UserManager.Create();
        GrantBuildStates(user);
        var adverts = ADManager.Create();
        adverts.NoAds = () => UserManager.Instance?.NoAds ?? false;
        adverts.LogAnalyticsEvent = name => UserManager.Instance?.LogAnalyticsEvent(name);
        SoundManager.Create();
    }

    /// <summary>
    /// A table that failed while the data manager set itself up fails again here, where the message that names
    /// its file, row and column can end start-up.
    /// </summary>
    static void RequireTables(LogicDataManager data)
    {
        _ = data.StringBagStorage;
        _ = data.AnimalDataStorage;
        _ = data.UserLevelDataStorage;
        _ = data.GlobalValueDataStorage;
        _ = data.PassiveDataStorage;
        _ = data.SelectBoxDataStorage;
        _ = data.FairyDataStorage;
        _ = data.AnimalEventDataStorage;
        _ = data.LoginEventDataStorage;
        _ = data.SpecialBoxDataStorage;
    }

    /// <summary>A desktop has no store: the build itself grants the states a store would sell.</summary>
    void GrantBuildStates(UserManager user)
    {
        if (World.Platform.Service<BuildSettings>()?.Grants is not { } grants) return;
        if (grants.FairyPass && !user.FairyPass) user.FairyPass = true;
        if (grants.NoAds && !user.NoAds) user.NoAds = true;
        if (grants.Vip && !user.IsVIP) user.IsVIP = true;
    }

    public void CheckFirstAppOpen()
    {
        var prefs = World.Preferences;
        // A profile from before this key existed already agreed to notifications when it was set up.
        if (prefs.GetInt(FirstAppOpenKey, 0) != 1 && UserManager.Instance is { Level: > 1 }) LocalNotification.IsiOSPushAgreement = true;
        prefs.SetInt(FirstAppOpenKey, 1);
    }

    IEnumerator<Wait?> LogoRoutine()
    {
        if (logo is not null)
        {
            logo.Color = Color.White.WithAlpha(0);
            float alpha = 0;
            while (alpha < 1)
            {
                alpha += World.Time.DeltaTime / fadeInOutDelay;
                logo.Color = Color.White.WithAlpha(MathF.Min(alpha, 1));
                yield return Wait.Frame;
            }
            // The fade-out starts from full, however far the last frame carried the fade-in past it.
            alpha = 1;
            logo.Color = Color.White;
            // Not in the first frames, which are busy enough already.
            warmUpPictures?.SetActive(true);
            yield return Wait.Seconds(LogoHold);
            while (alpha > 0)
            {
                alpha -= World.Time.DeltaTime / fadeInOutDelay;
                logo.Color = Color.White.WithAlpha(MathF.Max(alpha, 0));
                yield return Wait.Frame;
            }
            logo.Color = Color.White.WithAlpha(0);
        }
        StartupTimes.Mark(StartupTimes.Logo);
        // Country first, then consent and the advert start; the lobby follows whatever they answer.
        if (tovikInstallTracker is null || appTracking is null) ChangeLobbyScene();
        else tovikInstallTracker.GetCountryCode(() =>
        {
            StartupTimes.Mark(StartupTimes.Country);
            appTracking.StartCheck(_ =>
            {
                StartupTimes.Mark(StartupTimes.Adverts);
                ChangeLobbyScene();
            });
        });
    }

    public void ChangeLobbyScene() => SceneManager.Instance?.ChangeScene(SceneType.Lobby, null, null, false, SceneTransitionAnimationType.FadeInOut);

    public void SceneLoaded() { }

    public bool ReceiveMessage(string name, object? argument)
    {
        if (name != nameof(SceneLoaded)) return false;
        SceneLoaded();
        return true;
    }
}
