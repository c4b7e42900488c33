/*
 * Runs the world's routines from one shared list, while each owner also lists its own so they can
 * be stopped by component. Start takes a routine to its first wait at once; each Tick then steps
 * those whose wait is over. Stopping only marks a routine done, and the next Tick drops it from
 * the shared list.
 */
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Routines;

/// <summary>Resumes every running routine once a frame, after the update.</summary>
public sealed class RoutineScheduler(World world)
{
    readonly List<Routine> running = [];
    Routine[] snapshot = new Routine[32];

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator<Wait?> body, string? name)
    {
        var routine = new Routine(owner, body, name);
        // A component may start routines from its creation hook, before it is marked enabled.
        if (!owner.IsAttached || !owner.Enabled || !owner.Node.ActiveInHierarchy || owner.Node.World is null)
        {
            world.Log.Warning($"A routine was started on inactive {owner.GetType().Name}; it does not run");
            // The caller still gets a routine, already done, so another routine waiting on it goes
            // straight on.
            routine.Stop();
            return routine;
        }
        running.Add(routine);
        var own = owner.Routines ??= [];
        own.RemoveAll(static r => r.IsDone);
        // Listed before its first step, so that a StopAll made inside the step finds it.
        own.Add(routine);
        Step(routine);
        return routine;
    }

    internal void Stop(Component owner, string name)
    {
        if (owner.Routines is not { } own) return;
        foreach (var r in own)
            if (r.Name == name) r.Stop();
    }

    internal void StopAll(Component owner)
    {
        if (owner.Routines is not { } own) return;
        foreach (var r in own) r.Stop();
        own.Clear();
    }

    internal bool IsRunning(Component owner, string name)
    {
        if (owner.Routines is not { } own) return false;
        foreach (var r in own)
            if (!r.IsDone && r.Name == name) return true;
        return false;
    }

    internal void Tick()
    {
        // A step may start routines and grow the list, so a copy is walked. With 40 running, the
        // array of 32 is replaced by one of 80.
        int count = running.Count;
        if (snapshot.Length < count) snapshot = new Routine[count * 2];
        running.CopyTo(snapshot);
        for (int i = 0; i < count; i++)
        {
            var r = snapshot[i];
            snapshot[i] = null!;
            if (!r.IsDone && r.Ready(world.Time)) Step(r);
        }
        running.RemoveAll(static r => r.IsDone);
    }

    void Step(Routine routine)
    {
        try
        {
            routine.Advance(world.Time);
        }
        catch (Exception e)
        {
            // A routine that throws ends here, and the rest of the Tick goes on.
            routine.Stop();
            world.Log.Exception(e, $"Routine {routine.Name ?? "?"} of {routine.Owner.GetType().Name}");
        }
    }
}
