namespace Menagerie.Game.Data;

/// <summary>One occurrence of the mysterious animal event.</summary>
public sealed class AnimalEventData
{
    /// <summary>Occurrence number, from 1.</summary>
    public int ID { get; init; }
    /// <summary>Kept for the table's designers.</summary>
    public string Title { get; init; } = "";
    /// <summary>Length in days.</summary>
    public int Period { get; init; }
    /// <summary>Hour at which the event's days turn over.</summary>
    public int ResetHour { get; init; }
    /// <summary>The animal granted by the final stage.</summary>
    public int AnimalID { get; init; }
    /// <summary>Free boxes given at each turn of the day.</summary>
    public int DailyBox { get; init; }
    /// <summary>Boxes obtainable by rewarded advert per day.</summary>
    public int AdBoxDelay { get; init; }
    /// <summary>Amounts of the event board's reward stages, in order.</summary>
    public List<float> Rewards { get; init; } = [];
}
