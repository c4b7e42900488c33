/*
 * Builds the popups for a new animal and a new fairy, and the row of reward tiles that the
 * level-up popup uses too. Each builder stacks alternative nodes in one place, such as the advert
 * and okay buttons, and hands them to the popup component, which decides what is visible. The
 * closing cross and the reward tiles start hidden, so the component has to activate them.
 */
using Menagerie.Content.Widgets;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Popups;
using Menagerie.Game.UI;
using static Menagerie.Content.Popups.PopupKit;

namespace Menagerie.Content.Popups;

/// <summary>
/// The popups that greet a new arrival on turning rays: an animal with its reward tiles, or a fairy with her
/// gems; an advert offers more, and the closing cross shows a little later.
/// </summary>
public static class NewArrivalPopups
{
    /// <summary>
    /// Every bottom button in both popups uses this height, which is why the alternatives cover one
    /// another exactly.
    /// </summary>
    const float ButtonY = -300;

    public static void Register(Templates templates)
    {
        templates.Add(PathOf(UIPopupType.OpenNewAnimal), NewAnimal);
        templates.Add(PathOf(UIPopupType.NewFairy), NewFairy);
    }

    static Node NewAnimal()
    {
        var popup = new UIOpenNewAnimalPopup { spriteCoin = Ui.Sprite("Icons/coin"), spriteCash = Ui.Sprite("Icons/gem") };
        var icon = Ui.Image("Image Icon", null, Ui.At(0, 150, 320, 320));
        icon.Add(new Pulse { Swell = 0.03f, Period = 1.6f });
        var name = Ui.Label("Text Name", "", 46, Ui.At(0, -60, 540, 64), color: Palette.Ink);
        // Takes the default two tiles. The three lists run in parallel, so index 0 in each refers
        // to the same tile.
        var (tiles, rows, icons, texts) = RewardTiles(-150);
        // Three buttons overlap here and start active. The two advert buttons look alike but call
        // different handlers: OnClickOkayButton for this one and OnClickAdCashButton for the next.
        // The green okay button calls OnClickCancelButton.
        var (gold, _) = Button("Button AD", "UI/button_blue", Ui.At(0, ButtonY, 340, 104), popup.OnClickOkayButton, "ui.button.double", "Icons/advert", 38);
        var (gems, _) = Button("Button AD Cash", "UI/button_blue", Ui.At(0, ButtonY, 340, 104), popup.OnClickAdCashButton, "ui.button.double", "Icons/advert", 38);
        var (okay, _) = Button("Button Okay", "UI/button_green", Ui.At(0, ButtonY, 340, 104), popup.OnClickCancelButton, "ui.button.okay", size: 40);
        // Children draw in this order, so the rays turn over the inset and behind the animal.
        var (panel, _) = Panel(800, "ui.popuptitle.newanimal", close: popup.OnClickCancelButton, children:
        [
            Inset("Stage", Ui.At(0, 150, 420, 330)),
            Rays(0, 150, 460),
            icon,
            name,
            tiles,
            gold,
            gems,
            okay,
        ]);
        popup.imageIcon = icon.Get<Image>();
        popup.textName = Fit(name);
        popup.objectRewardList = rows;
        popup.rewardIconList = icons;
        popup.rewardTextList = texts;
        popup.objectAdButton = gold;
        popup.objectAdCashButton = gems;
        popup.objectOkayButton = okay;
        popup.objectCancelButton = Cancel(panel);
        return Popup(UIPopupType.OpenNewAnimal, popup, panel);
    }

    static Node NewFairy()
    {
        var popup = new UINewFairyPopup();
        var fairies = new List<Node>();
        // The three pictures lie on top of one another and start active, so the component must
        // hide those not wanted. Ids start at 1 and the list at 0: Fairy_2 is at index 1. The id
        // also forms the sprite name, so a new fairy needs a sprite that follows the pattern.
        for (int id = 1; id <= 3; id++)
        {
            var picture = Ui.Image("Image Fairy " + id, "Fairy_" + id, Ui.At(0, 150, 320, 320));
            picture.Add(new Pulse { Swell = 0.04f, Period = 1.4f });
            fairies.Add(picture);
        }
        var name = Ui.Label("Text Name", "", 46, Ui.At(0, -60, 540, 64), color: Palette.Ink);
        // A single fixed tile serves here instead of RewardTiles, since the fairy's gift is shown
        // as gems and just the amount changes.
        var reward = Ui.Image("Reward", "UI/reward_tile", Ui.At(0, -150, 240, 84), type: ImageType.Sliced);
        reward.AddChild(Ui.Image("Gem", "Icons/gem", Ui.At(46, 0, 64, 64, 0, 0.5f)));
        var amount = Ui.Label("Text Reward", "", 38, Ui.Stretch(90, 6, 16, 6), color: Palette.Ink);
        reward.AddChild(amount);
        var (gems, _) = Button("Button AD Cash", "UI/button_blue", Ui.At(0, ButtonY, 340, 104), popup.OnClickAdCashButton, "ui.button.double", "Icons/advert", 38);
        var (okay, _) = Button("Button Okay", "UI/button_green", Ui.At(0, ButtonY, 340, 104), popup.OnClickCancelButton, "ui.button.okay", size: 40);
        var (panel, _) = Panel(800, "ui.popuptitle.newfairy", close: popup.OnClickCancelButton, children:
        [
            Inset("Stage", Ui.At(0, 150, 420, 330)),
            Rays(0, 150, 460),
            .. fairies,
            name,
            reward,
            gems,
            okay,
        ]);
        popup.objectFairyList = fairies;
        popup.textName = Fit(name);
        popup.textReward = Fit(amount);
        popup.objectAdCashButton = gems;
        popup.objectOkayButton = okay;
        popup.objectCancelButton = Cancel(panel);
        return Popup(UIPopupType.NewFairy, popup, panel);
    }

    /// <summary>The closing cross, hidden until the popup lets the player decline.</summary>
    static Node Cancel(Node panel)
    {
        // Needs a panel built with a close handler, whose cross is a direct child called Button
        // Close. Call it after Panel returns.
        var cross = panel.Child("Button Close")!;
        cross.SetActive(false);
        return cross;
    }

    /// <summary>A centred row of reward tiles, each an icon and an amount; hidden tiles leave no gap.</summary>
    public static (Node Row, List<Node> Tiles, List<Image> Icons, List<Text> Texts) RewardTiles(float y, int count = 2)
    {
        var tiles = new List<Node>();
        var icons = new List<Image>();
        var texts = new List<Text>();
        // Two tiles of 250 with a gap of 20 take 520 of the row's 580. A count of 3 would need 790
        // and overrun it, so a larger count calls for narrower tiles or a wider row.
        for (int i = 0; i < count; i++)
        {
            var icon = Ui.Image("Icon", null, Ui.At(16, 0, 64, 64, 0, 0.5f));
            var text = Ui.Label("Text", "", 36, Ui.Stretch(90, 6, 16, 6), color: Palette.Ink);
            var tile = Ui.Image("Reward " + i, "UI/reward_tile", Ui.At(0, 0, 250, 84), type: ImageType.Sliced);
            tile.AddChild(icon);
            tile.AddChild(text);
            // Tiles start hidden, so a caller that fills an icon and a text must also activate the
            // tile at that index.
            tile.SetActive(false);
            tiles.Add(tile);
            icons.Add(icon.Get<Image>()!);
            texts.Add(Fit(text));
        }
        // The row gets its own copy of the tile list; the returned lists serve for reaching the
        // tiles, and adding to them later does not add to the row.
        return (Row("Rewards", Ui.At(0, y, 580, 90), 20, [.. tiles]), tiles, icons, texts);
    }
}
