/*
 * Photographs the album, upgrades, gem shop and fairy pass, giving most scenes a profile of their
 * own. Set wipes and rewrites the profile and restarts the game; Open then shows a popup and
 * waits, Shoot saves the picture, and CloseAll returns to the lobby. Changes made through live
 * objects, such as owned friends, must come after Set, while stored values the game should start
 * with go in through its callback.
 */
using Menagerie.Engine.Platform;
using Menagerie.Game.Data;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>
/// The album early and late (locked, unlocked and collected friends, special animals, scrolled), the upgrades
/// with affordable, too dear and finished rows, the gem shop, and the fairy pass locked, claimable and claimed.
/// </summary>
public sealed class ShopPopupShots : ShotSet
{
    public override string Name => "shoppopups";

    /// <summary>
    /// Looked up on each use, because Set restarts the game and a manager held from before could be
    /// the old one.
    /// </summary>
    static UIPopupManager Popups => GUIManager.Instance!.PopupController;
    static Dictionary<int, AnimalData> Animals => LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict;

    public override void Take(ShotContext context, string folder)
    {
        using var game = context.StartGame();
        game.WaitForLobby();
        void Shoot(string name) => context.Camera.Capture(game.World, Path.Combine(folder, name + ".png"));
        void Open(Action open)
        {
            open();
            game.Wait(0.8f);
        }

        Set(game, level: 3, record: 5, gems: 40);
        // Ownership is added after Set, as the wipe inside it would erase it. It takes the row's
        // friend ID, not its grade.
        FriendAnimals.Own(Animals[2].FriendID);
        Open(Popups.DisplayAnimalListPopup);
        Shoot("01_album_early");
        CloseAll(game);

        Set(game, level: 24, record: 22, gems: 900);
        foreach (var grade in new[] { 1, 2, 3, 5, 8, 13, 21 }) FriendAnimals.Own(Animals[grade].FriendID);
        var user = UserManager.Instance!;
        // Take limits how many special animals are owned, two of this kind and one of the next.
        foreach (var row in Animals.Values.Where(static r => r.IsEventAnimal == 3).Take(2)) user.AddLoginEventAnimal(row.ID);
        foreach (var row in Animals.Values.Where(static r => r.IsEventAnimal == 4).Take(1)) user.AddSpecialBoxAnimal(row.ID);
        Open(Popups.DisplayAnimalListPopup);
        var album = game.Popup<UIAnimalListPopup>()!;
        var list = album.scrollRect!.Node;
        game.Wheel(GameDriver.CenterOf(list), -20);
        game.Wait(0.3f);
        Shoot("02_album_late_scrolled_by_wheel");
        var centre = GameDriver.CenterOf(list);
        // Eight drags of 600 units each carry the list far from where the wheel left it, and the
        // wait after them lets the scrolling come to rest.
        for (int i = 0; i < 8; i++) game.Drag(centre - new System.Numerics.Vector2(0, 300), centre + new System.Numerics.Vector2(0, 300), 6);
        game.Wait(1.5f);
        Shoot("03_album_late_special_animals");
        CloseAll(game);

        // The upgrade levels differ widely, 50, 7 and 6, so that one picture can hold finished,
        // dear and affordable rows at 14 gems.
        Set(game, level: 12, record: 10, gems: 14, also: g =>
        {
            g.Profile.Set(Passive.Key(PassiveType.TapCriticalChance), PrefValue.Of(50));
            g.Profile.Set(Passive.Key(PassiveType.GoldPerSec), PrefValue.Of(7));
            g.Profile.Set(Passive.Key(PassiveType.TapCriticalGold), PrefValue.Of(6));
        });
        Open(() => Popups.DisplayPassivePopup());
        Shoot("04_upgrades_affordable_dear_and_top");
        var cell = game.Popup<UIPassivePopup>()!.cells[1];
        game.Click(cell.objectLevelUpButton!);
        // A short wait, so the picture falls right after the purchase.
        game.Wait(0.15f);
        Shoot("05_upgrades_level_bought");
        CloseAll(game);

        // The shop uses the profile left by the upgrades, including what the purchase above
        // changed.
        Open(Popups.DisplayShopPopup);
        Shoot("06_shop");
        CloseAll(game);

        Set(game, level: 5, record: 6, gems: 40);
        Open(Popups.DisplayFairyPassPopup);
        Shoot("07_fairy_pass_locked");
        CloseAll(game);

        Set(game, level: 15, record: 14, gems: 120);
        Open(Popups.DisplayFairyPassPopup);
        Shoot("08_fairy_pass_claimable");
        CloseAll(game);

        // The first two passes are stored as claimed before the restart, which leaves a later one
        // to claim at this level.
        Set(game, level: 23, record: 20, gems: 300, also: g =>
        {
            g.Profile.Set("fairylevel1", PrefValue.Of(1));
            g.Profile.Set("fairylevel2", PrefValue.Of(1));
        });
        Open(Popups.DisplayFairyPassPopup);
        Shoot("09_fairy_pass_two_claimed_one_claimable");
        CloseAll(game);
    }

    static void CloseAll(GameDriver game)
    {
        // Closes by the back action, not the cancel button, working on a reversed copy of the list
        // so popups may leave it meanwhile.
        foreach (var popup in Popups.Popups.OfType<UIPopupBase>().Reverse().ToList()) popup.OnBackPressed();
        game.Wait(0.5f);
    }

    /// <summary>Leaves the profile as a player at this point would, with a board to match, and starts again on it.</summary>
    static void Set(GameDriver game, int level, int record, int gems, Action<GameDriver>? also = null)
    {
        game.Profile.DeleteAll();
        // Builds up to nine falling grades ending at the record. Record 22 starts at 14 and gives
        // 22 down to 14; record 5 starts at 1 and gives 5 down to 1, so no grade falls below 1.
        int[] board = [.. Enumerable.Range(Math.Max(1, record - 8), Math.Min(record, 9)).Reverse()];
        // Zeros fill the rest of the 18 slots: nine animals are followed by nine zeros.
        game.StoreBoard([.. board, .. Enumerable.Repeat(0, 18 - board.Length)]);
        game.Profile.Set(UserManager.LevelKey, PrefValue.Of(level));
        game.Profile.Set(UserManager.LastEnableModelIdKey, PrefValue.Of(record));
        game.Profile.Set(UserManager.CashKey, PrefValue.Of(gems));
        game.Profile.Set(UserManager.CoinKey, PrefValue.Of("4560000"));
        game.PassLessons();
        // Runs after the standard values, so it can replace them, and before the commit, so the
        // restarted game sees its changes.
        also?.Invoke(game);
        game.Profile.Commit();
        game.Restart();
        game.WaitForLobby();
        game.Wait(1.5f);
    }
}
