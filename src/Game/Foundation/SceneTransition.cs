using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Foundation;

/// <summary>
/// A transition screen: it covers a scene change and drives the new scene's set-up methods one after another,
/// moving its progress bar through each method's share.
/// </summary>
public abstract class SceneTransition : Component
{
    protected List<string> initializeMethodNames = [];
    protected int totalCallCount;
    protected Action? InitializeCompleted;
    protected bool isAnimating;
    Node? masterObject;

    /// <summary>The transition's canvas, set by its template.</summary>
    public Canvas? canvas { get; set; }

    public bool IsAnimating => isAnimating;

    /// <summary>
    /// Whether the screen hides the scene behind it, so the next one may be built. A scene here is built within a
    /// frame or two, well before a fading cover has closed, and would show through it half made.
    /// </summary>
    public virtual bool IsClosed => true;

    public abstract void SetProgressValue(float p, string d);
    public abstract void PlayAnimation();
    public abstract void EndAnimation(Action AnimationDone);

    protected override void OnCreated() => World.DontDestroyOnLoad(Node);

    Node? MasterObject
    {
        get
        {
            if (!Node.Alive(masterObject)) masterObject = World.ActiveScene.Find("SceneMaster");
            return masterObject;
        }
    }

    public virtual void StartTransition(List<string> initializeMethodNames, Action InitializeCompleted)
    {
        this.initializeMethodNames = initializeMethodNames;
        this.InitializeCompleted = InitializeCompleted;
        if (initializeMethodNames.Count == 0 || MasterObject is null) StartRoutine(EndRoutine(), nameof(EndRoutine));
        else Initialize(true, 1);
    }

    /// <summary>The callback every set-up method is given.</summary>
    public void Initialize(bool done, float progress)
    {
        int n = initializeMethodNames.Count;
        int c = totalCallCount;
        if (done)
        {
            if (c >= n)
            {
                StartRoutine(EndRoutine(), nameof(EndRoutine));
                return;
            }
            SetProgressValue(0.5f + 0.5f * c / n, initializeMethodNames[c]);
            totalCallCount = c + 1;
            MasterObject?.SendMessage(initializeMethodNames[c], (Action<bool, float>)Initialize);
            return;
        }
        float b = 0.5f + 0.5f * (c - 1) / n, e = 0.5f + 0.5f * c / n;
        SetProgressValue(b + (e - b) * progress, "");
    }

    IEnumerator<Engine.Routines.Wait?> EndRoutine()
    {
        SetProgressValue(1, "");
        yield return Engine.Routines.Wait.Seconds(0.5f);
        InitializeCompleted?.Invoke();
    }

    public void SceneLoaded() => MasterObject?.SendMessage("SceneLoaded");

    public virtual void SetCanvasCamera()
    {
        if (canvas is not null) canvas.WorldCamera = World.Cameras.ForLayer(Node.Layer);
    }

    public void DestroyObject() => Node.Destroy();
}
