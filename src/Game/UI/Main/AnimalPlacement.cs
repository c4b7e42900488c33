using Menagerie.Game.Board;
using Menagerie.Game.Data;
using Menagerie.Game.Profile;

namespace Menagerie.Game.UI.Main;

/// <summary>Putting a new animal on the board: bought, granted or waiting in the reserved queue, each arrives the same way.</summary>
public static class AnimalPlacement
{
    static LogicDataManager Data => LogicDataManager.Instance!;

    /// <summary>An animal of <paramref name="grade"/> pops into <paramref name="slot"/>, wrapped if asked.</summary>
    public static bool Place(UIMergeSlot slot, int grade, bool wrapped = false)
    {
        if (!Data.AnimalDataStorage.AnimalDataDict.TryGetValue(grade, out var row)) return false;
        if (BoardItems.TakeAnimal(row) is not { } item) return false;
        item.SetID(UIMergeSlotComponent.Type.Animal, row.ID, false);
        item.PlayAnimation(BoardItems.Appear);
        // Wrapped before it is set, so the slot stores the wrapping.
        if (wrapped) item.EnablePacking();
        slot.SetModel(item);
        return true;
    }

    /// <summary>
    /// Into the slot chosen earlier if it is still free, else the next free one; with the board full the animal
    /// waits in the reserved queue and arrives, wrapped, when a slot frees. Nothing paid for is lost.
    /// </summary>
    public static void PlaceOrReserve(UIMergeSlotController board, UIMergeSlot? chosen, int grade)
    {
        var slot = chosen is { isEnabled: true, isMerging: false } && chosen.IsEmptySlot() ? chosen : board.GetNextEmptySlot();
        if (slot is not null && Place(slot, grade)) return;
        if (Data.AnimalDataStorage.AnimalDataDict.TryGetValue(grade, out var row))
            UserManager.Instance!.ReservedAnimalDataList.ReserveAnimal(row, false);
    }

    /// <summary>One waiting animal or select box onto the board, when a slot is free; true if one arrived.</summary>
    public static bool PlaceReserved(UIMergeSlotController board)
    {
        var queue = UserManager.Instance!.ReservedAnimalDataList;
        if (queue.GetCount() == 0 || board.GetNextEmptySlot() is not { } slot) return false;
        var entry = queue.PopReservedAnimal();
        if (entry.animalData is { } animal) return Place(slot, animal.ID, wrapped: true);
        if (entry.selectBoxData is not { } box || BoardItems.Take<UISelectBoxComponent>(BoardItems.SelectBoxPath) is not { } item) return false;
        item.SetID(UIMergeSlotComponent.Type.SelectBox, box.ID, false);
        item.SetBox(box);
        item.PlayAnimation(BoardItems.Appear);
        slot.SetModel(item);
        return true;
    }

    /// <summary>
    /// A bonus box into an empty slot, if the board holds fewer boxes than the game allows and has room: a free
    /// or advert animal box, or a free or advert gold box, picked by the table's weights. True if one arrived.
    /// </summary>
    public static bool PlaceBonusBox(UIMergeSlotController board)
    {
        var global = Data.GlobalValueDataStorage.GlobalValueData;
        int boxes = board.GetMergeSlots().Count(static s => s.slotComponent is { } item && item.type != UIMergeSlotComponent.Type.Animal);
        if (boxes >= global.SlotMaxBox || board.GetNextEmptySlot() is not { } slot) return false;
        int[] weights = [(int)global.SlotAnimalBoxWeight, (int)global.SlotADAnimalBoxWeight, (int)global.SlotGoldBoxWeight, (int)global.SlotADGoldBoxWeight];
        int index = Foundation.CommonLogic.GetRandomTargetIndex(weights);
        bool isAd = index is 1 or 3;
        UIMergeSlotComponent? box;
        if (index < 2)
        {
            var animalBox = BoardItems.Take<UIAnimalBoxComponent>(BoardItems.AnimalBoxPath);
            animalBox?.SetID(UIMergeSlotComponent.Type.AnimalBox, 0, false);
            animalBox?.SetBox(isAd);
            box = animalBox;
        }
        else
        {
            var goldBox = BoardItems.Take<UIGoldBoxComponent>(BoardItems.GoldBoxPath);
            goldBox?.SetID(UIMergeSlotComponent.Type.GoldBox, 0, false);
            goldBox?.SetBox(isAd);
            box = goldBox;
        }
        if (box is null) return false;
        box.PlayAnimation(BoardItems.Appear);
        slot.SetModel(box);
        return true;
    }
}
