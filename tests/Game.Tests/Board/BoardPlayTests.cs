/*
 * Plays the merge board through real pointer input: moving, swapping, merging, discarding and auto
 * merging animals, and the coins they earn. Lobby sets up the slots by grade, with 0 for an empty
 * one, and the driver drags between them and reads the board back. Restarts show what was saved,
 * and waits step through the merge, whose parts finish at different times. Hold and Lift serve the
 * tests that stop a drag before or during its course.
 */
using Menagerie.Game.Board;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Board;

public class BoardPlayTests
{
    static UserManager User => UserManager.Instance!;
    static AnimalData Row(int id) => LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict[id];

    [Fact]
    public void Dragging_moves_to_an_empty_slot_and_swaps_with_another_grade_and_both_survive_a_restart()
    {
        using var game = Lobby.With(board: [3, 0, 5]);

        game.Drag(game.Slot(0), game.Slot(1));
        Assert.Equal([0, 3, 5], game.Board.Take(3));
        game.Drag(game.Slot(1), game.Slot(2));
        Assert.Equal([0, 5, 3], game.Board.Take(3));

        // What follows is read from the saved game, so both the move and the swap must have been
        // stored.
        game.Restart();
        Assert.Equal([0, 5, 3], game.Board.Take(3));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Two_of_a_grade_merge_into_the_next_whose_experience_arrives_with_its_orb()
    {
        using var game = Lobby.With(board: [3, 3], level: 5);
        // The gain belongs to the grade that results, 4, and not to the two of grade 3 that merge.
        int exp = User.Exp, gain = Row(4).MergeExp;

        game.Drag(game.Slot(0), game.Slot(1));
        Assert.True(game.SlotAt(0).isMerging && game.SlotAt(1).isMerging);
        // The experience is promised at the drop, in DestinedExp, and reaches Exp only later.
        Assert.Equal(gain, User.DestinedExp);
        // Midway, the board already holds the new grade, but it shows as a silhouette, and neither
        // the experience nor the record has moved.
        game.Wait(seconds: 0.35f);
        Assert.Equal([0, 4], game.Board.Take(2));
        Assert.True(game.SlotAt(1).slotComponent!.isSilhouette);
        Assert.Equal((exp, 3), (User.Exp, User.LastEnableModelID));

        // About 1.2 seconds after the drop the promise has been paid out in full, so DestinedExp
        // is back to 0.
        game.Wait(seconds: 0.85f);
        Assert.Equal((exp + gain, 0), (User.Exp, User.DestinedExp));
        Assert.Equal(4, User.LastEnableModelID);

        game.Restart();
        Assert.Equal([0, 4], game.Board.Take(2));
        Assert.Equal(exp + gain, User.Exp);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_top_grade_merges_no_further_the_player_is_told_and_the_two_stay()
    {
        using var game = Lobby.With(board: [30, 30]);

        game.Drag(game.Slot(0), game.Slot(1));
        var alert = game.NeedPopup<UIAlertPopup>();

        Assert.Equal([30, 30], game.Board.Take(2));
        Assert.Equal(LogicDataManager.Instance!.StringBagStorage.GetString("uicommon_finish"), alert.textMessage!.Value);
        Assert.False(alert.objectCancelButton!.ActiveSelf);
        // A refused merge must promise no experience, or the player would gain from trying.
        Assert.Equal(0, User.DestinedExp);
        game.ClickIn(alert, "Button Okay");
        game.Wait(seconds: 0.5f);
        Assert.Null(game.Popup<UIAlertPopup>());
        Assert.Equal(0, GUIManager.Instance!.PopupController.GetCurrentEnablePopupCount());
    }

    [Fact]
    public void The_basket_takes_any_grade_but_the_record_and_pays_nothing()
    {
        // Grade 6 is the record here, so the basket must refuse slot 1.
        using var game = Lobby.With(board: [2, 6, 4]);
        var coins = User.Coin;

        game.Drag(game.Slot(0), game.Basket);
        game.Drag(game.Slot(1), game.Basket);

        Assert.Equal([0, 6, 4], game.Board.Take(3));
        Assert.Equal(coins, User.Coin);
        // The board changes at once, while the stored slot is read only after a short wait.
        game.Wait(seconds: 0.1f);
        Assert.Equal((0, 0, 0), game.StoredSlot(0));
    }

    [Fact]
    public void A_drop_back_on_its_own_slot_or_on_a_locked_one_puts_the_animal_back()
    {
        using var game = Lobby.With(board: [2, 3]);

        // The offset of 30 by 20 is enough to move the animal but still ends on its own slot.
        game.Drag(GameDriver.CenterOf(game.Slot(0)), GameDriver.CenterOf(game.Slot(0)) + new System.Numerics.Vector2(30, 20));
        game.Drag(game.Slot(1), game.Slot(12));

        Assert.Equal([2, 3], game.Board.Take(2));
        // Zero is the animal's resting place in its slot, so an animal left where it was dropped
        // would fail here.
        Assert.Equal(System.Numerics.Vector2.Zero, game.SlotAt(0).slotComponent!.Node.Rect!.AnchoredPosition);
        Assert.Equal(System.Numerics.Vector2.Zero, game.SlotAt(1).slotComponent!.Node.Rect!.AnchoredPosition);
    }

    /// <summary>Presses at a point and starts a drag from it, the finger still down.</summary>
    static void Lift(GameDriver game, System.Numerics.Vector2 from)
    {
        game.World.Input.Enqueue(Engine.Input.InputEvent.Move(from));
        game.World.Input.Enqueue(Engine.Input.InputEvent.Down(from));
        // The press gets a frame of its own, before the movement that turns it into a drag.
        game.Frames();
        game.World.Input.Enqueue(Engine.Input.InputEvent.Move(from + new System.Numerics.Vector2(10, 0)));
        game.Frames();
    }

    [Fact]
    public void A_dragged_animal_floats_above_the_board_and_its_matches_glow_until_it_is_dropped()
    {
        using var game = Lobby.With(board: [4, 2, 4, 0, 4]);
        var from = GameDriver.CenterOf(game.Slot(0));
        var over = GameDriver.CenterOf(game.Slot(3));
        Lift(game, from);

        var lifted = game.SlotAt(0).slotComponent!;
        Assert.True(lifted.Node.LocalScale.X > 1);
        // Only the other slots of grade 4 glow, numbers 2 and 4. The lifted animal's own slot
        // stays dark.
        Assert.Equal([false, false, true, false, true], game.Controller.mergeSlots.Take(5).Select(static s => s.panelEffect!.ActiveSelf));

        game.World.Input.Enqueue(Engine.Input.InputEvent.Move(over));
        game.Frames();
        Assert.True(lifted.Node.Rect!.ContainsScreenPoint(over));
        // Without the higher order the lifted animal could pass behind those of other slots.
        Assert.True(game.SlotAt(0).modelCanvas!.SortingOrder > game.SlotAt(3).modelCanvas!.SortingOrder);

        game.World.Input.Enqueue(Engine.Input.InputEvent.Up(over));
        game.Frames(2);
        // Slot 3 was empty, so this is a plain move. The matching animals beside it do not merge.
        Assert.Equal([0, 2, 4, 4, 4], game.Board.Take(5));
        Assert.All(game.Controller.mergeSlots, static s => Assert.False(s.panelEffect!.ActiveSelf));
        Assert.Null(game.SlotAt(0).afterImageAnimal);
    }

    /// <summary>What holds the board back around a level-up: the level still due, or its orb on the way to the island.</summary>
    public enum LevelUpHold { Due, OrbFlying }

    /// <summary>
    /// Turns one of the two holds on or off. The orb flag is static and not tied to one game, so a
    /// test that sets it must clear it again.
    /// </summary>
    static void Hold(LevelUpHold hold, bool on)
    {
        if (hold == LevelUpHold.Due) User.DestinedExp = on ? 1000 : 0;
        else UILevelUpPopup.IsEXPAnimationPlaying = on;
    }

    [Theory]
    [InlineData(LevelUpHold.Due)]
    [InlineData(LevelUpHold.OrbFlying)]
    public void While_a_level_up_is_due_or_its_orb_flies_the_board_lifts_nothing(LevelUpHold hold)
    {
        using var game = Lobby.With(board: [2, 2, 0]);

        Hold(hold, true);
        game.Drag(game.Slot(0), game.Slot(2));
        Assert.Equal([2, 2, 0], game.Board.Take(3));
        // The same drag is repeated once the hold is gone, which shows that the hold alone had
        // stopped it.
        Hold(hold, false);

        game.Drag(game.Slot(0), game.Slot(2));
        Assert.Equal([0, 2, 2], game.Board.Take(3));
    }

    /// <summary>
    /// With the level merely due, the drag goes on under the finger. With the orb flying, it ends
    /// at the next movement.
    /// </summary>
    [Theory]
    [InlineData(LevelUpHold.Due, true)]
    [InlineData(LevelUpHold.OrbFlying, false)]
    public void A_level_up_coming_due_lets_a_running_drag_follow_the_finger_but_its_orb_puts_the_animal_back(LevelUpHold hold, bool follows)
    {
        using var game = Lobby.With(board: [2, 0, 0]);
        var from = GameDriver.CenterOf(game.Slot(0));
        var over = GameDriver.CenterOf(game.Slot(2));
        Lift(game, from);

        Hold(hold, true);
        game.World.Input.Enqueue(Engine.Input.InputEvent.Move(over));
        game.Frames();
        var lifted = game.SlotAt(0).slotComponent!;
        Assert.Equal(follows, lifted.Node.Rect!.ContainsScreenPoint(over));
        Assert.Equal(follows, game.Controller.isDragging);

        // The finger lifts while the hold is still on, so even the drag that followed it to an
        // empty slot moves nothing.
        game.World.Input.Enqueue(Engine.Input.InputEvent.Up(over));
        game.Frames(2);
        Hold(hold, false);
        Assert.Equal([2, 0, 0], game.Board.Take(3));
        Assert.Equal(System.Numerics.Vector2.Zero, lifted.Node.Rect!.AnchoredPosition);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Auto_merge_joins_the_first_pair_in_board_order_and_waits_for_it_to_finish()
    {
        using var game = Lobby.With(board: [3, 5, 3, 5], level: 5);

        Assert.True(game.Controller.AutoMerge());
        // The first merge is still running, so a second call must refuse although the two of grade
        // 5 are waiting.
        Assert.False(game.Controller.AutoMerge());
        game.Wait(seconds: 0.5f);
        // The pair in slots 0 and 2 comes first, and the result stands in the later of the two
        // slots.
        Assert.Equal([0, 5, 4, 5], game.Board.Take(4));
        Assert.True(game.Controller.AutoMerge());
        game.Wait(seconds: 1.5f);
        Assert.Equal([0, 0, 4, 6], game.Board.Take(4));
        // Grades 4 and 6 are left, so there is no pair to join.
        Assert.False(game.Controller.AutoMerge());
    }

    [Fact]
    public void Each_animal_earns_its_coins_every_three_seconds_a_wrapped_one_nothing()
    {
        using var game = Lobby.With(board: [5, 5], wrapped: [1]);
        var start = User.Coin;
        // The passive value is a percentage of the whole: 10 a second over 3 seconds at 120 pays
        // 36.
        var pay = BigInteger.FloatMultiplication(Row(5).GoldPerSec * 3, User.GetPassiveValue(PassiveType.GoldPerSec) * 0.01f);

        // Just past the first payment and well short of the second, so exactly one payment from
        // the unwrapped animal is expected.
        game.Wait(seconds: 3.1f);

        Assert.Equal(start + pay, User.Coin);
    }
}
