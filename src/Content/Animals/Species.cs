namespace Menagerie.Content.Animals;

/// <summary>One kind of creature: its template name, body plan, look and how it behaves on the island.</summary>
public sealed record Species(string Prefab, Plan Plan, Look Look)
{
    public SpecialMove Move { get; init; } = SpecialMove.Hop;
    public SpecialActionKind Action { get; init; } = SpecialActionKind.OwnMove;
    public bool Flies { get; init; }
    /// <summary>Humps behind a swimmer's chest; 0 for a seal-like body.</summary>
    public int Coils { get; init; }
    /// <summary>Steps per second when walking; big creatures amble.</summary>
    public float Cadence { get; init; } = 2.2f;
}
