/*
 * Holds the playback state that the mixer reads and advances. Play puts the source on the mixer's
 * list; Render then moves Cursor on and clears IsPlaying when a clip that does not loop runs out,
 * and Tick drops sources that have stopped.
 */
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Audio;

/// <summary>Plays one clip at a time through the mixer, with its own volume, pitch, loop and mute.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// Counted in clip frames, with a fraction because each output frame adds the pitch: 24000 is
    /// half a second in.
    /// </summary>
    internal double Cursor;
    /// <summary>
    /// The unscaled time a delayed play waits for; negative means no wait.
    /// </summary>
    internal double StartAt = -1;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool IsPlaying { get; internal set; }
    public bool IsPaused { get; private set; }
    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)(Cursor / Mixer.SampleRate);

    public void Play() => PlayDelayed(0);

    public void PlayDelayed(float seconds)
    {
        if (Clip is null || !IsAttached || Node.World is not { } world) return;
        Cursor = 0;
        IsPaused = false;
        if (seconds <= 0)
        {
            StartAt = -1;
            IsPlaying = true;
        }
        else
        {
            IsPlaying = true;
            StartAt = world.Time.UnscaledNow + seconds;
        }
        world.Audio.Add(this);
    }

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Cursor = 0;
        StartAt = -1;
    }

    /// <summary>
    /// Cursor is kept, so UnPause resumes there.
    /// </summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        IsPlaying = true;
        // Tick may have dropped the source while paused; Add ignores one still listed.
        if (Node.World is { } world) world.Audio.Add(this);
    }

    protected internal override void OnDisable() => Stop();
}
