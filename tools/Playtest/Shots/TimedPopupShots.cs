/*
 * Photographs the gift popups that depend on the date or on time away, by storing profiles whose
 * dates and claims put the player at a chosen moment. Settle writes such a profile from the game's
 * own clock and restarts the game. Popups with a single picture go through a helper that opens,
 * captures and closes them, while the daily and offline gifts are staged by hand because they
 * change while open. The scenes after the second Settle share its profile.
 */
using System.Globalization;
using Menagerie.Engine.Platform;
using Menagerie.Game.Foundation;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>
/// The timed gifts in each of their forms: the daily gems before and after the cross shows, the login week on
/// its first and last day, the offline coins offered and doubled, the free gems and the free booster.
/// </summary>
public sealed class TimedPopupShots : ShotSet
{
    public override string Name => "timedpopups";

    static UIPopupManager Popups => GUIManager.Instance!.PopupController;

    public override void Take(ShotContext context, string folder)
    {
        using var game = context.StartGame();
        game.WaitForLobby();
        void Capture(string name) => context.Camera.Capture(game.World, Path.Combine(folder, name + ".png"));
        void CloseAll()
        {
            foreach (var popup in Popups.Popups.OfType<UIPopupBase>().Reverse().ToList()) popup.buttonClickEvent(UIPopupBase.cancelButtonIndex, true);
            game.Wait(0.5f);
        }
        void Shoot(string name, Action open)
        {
            open();
            game.Wait(0.6f);
            Capture(name);
            CloseAll();
        }

        Settle(game, loginDays: 1, claimed: 0, claimedAdverts: 0);
        Shoot("01_login_week_day1", () => Popups.DisplayLoginEventPopup(null));

        // Five gifts claimed marks days 0 to 4, and three advert gifts marks days 0 to 2, so the
        // week shows a mix of claimed and open cells.
        Settle(game, loginDays: 7, claimed: 5, claimedAdverts: 3);
        Shoot("02_login_week_day7_claimed", () => Popups.DisplayLoginEventPopup(null));

        Popups.DisplayDailyRewardPopup();
        game.Wait(0.6f);
        Capture("03_daily_ready");
        // Holds the same popup open for two more seconds, so the second picture shows what appears
        // only after a delay.
        game.Wait(2);
        Capture("04_daily_ready_collect");
        CloseAll();

        // The time away is given in seconds: 3 * 3600 is 10,800, three hours.
        Popups.DisplayOfflineRewardPopup(3 * 3600, new BigInteger(12_400), null);
        game.Wait(0.6f);
        Capture("05_offline_with_double");
        game.Wait(2);
        Capture("06_offline_collect_or_close");
        var offline = game.Popup<UIOfflineRewardPopup>()!;
        // Plays an advert through from the popup's own button, so the doubled amount comes from
        // the game's reward path and is not set by hand.
        game.WatchAdvertAfter(offline.Node.FindDeep("Button AD")!);
        game.Wait(0.4f);
        Capture("07_offline_doubled");
        game.Wait(3);

        Shoot("08_free_gem", Popups.DisplayFreeGemPopup);
        Shoot("09_free_booster_advert", () => Popups.DisplayFreeBoosterPopup(true));
        Shoot("10_free_booster_plain", () => Popups.DisplayFreeBoosterPopup(false));
    }

    /// <summary>A mid-game player past the lessons, on a given day of the login week, with no gift waiting.</summary>
    static void Settle(GameDriver game, int loginDays, int claimed, int claimedAdverts)
    {
        // The game's clock is used instead of the machine's, so the stored dates agree with the
        // time the game compares them to.
        var now = game.World.Platform.Clock.GetLocalNow().DateTime;
        game.Profile.DeleteAll();
        // Nine animals and nine zeros make up the 18 slots of the board.
        game.StoreBoard([9, 8, 8, 7, 6, 6, 5, 5, 4, .. Enumerable.Repeat(0, 9)]);
        game.Profile.Set(UserManager.LevelKey, PrefValue.Of(12));
        game.Profile.Set(UserManager.LastEnableModelIdKey, PrefValue.Of(9));
        game.Profile.Set(UserManager.CoinKey, PrefValue.Of("3400000"));
        game.Profile.Set(UserManager.CashKey, PrefValue.Of(60));
        game.PassLessons(gifts: true);
        // Dates are stored as ticks in text, written with the invariant culture so that the
        // machine's region cannot alter them. The install date is midnight nine days ago, earlier
        // than both login days used here.
        game.Profile.Set("installdate", PrefValue.Of(now.Date.AddDays(-9).Ticks.ToString(CultureInfo.InvariantCulture)));
        // Stamping the daily gift with the present moment keeps it from waiting in the lobby and
        // covering the pictures.
        game.Profile.Set("dailyreward", PrefValue.Of(now.Ticks.ToString(CultureInfo.InvariantCulture)));
        game.Profile.Set(UserManager.LastLoginEventNumberKey, PrefValue.Of(loginDays));
        game.Profile.Set(UserManager.LastLoginEventCheckTimeKey, PrefValue.Of(now.Ticks.ToString(CultureInfo.InvariantCulture)));
        // The keys count from zero, one per claimed day. A count of 0 writes none, and the wipe
        // above has removed those of an earlier scene.
        for (int day = 0; day < claimed; day++) game.Profile.Set($"logineventrewardreceived_{day}", PrefValue.Of(1));
        for (int day = 0; day < claimedAdverts; day++) game.Profile.Set($"logineventadrewardreceived_{day}", PrefValue.Of(1));
        // The commit must come before the restart, and the waits after it let the lobby settle
        // before a popup is opened.
        game.Profile.Commit();
        game.Restart();
        game.WaitForLobby();
        game.Wait(1.5f);
    }
}
