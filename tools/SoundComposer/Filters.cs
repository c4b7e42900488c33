/*
 * Filters a mono signal sample by sample with coefficients fixed when a factory method builds the
 * filter. Step keeps the last two inputs and outputs, and Run calls it over a whole array. Nothing
 * resets that history, so each separate signal needs its own instance, fed in time order.
 */
namespace Menagerie.SoundComposer;

/// <summary>A biquad section (the usual cookbook shapes), run over a mono signal in place.</summary>
public sealed class Biquad
{
    double b0, b1, b2, a1, a2, x1, x2, y1, y2;

    Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        this.b0 = b0 / a0; this.b1 = b1 / a0; this.b2 = b2 / a0; this.a1 = a1 / a0; this.a2 = a2 / a0;
    }

    public static Biquad LowPass(double hz, double q = 0.707)
    {
        var (cos, alpha) = Terms(hz, q);
        return new((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double hz, double q = 0.707)
    {
        var (cos, alpha) = Terms(hz, q);
        return new((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Unity gain at the centre.</summary>
    public static Biquad BandPass(double hz, double q)
    {
        var (cos, alpha) = Terms(hz, q);
        return new(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    static (double Cos, double Alpha) Terms(double hz, double q)
    {
        // The clamp keeps w between 0 and 0.9 pi, where the sine is positive, so a positive q
        // gives a positive alpha and a stable filter.
        double w = 2 * Math.PI * Math.Clamp(hz, 10, Synth.Rate * 0.45) / Synth.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    public float Step(float x)
    {
        double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // Older values shift first, or x1 and y1 would be lost.
        x2 = x1; x1 = x; y2 = y1; y1 = y;
        return (float)y;
    }

    public float[] Run(float[] signal)
    {
        for (int i = 0; i < signal.Length; i++) signal[i] = Step(signal[i]);
        return signal;
    }
}
