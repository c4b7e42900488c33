using Menagerie.Engine.Platform;
using Menagerie.Game.Event;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Event;

/// <summary>The event played as a player would: through its popup, its board, its boxes and its rewards.</summary>
public class EventBoardTests
{
    static UserManager User => UserManager.Instance!;
    static MysteriousAnimalEvent Ev => User.mysteriousAnimalEvent!;

    /// <summary>A lobby at the event's level with the lessons behind it, its popup due, and boxes of the given levels on the event board.</summary>
    internal static GameDriver AtEvent(int[]? boxes = null, Action<GameDriver>? also = null) =>
        Lobby.With(level: 10, also: g =>
        {
            g.Profile.Set("clearedtutorialtype", PrefValue.Of(10));
            // The event's popup of the day is still to come.
            g.Profile.Delete(MysteriousAnimalEvent.LastPopupTimeKey);
            boxes ??= [];
            for (int i = 0; i < boxes.Length; i++) g.Profile.Set(MysteriousAnimalEvent.SlotKey(i), PrefValue.Of(boxes[i]));
            also?.Invoke(g);
        });

    internal static UIEventBoard OpenBoard(GameDriver game)
    {
        if (game.Popup<UIMysteriousAnimalEventPopup>() is { } popup) game.ClickIn(popup, "Button Okay");
        else game.Click(game.Need("Button Event Board"));
        Assert.True(game.WaitUntil(() => UIEventBoard.IsEnabled && game.Find("Canvas (EventBoard)")?.Get<UIEventBoard>() is { } b && b.IsActive(), 5));
        game.Wait(0.5f);
        return game.Need("Canvas (EventBoard)").Get<UIEventBoard>()!;
    }

    internal static int[] EventBoard(GameDriver game) =>
        Enumerable.Range(0, MysteriousAnimalEvent.BoardSlotCount).Select(i => game.World.Preferences.GetInt(MysteriousAnimalEvent.SlotKey(i), 0)).ToArray();

    internal static Engine.Scenes.Node EventSlot(GameDriver game, int i) => game.Need("Event Board").Child($"Slot {i}")!;

    [Fact]
    public void The_popup_leads_to_the_board_where_boxes_are_taken_and_merged()
    {
        using var game = AtEvent();
        game.NeedPopup<UIMysteriousAnimalEventPopup>();
        var board = OpenBoard(game);
        Assert.Equal(8, Ev.CurrentTotalBoxCount);

        game.Click(game.Need("Button Get Box"));
        game.Click(game.Need("Button Get Box"));
        Assert.Equal([1, 1, 0], EventBoard(game).Take(3));
        Assert.Equal(6, Ev.CurrentTotalBoxCount);

        game.Drag(EventSlot(game, 0), EventSlot(game, 1));
        game.Wait(0.6f);
        Assert.Equal([0, 2, 0], EventBoard(game).Take(3));
        Assert.Equal(2, board.GetCurrentBoardGrade());
        Assert.Empty(game.Errors);
    }
}
