/*
 * Lets a world run in the sound tests without a window, files or text. One object fills all the
 * host roles by returning itself, so they share its state, which is just an in-memory preference
 * table. Clip decoding goes to the real decoder, while resource reads and sprites come back empty.
 */
using Menagerie.Desktop.Audio;
using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;

namespace Menagerie.Desktop.Tests.Audio;

/// <summary>Just enough of a host for a world whose only job is to run the mixer.</summary>
sealed class QuietPlatform : IPlatform, ILogSink, IPreferenceStore, IResourceStore, IMediaDecoder, ITextEngine
{
    readonly Dictionary<string, PrefValue> prefs = [];

    public TimeProvider Clock => TimeProvider.System;
    public int Seed => 1;
    public ILogSink LogSink => this;
    public IPreferenceStore Preferences => this;
    public IResourceStore Resources => this;
    public IMediaDecoder Media => this;
    public ITextEngine Text => this;
    public string SystemLanguage => "English";
    public T? Service<T>() where T : class => null;

    /// <summary>
    /// Turns an error the engine logs into an exception at the place it was logged, so it cannot
    /// pass unnoticed; lower levels are dropped.
    /// </summary>
    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error) throw new InvalidOperationException(entry.Message);
    }

    public bool TryGet(string key, out PrefValue value) => prefs.TryGetValue(key, out value);
    public void Set(string key, PrefValue value) => prefs[key] = value;
    public void Delete(string key) => prefs.Remove(key);
    public void DeleteAll() => prefs.Clear();
    public IReadOnlyCollection<string> Keys => prefs.Keys;
    /// <summary>
    /// Nothing to write out: preferences live as long as this object.
    /// </summary>
    public void Commit() { }

    public byte[]? Read(string path) => null;
    public IReadOnlyList<string> List(string folder) => [];

    public Engine.Audio.AudioClip? DecodeClip(string name, byte[] data) => ClipDecoder.Decode(name, data);
    public Engine.Graphics.Sprite? DecodeSprite(string path, byte[] data) => null;

    /// <summary>
    /// Throws rather than returning an empty layout, so a sound test that reaches text layout fails
    /// plainly.
    /// </summary>
    public Engine.UI.TextLayout Layout(in Engine.UI.TextRequest request) =>
        throw new NotSupportedException("No text in a sound test");
}
