namespace Menagerie.Game.Profile;

/// <summary>What a reward pays out.</summary>
public enum RewardType
{
    Gold = 0,
    Gem = 1,
    Animal = 2,
}
