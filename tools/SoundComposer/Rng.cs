namespace Menagerie.SoundComposer;

/// <summary>A small seeded generator, so every run composes the very same clips.</summary>
public sealed class Rng(ulong seed)
{
    ulong state = seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;

    public ulong Next()
    {
        // splitmix64: tiny, fast and well mixed.
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Unit() => (Next() >> 11) * (1.0 / (1UL << 53));

    public double Range(double from, double to) => from + (to - from) * Unit();

    /// <summary>Uniform in [−1, 1).</summary>
    public float Noise() => (float)(Unit() * 2 - 1);

    public int Below(int count) => (int)(Unit() * count);
}
