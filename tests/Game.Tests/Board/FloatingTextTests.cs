/*
 * Checks that the coin text a slot gives off appears at the slot's screen position and does not
 * follow the slot afterwards.
 */
using System.Numerics;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Board;

public class FloatingTextTests
{
    [Fact]
    public void A_slots_coins_float_up_where_the_slot_was_and_stay_there_when_the_slot_moves()
    {
        using var game = Lobby.With(board: [3]);
        var pool = GUIManager.Instance!.textPool!;
        Assert.True(game.WaitUntil(() => pool.GetUsingObjects().Count > 0, 5), "no coins floated up");
        var text = pool.GetUsingObjects()[0].Node.Rect!;
        var slot = game.Slot(0).Rect!;
        var shownAt = text.ScreenPosition;
        Assert.True(Vector2.Distance(slot.ScreenPosition, shownAt) < 0.5f, $"shown at {shownAt}, the slot is at {slot.ScreenPosition}");

        // Moves the slot far beyond the 0.5 tolerance, so a text that was tied to the slot would
        // be caught by the next distance check.
        slot.AnchoredPosition += new Vector2(0, 200);
        game.Frames(5);
        Assert.True(Vector2.Distance(shownAt, text.ScreenPosition) < 0.5f, $"it moved to {text.ScreenPosition}");
        Assert.Empty(game.Errors);
    }
}
