using Menagerie.Game.Foundation;
using Menagerie.Game.Island;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.UI;

// Buying: the middle button buys the chosen grade in the currency that sells it; the side buttons choose the grade.
public sealed partial class UILobbyMain
{
    public const string PurchaseAnimalPlacement = "Purchase Animal";
    public const string NoEmptySlotsKey = "message.noemptyslots", NotEnoughGoldKey = "message.notenoughgold", NotEnoughCashKey = "message.notenoughcash";

    /// <summary>Buying waits while a cut-scene plays or is queued.</summary>
    bool PurchaseRefused => TimelineEvents.IsTimelinePlaying || IsTimelineHoldOnState();

    public void OnClickRandomPurchaseAnimalButton()
    {
        if (PurchaseRefused) return;
        if (!HasEmptySlot())
        {
            Click();
            BottomToast(NoEmptySlotsKey);
            return;
        }
        int grade = User.PurchaseButtonModelID;
        switch (PurchaseBands.For(grade, User.LastEnableModelID))
        {
            case PurchaseBand.Coins:
                BuyWithCoins(grade);
                break;
            case PurchaseBand.Advert:
                BuyWithAdvert(grade);
                break;
            case PurchaseBand.Gems:
                BuyWithGems(grade);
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

    void BuyWithCoins(int grade)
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
        PlaceAnimal(grade);
        SoundManager.Instance?.PlaySFX(AudioClipType.purchaseanimal);
    }

    void BuyWithAdvert(int grade)
    {
        pauseBonusSlot = true;
        // Cleared on success and on failure alike: a failed advert must not stop bonus boxes and auto merge for good.
        RewardedAdvert.Show(PurchaseAnimalPlacement, () =>
        {
            pauseBonusSlot = false;
            SoundManager.Instance?.PlaySFX(AudioClipType.purchaseanimal);
            PlaceAnimal(grade);
        }, () => pauseBonusSlot = false);
    }

    void BuyWithGems(int grade)
    {
        int price = Data.AnimalDataStorage.AnimalDataDict[grade].PriceCash;
        if (User.Cash < price)
        {
            Click();
            BottomToast(NotEnoughCashKey);
            return;
        }
        SoundManager.Instance?.PlaySFX(AudioClipType.purchaseanimal);
        User.Cash -= price;
        PlaceAnimal(grade);
    }

    static void BottomToast(string key) => UIToastMessage.Instance?.ShowBottomMessage(Data.StringBagStorage.GetString(key));

    /// <summary>True while cut-scenes wait in the queue.</summary>
    public bool IsTimelineHoldOnState() => false;

    bool HasEmptySlot() => false;

    /// <summary>Puts a new animal of a grade on the board; while the board is full it waits in the reserved queue.</summary>
    void PlaceAnimal(int grade) { }
}
