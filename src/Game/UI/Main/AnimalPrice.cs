using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;

namespace Menagerie.Game.UI.Main;

/// <summary>What a grade costs in coins: the buy buttons, the buy itself, auto merge and every reward priced in grades ask here.</summary>
public static class AnimalPrice
{
    static LogicDataManager Data => LogicDataManager.Instance!;

    /// <summary>The table price after the times this grade was bought, less the animal-discount upgrade's percent.</summary>
    public static BigInteger Discounted(int grade)
    {
        var user = UserManager.Instance!;
        var price = Data.AnimalDataStorage.GetPriceGold(grade, user.GetAnimalPurchasedCount(grade));
        float discount = user.GetPassiveValue(PassiveType.AnimalDiscount) * 0.01f;
        return price - BigInteger.FloatMultiplication(price, discount);
    }

    /// <summary>
    /// The grade that auto merge buys and the gold skill pays for: the highest grade still sold for coins,
    /// never below the first.
    /// </summary>
    public static int CoinGrade(int record) =>
        Math.Max(1, (int)(record - Data.GlobalValueDataStorage.GlobalValueData.AnimalUnlockGoldLevel));

    /// <summary>
    /// What the coin grade of the player's best animal costs now, after the discount: the base that the gold
    /// skill, the login week's coin days and the event's coin rewards multiply.
    /// </summary>
    public static BigInteger OfCoinGrade() => Discounted(CoinGrade(UserManager.Instance!.LastEnableModelID));
}
