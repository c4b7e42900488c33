namespace Menagerie.Game.Data;

/// <summary>One fairy: 1 multiplies tap coins, 2 coins per second, 3 offline earnings, each by its BaseValue while owned.</summary>
public sealed class FairyData
{
    public int ID { get; init; }
    /// <summary>The level on whose arrival the fairy's popup opens by itself.</summary>
    public int UnlockLevel { get; init; }
    /// <summary>Kept for the table's designers; the id decides what a fairy does.</summary>
    public int SkillType { get; init; }
    /// <summary>Localisation key of the name.</summary>
    public string Name { get; init; } = "";
    public float BaseValue { get; init; }
    /// <summary>Gems granted with the fairy.</summary>
    public int RewardCash { get; init; }
}
