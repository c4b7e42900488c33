using Menagerie.Game.Foundation;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>The main screen: a new player's lobby, an early and a full board, each price band, and the boosters idle, running and endless.</summary>
public sealed class MainScreenShots : ShotSet
{
    public override string Name => "mainscreen";

    public override void Take(ShotContext context, string folder)
    {
        using var game = context.StartGame();
        game.WaitForLobby();
        game.Wait(1);
        Shoot(context, game, folder, "01_new_player");
    }

    static void Shoot(ShotContext context, GameDriver game, string folder, string name) =>
        context.Camera.Capture(game.World, Path.Combine(folder, name + ".png"));
}
