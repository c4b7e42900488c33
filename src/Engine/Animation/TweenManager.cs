using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Animation;

/// <summary>Runs the world's tweens once a frame, after the routines.</summary>
public sealed class TweenManager(World world)
{
    readonly List<Tween> running = [];
    Tween[] snapshot = new Tween[32];

    public int Count => running.Count;

    public T Add<T>(T tween) where T : Tween
    {
        running.Add(tween);
        tween.Listed = true;
        return tween;
    }

    /// <summary>
    /// Plays a tween again from its start, from the start it took on its first run. An owner that plays the same
    /// tween every few frames keeps it and replays it, so playing it allocates nothing.
    /// </summary>
    public T Replay<T>(T tween) where T : Tween
    {
        tween.Rewind();
        return tween.Listed ? tween : Add(tween);
    }

    /// <summary>Stops every tween of a target; with <paramref name="complete"/> each first jumps to its end.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        // By index over the tweens there now: one that completes may start others, which join the end.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            var t = running[i];
            if (ReferenceEquals(t.Target, target) && t.IsActive) { t.Kill(complete); n++; }
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in running)
            if (ReferenceEquals(t.Target, target) && t.IsActive) return true;
        return false;
    }

    internal void Tick()
    {
        int count = running.Count;
        if (snapshot.Length < count) snapshot = new Tween[count * 2];
        running.CopyTo(snapshot);
        for (int i = 0; i < count; i++)
        {
            var t = snapshot[i];
            snapshot[i] = null!;
            if (t.Owned || !t.IsActive) continue;
            if (t.Target is Node { IsDestroyed: true } || t.Target is Component { IsAttached: false })
            {
                t.Kill();
                continue;
            }
            try
            {
                t.Advance(t.Unscaled ? world.Time.UnscaledDeltaTime : world.Time.DeltaTime);
            }
            catch (Exception e)
            {
                t.Kill();
                world.Log.Exception(e, "Tween");
            }
        }
        running.RemoveAll(static t =>
        {
            bool gone = !t.IsActive || t.Owned;
            if (gone) t.Listed = false;
            return gone;
        });
    }
}
