using Menagerie.Engine.Physics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Island;

/// <summary>Marks a lobby animal's touch box.</summary>
public sealed class LobbyAnimalController : Component
{
    public BoxCollider? collider { get; set; }
}
