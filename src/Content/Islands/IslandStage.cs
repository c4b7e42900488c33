using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;

namespace Menagerie.Content.Islands;

/// <summary>
/// The lobby's world: the island model under "Model" (scaled by the island's world scale), the animals' parent
/// beside it, whatever else is kept from island to island, the sea fitted to its coast, the clouds and the far islets. It swaps in any of the seven islands.
/// </summary>
public sealed class IslandStage : IIslandWorld
{
    readonly List<Node> kept = [];

    public IslandStage(int island)
    {
        Root = new Node("World");
        Model = Root.AddChild(new Node("Model"));
        Animals = Model.AddChild(new Node("Animals"));
        kept.Add(Animals);
        Root.AddChild(IslandModels.BuildClouds());
        Root.AddChild(IslandModels.BuildIslets());
        Show(island);
    }

    public Node Root { get; }
    public Node Model { get; }
    /// <summary>Parent of the island's creatures.</summary>
    public Node Animals { get; }
    public int Island { get; private set; }
    public IslandComponent? Current { get; private set; }
    Node IIslandWorld.AnimalParent => Animals;

    /// <summary>Places a node on the island, at its scale, that stays from island to island.</summary>
    public Node Keep(Node node)
    {
        kept.Add(node);
        return Model.AddChild(node);
    }

    /// <summary>Builds island 1 to 7 in place of the one shown, unless it is the one shown, and answers its component.</summary>
    public IslandComponent Show(int island)
    {
        // The island standing is the one asked for, as when the lobby first shows the island its stage was made
        // with: it stays as it is rather than be modelled again (50 to 90 ms).
        if (island == Island && Current is { } shown && Node.Alive(shown.Node)) return shown;
        foreach (var old in Model.Children.Where(c => !kept.Contains(c)).ToList()) old.Destroy();
        Root.Child("Sea")?.Destroy();
        Island = island;
        Model.LocalScale = new Vector3(IslandModels.WorldScale(island));
        var model = Model.AddChild(IslandModels.Build(island));
        model.SetSiblingIndex(0);
        Root.AddChild(IslandModels.BuildSea(island));
        Animals.LocalScale = new Vector3(ConstValues.animalScale[island - 1] * LobbyPlacement.ParentShare);
        Current = model.Need<IslandComponent>();
        return Current;
    }
}
