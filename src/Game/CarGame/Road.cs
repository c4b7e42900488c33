using Menagerie.Engine.Scenes;

namespace Menagerie.Game.CarGame;

/// <summary>Marks a piece of the mini-game's road with its kind.</summary>
public sealed class Road : Component
{
    public GameManager.ROADTYPE type;
}
