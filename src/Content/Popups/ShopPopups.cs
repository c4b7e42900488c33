/*
 * Builds the gem shop and the fairy pass, and has the album and the upgrades register themselves
 * through their own classes. Each builder creates its popup component first, binds the buttons to
 * it, assembles the panel and ends in PopupKit's Popup. The fairy pass makes its cards in a loop,
 * and each card writes the widgets that change with the fairy's state into the slot the popup
 * keeps for her.
 */
using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Popups;
using Menagerie.Game.UI;
using static Menagerie.Content.Popups.PopupKit;

namespace Menagerie.Content.Popups;

/// <summary>
/// The popups the main screen's menu buttons open: the album, the upgrades, the gem shop with its advert
/// offer, and the fairy pass with a card for each of the three fairies.
/// </summary>
public static class ShopPopups
{
    /// <summary>What each fairy multiplies, by fairy number.</summary>
    static readonly string[] FairyEffects = ["Icons/upgrade_tap_gold", "Icons/upgrade_coins_per_second", "Icons/upgrade_offline"];
    /// <summary>
    /// Cards are 224 high and 240 apart, which leaves 16 between them: their centres fall at 232,
    /// -8 and -248. The action position is shared by the three controls that take turns on a card's
    /// right side.
    /// </summary>
    const float FairyCardHeight = 224, FairyCardStep = 240, FairyTop = 232, FairyActionX = 195;

    public static void Register(Templates templates)
    {
        AnimalListPopup.Register(templates);
        PassivePopup.Register(templates);
        templates.Add(PathOf(UIPopupType.Shop), Shop);
        templates.Add(PathOf(UIPopupType.FairyPass), FairyPass);
    }

    /// <summary>
    /// Children are drawn in list order, so the inset comes first, then the rays, then the gems and
    /// the amount over them.
    /// </summary>
    static Node Shop()
    {
        var popup = new UIShopPopup();
        var gems = Ui.Image("Gem Pile", "Icons/gem_pile", Ui.At(0, 95, 230, 230));
        gems.Add(new Pulse { Swell = 0.04f, Period = 1.8f });
        // The number is read from AdvertGems when the tree is built, so the label follows that
        // constant without a second edit here. The invariant culture keeps its format independent
        // of the device's settings.
        var amount = Ui.Label("Text Amount", "+" + UIShopPopup.AdvertGems.ToString(System.Globalization.CultureInfo.InvariantCulture), 52,
            Ui.At(110, 10, 160, 70), Palette.Gem, Palette.Ink);
        var offer = Ui.Label("Text Offer", "", 34, Ui.At(0, -110, 540, 60));
        var (advert, _) = Button("Button AD", "UI/button_blue", Ui.At(0, -215, 340, 104), popup.OnClickPurchaseAdProduction, "ui.button.watch", "Icons/advert", 40);
        var (panel, _) = Panel(640, "ui.popuptitle.shop", close: popup.OnClickCancelButton, children:
        [
            Inset("Stage", Ui.At(0, 95, 400, 270)),
            Rays(0, 95, 400),
            gems,
            amount,
            offer,
            advert,
        ]);
        popup.textOffer = Fit(offer);
        return Popup(UIPopupType.Shop, popup, panel);
    }

    static Node FairyPass()
    {
        var popup = new UIFairyPassPopup();
        // The message may wrap as well as shrink, since its box is wide but only 96 high.
        var message = Localized("message.fairypass", 30, Ui.Stretch(24, 8, 24, 8));
        Fit(message).Wrap = true;
        var children = new List<Node> { Inset("Message", Ui.At(0, 400, 610, 96), message) };
        // Fairy numbers start at 1 while slots and effect icons are indexed from 0, hence id - 1.
        // A larger FairyCount also needs another entry in FairyEffects, or building the card
        // throws, and more height in the panel.
        for (int id = 1; id <= UIFairyPassPopup.FairyCount; id++)
            children.Add(FairyCard(popup, id, popup.fairies[id - 1]));
        var (okay, _) = Button("Button Okay", "UI/button_green", Ui.At(0, -462, 260, 96), popup.OnClickOkayButton, "ui.button.okay", size: 38);
        children.Add(okay);
        // The popup receives the whole button node, not just its label, so it can act on the
        // button as an object.
        popup.objectOkayButton = okay;
        var (panel, _) = Panel(1110, "ui.popuptitle.fairypass", width: 680, y: -10, close: popup.OnClickCancelButton, children: [.. children]);
        return Popup(UIPopupType.FairyPass, popup, panel);
    }

    /// <summary>A fairy's card: her picture and name, what she multiplies, her gems, and claim, visit or the level she waits for.</summary>
    static Node FairyCard(UIFairyPassPopup popup, int id, UIFairyPassPopup.FairySlot slot)
    {
        string n = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var stage = Ui.Image("Stage", "UI/inset", Ui.At(-212, 0, 160, 160), type: ImageType.Sliced);
        var picture = Ui.Image("Image Fairy", null, Ui.At(-212, 4, 140, 140));
        picture.Get<Image>()!.Sprite = Ui.Sprite("Fairy_" + n);
        // The phase grows with the number (0.3, 0.6, 0.9), so the three pictures do not swell in
        // step.
        picture.Add(new Pulse { Swell = 0.03f, Period = 2f, Phase = id * 0.3f });
        var name = Localized("fairy.name." + n, 32, Ui.At(-10, 62, 230, 44), align: TextAnchor.MiddleLeft);
        Fit(name);

        var value = Ui.Label("Text Value", "", 34, Ui.Stretch(52, 0, 0, 0), align: TextAnchor.MiddleLeft);
        var effect = Ui.Box("Effect", Ui.At(-10, 8, 230, 50), Ui.Image("Icon", FairyEffects[id - 1], Ui.At(4, 0, 44, 44, 0, 0.5f)), value);
        var cashText = Ui.Label("Text Cash", "", 30, Ui.Stretch(50, 0, 0, 0), align: TextAnchor.MiddleLeft);
        var cash = Ui.Box("Reward", Ui.At(-10, -48, 230, 46), Ui.Image("Gem", "Icons/gem", Ui.At(4, 0, 42, 42, 0, 0.5f)), cashText);

        // The claim button, the view button and the level lock have the same place and size, so
        // the popup has to leave just one of them active. The lambdas capture this method's own id
        // parameter, so each card reports its own fairy.
        var (get, _) = Button("Button Get", "UI/button_green", Ui.At(FairyActionX, 0, 180, 84), () => popup.OnClickGetButton(id), "ui.button.claim", size: 32);
        var (view, _) = Button("Button View", "UI/button_green", Ui.At(FairyActionX, 0, 180, 84), () => popup.OnClickViewButton(id), "ui.button.view", size: 32);
        var lockText = Ui.Label("Text Level Lock", "", 30, Ui.Stretch(70, 12, 16, 8), Color.White, Palette.Ink);
        // The lock is a plain image without a Button, so tapping it triggers no handler.
        var levelLock = Ui.Image("Level Lock", "UI/button_grey", Ui.At(FairyActionX, 0, 180, 84), type: ImageType.Sliced);
        levelLock.AddChild(Ui.Image("Lock", "Icons/lock", Ui.At(40, 4, 44, 44, 0, 0.5f)));
        levelLock.AddChild(lockText);

        var card = Ui.Image("Fairy " + n, "UI/reward_tile", Ui.At(0, FairyTop - (id - 1) * FairyCardStep, 610, FairyCardHeight), type: ImageType.Sliced);
        foreach (var child in new[] { stage, picture, name, effect, cash, get, view, levelLock }) card.AddChild(child);
        // The slot is the popup's only route to this card's parts. Whatever is added to the card
        // and depends on the fairy's state has to be stored here too.
        slot.objectViewButton = view;
        slot.objectGetButton = get;
        slot.objectLevelLockButton = levelLock;
        slot.textLevelLock = Fit(lockText);
        slot.textValue = Fit(value);
        slot.objectCash = cash;
        slot.textCash = Fit(cashText);
        return card;
    }
}
