/*
 * Stages each cut-scene in a game of its own and photographs it at timed moments. Apart from the
 * intro, every game comes from Lobby, which writes the wanted progress to the profile, restarts
 * and waits for the lobby; the scene is then started by a direct call on the lobby's UI or by
 * input. TapPresent is shared by the intro and the reveals, as both lead to a present that must be
 * tapped. Waits add up within a scene, so changing one shifts all the pictures after it.
 */
using Menagerie.Engine.Platform;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>
/// Every cut-scene at its telling moments: the first launch's intro, a reveal on the first and last island and
/// a fairy's, the island change's start, hold and end, the free view turned and zoomed, and close-ups of the
/// smallest and largest animal and a fairy on the first and last island.
/// </summary>
public sealed class CutsceneShots : ShotSet
{
    public override string Name => "cutscenes";

    /// <summary>
    /// Looked up afresh on each use, because every scene runs in a new game with its own UI; it
    /// needs the lobby to be loaded.
    /// </summary>
    static UILobbyMain Main => (UILobbyMain)GUIManager.Instance!.GetUI(UIType.LobbyMain)!;
    static UILobbyTop Top => (UILobbyTop)GUIManager.Instance!.GetUI(UIType.LobbyTop)!;

    public override void Take(ShotContext context, string folder)
    {
        Intro(context, folder);
        Reveals(context, folder);
        IslandChange(context, folder);
        Views(context, folder);
    }

    static void Shoot(ShotContext context, GameDriver game, string folder, string name) =>
        context.Camera.Capture(game.World, Path.Combine(folder, name + ".png"));

    static void Intro(ShotContext context, string folder)
    {
        using var game = context.StartGame(intro: true);
        game.WaitForLobby();
        game.Wait(0.8f);
        Shoot(context, game, folder, "intro_1_sweep");
        // The island's name is shot while its toast stands at full strength, before it fades.
        game.Wait(0.8f);
        Shoot(context, game, folder, "intro_2_island_name");
        game.Wait(2.2f);
        Shoot(context, game, folder, "intro_3_present_drops");
        TapPresent(context, game, folder, "intro_4");
        game.Wait(4);
        Shoot(context, game, folder, "intro_7_lesson_begins");
    }

    /// <summary>Waits for the present, shows it waiting, taps it, and shows the burst, the creature and the way back.</summary>
    static void TapPresent(ShotContext context, GameDriver game, string folder, string prefix)
    {
        // The touch node must be active, not just present, before it can be tapped; the wait for
        // that is limited to 10 seconds.
        game.WaitUntil(() => game.Find("Present Touch") is { ActiveInHierarchy: true }, 10);
        game.Wait(0.6f);
        Shoot(context, game, folder, prefix + "_waiting");
        game.Click(game.Need("Present Touch"));
        // Counted from the tap, the three pictures fall at about 0.55, 1.35 and 2.75 seconds.
        game.Wait(0.55f);
        Shoot(context, game, folder, prefix + "_burst");
        game.Wait(0.8f);
        Shoot(context, game, folder, prefix + "_creature");
        game.Wait(1.4f);
        Shoot(context, game, folder, prefix + "_camera_returns");
    }

    static void Reveals(ShotContext context, string folder)
    {
        // Each game has its own block so it is disposed before the next one starts; the managers
        // used here are reached through static instances.
        using (var game = Lobby(context, level: 2, record: 2))
        {
            // The animal revealed is the one right after the stored record: 3 after 2 here, and 30
            // after 29 below.
            Main.StartNewAnimalTimeline(3);
            game.Wait(0.9f);
            Shoot(context, game, folder, "reveal1_1_screens_away");
            TapPresent(context, game, folder, "reveal1_2");
            game.Wait(2);
            Shoot(context, game, folder, "reveal1_3_popup");
        }
        using (var game = Lobby(context, level: 36, record: 29))
        {
            Main.StartNewAnimalTimeline(30);
            TapPresent(context, game, folder, "reveal7");
            game.Wait(2);
            Shoot(context, game, folder, "reveal7_popup");
        }
        using (var game = Lobby(context, level: 15, record: 12))
        {
            Main.StartNewFairyTimeline(2);
            TapPresent(context, game, folder, "fairy4");
            game.Wait(2);
            Shoot(context, game, folder, "fairy4_popup");
        }
    }

    static void IslandChange(ShotContext context, string folder)
    {
        using var game = Lobby(context, level: 3, record: 5);
        // Levels count from 1 and list positions from 0, so the first entry of island 2 at
        // position 3 would give level 4. The game was started at level 3, and setting this level
        // is what makes the check below see a new island.
        int next = Game.Data.LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList.FindIndex(static l => l.Island == 2) + 1;
        UserManager.Instance!.Level = next;
        // Set before the check, so the level-up popup doesn't come into the crossing's pictures.
        Main.shouldDisplayLevelUpPopup = false;
        Main.CheckLevelWorld(0);
        game.Wait(0.7f);
        Shoot(context, game, folder, "island_change_1_lift");
        game.Wait(1.5f);
        Shoot(context, game, folder, "island_change_2_hold_asked");
        var at = GameDriver.CenterOf(game.Need("Button Hold"));
        game.World.Input.Enqueue(Engine.Input.InputEvent.Move(at));
        // The pointer goes down here and comes up only after 2.6 + 2 seconds, with the holding
        // picture taken in between; an earlier release would cut the hold short.
        game.World.Input.Enqueue(Engine.Input.InputEvent.Down(at));
        game.Wait(2.6f);
        Shoot(context, game, folder, "island_change_3_holding");
        game.Wait(2);
        game.World.Input.Enqueue(Engine.Input.InputEvent.Up(at));
        game.Wait(0.5f);
        Shoot(context, game, folder, "island_change_4_mist");
        game.Wait(0.9f);
        Shoot(context, game, folder, "island_change_5_new_island");
        game.Wait(2);
        Shoot(context, game, folder, "island_change_6_back");
    }

    static void Views(ShotContext context, string folder)
    {
        // The island number only names the files and picks the free view, which is shown on island
        // 1 alone; the level is what decides the island the lobby shows.
        foreach (var (level, island) in new[] { (1, 1), (36, 7) })
        {
            using var game = Lobby(context, level, record: 30, fairies: true);
            game.Wait(3);
            if (island == 1)
            {
                game.Click(game.Need("Button View Mode"));
                game.Wait(1);
                Shoot(context, game, folder, "view_1_free_view");
                game.Drag(game.IslandPoint, game.IslandPoint + new System.Numerics.Vector2(260, -60), 20);
                game.Wait(0.5f);
                Shoot(context, game, folder, "view_2_turned");
                game.Wait(0.2f);
                game.Wheel(game.IslandPoint, 4);
                game.Wait(0.6f);
                Shoot(context, game, folder, "view_3_zoomed");
                // The free view is left before the close-ups, which start from the ordinary lobby.
                game.Click(game.Need("Button Leave View"));
                game.Wait(1.2f);
                Shoot(context, game, folder, "view_4_left");
            }
            CloseUp(context, game, folder, $"closeup{island}_smallest", () => Top.PlayAnimalViewMode(Smallest()));
            CloseUp(context, game, folder, $"closeup{island}_largest", () => Top.PlayAnimalViewMode(30));
            CloseUp(context, game, folder, $"closeup{island}_fairy", () => Top.PlayFairyViewMode(1));
        }
    }

    /// <summary>
    /// Runs the given start action, waits for the camera to come close, and shoots. Escape and the
    /// wait after it bring the view back, so the calls can follow one another in the same game.
    /// </summary>
    static void CloseUp(ShotContext context, GameDriver game, string folder, string name, Action start)
    {
        start();
        game.Wait(2.5f);
        Shoot(context, game, folder, name);
        game.Press(Engine.Input.Key.Escape);
        game.Wait(1.5f);
    }

    /// <summary>The youngest friend, the smallest creature the islands carry.</summary>
    static int Smallest() => 101;

    /// <summary>
    /// Gives back a running game in the lobby, which the caller must dispose. Progress is written
    /// to the profile and committed before the restart, so that the restarted game comes up with
    /// it.
    /// </summary>
    static GameDriver Lobby(ShotContext context, int level, int record, bool fairies = false)
    {
        var game = context.StartGame();
        game.PassLessons();
        var p = game.Profile;
        p.Set(UserManager.LevelKey, PrefValue.Of(level));
        p.Set(UserManager.LastEnableModelIdKey, PrefValue.Of(record));
        if (fairies)
        {
            // Despite the flag's name, the friends 101 to 130 are granted as well; the close-up of
            // the smallest animal, 101, relies on them.
            for (int friend = 101; friend <= 130; friend++) p.Set("friendanimalid_" + friend, PrefValue.Of(1));
            foreach (var key in new[] { "fairylevel1", "fairylevel2", "fairylevel3" }) p.Set(key, PrefValue.Of(1));
        }
        p.Commit();
        game.Restart();
        game.WaitForLobby();
        game.Wait(0.5f);
        return game;
    }
}
