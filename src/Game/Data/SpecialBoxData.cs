namespace Menagerie.Game.Data;

/// <summary>One special box offer: an animal on offer between two moments, from a level on.</summary>
public sealed class SpecialBoxData
{
    public int ID { get; init; }
    /// <summary>First moment of the offer.</summary>
    public DateTime StartTime { get; init; }
    /// <summary>Last moment of the offer.</summary>
    public DateTime EndTime { get; init; }
    /// <summary>Least player level.</summary>
    public int Level { get; init; }
    /// <summary>The animal granted.</summary>
    public int AnimalID { get; init; }
}
