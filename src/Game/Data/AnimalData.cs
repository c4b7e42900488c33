using Menagerie.Game.Foundation;

namespace Menagerie.Game.Data;

/// <summary>One animal: a grade of the merge chain, a friend or a special animal.</summary>
public sealed class AnimalData
{
    /// <summary>Grade id; the merge chain runs through ascending ids.</summary>
    public int ID { get; init; }
    /// <summary>Coins per second while on the board.</summary>
    public BigInteger GoldPerSec { get; init; }
    /// <summary>Localisation key of the name.</summary>
    public string Name { get; init; } = "";
    /// <summary>Experience granted when a merge produces this grade.</summary>
    public int MergeExp { get; init; }
    /// <summary>Names the board item "2D_" + Prefab, the island model "3D/" + Prefab and the picture "Sprites/" + Prefab.</summary>
    public string Prefab { get; init; } = "";
    /// <summary>Base coin price; see <see cref="AnimalDataStorage.GetPriceGold"/>.</summary>
    public BigInteger PriceGold { get; init; }
    /// <summary>Coins added to each tap while on the board.</summary>
    public BigInteger GoldPerTap { get; init; }
    /// <summary>Price factor per purchase for the first 15 purchases.</summary>
    public double PriceCoefficient { get; init; }
    /// <summary>Price factor per purchase from the 16th on.</summary>
    public double PriceCoefficient16 { get; init; }
    public int PriceCash { get; init; }
    /// <summary>Coins of the new-animal popup; zero means none.</summary>
    public BigInteger RewardGold { get; init; }
    /// <summary>Gems of the new-animal popup.</summary>
    public int RewardCash { get; init; }
    /// <summary>The friend offered with this grade; 0 for none.</summary>
    public int FriendID { get; init; }
    /// <summary>1 mysterious-event animal, 2 granted by the profile's list, 3 login-event animal, 4 special-box animal, 0 none.</summary>
    public int IsEventAnimal { get; init; }
    /// <summary>1 for the merge chain: bought, merged and placed on the board.</summary>
    public int IsMergeAnimal { get; init; }
    /// <summary>Multiplier of the plain bonus gold box's coins for this grade.</summary>
    public double SlotGoldBoxAdjustedGold { get; init; }
}
