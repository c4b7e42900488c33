using Menagerie.Engine.Animation;
using Menagerie.Engine.Audio;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Input;
using Menagerie.Engine.Platform;
using Menagerie.Engine.Routines;
using Menagerie.Engine.UI;

namespace Menagerie.Engine.Scenes;

/// <summary>
/// The running game: its scenes, clock, input, routines and tweens, stepped one frame at a time by the host.
/// Everything a game needs from outside arrives through <see cref="IPlatform"/>.
/// </summary>
public sealed class World : IDisposable
{
    /// <summary>Frames longer than this are shortened, so a stall never teleports anything.</summary>
    public const float MaxFrameSeconds = 0.1f;

    static World? current;
    readonly List<Scene> loadedScenes = [];
    SceneLoad? pendingLoad;
    bool disposed;

    public World(IPlatform platform, SceneRegistry scenes, Templates templates)
    {
        if (current is not null) throw new InvalidOperationException("A world is running already");
        current = this;
        Platform = platform;
        SceneRegistry = scenes;
        Templates = templates;
        Log = new Log(platform.LogSink);
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenManager(this);
        Input = new InputState(this);
        Screen = new Screen();
        Random = new Chance(platform.Seed);
        Preferences = new Preferences(platform.Preferences, Log);
        Resources = new Resources(this);
        Audio = new Mixer(this);
        Events = new EventSystem(this);
        Cameras = new CameraList();
        Persistent = new Scene(this, "Persistent");
        ActiveScene = new Scene(this, "Empty");
        loadedScenes.Add(ActiveScene);
    }

    /// <summary>The running world; game code without a node in reach uses it.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running");
    public static bool IsRunning => current is not null;

    public IPlatform Platform { get; }
    public SceneRegistry SceneRegistry { get; }
    public Templates Templates { get; }
    public Log Log { get; }
    public GameTime Time { get; }
    public Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public TweenManager Tweens { get; }
    public InputState Input { get; }
    public Screen Screen { get; }
    public Chance Random { get; }
    public Preferences Preferences { get; }
    public Resources Resources { get; }
    public Mixer Audio { get; }
    public EventSystem Events { get; }
    public CameraList Cameras { get; }

    /// <summary>Nodes that survive scene changes.</summary>
    public Scene Persistent { get; }
    public Scene ActiveScene { get; private set; }
    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }

    /// <summary>Raised once per frame after the late update, before the profile is committed.</summary>
    public event Action? FrameEnded;

    /// <summary>Starts a fresh world with the first scene of the registry loaded.</summary>
    public void Boot(string firstScene)
    {
        ActiveScene = BuildScene(firstScene);
    }

    /// <summary>Advances the game by one frame of <paramref name="realSeconds"/>.</summary>
    public void Step(float realSeconds)
    {
        Time.Advance(Math.Clamp(realSeconds, 0, MaxFrameSeconds));
        Input.BeginFrame();
        Lifecycle.RunStarts();
        int fixedSteps = Time.TakeFixedSteps();
        for (int i = 0; i < fixedSteps; i++) Lifecycle.FixedUpdates();
        Events.Process();
        Lifecycle.Updates();
        Routines.Tick();
        Tweens.Tick();
        Lifecycle.LateUpdates();
        Lifecycle.RunStarts();
        pendingLoad?.Tick();
        Audio.Tick();
        FrameEnded?.Invoke();
        Preferences.EndFrame();
        Input.EndFrame();
    }

    /// <summary>Pauses or resumes the game, as minimising or an advert covering it does.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Lifecycle.Each(c => c.OnApplicationPause(paused));
        Preferences.EndFrame();
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Raised when the host warns that memory is running short.</summary>
    public event Action? LowMemory;

    public void ReportLowMemory() => LowMemory?.Invoke();

    // ---- scenes ------------------------------------------------------------------------------

    public IReadOnlyList<Scene> LoadedScenes => loadedScenes;

    public void DontDestroyOnLoad(Node node)
    {
        var root = node;
        while (root.Parent is not null) root = root.Parent;
        Persistent.Add(root);
    }

    /// <summary>Replaces the active scene over the coming frames; the progress can be polled.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        pendingLoad = new SceneLoad(this, name);
        return pendingLoad;
    }

    internal void FinishLoad(SceneLoad load)
    {
        var old = ActiveScene;
        loadedScenes.Remove(old);
        old.DestroyAll();
        ActiveScene = BuildScene(load.SceneName);
        if (pendingLoad == load) pendingLoad = null;
    }

    Scene BuildScene(string name)
    {
        var scene = new Scene(this, name);
        loadedScenes.Add(scene);
        ActiveScene = scene;
        SceneRegistry.Build(name, scene);
        return scene;
    }

    /// <summary>A node by name: the active scene first, then the persistent one.</summary>
    public Node? Find(string name) => ActiveScene.Find(name) ?? Persistent.Find(name);

    /// <summary>The first active component of a type in the loaded scenes; a manager that is absent is looked for often, so this allocates nothing.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var scene in loadedScenes)
            if (FindIn<T>(scene) is { } found) return found;
        return FindIn<T>(Persistent);
    }

    static T? FindIn<T>(Scene scene) where T : class
    {
        foreach (var root in scene.Roots)
            if (root.GetInChildren<T>() is { } found && (found is not Component c || c.IsActiveAndEnabled || c.Node.ActiveInHierarchy))
                return found;
        return null;
    }

    /// <summary>Builds a template's tree and adds it under <paramref name="parent"/> (or the active scene).</summary>
    public Node Instantiate(Template template, Node? parent = null)
    {
        var node = template.Build();
        if (parent is not null) node.SetParent(parent, worldPositionStays: false);
        else ActiveScene.Add(node);
        return node;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var scene in loadedScenes.ToArray()) scene.DestroyAll();
        Persistent.DestroyAll();
        loadedScenes.Clear();
        Preferences.EndFrame();
        Statics.ResetAll();
        if (current == this) current = null;
    }
}
