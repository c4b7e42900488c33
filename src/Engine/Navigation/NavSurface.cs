using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Navigation;

/// <summary>Marks a node as walkable ground: its area, in the node's own space, is where agents may go.</summary>
public sealed class NavSurface : Component
{
    public WalkableArea? Area { get; set; }
}
