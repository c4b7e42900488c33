/*
 * Places child tweens and calls at offsets from its own start, then drives them all from Goto. The
 * manager advances just the sequence; the base class, given no duration and no setter, serves to
 * mark completion.
 */
namespace Menagerie.Engine.Animation;

/// <summary>Tweens and calls laid out on one time line, played as one tween.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween Tween)> items = [];
    readonly List<(float Time, Action Call)> calls = [];
    float length, lastJoinStart;
    /// <summary>
    /// Below zero so that a call placed at 0 still counts as not yet passed.
    /// </summary>
    float lastTime = -1;

    public Sequence(object? target = null) : base(target, 0, null) { }

    public float Length => length;

    public override float TotalLength => Delay + length;

    public Sequence Append(Tween tween)
    {
        // Taken before Insert lengthens the sequence. After appending 2 s and 1 s, a joined 3 s
        // tween starts at 2 and the length becomes 5.
        lastJoinStart = length;
        Insert(length, tween);
        return this;
    }

    /// <summary>Plays alongside the item appended last.</summary>
    public Sequence Join(Tween tween)
    {
        Insert(lastJoinStart, tween);
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        // Makes the manager skip and drop the child, which would otherwise advance twice a frame.
        tween.Owned = true;
        items.Add((at, tween));
        // Reads the child's length now, so set its delay and loops before adding it.
        length = MathF.Max(length, at + tween.TotalLength);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        // Leaves lastJoinStart alone: a Join after an interval still starts with the last appended
        // tween.
        length += seconds;
        return this;
    }

    public Sequence AppendCallback(Action call)
    {
        calls.Add((length, call));
        return this;
    }

    public Sequence InsertCallback(float at, Action call)
    {
        calls.Add((at, call));
        length = MathF.Max(length, at);
        return this;
    }

    internal override void Rewind()
    {
        base.Rewind();
        lastTime = -1;
        foreach (var (_, tween) in items) tween.Rewind();
    }

    internal override void Goto(float time, bool fireComplete)
    {
        Elapsed = time;
        float local = MathF.Min(time - Delay, length);
        if (local < 0) return;
        foreach (var (start, tween) in items)
            if (local >= start && !tween.IsKilled) tween.Goto(local - start, fireComplete);
        // Fires calls after lastTime and up to local, so one lying exactly on a step runs once.
        foreach (var (at, call) in calls)
            if (at > lastTime && at <= local) call();
        lastTime = local;
        // The huge time passes any delay, and the zero duration makes the base finish at once.
        if (time - Delay >= length) base.Goto(float.MaxValue, fireComplete);
    }
}
