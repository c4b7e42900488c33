/*
 * Gives a world its machine from parts the caller passes in, so a test can hold the same clock,
 * preferences and files as the world.
 */
using Menagerie.Engine.Platform;

namespace Menagerie.Game.Tests.Data.Support;

sealed class FakePlatform(TimeProvider clock, int seed, string systemLanguage, IPreferenceStore prefs, IResourceStore files) : IPlatform
{
    public TimeProvider Clock => clock;
    public int Seed => seed;
    public ILogSink LogSink { get; } = new ListLog();
    public IPreferenceStore Preferences => prefs;
    public IResourceStore Resources => files;
    public IMediaDecoder Media { get; } = new NoMedia();
    public ITextEngine Text { get; } = new BoxText();
    public string SystemLanguage { get; set; } = systemLanguage;
    /// <summary>
    /// No service is on offer, whatever type is asked for.
    /// </summary>
    public T? Service<T>() where T : class => null;
}
