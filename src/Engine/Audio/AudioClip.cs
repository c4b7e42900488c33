namespace Menagerie.Engine.Audio;

/// <summary>
/// A decoded sound: interleaved stereo at the mixer's rate, kept as 16-bit samples, which the ear cannot tell
/// from floats and which take half the memory (a minute of music is 11 MB rather than 22). A long clip such as
/// the music can instead be read from its stream as it plays, a second or so ahead.
/// </summary>
public sealed class AudioClip
{
    internal const float Full = short.MaxValue;

    readonly short[]? pcm;
    readonly StreamedSamples? streamed;

    /// <summary>A clip of samples from −1 to 1, left and right alternating; beyond that they are clipped.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples)
    {
        Name = name;
        pcm = new short[samples.Length & ~1];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = ToPcm(samples[i]);
        Frames = pcm.Length / 2;
    }

    /// <summary>A clip of <paramref name="frames"/> frames read from <paramref name="stream"/> as it is played.</summary>
    public AudioClip(string name, int frames, IClipStream stream)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        Name = name;
        Frames = frames;
        streamed = new StreamedSamples(stream, frames);
    }

    public string Name { get; }
    public int Frames { get; }
    public float Length => Frames / (float)Mixer.SampleRate;

    /// <summary>The left (even) or right (odd) sample at an index into the interleaved stream, −1 to 1.</summary>
    public float Sample(int index) => pcm is not null ? pcm[index] / Full : streamed!.Sample(index);

    public override string ToString() => Name;

    internal static short ToPcm(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * Full);
}
