/*
 * Enters the lobby's view mode through its button and leaves it through the view's own button,
 * checking the UILobbyTop.IsViewMode flag after each click has had a second.
 */
using Menagerie.Game.Tests.Board;
using Menagerie.Game.UI;

namespace Menagerie.Game.Tests.UI;

public class FreeViewTests
{
    [Fact]
    public void The_free_views_own_button_leads_back_to_the_board()
    {
        using var game = Lobby.With(board: [1], level: 3);
        game.Click(game.Need("Button View Mode"));
        game.Wait(1);
        Assert.True(UILobbyTop.IsViewMode);

        var back = game.Need("Button Leave View");
        game.Click(back);
        game.Wait(1);
        Assert.False(UILobbyTop.IsViewMode);
    }
}
