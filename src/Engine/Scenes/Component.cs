using Menagerie.Engine.Routines;

namespace Menagerie.Engine.Scenes;

/// <summary>Behaviour attached to a node; the world calls its hooks while the node is active.</summary>
public abstract class Component
{
    bool enabled = true;
    Node? node;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public World World => Node.World ?? throw new InvalidOperationException($"{Node.Name} is not in a scene");
    public bool IsAttached => node is not null && !node.IsDestroyed;

    internal bool Awakened { get; set; }
    internal bool EnabledState { get; set; }
    internal bool Started { get; set; }
    internal bool Destroyed { get; private set; }
    /// <summary>Where the component stands in each of the world's hook lists; −1 where it is not listed.</summary>
    internal int[] HookSlots { get; } = [-1, -1, -1, -1];
    /// <summary>The routines it started that may still run, so stopping them looks at its own alone; none until it starts one.</summary>
    internal List<Routine>? Routines { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (node?.World is { } world && Awakened && node.ActiveInHierarchy) world.Lifecycle.EnabledChanged(this, value);
        }
    }

    /// <summary>Enabled, and its node active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EnabledState;

    internal void Attach(Node owner)
    {
        if (node is not null) throw new InvalidOperationException($"{GetType().Name} is attached already");
        node = owner;
    }

    /// <summary>Called once, when the node first joins a scene while active (or is activated).</summary>
    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Removes just this component from its node.</summary>
    public void DestroyComponent()
    {
        if (node is null || Destroyed) return;
        var world = node.World;
        DestroyedWithNode(world);
        node.RemoveComponent(this);
    }

    internal void DestroyedWithNode(World? world)
    {
        if (Destroyed) return;
        if (world is not null && EnabledState) world.Lifecycle.Disable(this);
        Destroyed = true;
        world?.Routines.StopAll(this);
        if (world is not null && Awakened) world.Lifecycle.Call(this, static c => c.OnDestroy());
    }

    // ---- routines ----------------------------------------------------------------------------

    /// <summary>Starts a routine owned by this component; it stops when the node is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait?> body, string? name = null) => World.Routines.Start(this, body, name);

    public void StopRoutine(string name) => node?.World?.Routines.Stop(this, name);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => node?.World?.Routines.StopAll(this);

    public bool IsRoutineRunning(string name) => node?.World?.Routines.IsRunning(this, name) ?? false;
}
