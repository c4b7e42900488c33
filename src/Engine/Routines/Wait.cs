namespace Menagerie.Engine.Routines;

/// <summary>
/// What a routine waits for before it goes on. A routine that yields nothing (null) resumes next frame.
/// Waits hold no state of their own, so one instance can be shared by every routine.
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

public sealed class SecondsWait(float seconds, bool realtime) : Wait
{
    public float Length { get; } = seconds;
    public bool IsRealtime { get; } = realtime;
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
