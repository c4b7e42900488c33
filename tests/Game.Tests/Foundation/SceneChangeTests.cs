using Menagerie.Content.CarGame;
using Menagerie.Game.Foundation;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Foundation;

public class SceneChangeTests
{
    [Fact]
    public void A_screen_looked_up_while_the_lobby_is_let_go_goes_with_it()
    {
        using var game = Lobby.With();
        game.Click(game.Need("Button Car"));
        var frames = 0;
        // Every frame the lobby stands, something asks for its top bar, as a back key or a timer may.
        Assert.True(game.WaitUntil(() =>
        {
            if (game.World.ActiveScene.Name == "Lobby")
            {
                frames++;
                Assert.NotNull(GUIManager.Instance!.GetUI(UIType.LobbyTop));
            }
            return game.World.ActiveScene.Name == CarGameScene.Name && SceneManager.Instance is { IsLoading: false };
        }, 20));
        // The cover's fade-in, over the lobby.
        Assert.InRange(frames, 18, 26);
        Assert.Empty(game.Errors);
    }
}
