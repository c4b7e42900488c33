using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Services;

/// <summary>Buzzes the device while the player's vibration switch is on; where there is no vibrator the call ends here.</summary>
public static class Vibration
{
    public const long PeekMilliseconds = 10;

    static IVibrator? Vibrator => World.Current.Platform.Service<IVibrator>();

    static bool Allowed => SoundManager.Instance?.Vibrate ?? false;

    public static void PlayVibrate(long milliseconds)
    {
        if (Allowed) Vibrate(milliseconds);
    }

    public static void PlayVibratePeek()
    {
        if (Allowed) Vibrate(PeekMilliseconds);
    }

    public static void Vibrate(long milliseconds) => Vibrator?.Vibrate(milliseconds);

    public static void Vibrate(long[] pattern, int repeat) => Vibrator?.Vibrate(pattern, repeat);

    public static void Vibrate() => Vibrator?.VibrateDefault();

    public static void Cancel() => Vibrator?.Cancel();

    public static bool HasVibrator() => Vibrator?.HasVibrator ?? false;
}
