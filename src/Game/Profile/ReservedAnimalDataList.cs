using Menagerie.Game.Data;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Profile;

/// <summary>The first-in first-out queue of what waits for a free board slot; stored after every change.</summary>
public sealed class ReservedAnimalDataList
{
    public const string Key = "reservedanimal";

    public List<ReservedAnimalData> reservedAnimalList { get; set; } = [];

    /// <summary>The stored queue, or an empty one when there is none or it cannot be read; a missing list or entry counts as none.</summary>
    public static ReservedAnimalDataList Load()
    {
        var queue = PlayerPrefsSerializer.GetData<ReservedAnimalDataList>(Key) ?? new ReservedAnimalDataList();
        queue.reservedAnimalList ??= [];
        queue.reservedAnimalList.RemoveAll(static r => r is null);
        return queue;
    }

    public int GetCount() => reservedAnimalList.Count;

    public ReservedAnimalData PopReservedAnimal()
    {
        var first = reservedAnimalList[0];
        reservedAnimalList.RemoveAt(0);
        SaveData();
        return first;
    }

    public void ReserveAnimal(AnimalData animalData, bool isBox)
    {
        reservedAnimalList.Add(new ReservedAnimalData { animalData = animalData, isBox = isBox });
        SaveData();
    }

    public void ReserveSelectBox(SelectBoxData selectBoxData, bool isBox)
    {
        reservedAnimalList.Add(new ReservedAnimalData { selectBoxData = selectBoxData, isBox = isBox });
        SaveData();
    }

    public int GetSelectBoxCount() => reservedAnimalList.Count(r => r.selectBoxData is not null);

    public int GetSpecialBoxCount() => GetSelectBoxCount();

    public void SaveData() => PlayerPrefsSerializer.SetData(Key, this);
}
