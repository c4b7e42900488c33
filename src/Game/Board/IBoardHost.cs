using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Board;

/// <summary>
/// What the board asks of the main screen that holds it. The board finds it as the main screen
/// (<c>GUIManager.GetUI(UIType.LobbyMain)</c>) and goes without when there is none.
/// </summary>
public interface IBoardHost
{
    /// <summary>Where a merge's experience orb flies: the level counter.</summary>
    Node? LevelTextTarget { get; }

    /// <summary>The level counter's answer when an orb arrives.</summary>
    void PlayAddExpEffect();

    /// <summary>The coin counter's answer when a gold box pays.</summary>
    void PlayCoinEffect();

    /// <summary>Queues the new-animal reveal of an animal granted by a special box.</summary>
    void StartNewAnimalTimeline(int animalID);

    /// <summary>Queues the new-animal reveal of the animal chosen from a select box.</summary>
    void StartNewAnimalTimeline(int selectBoxID, int animalID);
}
