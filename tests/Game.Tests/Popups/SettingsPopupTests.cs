/*
 * Exercises the settings popup and those reached from it or beside it: languages, achievements,
 * web pages, the review request and the two question popups. Tests click through the driver, then
 * compare what the popup draws with the stored preferences or services behind it, often after a
 * restart to prove that a value was saved. OpenSettings and Back hold the shared steps. Popups and
 * Sound look up the live instance on each use, which matters because a restart lies in the middle
 * of some tests.
 */
using System.Globalization;
using Menagerie.Engine.Input;
using Menagerie.Engine.Platform;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.Services;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Popups;

public class SettingsPopupTests
{
    static UIPopupManager Popups => GUIManager.Instance!.PopupController;
    static SoundManager Sound => SoundManager.Instance!;

    static UISettingsPopup OpenSettings(GameDriver game)
    {
        game.Click(game.Need("Settings Button"));
        return game.NeedPopup<UISettingsPopup>();
    }

    [Fact]
    public void The_counters_settings_button_opens_the_settings_and_sound_switches_all_three_channels_together()
    {
        using var game = Lobby.With();
        // Starts with the channels disagreeing: one muted, yet the button still shows the enabled
        // look. The first click must therefore mute all three; flipping each channel by itself
        // would turn this one back on.
        Sound.ENVMute = true;
        var settings = OpenSettings(game);
        Assert.Same(settings.spriteEnableButton, settings.imageSoundButton!.Sprite);

        game.ClickIn(settings, "Button Sound");
        Assert.True(Sound.BGMMute && Sound.ENVMute && Sound.SFXMute);
        Assert.Same(settings.spriteDisableButton, settings.imageSoundButton.Sprite);
        Assert.Same(settings.spriteDisableSound, settings.imageSound!.Sprite);

        game.ClickIn(settings, "Button Sound");
        Assert.False(Sound.BGMMute || Sound.ENVMute || Sound.SFXMute);
        // The switch is stored as the text of a bool, so the check compares with "False" and not
        // with a number.
        Assert.Equal("False", game.World.Preferences.GetString(SoundManager.ENVMuteKey));
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData("Button Vibration")]
    [InlineData("Button Push")]
    public void A_switch_flips_its_stored_setting_and_the_settings_show_it_next_time(string button)
    {
        using var game = Lobby.With();
        // A local function rather than a saved reference, so the call after the restart reads the
        // managers that are live then.
        bool Current() => button == "Button Push" ? UserManager.Instance!.Push : Sound.Vibrate;
        bool before = Current();
        var settings = OpenSettings(game);
        game.ClickIn(settings, button);
        Assert.Equal(!before, Current());

        game.Restart();
        game.WaitForLobby();
        Assert.Equal(!before, Current());
        settings = OpenSettings(game);
        var image = button == "Button Push" ? settings.imagePushButton : settings.imageVibrationButton;
        // The picture must match the flipped value: a setting that was on before the click now
        // shows the disabled sprite, and the other way round.
        Assert.Same(before ? settings.spriteDisableButton : settings.spriteEnableButton, image!.Sprite);
    }

    /// <summary>The back key, then long enough for the next press to count.</summary>
    static void Back(GameDriver game)
    {
        game.Press(Key.Escape);
        game.Wait(0.3f);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(12, 2)]
    [InlineData(30, 5)]
    public void The_achievements_screen_lists_what_the_level_has_earned_and_the_back_key_closes_one_panel_at_a_time(int level, int earned)
    {
        using var game = Lobby.With(level: level);
        var settings = OpenSettings(game);
        game.ClickIn(settings, "Button Game Center");
        Assert.True(settings.objectGPGSView!.ActiveSelf);
        game.ClickIn(settings, "Button Achievements");

        Assert.True(LocalGamesService.IsSignedIn);
        Assert.True(settings.objectAchievementsView!.ActiveSelf);
        var ids = game.Services.Settings.AchievementIds;
        // Builds the expected flags from the count, so earned = 2 gives true, true, false, false,
        // false. This also fixes the order: achievements are earned from the front of the list.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < earned), ids.Select(LocalGamesService.IsUnlocked));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i < earned ? settings.spriteAchievementDone : settings.spriteAchievementLocked),
            settings.imageAchievementMarks.Select(m => m.Sprite));
        Assert.Equal("Reach Lv. 15", settings.textAchievementNames[2].Value);

        // Each press may undo one layer only: first the achievements list, then the games view
        // under it, then the popup itself. The checks in between fail if one press closes two
        // layers.
        Back(game);
        Assert.False(settings.objectAchievementsView.ActiveSelf);
        Assert.True(settings.objectGPGSView.ActiveSelf);
        Back(game);
        Assert.False(settings.objectGPGSView.ActiveSelf);
        Assert.Same(settings, game.Popup<UISettingsPopup>());
        Back(game);
        // The last press closes the whole popup, which takes longer than the pause in Back, so the
        // count is read after a further half second.
        game.Wait(0.5f);
        Assert.Equal(0, Popups.GetCurrentEnablePopupCount());

        // Remembered in the profile, not in the session.
        game.Restart();
        game.WaitForLobby();
        // The sign-in ends with the session while the unlocked achievements stay. The ids were
        // fetched before the restart and are plain keys for the lookup here.
        Assert.False(LocalGamesService.IsSignedIn);
        Assert.Equal(earned, ids.Count(LocalGamesService.IsUnlocked));
    }

    [Theory]
    [InlineData("en", "Button Terms", "Pages/terms.html")]
    [InlineData("ko", "Button Terms", "Pages/terms_ko.html")]
    [InlineData("ja", "Button Privacy", "Pages/privacy_ja.html")]
    [InlineData("de", "Button Privacy", "Pages/privacy.html")]
    [InlineData("en", "Button More Games", "Pages/games.html")]
    public void The_pages_open_in_the_browser_in_the_player_language_where_there_is_one(string language, string button, string page)
    {
        using var game = Lobby.With(also: g => g.Profile.Set(StringBagStorage.LanguagePrefKey,
            PrefValue.Of((int)Enum.GetValues<SupportLanguage>().First(l => l != SupportLanguage.kInvalid && StringBagStorage.GetLanguageCode(l) == language))));
        var settings = OpenSettings(game);
        game.ClickIn(settings, button);

        var links = game.Services.Links;
        Assert.Equal([page], links.Requested);
        var opened = Assert.Single(links.Opened);
        // Requested holds the page as the game asked for it, Opened the address it became. The
        // file must exist on disk, so a page left out of the build output fails here.
        Assert.StartsWith("file://", opened);
        Assert.True(File.Exists(new Uri(opened).LocalPath));
    }

    [Fact]
    public void Okay_in_the_language_popup_redraws_every_text_at_once_and_cancel_changes_nothing()
    {
        using var game = Lobby.With();
        var settings = OpenSettings(game);
        game.ClickIn(settings, "Button Language");
        var language = game.NeedPopup<UILanguagePopup>();
        Assert.False(settings.IsActive());
        // Fifteen marks, with only the first, English, switched on. The settings popup is inactive
        // meanwhile but kept, as the Assert.Same checks further down rely on getting the same
        // object back.
        Assert.Equal([true, .. Enumerable.Repeat(false, 14)], language.imageCheckMarks.Select(m => m.Node.ActiveSelf));

        game.ClickIn(language, "Button de");
        // Picking a language moves the mark at once, here to index 8, but the game's language is
        // untouched until Okay. Cancel then drops the choice.
        Assert.True(language.imageCheckMarks[8].Node.ActiveSelf);
        game.ClickIn(language, "Button Cancel");
        game.Wait(0.5f);
        Assert.Equal(SupportLanguage.kEnglish, LogicDataManager.Instance!.StringBagStorage.CurrentSupportedLanguage);
        Assert.Same(settings, game.Popup<UISettingsPopup>());

        game.ClickIn(settings, "Button Language");
        language = game.NeedPopup<UILanguagePopup>();
        game.ClickIn(language, "Button ja");
        game.ClickIn(language, "Button Okay");
        // No wait stands between the Okay click and these checks, so a redraw put off until the
        // popup has closed would fail them.
        var bag = LogicDataManager.Instance!.StringBagStorage;
        Assert.Equal(SupportLanguage.kJapanese, bag.CurrentSupportedLanguage);
        Assert.Equal((int)SupportLanguage.kJapanese, game.World.Preferences.GetInt(StringBagStorage.LanguagePrefKey));
        // The words of the lobby and of the popup beneath change on the same frame.
        var lobbyTexts = new List<TextLocalizationComponent>();
        foreach (var root in game.World.ActiveScene.Roots) root.GetAllInChildren(lobbyTexts);
        Assert.NotEmpty(lobbyTexts);
        // Compares each text with the lookup of its first key in the new language, which finds a
        // component that missed the change. The NotEmpty check above matters, because Assert.All
        // passes on an empty list.
        Assert.All(lobbyTexts, t => Assert.Equal(bag.GetString(t.m_keys[0]), t.Node.Get<Text>()!.Value));

        game.Wait(0.5f);
        Assert.Same(settings, game.Popup<UISettingsPopup>());
        Assert.Equal(bag.GetString("ui.popuptitle.settings"), settings.Node.FindDeep("Text ui.popuptitle.settings")!.Get<Text>()!.Value);
        // Only the start is compared, so the line may carry more text after the version.
        Assert.StartsWith(bag.GetString("ui.label.version", UISettingsPopup.ApplicationVersion), settings.textVersion!.Value);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(SupportLanguage.kInvalid, 0)]
    [InlineData(SupportLanguage.kEnglish, 0)]
    [InlineData(SupportLanguage.kKorean, 1)]
    [InlineData(SupportLanguage.kTurkish, 14)]
    [InlineData((SupportLanguage)16, 0)]
    public void The_check_mark_sits_on_the_language_or_on_english_for_any_other_value(SupportLanguage current, int mark) =>
        Assert.Equal(mark, UILanguagePopup.CheckMarkIndex(current));

    [Fact]
    public void Rating_opens_the_store_page_for_good_while_later_keeps_the_question_away_until_tomorrow()
    {
        using var game = Lobby.With();
        var prefs = game.World.Preferences;
        Popups.DisplayReviewPopup();
        game.ClickIn(game.NeedPopup<UIReviewPopup>(), "Button Cancel");
        game.Wait(0.5f);
        // A decline is stored as the ticks of today's midnight, not of the moment of the click,
        // and as culture-free text.
        long midnight = CommonLogic.GetCurrentTime().Date.Ticks;
        Assert.Equal(midnight.ToString(CultureInfo.InvariantCulture), prefs.GetString(ConstValues.key_lastshowingreviewpopup));
        Assert.Empty(game.Services.Links.Requested);

        // Clears the decline so that the next step starts without an answer. Closing with the back
        // key must then write neither key, since leaving the question is not the same as answering
        // it.
        prefs.DeleteKey(ConstValues.key_lastshowingreviewpopup);
        Popups.DisplayReviewPopup();
        game.NeedPopup<UIReviewPopup>();
        Back(game);
        game.Wait(0.5f);
        Assert.False(prefs.HasKey(ConstValues.key_lastshowingreviewpopup));
        Assert.False(prefs.HasKey(ConstValues.key_reviewpopup));

        Popups.DisplayReviewPopup();
        game.ClickIn(game.NeedPopup<UIReviewPopup>(), "Button Okay");
        Assert.Equal(1, prefs.GetInt(ConstValues.key_reviewpopup));
        // The game asks for the store address, while the link that is opened ends in a local page,
        // so the run never needs a store.
        Assert.Equal(["market://details?id=" + game.Services.Settings.StorePackageId], game.Services.Links.Requested);
        Assert.EndsWith("/Pages/store.html", Assert.Single(game.Services.Links.Opened));
    }

    [Fact]
    public void The_review_request_is_due_from_its_level_until_the_store_visit_and_not_within_a_day_of_a_decline()
    {
        using var game = Lobby.With();
        int rateLevel = (int)LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData.RatePopupLevel;
        UserManager.Instance!.Level = rateLevel;
        var prefs = game.World.Preferences;
        // Taken once, so the rows share one base time. The one-minute margins around the full day
        // leave room for the clock to move on while the loop runs.
        var now = CommonLogic.GetCurrentTime();
        static string Ticks(DateTime time) => time.Ticks.ToString(CultureInfo.InvariantCulture);
        (string? Declined, int Visited, bool Due)[] cases =
        [
            (null, 0, true),
            (null, 1, false),
            (Ticks(now.Date), 0, false),
            (Ticks(now.AddDays(-1).AddMinutes(1)), 0, false),
            (Ticks(now.AddDays(-1).AddMinutes(-1)), 0, true),
            (Ticks(now.AddDays(-3)), 1, false),
            // Stored text that is no time at all counts as never declined.
            ("soon", 0, true),
            (long.MaxValue.ToString(CultureInfo.InvariantCulture), 0, true),
            ("-5", 0, true),
            (Ticks(DateTime.MaxValue), 0, false),
        ];
        foreach (var (declined, visited, due) in cases)
        {
            // A null row means that the key is absent, which needs a delete because the row before
            // may have left a value.
            if (declined is null) prefs.DeleteKey(ConstValues.key_lastshowingreviewpopup);
            else prefs.SetString(ConstValues.key_lastshowingreviewpopup, declined);
            prefs.SetInt(ConstValues.key_reviewpopup, visited);
            Assert.True(UIReviewPopup.IsDue() == due, $"declined {declined ?? "never"}, visited {visited}: expected due {due}");
        }

        prefs.DeleteKey(ConstValues.key_lastshowingreviewpopup);
        prefs.SetInt(ConstValues.key_reviewpopup, 0);
        // Both stored answers are cleared first, so the level alone can make the request not due.
        UserManager.Instance!.Level = rateLevel - 1;
        Assert.False(UIReviewPopup.IsDue());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_popup_that_has_answered_takes_no_more_input()
    {
        using var game = Lobby.With();
        var answers = new List<int>();
        Popups.DisplayPushPopup("Shall we?", new PopupViewDelegate { ButtonClicked = answers.Add }, true);
        var push = game.NeedPopup<UIPushPopup>();
        Assert.Equal("Shall we?", push.textMessage!.Value);
        // The handlers are called directly, because a click could miss a popup that is already
        // closing. Okay reports 1 and Cancel 0, and four calls must leave just two answers, the
        // first from each popup.
        push.OnClickOkayButton();
        push.OnClickCancelButton();

        Popups.DisplayGPGSPopup(new PopupViewDelegate { ButtonClicked = answers.Add });
        var gamesService = game.NeedPopup<UIGPGSPopup>();
        gamesService.OnClickCancelButton();
        gamesService.OnClickOkayButton();
        Assert.Equal([1, 0], answers);
        game.Wait(0.5f);

        var settings = OpenSettings(game);
        bool vibration = Sound.Vibrate;
        settings.OnClickCancelButton();
        settings.OnClickVibrationButton();
        settings.OnClickLanguageButton();
        game.Wait(0.5f);
        Assert.Equal(vibration, Sound.Vibrate);
        // A count of zero also shows that the late language press opened nothing.
        Assert.Equal(0, Popups.GetCurrentEnablePopupCount());
        Assert.Empty(game.Errors);
    }
}
