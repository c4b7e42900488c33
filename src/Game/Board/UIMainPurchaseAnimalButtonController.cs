using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.Board;

/// <summary>
/// The three buy buttons under the board: the chosen grade in the middle, one below on the left and one above
/// on the right, each with its picture, grade and the currency that sells it with its price.
/// </summary>
public sealed class UIMainPurchaseAnimalButtonController : Component
{
    const float PictureScale = 0.7f;

    public PurchaseButtonFace left { get; set; } = new();
    public PurchaseButtonFace center { get; set; } = new();
    public PurchaseButtonFace right { get; set; } = new();
    public Node? objectDisableLeftButton { get; set; }
    public Node? objectDisableRightButton { get; set; }

    static UserManager User => UserManager.Instance!;
    static LogicDataManager Data => LogicDataManager.Instance!;

    public void SetRandomPurchaseButton()
    {
        int p = User.PurchaseButtonModelID, record = User.LastEnableModelID;

        bool hasLeft = p - 1 > 0;
        left.Show(objectDisableLeftButton, !hasLeft);
        left.Show(left.button?.Node, hasLeft);
        if (hasLeft)
        {
            ShowGrade(left, p - 1);
            SetCurrencyButton(p - 1, record, left);
        }

        if (center.button is not null) center.button.Interactable = true;
        ShowGrade(center, p);
        SetCurrencyButton(p, record, center);

        bool hasRight = PurchaseBands.CanOffer(p + 1, record);
        right.Show(right.button?.Node, hasRight);
        right.Show(objectDisableRightButton, !hasRight);
        if (hasRight)
        {
            ShowGrade(right, p + 1);
            SetCurrencyButton(p + 1, record, right);
        }

        left.RebuildPriceRow();
        center.RebuildPriceRow();
        right.RebuildPriceRow();
    }

    /// <summary>Shows how grade <paramref name="dataId"/> is sold and returns whether the player can pay it now.</summary>
    public bool SetCurrencyButton(int dataId, int lastEnabledAnimalID, PurchaseButtonFace face)
    {
        // A grade beyond the record keeps whatever it showed before.
        if (lastEnabledAnimalID < dataId) return true;
        var band = PurchaseBands.For(dataId, lastEnabledAnimalID);
        face.Show(face.imageCoin?.Node, band == PurchaseBand.Coins);
        face.Show(face.imageAd?.Node, band == PurchaseBand.Advert);
        face.Show(face.imageCash?.Node, band == PurchaseBand.Gems);
        face.Show(face.textPrice?.Node, band is PurchaseBand.Coins or PurchaseBand.Gems);
        switch (band)
        {
            case PurchaseBand.Coins:
                {
                    var price = AnimalPrice.Discounted(dataId);
                    if (face.textPrice is not null) face.textPrice.Value = price.ToAlphabetString();
                    return price <= User.Coin;
                }
            case PurchaseBand.Gems:
                {
                    int price = Data.AnimalDataStorage.AnimalDataDict[dataId].PriceCash;
                    if (face.textPrice is not null) face.textPrice.Value = Numbers.Grouped(price);
                    return User.Cash >= price;
                }
            default:
                return true;
        }
    }

    /// <summary>Kept for a layout pass a frame later; the price rows are rebuilt at once instead.</summary>
    public IEnumerator<Wait?> UpdateSizeFitter()
    {
        yield return Wait.Frame;
    }

    static void ShowGrade(PurchaseButtonFace face, int grade)
    {
        if (face.imageAnimal is { } image)
        {
            var sprite = Data.AnimalDataStorage.AnimalDataDict.TryGetValue(grade, out var row)
                ? World.Current.Resources.LoadSprite("Sprites/" + row.Prefab)
                : null;
            CommonLogic.EnableSprite(image, sprite, useNativeSize: true, PictureScale);
            image.Enabled = sprite is not null;
        }
        if (face.textGrade is not null) face.textGrade.Value = grade.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
