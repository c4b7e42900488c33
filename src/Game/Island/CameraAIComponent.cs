/*
 * Moves a rig about with a NavAgent in an endless routine: one MoveStep, then perhaps a rest, then
 * the next move. OnCreated switches the agent off, and Routine switches it on a frame after the
 * component is enabled. Disabling stops the routines, and enabling starts the loop again from its
 * beginning.
 */
using System.Numerics;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Island;

/// <summary>A rig that wanders the island on its own, rising and sinking, to carry an automatic camera.</summary>
public sealed class CameraAIComponent : Component
{
    const float WanderReach = 5, ArrivedDistance = 0.2f, HeightTolerance = 0.1f;

    public NavAgent? navMeshAgent { get; set; }
    public float walkingSpeed { get; set; } = 1;
    public float minimumHeight { get; set; } = 10;
    public float maximumHeight { get; set; } = 15;
    public float changeOffsetSpeed { get; set; } = 0.1f;
    /// <summary>Percent chance to rest after a move.</summary>
    public float idleChance { get; set; } = 20;
    public float minimumIdleDuration { get; set; } = 1;
    public float maximumIdleDuration { get; set; } = 3;
    public float maximumRunDuration { get; set; } = 5;
    public string? state { get; private set; }

    static float Range(float min, float max) => CommonLogic.GetRandomValue(min, max);

    protected override void OnCreated()
    {
        navMeshAgent ??= Node.Get<NavAgent>();
        if (navMeshAgent is not null) navMeshAgent.Enabled = false;
    }

    protected override void OnEnable()
    {
        StopAllRoutines();
        StartRoutine(Routine(), nameof(Routine));
    }

    protected override void OnDisable() => StopAllRoutines();

    IEnumerator<Wait?> Routine()
    {
        yield return Wait.Frame;
        if (navMeshAgent is not null) navMeshAgent.Enabled = true;
        while (true)
        {
            yield return Wait.For(MoveStep());
            if (CommonLogic.CheckChance(idleChance))
            {
                state = "Idle";
                yield return Wait.Seconds(Range(minimumIdleDuration, maximumIdleDuration));
            }
        }
    }

    IEnumerator<Wait?> MoveStep()
    {
        // This wait comes before both early exits, so Routine's endless loop gives up at least one
        // frame per turn even when no move can start.
        yield return Wait.Frame;
        state = "Move";
        float timeLeft = maximumRunDuration;
        if (navMeshAgent is not { IsActiveAndEnabled: true } agent) yield break;
        var destination = Node.Position + new Vector3(Range(-WanderReach, WanderReach), 0, Range(-WanderReach, WanderReach));
        agent.IsStopped = false;
        if (!agent.SetDestination(destination)) yield break;
        state = "Moving";
        // The present offset is the default goal, which makes the gap zero: about half the moves
        // keep their height.
        float targetHeight = agent.BaseOffset;
        if (CommonLogic.CheckChance(50f)) targetHeight = Range(minimumHeight, maximumHeight);
        agent.Speed = CurrentIsland.WorldScale * walkingSpeed;
        while (true)
        {
            float dt = World.Time.DeltaTime;
            timeLeft -= dt;
            // Time running out ends a move just as arrival does, so a rig that cannot reach its
            // point is not stuck on it.
            if (timeLeft <= 0 || agent.RemainingDistance <= ArrivedDistance)
            {
                agent.IsStopped = true;
                yield break;
            }
            float gap = targetHeight - agent.BaseOffset;
            // The step is capped at the gap, so the height never overshoots. At the default 0.1 a
            // second and 5 seconds a move, the offset changes by about 0.5 at most, so a far goal
            // is only approached before the next move chooses anew.
            if (MathF.Abs(gap) > HeightTolerance) agent.BaseOffset += MathF.Sign(gap) * MathF.Min(changeOffsetSpeed * dt, MathF.Abs(gap));
            yield return Wait.Frame;
        }
    }
}
