using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Tests.Support;

/// <summary>A running world on the test platform, with a scene to put nodes in; disposing it ends the world.</summary>
sealed class TestWorld : IDisposable
{
    public TestWorld()
    {
        Platform = new TestPlatform();
        World = new World(Platform, new SceneRegistry().Add("Test", _ => { }), new Templates());
        World.Boot("Test");
    }

    public TestPlatform Platform { get; }
    public World World { get; }
    public Scene Scene => World.ActiveScene;

    public void Frames(int count = 1, float seconds = 1f / 60)
    {
        for (int i = 0; i < count; i++)
        {
            Platform.FakeClock.Advance(TimeSpan.FromSeconds(seconds));
            World.Step(seconds);
        }
    }

    public void Dispose() => World.Dispose();
}
