/*
 * Turns experience into levels and works out what a tap pays. Merge experience is first counted in
 * DestinedExp and moves to Exp through AddExp, which then lets CheckLevelUp raise the level as
 * often as the experience allows. Both ways of gaining a level note the owed gems before the level
 * changes.
 */
using Menagerie.Game.Foundation;
using Menagerie.Game.UI;

namespace Menagerie.Game.Profile;

// Experience and levels, and the pay of a tap.
public sealed partial class UserManager
{
    IReadOnlyList<Data.UserLevelData> Levels => Data.UserLevelDataStorage.UserLevelDataList;

    bool AtMaxLevel => Global.MaxUserLevel <= level;

    public void AddExp(int amount)
    {
        if (AtMaxLevel)
        {
            // At the top level the experience is dropped, but it must still leave DestinedExp.
            DestinedExp -= amount;
            return;
        }
        Exp = exp + amount;
        DestinedExp -= amount;
        CheckLevelUp();
    }

    public void CheckLevelUp()
    {
        if (AtMaxLevel) return;
        // Row level - 1 holds the cost of leaving the present level, and index and level rise
        // together. At level 3 with 250 experience and costs of 100 and 120, the player reaches
        // level 5 with 30 left.
        for (int index = level - 1; index < Levels.Count; index++)
        {
            if (exp < Levels[index].Exp) return;
            if (Global.MaxUserLevel > level)
            {
                // Must run before Level changes, because it may record the present level as the
                // last one paid.
                OweNextLevelUpGems();
                Level = level + 1;
                Exp = exp - Levels[index].Exp;
            }
        }
    }

    /// <summary>
    /// Looks ahead by counting experience still on its way; with none on its way the answer is
    /// false.
    /// </summary>
    public bool CheckWillLevelUp()
    {
        if (AtMaxLevel || DestinedExp == 0) return false;
        return DestinedExp + exp >= Levels[level - 1].Exp;
    }

    public bool CheckLevelUp(int addExp) => !AtMaxLevel && level - 1 < Levels.Count && exp + addExp >= Levels[level - 1].Exp;

    /// <summary>
    /// Raises the level without taking any experience.
    /// </summary>
    public void LevelUp()
    {
        OweNextLevelUpGems();
        Level = level + 1;
    }

    public void LevelUp(Data.UserLevelData data) => LevelUp();

    /// <summary>The coins of one tap: what the animals on the board pay per tap, with the first fairy's factor.</summary>
    public BigInteger GetGoldPerTap()
    {
        if (GUIManager.Instance?.GetUI(UIType.LobbyMain) is not IMainBoard board) return 0;
        BigInteger sum = 0;
        foreach (int id in board.AnimalIds())
            if (Data.AnimalDataStorage.AnimalDataDict.TryGetValue(id, out var animal)) sum += animal.GoldPerTap;
        if (fairyLevel1 && Data.FairyDataStorage.FairyDataDict.TryGetValue(1, out var fairy))
            sum = BigInteger.FloatMultiplication(sum, fairy.BaseValue);
        return sum;
    }
}
