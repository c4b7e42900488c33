using Menagerie.Engine.Audio;
using NVorbis;

namespace Menagerie.Desktop.Audio;

/// <summary>An Ogg Vorbis stream at the mixer's rate, read a chunk at a time from where it is asked and folded to stereo.</summary>
sealed class VorbisClipStream(VorbisReader reader) : IClipStream
{
    /// <summary>The reader never came back from a seek to a frame among the first few hundred; below this it reads on from the start instead.</summary>
    const int ReadOnBelow = 4096;

    float[] decoded = [];
    long position;

    public int Read(int frame, Span<float> stereo)
    {
        int channels = reader.Channels;
        if (frame != position)
        {
            position = -1;
            reader.SeekTo(frame < ReadOnBelow ? 0 : frame);
            if (frame < ReadOnBelow && ReadFully(frame * channels) < frame * channels) return 0;
        }
        int read = ReadFully(stereo.Length / 2 * channels) / channels;
        ClipDecoder.Fold(decoded.AsSpan(0, read * channels), channels, stereo);
        position = frame + read;
        return read;
    }

    /// <summary>Decodes the next samples into the start of <see cref="decoded"/>; fewer only at the stream's end.</summary>
    int ReadFully(int samples)
    {
        if (decoded.Length < samples) decoded = new float[samples];
        int count = 0, read;
        while (count < samples && (read = reader.ReadSamples(decoded, count, samples - count)) > 0) count += read;
        return count;
    }
}
