using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Island;

/// <summary>The lobby's island world as the scene builds it: one island shown at a time, and the creatures' parent.</summary>
public interface IIslandWorld
{
    /// <summary>Shows island 1 to 7 in place of the one shown, scaled to its world, and answers its component.</summary>
    IslandComponent Show(int island);

    /// <summary>The island shown, or none before the first is.</summary>
    IslandComponent? Current { get; }

    /// <summary>Parent of every island animal and fairy.</summary>
    Node AnimalParent { get; }
}
