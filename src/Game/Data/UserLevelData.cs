using Menagerie.Game.Foundation;

namespace Menagerie.Game.Data;

/// <summary>One player level: board size, experience to pass it, island and level-up gems.</summary>
public sealed class UserLevelData
{
    public int Level { get; init; }
    /// <summary>Board slots open at this level.</summary>
    public int MergeBoard { get; init; }
    /// <summary>Experience needed to pass this level.</summary>
    public int Exp { get; init; }
    /// <summary>Kept for the table's designers; the game's income comes from the animals.</summary>
    public string GoldPerSec { get; init; } = "";
    /// <summary>Kept for the table's designers; level-ups pay gems only.</summary>
    public string LevelUpRewardGold { get; init; } = "";
    /// <summary>Gems granted on reaching this level.</summary>
    public int LevelUpRewardCash { get; init; }
    /// <summary>Island shown at this level, 1 for the first.</summary>
    public int Island { get; init; }
    /// <summary>Kept for the table's designers; tap income comes from the animals.</summary>
    public BigInteger GoldPerTap { get; init; }
}
