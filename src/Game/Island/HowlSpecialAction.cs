namespace Menagerie.Game.Island;

/// <summary>Scatters the animals around away from this one.</summary>
public sealed class HowlSpecialAction : AnimalSpecialAction
{
    /// <summary>How far they run, before the island's scale.</summary>
    public float moveDistance { get; set; } = 10;
    /// <summary>Keeps the distance below the gap between the two, less one.</summary>
    public bool isApproach { get; set; }

    public override void PlayAction(List<AnimalAIComponent> others)
    {
        float scale = GetAdjustScale();
        foreach (var other in others)
        {
            var dir = Direction(Node.Position, other.Node.Position);
            float distance = moveDistance;
            if (isApproach) distance = MathF.Min(moveDistance, System.Numerics.Vector3.Distance(Node.Position, other.Node.Position) - 1);
            // Scattered towards the sea, they run as far as the shore.
            other.ForceMove(other.NearestStandingPoint(other.Node.Position + dir * distance * scale), duration);
        }
    }
}
