using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Board;

/// <summary>The parts of one buy button: its picture, grade, currency icons, price and the row they sit in.</summary>
public sealed class PurchaseButtonFace
{
    public Button? button { get; set; }
    public Image? imageAnimal { get; set; }
    public Text? textGrade { get; set; }
    public Image? imageCoin { get; set; }
    public Image? imageAd { get; set; }
    public Image? imageCash { get; set; }
    public Text? textPrice { get; set; }
    /// <summary>The price row: the shown currency icon and the price, centred together; laid out again when they change.</summary>
    public Node? priceRow { get; set; }
    public float iconGap { get; set; } = 4;

    public void Show(Node? node, bool shown)
    {
        if (node is not null && node.ActiveSelf != shown) node.SetActive(shown);
    }

    public void RebuildPriceRow()
    {
        if (priceRow?.Rect is not { } row) return;
        var icon = new[] { imageCoin, imageAd, imageCash }.FirstOrDefault(i => i is not null && i.Node.ActiveSelf)?.Rect;
        var price = textPrice is { Node.ActiveSelf: true } ? textPrice : null;
        float iconWidth = icon?.SizeDelta.X ?? 0;
        float room = row.SizeDelta.X - iconWidth - iconGap;
        float textWidth = price is null ? 0 : MathF.Min(room, (price.PreferredSize?.X ?? room) + 2);
        float total = iconWidth + (price is null || icon is null ? 0 : iconGap) + textWidth;
        float x = -total / 2;
        if (icon is not null)
        {
            icon.AnchoredPosition = new Vector2(x + iconWidth / 2, icon.AnchoredPosition.Y);
            x += iconWidth + iconGap;
        }
        if (price?.Rect is { } text)
        {
            text.AnchoredPosition = new Vector2(x + textWidth / 2, text.AnchoredPosition.Y);
            text.SizeDelta = new Vector2(textWidth, text.SizeDelta.Y);
        }
    }
}
