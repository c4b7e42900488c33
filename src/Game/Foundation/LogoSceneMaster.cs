using Menagerie.Engine.Graphics;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.UI;

namespace Menagerie.Game.Foundation;

/// <summary>Brings the game up in the logo scene: the managers in their fixed order, the logo, then the lobby.</summary>
public sealed class LogoSceneMaster : Component, IMessageReceiver
{
    public const string FirstAppOpenKey = "isfirstappopen";
    const float LogoHold = 0.5f;

    public Image? logo { get; set; }
    public float fadeInOutDelay { get; set; } = 0.7f;

    /// <summary>Set when start-up could not go on, with the reason; the host shows it and exits.</summary>
    public static string? StartupFailure { get; private set; }

    static LogoSceneMaster() => Statics.Register(static () => StartupFailure = null);

    protected override void Start()
    {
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
        GUIManager.Instance!.InitializeCurrentSceneData();
        World.Time.TargetFrameRate = 60;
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
        Profile.UserManager.Create();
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

    public void CheckFirstAppOpen()
    {
        var prefs = World.Preferences;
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
            logo.Color = Color.White;
            yield return Wait.Seconds(LogoHold);
            while (alpha > 0)
            {
                alpha -= World.Time.DeltaTime / fadeInOutDelay;
                logo.Color = Color.White.WithAlpha(MathF.Max(alpha, 0));
                yield return Wait.Frame;
            }
            logo.Color = Color.White.WithAlpha(0);
        }
        ChangeLobbyScene();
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
