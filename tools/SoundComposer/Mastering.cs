namespace Menagerie.SoundComposer;

/// <summary>Brings a finished clip to its loudness, then keeps its peaks under the ceiling with a smooth limiter.</summary>
public static class Mastering
{
    /// <summary>Peaks stay below this (dBFS) before encoding; the codec can add a few tenths of a decibel.</summary>
    public const double CeilingDb = -2.2;

    public static Stereo Master(Stereo clip, double loudnessDb, bool loop)
    {
        double loudness = Meter.Loudness(clip.Left, clip.Right);
        clip.Scale(Synth.Db(loudnessDb) / Math.Max(1e-9, loudness));
        return loop ? clip.Circular(Limit) : Limit(clip);
    }

    /// <summary>
    /// A look-ahead limiter: the gain it needs is taken as the minimum over the next few milliseconds and then
    /// averaged, so it bends down before a peak arrives and never steps; it recovers over a tenth of a second.
    /// </summary>
    static Stereo Limit(Stereo clip)
    {
        const int Window = 144;
        double ceiling = Synth.Db(CeilingDb);
        int n = clip.Frames;
        var need = new double[n];
        for (int i = 0; i < n; i++)
        {
            double peak = Math.Max(Math.Abs(clip.Left[i]), Math.Abs(clip.Right[i]));
            need[i] = peak > ceiling ? ceiling / peak : 1;
        }
        var ahead = new double[n];
        for (int i = 0; i < n; i++)
        {
            double m = 1;
            for (int j = i; j < Math.Min(n, i + Window); j++) m = Math.Min(m, need[j]);
            ahead[i] = m;
        }
        double release = 1 - Math.Exp(-1 / (0.1 * Synth.Rate));
        // Before the clip starts the average holds the first window's gain, so a peak right at the start is caught too.
        double first = n > 0 ? ahead[0] : 1;
        double sum = Window * first, gain = first;
        for (int i = 0; i < n; i++)
        {
            sum += ahead[i] - (i >= Window ? ahead[i - Window] : first);
            gain = Math.Min(sum / Window, gain + (1 - gain) * release);
            clip.Left[i] *= (float)gain;
            clip.Right[i] *= (float)gain;
        }
        return clip;
    }
}
