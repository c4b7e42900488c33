/*
 * Makes test tones and measures recordings with plain arithmetic that keeps no state. A stereo
 * recording usually goes through Left first, then Sounding to trim silence, and then a measurement
 * that expects one channel.
 */
namespace Menagerie.Desktop.Tests.Audio;

/// <summary>Measurements on interleaved stereo recordings.</summary>
static class Signal
{
    public static float[] Left(float[] stereo) => [.. Enumerable.Range(0, stereo.Length / 2).Select(i => stereo[2 * i])];

    /// <summary>The part of a channel between the first and last sample louder than <paramref name="threshold"/>.</summary>
    public static float[] Sounding(float[] channel, float threshold = 1e-4f)
    {
        int first = Array.FindIndex(channel, s => Math.Abs(s) > threshold);
        int last = Array.FindLastIndex(channel, s => Math.Abs(s) > threshold);
        // A channel that never passes the threshold gives an empty array; quiet samples between
        // the two ends are kept.
        return first < 0 ? [] : channel[first..(last + 1)];
    }

    /// <summary>The frequency from rising zero crossings, interpolated between samples.</summary>
    public static double Frequency(float[] channel, int rate)
    {
        double first = -1, last = -1;
        int crossings = 0;
        for (int i = 1; i < channel.Length; i++)
        {
            // Taking zero as already risen counts a crossing once even when a sample lands exactly
            // on it.
            if (channel[i - 1] < 0 && channel[i] >= 0)
            {
                // Places the crossing on the straight line between the samples: -0.2 at index 4
                // and 0.6 at index 5 give 4.25.
                double at = i - 1 + channel[i - 1] / (channel[i - 1] - channel[i]);
                if (first < 0) first = at;
                else crossings++;
                last = at;
            }
        }
        // The first crossing opens the span and is not counted, so this counts whole cycles:
        // crossings at 10, 110 and 210 are 2 cycles in 200 samples, or 480 Hz at a rate of 48000.
        // Fewer than two crossings give 0.
        return crossings == 0 ? 0 : crossings * rate / (last - first);
    }

    public static double Rms(ReadOnlySpan<float> channel)
    {
        double sum = 0;
        foreach (float s in channel) sum += s * s;
        return channel.Length == 0 ? 0 : Math.Sqrt(sum / channel.Length);
    }

    public static double Peak(ReadOnlySpan<float> samples)
    {
        double peak = 0;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>The largest step between neighbouring samples.</summary>
    public static double LargestStep(ReadOnlySpan<float> channel)
    {
        double step = 0;
        for (int i = 1; i < channel.Length; i++) step = Math.Max(step, Math.Abs(channel[i] - channel[i - 1]));
        return step;
    }

    /// <summary>
    /// Writes the same sine to both channels, starting at zero; a fraction of a frame in the length
    /// is cut off.
    /// </summary>
    public static float[] Tone(double hz, double seconds, float amplitude, int rate)
    {
        int frames = (int)(seconds * rate);
        var stereo = new float[frames * 2];
        for (int i = 0; i < frames; i++)
            stereo[2 * i] = stereo[2 * i + 1] = (float)(amplitude * Math.Sin(2 * Math.PI * hz * i / rate));
        return stereo;
    }
}
