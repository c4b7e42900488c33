using Menagerie.Game.CarGame;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.CarGame;

public class CarRunTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_careful_player_finishes_the_track_on_any_seed(int seed)
    {
        // The road opens once the first lessons are over.
        using var game = Lobby.With(options: new DriverOptions { Seed = seed });
        game.EnterCarGame();

        Assert.True(game.DriveToEnd(), $"stopped at z {CarDriver.Run.car!.LocalPosition.Z:0} x {CarDriver.Run.car!.LocalPosition.X:0.0}, road {CarDriver.RoadCentre(CarDriver.Run.car!.LocalPosition.Z):0.0}");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Ramming_boosts_a_crash_ends_the_run_and_a_reset_runs_it_again_from_a_still_start()
    {
        using var game = Lobby.With(board: [2, 3], level: 2);
        game.Profile.TryGet(UserManager.CoinKey, out var coins);
        game.EnterCarGame();
        var run = CarDriver.Run;
        Assert.Contains(UIManager.Instance!.TimerText!.Value, new[] { "1", "2", "3" });
        Assert.Equal(0, run.Player!.MoveSpeed);

        // Aim at the first runner: it goes flying, loses its box, and the player speeds up for a while.
        var runner = run.animalAIList[0];
        game.DriveToEnd(aim: z => z < 75 ? runner.Node.LocalPosition.X : null, timeoutSeconds: 12);
        Assert.True(runner.isCrash);
        Assert.False(runner.Node.Get<Engine.Physics.BoxCollider>()!.Enabled);
        Assert.True(runner.Node.LocalPosition.Y > 0.5f || runner.Node.LocalPosition.X != 0);

        // Into the fence: the giraffe is gone and the result offers a reset.
        game.DriveToEnd(aim: _ => 14, timeoutSeconds: 20);
        Assert.False(run.car!.ActiveSelf);
        Assert.True(run.ResultShowing);
        Assert.False(run.IsFinished);

        game.Click(game.Need("Button Reset"));
        Assert.True(run.car.ActiveSelf);
        Assert.Equal(0, run.Player!.MoveSpeed);
        Assert.Equal(0, run.car.LocalPosition.Z, 3);
        Assert.All(run.RoadPoolList[GameManager.ROADTYPE.ROAD].Skip(GameManager.StartPieces), n => Assert.False(n.ActiveSelf));
        Assert.False(runner.isCrash);
        game.Wait(1);
        Assert.Equal(0, run.car.LocalPosition.Z, 3);

        Assert.True(game.DriveToEnd());
        Assert.Empty(game.Errors);

        // Nothing leads back: closing the window and starting again opens the lobby on the same profile.
        game.Restart();
        game.WaitForLobby();
        Assert.True(game.Profile.TryGet(UserManager.CoinKey, out var coinsAfter));
        Assert.Equal(coins, coinsAfter);
        Assert.True(game.Profile.TryGet(UserManager.LevelKey, out var level));
        Assert.Equal(2, level.Integer);
        Assert.Equal([2, 3], game.Board.Take(2));
        Assert.Empty(game.Errors);
    }
}
