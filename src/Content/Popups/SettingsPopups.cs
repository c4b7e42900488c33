/*
 * Builds the node trees of five popups: settings, language, review, push and games service.
 * Register stores a builder method per popup type, and each builder follows the same path. It
 * creates the popup component first, because the buttons bind to that object's handlers, then
 * makes the widgets, gathers them with Panel and ends in Popup, which adds canvas and animator.
 * Widgets that the popup changes at run time are handed over through its fields and lists before
 * the tree is returned. The settings tree also carries two hidden overlays, made by Overlay, that
 * lie over its panel.
 */
using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Popups;
using Menagerie.Game.UI;
using static Menagerie.Content.Popups.PopupKit;

namespace Menagerie.Content.Popups;

/// <summary>
/// The settings with its games-service panel and achievements, the language list, and the small questions:
/// the review request, the notification question and the games-service invitation.
/// </summary>
public static class SettingsPopups
{
    /// <summary>The language buttons, in the order of the language popup's check marks.</summary>
    static readonly string[] LanguageCodes = ["en", "ko", "ja", "sc", "tc", "es", "br", "fr", "de", "ru", "vn", "th", "id", "it", "tr"];

    /// <summary>
    /// The builders are passed as method groups, so no tree is built here. The type given to PathOf
    /// has to match the one the builder passes to Popup, since path and root name are both formed
    /// from it: Push gives the path "UI/Popup Canvas (Push)" and the root "Popup Canvas (Push)".
    /// </summary>
    public static void Register(Templates templates)
    {
        templates.Add(PathOf(UIPopupType.Settings), Settings);
        templates.Add(PathOf(UIPopupType.Language), Language);
        templates.Add(PathOf(UIPopupType.Review), Review);
        templates.Add(PathOf(UIPopupType.Push), Push);
        templates.Add(PathOf(UIPopupType.GPGS), GamesService);
    }

    static Node Settings()
    {
        // Each switch has an on and an off sprite here, while its images are created without one,
        // so what a row shows comes from the popup and not from this tree.
        var popup = new UISettingsPopup
        {
            spriteEnableButton = Ui.Sprite("UI/switch_on"),
            spriteDisableButton = Ui.Sprite("UI/switch_off"),
            spriteEnableSound = Ui.Sprite("Icons/sound_on"),
            spriteDisableSound = Ui.Sprite("Icons/sound_off"),
            spriteEnableVibration = Ui.Sprite("Icons/vibration_on"),
            spriteDisableVibration = Ui.Sprite("Icons/vibration_off"),
            spriteEnablePush = Ui.Sprite("Icons/notification_on"),
            spriteDisablePush = Ui.Sprite("Icons/notification_off"),
            spriteGamesService = Ui.Sprite("Icons/trophy"),
            spriteAchievementDone = Ui.Sprite("Icons/check"),
            spriteAchievementLocked = Ui.Sprite("Icons/lock"),
        };
        // The rows sit 88 apart but are 96 high, so neighbours overlap by 8. Their outer edges
        // reach 136 from the middle of an inset that is 270 high, so a fourth row would need a
        // taller inset.
        var (sound, soundSwitch, soundIcon) = SwitchRow("Sound", "ui.settings.sound", 88, popup.OnClickSoundButton);
        var (vibration, vibrationSwitch, vibrationIcon) = SwitchRow("Vibration", "ui.settings.vibration", 0, popup.OnClickVibrationButton);
        var (push, pushSwitch, pushIcon) = SwitchRow("Push", "ui.settings.push", -88, popup.OnClickPushButton);
        // The five cream buttons go down in steps of 104 (110, 6, -98, -202, -306), which leaves
        // 14 between buttons 90 high. Adding one means moving the okay button and the version line
        // as well.
        var (language, _) = Button("Button Language", "UI/button_cream", Ui.At(0, 110, 556, 90), popup.OnClickLanguageButton, "ui.settings.language", "Icons/language", 32);
        var (gamesService, _) = Button("Button Game Center", "UI/button_cream", Ui.At(0, 6, 556, 90), popup.OnClickGameCenterButton, "ui.settings.achievements", "Icons/trophy", 32);
        var (terms, _) = Button("Button Terms", "UI/button_cream", Ui.At(0, -98, 556, 90), popup.OnClickTermsButton, "ui.settings.terms", size: 32);
        var (privacy, _) = Button("Button Privacy", "UI/button_cream", Ui.At(0, -202, 556, 90), popup.OnClickPrivacyButton, "ui.settings.privacy", size: 32);
        var (moreGames, _) = Button("Button More Games", "UI/button_cream", Ui.At(0, -306, 556, 90), popup.OnClickMoreGamesButton, "ui.settings.moregames", "Icons/star", 32);
        var (okay, _) = Button("Button Okay", "UI/button_green", Ui.At(0, -415, 300, 100), popup.OnClickOkayButton, "ui.button.okay");
        // The label starts empty and reaches the popup as textVersion, so the text has to be
        // written there.
        var version = Ui.Label("Text Version", "", 24, Ui.At(0, -500, 540, 40), Palette.Ink.WithAlpha(0.7f));
        var gpgs = GamesServiceView(popup);
        var achievements = AchievementsView(popup);
        var (panel, _) = Panel(1100, "ui.popuptitle.settings", y: 10, close: popup.OnClickCancelButton, children:
        [
            Inset("Switches", Ui.At(0, 305, 580, 270), sound, vibration, push),
            language, gamesService, terms, privacy, moreGames, okay, version,
        ]);
        // The panels over the settings come after the closing cross, so they cover it too.
        panel.AddChild(gpgs);
        panel.AddChild(achievements);
        // These images come out of SwitchRow, and the popup has no other link to them in this
        // builder. Swapping a pair would make one setting's state show on another's row.
        popup.imageSoundButton = soundSwitch;
        popup.imageSound = soundIcon;
        popup.imageVibrationButton = vibrationSwitch;
        popup.imageVibration = vibrationIcon;
        popup.imagePushButton = pushSwitch;
        popup.imagePush = pushIcon;
        // Button adds a child named "Icon" only when it is given an icon, as it is for this
        // button. Without that argument the lookup would quietly leave the field null.
        popup.imageGameCenterIcon = gamesService.Find("Icon")?.Get<Image>();
        popup.textVersion = Fit(version);
        popup.objectGPGSView = gpgs;
        popup.objectAchievementsView = achievements;
        return Popup(UIPopupType.Settings, popup, panel);
    }

    /// <summary>A switch's row: its icon, its name and the switch, which is the button.</summary>
    static (Node Row, Image Switch, Image Icon) SwitchRow(string name, string labelKey, float y, Action clicked)
    {
        // The icon and the switch are created with a null sprite and their images are returned to
        // the caller, which passes them on to the popup.
        var icon = Ui.Image("Icon", null, Ui.At(-226, 0, 64, 64));
        var label = Localized(labelKey, 34, Ui.At(-20, 0, 300, 70), align: TextAnchor.MiddleLeft);
        Fit(label);
        // Only the switch gets a Button, so a tap on the icon or the name does not toggle the
        // setting.
        var toggle = Clickable(Ui.Image("Button " + name, null, Ui.At(206, 0, 120, 64)), clicked);
        var row = Ui.Box(name, Ui.At(0, y, 560, 96), icon, label, toggle);
        return (row, toggle.Get<Image>()!, icon.Get<Image>()!);
    }

    /// <summary>The games service's own panel: what it is for, the way to the achievements, and its cross.</summary>
    static Node GamesServiceView(UISettingsPopup popup)
    {
        var message = Localized("message.gamesservice", 32, Ui.At(0, 0, 420, 110));
        Fit(message);
        var (open, _) = Button("Button Achievements", "UI/button_green", Ui.At(0, -130, 380, 100), popup.ShowAchievementsUI, "ui.settings.achievements", "Icons/trophy", 34);
        return Overlay("GPGS View", 500, 470, popup.OnClickGPGSViewCloseButton,
            Ui.Image("Icon", "Icons/trophy", Ui.At(0, 130, 130, 130)),
            message,
            open);
    }

    /// <summary>The achievements screen: each achievement with its check when done or its lock while not.</summary>
    static Node AchievementsView(UISettingsPopup popup)
    {
        var title = Localized("ui.popuptitle.gamesservice", 40, Ui.At(0, 300, 420, 64));
        Fit(title);
        var list = Inset("List", Ui.At(0, -30, 500, 540));
        // Rows start at 210 and drop by 105, so five of them end at -210 and just fit the list,
        // whose half height is 270 (210 + 48 = 258). A sixth would sit at -315, below the list's
        // edge.
        for (int i = 0; i < UISettingsPopup.AchievementLevels.Count; i++)
        {
            var mark = Ui.Image("Mark", "Icons/lock", Ui.At(-190, 0, 56, 56));
            var name = Ui.Label("Text Name", "", 32, Ui.At(70, 0, 300, 70), align: TextAnchor.MiddleLeft);
            var row = Ui.Box("Achievement " + (i + 1), Ui.At(0, 210 - 105 * i, 470, 96),
                Ui.Image("Back", "UI/button_cream", r => r.Stretch(), type: ImageType.Sliced),
                Ui.Image("Trophy", "Icons/trophy", Ui.At(-120, 2, 60, 60)),
                mark, name);
            list.AddChild(row);
            // Mark and name are added in the same pass, so one index in both lists means the same
            // achievement, in the order of AchievementLevels. The names are empty until the popup
            // fills them.
            popup.imageAchievementMarks.Add(mark.Get<Image>()!);
            popup.textAchievementNames.Add(Fit(name));
        }
        return Overlay("Achievements View", 560, 760, popup.OnClickAchievementsCloseButton, title, list);
    }

    /// <summary>A panel over the whole settings, which is dimmed beneath it and takes no touches meanwhile.</summary>
    static Node Overlay(string name, float width, float height, Action close, params Node[] children)
    {
        // The frame goes into the card first so that the content added later is drawn over it, and
        // the cross comes last so that no content covers it.
        var frame = Ui.Image("Frame", "UI/panel", r => r.Stretch(), type: ImageType.Sliced);
        frame.Get<Image>()!.RaycastTarget = true;
        var card = Ui.Box("Card", Ui.At(0, 0, width, height), frame);
        foreach (var child in children) card.AddChild(child);
        card.AddChild(Clickable(Ui.Image("Button Close " + name, "UI/button_close", r => r.Place(new Vector2(1, 1), new Vector2(-8, -2), new Vector2(80, 80))), close));
        // Negative insets grow the view 60 beyond its parent on each side, which lets the dimming
        // reach past the panel's own edges. The dimming is the first child and so stays beneath
        // the card.
        var view = Ui.Box(name, r => r.Stretch(-60, -60, -60, -60), Ui.Solid("Dim", Palette.Dim, blocks: true), card);
        // The view starts hidden and is part of the tree from the beginning; the popup holds the
        // node and has to activate it to show it.
        view.SetActive(false);
        return view;
    }

    /// <summary>
    /// Turns an image node into a button and returns the same node, so the call can wrap the
    /// creation. The node must already carry an Image, because that is what receives the touch;
    /// without one the first line throws.
    /// </summary>
    static Node Clickable(Node node, Action clicked)
    {
        node.Get<Image>()!.RaycastTarget = true;
        node.Add(new Button()).Clicked += clicked;
        return node;
    }

    /// <summary>The language list is wider than other popups, so every name keeps a readable size in its button.</summary>
    const float LanguagePanelWidth = 700, LanguageButtonWidth = 316;

    static Node Language()
    {
        var popup = new UILanguagePopup();
        // Handlers are matched to LanguageCodes by position alone. The list needs at least as many
        // entries as there are codes, in the same order, or a button picks the wrong language or
        // the loop runs out of range.
        var handlers = popup.LanguageHandlers;
        var list = Inset("Languages", Ui.At(0, 28, LanguagePanelWidth - 40, 720));
        // Half a button plus 4 puts the column centres at -162 and 162, which leaves a gap of 8
        // between the two columns.
        float column = LanguageButtonWidth / 2 + 4;
        for (int i = 0; i < LanguageCodes.Length; i++)
        {
            // Even indexes go left and odd ones right, and the integer division gives both the
            // same row: 2 and 3 land at y = 219. The last of the fifteen, index 14, stands alone
            // on the left at 307 - 88 * 7 = -309, still inside the inset's half height of 360.
            float x = i % 2 == 0 ? -column : column, y = 307 - 88 * (i / 2);
            var check = Ui.Image("Check", "Icons/check", Ui.At(10, 2, 44, 44, anchorX: 0));
            // The longest names take two lines rather than shrink to a whisper on one.
            var label = Localized("language." + LanguageCodes[i], 30, Ui.Stretch(56, 8, 12, 6), align: TextAnchor.MiddleLeft);
            Fit(label).LineSpacing = 0.9f;
            var button = Clickable(Ui.Image("Button " + LanguageCodes[i], "UI/button_cream", Ui.At(x, y, LanguageButtonWidth, 80), type: ImageType.Sliced), handlers[i]);
            button.AddChild(check);
            button.AddChild(label);
            list.AddChild(button);
            // Added in loop order, so a check mark's index equals its language's index in
            // LanguageCodes.
            popup.imageCheckMarks.Add(check.Get<Image>()!);
        }
        // Both buttons are placed at 0, 0 because the row's layout group sets their positions;
        // only their sizes count.
        var (cancel, _) = Button("Button Cancel", "UI/button_cream", Ui.At(0, 0, 250, 100), popup.OnClickCancelButton, "ui.button.cancel");
        var (okay, _) = Button("Button Okay", "UI/button_green", Ui.At(0, 0, 250, 100), popup.OnClickOkayButton, "ui.button.okay");
        var (panel, _) = Panel(1000, "ui.popuptitle.language", LanguagePanelWidth, close: popup.OnClickCancelButton, children:
        [
            list,
            Row("Buttons", Ui.At(0, -412, 560, 100), 24, cancel, okay),
        ]);
        return Popup(UIPopupType.Language, popup, panel);
    }

    /// <summary>
    /// Panel gets no close action, so this question has no cross and is answered with one of its
    /// two buttons.
    /// </summary>
    static Node Review()
    {
        var popup = new UIReviewPopup();
        // Five stars of 72 with four gaps of 6 take 384 of the row's 420. They are decoration
        // only, with no Button on them.
        var stars = Row("Stars", Ui.At(0, 120, 420, 80), 6,
            [.. Enumerable.Range(1, 5).Select(i => Ui.Image("Star " + i, "Icons/star", Ui.At(0, 0, 72, 72)))]);
        var message = Localized("message.review", 32, Ui.Stretch(28, 16, 28, 16));
        Fit(message);
        var (later, _) = Button("Button Cancel", "UI/button_cream", Ui.At(0, 0, 250, 100), popup.OnClickCancelButton, "ui.button.later");
        var (rate, _) = Button("Button Okay", "UI/button_green", Ui.At(0, 0, 250, 100), popup.OnClickOkayButton, "ui.button.rate");
        var (panel, _) = Panel(560, "ui.popuptitle.review", children:
        [
            stars,
            Inset("Message", Ui.At(0, -20, 540, 160), message),
            Row("Buttons", Ui.At(0, -190, 560, 100), 24, later, rate),
        ]);
        return Popup(UIPopupType.Review, popup, panel);
    }

    /// <summary>
    /// Unlike the other questions, the message and both button labels have no string key: they
    /// start empty and carry no localization component. The popup receives all three texts and must
    /// fill them itself.
    /// </summary>
    static Node Push()
    {
        var popup = new UIPushPopup();
        var message = Ui.Label("Text Message", "", 32, Ui.Stretch(28, 16, 28, 16));
        var (cancel, cancelLabel) = Button("Button Cancel", "UI/button_cream", Ui.At(0, 0, 250, 100), popup.OnClickCancelButton, null);
        var (okay, okayLabel) = Button("Button Okay", "UI/button_green", Ui.At(0, 0, 250, 100), popup.OnClickOkayButton, null);
        var (panel, _) = Panel(560, "ui.popuptitle.push", children:
        [
            Ui.Image("Icon", "Icons/notification_on", Ui.At(0, 120, 110, 110)),
            Inset("Message", Ui.At(0, -20, 540, 160), message),
            Row("Buttons", Ui.At(0, -190, 560, 100), 24, cancel, okay),
        ]);
        popup.textMessage = Fit(message);
        popup.textOkayButton = okayLabel;
        popup.textCancelButton = cancelLabel;
        return Popup(UIPopupType.Push, popup, panel);
    }

    /// <summary>
    /// Uses the same message key as the overlay inside the settings, so a change to that string
    /// shows in both places.
    /// </summary>
    static Node GamesService()
    {
        var popup = new UIGPGSPopup();
        var message = Localized("message.gamesservice", 32, Ui.Stretch(28, 16, 28, 16));
        Fit(message);
        var (cancel, _) = Button("Button Cancel", "UI/button_cream", Ui.At(0, 0, 250, 100), popup.OnClickCancelButton, "ui.button.cancel");
        var (okay, _) = Button("Button Okay", "UI/button_green", Ui.At(0, 0, 250, 100), popup.OnClickOkayButton, "ui.button.okay");
        var (panel, _) = Panel(560, "ui.popuptitle.gamesservice", children:
        [
            Ui.Image("Icon", "Icons/trophy", Ui.At(0, 120, 120, 120)),
            Inset("Message", Ui.At(0, -20, 540, 160), message),
            Row("Buttons", Ui.At(0, -190, 560, 100), 24, cancel, okay),
        ]);
        return Popup(UIPopupType.GPGS, popup, panel);
    }
}
