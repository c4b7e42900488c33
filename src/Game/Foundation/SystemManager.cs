using Menagerie.Engine.Input;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Game.UI;

namespace Menagerie.Game.Foundation;

/// <summary>Turns the back key (Escape) into one game event, with a short lockout so one press is one event.</summary>
public sealed class SystemManager : TMonoSingleton<SystemManager>
{
    public delegate void BoolCallback(bool value);
    public delegate void VoidCallback();

    static readonly TimeSpan Lockout = TimeSpan.FromSeconds(0.2);

    List<BoolCallback> m_onApplicationPauseCallback = [];
    List<VoidCallback> m_onUpdatePauseCallback = [];
    List<VoidCallback> m_onUpdateResumeCallback = [];
    bool m_useESCKey = true;

    public static event Action? OnBackPressedCallback;

    static SystemManager() => Statics.Register(static () => OnBackPressedCallback = null);

    public bool UseESCKey
    {
        get => m_useESCKey;
        set => m_useESCKey = value;
    }

    public bool IsPaused => World.Time.TimeScale == 0;

    public override void Initialize()
    {
        m_onApplicationPauseCallback = [];
        m_onUpdatePauseCallback = [];
        m_onUpdateResumeCallback = [];
        StartRoutine(BackKeyRoutine(), nameof(BackKeyRoutine));
    }

    IEnumerator<Wait?> BackKeyRoutine()
    {
        // The lockout follows the wall clock, so it also runs out while the time scale is 0. A clock set back
        // leaves the lockout further ahead than it can ever be: it is over, or the key would be dead until
        // the clock caught up again.
        var lockedUntil = World.Platform.Clock.GetUtcNow();
        while (true)
        {
            var now = World.Platform.Clock.GetUtcNow();
            bool free = now >= lockedUntil || lockedUntil - now > Lockout;
            if (free && World.Input.GetKey(Key.Escape))
            {
                var scenes = SceneManager.Instance;
                if (scenes is not null && !scenes.IsLoading && !UIIndicator.IsEnable() && UseESCKey) OnBackPressedCallback?.Invoke();
                lockedUntil = now + Lockout;
            }
            yield return Wait.Frame;
        }
    }

    public void SendOnBackPressedCallbackEvent() => OnBackPressedCallback?.Invoke();

    public void SetOnApplicationPauseCallback(BoolCallback callback)
    {
        if (!m_onApplicationPauseCallback.Contains(callback)) m_onApplicationPauseCallback.Add(callback);
    }

    public void SetOnUpdatePauseCallback(VoidCallback callback)
    {
        if (!m_onUpdatePauseCallback.Contains(callback)) m_onUpdatePauseCallback.Add(callback);
    }

    public void SetOnUpdateResumeCallback(VoidCallback callback)
    {
        if (!m_onUpdateResumeCallback.Contains(callback)) m_onUpdateResumeCallback.Add(callback);
    }

    protected override void OnApplicationPause(bool paused)
    {
        foreach (var callback in m_onApplicationPauseCallback.ToArray()) callback(paused);
    }

    public void Pause()
    {
        foreach (var callback in m_onUpdatePauseCallback.ToArray()) callback();
    }

    public void Resume()
    {
        foreach (var callback in m_onUpdateResumeCallback.ToArray()) callback();
    }

    public void Quit() { }
}
