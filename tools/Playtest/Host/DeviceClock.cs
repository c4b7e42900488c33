using Microsoft.Extensions.Time.Testing;

namespace Menagerie.Playtest.Host;

/// <summary>
/// The device's wall clock: the driver's clock plus whatever the player set it back by. Time that passes still
/// passes on it; only the date and time it shows are moved, as when someone turns the clock back in the settings.
/// </summary>
public sealed class DeviceClock(FakeTimeProvider real) : TimeProvider
{
    public FakeTimeProvider Real { get; } = real;

    /// <summary>How far the shown time lies behind the driver's clock; zero or less.</summary>
    public TimeSpan Offset { get; private set; }

    /// <summary>Turns the shown time back, leaving the passing of time alone.</summary>
    public void SetBack(TimeSpan by)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(by, TimeSpan.Zero);
        Offset -= by;
    }

    public override DateTimeOffset GetUtcNow() => Real.GetUtcNow() + Offset;

    public override TimeZoneInfo LocalTimeZone => Real.LocalTimeZone;

    public override long TimestampFrequency => Real.TimestampFrequency;

    public override long GetTimestamp() => Real.GetTimestamp();

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        Real.CreateTimer(callback, state, dueTime, period);
}
