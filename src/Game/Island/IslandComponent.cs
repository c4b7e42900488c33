using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Island;

/// <summary>
/// One island of the lobby. Its spawn points say where the island's animals are first placed; their local
/// positions are in the island's own units (the island root is scaled by the island's world scale) and are
/// read, never changed. The walkable ground is the <c>NavSurface</c> on the island's ground node.
/// </summary>
public sealed class IslandComponent : Component
{
    public List<Node> spawnPoints = [];
}
