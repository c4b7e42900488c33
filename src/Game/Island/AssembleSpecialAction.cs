namespace Menagerie.Game.Island;

/// <summary>Calls the animals around over; their agents sort out the crowding.</summary>
public sealed class AssembleSpecialAction : AnimalSpecialAction
{
    public override void PlayAction(List<AnimalAIComponent> others)
    {
        foreach (var other in others) other.ForceMove(Node.Position, duration);
    }
}
