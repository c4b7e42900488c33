using Menagerie.Engine.Scenes;
using Microsoft.Extensions.Time.Testing;

namespace Menagerie.Game.Tests.Data.Support;

/// <summary>
/// A world on a fake machine: a settable clock, in-memory preferences, the repository's assets (or files
/// given by the test) and a seeded random source. Only what the data layer needs.
/// </summary>
sealed class TestWorld : IDisposable
{
    public TestWorld(int seed = 1, string systemLanguage = "English", DateTimeOffset? now = null, Templates? templates = null)
    {
        Clock = new FakeTimeProvider(now ?? new DateTimeOffset(2026, 3, 5, 12, 0, 0, TimeSpan.Zero));
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        Platform = new FakePlatform(Clock, seed, systemLanguage, Prefs, Files);
        World = new World(Platform, new SceneRegistry(), templates ?? new Templates());
        World.Boot("Empty");
    }

    public FakeTimeProvider Clock { get; }
    public MemoryPreferences Prefs { get; } = new();
    public AssetFiles Files { get; } = new();
    public FakePlatform Platform { get; }
    public World World { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(1 / 60f);
    }

    public void Dispose() => World.Dispose();
}
