/*
 * Turns the rows of the Animal table into AnimalData objects keyed by id and works out coin prices
 * from them. Both constructors load at once, and each load replaces the whole dictionary. The
 * three merge ids are static, so they are shared by all instances and hold the result of the
 * latest load.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Data;

/// <summary>The Animal table: every animal by id.</summary>
public sealed class AnimalDataStorage : LogicDataStorageBase
{
    public const string FileName = "Animal";

    /// <summary>The first three merge animals in file order, which the start tutorial looks for.</summary>
    public static int FirstMergeAnimalID, SecondMergeAnimalID, ThirdMergeAnimalID;

    static AnimalDataStorage() => Statics.Register(static () => FirstMergeAnimalID = SecondMergeAnimalID = ThirdMergeAnimalID = 0);

    /// <summary>
    /// The path is joined to the file name as it stands, so it must bring its own separator:
    /// "Data/" gives "Data/Animal".
    /// </summary>
    public AnimalDataStorage(string path) => Load(path + FileName, false);

    public AnimalDataStorage(PList plist) => Load(plist);

    public Dictionary<int, AnimalData> AnimalDataDict { get; } = [];

    public override void Load(PList plist)
    {
        AnimalDataDict.Clear();
        var mergeIds = new List<int>();
        foreach (var (id, row) in Rows(plist))
        {
            var animal = new AnimalData
            {
                ID = id,
                GoldPerSec = BigNumber(row, "GoldPerSec"),
                Name = row.GetString("Name"),
                MergeExp = row.GetInt("MergeExp"),
                Prefab = row.GetString("Prefab"),
                PriceGold = BigNumber(row, "PriceGold"),
                GoldPerTap = BigNumber(row, "GoldPerTap"),
                PriceCoefficient = row.GetDouble("PriceCoefficient"),
                PriceCoefficient16 = row.GetDouble("PriceCoefficient16"),
                PriceCash = row.GetInt("PriceCash"),
                RewardGold = BigNumber(row, "RewardGold"),
                RewardCash = row.GetInt("RewardCash"),
                FriendID = row.GetInt("FriendID"),
                IsEventAnimal = row.GetInt("IsEventAnimal"),
                IsMergeAnimal = row.GetInt("IsMergeAnimal"),
                SlotGoldBoxAdjustedGold = row.GetDouble("SlotGoldBoxAdjustedGold"),
            };
            AnimalDataDict[id] = animal;
            if (animal.IsMergeAnimal == 1) mergeIds.Add(id);
        }
        // A table with fewer than three merge animals leaves the remaining ids at 0.
        FirstMergeAnimalID = mergeIds.ElementAtOrDefault(0);
        SecondMergeAnimalID = mergeIds.ElementAtOrDefault(1);
        ThirdMergeAnimalID = mergeIds.ElementAtOrDefault(2);
    }

    /// <summary>
    /// The coin price of grade <paramref name="id"/> after <paramref name="purchasedCount"/> purchases: the
    /// base price grows by PriceCoefficient per purchase for fifteen purchases, then by PriceCoefficient16.
    /// </summary>
    public BigInteger GetPriceGold(int id, int purchasedCount)
    {
        // An id that is not in the table throws KeyNotFoundException here, so callers must pass a
        // loaded one.
        var row = AnimalDataDict[id];
        // With no purchases the power is 1 and the base price stands; a base of 100 and a
        // coefficient of 1.1 give about 121 after two.
        if (purchasedCount < 16)
            return BigInteger.DoubleMultiplication(row.PriceGold, Math.Pow(row.PriceCoefficient, purchasedCount));
        // The first fifteen steps stay at the early rate and only the rest use the later one:
        // after 18 purchases the base is multiplied by PriceCoefficient to the 15th, then by
        // PriceCoefficient16 cubed.
        var afterFifteen = BigInteger.DoubleMultiplication(row.PriceGold, Math.Pow(row.PriceCoefficient, 15));
        return BigInteger.DoubleMultiplication(afterFifteen, Math.Pow(row.PriceCoefficient16, purchasedCount - 15));
    }
}
