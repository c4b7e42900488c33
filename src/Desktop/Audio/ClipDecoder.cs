using Menagerie.Engine.Audio;
using NVorbis;

namespace Menagerie.Desktop.Audio;

/// <summary>
/// Turns Ogg Vorbis bytes into a clip in the mixer's format: 48 kHz, interleaved stereo. Mono is spread to
/// both sides, extra channels are folded down, and other rates are resampled.
/// </summary>
public static class ClipDecoder
{
    /// <summary>Clips longer than this, at the mixer's rate, play from their stream rather than being held whole.</summary>
    const int StreamFrames = 10 * Mixer.SampleRate;

    /// <summary>The decoded clip, or none when the bytes are not a readable Ogg Vorbis stream.</summary>
    public static AudioClip? Decode(string name, byte[] data) => Decode(name, data, streamLong: true);

    internal static AudioClip? Decode(string name, byte[] data, bool streamLong)
    {
        VorbisReader? reader = null;
        try
        {
            reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
            int channels = reader.Channels;
            if (channels < 1 || reader.SampleRate <= 0) return null;
            long frames = reader.TotalSamples;
            if (streamLong && reader.SampleRate == Mixer.SampleRate && frames > StreamFrames && frames <= int.MaxValue)
            {
                var clip = new AudioClip(name, (int)frames, new VorbisClipStream(reader));
                reader = null;
                return clip;
            }
            float[] stereo = ToStereo(ReadAll(reader), channels);
            if (reader.SampleRate != Mixer.SampleRate) stereo = Resample(stereo, reader.SampleRate, Mixer.SampleRate);
            return new AudioClip(name, stereo);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or IOException or InvalidOperationException or IndexOutOfRangeException)
        {
            return null;
        }
        finally
        {
            reader?.Dispose();
        }
    }

    static float[] ReadAll(VorbisReader reader)
    {
        long expected = reader.TotalSamples * reader.Channels;
        var samples = new float[expected > 0 && expected < int.MaxValue ? expected : 1 << 16];
        int count = 0, read;
        while (true)
        {
            if (count == samples.Length) Array.Resize(ref samples, samples.Length * 2);
            read = reader.ReadSamples(samples, count, samples.Length - count);
            if (read <= 0) break;
            count += read;
        }
        if (count != samples.Length) Array.Resize(ref samples, count);
        return samples;
    }

    static float[] ToStereo(float[] samples, int channels)
    {
        if (channels == 2) return samples;
        var stereo = new float[samples.Length / channels * 2];
        Fold(samples, channels, stereo);
        return stereo;
    }

    /// <summary>
    /// Frames of <paramref name="channels"/> channels to stereo: mono to both sides; of more, odd channels to the
    /// left and even to the right, at a level that keeps a full-scale layout from clipping.
    /// </summary>
    internal static void Fold(ReadOnlySpan<float> samples, int channels, Span<float> stereo)
    {
        int frames = samples.Length / channels;
        float scale = 2f / channels;
        for (int f = 0; f < frames; f++)
        {
            if (channels == 1)
            {
                stereo[2 * f] = stereo[2 * f + 1] = samples[f];
                continue;
            }
            float l = 0, r = 0;
            for (int c = 0; c < channels; c++)
            {
                if (c % 2 == 0) l += samples[f * channels + c];
                else r += samples[f * channels + c];
            }
            stereo[2 * f] = l * scale;
            stereo[2 * f + 1] = r * scale;
        }
    }

    /// <summary>Resamples interleaved stereo with a short windowed-sinc kernel, low-passed below the lower of the two rates.</summary>
    internal static float[] Resample(float[] stereo, int fromRate, int toRate)
    {
        const int Taps = 16;
        int frames = stereo.Length / 2;
        int outFrames = (int)((long)frames * toRate / fromRate);
        var output = new float[outFrames * 2];
        double step = fromRate / (double)toRate;
        double cutoff = Math.Min(1.0, toRate / (double)fromRate) * 0.95;
        for (int o = 0; o < outFrames; o++)
        {
            double centre = o * step;
            int first = (int)Math.Floor(centre) - Taps + 1;
            double l = 0, r = 0, weights = 0;
            for (int k = first; k < first + 2 * Taps; k++)
            {
                if (k < 0 || k >= frames) continue;
                double x = k - centre;
                double window = 0.5 + 0.5 * Math.Cos(Math.PI * x / Taps);
                if (Math.Abs(x) >= Taps) continue;
                double sinc = x == 0 ? 1 : Math.Sin(Math.PI * x * cutoff) / (Math.PI * x * cutoff);
                double w = sinc * window;
                l += stereo[2 * k] * w;
                r += stereo[2 * k + 1] * w;
                weights += w;
            }
            // Normalising by the kernel's sum keeps a constant level exact at the ends too.
            if (weights != 0)
            {
                output[2 * o] = (float)(l / weights);
                output[2 * o + 1] = (float)(r / weights);
            }
        }
        return output;
    }
}
