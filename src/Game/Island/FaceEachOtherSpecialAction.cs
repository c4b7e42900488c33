namespace Menagerie.Game.Island;

/// <summary>The animals around turn to this one and answer with their own move; it turns to the first of them.</summary>
public sealed class FaceEachOtherSpecialAction : AnimalSpecialAction
{
    public override void PlayAction(List<AnimalAIComponent> others)
    {
        foreach (var other in others)
            other.ForcePlaySpecialActionAnimation(Direction(other.Node.Position, Node.Position));
        var look = Node.Position + Direction(Node.Position, others[0].Node.Position);
        if (look != Node.Position) Node.LookAt(new System.Numerics.Vector3(look.X, Node.Position.Y, look.Z));
    }
}
