/*
 * Plays through the settings as a chain of real clicks on one open popup: switches off and on, the
 * games-service panel, the achievements, then the language list. Each step starts from the state
 * the last one left, so the clicks cannot be reordered freely. After a language is confirmed, the
 * settings and the lobby are photographed again, and the remaining question popups are opened one
 * by one through a helper that closes them afterwards.
 */
using Menagerie.Engine.Platform;
using Menagerie.Game.Data;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>
/// The settings with its switches on and off, its games-service panel and the achievements; the language list
/// with its mark on English and on others, and the settings redrawn in the language picked; the review, push
/// and games-service questions.
/// </summary>
public sealed class SettingsPopupShots : ShotSet
{
    public override string Name => "settingspopups";

    static UIPopupManager Popups => GUIManager.Instance!.PopupController;

    public override void Take(ShotContext context, string folder)
    {
        using var game = context.StartGame();
        // A player at level 12 has earned the first two achievements.
        game.Profile.Set(UserManager.LevelKey, PrefValue.Of(12));
        // The level has to be committed before the restart, so that the game which opens the
        // settings already counts it.
        game.Profile.Commit();
        game.Restart();
        game.WaitForLobby();
        game.Wait(1);
        void Capture(string name) => context.Camera.Capture(game.World, Path.Combine(folder, name + ".png"));
        // Used after the click chain as well as by the helper below. The list is copied and
        // reversed, so popups can leave the collection while it is walked and the last listed goes
        // first.
        void CloseAll()
        {
            foreach (var popup in Popups.Popups.OfType<UIPopupBase>().Reverse().ToList()) popup.buttonClickEvent(UIPopupBase.cancelButtonIndex, true);
            game.Wait(0.4f);
        }
        void Shoot(string name, Action open)
        {
            open();
            game.Wait(0.6f);
            Capture(name);
            CloseAll();
        }

        Popups.DisplaySettingPopup(null);
        var settings = game.NeedPopup<UISettingsPopup>();
        Capture("01_settings_on");
        foreach (var button in new[] { "Button Sound", "Button Vibration", "Button Push" }) game.ClickIn(settings, button);
        game.Wait(0.2f);
        Capture("02_settings_off");
        // The same three clicks again put the switches back, so the later settings pictures show
        // them on.
        foreach (var button in new[] { "Button Sound", "Button Vibration", "Button Push" }) game.ClickIn(settings, button);
        game.ClickIn(settings, "Button Game Center");
        game.Wait(0.2f);
        Capture("03_games_service_panel");
        game.ClickIn(settings, "Button Achievements");
        game.Wait(0.2f);
        Capture("04_achievements");
        // The nested views are closed from the inside out, achievements first and then the panel
        // holding them, which leaves the settings' own buttons free for the language click.
        game.ClickIn(settings, "Button Close Achievements View");
        game.ClickIn(settings, "Button Close GPGS View");

        game.ClickIn(settings, "Button Language");
        var language = game.NeedPopup<UILanguagePopup>();
        Capture("05_language_current");
        // These three clicks just move the mark in the list; the choice is confirmed further down
        // by the Okay button.
        game.ClickIn(language, "Button en");
        game.Wait(0.1f);
        Capture("06_language_english");
        game.ClickIn(language, "Button ja");
        game.Wait(0.1f);
        Capture("07_language_japanese");
        game.ClickIn(language, "Button th");
        game.Wait(0.1f);
        Capture("08_language_thai");
        // The language confirmed must differ from the current one, or the redraw would show
        // nothing new. With ja current it clicks de, and with anything else, such as en, it clicks
        // ja.
        string start = StringBagStorage.GetLanguageCode(LogicDataManager.Instance!.StringBagStorage.CurrentSupportedLanguage);
        game.ClickIn(language, start == "ja" ? "Button de" : "Button ja");
        game.ClickIn(language, "Button Okay");
        game.Wait(0.6f);
        Capture("09_settings_after_language_change");
        CloseAll();
        Capture("10_lobby_after_language_change");

        Shoot("11_review", Popups.DisplayReviewPopup);
        // The text is looked up when the popup opens, after the language change, so it comes from
        // the bag as it stands then.
        Shoot("12_push", () => Popups.DisplayPushPopup(LogicDataManager.Instance!.StringBagStorage.GetString("message.pushagreement1"), null, true));
        Shoot("13_games_service", () => Popups.DisplayGPGSPopup(null));
    }
}
