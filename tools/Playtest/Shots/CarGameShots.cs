/*
 * Plays the giraffe run twice with CarDriver's help and takes a picture at five moments. The
 * lessons are passed and the profile committed before the restart, then the run is entered. Each
 * DriveToEnd call goes on from where the last one left the car, until its stop condition, its time
 * limit or the end of the run.
 */
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>The giraffe run: its count-down, a curve, a runner rammed, the finish and a crash.</summary>
public sealed class CarGameShots : ShotSet
{
    public override string Name => "cargame";

    public override void Take(ShotContext context, string folder)
    {
        using var game = context.StartGame();
        // The road opens once the first lessons are over.
        game.WaitForLobby();
        game.PassLessons();
        game.Profile.Commit();
        game.Restart();
        game.EnterCarGame();
        var run = CarDriver.Run;
        context.Camera.Capture(game.World, Path.Combine(folder, "01_countdown.png"));

        var runner = run.animalAIList[0];
        // The car steers at the runner's current X while z is below 75 and gets no aim after that;
        // the drive stops once the runner reports a crash, or after 20 seconds.
        game.DriveToEnd(aim: z => z < 75 ? runner.Node.LocalPosition.X : null, timeoutSeconds: 20, stopAt: () => runner.isCrash);
        game.DriveToEnd(timeoutSeconds: 0.3f);
        context.Camera.Capture(game.World, Path.Combine(folder, "02_ram.png"));

        // Stops when a road piece of any type but ROAD lies less than 8 units from the car along
        // Z, before or behind it.
        game.DriveToEnd(timeoutSeconds: 60, aim: null, stopAt: () => run.RoadList.Any(r => r.type != Game.CarGame.GameManager.ROADTYPE.ROAD
            && MathF.Abs(r.Node.LocalPosition.Z - run.car!.LocalPosition.Z) < 8));
        context.Camera.Capture(game.World, Path.Combine(folder, "03_curve.png"));

        game.DriveToEnd();
        context.Camera.Capture(game.World, Path.Combine(folder, "04_finish.png"));

        game.Click(game.Need("Button Reset"));
        // A constant aim of 14 replaces steering for the second run, which is to end in the crash.
        game.DriveToEnd(aim: _ => 14, timeoutSeconds: 20);
        context.Camera.Capture(game.World, Path.Combine(folder, "05_crash.png"));
    }
}
