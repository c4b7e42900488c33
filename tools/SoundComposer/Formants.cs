namespace Menagerie.SoundComposer;

/// <summary>
/// A voice: a buzzing source at a pitch that moves, shaped by resonances (formants) that move too, the way a
/// mouth shapes a vowel. Animal calls are built from it.
/// </summary>
public static class Formants
{
    /// <summary>A soft buzz: harmonics falling off with their number, none above the limit, so it never aliases.</summary>
    public static float[] Source(double seconds, Func<double, double> hz, double tilt = 1.2, double limitHz = 9000)
    {
        var output = new float[Synth.Frames(seconds)];
        double phase = 0;
        for (int i = 0; i < output.Length; i++)
        {
            double f = hz(Synth.Seconds(i));
            phase += 2 * Math.PI * f / Synth.Rate;
            double sum = 0;
            int count = Math.Max(1, (int)(limitHz / f));
            for (int n = 1; n <= count; n++) sum += Math.Sin(n * phase) / Math.Pow(n, tilt);
            output[i] = (float)(sum * 0.4);
        }
        return output;
    }

    /// <summary>The source through resonances at the given (time-varying) centres and weights, summed.</summary>
    public static float[] Shape(float[] source, params (Func<double, double> Hz, double Q, double Gain)[] formants)
    {
        var output = new float[source.Length];
        foreach (var (hz, q, gain) in formants)
        {
            var band = VariableFilter.BandPass((float[])source.Clone(), hz, q);
            for (int i = 0; i < output.Length; i++) output[i] += (float)(band[i] * gain);
        }
        return output;
    }

    /// <summary>A straight line from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>, held after.</summary>
    public static Func<double, double> Line(double from, double to, double seconds) =>
        t => from + (to - from) * Math.Clamp(t / seconds, 0, 1);
}
