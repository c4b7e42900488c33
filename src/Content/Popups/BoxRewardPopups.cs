/*
 * Builds the node trees of two popups and joins them to the components that run them. Register
 * puts one builder under each popup's path. A builder creates its component first, since the
 * buttons take handlers from it, then lays out the nodes, and finally stores in the component's
 * fields the nodes it has to change later. Labels start empty and pictures start without a sprite,
 * so nothing about a particular prize is decided here.
 */
using Menagerie.Content.Widgets;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Popups;
using Menagerie.Game.UI;
using static Menagerie.Content.Popups.PopupKit;

namespace Menagerie.Content.Popups;

/// <summary>
/// The popups of the board's boxes: an advert box's coins or animal on turning rays, taken with an advert;
/// and a select box's two animals, each a button of its own.
/// </summary>
public static class BoxRewardPopups
{
    public static void Register(Templates templates)
    {
        templates.Add(PathOf(UIPopupType.Reward), Reward);
        templates.Add(PathOf(UIPopupType.SelectAnimal), SelectAnimal);
    }

    static Node Reward()
    {
        var popup = new UIRewardPopup { spriteGold = Ui.Sprite("Icons/coin_pile") };
        var icon = Ui.Image("Icon", null, Ui.At(0, 70, 200, 200));
        var message = Ui.Label("Text Message", "", 44, Ui.At(0, -95, 540, 70), outline: Palette.Ink, color: Palette.Coin);
        // Both buttons share one place and start active, so the popup component has to leave just
        // one showing through objectADButton and objectButton.
        var (advert, _) = Button("Button AD", "UI/button_blue", Ui.At(0, -205, 330, 104), popup.OnClickAdButton, "ui.button.get", "Icons/advert", 40);
        var (plain, _) = Button("Button Okay", "UI/button_green", Ui.At(0, -205, 330, 104), popup.OnClickOkayButton, "ui.button.get", size: 40);
        // The null title leaves the panel's heading without fixed words; the returned label
        // becomes textTitle, which the component fills.
        var (panel, title) = Panel(620, null, close: popup.OnClickCancelButton, children:
        [
            Inset("Stage", Ui.At(0, 70, 380, 270)),
            Rays(0, 70, 380),
            icon,
            message,
            advert,
            plain,
        ]);
        popup.textTitle = title;
        popup.icon = icon.Get<Image>();
        popup.textMessage = Fit(message);
        popup.objectADButton = advert;
        popup.objectButton = plain;
        return Popup(UIPopupType.Reward, popup, panel);
    }

    static Node SelectAnimal()
    {
        var popup = new UISelectAnimalPopup();
        // The panel's own heading is fixed here, so this separate label under it is the one handed
        // over as textTitle.
        var title = Ui.Label("Text Title", "", 36, Ui.At(0, 195, 560, 60));
        // The choices are numbered from one: the left passes 1 and the right passes 2, matching
        // the first and second fields below.
        var (first, firstImage, firstGlow) = Choice("Button First Animal", -140, () => popup.OnClickAnimal(1));
        var (second, secondImage, secondGlow) = Choice("Button Second Animal", 140, () => popup.OnClickAnimal(2));
        var (panel, _) = Panel(600, "ui.popuptitle.selectanimal", children: [title, first, second]);
        popup.textTitle = Fit(title);
        popup.imageFirstAnimal = firstImage;
        popup.imageSecondAnimal = secondImage;
        popup.objectFirstAnimalEffect = firstGlow;
        popup.objectSecondAnimalEffect = secondGlow;
        return Popup(UIPopupType.SelectAnimal, popup, panel);
    }

    /// <summary>One of the two animals: its picture in an inset that glows when chosen, and a button to choose it.</summary>
    static (Node Node, Image Picture, Node Glow) Choice(string name, float x, Action clicked)
    {
        var glow = Ui.Image("Effect", "Board/slot_glow", Ui.At(0, 40, 250, 250));
        glow.SetActive(false);
        var picture = Ui.Image("Image Animal", null, Ui.At(0, 40, 160, 160));
        // The choice at x -140 gets phase 0 and the one at 140 gets 0.5, so the two pictures do
        // not swell in step.
        picture.Add(new Pulse { Swell = 0.035f, Period = 1.5f, Phase = x > 0 ? 0.5f : 0 });
        var (choose, _) = Button("Button Choose", "UI/button_green", Ui.At(0, -150, 220, 90), clicked, "ui.button.choose", size: 34);
        var stage = Ui.Image("Stage", "UI/inset", Ui.At(0, 40, 210, 210), type: ImageType.Sliced);
        // The inset must take hits for the button added to it to be clicked. It runs the same
        // handler as the green button, so either way the same number is sent.
        stage.Get<Image>()!.RaycastTarget = true;
        stage.Add(new Button()).Clicked += clicked;
        // Order sets the drawing: the 250 glow lies behind the 210 inset, so a rim of 20 shows on
        // each side once it is active.
        var node = Ui.Box(name, Ui.At(x, -20, 260, 420), glow, stage, picture, choose);
        return (node, picture.Get<Image>()!, glow);
    }
}
