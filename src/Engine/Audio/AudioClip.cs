namespace Menagerie.Engine.Audio;

/// <summary>
/// A decoded sound: interleaved stereo at the mixer's rate, kept as 16-bit samples, which the ear cannot tell
/// from floats and which take half the memory (a minute of music is 11 MB rather than 22).
/// </summary>
public sealed class AudioClip
{
    const float Full = short.MaxValue;

    readonly short[] pcm;

    /// <summary>A clip of samples from −1 to 1, left and right alternating; beyond that they are clipped.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples)
    {
        Name = name;
        pcm = new short[samples.Length & ~1];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * Full);
    }

    public string Name { get; }
    public int Frames => pcm.Length / 2;
    public float Length => Frames / (float)Mixer.SampleRate;

    /// <summary>The left (even) or right (odd) sample at an index into the interleaved stream, −1 to 1.</summary>
    public float Sample(int index) => pcm[index] / Full;

    public override string ToString() => Name;
}
