namespace Menagerie.Engine.Scenes;

/// <summary>A scene load in progress: it reports progress for a frame, then swaps the scenes.</summary>
public sealed class SceneLoad
{
    readonly World world;
    int frames;

    internal SceneLoad(World world, string sceneName)
    {
        this.world = world;
        SceneName = sceneName;
    }

    public string SceneName { get; }
    public float Progress { get; private set; }
    public bool IsDone { get; private set; }

    internal void Tick()
    {
        if (IsDone) return;
        frames++;
        if (frames == 1) { Progress = 0.9f; return; }
        world.FinishLoad(this);
        Progress = 1;
        IsDone = true;
    }
}
