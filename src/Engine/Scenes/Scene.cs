namespace Menagerie.Engine.Scenes;

/// <summary>A loaded scene: its root nodes in order. The persistent scene holds what survives scene changes.</summary>
public sealed class Scene
{
    readonly List<Node> roots = [];

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; }
    public ListView<Node> Roots => new(roots);
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Adds a node as a root; its callbacks run now if it is active.</summary>
    public Node Add(Node node)
    {
        node.SetParent(null);
        if (node.Scene != this)
        {
            bool wasActive = node.Scene is not null && node.ActiveInHierarchy;
            node.Scene?.RemoveRoot(node);
            AddRoot(node);
            node.MoveToScene(this, wasActive);
        }
        return node;
    }

    internal void AddRoot(Node node) => roots.Add(node);
    internal void RemoveRoot(Node node) => roots.Remove(node);
    internal int IndexOfRoot(Node node) => roots.IndexOf(node);

    internal void MoveRootToEnd(Node node)
    {
        if (roots.Remove(node)) roots.Add(node);
    }

    public Node? Find(string name)
    {
        foreach (var root in roots)
            if (root.Name == name) return root;
        foreach (var root in roots)
            if (root.FindDeep(name) is { } found) return found;
        return null;
    }

    internal void DestroyAll()
    {
        foreach (var root in roots.ToArray()) root.Destroy();
        roots.Clear();
        IsLoaded = false;
    }
}
