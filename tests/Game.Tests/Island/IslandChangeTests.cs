/*
 * Drives the lobby's crossing from the first island to the second, once by the hold button, once
 * by quick taps and once by a real merge. The first two tests put the player past the first island
 * with PassToTheSecondIsland, start the change through CheckLevelWorld and then work the button.
 * The last one writes a saved profile, restarts the game and lets a ScriptedPlayer bring the
 * change about, reading the order of events from its journal. The static properties need a lobby
 * that is already up.
 */
using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Island;

public class IslandChangeTests
{
    /// <summary>
    /// Looked up again on each use, so after a restart it is not a reference kept from the earlier
    /// session.
    /// </summary>
    static UILobbyMain Main => (UILobbyMain)GUIManager.Instance!.GetUI(UIType.LobbyMain)!;
    static UIChangeIslandTouch Control => Main.changeIslandTouchUI!;
    static Node HoldButton(GameDriver game) => game.Need("Button Hold");

    static void Hold(GameDriver game, float seconds)
    {
        // The pointer is moved onto the button before it goes down there. The release is only
        // queued, so one more frame must run before the game has taken it in and a caller can read
        // the result.
        var at = GameDriver.CenterOf(HoldButton(game));
        game.World.Input.Enqueue(Engine.Input.InputEvent.Move(at));
        game.World.Input.Enqueue(Engine.Input.InputEvent.Down(at));
        game.Wait(seconds);
        game.World.Input.Enqueue(Engine.Input.InputEvent.Up(at));
        game.Frames(1);
    }

    /// <summary>A player on the last level of the first island, whose next level is on the second.</summary>
    static int LastLevelOfFirstIsland()
    {
        var levels = Menagerie.Game.Data.LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList;
        // Indexes start at 0 and levels at 1, hence the + 1: with the second island starting at
        // level 4, the last match is index 2 and the result 3.
        return levels.FindLastIndex(static l => l.Island == 1) + 1;
    }

    /// <summary>The level of the second island is reached, and its level-up popup has been seen, as the change follows it.</summary>
    static void PassToTheSecondIsland()
    {
        UserManager.Instance!.Level = LastLevelOfFirstIsland() + 1;
        Main.shouldDisplayLevelUpPopup = false;
    }

    [Fact]
    public void A_new_island_asks_for_a_hold_which_drains_when_let_go_fills_in_four_seconds_and_carries_the_menagerie_across()
    {
        using var game = Lobby.With(board: [1]);
        PassToTheSecondIsland();
        Assert.True(Main.CheckLevelWorld(0));
        // Asked again at the same level it answers false, so a repeated check does not announce
        // the change twice.
        Assert.False(Main.CheckLevelWorld(0));

        game.Wait(2);
        Assert.True(TimelineEvents.IsTimelinePlaying);
        Assert.True(HoldButton(game).ActiveInHierarchy);
        Assert.False(Control.isFinished);

        // Let go halfway: the bar drains.
        Hold(game, 2);
        float half = Control.sliderValue;
        // Two seconds of a four-second fill give about 0.5. The margin takes in the frames around
        // the press and the release.
        Assert.InRange(half, 0.4f, 0.6f);
        // The bar empties faster than it fills: half of it is gone within 0.6 s, where filling
        // that half took 2 s. It stops at exactly 0.
        game.Wait(0.6f);
        Assert.Equal(0, Control.sliderValue);

        // Starts from an empty bar, so the four seconds are needed in full; the extra half second
        // is slack.
        Hold(game, 4.5f);
        Assert.True(Control.isFinished);
        game.Wait(3);
        Assert.False(TimelineEvents.IsTimelinePlaying);
        Assert.False(HoldButton(game).ActiveInHierarchy);
        Assert.Equal(2, Main.currentWorldLevel);
        Assert.Equal(2, CurrentIsland.Number);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Three_quick_taps_fill_the_bar_by_themselves_and_the_change_finishes_once()
    {
        using var game = Lobby.With(board: [1]);
        PassToTheSecondIsland();
        Main.CheckLevelWorld(0);
        game.Wait(2);

        for (int i = 0; i < 3; i++) game.Click(HoldButton(game));
        // No pointer is down any more, so from here on only this flag keeps the bar filling.
        Assert.True(Control.autoStay);
        // Four seconds of filling, then the change's ending.
        game.Wait(7);

        Assert.True(Control.isFinished);
        Assert.False(TimelineEvents.IsTimelinePlaying);
        Assert.Equal(2, Main.currentWorldLevel);
    }

    [Fact]
    public void One_merge_that_brings_a_new_grade_a_level_and_an_island_plays_the_reveal_the_level_up_and_the_crossing_in_turn()
    {
        const int grade = 4;
        // One point short of the first island's last level: any merge passes it, and this one makes a grade never seen.
        using var game = Lobby.With(board: [grade, grade], record: grade);
        int last = LastLevelOfFirstIsland();
        var levels = Menagerie.Game.Data.LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList;
        game.Profile.Set(UserManager.LevelKey, PrefValue.Of(last));
        // Level `last` sits at index last − 1. Both values must be committed before the restart,
        // as the new session starts from the saved profile.
        game.Profile.Set(UserManager.ExpKey, PrefValue.Of(levels[last - 1].Exp - 1));
        game.Profile.Commit();
        game.Restart();
        game.WaitForLobby();
        var player = new ScriptedPlayer(game);
        player.PlayUntil(() => player.Reached(ScriptedPlayer.Island, 2), TimeSpan.FromMinutes(3));

        // Only what the journal files under the first merge counts, which ties all the events
        // below to that single merge.
        var first = player.Journal.Where(static m => m.Merge == 1).ToList();
        Assert.Contains(first, static m => m is { What: ScriptedPlayer.Grade, Value: grade + 1 });
        Assert.Contains(first, m => m.What == ScriptedPlayer.Level && m.Value == last + 1);
        Assert.Contains(first, static m => m is { What: ScriptedPlayer.Island, Value: 2 });
        Assert.Contains(first, static m => m is { What: ScriptedPlayer.Reveal, Value: grade + 1 });
        Assert.Contains(first, m => m.What == ScriptedPlayer.LevelUpPopup && m.Value == last + 1);
        // The reveal came first, then the level-up, then the crossing; the new animal made it across.
        int At(string what) => first.FindIndex(m => m.What == what);
        // FindIndex gives −1 for an event that is missing, which would pass as the earliest. The
        // Contains checks above rule that out.
        Assert.True(At(ScriptedPlayer.Reveal) < At(ScriptedPlayer.LevelUpPopup), string.Join(", ", first));
        Assert.True(At(ScriptedPlayer.LevelUpPopup) < At(ScriptedPlayer.Island), string.Join(", ", first));
        Assert.Contains(Main.islandWorld!.AnimalParent.Children, static c => c.Get<AnimalAIComponent>()?.id == grade + 1);
        Assert.Equal(2, CurrentIsland.Number);
        Assert.Empty(player.Errors);
    }
}
