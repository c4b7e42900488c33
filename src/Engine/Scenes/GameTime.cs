namespace Menagerie.Engine.Scenes;

/// <summary>The frame clock: scaled and unscaled time, frame count and fixed steps.</summary>
public sealed class GameTime
{
    public const float FixedDeltaTime = 0.02f;
    float fixedAccumulator;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1;
    /// <summary>Scaled seconds since the world booted.</summary>
    public double Now { get; private set; }
    /// <summary>Unscaled seconds since the world booted.</summary>
    public double UnscaledNow { get; private set; }
    public long FrameCount { get; private set; }
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(float realSeconds)
    {
        UnscaledDeltaTime = realSeconds;
        DeltaTime = realSeconds * TimeScale;
        Now += DeltaTime;
        UnscaledNow += realSeconds;
        fixedAccumulator += DeltaTime;
        FrameCount++;
    }

    internal int TakeFixedSteps()
    {
        int steps = 0;
        while (fixedAccumulator >= FixedDeltaTime && steps < 5)
        {
            fixedAccumulator -= FixedDeltaTime;
            steps++;
        }
        if (steps == 5) fixedAccumulator = 0;
        return steps;
    }
}
