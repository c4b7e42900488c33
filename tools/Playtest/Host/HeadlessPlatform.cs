/*
 * Supplies a game with its clock, profile, assets, media and text engines when there is no window.
 * The constructor fixes these for the life of the object, while outside services are added
 * afterwards through Provide and looked up through Service by type.
 */
using Menagerie.Desktop.Platform;
using Menagerie.Engine.Platform;
using Microsoft.Extensions.Time.Testing;

namespace Menagerie.Playtest.Host;

/// <summary>The machine without a window: a clock the driver moves (and the player may set back), a profile in memory, the real assets.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    readonly Dictionary<Type, object> services = [];

    public HeadlessPlatform(DeviceClock clock, IPreferenceStore preferences, int seed, string systemLanguage, ILogSink log,
        IReadOnlyDictionary<string, byte[]?>? resourceOverrides = null)
    {
        Clock = clock;
        // The clock underneath the device's: advancing it moves both, while DeviceClock.SetBack
        // shifts only the time Clock shows.
        FakeClock = clock.Real;
        Preferences = preferences;
        Seed = seed;
        SystemLanguage = systemLanguage;
        LogSink = log;
        IResourceStore store = new FileResourceStore(FileResourceStore.DefaultRoot);
        // Null or empty overrides leave the plain file store. An entry whose bytes are null still
        // counts as an override, so reading that path gives null as if the file were gone.
        Resources = resourceOverrides is { Count: > 0 } ? new OverlayResourceStore(store, resourceOverrides) : store;
        Media = DesktopMedia.Decoder;
        Text = DesktopMedia.Text;
    }

    public TimeProvider Clock { get; }
    public FakeTimeProvider FakeClock { get; }
    public int Seed { get; }
    public ILogSink LogSink { get; }
    public IPreferenceStore Preferences { get; }
    public IResourceStore Resources { get; }
    public IMediaDecoder Media { get; }
    public ITextEngine Text { get; }
    public string SystemLanguage { get; }

    /// <summary>
    /// The key is the type argument, not the object's own class, so a service must be provided
    /// under the interface it will be asked for. A second call for the same type replaces the
    /// first.
    /// </summary>
    public void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Service<T>() where T : class => services.GetValueOrDefault(typeof(T)) as T;
}
