using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Audio;

/// <summary>
/// Mixes every playing source into the stereo stream the host sends to the sound device. It runs on the
/// game's thread: the host asks for as many frames as the device is short of, once per frame.
/// </summary>
public sealed class Mixer(World world)
{
    public const int SampleRate = 48000;

    readonly List<AudioSource> playing = [];

    /// <summary>Scales everything; the host lowers it to 0 while the game is covered.</summary>
    public float Master { get; set; } = 1;
    public int PlayingCount => playing.Count;

    internal void Add(AudioSource source)
    {
        if (!playing.Contains(source)) playing.Add(source);
    }

    internal void Tick() => playing.RemoveAll(static s => !s.IsPlaying || !s.IsAttached);

    /// <summary>Adds the next frames of sound into <paramref name="stereo"/> (left, right, …), which is cleared first.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        double now = world.Time.UnscaledNow;
        foreach (var s in playing)
        {
            if (!s.IsPlaying || s.Clip is not { } clip || clip.Frames == 0) continue;
            if (s.StartAt >= 0)
            {
                if (now < s.StartAt) continue;
                s.StartAt = -1;
            }
            float gain = s.Mute ? 0 : s.Volume * Master;
            double step = Math.Max(0.01, s.Pitch);
            double cursor = s.Cursor;
            for (int i = 0; i < frames; i++)
            {
                if (cursor >= clip.Frames)
                {
                    if (!s.Loop) { s.IsPlaying = false; break; }
                    cursor -= clip.Frames;
                }
                int a = (int)cursor;
                int b = a + 1 < clip.Frames ? a + 1 : s.Loop ? 0 : a;
                float t = (float)(cursor - a);
                if (gain > 0)
                {
                    float la = clip.Sample(2 * a), ra = clip.Sample(2 * a + 1);
                    stereo[2 * i] += (la + (clip.Sample(2 * b) - la) * t) * gain;
                    stereo[2 * i + 1] += (ra + (clip.Sample(2 * b + 1) - ra) * t) * gain;
                }
                cursor += step;
            }
            s.Cursor = cursor;
        }
        // A gentle limiter keeps a pile-up of effects from clipping.
        for (int i = 0; i < stereo.Length; i++)
        {
            float v = stereo[i];
            stereo[i] = MathF.Abs(v) <= 0.8f ? v : MathF.Sign(v) * (0.8f + 0.2f * MathF.Tanh((MathF.Abs(v) - 0.8f) / 0.2f));
        }
    }
}
