namespace Menagerie.Engine.Routines;

/// <summary>
/// What a routine waits for before it goes on. A routine that yields nothing (null) resumes next frame.
/// A wait is read the moment it is yielded and keeps nothing of the routine, so one instance can be shared by
/// every routine, or kept by one and set again.
/// </summary>
public abstract class Wait
{
    /// <summary>Resume next frame.</summary>
    public static readonly Wait? Frame = null;

    /// <summary>Scaled game seconds.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realtime: false);

    /// <summary>Unscaled seconds, which also pass while the time scale is 0.</summary>
    public static Wait Realtime(float seconds) => new SecondsWait(seconds, realtime: true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, until: true);
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, until: false);

    /// <summary>Runs a nested routine on the same owner and resumes when it ends.</summary>
    public static Wait For(IEnumerator<Wait?> nested) => new NestedWait(nested);

    /// <summary>Resumes when another routine has ended.</summary>
    public static Wait For(Routine other) => new RoutineWait(other);
}

/// <summary>
/// A pause of scaled or unscaled seconds. The scheduler reads its length the moment it is yielded, so a routine
/// that pauses often keeps one and sets it again with <see cref="Lasting"/> rather than make a new one each time.
/// </summary>
public sealed class SecondsWait(float seconds, bool realtime = false) : Wait
{
    public float Length { get; private set; } = seconds;
    public bool IsRealtime { get; } = realtime;

    public SecondsWait Lasting(float seconds)
    {
        Length = seconds;
        return this;
    }
}

public sealed class ConditionWait(Func<bool> condition, bool until) : Wait
{
    public bool Done => condition() == until;
}

public sealed class NestedWait(IEnumerator<Wait?> body) : Wait
{
    public IEnumerator<Wait?> Body { get; } = body;
}

public sealed class RoutineWait(Routine routine) : Wait
{
    public Routine Routine { get; } = routine;
}
