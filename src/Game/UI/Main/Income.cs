using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;

namespace Menagerie.Game.UI.Main;

/// <summary>
/// The pay rules of the lobby, each written once: what the board's animals earn with the upgrade, the second
/// fairy and the income booster; and what a tap pays with the tap booster, the tap upgrade and a critical roll.
/// </summary>
public static class Income
{
    static LogicDataManager Data => LogicDataManager.Instance!;
    static GlobalValueData Global => Data.GlobalValueDataStorage.GlobalValueData;
    static UserManager User => UserManager.Instance!;

    /// <summary>Board income as it is paid: the animals' own coins × the coins-per-second percent × the second fairy × the income booster.</summary>
    public static BigInteger Boosted(BigInteger raw)
    {
        var amount = BigInteger.FloatMultiplication(raw, User.GetPassiveValue(PassiveType.GoldPerSec) * 0.01f);
        if (User.FairyLevel2 && Data.FairyDataStorage.FairyDataDict.TryGetValue(2, out var fairy))
            amount = BigInteger.FloatMultiplication(amount, fairy.BaseValue);
        if (User.IsGoldBonusTime) amount = BigInteger.FloatMultiplication(amount, Global.GoldAdsMultiple);
        return amount;
    }

    /// <summary>Coins per second of a board holding these animal grades.</summary>
    public static BigInteger PerSecond(IEnumerable<int> animalIds)
    {
        BigInteger sum = 0;
        foreach (int id in animalIds)
            if (Data.AnimalDataStorage.AnimalDataDict.TryGetValue(id, out var animal)) sum += animal.GoldPerSec;
        return Boosted(sum);
    }

    /// <summary>The pay of a tap that is not critical: the board's coins per tap × the tap booster × the tap-gold percent.</summary>
    public static BigInteger Tap(BigInteger goldPerTap)
    {
        var pay = goldPerTap;
        if (User.IsTapGoldBonusTime) pay = BigInteger.FloatMultiplication(pay, Global.GoldAdsMultiple);
        return BigInteger.FloatMultiplication(pay, User.GetPassiveValue(PassiveType.TapGold) * 0.01f);
    }

    /// <summary>One tap: the plain pay, critical with the critical-chance percent, when it is multiplied by the critical factor itself.</summary>
    public static TapPay RollTap(BigInteger goldPerTap)
    {
        var pay = Tap(goldPerTap);
        bool critical = CommonLogic.CheckChance(User.GetPassiveValue(PassiveType.TapCriticalChance));
        if (critical) pay = BigInteger.FloatMultiplication(pay, User.GetPassiveValue(PassiveType.TapCriticalGold));
        return new TapPay(pay, critical);
    }

    /// <summary>Pays one tap into the profile and says what it paid.</summary>
    public static TapPay PayTap(BigInteger goldPerTap)
    {
        var pay = RollTap(goldPerTap);
        User.Coin += pay.Coins;
        return pay;
    }
}
