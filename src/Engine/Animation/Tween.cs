namespace Menagerie.Engine.Animation;

/// <summary>
/// A value that moves over time. Its start is taken when it first runs, after its delay, so a tween made now
/// starts from wherever its target is then.
/// </summary>
public class Tween
{
    readonly Func<Action<float>>? prepare;
    Action<float>? apply;
    Action? completed;

    public Tween(object? target, float duration, Func<Action<float>>? prepare)
    {
        Target = target;
        Duration = MathF.Max(0, duration);
        this.prepare = prepare;
    }

    public object? Target { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; }
    public bool Unscaled { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsActive => !IsKilled && !IsComplete;
    internal float Elapsed { get; set; }
    internal bool Owned { get; set; }
    /// <summary>In the manager's list of running tweens.</summary>
    internal bool Listed { get; set; }

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = seconds; return this; }
    /// <summary>−1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops; LoopType = type; return this; }
    /// <summary>Runs on unscaled time, also while the game's time scale is 0.</summary>
    public Tween SetUnscaled(bool value = true) { Unscaled = value; return this; }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled || IsComplete) return;
        if (complete) Goto(TotalLength, fireComplete: true);
        IsKilled = true;
    }

    /// <summary>Back to its start, to play again; it keeps the start it took on its first run.</summary>
    internal virtual void Rewind()
    {
        Elapsed = 0;
        IsKilled = false;
        IsComplete = false;
    }

    public virtual float TotalLength => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Math.Max(1, Loops);

    /// <summary>Moves on by <paramref name="dt"/>; false once finished.</summary>
    internal bool Advance(float dt)
    {
        if (!IsActive) return false;
        Goto(Elapsed + dt, fireComplete: true);
        return IsActive;
    }

    internal virtual void Goto(float time, bool fireComplete)
    {
        Elapsed = time;
        if (time < Delay) return;
        apply ??= prepare?.Invoke();
        float local = time - Delay;
        if (Duration <= 0)
        {
            apply?.Invoke(Easing.Apply(Ease, 1));
            Finish(fireComplete);
            return;
        }
        int loop = (int)(local / Duration);
        bool done = Loops >= 0 && loop >= Math.Max(1, Loops);
        float t = done ? 1 : local / Duration - loop;
        if (LoopType == LoopType.Yoyo && (done ? Math.Max(1, Loops) - 1 : loop) % 2 == 1) t = 1 - t;
        apply?.Invoke(Easing.Apply(Ease, t));
        if (done) Finish(fireComplete);
    }

    void Finish(bool fire)
    {
        if (IsComplete) return;
        IsComplete = true;
        if (fire) completed?.Invoke();
    }
}
