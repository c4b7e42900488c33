/*
 * Prices a coin reward from a cheaper animal grade, shows or skips the advert offer, and pays when
 * the box is revealed. DisablePacking fixes the amount and hands over to Unpack, which sets
 * isOpened; Open then pays that stored amount, and Destroy empties the slot.
 */
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Board;

/// <summary>A bonus chest of coins worth a cheaper grade's price; the advert kind pays more once the advert is watched.</summary>
public sealed class UIGoldBoxComponent : UIBonusBoxComponent
{
    public BigInteger amount { get; private set; }

    public override void DisablePacking()
    {
        if (isDestroying) return;
        var data = LogicDataManager.Instance!;
        var global = data.GlobalValueDataStorage.GlobalValueData;
        var user = UserManager.Instance!;
        int record = user.LastEnableModelID;
        // The priced grade trails the record but never drops below 1: a record of 3 with a level
        // gap of 5 gives grade 1.
        int grade = Math.Max(1, record - (int)global.AnimalUnlockGoldLevel);
        var price = data.AnimalDataStorage.GetPriceGold(grade, user.GetAnimalPurchasedCount(grade));
        price -= BigInteger.FloatMultiplication(price, user.GetPassiveValue(PassiveType.AnimalDiscount) * 0.01f);
        // The plain kind takes its factor from the record's row, not from the cheaper grade's, and
        // falls back to 1 without a row.
        double factor = isAd ? global.SlotADGoldBoxAdjustedGold
            : data.AnimalDataStorage.AnimalDataDict.TryGetValue(record, out var row) ? row.SlotGoldBoxAdjustedGold : 1;
        amount = BigInteger.DoubleMultiplication(price, factor);
        SoundManager.Instance?.PlaySFX(AudioClipType.animalbox);
        string title = data.StringBagStorage.GetString("ui.popuptitle.goldreward");
        Unpack(BoardItems.OpenGoldBox, answer => GUIManager.Instance?.PopupController.DisplayGoldRewardPopup(title, amount, true, answer));
    }

    /// <summary>The reveal: the coins are paid.</summary>
    public void Open()
    {
        // After a declined advert isOpened is false, so nothing is paid.
        if (!isOpened || UserManager.Instance is not { } user) return;
        user.Coin += amount;
        if (UIMergeSlotController.Host is not { } host) return;
        string text = LogicDataManager.Instance!.StringBagStorage.GetString("message.earnedgold", amount.ToAlphabetString());
        UIToastMessage.Instance?.ShowBottomMessage(text);
        host.PlayCoinEffect();
    }

    /// <summary>The end of the opening: the slot is empty again.</summary>
    public void Destroy()
    {
        // The slot must be emptied first, because FreeObject clears parentSlot.
        parentSlot?.RemoveModel();
        FreeObject();
    }
}
