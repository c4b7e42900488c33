namespace Menagerie.Game.Data;

/// <summary>One row of the login week: day i's reward and its advert gems.</summary>
public sealed class LoginEventData
{
    public int ID { get; init; }
    /// <summary>Per day: for a coin day a multiplier of an animal price, for an animal day the animal id.</summary>
    public List<float> Rewards { get; init; } = [];
    /// <summary>Per day: the gems of the advert row.</summary>
    public List<int> ADRewards { get; init; } = [];
}
