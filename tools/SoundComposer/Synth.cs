namespace Menagerie.SoundComposer;

/// <summary>The clip format, and the small oscillator helpers every instrument shares.</summary>
public static class Synth
{
    public const int Rate = 48000;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Seconds(int frame) => frame / (double)Rate;

    /// <summary>A mono buffer filled by <paramref name="sample"/>, called with the time in seconds.</summary>
    public static float[] Render(double seconds, Func<double, double> sample)
    {
        var buffer = new float[Frames(seconds)];
        for (int i = 0; i < buffer.Length; i++) buffer[i] = (float)sample(i / (double)Rate);
        return buffer;
    }

    /// <summary>A sine whose frequency follows <paramref name="hz"/> (phase is integrated, so glides stay smooth).</summary>
    public static float[] Glide(double seconds, Func<double, double> hz, Func<double, double> amplitude, double phase = 0)
    {
        var buffer = new float[Frames(seconds)];
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = i / (double)Rate;
            buffer[i] = (float)(Math.Sin(phase) * amplitude(t));
            phase += 2 * Math.PI * hz(t) / Rate;
        }
        return buffer;
    }

    public static float[] Noise(double seconds, Rng rng)
    {
        var buffer = new float[Frames(seconds)];
        for (int i = 0; i < buffer.Length; i++) buffer[i] = rng.Noise();
        return buffer;
    }

    public static float[] Multiply(float[] signal, Func<double, double> gain)
    {
        for (int i = 0; i < signal.Length; i++) signal[i] *= (float)gain(i / (double)Rate);
        return signal;
    }

    public static float[] Sum(params float[][] parts)
    {
        var sum = new float[parts.Max(p => p.Length)];
        foreach (var p in parts)
            for (int i = 0; i < p.Length; i++) sum[i] += p[i];
        return sum;
    }

    public static double Db(double decibels) => Math.Pow(10, decibels / 20);
}
