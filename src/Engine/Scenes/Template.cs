namespace Menagerie.Engine.Scenes;

/// <summary>A resource that builds a fresh, fully wired node tree each time it is instantiated.</summary>
public sealed class Template(string path, Func<Node> build, Func<Task>? prepare = null)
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

    /// <summary>
    /// Begins on a worker thread the costly part of building this template at any detail (its meshes), and gives
    /// that work; it is complete once building would be quick, and always for a template with nothing to begin.
    /// </summary>
    public Task Prepare() => prepare?.Invoke() ?? Task.CompletedTask;
}
