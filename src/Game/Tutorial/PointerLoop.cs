using System.Numerics;
using Menagerie.Engine.Animation;

namespace Menagerie.Game.Tutorial;

/// <summary>Where a looping pointer stands a given time into its loop.</summary>
public static class PointerLoop
{
    public static Vector2 At(float time, Vector2 start, Vector2 target)
    {
        if (time < TutorialPointer.PressSeconds) return Vector2.Lerp(start, target, Easing.Apply(Ease.InCubic, time / TutorialPointer.PressSeconds));
        float back = (time - TutorialPointer.PressSeconds) / TutorialPointer.ReturnSeconds;
        // Ease-out circular: quick at first, settling at the start.
        float t = MathF.Sqrt(1 - MathF.Pow(Math.Clamp(back, 0, 1) - 1, 2));
        return Vector2.Lerp(target, start, t);
    }
}
