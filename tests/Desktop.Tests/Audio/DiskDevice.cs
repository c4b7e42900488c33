using System.Diagnostics;
using Menagerie.Desktop.Audio;
using Menagerie.Engine.Audio;
using Menagerie.Engine.Scenes;
using SDL;
using static SDL.SDL3;

namespace Menagerie.Desktop.Tests.Audio;

/// <summary>
/// A world playing through the real <see cref="SdlAudioOutput"/> on SDL's disk driver, which writes what the
/// device plays to a file; the test reads that file back as interleaved stereo floats.
/// </summary>
sealed class DiskDevice : IDisposable
{
    readonly string file = Path.Combine(Path.GetTempPath(), $"menagerie-sound-{Environment.ProcessId}-{Guid.NewGuid():N}.raw");
    readonly SdlAudioOutput output;

    public DiskDevice()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        World = new World(new QuietPlatform(), new SceneRegistry(), new Templates());
        output = new SdlAudioOutput();
    }

    public World World { get; }
    public SdlAudioOutput Output => output;

    public AudioSource Source(AudioClip clip)
    {
        var node = World.ActiveScene.Add(new Node("Speaker"));
        var source = node.Add<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>Runs the game loop as the program does, a frame every few milliseconds, until the device has been given <paramref name="seconds"/> of sound.</summary>
    public void Play(double seconds)
    {
        long wanted = (long)(seconds * Mixer.SampleRate), given = 0;
        var clock = Stopwatch.StartNew();
        double last = 0;
        while (given < wanted)
        {
            double now = clock.Elapsed.TotalSeconds;
            World.Step((float)(now - last));
            last = now;
            given += output.Pump(World.Audio);
            Thread.Sleep(4);
        }
    }

    /// <summary>Lets the device play out what is queued, closes it and returns everything it played.</summary>
    public float[] Recording()
    {
        output.Drain(TimeSpan.FromSeconds(2));
        // The device pulls a last buffer after the queue runs dry; give it time to reach the file.
        Thread.Sleep(150);
        output.Dispose();
        var bytes = File.ReadAllBytes(file);
        var samples = new float[bytes.Length / sizeof(float)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(float));
        return samples;
    }

    public void Dispose()
    {
        output.Dispose();
        World.Dispose();
        if (File.Exists(file)) File.Delete(file);
    }
}
