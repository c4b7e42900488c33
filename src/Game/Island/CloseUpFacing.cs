using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Island;

/// <summary>
/// Whether a creature is the one the close-up camera follows, and where its next wander then heads: towards
/// the camera, a little to either side, so the close-up shows its face rather than its back.
/// </summary>
public sealed class CloseUpFacing
{
    /// <summary>How far to either side of the way to the camera a close-up's wander may stray, as a share of its reach.</summary>
    const float Stray = 0.4f;

    FollowCam? camera;

    /// <summary>A point within <paramref name="reach"/> of the creature on the camera's side, or none when no close-up follows it.</summary>
    public Vector3? Target(Node creature, float reach)
    {
        if (camera is not { IsAttached: true }) camera = creature.World?.FindObjectOfType<FollowCam>();
        if (camera is not { Enabled: true } follower || follower.target != creature) return null;
        var toCamera = -follower.Node.Forward;
        toCamera.Y = 0;
        if (toCamera.LengthSquared() < 1e-6f) return null;
        toCamera = Vector3.Normalize(toCamera);
        var side = new Vector3(-toCamera.Z, 0, toCamera.X);
        return creature.Position + toCamera * CommonLogic.GetRandomValue(reach * 0.5f, reach)
            + side * CommonLogic.GetRandomValue(-reach * Stray, reach * Stray);
    }
}
