using Menagerie.Game.Data;

namespace Menagerie.Game.UI.Main;

/// <summary>Which currency sells a grade, given the record grade; the buy buttons show it and the buy obeys it.</summary>
public static class PurchaseBands
{
    public static PurchaseBand For(int grade, int record)
    {
        var global = LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData;
        // Compared in floating point, as the offsets are stored.
        if (grade < 2 || record - global.AnimalUnlockGoldLevel >= grade) return PurchaseBand.Coins;
        if (record - global.AnimalUnlockAdsLevel >= grade) return PurchaseBand.Advert;
        if (record - global.AnimalUnlockJewelLevel >= grade) return PurchaseBand.Gems;
        return PurchaseBand.None;
    }

    /// <summary>Whether the grade above the chosen one may be offered on the right-hand button.</summary>
    public static bool CanOffer(int grade, int record)
    {
        var global = LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData;
        return global.MaxAnimalLevel >= grade && record - global.AnimalUnlockJewelLevel >= grade;
    }
}
