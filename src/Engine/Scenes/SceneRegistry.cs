namespace Menagerie.Engine.Scenes;

/// <summary>The scenes a game can load, each a function that fills an empty scene.</summary>
public sealed class SceneRegistry
{
    readonly Dictionary<string, Action<Scene>> builders = [];

    public SceneRegistry Add(string name, Action<Scene> build)
    {
        builders[name] = build;
        return this;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    internal void Build(string name, Scene scene)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            if (name == "Empty") return;
            throw new KeyNotFoundException($"No scene named {name}");
        }
        build(scene);
    }
}
