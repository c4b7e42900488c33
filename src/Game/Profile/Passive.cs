/*
 * Joins an upgrade's table row with its stored level and derives value and next cost from them;
 * both are recomputed on loading and on each level-up.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Game.Data;

namespace Menagerie.Game.Profile;

/// <summary>One upgrade: its level, the value that level gives and what the next one costs.</summary>
public sealed class Passive
{
    public static event Action<Passive>? PassiveLevelUpEvent;

    static Passive() => Statics.Register(static () => PassiveLevelUpEvent = null);

    public Passive(PassiveType type, ProfileReader reader)
    {
        this.type = type;
        // If several rows share the type, the one with the lowest Order wins.
        data = LogicDataManager.Instance!.PassiveDataStorage.PassiveDataList
            .OrderBy(d => d.Order)
            .FirstOrDefault(d => d.SkillType == (int)type)
            ?? throw new InvalidDataException($"LogicData/Passive has no row for {type}");
        // A missing key reads as 1; the upper bound is at least 1, so that default stays in range.
        level = reader.Int(Key(type), 1, 0, Math.Max(1, data.MaxLevel));
        Recompute();
    }

    public readonly PassiveType type;
    public readonly PassiveData data;
    public int level { get; private set; }
    public float value { get; private set; }
    public int levelUpCost { get; private set; }

    public static string Key(PassiveType type) => $"passivelevel_{(int)type}";

    public bool IsMaxLevel => level >= data.MaxLevel;

    public void LevelUp()
    {
        level++;
        World.Current.Preferences.SetInt(Key(type), level);
        Recompute();
        // Raised last, so listeners see the stored level and the new value.
        PassiveLevelUpEvent?.Invoke(this);
    }

    void Recompute()
    {
        if (level == 0)
        {
            value = 0;
            levelUpCost = data.LevelUpCost;
            return;
        }
        // Level 1 gives the base: with base 10 and step 2, level 3 gives 14.
        value = data.BaseValue + data.LevelUpValue * (level - 1);
        levelUpCost = data.LevelUpCost + (level - 1) * data.CostUp;
    }
}
