/*
 * Plays the event to its different endings in a driven game: won, expired with the board open,
 * expired while the game was closed, out of rows, or cut off mid-merge. The tests start from
 * AtEvent, which writes the saved profile the lobby starts with, and those that need the board go
 * through OpenBoard. Checks then read live state through UserManager and the saved slots through
 * EventBoard. Where a new event is expected, the clock jumps first and the restart follows, so the
 * rollover is seen in a fresh lobby.
 */
using Menagerie.Engine.Platform;
using Menagerie.Game.Event;
using Menagerie.Game.Foundation;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;
using static Menagerie.Game.Tests.Event.EventBoardTests;

namespace Menagerie.Game.Tests.Event;

/// <summary>An event from its first box to its visitor, its endings, and a game ended mid-merge.</summary>
public class EventLifecycleTests
{
    /// <summary>
    /// Read afresh at each use, so a check made after Restart or Kill does not hold on to an
    /// earlier instance.
    /// </summary>
    static UserManager User => UserManager.Instance!;
    static MysteriousAnimalEvent Ev => User.mysteriousAnimalEvent!;

    [Fact]
    public void A_player_wins_all_seven_stages_over_several_days_and_the_next_visitor_follows()
    {
        // Six level-6 boxes need one level-1 box short of the top: 31 boxes of today's and tomorrow's do it.
        using var game = AtEvent(boxes: [6, 5, 4, 3, 2, 1, 1]);
        var board = OpenBoard(game);
        int visitor = Ev.GetCurrentData()!.AnimalID;
        Assert.Equal(8, Ev.CurrentTotalBoxCount);

        // An advert box, then close and play through the next day's free boxes.
        game.Click(game.Need("Button Store"));
        var store = game.NeedPopup<UIMysteriousAnimalEventStorePopup>();
        game.WatchAdvertAfter(store.Node.FindDeep("Button AD")!);
        // One advert adds one box to the eight free ones and leaves three adverts for the day.
        Assert.Equal((9, 3), (Ev.CurrentTotalBoxCount, Ev.RemainingADBoxCount));
        game.ClickIn(store, "Button Close");
        game.Wait(0.5f);

        // Merge the two level-1 boxes up the chain: 1+1, 2+2, … to 7.
        for (int level = 1; level < 7; level++)
        {
            // A merge leaves its result in the slot dropped on, so the climbing box stays in slot
            // 6: slot 5 onto 6 makes a 2, slot 4 onto 6 makes a 3, and so on until slot 0 makes
            // the 7.
            int from = Array.IndexOf(EventBoard(game), level, 0);
            int to = Array.LastIndexOf(EventBoard(game), level);
            // Equal indexes mean a single box of this level, or none at all (-1 twice), so the
            // chain broke at the previous merge.
            Assert.NotEqual(from, to);
            game.Drag(EventSlot(game, from), EventSlot(game, to));
            game.Wait(0.6f);
        }
        Assert.Equal(7, board.GetCurrentBoardGrade());
        Assert.True(Ev.IsCleared);

        // Taken after the merges and before the first claim, so the differences below come from
        // the six stage rewards.
        int cash = User.Cash;
        var coins = User.Coin;
        for (int stage = 1; stage <= 6; stage++)
        {
            game.Click(game.Need($"Stage {stage}"));
            game.Frames(2);
        }
        Assert.Equal(cash + 10 + 30, User.Cash);
        Assert.True(User.Coin > coins);
        game.Click(game.Need("Final Reward"));
        Assert.True(game.WaitUntil(() => !UIEventBoard.IsEnabled, 3));
        Assert.Contains(visitor, User.EventAnimalIDs);
        Assert.All(Enumerable.Range(0, 7), i => Assert.True(Ev.IsRewarded(i)));

        // Next morning's reset brings the next visitor, fresh.
        game.JumpClock(TimeSpan.FromDays(1));
        game.Restart();
        game.WaitForLobby();
        Assert.Equal(2, Ev.CurrentID);
        Assert.False(Ev.IsCleared);
        Assert.All(EventBoard(game), level => Assert.Equal(0, level));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_event_that_runs_out_while_its_board_is_open_closes_it_and_frees_the_main_board()
    {
        using var game = AtEvent();
        OpenBoard(game);
        // The time left plus one second lands just past the expiry, and no restart follows: the
        // open board has to notice by itself.
        game.JumpClock(Ev.CurrentEventExpiredTime - CommonLogic.GetCurrentTime() + TimeSpan.FromSeconds(1));
        Assert.True(game.WaitUntil(() => !UIEventBoard.IsEnabled, 5));
        Assert.False(game.Need("Canvas (EventBoard)").Get<UIEventBoard>()!.IsActive());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void After_the_last_row_the_event_is_off_and_its_button_opens_nothing()
    {
        // The row count doubles as the last row's ID, which holds while IDs run from 1 without
        // gaps.
        int last = LogicDataManagerRows();
        using var game = AtEvent(also: g =>
        {
            g.Profile.Set(MysteriousAnimalEvent.CurrentIdKey, PrefValue.Of(last));
            // An expiry long past makes the event roll over, and after the last ID there is no row
            // to roll to.
            g.Profile.Set(MysteriousAnimalEvent.ExpiredTimeKey, PrefValue.Of("0"));
        });
        Assert.False(Ev.IsEventEnabled());
        Assert.Null(Ev.GetCurrentData());
        Assert.Null(game.Popup<UIMysteriousAnimalEventPopup>());
        Assert.False(game.Need("Button Event Board").ActiveSelf);
        // The button is hidden and cannot be clicked, so its handler is called directly.
        game.Need("Canvas (LobbyTop)").Get<UILobbyTop>()!.OpenEventBoard();
        game.Wait(1);
        Assert.False(UIEventBoard.IsEnabled);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_event_that_expired_while_the_game_was_closed_rolls_over_to_a_fresh_row()
    {
        using var game = AtEvent(boxes: [3, 2]);
        OpenBoard(game);
        // Eight days outlast the first event, yet the ID moves on by one row only, and the box
        // count is a single day's worth.
        game.JumpClock(TimeSpan.FromDays(8));
        game.Restart();
        game.WaitForLobby();
        Assert.Equal(2, Ev.CurrentID);
        Assert.Equal([0, 0], EventBoard(game).Take(2));
        Assert.Equal(Ev.GetCurrentData()!.DailyBox, Ev.CurrentTotalBoxCount);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Seconds between the drop and the kill, then the first two saved slots: at 0.05 both 6s are
    /// still stored, at 0.6 the source is empty and the target holds the 7.
    /// </summary>
    public static TheoryData<float, int[]> Moments => new()
    {
        { 0.05f, [6, 6] },
        { 0.6f, [0, 7] },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_game_killed_during_a_merge_keeps_both_boxes_or_the_merged_one_and_a_top_box_is_a_cleared_event(float after, int[] expected)
    {
        using var game = AtEvent(boxes: [6, 6]);
        OpenBoard(game);
        game.Drag(EventSlot(game, 0), EventSlot(game, 1));
        game.Wait(after);
        game.Kill();
        game.WaitForLobby();
        Assert.Equal(expected, EventBoard(game).Take(2));
        // The cleared state must agree with the saved boxes, so a stored 7 without a cleared event
        // fails here.
        Assert.Equal(expected[1] == 7, Ev.IsCleared);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_ambience_hushed_by_the_board_is_not_stored()
    {
        using var game = AtEvent();
        OpenBoard(game);
        Assert.Equal(0, SoundManager.Instance!.ENVPlayer.Volume);
        // Restarted with the board still open, so nothing has had the chance to turn the volume
        // back up by closing it.
        game.Restart();
        game.WaitForLobby();
        Assert.Equal(1, SoundManager.Instance!.ENVPlayer.Volume);
    }

    /// <summary>
    /// Reads the shipped table directly because the count is needed before the game under test is
    /// started.
    /// </summary>
    static int LogicDataManagerRows() => new Menagerie.Game.Tests.Data.Support.ShippedTables().Events.AnimalEventDataList.Count;
}
