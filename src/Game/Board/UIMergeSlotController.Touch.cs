using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Game.Data;
using Menagerie.Game.Services;
using Menagerie.Game.UI;

namespace Menagerie.Game.Board;

// The press on the board: lifting an item, dragging it, and what its drop does.
public sealed partial class UIMergeSlotController
{
    public const string AdvertPlacement = "Slot";

    /// <summary>A wrapped animal is unwrapped by a tap, not dragged.</summary>
    protected override bool CanHold(UIMergeSlotComponent item) => !item.IsPacking();

    /// <summary>The record animal stays: it is what the island shows off.</summary>
    protected override bool Protected(UIMergeSlotComponent item) => User is { } user && item.id == user.LastEnableModelID;

    /// <summary>Equal grades merge into the next one; anything else, and a wrapped animal, swaps.</summary>
    protected override void DropOnto(UIMergeSlot source, UIMergeSlot target, UIMergeSlotComponent item, UIMergeSlotComponent resident)
    {
        if (item.id != resident.id || resident.IsPacking())
        {
            Swap(source, target, item, resident);
            return;
        }
        if (!Tables.AnimalDataStorage.AnimalDataDict.TryGetValue(item.id + 1, out var next))
        {
            GUIManager.Instance?.PopupController.DisplayAlertPopup(Tables.StringBagStorage.GetString("uicommon_finish"), null, false, true);
            Swap(source, target, item, resident);
            return;
        }
        if (User is { } user) user.DestinedExp += next.MergeExp;
        source.HoldOut();
        target.Merge(source, item, next, static () =>
        {
            SlotListUpdated();
            if (Tutorial.TutorialManager.Instance is { IsTutorial: true } tutorial) tutorial.OnAnimalsMerged?.Invoke();
        }, null);
    }

    /// <summary>A press that did not drag: unwraps or opens a packed item, or offers an advert for a locked slot.</summary>
    protected override void Tap(UIMergeSlot slot)
    {
        if (slot.slotComponent is { } item && item.IsPacking()) item.DisablePacking();
        if (slot.isAdSlot && !slot.isEnabled && Tutorial.TutorialManager.Instance?.IsStartTutorial() != true)
        {
            ADManager.Instance?.ShowRewardedVideo(AdvertPlacement, rewarded =>
            {
                if (!rewarded) return;
                if (User is not { } user) return;
                user.AdMergeSlotCount += 1;
                SetSlots();
            });
        }
    }

    /// <summary>One merge for the auto-merge booster: the first pair in board order.</summary>
    public bool AutoMerge()
    {
        if (!usableAutoMerge || isDown || isDrag || LevelUpPending) return false;
        for (int i = 0; i < mergeSlots.Count; i++)
        {
            var from = mergeSlots[i];
            if (!Mergeable(from)) continue;
            var item = from.slotComponent!;
            if (!Tables.AnimalDataStorage.AnimalDataDict.TryGetValue(item.id + 1, out var next)) continue;
            for (int j = i + 1; j < mergeSlots.Count; j++)
            {
                var to = mergeSlots[j];
                if (!Mergeable(to) || to.slotComponent!.id != item.id) continue;
                usableAutoMerge = false;
                if (User is { } user) user.DestinedExp += next.MergeExp;
                from.HoldOut();
                to.Merge(from, item, next, () =>
                {
                    SlotListUpdated();
                    usableAutoMerge = true;
                }, null);
                return true;
            }
        }
        return false;
    }

    static bool Mergeable(UIMergeSlot slot) =>
        slot.slotComponent is { } item && !item.IsPacking() && !item.isDestroying && slot.isEnabled && !slot.isMerging;
}
