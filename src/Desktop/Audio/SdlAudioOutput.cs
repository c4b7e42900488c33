using Menagerie.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Menagerie.Desktop.Audio;

/// <summary>
/// The sound device. Once per frame, on the game's thread, <see cref="Pump"/> tops the device's queue up to
/// about 70 ms with exactly as many frames as it is short of. Without a device the game simply plays silently.
/// </summary>
public sealed unsafe class SdlAudioOutput : IDisposable
{
    /// <summary>What the queue is filled to: enough to ride out a slow frame, little enough that a tap sounds at once.</summary>
    public const double TargetSeconds = 0.07;
    const int BytesPerFrame = 2 * sizeof(float);

    SDL_AudioStream* stream;
    float[] buffer = new float[4096];
    bool ownsSubsystem;

    public SdlAudioOutput()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Console.Error.WriteLine($"No sound: the audio system did not start ({SDL_GetError()}).");
            return;
        }
        ownsSubsystem = true;
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, null, IntPtr.Zero);
        if (stream == null)
        {
            Console.Error.WriteLine($"No sound: no playback device ({SDL_GetError()}).");
            return;
        }
        SDL_ResumeAudioStreamDevice(stream);
    }

    public bool Available => stream != null;
    public bool IsPaused { get; private set; }
    public static int TargetFrames => (int)(TargetSeconds * Mixer.SampleRate);

    /// <summary>Frames waiting in the device's queue.</summary>
    public int QueuedFrames => stream == null ? 0 : SDL_GetAudioStreamQueued(stream) / BytesPerFrame;

    /// <summary>Asks the mixer for what the device is short of and queues it. Returns the frames queued.</summary>
    public int Pump(Mixer mixer)
    {
        if (stream == null || IsPaused) return 0;
        int missing = TargetFrames - QueuedFrames;
        if (missing <= 0) return 0;
        if (buffer.Length < missing * 2) buffer = new float[missing * 2];
        var span = buffer.AsSpan(0, missing * 2);
        mixer.Render(span);
        fixed (float* data = span)
            SDL_PutAudioStreamData(stream, (IntPtr)data, missing * BytesPerFrame);
        return missing;
    }

    /// <summary>Stops the device where it is, as when the game is minimised; what was queued plays on resume.</summary>
    public void Pause()
    {
        if (stream == null || IsPaused) return;
        SDL_PauseAudioStreamDevice(stream);
        IsPaused = true;
    }

    public void Resume()
    {
        if (stream == null || !IsPaused) return;
        SDL_ResumeAudioStreamDevice(stream);
        IsPaused = false;
    }

    /// <summary>Waits until the device has played everything queued, or the time runs out.</summary>
    public void Drain(TimeSpan timeout)
    {
        if (stream == null) return;
        SDL_FlushAudioStream(stream);
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        while (QueuedFrames > 0 && Environment.TickCount64 < deadline) Thread.Sleep(2);
    }

    public void Dispose()
    {
        if (stream != null)
        {
            SDL_DestroyAudioStream(stream);
            stream = null;
        }
        if (ownsSubsystem)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            ownsSubsystem = false;
        }
    }
}
