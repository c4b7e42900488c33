/*
 * Computes a tween's eased progress from its linear progress, without any state. The InOut curves
 * join two halves at 0.5, and InOutBounce calls Apply again to build its halves from OutBounce.
 */
namespace Menagerie.Engine.Animation;

/// <summary>The easing curves: each maps 0..1 to 0..1, some overshooting on the way.</summary>
public static class Easing
{
    public static float Apply(Ease ease, float t)
    {
        // Limits the input, not the result: OutBack at 0.5 still gives about 1.088.
        t = Math.Clamp(t, 0, 1);
        const float Back = 1.70158f;
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1 - MathF.Pow(1 - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
            case Ease.InSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1) / 2;
            case Ease.InBack: return (Back + 1) * t * t * t - Back * t * t;
            case Ease.OutBack: return 1 + (Back + 1) * MathF.Pow(t - 1, 3) + Back * MathF.Pow(t - 1, 2);
            case Ease.InOutBack:
                {
                    const float c2 = Back * 1.525f;
                    return t < 0.5f
                        ? MathF.Pow(2 * t, 2) * ((c2 + 1) * 2 * t - c2) / 2
                        : (MathF.Pow(2 * t - 2, 2) * ((c2 + 1) * (t * 2 - 2) + c2) + 2) / 2;
                }
            case Ease.OutElastic:
                // The formula gives about 1.0005 at 1, so the ends are returned as they are to
                // land exactly.
                return t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            case Ease.InOutBounce:
                // The first half is OutBounce mirrored and halved: at 0.25, OutBounce(0.5) is
                // 0.765625, which gives about 0.117.
                return t < 0.5f ? (1 - Apply(Ease.OutBounce, 1 - 2 * t)) / 2 : (1 + Apply(Ease.OutBounce, 2 * t - 1)) / 2;
            case Ease.OutBounce:
                {
                    // Four parabolas that meet at 1. Each shift of t centres the next one, and the
                    // added constant is its lowest point, so the dips shrink from 0.75 to 0.9375
                    // to 0.984375.
                    const float n = 7.5625f, d = 2.75f;
                    if (t < 1 / d) return n * t * t;
                    if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
                    if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
                    t -= 2.625f / d;
                    return n * t * t + 0.984375f;
                }
            default: return t;
        }
    }
}
