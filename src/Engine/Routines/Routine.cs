using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Routines;

/// <summary>A running iterator owned by a component; it stops with the component's node.</summary>
public sealed class Routine
{
    // The step running now, and the steps waiting on it; most routines never nest, so that stack is made late.
    IEnumerator<Wait?>? top;
    Stack<IEnumerator<Wait?>>? outer;

    internal Routine(Component owner, IEnumerator<Wait?> body, string? name)
    {
        Owner = owner;
        Name = name;
        top = body;
    }

    public Component Owner { get; }
    public string? Name { get; }
    public bool IsDone { get; private set; }

    internal double WakeAt { get; set; }
    internal bool WakeRealtime { get; set; }
    internal ConditionWait? Condition { get; set; }
    internal Routine? WaitingOn { get; set; }
    /// <summary>The frame it last ran in: a wait of a frame, even one begun before that frame's pass, ends in the next.</summary>
    long ranIn = -1;

    public void Stop()
    {
        IsDone = true;
        top = null;
        outer?.Clear();
    }

    /// <summary>Runs the routine to its next wait; false when it has ended.</summary>
    internal bool Advance(GameTime time)
    {
        ranIn = time.FrameCount;
        while (!IsDone && top is not null)
        {
            bool more = top.MoveNext();
            // The step may have stopped this very routine, by destroying its node for instance.
            if (IsDone) return false;
            if (!more)
            {
                top = outer is { Count: > 0 } ? outer.Pop() : null;
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return true;
                case SecondsWait s:
                    WakeRealtime = s.IsRealtime;
                    WakeAt = (s.IsRealtime ? time.UnscaledNow : time.Now) + s.Length;
                    return true;
                case ConditionWait c:
                    if (c.Done) continue;
                    Condition = c;
                    return true;
                case NestedWait n:
                    (outer ??= new()).Push(top);
                    top = n.Body;
                    continue;
                case RoutineWait r:
                    if (r.Routine.IsDone) continue;
                    WaitingOn = r.Routine;
                    return true;
            }
        }
        IsDone = true;
        return false;
    }

    internal bool Ready(GameTime time)
    {
        if (ranIn == time.FrameCount) return false;
        if (WaitingOn is { } other)
        {
            if (!other.IsDone) return false;
            WaitingOn = null;
        }
        if (Condition is { } c)
        {
            if (!c.Done) return false;
            Condition = null;
        }
        if (WakeAt > 0)
        {
            if ((WakeRealtime ? time.UnscaledNow : time.Now) < WakeAt) return false;
            WakeAt = 0;
        }
        return true;
    }
}
