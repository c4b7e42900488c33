using Menagerie.Engine.Navigation;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Island;

/// <summary>What the island's flyers share: rising or sinking to a new height above the ground.</summary>
static class FlightHeight
{
    /// <summary>Units a second at which a flyer climbs or sinks.</summary>
    public const float ClimbRate = 2.5f;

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
}
