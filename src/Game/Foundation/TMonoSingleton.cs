using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Foundation;

/// <summary>
/// The base of every manager: one persistent instance per type. <see cref="Create"/> makes it and runs
/// <see cref="Initialize"/> inside the call; <see cref="Instance"/> finds it and never creates one.
/// A second component of the same type removes its own node.
/// </summary>
public abstract class TMonoSingleton<T> : Component where T : TMonoSingleton<T>, new()
{
    static T? m_instance;

    static TMonoSingleton() => Statics.Register(static () => m_instance = null);

    public static T Create()
    {
        if (Alive(m_instance)) return m_instance!;
        var node = new Node(typeof(T).Name);
        World.Current.ActiveScene.Add(node);
        var component = node.Add<T>();
        node.Name = typeof(T).Name;
        return m_instance ?? component;
    }

    /// <summary>The registered instance; else an active one found in the loaded scenes, which may be none.</summary>
    public static T? Instance
    {
        get
        {
            if (!Alive(m_instance) && World.IsRunning) m_instance = World.Current.FindObjectOfType<T>();
            return Alive(m_instance) ? m_instance : null;
        }
    }

    static bool Alive(T? instance) => instance is not null && instance.IsAttached;

    protected sealed override void OnCreated()
    {
        if (!Alive(m_instance)) m_instance = (T)this;
        else if (m_instance != this)
        {
            Node.Destroy();
            return;
        }
        World.DontDestroyOnLoad(Node);
        Initialize();
    }

    /// <summary>The manager's one-time set-up, run inside its creation.</summary>
    public virtual void Initialize() { }
}
