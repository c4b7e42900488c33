namespace Menagerie.Game.Data;

/// <summary>One select box: a choice of two animals; the n-th box a player receives is row n.</summary>
public sealed class SelectBoxData
{
    public int ID { get; init; }
    /// <summary>Offered only once the highest grade reached is at least this.</summary>
    public int MinAnimal { get; init; }
    /// <summary>Kept for the table's designers; the wait is counted in hours.</summary>
    public int AppearDay { get; init; }
    /// <summary>Hours after the midnight following the previous box before this one may appear.</summary>
    public int AppearHour { get; init; }
    /// <summary>Localisation key of the box's message.</summary>
    public string message { get; init; } = "";
    public int animal1 { get; init; }
    public int animal2 { get; init; }
    /// <summary>Gems granted with the chosen animal.</summary>
    public int RewardCash { get; init; }
}
