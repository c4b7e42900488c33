using System.Numerics;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Island;

/// <summary>What the island's flyers share: rising or sinking to a new height above the ground.</summary>
static class FlightHeight
{
    /// <summary>Units a second at which a flyer climbs or sinks.</summary>
    public const float ClimbRate = 2.5f;
    /// <summary>Close enough to the wanted height to fly level.</summary>
    public const float Tolerance = 0.1f;
    /// <summary>Degrees the model noses up while climbing and down while sinking.</summary>
    public const float Tilt = 20;

    /// <summary>Moves the agent's height towards <paramref name="height"/> a frame at a time, then sets it there exactly.</summary>
    public static IEnumerator<Wait?> ClimbTo(NavAgent? agent, float height)
    {
        if (agent is null) yield break;
        float sign = agent.BaseOffset < height ? 1 : -1;
        while (sign * (height - agent.BaseOffset) > 0)
        {
            agent.BaseOffset += sign * ClimbRate * World.Current.Time.DeltaTime;
            yield return Wait.Frame;
        }
        agent.BaseOffset = height;
    }

    /// <summary>
    /// One frame of drifting towards a height while on the move: at most <paramref name="maxStep"/> closer, the model
    /// tilted nose up or down (keeping its other two <paramref name="angles"/>), and level once near enough.
    /// </summary>
    public static void Drift(NavAgent agent, Node? model, float targetHeight, float maxStep, Vector3 angles)
    {
        float gap = targetHeight - agent.BaseOffset;
        if (MathF.Abs(gap) > Tolerance)
        {
            agent.BaseOffset += MathF.Sign(gap) * MathF.Min(maxStep, MathF.Abs(gap));
            if (model is not null) model.LocalEulerAngles = new Vector3(gap > 0 ? -Tilt : Tilt, angles.Y, angles.Z);
        }
        else if (model is not null) model.LocalEulerAngles = Vector3.Zero;
    }
}
