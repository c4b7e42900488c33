/*
 * Runs a scene change as one routine: ChangeScene starts ChangeRoutine, which puts up a cover,
 * waits until it hides the old scene, loads the new one and lets the cover run the scene's set-up
 * methods. When those are done the cover calls Complete, which lifts it, and Finish ends the
 * change. IsLoading is true from the routine's start to Finish, and sceneTransition holds the
 * cover meanwhile. Initialize must have read the scene list before the first change.
 */
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Game.UI;

namespace Menagerie.Game.Foundation;

/// <summary>Changes scenes behind a transition screen and drives the new scene's set-up through its "SceneMaster".</summary>
public sealed class SceneManager : TMonoSingleton<SceneManager>
{
    SceneDataListObject sceneDataListObject = new();
    SceneType currentScene;
    SceneTransition? sceneTransition;

    /// <summary>
    /// Static, so it holds its subscribers across scene changes until they unsubscribe or the reset
    /// registered below clears it.
    /// </summary>
    public static event Action<SceneType>? OnSceneLoaded;

    static SceneManager() => Statics.Register(static () => OnSceneLoaded = null);

    public bool IsLoading { get; private set; }
    public SceneType CurrentScene => currentScene;

    public override void Initialize()
    {
        currentScene = SceneType.Logo;
        var text = World.Resources.LoadText(SceneDataListObject.ResourcePath)
            ?? throw new FileNotFoundException($"{SceneDataListObject.ResourcePath} is missing");
        sceneDataListObject = SceneDataListObject.Parse(text);
        World.Screen.NeverSleep = true;
    }

    public void ChangeScene(SceneType scene, Action? sceneDisplayed = null, Action? loadedCallback = null, bool isForce = false,
        SceneTransitionAnimationType animationType = SceneTransitionAnimationType.FadeInOut)
    {
        // A second request during a change is dropped, not queued, and neither of its callbacks
        // runs.
        if (IsLoading && !isForce) return;
        if (IsLoading && sceneTransition is not null)
        {
            StopRoutine(nameof(ChangeRoutine));
            sceneTransition.DestroyObject();
        }
        StartRoutine(ChangeRoutine(scene, sceneDisplayed, loadedCallback, animationType), nameof(ChangeRoutine));
    }

    public SceneTransition? GetSceneTransition(SceneTransitionAnimationType type)
    {
        var template = World.Resources.LoadTemplate($"SceneTransition/UISceneTransition_{type}");
        return InstantiationHelper.Instantiate(template)?.Get<SceneTransition>();
    }

    public void setSleepMode(SceneType scene) { }

    IEnumerator<Wait?> ChangeRoutine(SceneType scene, Action? sceneDisplayed, Action? loadedCallback, SceneTransitionAnimationType type)
    {
        IsLoading = true;
        World.Time.TimeScale = 1;

        // The entry is found by position alone, so Lobby (1) takes the second one; a list out of
        // SceneType order would load the wrong scene.
        var entry = sceneDataListObject.scenes[(int)scene];
        var transition = GetSceneTransition(type);
        sceneTransition = transition;
        transition?.SetCanvasCamera();
        transition?.PlayAnimation();
        // The scene's screens go on behind the cover until it has closed, and are let go just before the scene is.
        while (transition is { IsClosed: false }) yield return Wait.Frame;
        StartupTimes.Mark(StartupTimes.Closed);
        GUIManager.Instance?.DisposeOfCurrentSceneData();

        var load = World.LoadSceneAsync(entry.sceneName);
        while (load.Progress < 1)
        {
            // Loading fills the first 30% of the bar (half loaded shows 0.15); set-up later moves
            // it from 0.5 to 1.
            transition?.SetProgressValue(load.Progress * 0.3f, "Loading scene objects...");
            yield return Wait.Frame;
        }

        currentScene = scene;
        transition?.SetCanvasCamera();
        GUIManager.Instance?.PopupController.ClearPopups();
        yield return Wait.Until(World.Resources.UnloadUnusedAssets);
        GC.Collect();
        GUIManager.Instance?.InitializeCurrentSceneData();
        transition?.SetProgressValue(0.5f, "Loading scene objects...");
        // Raised while the cover is still up and before the set-up methods run, so subscribers
        // can't count on their results.
        OnSceneLoaded?.Invoke(scene);
        StartupTimes.Mark(StartupTimes.Loaded);

        if (transition is null)
        {
            // The cover is what calls the set-up methods; without one the change goes straight to
            // its end.
            Complete(null, sceneDisplayed, loadedCallback);
            yield break;
        }
        transition.StartTransition(entry.initializeMethods, () => Complete(transition, sceneDisplayed, loadedCallback));
    }

    void Complete(SceneTransition? transition, Action? sceneDisplayed, Action? loadedCallback)
    {
        sceneDisplayed?.Invoke();
        if (transition is null)
        {
            World.ActiveScene.Find("SceneMaster")?.SendMessage("SceneLoaded");
            Finish(loadedCallback);
            return;
        }
        transition.EndAnimation(() =>
        {
            transition.SceneLoaded();
            transition.DestroyObject();
            Finish(loadedCallback);
        });
    }

    void Finish(Action? loadedCallback)
    {
        // IsLoading is still true here, so a ChangeScene made from this callback is ignored unless
        // forced.
        loadedCallback?.Invoke();
        StartupTimes.Mark(StartupTimes.Shown);
        IsLoading = false;
        sceneTransition = null;
        // The load's garbage is gone by now; hand the memory it took back to the system (about 10 ms, once a scene).
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
