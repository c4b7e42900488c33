using Menagerie.Game.Data;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Board;

/// <summary>The pooled board items by their template names, and the animator states every item answers to.</summary>
public static class BoardItems
{
    public const string AnimalPrefix = "2D_";
    public const string GoldBoxPath = "2D_GoldBox", AnimalBoxPath = "2D_AnimalBox", SelectBoxPath = "2D_SelectBox", SpecialBoxPath = "2D_SpecialBox";

    public const string Appear = "2DAnimal_appear", Fusion = "2DAnimal_fusion";
    /// <summary>A small squash when a dragged item lands in a slot.</summary>
    public const string Land = "2DAnimal_land";
    public const string OpenBox = "2DAnimal_openbox", OpenGoldBox = "2DAnimal_goldbox", OpenBoxDeclined = "2DAnimal_openbox2";

    public static string AnimalPath(AnimalData animal) => AnimalPrefix + animal.Prefab;

    public static T? Take<T>(string path) where T : UIMergeSlotComponent => PoolManager.Instance?.GetObject(path)?.Get<T>();

    /// <summary>A fresh board animal of a grade, still inactive; its caller sets it up and places it.</summary>
    public static UIMergeSlotComponent? TakeAnimal(AnimalData animal) => Take<UIMergeSlotComponent>(AnimalPath(animal));

    public static UIMergeSlotComponent? TakeAnimal(int id) =>
        LogicDataManager.Instance?.AnimalDataStorage.AnimalDataDict.TryGetValue(id, out var row) == true ? TakeAnimal(row) : null;
}
