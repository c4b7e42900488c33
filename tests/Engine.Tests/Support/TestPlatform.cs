/*
 * Stands in for the machine under the engine, with one object playing the platform and most of its
 * services by returning itself. Tests fill Files, advance FakeClock and then inspect Logged,
 * Decoded and Commits. Preferences take effect at once in a dictionary, while Commit only counts
 * its calls.
 */
using System.Numerics;
using Menagerie.Engine.Audio;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Microsoft.Extensions.Time.Testing;

namespace Menagerie.Engine.Tests.Support;

/// <summary>A machine for engine tests: a fake clock, preferences in memory, no files, and text measured as boxes.</summary>
sealed class TestPlatform : IPlatform, ILogSink, IPreferenceStore, IResourceStore, IMediaDecoder, ITextEngine
{
    readonly Dictionary<string, PrefValue> prefs = [];
    public readonly List<LogEntry> Logged = [];
    /// <summary>Shipped files by path; a clip decodes each byte to a stereo frame.</summary>
    public readonly Dictionary<string, byte[]> Files = [];
    /// <summary>The names of the clips decoded, from whichever thread decoded them.</summary>
    public readonly System.Collections.Concurrent.ConcurrentBag<string> Decoded = [];
    /// <summary>
    /// Starts at a fixed moment and moves only when a test advances it, so timing does not depend
    /// on the real clock.
    /// </summary>
    public readonly FakeTimeProvider FakeClock = new(new DateTimeOffset(2026, 1, 1, 12, 0, 0, TimeSpan.Zero));
    public int Commits;

    public TimeProvider Clock => FakeClock;
    /// <summary>
    /// Constant, so whatever is seeded from it repeats from run to run.
    /// </summary>
    public int Seed => 7;
    public ILogSink LogSink => this;
    public IPreferenceStore Preferences => this;
    public IResourceStore Resources => this;
    public IMediaDecoder Media => this;
    public ITextEngine Text => this;
    public string SystemLanguage => "English";
    public T? Service<T>() where T : class => null;

    public void Write(LogEntry entry) => Logged.Add(entry);

    public bool TryGet(string key, out PrefValue value) => prefs.TryGetValue(key, out value);
    public void Set(string key, PrefValue value) => prefs[key] = value;
    public void Delete(string key) => prefs.Remove(key);
    public void DeleteAll() => prefs.Clear();
    public IReadOnlyCollection<string> Keys => prefs.Keys;
    public void Commit() => Commits++;

    /// <summary>
    /// A path that was not put in Files gives null, not an exception.
    /// </summary>
    public byte[]? Read(string path) => Files.GetValueOrDefault(path);
    public IReadOnlyList<string> List(string folder) => [];
    public AudioClip? DecodeClip(string name, byte[] data)
    {
        Decoded.Add(name);
        // Byte 51 becomes 0.2 on both channels, so three bytes give six samples.
        return new AudioClip(name, [.. data.SelectMany(b => new[] { b / 255f, b / 255f })]);
    }
    public Sprite? DecodeSprite(string path, byte[] data) => null;

    /// <summary>
    /// Each character is half the font size wide, on a single line: four characters at size 20
    /// measure 40 by 20, whatever the letters.
    /// </summary>
    public TextLayout Layout(in TextRequest r) =>
        new(r, new Vector2(r.Text.Length * r.FontSize * 0.5f, r.FontSize), r.FontSize, 1, false, null);
}
