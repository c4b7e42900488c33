/*
 * Keeps one board slot's item, its stored copy and its income in step. SetModel is the centre: it
 * swaps the item, writes the type, id and packing keys, and restarts the income routine for an
 * animal. LoadDefaultAnimal reads those keys back and passes through SetModel again, while HoldOut
 * and ForgetStoredItem each change only one side, the income or the keys. During a drag the slot
 * also owns a faded copy of its item, which is released on touch up.
 */
using System.Globalization;
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using BigInteger = Menagerie.Game.Foundation.BigInteger;

namespace Menagerie.Game.Board;

/// <summary>
/// One slot of the main board: its look (open, holding, locked, advert-locked), the item it holds, the three
/// preference keys that store that item, and the coins its animal earns.
/// </summary>
public sealed partial class UIMergeSlot : MergeSlotBase<UIMergeSlotComponent>
{
    /// <summary>
    /// Slot 4 stores its item under mergeslot_type_4, mergeslot_4 and mergeslot_packing_4. Changing
    /// a prefix would leave boards already stored under the old names unread.
    /// </summary>
    public const string TypeKeyPrefix = "mergeslot_type_", IdKeyPrefix = "mergeslot_", PackingKeyPrefix = "mergeslot_packing_";
    public const string AddCoinRoutine = "AddCoinRoutine";
    /// <summary>
    /// Seconds between payments; the factor 3 in AddCoin's base pay must match it, or the income
    /// per second changes.
    /// </summary>
    const float IncomeInterval = 3;

    public Image? imageLockSlot { get; set; }
    public Image? imageAdLockSlot { get; set; }
    /// <summary>The half-transparent copy left behind while the slot's item is dragged.</summary>
    public UIMergeSlotComponent? afterImageAnimal { get; set; }

    protected override int DefaultCanvasOrder => 2;
    protected override int LiftedCanvasOrder => 3;

    /// <summary>
    /// The invariant culture keeps the key names identical whatever the device's language.
    /// </summary>
    string Suffix => slotId.ToString(CultureInfo.InvariantCulture);
    public string TypeKey => TypeKeyPrefix + Suffix;
    public string IdKey => IdKeyPrefix + Suffix;
    public string PackingKey => PackingKeyPrefix + Suffix;

    static LogicDataManager Data => LogicDataManager.Instance!;

    protected override void OnEnable() => UIMergeSlotController.Follow(this, true);

    protected override void OnDisable() => UIMergeSlotController.Follow(this, false);

    // ---- holding an item ---------------------------------------------------------------------

    /// <summary>The one way an item enters or leaves the slot, and the one writer of its keys.</summary>
    public override void SetModel(UIMergeSlotComponent? item)
    {
        // The old loop ends before the new item arrives, so a slot never runs two incomes at once
        // and an emptied one stops earning.
        StopRoutine(AddCoinRoutine);
        slotComponent = item;
        Refresh();
        var prefs = World.Preferences;
        if (item is null)
        {
            SetGradeText("");
            prefs.SetInt(TypeKey, 0);
            // The zero id is what marks a slot as empty on loading; the zero type cannot, since it
            // is also the number of Animal.
            prefs.SetInt(IdKey, 0);
            prefs.SetInt(PackingKey, 0);
            return;
        }
        item.parentSlot = this;
        SetGradeText(item.IsPacking() ? "" : item.id.ToString(CultureInfo.InvariantCulture));
        SetTransformParent(item.Node);
        prefs.SetInt(TypeKey, (int)item.type);
        prefs.SetInt(IdKey, item.id);
        // The wrapping is read at this moment, so an item must be wrapped before it is passed in
        // for the key to say 1.
        prefs.SetInt(PackingKey, item.IsPacking() ? 1 : 0);
        // A wrapped animal starts the routine too, but AddCoin skips its payments until it is
        // unwrapped.
        if (item.type == UIMergeSlotComponent.Type.Animal) StartRoutine(AddCoin(), AddCoinRoutine);
    }

    internal override void HoldOut()
    {
        // A lifted item earns nothing; the next SetModel with an animal starts the income again.
        // The keys are not written here, so the item stays stored while it is held.
        StopRoutine(AddCoinRoutine);
        base.HoldOut();
    }

    /// <summary>Writes the slot as empty while the item that is opening still shows in it, so a box pays only once.</summary>
    internal void ForgetStoredItem()
    {
        // Unlike SetModel(null), this leaves slotComponent and the visible item alone.
        var prefs = World.Preferences;
        prefs.SetInt(TypeKey, 0);
        prefs.SetInt(IdKey, 0);
        prefs.SetInt(PackingKey, 0);
    }

    public override void ChangePanelColor(bool selected)
    {
        base.ChangePanelColor(selected);
        if (imageAdLockSlot is not null) imageAdLockSlot.Color = selected ? ConstValues.SelectedSlotColor : Color.White;
    }

    // ---- restoring ---------------------------------------------------------------------------

    /// <summary>Rebuilds the slot's item from its keys; an id with no row, or a bonus box, leaves it empty.</summary>
    public void LoadDefaultAnimal()
    {
        var prefs = World.Preferences;
        int t = prefs.GetInt(TypeKey), k = prefs.GetInt(IdKey), p = prefs.GetInt(PackingKey);
        // An id of 0 means nothing is stored, and an occupied slot is left as it is, so a second
        // call does not replace its item.
        if (k == 0 || slotComponent is not null) return;
        switch ((UIMergeSlotComponent.Type)t)
        {
            // Each case also requires a data row for the id. When no case matches, the slot stays
            // empty and its keys are left unchanged.
            case UIMergeSlotComponent.Type.SpecialBox when Data.SpecialBoxDataStorage.SpecialBoxDataDict.TryGetValue(k, out var special):
                if (BoardItems.Take<UISpecialBoxComponent>(BoardItems.SpecialBoxPath) is not { } specialBox) return;
                specialBox.SetID(UIMergeSlotComponent.Type.SpecialBox, k, false);
                specialBox.SetBox(special);
                specialBox.PlayAnimation(BoardItems.Appear);
                SetModel(specialBox);
                break;
            case UIMergeSlotComponent.Type.SelectBox when Data.SelectBoxDataStorage.SelectBoxDataDict.TryGetValue(k, out var select):
                if (BoardItems.Take<UISelectBoxComponent>(BoardItems.SelectBoxPath) is not { } selectBox) return;
                selectBox.SetID(UIMergeSlotComponent.Type.SelectBox, k, false);
                selectBox.SetBox(select);
                selectBox.PlayAnimation(BoardItems.Appear);
                SetModel(selectBox);
                break;
            case UIMergeSlotComponent.Type.Animal when Data.AnimalDataStorage.AnimalDataDict.TryGetValue(k, out var animal):
                if (BoardItems.TakeAnimal(animal) is not { } item) return;
                item.SetID(UIMergeSlotComponent.Type.Animal, animal.ID, false);
                if (p == 1)
                {
                    // Wrapping comes before SetModel so that the packing key is written back as 1
                    // and the grade text stays blank.
                    item.EnablePacking();
                    SetModel(item);
                }
                else
                {
                    SetModel(item);
                    item.DisablePacking();
                }
                break;
        }
    }

    // ---- income ------------------------------------------------------------------------------

    IEnumerator<Wait?> AddCoin()
    {
        // Staggered by slot, so a full board never pays in one frame.
        for (int i = 0; i < slotId; i++) yield return CommonLogic.WaitForSeconds_02;
        // The item is read only after the stagger. Its id can then be trusted for the whole loop,
        // because SetModel restarts the routine for every new item.
        if (slotComponent is not { type: UIMergeSlotComponent.Type.Animal } item) yield break;
        if (!Data.AnimalDataStorage.AnimalDataDict.TryGetValue(item.id, out var row)) yield break;
        // Pay for one full interval: a GoldPerSec of 10 gives 30 every three seconds, before
        // bonuses.
        BigInteger basePay = row.GoldPerSec * 3;
        var wait = Wait.Seconds(IncomeInterval);
        while (true)
        {
            yield return wait;
            // The round is skipped rather than the loop ended, so an animal unwrapped in place
            // earns from the next round without a restart.
            if (slotComponent is null || slotComponent.IsPacking()) continue;
            PayIncome(basePay);
        }
    }

    void PayIncome(BigInteger basePay)
    {
        if (UserManager.Instance is not { } user) return;
        // The passive value is a percentage of the whole pay, not an addition to it: a base of 30
        // at 150 gives 45. The fairy and gold bonus factors below multiply that result in turn, so
        // they stack.
        var amount = BigInteger.FloatMultiplication(basePay, user.GetPassiveValue(PassiveType.GoldPerSec) * 0.01f);
        if (user.FairyLevel2 && Data.FairyDataStorage.FairyDataDict.TryGetValue(2, out var fairy))
            amount = BigInteger.FloatMultiplication(amount, fairy.BaseValue);
        if (user.IsGoldBonusTime)
            amount = BigInteger.FloatMultiplication(amount, Data.GlobalValueDataStorage.GlobalValueData.GoldAdsMultiple);
        // The coins are added whatever is on screen; the conditions below only hold back the
        // floating text.
        user.Coin += amount;
        if (!Island.TimelineEvents.IsTimelinePlaying && !Event.UIEventBoard.IsEnabled && Tutorial.TutorialManager.Instance is not { IsTutorial: true })
            UI.GUIManager.Instance?.ShowText(Node, Vector3.Zero, UI.Main.Numbers.Gain(amount));
    }

    // ---- reactions to the board's press ------------------------------------------------------

    protected internal override void DraggingSlot(MergeSlotBase<UIMergeSlotComponent> slot)
    {
        if (slotComponent is null || slotComponent.IsPacking()) return;
        if (slot == this)
        {
            // The copy is made once per drag; later calls find it here and return.
            if (afterImageAnimal is not null) return;
            if (!Data.AnimalDataStorage.AnimalDataDict.TryGetValue(slotComponent.id, out var row)) return;
            if (BoardItems.TakeAnimal(row) is not { } copy) return;
            // The copy never goes through SetModel, so it writes no keys, earns nothing and has no
            // parentSlot.
            copy.SetID(UIMergeSlotComponent.Type.Animal, row.ID, true);
            if (slotComponent.isSilhouette) copy.EnableSilhouetteState();
            SetTransformParent(copy.Node);
            // Behind the lifted item, which must stay on top of everything.
            copy.Node.SetAsFirstSibling();
            afterImageAnimal = copy;
            return;
        }
        ShowMatch(slot);
    }

    protected internal override void TouchUpSlot(MergeSlotBase<UIMergeSlotComponent> slot)
    {
        base.TouchUpSlot(slot);
        // Only the slot whose item was dragged holds a copy to release.
        if (slot == this) FreeAfterImage();
    }

    internal void FreeAfterImage()
    {
        if (afterImageAnimal is null) return;
        afterImageAnimal.FreeObject();
        // Clearing the field lets the next drag take a new copy, and keeps a second call from
        // freeing an item already returned to the pool.
        afterImageAnimal = null;
    }
}
