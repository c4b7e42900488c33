using Menagerie.Engine.Platform;
using Menagerie.Game.Profile;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>
/// The main screen: a new player's lobby; an early and a full board; the middle buy button in coins, advert
/// and gems with prices climbing through the letters; the boosters idle, running and endless; and the
/// advert offers of a friend and a falling gift; and the stand-in advert.
/// </summary>
public sealed class MainScreenShots : ShotSet
{
    public override string Name => "mainscreen";

    public override void Take(ShotContext context, string folder)
    {
        using var game = context.StartGame(lessons: true);
        game.WaitForLobby();
        game.Wait(1);
        Shoot(context, game, folder, "01_new_player");

        Set(game, level: 3, record: 4, chosen: 1, coins: "2450", gems: 25, board: [1, 2, 2, 3, 4]);
        Shoot(context, game, folder, "02_early_board_coins");

        var late = new[] { 21, 20, 20, 19, 18, 18, 17, 16, 16, 15, 14, 14, 13, 12 };
        Set(game, level: 30, record: 21, chosen: 17, coins: "98700000000000", gems: 1480, board: late);
        Shoot(context, game, folder, "03_full_board_coins_trillions");

        Set(game, level: 30, record: 21, chosen: 18, coins: "98700000000000", gems: 1480, board: late);
        Shoot(context, game, folder, "04_price_band_advert");

        Set(game, level: 30, record: 21, chosen: 19, coins: "98700000000000", gems: 1480, board: late);
        Shoot(context, game, folder, "05_price_band_gems");

        Set(game, level: 12, record: 9, chosen: 5, coins: "3400000", gems: 60, board: [9, 8, 8, 7, 6, 6, 5, 5, 4]);
        var now = game.World.Platform.Clock.GetLocalNow().DateTime;
        UserManager.Instance!.GoldBonusExpiredTime = now.AddSeconds(245);
        UserManager.Instance.AutoMergeExpiredTime = now.AddSeconds(61);
        game.Wait(1);
        Shoot(context, game, folder, "06_boosters_running_millions");

        UserManager.Instance.IsVIP = true;
        game.Wait(1);
        Shoot(context, game, folder, "07_boosters_endless");

        // A calm lobby again: the running auto merge would soon make a new grade, whose present would take the stage.
        Set(game, level: 12, record: 9, chosen: 5, coins: "3400000", gems: 60, board: [9, 8, 7, 6, 5, 4]);
        var main = (Game.UI.UILobbyMain)Game.UI.GUIManager.Instance!.GetUI(Game.UI.UIType.LobbyMain)!;
        var rows = Game.Data.LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict;
        main.ShowNewFriendButton(rows[109]);
        main.presentButton?.Show();
        game.Wait(3);
        Shoot(context, game, folder, "08_friend_offer_and_gift");

        game.Need("Temp AD").Get<Game.UI.Adverts.UITempAD>()!.Show(static _ => { }, 0);
        game.Wait(0.5f);
        Shoot(context, game, folder, "09_stand_in_advert");
    }

    /// <summary>Leaves the profile as a player at this point would, and starts the game again on it.</summary>
    static void Set(GameDriver game, int level, int record, int chosen, string coins, int gems, int[] board)
    {
        game.Profile.DeleteAll();
        game.StoreBoard([.. board, .. Enumerable.Repeat(0, 18 - board.Length)]);
        game.Profile.Set(UserManager.LevelKey, PrefValue.Of(level));
        game.Profile.Set(UserManager.LastEnableModelIdKey, PrefValue.Of(record));
        game.Profile.Set(UserManager.PurchaseButtonModelIdKey, PrefValue.Of(chosen));
        game.Profile.Set(UserManager.CoinKey, PrefValue.Of(coins));
        game.Profile.Set(UserManager.CashKey, PrefValue.Of(gems));
        game.PassLessons();
        game.Profile.Commit();
        game.Restart();
        game.WaitForLobby();
        game.Wait(1.5f);
    }

    static void Shoot(ShotContext context, GameDriver game, string folder, string name) =>
        context.Camera.Capture(game.World, Path.Combine(folder, name + ".png"));
}
