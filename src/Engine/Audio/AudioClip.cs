namespace Menagerie.Engine.Audio;

/// <summary>A decoded sound: interleaved stereo samples at the mixer's rate.</summary>
public sealed class AudioClip(string name, float[] samples)
{
    public string Name { get; } = name;
    /// <summary>Left and right alternating, −1 to 1.</summary>
    public float[] Samples { get; } = samples;
    public int Frames => Samples.Length / 2;
    public float Length => Frames / (float)Mixer.SampleRate;

    public override string ToString() => Name;
}
