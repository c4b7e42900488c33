using Menagerie.Game.Board;
using Menagerie.Game.Data;
using Menagerie.Game.Island;
using Menagerie.Game.Tests.Board;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.UI;

public class BonusBoxTests
{
    static GlobalValueData Global => LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData;

    static int Boxes(GameDriver game) => game.Controller.mergeSlots.Count(static s => s.slotComponent is { } item && item.type != UIMergeSlotComponent.Type.Animal);

    [Fact]
    public void A_bonus_box_drops_after_each_full_wait_up_to_the_limit_and_none_during_a_cut_scene()
    {
        using var game = Lobby.With(board: [3], wrapped: [0]);
        float wait = Global.SlotBoxAppearedDelay;
        int most = (int)Global.SlotMaxBox;

        // The wait began as the lobby was set up, a few seconds before the test could look.
        game.Wait(wait - 10);
        Assert.Equal(0, Boxes(game));
        game.Wait(11);
        Assert.Equal(1, Boxes(game));
        Assert.IsAssignableFrom<UIMergeSlotComponent>(game.SlotAt(1).slotComponent);
        Assert.True(game.SlotAt(1).slotComponent!.type is UIMergeSlotComponent.Type.AnimalBox or UIMergeSlotComponent.Type.GoldBox);

        var bus = new TimelineEvents();
        bus.EnableTimeline();
        game.Wait(wait);
        Assert.Equal(1, Boxes(game));
        bus.DisableTimeline();

        for (int i = 0; i < 3; i++) game.Wait(wait);
        Assert.Equal(most, Boxes(game));

        // Bonus boxes are a treat of the sitting: the next start has the slots free again.
        game.Restart();
        game.WaitForLobby();
        Assert.Equal(0, Boxes(game));
        Assert.Equal(3, game.Board[0]);
        Assert.Empty(game.Errors);
    }
}
