namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Rasterisation scales rounded up to steps of a quarter octave, so a picture that grows or shrinks is drawn
/// again only now and then, and is never magnified by more than a sixth when sampled.
/// </summary>
static class ScaleBucket
{
    const int StepsPerOctave = 4;

    public static int Of(float scale) =>
        (int)MathF.Ceiling(MathF.Log2(MathF.Max(scale, 1e-3f)) * StepsPerOctave - 1e-3f);

    public static float Scale(int bucket) => MathF.Pow(2, bucket / (float)StepsPerOctave);
}
