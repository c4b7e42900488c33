/*
 * Checks the merge board against the stored profile: how slots are restored, how wrapped animals
 * behave and which slots stand open. Each test starts from Lobby.With, which writes the slots,
 * commits the profile and restarts the game, so the board under test has been read back from its
 * keys. The tests then act through drags, clicks and adverts, and look at the live slots, the
 * stored ones or both.
 */
using Menagerie.Engine.Platform;
using Menagerie.Game.Board;
using Menagerie.Game.Profile;
using Menagerie.Playtest.Driver;
using Type = Menagerie.Game.Board.UIMergeSlotComponent.Type;

namespace Menagerie.Game.Tests.Board;

public class BoardSlotsTests
{
    [Fact]
    public void The_board_comes_back_from_its_keys_wrapped_animals_stay_wrapped_and_what_has_no_row_or_was_a_bonus_box_leaves_its_slot_empty()
    {
        using var game = Lobby.With(board: [5, 2], wrapped: [1], level: 5, also: g =>
        {
            g.StoreSlot(2, Type.GoldBox, 0);
            g.Profile.Set(UIMergeSlot.TypeKeyPrefix + "2", PrefValue.Of(1));
            g.StoreSlot(3, Type.SelectBox, 1);
            g.StoreSlot(4, Type.SpecialBox, 1);
            g.StoreSlot(5, Type.Animal, 999);
            g.StoreSlot(6, Type.SelectBox, 999);
            g.StoreSlot(7, Type.AnimalBox, 3);
        });

        // Board gives 0 for an empty slot and -1 for a box: the select box and the special box
        // with ID 1 come back, while the gold box, the animal box and both 999 rows do not.
        Assert.Equal([5, 2, 0, -1, -1, 0, 0, 0], game.Board.Take(8));
        Assert.True(game.SlotAt(1).slotComponent!.IsPacking());
        Assert.IsType<UISelectBoxComponent>(game.SlotAt(3).slotComponent);
        Assert.IsType<UISpecialBoxComponent>(game.SlotAt(4).slotComponent);
        Assert.Same(game.SlotAt(2), game.Controller.GetNextEmptySlot());

        game.Wait(seconds: 0.1f);
        // Leaving a slot empty on screen does not clear its keys: slots 5 and 6 still hold ID 999
        // under their types, 0 and 4.
        Assert.Equal((0, 2, 1), game.StoredSlot(1));
        Assert.Equal((0, 999, 0), game.StoredSlot(5));
        Assert.Equal((4, 999, 0), game.StoredSlot(6));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_wrapped_animal_cannot_be_lifted_takes_no_merge_and_stays_wrapped_in_store_until_it_moves_after_a_tap()
    {
        using var game = Lobby.With(board: [2, 2, 0], wrapped: [0]);

        game.Drag(game.Slot(0), game.Slot(2));
        Assert.Equal([2, 2, 0], game.Board.Take(3));
        // Two equal grades would normally merge; here they change places instead. The grades look
        // the same afterwards, so only IsPacking on slot 1 shows the swap.
        game.Drag(game.Slot(1), game.Slot(0));
        Assert.Equal([2, 2, 0], game.Board.Take(3));
        Assert.True(game.SlotAt(1).slotComponent!.IsPacking());

        game.Click(game.Slot(1));
        Assert.False(game.SlotAt(1).slotComponent!.IsPacking());
        // The tap unwraps the live animal but the stored flag stays 1; the move to slot 2 below is
        // what stores 0.
        Assert.Equal((0, 2, 1), game.StoredSlot(1));

        game.Drag(game.Slot(1), game.Slot(2));
        Assert.Equal((0, 2, 0), game.StoredSlot(2));
    }

    /// <summary>
    /// Worked through for level 5 with one advert: eight slots from the level and one bought make
    /// nine open, 3 - 1 = 2 wait for adverts and the last seven are locked.
    /// </summary>
    public static TheoryData<int, int, string> Openings => new()
    {
        // level, slots opened by adverts, then each slot: open, advert-locked or locked
        { 1, 0, "OOOOOOAAALLLLLLLLL" },
        // Six at the level and one bought: the two advert slots left follow the seventh.
        { 1, 1, "OOOOOOOAALLLLLLLLL" },
        { 5, 1, "OOOOOOOOOAALLLLLLL" },
        { 1, 3, "OOOOOOOOOLLLLLLLLL" },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Slots_open_with_the_level_and_the_adverts_watched_and_the_advert_slots_follow(int level, int adverts, string looks)
    {
        using var game = Lobby.With(level: level, also: g => g.Profile.Set(UserManager.AdMergeSlotCountKey, PrefValue.Of(adverts)));

        string seen = string.Concat(game.Controller.mergeSlots.Select(static s =>
            s.objectEmptySlot!.ActiveSelf ? 'O' : s.objectAdLockSlot!.ActiveSelf ? 'A' : s.objectLockSlot!.ActiveSelf ? 'L' : '?'));
        Assert.Equal(looks, seen);
    }

    [Fact]
    public void Tapping_an_advert_slot_opens_it_once_the_advert_was_watched()
    {
        using var game = Lobby.With();

        game.WatchAdvertAfter(game.Slot(6));

        Assert.True(game.SlotAt(6).isEnabled);
        Assert.Equal(1, UserManager.Instance!.AdMergeSlotCount);
        game.Drag(game.Slot(0), game.Slot(7));
        Assert.Equal(0, game.Board[7]);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(12, true)]
    public void A_press_becomes_a_drag_after_about_eight_screen_units_so_a_shaky_click_still_unwraps(float moved, bool isDrag)
    {
        using var game = Lobby.With(board: [2], wrapped: [0]);
        var at = Playtest.Driver.GameDriver.CenterOf(game.Slot(0));

        game.Drag(at, at + new System.Numerics.Vector2(moved, 0), steps: 3);

        // A wrapped animal cannot be lifted, so after a 12 unit drag it is still wrapped, while 5
        // units count as a click and unwrap it.
        Assert.Equal(isDrag, game.SlotAt(0).slotComponent!.IsPacking());
    }
}
