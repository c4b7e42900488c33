using Menagerie.Game.Services;

namespace Menagerie.Playtest.Host.Services;

/// <summary>A vibrator that keeps the lengths it was asked for, so tests can see the game's buzzes.</summary>
public sealed class RecordingVibrator : IVibrator
{
    public List<long> Buzzes { get; } = [];

    public bool HasVibrator => true;

    public void Vibrate(long milliseconds) => Buzzes.Add(milliseconds);

    public void Vibrate(long[] pattern, int repeat) => Buzzes.AddRange(pattern);

    public void VibrateDefault() => Buzzes.Add(-1);

    public void Cancel() => Buzzes.Clear();
}
