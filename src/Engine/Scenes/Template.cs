namespace Menagerie.Engine.Scenes;

/// <summary>A resource that builds a fresh, fully wired node tree each time it is instantiated.</summary>
public sealed class Template(string path, Func<Node> build)
{
    public string Path { get; } = path;

    /// <summary>The bare name of the resource, which is also the name of every tree it builds.</summary>
    public string Name { get; } = path[(path.LastIndexOf('/') + 1)..];

    public Node Build()
    {
        var node = build();
        node.Name = Name;
        return node;
    }
}
