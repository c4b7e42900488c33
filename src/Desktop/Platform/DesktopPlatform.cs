/*
 * Carries the services given at construction, plus a table of extra ones keyed by type for callers
 * that need more than the interface offers.
 */
using Menagerie.Engine.Platform;

namespace Menagerie.Desktop.Platform;

/// <summary>The machine as the game sees it on a desktop: the real clock, the profile file, the assets folder.</summary>
public sealed class DesktopPlatform(
    TimeProvider clock,
    int seed,
    ILogSink log,
    IPreferenceStore preferences,
    IResourceStore resources,
    IMediaDecoder media,
    ITextEngine text,
    string systemLanguage) : IPlatform
{
    readonly Dictionary<Type, object> services = [];

    public TimeProvider Clock { get; } = clock;
    public int Seed { get; } = seed;
    public ILogSink LogSink { get; } = log;
    public IPreferenceStore Preferences { get; } = preferences;
    public IResourceStore Resources { get; } = resources;
    public IMediaDecoder Media { get; } = media;
    public ITextEngine Text { get; } = text;
    public string SystemLanguage { get; } = systemLanguage;

    /// <summary>
    /// The key is the compile-time T, not the object's own class: a service provided as an
    /// interface is found only by asking for that interface. Providing the same T again replaces
    /// the earlier one.
    /// </summary>
    public DesktopPlatform Provide<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return this;
    }

    public T? Service<T>() where T : class => services.GetValueOrDefault(typeof(T)) as T;
}
