/*
 * Builds two popups for the mysterious event and registers each under its path. The arrival popup
 * leaves an empty stand that its component receives as a parent node, while the store popup hands
 * over its advert button's image, two sprites for that button and a small counter label. In both,
 * the component is created before the buttons that call it and its fields are filled once the
 * nodes exist.
 */
using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Popups;
using Menagerie.Game.UI;
using static Menagerie.Content.Popups.PopupKit;

namespace Menagerie.Content.Popups;

/// <summary>The mysterious event's popups: the visitor's arrival, and advert boxes for the event board.</summary>
public static class MysteriousAnimalEventPopups
{
    public static void Register(Templates templates)
    {
        templates.Add(PathOf(UIPopupType.MysteriousAnimalEvent), Arrival);
        templates.Add(PathOf(UIPopupType.MysteriousAnimalEventStore), Store);
    }

    static Node Arrival()
    {
        var popup = new UIMysteriousAnimalEventPopup();
        var night = Ui.Image("Night", "UI/inset", Ui.At(0, 110, 420, 330), Color.Hex("#2B3566"), ImageType.Sliced);
        var moon = Ui.Image("Moon", "Icons/glow", Ui.At(0, 110, 360, 360), Color.Hex("#FFF3C4").WithAlpha(0.6f));
        // The stand is empty here and becomes popup.parent. It follows the night and the moon in
        // the child list, so what is put in it draws over them.
        var stand = Ui.Box("Model", Ui.At(0, 110, 300, 300));
        var message = Localized("message.animalevent", 30, Ui.At(0, -120, 540, 110), Palette.Ink);
        // Wrapping lets the message use the 110 height as several lines instead of one shrunken
        // line.
        Fit(message).Wrap = true;
        var (okay, _) = Button("Button Okay", "UI/button_green", Ui.At(0, -245, 330, 104), popup.OnClickOkayButton, "ui.button.ok", size: 40);
        var (panel, _) = Panel(720, "ui.popuptitle.animalevent", close: popup.OnClickCancelButton, children: [night, moon, stand, message, okay]);
        popup.parent = stand;
        return Popup(UIPopupType.MysteriousAnimalEvent, popup, panel);
    }

    static Node Store()
    {
        // The button is built blue, the same sprite as the enabled state; the component holds both
        // sprites and the image so that it can change the look.
        var popup = new UIMysteriousAnimalEventStorePopup
        {
            spriteEnableADButton = Ui.Sprite("UI/button_blue"),
            spriteDisableADButton = Ui.Sprite("UI/button_grey"),
        };
        var box = Ui.Image("Box", "Event/box_1", Ui.At(0, 90, 170, 170));
        var message = Localized("message.animaleventstore", 30, Ui.At(0, -40, 520, 90), Palette.Ink);
        Fit(message).Wrap = true;
        var left = Ui.Label("Text Left", "", 28, Ui.Stretch(4, 2, 4, 2), Color.White, Palette.Ink);
        // The pill is centred at 150, 40 on a 330 by 104 button, so it juts out past the top right
        // corner by 17 sideways and 12 upwards.
        var count = Ui.Box("Videos Left", Ui.At(150, 40, 64, 48), Ui.Image("Pill", "UI/toast_pill", Ui.Stretch(), type: ImageType.Sliced), left);
        var (advert, _) = Button("Button AD", "UI/button_blue", Ui.At(0, -190, 330, 104), popup.OnClickADButton, "ui.button.watch", "Icons/advert", 40);
        // As a child of the button the counter moves and hides with it.
        advert.AddChild(count);
        var (panel, _) = Panel(600, "ui.popuptitle.animaleventstore", close: popup.OnClickCancelButton, children: [Rays(0, 90, 320), box, message, advert]);
        popup.imageADButton = advert.Get<Image>();
        // The field's name speaks of a cooldown, but the label it gets is the one in the Videos
        // Left pill.
        popup.textADCooltime = Fit(left);
        return Popup(UIPopupType.MysteriousAnimalEventStore, popup, panel);
    }
}
