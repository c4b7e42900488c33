namespace Menagerie.SoundComposer;

/// <summary>
/// A state-variable filter whose centre moves with time: it retunes smoothly from sample to sample, so
/// glides of colour (a whoosh, a vowel, a wave's crest) never step.
/// </summary>
public static class VariableFilter
{
    public static float[] BandPass(float[] signal, Func<double, double> hz, double q) => Run(signal, hz, q, band: true);

    public static float[] LowPass(float[] signal, Func<double, double> hz, double q = 0.7) => Run(signal, hz, q, band: false);

    static float[] Run(float[] signal, Func<double, double> hz, double q, bool band)
    {
        var output = new float[signal.Length];
        double low = 0, mid = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            double f = 2 * Math.Sin(Math.PI * Math.Clamp(hz(Synth.Seconds(i)), 20, Synth.Rate / 6.0) / Synth.Rate);
            double high = signal[i] - low - mid / q;
            mid += f * high;
            low += f * mid;
            output[i] = (float)(band ? mid / q : low);
        }
        return output;
    }
}
