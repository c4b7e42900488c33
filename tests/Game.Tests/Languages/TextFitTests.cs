/*
 * Opens the game's screens and popups one after another in a given language and collects the texts
 * that do not fit. The theory starts one mid-game lobby per language, then for each entry of the
 * screen table runs its opener, measures the visible texts through TextFit and lets CloseAll bring
 * the lobby back for the next entry. Lesson messages and toasts are measured afterwards by writing
 * each text straight into its box. Faults gather in one dictionary that is asserted at the end, so
 * a failing run reports them together. The openers use the game's singletons, so they can run only
 * once the lobby is up.
 */
using Menagerie.Engine.Platform;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Event;
using Menagerie.Game.Foundation;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.Tutorial;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;
using Xunit.Abstractions;

namespace Menagerie.Game.Tests.Languages;

/// <summary>Every screen and popup, in every language: each text the player sees fits its box.</summary>
public sealed class TextFitTests(ITestOutputHelper output)
{
    /// <summary>
    /// These three read the singletons afresh at each use, so they follow whichever game is running
    /// instead of holding on to one from an earlier case.
    /// </summary>
    static UIPopupManager Popups => GUIManager.Instance!.PopupController;
    static LogicDataManager Tables => LogicDataManager.Instance!;
    static StringBagStorage Bag => Tables.StringBagStorage;

    /// <summary>
    /// A language added to the enum becomes a test case by itself; kInvalid is left out because it
    /// is no language to show.
    /// </summary>
    public static TheoryData<SupportLanguage> Languages =>
        [.. Enum.GetValues<SupportLanguage>().Where(static l => l != SupportLanguage.kInvalid)];

    /// <summary>A screen as a player meets it: what opens it, over a mid-game lobby with nothing else open.</summary>
    sealed record Screen(string Name, Action<GameDriver> Open);

    /// <summary>
    /// Entries run in this order in a single game, so an opener that changes lasting state, such as
    /// VIP or a booster's end, relies on CloseAll to undo what would disturb the next one.
    /// </summary>
    static readonly Screen[] screens =
    [
        new("main screen", static _ => { }),
        new("main screen, boosters running", static game =>
        {
            // The end times are counted from the game's own platform clock. 245 seconds is 4
            // minutes 5 and 61 seconds is 1 minute 1, so both boosters are still running when the
            // texts are measured 0.8 seconds later.
            var now = game.World.Platform.Clock.GetLocalNow().DateTime;
            UserManager.Instance!.GoldBonusExpiredTime = now.AddSeconds(245);
            UserManager.Instance.AutoMergeExpiredTime = now.AddSeconds(61);
        }),
        new("main screen, endless boosters and offers", static _ =>
        {
            // CloseAll sets VIP back to false, so the endless state does not reach the entries
            // that follow.
            UserManager.Instance!.IsVIP = true;
            var main = (UILobbyMain)GUIManager.Instance!.GetUI(UIType.LobbyMain)!;
            main.ShowNewFriendButton(Tables.AnimalDataStorage.AnimalDataDict[109]);
            main.presentButton?.Show();
        }),
        new("alert, one button", static _ => Popups.DisplayAlertPopup(Bag.GetString("uicommon_finish"), null, false, true)),
        new("alert, two buttons", static _ => Popups.DisplayAlertPopup(Bag.GetString("message.quitgame"), null, true, true)),
        new("gold reward", static _ => Popups.DisplayGoldRewardPopup(Bag.GetString("ui.popuptitle.goldreward"), new BigInteger(48_500_000), true, null)),
        new("animal reward", static _ => Popups.DisplayAnimalRewardPopup(Bag.GetString("ui.popuptitle.animalreward"), 7, true, null)),
        new("select animal", static _ => Popups.DisplaySelectAnimalPopup(Tables.SelectBoxDataStorage.SelectBoxDataDict[1], null)),
        new("album", static _ => Popups.DisplayAnimalListPopup()),
        new("upgrades", static _ => Popups.DisplayPassivePopup()),
        new("gem shop", static _ => Popups.DisplayShopPopup()),
        new("fairy pass", static _ => Popups.DisplayFairyPassPopup()),
        new("new animal", static _ => Popups.DisplayOpenNewAnimalPopup(NewAnimal(static a => a.IsMergeAnimal == 1 && a.RewardGold > 0), null)),
        new("new animal, gems", static _ => Popups.DisplayOpenNewAnimalPopup(NewAnimal(static a => a.IsMergeAnimal != 1 && a.RewardCash > 0), null)),
        new("new animal, coins", static _ => Popups.DisplayOpenNewAnimalPopup(NewAnimal(static a => a.IsMergeAnimal != 1 && a.RewardCash == 0 && a.RewardGold > 0), null)),
        new("select box animal", static _ =>
        {
            // The animal must come from the same box whose ID is passed, so both are read from one
            // row.
            var box = Tables.SelectBoxDataStorage.SelectBoxDataDict.Values.First();
            Popups.DisplaySelectBoxNewAnimalPopup(box.ID, box.animal2, null);
        }),
        new("new fairy", static _ => Popups.DisplayOpenNewFairyPopup(2, null)),
        new("level up", static _ => Popups.DisplayLevelUpPopup(UserManager.Instance!.Level)),
        new("settings", static _ => Popups.DisplaySettingPopup(null)),
        new("settings, games service", static game =>
        {
            Popups.DisplaySettingPopup(null);
            game.ClickIn(game.NeedPopup<UISettingsPopup>(), "Button Game Center");
        }),
        new("settings, achievements", static game =>
        {
            Popups.DisplaySettingPopup(null);
            // Both presses go to the one settings popup opened here, Game Center first and
            // Achievements second.
            var settings = game.NeedPopup<UISettingsPopup>();
            game.ClickIn(settings, "Button Game Center");
            game.ClickIn(settings, "Button Achievements");
        }),
        new("language list", static _ => Popups.DisplayChangeLanguagePopup()),
        new("review", static _ => Popups.DisplayReviewPopup()),
        new("push question", static _ => Popups.DisplayPushPopup(Bag.GetString("message.pushagreement1"), null, true)),
        new("games service question", static _ => Popups.DisplayGPGSPopup(null)),
        new("login week", static _ => Popups.DisplayLoginEventPopup(null)),
        new("daily reward", static _ => Popups.DisplayDailyRewardPopup()),
        new("offline reward", static _ => Popups.DisplayOfflineRewardPopup(3 * 3600, new BigInteger(12_400), null)),
        new("free gems", static _ => Popups.DisplayFreeGemPopup()),
        new("free booster, advert", static _ => Popups.DisplayFreeBoosterPopup(true)),
        new("free booster, plain", static _ => Popups.DisplayFreeBoosterPopup(false)),
        new("mysterious event", static _ => Popups.DisplayMysteriousAnimalEventPopup(false)),
        new("mysterious event store", static _ => Popups.DisplayMysteriousAnimalEventStorePopup()),
        new("event board", static _ => ((UILobbyTop)GUIManager.Instance!.GetUI(UIType.LobbyTop)!).OpenEventBoard()),
        new("friend lesson", static _ => TutorialManager.Instance!.PlayStep8_FriendAnimal()),
        new("upgrade lesson", static _ => TutorialManager.Instance!.PlayStep9_UpgradePassive()),
        new("gold skill lesson", static _ => TutorialManager.Instance!.PlayStep10_GoldSkill()),
        new("booster lesson", static _ => TutorialManager.Instance!.PlayADButtonTutorial_1()),
        new("auto merge lesson", static _ => TutorialManager.Instance!.PlayAutoMergeBoosterTutorial()),
    ];

    /// <summary>
    /// The key list is read from the English file on first use and then shared by the cases of the
    /// theory. Using English keys for each language means a key that a translation lacks is still
    /// asked for, and TextFit reports the "(Empty)" it shows.
    /// </summary>
    static readonly Lazy<string[]> englishKeys = new(static () =>
        [.. new PList(Path.Combine(Data.Support.AssetFiles.AssetsFolder, "LogicData", StringBagStorage.FilePrefix + "en.plist")).Keys]);

    /// <summary>
    /// Picks the lowest ID of the wanted kind, so the choice does not depend on the dictionary's
    /// order. When no animal matches, it falls back to animal 1 and the popup still opens.
    /// </summary>
    static int NewAnimal(Func<AnimalData, bool> kind) =>
        (Tables.AnimalDataStorage.AnimalDataDict.Values.OrderBy(static a => a.ID).FirstOrDefault(kind)
            ?? Tables.AnimalDataStorage.AnimalDataDict[1]).ID;

    /// <summary>Texts shown one at a time in a shared box: the lessons' messages and the toasts.</summary>
    static IEnumerable<(string Box, string Key)> BoxedTexts(IEnumerable<string> keys) =>
        keys.Where(static k => k.StartsWith("tutorial.", StringComparison.Ordinal) || k == "message.notenoughgold.tutorial")
            .Select(static k => ("lesson message", k))
            .Concat(keys.Where(static k => k.StartsWith("message.", StringComparison.Ordinal) || k.StartsWith("island.name.", StringComparison.Ordinal)
                    || k.StartsWith("booster.info.", StringComparison.Ordinal) || k.StartsWith("error.message.", StringComparison.Ordinal))
                .SelectMany(static k => new[] { ("toast", k), ("bottom toast", k) }));

    /// <summary>
    /// Walks the whole screen table and then the shared boxes in one game per language, because
    /// starting a lobby for each screen would repeat the same setup dozens of times.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_of_every_screen_fits_its_box(SupportLanguage language)
    {
        using var game = Lobby.With(board: [22, 21, 21, 20, 19, 19, 18, 17, 17, 16, 15, 15, 14, 13], level: 24, also: g =>
        {
            // The language is set through the saved preference, as a number, and the check after
            // the lobby has loaded proves that it was taken up.
            g.Profile.Set(StringBagStorage.LanguagePrefKey, PrefValue.Of((int)language));
            // Coins are saved as text, since 98,700,000,000,000 is far beyond an int; gems fit in
            // one.
            g.Profile.Set(UserManager.CoinKey, PrefValue.Of("98700000000000"));
            g.Profile.Set(UserManager.CashKey, PrefValue.Of(1480));
            // With the last popup time at the latest date there is, the time passed since then can
            // never be positive. The ticks are written in the invariant culture, so the text is
            // the same on any machine.
            g.Profile.Set(MysteriousAnimalEvent.LastPopupTimeKey, PrefValue.Of(DateTime.MaxValue.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        });
        game.WaitForLobby();
        game.Wait(1.5f);
        // Without this check a preference that was ignored would let the test measure another
        // language and pass.
        Assert.Equal(language, Bag.CurrentSupportedLanguage);

        // A box is named once, with the first screen and text that did not fit it.
        var faults = new Dictionary<string, string>();
        int measured = 0;
        // TryAdd keeps the first fault of a box and drops later ones. The key is the last four
        // names of the node's path, so a box that fails on ten screens still makes one entry.
        void Measure(string screen, IEnumerable<Text> texts)
        {
            foreach (var text in texts)
            {
                measured++;
                if (TextFit.Fault(text) is { } fault) faults.TryAdd(TextFit.PathOf(text.Node), $"{screen}: \"{text.Value}\" {fault}");
            }
        }

        foreach (var screen in screens)
        {
            screen.Open(game);
            // The wait gives the screen time to fade in: VisibleTexts skips a text whose combined
            // alpha is 0.01 or less, so measuring at once could miss a popup's texts.
            game.Wait(0.8f);
            Measure(screen.Name, TextFit.VisibleTexts(game.World));
            CloseAll(game);
        }

        var lessons = TutorialManager.Instance!;
        var toast = UIToastMessage.Instance!;
        // One key can come up several times: "message.notenoughgold.tutorial" is measured as a
        // lesson message, as a toast and as a bottom toast, because it also starts with
        // "message.".
        foreach (var (box, key) in BoxedTexts(englishKeys.Value))
        {
            // Amounts as wide as play makes them: a price in letters, a count, hours and minutes.
            string value = string.Format(System.Globalization.CultureInfo.InvariantCulture, Bag.GetString(key), "12.3m", "25", "23", "59");
            Text shown = box switch
            {
                "lesson message" => lessons.textMessage!,
                "toast" => toast.textMessage!,
                _ => toast.bottomTextMessage!,
            };
            // The text is written into the box directly and handed to Measure without the
            // visibility filter, so the box need not be on show.
            shown.Value = value;
            Measure($"{box} {key}", [shown]);
        }

        output.WriteLine($"{StringBagStorage.GetLanguageCode(language)}: {screens.Length} screens, {measured} texts measured, {faults.Count} faults");
        // Asserting after the last text puts every recorded box in the message, one to a line,
        // with the screen where it first failed.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Select(static f => $"{f.Key} in {f.Value}")));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Brings the lobby back to a state with nothing open. The order matters: popups first, then
    /// the lesson and the event board, then a wait, and last the boosters and any reveal still
    /// playing.
    /// </summary>
    static void CloseAll(GameDriver game)
    {
        // Closes from the end of the list backwards, over a copy, because closing a popup may
        // change the list being walked. The level-up popup is closed through its own cancel
        // method, the others through the cancel button's index.
        foreach (var popup in Popups.Popups.OfType<UIPopupBase>().Reverse().ToList())
            if (popup is UILevelUpPopup level) level.OnClickCancelButton();
            else popup.buttonClickEvent(UIPopupBase.cancelButtonIndex, true);
        var lessons = TutorialManager.Instance!;
        // Hiding the lesson and clearing the flag are separate steps; both are needed before the
        // next screen counts as free of a lesson.
        lessons.DisplayTutorial(false, false);
        lessons.IsTutorial = false;
        // The event board is reached through GetUI and not through the popup list, so the loop
        // above does not close it.
        if (GUIManager.Instance!.GetUI(UIType.EventBoard) is UIBase board && board.IsActive()) board.OnBackPressed();
        // Long enough for the level-up popup's orb, which goes on flying after the popup is told
        // to close.
        game.Wait(1.6f);
        // A running auto merge may have made new grades meanwhile: it stops, and their presents are opened as a player would.
        UserManager.Instance!.IsVIP = false;
        // An end time in the distant past stops the auto merge, so no further grades appear while
        // the reveals are being opened.
        UserManager.Instance.AutoMergeExpiredTime = DateTime.MinValue;
        var main = (UILobbyMain)GUIManager.Instance!.GetUI(UIType.LobbyMain)!;
        // Opens one reveal per pass while a timeline plays or waits, and gives up after five, so a
        // reveal that does not end cannot hang the test.
        for (int i = 0; i < 5 && (Menagerie.Game.Island.TimelineEvents.IsTimelinePlaying || main.IsTimelineHoldOnState()); i++) game.TakeReveal(4);
    }
}
