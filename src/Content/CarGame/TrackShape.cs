using static Menagerie.Game.CarGame.GameManager;

namespace Menagerie.Content.CarGame;

/// <summary>
/// Where the road runs on a piece. A piece at (x, z) starts at (x, z − 15); a curve ends one shift aside,
/// easing in and out so the stick can always follow it.
/// </summary>
public static class TrackShape
{
    public const float HalfLength = PieceLength / 2;
    /// <summary>Half the road's width, measured across the world's x.</summary>
    public const float HalfWidth = 9.5f;
    public const float FenceOffset = HalfWidth + 0.8f;
    const float Ramp = 0.2f;

    /// <summary>The centre line's x, from the piece's own x, at a local z in [−15, 15].</summary>
    public static float CentreOffset(ROADTYPE kind, float localZ)
    {
        float shift = kind switch { ROADTYPE.LEFT => -CurveShift, ROADTYPE.RIGHT => CurveShift, _ => 0 };
        return shift * Ease(Math.Clamp((localZ + HalfLength) / PieceLength, 0, 1));
    }

    // Quadratic in and out, straight between: the steepest part climbs one shift per (1 − ramp) lengths.
    static float Ease(float t)
    {
        float top = 1 / (1 - Ramp);
        if (t < Ramp) return top * t * t / (2 * Ramp);
        if (t > 1 - Ramp) return 1 - top * (1 - t) * (1 - t) / (2 * Ramp);
        return top * (t - Ramp / 2);
    }
}
