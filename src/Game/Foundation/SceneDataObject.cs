namespace Menagerie.Game.Foundation;

/// <summary>One scene of the scene list: the engine scene to load and its master's set-up methods, in order.</summary>
public sealed class SceneDataObject
{
    public int index { get; set; }
    public SceneType sceneType { get; set; }
    public string sceneName { get; set; } = "";
    public List<string> initializeMethods { get; set; } = [];
}
