using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Board;

/// <summary>A bonus chest of coins worth a cheaper grade's price; the advert kind pays more once the advert is watched.</summary>
public sealed class UIGoldBoxComponent : UIMergeSlotComponent
{
    public Image? imageAdIcon { get; set; }
    public BigInteger amount { get; private set; }
    public bool isAd { get; private set; }
    public bool isOpened { get; private set; }

    public override bool IsPacking() => true;

    public void SetBox(bool isAd)
    {
        isDestroying = false;
        isOpened = false;
        this.isAd = isAd;
        imageAdIcon?.Node.SetActive(isAd);
    }

    public override void DisablePacking()
    {
        if (isDestroying) return;
        var data = LogicDataManager.Instance!;
        var global = data.GlobalValueDataStorage.GlobalValueData;
        var user = UserManager.Instance!;
        int record = user.LastEnableModelID;
        int grade = Math.Max(1, record - (int)global.AnimalUnlockGoldLevel);
        var price = data.AnimalDataStorage.GetPriceGold(grade, user.GetAnimalPurchasedCount(grade));
        price -= BigInteger.FloatMultiplication(price, user.GetPassiveValue(PassiveType.AnimalDiscount) * 0.01f);
        double factor = isAd ? global.SlotADGoldBoxAdjustedGold
            : data.AnimalDataStorage.AnimalDataDict.TryGetValue(record, out var row) ? row.SlotGoldBoxAdjustedGold : 1;
        amount = BigInteger.DoubleMultiplication(price, factor);
        SoundManager.Instance?.PlaySFX(AudioClipType.animalbox);
        if (isAd)
        {
            string title = data.StringBagStorage.GetString("ui.popuptitle.goldreward");
            var answer = new PopupViewDelegate();
            answer.ButtonClicked = index =>
            {
                isOpened = index == 1;
                PlayAnimation(isOpened ? BoardItems.OpenGoldBox : BoardItems.OpenBoxDeclined);
                isDestroying = true;
            };
            GUIManager.Instance?.PopupController.DisplayGoldRewardPopup(title, amount, true, answer);
        }
        else
        {
            isOpened = true;
            PlayAnimation(BoardItems.OpenGoldBox);
            isDestroying = true;
        }
        isPacking = false;
        isSilhouette = false;
    }

    /// <summary>The reveal: the coins are paid.</summary>
    public void Open()
    {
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
        parentSlot?.RemoveModel();
        FreeObject();
    }
}
