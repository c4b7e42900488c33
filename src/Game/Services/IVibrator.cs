namespace Menagerie.Game.Services;

/// <summary>A device's vibration motor. A desktop has none, and offers no such service.</summary>
public interface IVibrator
{
    bool HasVibrator { get; }

    void Vibrate(long milliseconds);

    /// <summary>Alternating pauses and vibrations; <paramref name="repeat"/> is the index to repeat from, or −1.</summary>
    void Vibrate(long[] pattern, int repeat);

    /// <summary>The device's own short buzz.</summary>
    void VibrateDefault();

    void Cancel();
}
