using Menagerie.Game.Data;
using Menagerie.Game.Profile;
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

        game.Restart();
        Assert.Equal([0, 5, 3], game.Board.Take(3));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Two_of_a_grade_merge_into_the_next_whose_experience_arrives_with_its_orb()
    {
        using var game = Lobby.With(board: [3, 3], level: 5);
        int exp = User.Exp, gain = Row(4).MergeExp;

        game.Drag(game.Slot(0), game.Slot(1));
        Assert.True(game.SlotAt(0).isMerging && game.SlotAt(1).isMerging);
        Assert.Equal(gain, User.DestinedExp);
        game.Wait(seconds: 0.35f);
        Assert.Equal([0, 4], game.Board.Take(2));
        Assert.True(game.SlotAt(1).slotComponent!.isSilhouette);
        Assert.Equal((exp, 3), (User.Exp, User.LastEnableModelID));

        game.Wait(seconds: 0.85f);
        Assert.Equal((exp + gain, 0), (User.Exp, User.DestinedExp));
        Assert.Equal(4, User.LastEnableModelID);

        game.Restart();
        Assert.Equal([0, 4], game.Board.Take(2));
        Assert.Equal(exp + gain, User.Exp);
        Assert.Empty(game.Errors);
    }
}
