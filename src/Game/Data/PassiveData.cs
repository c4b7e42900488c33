namespace Menagerie.Game.Data;

/// <summary>
/// One passive upgrade. Its value at level n is BaseValue + LevelUpValue × (n − 1); the gem cost of the
/// level-up from n is LevelUpCost + CostUp × (n − 1).
/// </summary>
public sealed class PassiveData
{
    public int Order { get; init; }
    /// <summary>The passive kind, 1 to 6.</summary>
    public int SkillType { get; init; }
    /// <summary>Localisation key of the description.</summary>
    public string Description { get; init; } = "";
    public float BaseValue { get; init; }
    public float LevelUpValue { get; init; }
    public int LevelUpCost { get; init; }
    public int CostUp { get; init; }
    public int MaxLevel { get; init; }
}
