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
        using var game = GameDriver.Start(new DriverOptions { Seed = seed });
        game.EnterCarGame();

        Assert.True(game.DriveToEnd(), $"stopped at z {CarDriver.Run.car!.LocalPosition.Z:0} x {CarDriver.Run.car!.LocalPosition.X:0.0}, road {CarDriver.RoadCentre(CarDriver.Run.car!.LocalPosition.Z):0.0}");
        Assert.Empty(game.Errors);
    }
}
