using Menagerie.Game.Board;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;
using Menagerie.Game.Tutorial;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.UI;

// Buying: the middle button buys the chosen grade in the currency that sells it; the side buttons choose the grade.
public sealed partial class UILobbyMain
{
    public const string PurchaseAnimalPlacement = "Purchase Animal";
    public const string NoEmptySlotsKey = "message.noemptyslots", NotEnoughGoldKey = "message.notenoughgold", NotEnoughCashKey = "message.notenoughcash";

    /// <summary>
    /// Buying waits while a cut-scene plays or is queued, while a lesson holds a step back, and between the
    /// start tutorial's steps.
    /// </summary>
    bool PurchaseRefused =>
        TimelineEvents.IsTimelinePlaying || Lessons is { } held && held.IsHoldOnState() || IsTimelineHoldOnState()
        || Lessons is { } tutorial && tutorial.IsStartTutorial() && !tutorial.IsTutorial;

    public void OnClickRandomPurchaseAnimalButton()
    {
        if (PurchaseRefused) return;
        Purchase();
        if (Lessons is { IsTutorial: true } lesson) lesson.OnRandomPurchaseAnimalButtonClicked?.Invoke();
    }

    static TutorialManager? Lessons => TutorialManager.Instance;

    void Purchase()
    {
        if (slotController?.GetNextEmptySlot() is not { } slot)
        {
            Click();
            BottomToast(NoEmptySlotsKey);
            return;
        }
        int grade = User.PurchaseButtonModelID;
        switch (PurchaseBands.For(grade, User.LastEnableModelID))
        {
            case PurchaseBand.Coins:
                BuyWithCoins(grade, slot);
                break;
            case PurchaseBand.Advert:
                BuyWithAdvert(grade, slot);
                break;
            case PurchaseBand.Gems:
                BuyWithGems(grade, slot);
                break;
        }
    }

    public void OnClickLeftPurchaseAnimalButton() => ChoosePurchaseGrade(-1);

    public void OnClickRightPurchaseAnimalButton() => ChoosePurchaseGrade(+1);

    void ChoosePurchaseGrade(int step)
    {
        if (PurchaseRefused) return;
        Click();
        User.PurchaseButtonModelID += step;
        purchaseAnimalButton?.SetRandomPurchaseButton();
    }

    void BuyWithCoins(int grade, UIMergeSlot slot)
    {
        var price = AnimalPrice.Discounted(grade);
        if (User.Coin < price)
        {
            Click();
            BottomToast(NotEnoughGoldKey);
            return;
        }
        User.Coin -= price;
        User.AddAnimalPurchasedCount(grade, 1);
        PlaceAnimal(grade, slot);
        SoundManager.Instance?.PlaySFX(AudioClipType.purchaseanimal);
    }

    void BuyWithAdvert(int grade, UIMergeSlot slot)
    {
        pauseBonusSlot = true;
        // Cleared on success and on failure alike: a failed advert must not stop bonus boxes and auto merge for good.
        RewardedAdvert.Show(PurchaseAnimalPlacement, () =>
        {
            pauseBonusSlot = false;
            SoundManager.Instance?.PlaySFX(AudioClipType.purchaseanimal);
            PlaceAnimal(grade, slot);
        }, () => pauseBonusSlot = false);
    }

    void BuyWithGems(int grade, UIMergeSlot slot)
    {
        int price = Data.AnimalDataStorage.AnimalDataDict[grade].PriceCash;
        if (User.Cash < price)
        {
            Click();
            BottomToast(NotEnoughCashKey);
            GUIManager.Instance?.PopupController.DisplayShopPopup();
            return;
        }
        SoundManager.Instance?.PlaySFX(AudioClipType.purchaseanimal);
        User.Cash -= price;
        PlaceAnimal(grade, slot);
    }

    static void BottomToast(string key) => UIToastMessage.Instance?.ShowBottomMessage(Data.StringBagStorage.GetString(key));

    /// <summary>
    /// Puts a bought animal into the slot that was free at the press; an advert can outlast that, so a slot
    /// filled meanwhile gives way to another, or the animal waits in the reserved queue.
    /// </summary>
    void PlaceAnimal(int grade, UIMergeSlot slot)
    {
        if (slotController is null) return;
        AnimalPlacement.PlaceOrReserve(slotController, slot, grade);
        UIMergeSlotController.RaiseSlotListUpdated();
        purchaseAnimalButton?.SetRandomPurchaseButton();
    }

    /// <summary>Auto merge's purchase: the best animal still sold for coins, when there is room and money.</summary>
    public void AutoMergePurchaseAnimal()
    {
        if (slotController?.GetNextEmptySlot() is not { } slot) return;
        int grade = AnimalPrice.CoinGrade(User.LastEnableModelID);
        var price = AnimalPrice.Discounted(grade);
        if (User.Coin < price) return;
        User.Coin -= price;
        User.AddAnimalPurchasedCount(grade, 1);
        PlaceAnimal(grade, slot);
        SoundManager.Instance?.PlaySFX(AudioClipType.purchaseanimal);
    }
}
