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

    protected override void OnTouchDown(Data data)
    {
        if (CheckOtherUIs() || CutScenePlaying || LevelUpPending) return;
        selectedSlot = GetSelectedSlot(data.beginningPoint);
        if (selectedSlot is not { } slot) return;
        OnTouchDownSlot(slot);
        if (!slot.isEnabled || slot.isMerging) return;
        slot.SetModelCanvasOrder();
        isEnableSlotTouchDown = slot.slotComponent is { } item && !item.IsPacking();
        isDragging = false;
    }

    protected override void OnDragging(Data data)
    {
        if (CheckOtherUIs()) return;
        if (CutScenePlaying)
        {
            CancelLift();
            return;
        }
        if (!isEnableSlotTouchDown) return;
        if (!isDragging) Lift();
        isDragging = true;
        if (selectedSlot is not { slotComponent: { } item } slot) return;
        BoardMotion.Follow(item.Node, data.currentPoint);
        OnDraggingSlot(slot);
    }

    void Lift()
    {
        if (selectedSlot?.slotComponent is { } item) BoardMotion.Lift(item.Node);
    }

    void CancelLift()
    {
        if (!isEnableSlotTouchDown) return;
        isEnableSlotTouchDown = false;
        isDragging = false;
        if (selectedSlot is not { } slot) return;
        OnTouchUpSlot(slot);
        PutBack(slot);
        selectedSlot = null;
    }

    protected override void OnTouchUp(Data data)
    {
        if (CheckOtherUIs()) return;
        if (CutScenePlaying || LevelUpPending)
        {
            if (isEnableSlotTouchDown) CancelLift();
            else if (selectedSlot is { } pressed) OnTouchUpSlot(pressed);
            return;
        }
        var source = selectedSlot;
        if (isEnableSlotTouchDown && source is not null)
        {
            OnTouchUpSlot(source);
            Drop(source, data.currentPoint);
            source.SetDefaultModelCanvasOrder();
            if (!data.isMultiTouch) selectedSlot = null;
        }
        else if (source is not null)
        {
            OnTouchUpSlot(source);
        }

        if (!data.isDrag && selectedSlot is { } tapped) Tap(tapped);
        selectedSlot?.SetDefaultModelCanvasOrder();
        isEnableSlotTouchDown = false;
        isDragging = false;
    }

    /// <summary>Moves, swaps, merges or removes the lifted item, or puts it back.</summary>
    void Drop(UIMergeSlot source, Vector3 point)
    {
        var target = GetSelectedSlot(point);
        if (source.slotComponent is not { } item) return;
        var resident = target?.slotComponent;
        if (target is null || target == source)
        {
            if (CheckSelectGrave(point)) Remove(source, item);
            else PutBack(source);
            return;
        }
        if (resident is { isDestroying: true } || item.isDestroying || !target.isEnabled || target.isMerging)
        {
            PutBack(source);
            return;
        }
        if (resident is null)
        {
            source.SetModel(null);
            target.SetModel(item);
            Land(item);
            return;
        }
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

    static void Swap(UIMergeSlot source, UIMergeSlot target, UIMergeSlotComponent item, UIMergeSlotComponent resident)
    {
        target.SetModel(null);
        target.SetModel(item);
        source.SetModel(resident);
        Land(item);
        Land(resident);
    }

    void Remove(UIMergeSlot source, UIMergeSlotComponent item)
    {
        if (User is { } user && item.id == user.LastEnableModelID)
        {
            UIToastMessage.Instance?.ShowBottomMessage(Tables.StringBagStorage.GetString("message.cannotremove"));
            PutBack(source);
            return;
        }
        item.FreeObject();
        source.SetModel(null);
        SlotListUpdated();
    }

    static void PutBack(UIMergeSlot slot)
    {
        slot.ResetModelPosition();
        slot.SetDefaultModelCanvasOrder();
        if (slot.slotComponent is { } item) Land(item);
    }

    static void Land(UIMergeSlotComponent item) => BoardMotion.Land(item.Node, item.animator);

    /// <summary>A press that did not drag: unwraps or opens a packed item, or offers an advert for a locked slot.</summary>
    void Tap(UIMergeSlot slot)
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
