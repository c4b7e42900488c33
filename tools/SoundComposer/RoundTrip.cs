using NVorbis;

namespace Menagerie.SoundComposer;

/// <summary>Decodes a written clip again and checks that what a player hears is what was composed, frame for frame.</summary>
public static class RoundTrip
{
    public static Stereo Decode(byte[] ogg)
    {
        using var reader = new VorbisReader(new MemoryStream(ogg), closeOnDispose: true);
        var interleaved = new List<float>();
        var buffer = new float[8192];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0) interleaved.AddRange(buffer.AsSpan(0, read));
        var clip = new Stereo(interleaved.Count / 2);
        for (int i = 0; i < clip.Frames; i++)
        {
            clip.Left[i] = interleaved[2 * i];
            clip.Right[i] = interleaved[2 * i + 1];
        }
        return clip;
    }

    /// <summary>
    /// The decoded clip's signal-to-error ratio in dB; throws when its alignment is off, or its length: a loop
    /// must come back frame for frame, a one-shot may gain a few silent frames at its end.
    /// </summary>
    public static double Check(string name, Stereo composed, Stereo decoded, bool loop)
    {
        bool lengthOk = loop ? decoded.Frames == composed.Frames : decoded.Frames >= composed.Frames && decoded.Frames <= composed.Frames + 2048;
        if (!lengthOk)
            throw new InvalidOperationException($"{name}: decodes to {decoded.Frames} frames, composed {composed.Frames}");
        double signal = 0, error = 0;
        for (int i = 0; i < composed.Frames; i++)
        {
            signal += composed.Left[i] * composed.Left[i] + composed.Right[i] * composed.Right[i];
            double dl = composed.Left[i] - decoded.Left[i], dr = composed.Right[i] - decoded.Right[i];
            error += dl * dl + dr * dr;
        }
        double snr = 10 * Math.Log10(signal / Math.Max(error, 1e-12));
        // A clip shifted by even a block measures at or below 0 dB. Tones come back near 20–30 dB; noise (surf,
        // wind) much lower, since the codec rebuilds noise by its shape rather than sample by sample.
        if (snr < 3) throw new InvalidOperationException($"{name}: decoded clip differs from the composed one (SNR {snr:F1} dB)");
        return snr;
    }
}
