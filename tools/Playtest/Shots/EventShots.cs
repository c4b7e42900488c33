/*
 * Photographs the event's board in three stored states, then its lesson, then its two popups.
 * Start is the common entry: it writes the level, the slots and the claimed rewards to the profile
 * and restarts, so the event is loaded from stored values. The lesson is driven mostly by calling
 * the UI's handlers directly, with a real drag only for the merge.
 */
using Menagerie.Engine.Platform;
using Menagerie.Game.Event;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>The mysterious event: its board empty, midway and complete, its lesson, and its two popups.</summary>
public sealed class EventShots : ShotSet
{
    public override string Name => "event";

    static UIPopupManager Popups => GUIManager.Instance!.PopupController;

    public override void Take(ShotContext context, string folder)
    {
        Board(context, folder, "board_empty", [], []);
        Board(context, folder, "board_midway", [4, 3, 3, 1, 2, 0, 1, 0, 2], [0, 1]);
        Board(context, folder, "board_complete", [7, 2, 1], [0, 1, 2, 3, 4, 5]);
        Lesson(context, folder);

        using var game = Start(context, [], []);
        // Opens one popup, shoots it and closes everything again, so both popups can share a
        // single game.
        void Shoot(string name, Action open)
        {
            open();
            game.Wait(0.8f);
            context.Camera.Capture(game.World, Path.Combine(folder, name + ".png"));
            // Popups are closed from the last opened to the first, through their own cancel
            // button. The list is copied first, as closing a popup may change the one being
            // walked.
            foreach (var popup in Popups.Popups.OfType<UIPopupBase>().Reverse().ToList()) popup.buttonClickEvent(UIPopupBase.cancelButtonIndex, true);
            game.Wait(0.4f);
        }
        Shoot("popup_event", () => Popups.DisplayMysteriousAnimalEventPopup(false));
        Shoot("popup_store", Popups.DisplayMysteriousAnimalEventStorePopup);
    }

    /// <summary>The event's lesson: the popup's okay, the first box, the merge, the first reward.</summary>
    static void Lesson(ShotContext context, string folder)
    {
        using var game = Start(context, [], []);
        void Capture(string name)
        {
            game.Wait(1.2f);
            context.Camera.Capture(game.World, Path.Combine(folder, name + ".png"));
        }
        Popups.DisplayMysteriousAnimalEventPopup(true);
        Capture("lesson_popup");
        var popup = Popups.Popups.OfType<UIMysteriousAnimalEventPopup>().Last();
        popup.OnClickOkayButton();
        Capture("lesson_boxes");
        var board = (UIEventBoard)GUIManager.Instance!.GetUI(UIType.EventBoard)!;
        // Two boxes are asked for because the merge below needs a pair, in slots 0 and 1.
        board.OnClickGetBoxButton();
        board.OnClickGetBoxButton();
        Capture("lesson_merge");
        var slots = board.slotController!.mergeSlots;
        game.Drag(slots[0].Node, slots[1].Node);
        Capture("lesson_reward");
    }

    /// <summary>
    /// Returns a game in the lobby that the caller must dispose. Each position in boxes is a slot
    /// and its number the value stored there, while claimed lists reward stages; empty arrays leave
    /// those keys unset.
    /// </summary>
    static GameDriver Start(ShotContext context, int[] boxes, int[] claimed)
    {
        var game = context.StartGame();
        game.WaitForLobby();
        // A player at the event's level is past the start lessons.
        game.PassLessons();
        var prefs = game.Profile;
        prefs.Set(UserManager.LevelKey, PrefValue.Of(12));
        prefs.Set(UserManager.LastEnableModelIdKey, PrefValue.Of(12));
        // The last popup is dated at the end of time, so the event's popup doesn't come up by
        // itself over the pictures. The ticks are stored as culture-free text.
        prefs.Set(MysteriousAnimalEvent.LastPopupTimeKey, PrefValue.Of(DateTime.MaxValue.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        for (int i = 0; i < boxes.Length; i++) prefs.Set(MysteriousAnimalEvent.SlotKey(i), PrefValue.Of(boxes[i]));
        foreach (int stage in claimed) prefs.Set(MysteriousAnimalEvent.RewardKey(stage), PrefValue.Of(1));
        // A 7 on the board goes with a cleared event, so the flag is stored too; of the three
        // boards, just the complete one has it.
        if (boxes.Contains(7)) prefs.Set(MysteriousAnimalEvent.IsClearedKey, PrefValue.Of(1));
        prefs.Commit();
        game.Restart();
        game.WaitForLobby();
        game.Wait(1);
        return game;
    }

    static void Board(ShotContext context, string folder, string name, int[] boxes, int[] claimed)
    {
        using var game = Start(context, boxes, claimed);
        (GUIManager.Instance!.GetUI(UIType.LobbyTop) as UILobbyTop)!.OpenEventBoard();
        game.Wait(1.5f);
        context.Camera.Capture(game.World, Path.Combine(folder, name + ".png"));
    }
}
