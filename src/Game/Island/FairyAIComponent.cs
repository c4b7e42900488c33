/*
 * Runs a fairy by routines: PlayAIRoutine loops over climb, move and special step, while
 * ForceMoveRoutine flies to a given point and then hands back to that loop. Commands and timeline
 * events stop the running routines before starting another, so two do not steer the agent at once.
 * While isForceMoving is set, timeline play events are ignored; isViewMode lets the loop go on
 * while a timeline plays. Apart from the routines, LateUpdate turns the model rather than the
 * node, and UpdateScale sizes it to the island.
 */
using System.Numerics;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Island;

/// <summary>
/// A fairy over the island: it climbs to a height, drifts from point to point and plays its move, freezes
/// during cut-scenes outside the free view and refits its model to every island.
/// </summary>
public sealed class FairyAIComponent : Component
{
    const float WanderReach = 5, ArrivedDistance = 0.2f, ForceArrivedDistance = 0.01f;
    const float HeightTolerance = 0.1f, RevealSeconds = 3;
    /// <summary>The share of the way round to her goal she turns her face in a second.</summary>
    const float FaceTurnRate = 5;

    public Node? model { get; set; }
    public AnimalAnimationController? animationController { get; set; }
    public NavAgent? navMeshAgent { get; set; }
    public int id { get; set; }
    public float speed { get; set; } = 1;
    public float minimumHeight { get; set; } = 10;
    public float maximumHeight { get; set; } = 15;
    public float changeOffsetSpeed { get; set; } = 0.1f;
    public Vector3 adjustCameraPosition { get; set; }
    /// <summary>The model's scale on each island, first to last.</summary>
    public List<float> scaleList { get; set; } = [];
    public float maximumIdleDuration { get; set; } = 7;
    public float minimumIdleDuration { get; set; } = 3;
    public float maximumFlyingDuration { get; set; } = 5;
    public float specialActionDuration { get; set; } = 2;
    public float moveSpeed { get; set; } = 1;
    public bool isViewMode { get; set; }
    public bool isForceMoving { get; set; }
    public Vector3 modelDefaultScale { get; set; } = Vector3.One;
    public string? currentState { get; private set; }
    /// <summary>The camera of a close-up on her: she keeps her face to it as she drifts on, rather than show her back.</summary>
    public Node? viewer { get; set; }

    public static float GetAdjustScale() => CurrentIsland.WorldScale;

    static float Range(float min, float max) => CommonLogic.GetRandomValue(min, max);

    protected override void OnCreated()
    {
        animationController ??= Node.Get<AnimalAnimationController>();
        navMeshAgent ??= Node.Get<NavAgent>();
        if (navMeshAgent is not null)
        {
            moveSpeed = navMeshAgent.Speed;
            // The agent stays off until PlayAIRoutine enables it, one frame after that routine
            // starts.
            navMeshAgent.Enabled = false;
        }
        if (model is null && Node.ChildCount > 0)
        {
            model = Node.GetChild(0);
            // The drawn scale is read only from a model found here. A model assigned beforehand is
            // scaled from modelDefaultScale as it was set, which is one unless changed.
            modelDefaultScale = model.LocalScale;
        }
        // Has to follow the model lookup, because UpdateScale does nothing without a model.
        UpdateScale();
    }

    protected override void OnEnable()
    {
        // These events belong to the type, not to an instance, so each handler added here is
        // removed in OnDisable; one left behind would keep answering for a disabled fairy.
        TimelineEvents.TimelinePlayingEvent += TimelinePlayingEvent;
        TimelineEvents.ChangeViewModeEvent += ChangeViewModeEvent;
        TimelineEvents.ChangeWorldEvent += ChangeWorldEvent;
        StopAllRoutines();
        StartRoutine(PlayAIRoutine(false), nameof(PlayAIRoutine));
    }

    protected override void OnDisable()
    {
        TimelineEvents.TimelinePlayingEvent -= TimelinePlayingEvent;
        TimelineEvents.ChangeViewModeEvent -= ChangeViewModeEvent;
        TimelineEvents.ChangeWorldEvent -= ChangeWorldEvent;
        StopAllRoutines();
    }

    /// <summary>
    /// Restarts the loop with the reveal in front: the special move plays for RevealSeconds before
    /// the first climb or flight.
    /// </summary>
    public void PlayNewAnimalAI()
    {
        StopAllRoutines();
        StartRoutine(PlayAIRoutine(true), nameof(PlayAIRoutine));
    }

    public void SetBaseOffset(float offset)
    {
        if (navMeshAgent is not null) navMeshAgent.BaseOffset = offset;
    }

    /// <summary>The close-up's offset, sized to the current island.</summary>
    public Vector3 GetAdjustCameraPosition() => adjustCameraPosition * IslandEntry();

    public void UpdateScale()
    {
        if (model is null) return;
        // Multiplies the stored default, not the present scale, so repeated calls do not add up: a
        // default of 2 and an entry of 1.5 give 3 however often this runs.
        model.LocalScale = modelDefaultScale * IslandEntry();
    }

    /// <summary>The current island's entry of the scale list; a list too short for it leaves the model as drawn.</summary>
    float IslandEntry()
    {
        // Number is at least 1, so the index is never negative. On island 3 with a two-entry list
        // the index is 2, which is past the end, and the result is 1.
        int index = CurrentIsland.Number - 1;
        return index < scaleList.Count ? scaleList[index] : 1;
    }

    public void ForceMove(Vector3 point, float duration)
    {
        StopAllRoutines();
        // Stays set until ForceMoveRoutine has arrived or given up and finished its short rest,
        // which shields the move from TimelinePlayingEvent.
        isForceMoving = true;
        StartRoutine(ForceMoveRoutine(point), nameof(ForceMoveRoutine));
    }

    /// <summary>Runs to a point like a forced move, but leaves the forced flag and the duration alone.</summary>
    public void OnMoveEvent(Vector3 point)
    {
        StopAllRoutines();
        StartRoutine(ForceMoveRoutine(point), nameof(ForceMoveRoutine));
    }

    public void SetId(int value) => id = value;

    public void StopAll() => StopAllRoutines();

    void TimelinePlayingEvent(bool playing)
    {
        if (isForceMoving) return;
        StopAllRoutines();
        if (playing && !isViewMode)
        {
            // With the routines stopped, speed 0 holds her in place while the flying animation
            // goes on. Nothing has to restore the speed, since MoveStep and ForceMoveRoutine write
            // it again when they set off.
            if (navMeshAgent is not null) navMeshAgent.Speed = 0;
            Play(AnimationType.Flying);
        }
        else StartRoutine(PlayAIRoutine(false), nameof(PlayAIRoutine));
    }

    void ChangeViewModeEvent(bool on)
    {
        // The flag is stored for both values, but only switching on restarts the loop, which frees
        // a fairy that a timeline was holding still. Switching off leaves the running routine
        // alone.
        isViewMode = on;
        if (!on) return;
        StopAllRoutines();
        StartRoutine(PlayAIRoutine(false), nameof(PlayAIRoutine));
    }

    void ChangeWorldEvent(int island) => UpdateScale();

    // A fairy hovers: her model turns to the close-up's camera whichever way she flies, and back once it leaves.
    protected override void LateUpdate()
    {
        if (model is null) return;
        // Zero is the model's rest yaw relative to the node, so without a viewer, or with one
        // straight above or below, she eases back to facing the way the node does.
        float goal = 0;
        if (viewer is { IsDestroyed: false } eye)
        {
            var to = eye.Position - Node.Position;
            // Atan2 of X and Z gives the world yaw to the camera; subtracting the node's yaw makes
            // it local to the model. A camera due +X is at 90 degrees, so with the node at 30 the
            // goal is 60.
            if (to.X * to.X + to.Z * to.Z > 1e-10f) goal = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg - Node.EulerAngles.Y;
        }
        var angles = model.LocalEulerAngles;
        float gap = MathX.DeltaAngle(angles.Y, goal);
        if (MathF.Abs(gap) < 0.01f) return;
        // Closes a share of the remaining gap, so the turn slows as it nears the goal: at 0.02
        // seconds a frame the share is 0.1, and a gap of 90 shrinks by 9 degrees. The cap of 1
        // stops a frame longer than 0.2 seconds from swinging past the goal.
        model.LocalEulerAngles = angles with { Y = angles.Y + gap * MathF.Min(1, FaceTurnRate * World.Time.DeltaTime) };
    }

    void Play(AnimationType type) => animationController?.PlayAnimation(type);

    float BaseOffset
    {
        // Without an agent this reads 0, so PlayAIRoutine then takes the climb step on each turn
        // if minimumHeight is above 0.
        get => navMeshAgent?.BaseOffset ?? 0;
        set { if (navMeshAgent is not null) navMeshAgent.BaseOffset = value; }
    }

    IEnumerator<Wait?> PlayAIRoutine(bool isFirstRoutine)
    {
        yield return Wait.Frame;
        if (navMeshAgent is not null) navMeshAgent.Enabled = true;
        if (isFirstRoutine)
        {
            Play(AnimationType.SpecialAction);
            yield return Wait.Seconds(RevealSeconds);
        }
        while (true)
        {
            // The climb is skipped once she is high enough, so later turns usually go straight to
            // the move.
            if (BaseOffset < minimumHeight) yield return Wait.For(ClimbStep());
            yield return Wait.For(MoveStep());
            yield return Wait.For(SpecialStep());
        }
    }

    IEnumerator<Wait?> ClimbStep()
    {
        currentState = "Flying";
        yield return Wait.Frame;
        Play(AnimationType.Flying);
        yield return Wait.For(FlightHeight.ClimbTo(navMeshAgent, Range(minimumHeight, maximumHeight)));
    }

    IEnumerator<Wait?> MoveStep()
    {
        currentState = "Move";
        float timeLeft = maximumFlyingDuration;
        if (navMeshAgent is not { IsActiveAndEnabled: true } agent) yield break;
        var destination = Node.Position + new Vector3(Range(-WanderReach, WanderReach), 0, Range(-WanderReach, WanderReach));
        // Height is carried by the agent's base offset, so the destination itself is laid at Y 0.
        destination.Y = 0;
        agent.IsStopped = false;
        // Leaving early does not make the outer loop spin, because SpecialStep still follows with
        // its timed wait.
        if (!agent.SetDestination(destination)) yield break;
        float targetHeight = BaseOffset;
        // About half the flights pick a new height; the rest keep the present one, as the gap is
        // then zero.
        if (CommonLogic.CheckChance(50f)) targetHeight = Range(minimumHeight, maximumHeight);
        agent.Speed = GetAdjustScale() * speed;
        Play(AnimationType.Flying);
        while (true)
        {
            float dt = World.Time.DeltaTime;
            timeLeft -= dt;
            if (timeLeft <= 0 || agent.RemainingDistance <= ArrivedDistance)
            {
                agent.IsStopped = true;
                yield break;
            }
            float gap = targetHeight - BaseOffset;
            // Moves by at most changeOffsetSpeed a second and never past the goal. Gaps within
            // HeightTolerance are left as they are, so the offset may settle slightly off the
            // goal.
            if (MathF.Abs(gap) > HeightTolerance) BaseOffset += MathF.Sign(gap) * MathF.Min(changeOffsetSpeed * dt, MathF.Abs(gap));
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait?> SpecialStep()
    {
        Play(AnimationType.SpecialAction);
        currentState = "SpecialAction";
        yield return Wait.Seconds(specialActionDuration);
    }

    IEnumerator<Wait?> ForceMoveRoutine(Vector3 point)
    {
        float timeLeft = maximumFlyingDuration;
        // The destination is requested only from an active agent; an absent or inactive one, or a
        // refused point, leads to the branch that just turns her.
        if (navMeshAgent is { IsActiveAndEnabled: true } agent && agent.SetDestination(point))
        {
            agent.IsStopped = false;
            agent.Speed = GetAdjustScale() * speed;
            Play(AnimationType.Flying);
            while (true)
            {
                timeLeft -= World.Time.DeltaTime;
                // Arrival and running out of time end the flight alike, so she may come to rest
                // short of the point.
                if (timeLeft <= 0 || agent.RemainingDistance <= ForceArrivedDistance) break;
                yield return Wait.Frame;
            }
            agent.IsStopped = true;
        }
        else
        {
            // No way there: it stands and looks rather than slide on along the way it had.
            navMeshAgent?.ResetPath();
            Facing.LookAtFlat(Node, point);
        }
        Play(AnimationType.Idle);
        yield return CommonLogic.WaitForSeconds_1;
        // Cleared before the check below, so timeline events count again from here on.
        isForceMoving = false;
        // A timeline that began during a forced move had its event ignored, so the state is asked
        // for here. If one is playing she stays idle, and a later event with playing false starts
        // the loop again.
        if (TimelineEvents.IsTimelinePlaying)
        {
            StopAllRoutines();
            yield break;
        }
        StartRoutine(PlayAIRoutine(false), nameof(PlayAIRoutine));
    }
}
