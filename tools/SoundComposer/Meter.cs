namespace Menagerie.SoundComposer;

/// <summary>The numbers a clip is judged by: peak, average level, loudness and the jump across a loop's seam.</summary>
public static class Meter
{
    /// <summary>
    /// The loudest 300 ms of the clip, as an RMS level of the mid channel. Short sounds are heard by their
    /// energy over about that long, so a click and a chime that measure alike sound alike.
    /// </summary>
    public static double Loudness(float[] left, float[] right)
    {
        int window = Synth.Frames(0.3), hop = Synth.Frames(0.05);
        double best = 0;
        for (int start = 0; start == 0 || start + window <= left.Length; start += hop)
        {
            double sum = 0;
            int end = Math.Min(left.Length, start + window);
            for (int i = start; i < end; i++)
            {
                double mid = 0.5 * (left[i] + right[i]);
                sum += mid * mid;
            }
            best = Math.Max(best, Math.Sqrt(sum / window));
            if (end == left.Length) break;
        }
        return best;
    }

    public static double Rms(float[] left, float[] right)
    {
        double sum = 0;
        for (int i = 0; i < left.Length; i++) sum += left[i] * left[i] + right[i] * right[i];
        return Math.Sqrt(sum / (2.0 * left.Length));
    }

    public static double Peak(float[] left, float[] right)
    {
        double peak = 0;
        for (int i = 0; i < left.Length; i++) peak = Math.Max(peak, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        return peak;
    }

    /// <summary>The step from the last frame back to the first, against the largest step found elsewhere (99.9th percentile).</summary>
    public static (double Seam, double Typical) SeamJump(float[] left, float[] right)
    {
        int n = left.Length;
        double seam = Math.Max(Math.Abs(left[0] - left[n - 1]), Math.Abs(right[0] - right[n - 1]));
        var steps = new double[n - 1];
        for (int i = 0; i < n - 1; i++) steps[i] = Math.Max(Math.Abs(left[i + 1] - left[i]), Math.Abs(right[i + 1] - right[i]));
        Array.Sort(steps);
        return (seam, steps[(int)(steps.Length * 0.999)]);
    }

    public static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-9));
}
