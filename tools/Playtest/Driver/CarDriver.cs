using System.Numerics;
using Menagerie.Content.CarGame;
using Menagerie.Engine.Input;
using Menagerie.Game.CarGame;
using Menagerie.Game.Foundation;

namespace Menagerie.Playtest.Driver;

/// <summary>Plays the giraffe run with the mouse: enters it from the lobby and steers the stick along the road.</summary>
public static class CarDriver
{
    const float StickReach = 120;
    const float LookAhead = 1.5f;
    const float Correction = 4;

    public static GameManager Run => GameManager.Instance ?? throw new InvalidOperationException("The giraffe run is not open");

    /// <summary>From the lobby, through the car button, until the run's count-down shows.</summary>
    public static void EnterCarGame(this GameDriver game)
    {
        game.WaitForLobby();
        game.Click(game.Need("Button Car"));
        if (!game.WaitUntil(() => game.World.ActiveScene.Name == CarGameScene.Name && SceneManager.Instance is { IsLoading: false }, 20))
            throw new TimeoutException("The giraffe run did not open: " + string.Join("; ", game.Errors));
    }

    static Vector2 Centre(GameDriver game) => game.World.Screen.Size / 2;

    /// <summary>Holds the stick at a sideways value from −1 to 1.</summary>
    public static void HoldStick(this GameDriver game, float value)
    {
        var centre = Centre(game);
        if (!game.World.Input.PointerHeld)
        {
            game.World.Input.Enqueue(InputEvent.Move(centre));
            game.World.Input.Enqueue(InputEvent.Down(centre));
        }
        var at = centre + new Vector2(Math.Clamp(value, -1.2f, 1.2f) * StickReach * game.World.Screen.PixelsPerUnit, 0);
        game.World.Input.Enqueue(InputEvent.Move(at));
    }

    public static void ReleaseStick(this GameDriver game)
    {
        game.World.Input.Enqueue(InputEvent.Up(Centre(game)));
        game.Frames();
    }

    /// <summary>The road's middle at a distance along it, as far as it is laid.</summary>
    public static float RoadCentre(float z)
    {
        var run = Run;
        foreach (var road in run.RoadList.Concat(run.RoadPoolList[GameManager.ROADTYPE.END].Where(n => n.ActiveSelf).Select(n => n.Get<Road>()!)))
        {
            var p = road.Node.LocalPosition;
            if (z >= p.Z - TrackShape.HalfLength && z <= p.Z + TrackShape.HalfLength)
                return p.X + TrackShape.CentreOffset(road.type, z - p.Z);
        }
        var last = run.RoadList.Count > 0 ? run.RoadList[^1].Node.LocalPosition.X : 0;
        return last;
    }

    /// <summary>
    /// Steers along the road until the run ends, aiming at <paramref name="aim"/>'s sideways offset from the middle
    /// (by the player's distance) when given; true when it finished at the End piece.
    /// </summary>
    public static bool DriveToEnd(this GameDriver game, Func<float, float?>? aim = null, float timeoutSeconds = 120, Func<bool>? stopAt = null)
    {
        var run = Run;
        bool over = game.WaitUntil(() =>
        {
            if (run.ResultShowing || stopAt?.Invoke() == true) return true;
            var player = run.car!.LocalPosition;
            float z = player.Z + LookAhead;
            float target = RoadCentre(z) + (aim?.Invoke(player.Z) ?? 0);
            // Follow the road's own bend, and close what is left of the gap over a few lengths.
            float bend = (RoadCentre(z + 1) - RoadCentre(z - 1)) / 2;
            float wanted = (target - player.X) / Correction + bend;
            float share = Math.Clamp(wanted * 0.5f, -0.7f, 0.7f);
            game.HoldStick(share / MathF.Sqrt(1 - share * share));
            return false;
        }, timeoutSeconds);
        game.ReleaseStick();
        return over && run.IsFinished;
    }
}
