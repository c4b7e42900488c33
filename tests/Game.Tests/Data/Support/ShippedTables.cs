/*
 * Loads the real tables once through LogicDataManager and keeps the storages for tests to share. A
 * world runs only while the constructor works and is disposed at its end, so the storages are used
 * without it afterwards.
 */
using Menagerie.Game.Data;

namespace Menagerie.Game.Tests.Data.Support;

/// <summary>The tables and the English bag as the game ships them, loaded once.</summary>
public sealed class ShippedTables
{
    public ShippedTables()
    {
        // The world is up before Create runs, although Create takes no world as an argument; keep
        // this order.
        using var game = new TestWorld();
        var data = LogicDataManager.Create();
        Bag = data.StringBagStorage;
        Animals = data.AnimalDataStorage;
        Levels = data.UserLevelDataStorage;
        Global = data.GlobalValueDataStorage.GlobalValueData;
        Passives = data.PassiveDataStorage;
        SelectBoxes = data.SelectBoxDataStorage;
        Fairies = data.FairyDataStorage;
        Events = data.AnimalEventDataStorage;
        LoginWeeks = data.LoginEventDataStorage;
        SpecialBoxes = data.SpecialBoxDataStorage;
        // These ids are static and set anew by tests that build their own AnimalDataStorage, so
        // the shipped values are copied straight after loading.
        MergeIds = (AnimalDataStorage.FirstMergeAnimalID, AnimalDataStorage.SecondMergeAnimalID, AnimalDataStorage.ThirdMergeAnimalID);
    }

    public StringBagStorage Bag { get; }
    public AnimalDataStorage Animals { get; }
    public UserLevelDataStorage Levels { get; }
    public GlobalValueData Global { get; }
    public PassiveDataStorage Passives { get; }
    public SelectBoxDataStorage SelectBoxes { get; }
    public FairyDataStorage Fairies { get; }
    public AnimalEventDataStorage Events { get; }
    public LoginEventDataStorage LoginWeeks { get; }
    public SpecialBoxDataStorage SpecialBoxes { get; }
    public (int First, int Second, int Third) MergeIds { get; }

    /// <summary>Experience of level L, L from 1.</summary>
    public int Exp(int level) => Levels.UserLevelDataList[level - 1].Exp;
}
