/*
 * Builds the daily, offline, free gem and free booster popups on one shared layout, GiftPanel, and
 * lets the login event register itself. Each builder creates its popup component, binds the
 * buttons, and gets back from GiftPanel the panel, the closing cross and the large text under the
 * gift. It then stores in the popup whichever of these change at run time and wraps the panel with
 * PopupKit's Popup.
 */
using Menagerie.Content.Widgets;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Popups;
using Menagerie.Game.UI;
using static Menagerie.Content.Popups.PopupKit;

namespace Menagerie.Content.Popups;

/// <summary>
/// The timed gifts: the daily gems and the offline coins, each on turning rays with the offer to double them,
/// the free gems of the top bar and the free booster.
/// </summary>
public static class TimedRewardPopups
{
    /// <summary>
    /// Heights measured from the panel's middle. The stage, 230 high, ends at -75, the amount fills
    /// about -74 to -146 and the buttons start at -173, so moving one value means checking its
    /// neighbours.
    /// </summary>
    const float StageY = 40, AmountY = -110, ButtonsY = -225;

    public static void Register(Templates templates)
    {
        templates.Add(PathOf(UIPopupType.DailyReward), DailyReward);
        templates.Add(PathOf(UIPopupType.OfflineReward), OfflineReward);
        templates.Add(PathOf(UIPopupType.FreeGem), FreeGem);
        templates.Add(PathOf(UIPopupType.FreeBooster), FreeBooster);
        LoginEventPopup.Register(templates);
    }

    static Node DailyReward()
    {
        var popup = new UIDailyRewardPopup();
        // Collecting is bound to the cancel handler, the same one as the cross, so both take the
        // same path in the popup.
        var (collect, _) = Button("Button Collect", "UI/button_cream", Ui.At(0, 0, 250, 100), popup.OnClickCancelButton, "ui.button.collect", size: 34);
        var (panel, close) = GiftPanel("ui.popuptitle.dailyreward", "message.dailyreward", "Icons/gem_pile", Palette.Gem, popup.OnClickCancelButton,
            out var amount, collect, DoubleButton(popup.OnClickAdButton));
        popup.textMessage = amount;
        // Both ways out without the advert go into the list here, because collect and the cross do
        // the same thing.
        popup.objectListCancelButton = [close, collect];
        return Popup(UIPopupType.DailyReward, popup, panel);
    }

    static Node OfflineReward()
    {
        var popup = new UIOfflineRewardPopup();
        // Here collect has a handler of its own, OnClickOkayButton, separate from the cross, and
        // so it stays out of the cancel list below.
        var (collect, _) = Button("Button Okay", "UI/button_green", Ui.At(0, 0, 250, 100), popup.OnClickOkayButton, "ui.button.collect", size: 34);
        var (panel, close) = GiftPanel("ui.popuptitle.offlinereward", "message.offlinereward", "Icons/coin_pile", Palette.Coin, popup.OnClickCancelButton,
            out var amount, collect, DoubleButton(popup.OnClickAdButton));
        popup.textMessage = amount;
        popup.objectListCancelButton = [close];
        return Popup(UIPopupType.OfflineReward, popup, panel);
    }

    static Node FreeGem()
    {
        var popup = new UIFreeGemPopup();
        var (advert, _) = Button("Button AD", "UI/button_blue", Ui.At(0, 0, 330, 104), popup.OnClickAdButton, "ui.button.get", "Icons/advert", 40);
        // The cross is discarded, so the popup gets no reference to it from here and it is visible
        // from the start.
        var (panel, _) = GiftPanel("ui.popuptitle.freegem", "message.freegem", "Icons/gem_pile", Palette.Gem, popup.OnClickCancelButton,
            out var amount, advert);
        popup.textMessage = amount;
        return Popup(UIPopupType.FreeGem, popup, panel);
    }

    static Node FreeBooster()
    {
        var popup = new UIFreeBoosterPopup();
        var (advert, _) = Button("Button AD", "UI/button_blue", Ui.At(0, 0, 330, 104), popup.OnClickAdButton, "ui.button.get", "Icons/advert", 40);
        var (plain, _) = Button("Button Okay", "UI/button_green", Ui.At(0, 0, 330, 104), popup.OnClickOkayButton, "ui.button.free", size: 40);
        // The advert and the plain button are both put in the row. The popup gets each node and
        // can hide one, and the row then centres the other.
        var (panel, _) = GiftPanel("ui.popuptitle.freebooster", "message.freebooster", "Icons/booster_time_gold", Palette.Coin, popup.OnClickCancelButton,
            out var name, advert, plain);
        name.Value = "";
        // The large text shows the booster's name instead of an amount. The component gives it the
        // same key-driven filling as a label made by Localized.
        name.Node.Add(new TextLocalizationComponent { m_keys = ["booster.name.goldpersec"] });
        // The advert button also has a child named "Icon". The gift is an earlier and shallower
        // child of the panel, so a search from the top in child order meets it first; keep it
        // ahead of the button row.
        popup.icon = panel.FindDeep("Icon")?.Get<Image>();
        popup.objectADButton = advert;
        popup.objectButton = plain;
        return Popup(UIPopupType.FreeBooster, popup, panel);
    }

    /// <summary>
    /// A gift's panel: its line of welcome under the ribbon, the gift on rays in an inset, the amount below in
    /// the gift's colour and a row of buttons; the closing cross is handed back so that it can wait.
    /// </summary>
    static (Node Panel, Node Close) GiftPanel(string titleKey, string messageKey, string icon, Engine.Graphics.Color amountColour, Action close,
        out Text amount, params Node[] buttons)
    {
        var message = Localized(messageKey, 30, Ui.At(0, 205, 560, 80), Palette.Ink);
        Fit(message).Wrap = true;
        // The name "Icon" is looked up by the free booster popup, so renaming this node would
        // leave that popup's icon null.
        var gift = Ui.Image("Icon", icon, Ui.At(0, StageY, 190, 190));
        gift.Add(new Pulse { Swell = 0.04f, Period = 1.8f });
        var amountLabel = Ui.Label("Text Amount", "", 52, Ui.At(0, AmountY, 540, 72), amountColour, Palette.Ink);
        var (panel, _) = Panel(700, titleKey, close: close, children:
        [
            message,
            Inset("Stage", Ui.At(0, StageY, 360, 230)),
            Rays(0, StageY, 380),
            gift,
            amountLabel,
            Row("Buttons", Ui.At(0, ButtonsY, 600, 104), 24, buttons),
        ]);
        amount = Fit(amountLabel);
        // Panel does not return its cross, so it is found by the name CloseButton gives it. It
        // exists because a close action is passed in above.
        return (panel, panel.FindDeep("Button Close")!);
    }

    /// <summary>
    /// Only the node is returned, since the label has its string key and the popups need no hold on
    /// it.
    /// </summary>
    static Node DoubleButton(Action clicked) =>
        Button("Button AD", "UI/button_blue", Ui.At(0, 0, 300, 100), clicked, "ui.button.double", "Icons/advert", 34).Node;
}
