using System.Collections.Concurrent;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Services;

/// <summary>
/// Brings the answers of outside services onto the main thread, in a later frame than the one that asked:
/// the game reacts to them the way it reacts to a device's notifications. Answers may be posted from any thread.
/// </summary>
public static class ServiceMailbox
{
    public const string NodeName = "ServiceMailbox";

    static readonly ConcurrentQueue<Action> posted = new();
    static readonly List<(double At, Action Action)> timers = [];
    static ServiceMailboxPump? pump;

    static ServiceMailbox() => Statics.Register(static () =>
    {
        posted.Clear();
        timers.Clear();
        pump = null;
    });

    /// <summary>Runs <paramref name="action"/> on the main thread at the start of a coming frame. Any thread.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs <paramref name="action"/> once <paramref name="seconds"/> of unscaled time have passed. Main thread.</summary>
    public static void After(float seconds, Action action)
    {
        Attach();
        timers.Add((World.Current.Time.UnscaledNow + seconds, action));
    }

    /// <summary>Makes sure the mailbox is emptied every frame. Main thread; every service calls it before it first posts.</summary>
    public static void Attach()
    {
        if (pump is { IsAttached: true } || !World.IsRunning) return;
        var node = new Node(NodeName);
        World.Current.Persistent.Add(node);
        pump = node.Add<ServiceMailboxPump>();
    }

    internal static int Waiting => posted.Count;

    /// <summary>Runs what was posted before the last frame ended, then the timers that are due.</summary>
    internal static void Deliver(World world, int count)
    {
        for (int i = 0; i < count && posted.TryDequeue(out var action); i++) Run(world, action);
        if (timers.Count > 0 && AnyDue(world.Time.UnscaledNow)) RunDue(world, world.Time.UnscaledNow);
    }

    // Looked for first, so a frame whose timers are all still waiting allocates nothing.
    static bool AnyDue(double now)
    {
        foreach (var (at, _) in timers)
            if (at <= now) return true;
        return false;
    }

    static void RunDue(World world, double now)
    {
        var due = timers.Where(t => t.At <= now).ToList();
        timers.RemoveAll(t => t.At <= now);
        foreach (var (_, action) in due) Run(world, action);
    }

    static void Run(World world, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            world.Log.Exception(e, "A service's answer");
        }
    }
}
