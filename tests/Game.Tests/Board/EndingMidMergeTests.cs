/*
 * Merges two grade 3 animals into a grade 4, interrupts the game at a chosen moment and checks
 * what the player keeps. Kill, Restart and a pause are the three interruptions. DestinedExp
 * carries experience that is still on its way to Exp, so it has to be 0 once things settle, with
 * the gain counted once.
 */
using Menagerie.Game.Data;
using Menagerie.Game.Profile;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Board;

/// <summary>However a merge is cut short, the board comes back with both animals or the merged one, and the record and experience follow.</summary>
public class EndingMidMergeTests
{
    static UserManager User => UserManager.Instance!;
    /// <summary>
    /// Two grade 3 animals make a grade 4, so the MergeExp of grade 4 is the whole gain of the one
    /// merge in each test.
    /// </summary>
    static int Gain => LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict[4].MergeExp;

    /// <summary>
    /// At 0.1 seconds the merge has not counted yet, and the record is still the 3 that Lobby.With
    /// took from the board; by 0.5 seconds board, record and experience have all moved on together.
    /// </summary>
    public static TheoryData<float, int[], int, bool> Moments => new()
    {
        // seconds after the drop, the board after the next start, the record, whether the experience was earned
        { 0.1f, [3, 3], 3, false },
        { 0.5f, [0, 4], 4, true },
        { 2f, [0, 4], 4, true },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_game_killed_during_a_merge_keeps_the_two_animals_or_the_merged_one_with_its_record_and_experience(
        float after, int[] board, int record, bool earned)
    {
        using var game = Lobby.With(board: [3, 3], level: 5);
        int exp = User.Exp;

        game.Drag(game.Slot(0), game.Slot(1));
        game.Wait(seconds: after);
        game.Kill();

        Assert.Equal(board, game.Board.Take(2));
        game.Wait(seconds: 0.1f);
        Assert.Equal(record, User.LastEnableModelID);
        Assert.Equal(exp + (earned ? Gain : 0), User.Exp);
        Assert.Equal(0, User.DestinedExp);
        Assert.Empty(game.Errors);

        // A second start would expose experience left pending in the profile, because it would be
        // added again here.
        game.Restart();
        _ = game.Board;
        game.Wait(seconds: 0.1f);
        Assert.Equal(exp + (earned ? Gain : 0), User.Exp);
    }

    [Fact]
    public void Closing_the_window_while_the_orb_flies_keeps_its_experience_once()
    {
        using var game = Lobby.With(board: [3, 3], level: 5);
        int exp = User.Exp;

        game.Drag(game.Slot(0), game.Slot(1));
        game.Wait(seconds: 0.5f);
        game.Restart();

        Assert.Equal([0, 4], game.Board.Take(2));
        game.Wait(seconds: 1);
        Assert.Equal((exp + Gain, 4), (User.Exp, User.LastEnableModelID));
    }

    [Fact]
    public void Minimising_while_the_orb_flies_adds_its_experience_at_once_and_not_again_when_it_lands()
    {
        using var game = Lobby.With(board: [3, 3], level: 5);
        int exp = User.Exp;

        game.Drag(game.Slot(0), game.Slot(1));
        game.Wait(seconds: 0.5f);
        game.World.SetPaused(true);
        // Read while still paused, so the pause itself must have added the gain; the second after
        // resuming gives the orb time to land and add it twice.
        Assert.Equal(exp + Gain, User.Exp);
        game.World.SetPaused(false);
        game.Wait(seconds: 1);

        Assert.Equal((exp + Gain, 0, 4), (User.Exp, User.DestinedExp, User.LastEnableModelID));
    }
}
