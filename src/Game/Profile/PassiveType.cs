namespace Menagerie.Game.Profile;

/// <summary>The six upgrades bought with gems.</summary>
public enum PassiveType
{
    AnimalDiscount = 1,
    GoldPerSec = 2,
    TapGold = 3,
    TapCriticalChance = 4,
    TapCriticalGold = 5,
    OfflineEarning = 6,
}
