/*
 * Builds the three buy buttons and the locked slots that can stand in for the outer two. Buy makes
 * one button and a PurchaseButtonFace with references to its parts; BuyButtons calls it three
 * times and writes the faces and slots into the controller it is given. The controller is not
 * attached here: the caller adds it to the returned node, once its fields are set.
 */
using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Board;

namespace Menagerie.Content.Screens.Main;

/// <summary>
/// The bottom bar: the collection on the left, the three buy buttons with the middle one largest, and the
/// upgrades on the right.
/// </summary>
public static class BuyBar
{
    /// <summary>
    /// The collection and upgrades buttons use this height too, so the whole bar moves together.
    /// </summary>
    public const float Y = 1252;

    public static Node BuyButtons(UIMainPurchaseAnimalButtonController controller, Action onLeft, Action onCenter, Action onRight)
    {
        // With x as the middle, the left button spans 132 to 264, the centre 272 to 478 and the
        // right 486 to 618, leaving gaps of 8. A wider button needs new positions.
        var (left, leftFace) = Buy("Button Left Purchase Animal", "UI/button_cream", 198, 132, 122, 0.62f, onLeft);
        var (center, centerFace) = Buy("[tObject1]Buttton Purchase Random", "UI/button_green", 375, 206, 150, 0.9f, onCenter);
        var (right, rightFace) = Buy("Button Right Purchase Animal", "UI/button_cream", 552, 132, 122, 0.62f, onRight);
        // Each slot shares its button's x, so it fills the same spot. The centre button has none.
        var leftEmpty = Placeholder("Disable Left Button", 198);
        var rightEmpty = Placeholder("Disable Right Button", 552);
        controller.left = leftFace;
        controller.center = centerFace;
        controller.right = rightFace;
        controller.objectDisableLeftButton = leftEmpty;
        controller.objectDisableRightButton = rightEmpty;
        // The slots come first and the centre button last, so it is drawn over its neighbours.
        return Ui.Fill("Purchase Buttons", leftEmpty, rightEmpty, left, right, center);
    }

    /// <summary>One buy button: the animal, its grade on the badge, and its price row under it.</summary>
    static (Node Node, PurchaseButtonFace Face) Buy(string name, string sprite, float x, float width, float height, float scale, Action clicked)
    {
        // Larger buttons get slightly larger prices: 28.48 at scale 0.62 and 29.6 at 0.9.
        float priceSize = 26 + 4 * scale;
        var picture = Ui.Image("Image Animal", null, Ui.At(0, 0, 112, 112));
        // The controller sizes the picture from the portrait; the holder scales it to this button.
        var pictureHolder = Ui.Box("Picture", Ui.At(0, height * 0.16f, 10, 10), picture);
        // A picture 112 wide shows at about 69 on the outer buttons and 101 on the centre one,
        // whatever size the controller then sets inside.
        pictureHolder.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        var gradeText = MainWidgets.Number("Text Grade", 24, Ui.Stretch(0, 2, 0, 0));
        var grade = Ui.Image("Grade", "Board/grade_badge", Ui.At(14, -12, 40, 40, 0, 1));
        grade.AddChild(gradeText);

        // All three marks are built and handed over in the face, so one button can show a price in
        // coins, an advert or gems.
        var coin = Ui.Image("Coin", "Icons/coin", Ui.At(0, 0, 34, 34));
        var advert = Ui.Image("Advert", "Icons/advert", Ui.At(0, 0, 40, 34));
        var gem = Ui.Image("Gem", "Icons/gem", Ui.At(0, 0, 34, 34));
        var price = MainWidgets.Number("Text Price", priceSize, Ui.At(0, 0, width - 56, 38));
        var priceText = price.Get<Text>()!;
        // A long price stays on one line. Its box is 36 narrower than the row (76 of 112 on an
        // outer button), which leaves room for the mark.
        priceText.Wrap = false;
        var row = Ui.Box("Price", Ui.At(0, 12, width - 20, 38, 0.5f, 0), coin, advert, gem, price);

        var (node, button) = MainWidgets.Pressable(name, sprite, Lobby.At(x, Y, width, height), clicked, ImageType.Sliced, pictureHolder, grade, row);
        var face = new PurchaseButtonFace
        {
            button = button,
            imageAnimal = picture.Get<Image>(),
            textGrade = gradeText.Get<Text>(),
            imageCoin = coin.Get<Image>(),
            imageAd = advert.Get<Image>(),
            imageCash = gem.Get<Image>(),
            textPrice = priceText,
            priceRow = row,
        };
        return (node, face);
    }

    /// <summary>
    /// A dimmed lock on an inset, slightly smaller than the outer buttons. It starts inactive, so
    /// the button shows until the controller swaps them.
    /// </summary>
    static Node Placeholder(string name, float x)
    {
        var slot = Ui.Image(name, "UI/inset", Lobby.At(x, Y, 124, 112), type: ImageType.Sliced);
        slot.AddChild(Ui.Image("Lock", "Icons/lock", Ui.At(0, 0, 50, 50), Color.White.WithAlpha(0.55f)));
        slot.SetActive(false);
        return slot;
    }
}
