using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Physics;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Island;

/// <summary>
/// An island animal's life: walkers wander (mostly at a run), rest and try their special action with the
/// animals around; flyers climb to a height and keep on the move. Cut-scenes freeze it outside the free
/// view, and special actions or the present box can send it somewhere or make it play its move.
/// </summary>
public sealed class AnimalAIComponent : Component
{
    const float ArrivedDistance = 0.2f, ForceArrivedDistance = 0.01f;
    const float WanderReach = 5, FollowReach = 1;
    const float RevealSeconds = 3, LeaderSearchRadius = 100;

    readonly List<CastHit> hits = [];
    readonly SecondsWait pause = new(0);

    public Node? model { get; set; }
    public AnimalAnimationController? animationController { get; set; }
    public NavAgent? navMeshAgent { get; set; }
    public SphereCollider? collider { get; set; }
    public AnimalSpecialAction? specialAction { get; set; }
    public int id { get; set; }
    public bool isFollower { get; set; }
    public int leaderId { get; set; }
    public AnimalAIComponent? leader { get; set; }
    /// <summary>Percent chance that a free move walks rather than runs.</summary>
    public float runChange { get; set; } = 20;
    public float walkingSpeed { get; set; } = 1;
    public float runningSpeed { get; set; } = 1;
    public bool isFlying { get; set; }
    public float minimumHeight { get; set; } = 10;
    public float maximumHeight { get; set; } = 15;
    public float changeOffsetSpeed { get; set; } = 0.1f;
    public Vector3 adjustCameraPosition { get; set; }
    public float maximumIdleDuration { get; set; } = 7;
    public float minimumIdleDuration { get; set; } = 3;
    public float maximumRunDuration { get; set; } = 5;
    public float forceMoveDuration { get; set; } = 5;
    public float moveSpeed { get; set; } = 1;
    public Shader? toonShader { get; set; }
    public bool isViewMode { get; set; }
    public bool isForceMoving { get; set; }
    public string? currentState { get; private set; }

    public static float GetAdjustScale() => CurrentIsland.WorldScale;

    static float Range(float min, float max) => CommonLogic.GetRandomValue(min, max);

    protected override void OnCreated()
    {
        animationController ??= Node.Get<AnimalAnimationController>();
        navMeshAgent ??= Node.Get<NavAgent>();
        if (navMeshAgent is not null)
        {
            moveSpeed = navMeshAgent.Speed;
            navMeshAgent.Enabled = false;
        }
        collider ??= Node.Get<SphereCollider>();
        specialAction ??= Node.Get<AnimalSpecialAction>();
        if (model is null && Node.ChildCount > 0) model = Node.GetChild(0);
        if (isFollower) FindLeader();
    }

    protected override void OnEnable()
    {
        TimelineEvents.TimelinePlayingEvent += TimelinePlayingEvent;
        TimelineEvents.ChangeViewModeEvent += ChangeViewModeEvent;
        StopAllRoutines();
        StartRoutine(PlayAIRoutine(false), nameof(PlayAIRoutine));
    }

    protected override void OnDisable()
    {
        TimelineEvents.TimelinePlayingEvent -= TimelinePlayingEvent;
        TimelineEvents.ChangeViewModeEvent -= ChangeViewModeEvent;
        StopAllRoutines();
    }

    // ---- what others ask of it ------------------------------------------------------------------

    /// <summary>A newly revealed animal shows off its move before it starts its life.</summary>
    public void PlayNewAnimalAI()
    {
        StopAllRoutines();
        StartRoutine(PlayAIRoutine(true), nameof(PlayAIRoutine));
    }

    public void ForceMove(Vector3 point, float duration)
    {
        StopAllRoutines();
        isForceMoving = true;
        forceMoveDuration = duration;
        StartRoutine(ForceMoveRoutine(point), nameof(ForceMoveRoutine));
    }

    /// <summary>Runs to a point like a forced move, but leaves the forced flag and the duration alone.</summary>
    public void OnMoveEvent(Vector3 point)
    {
        if (!IsActiveAndEnabled) return;
        StopAllRoutines();
        StartRoutine(ForceMoveRoutine(point), nameof(ForceMoveRoutine));
    }

    public void ForcePlaySpecialActionAnimation(Vector3 direction)
    {
        StopAllRoutines();
        StartRoutine(ForceSpecialRoutine(direction), nameof(ForceSpecialRoutine));
    }

    /// <summary>The point nearest <paramref name="point"/> where it could stand: a push towards the sea ends at the shore.</summary>
    public Vector3 NearestStandingPoint(Vector3 point) => navMeshAgent?.NearestStandingPoint(point) ?? point;

    public void SetId(int value) => id = value;

    public void StopAll() => StopAllRoutines();

    public void FindLeader()
    {
        if (!Node.IsDestroyed && Node.World is null) return;
        float r = LeaderSearchRadius * GetAdjustScale();
        PhysicsSpace.SphereCastAll(Node.Position + new Vector3(0, 2 * r, 0), r, -Vector3.UnitY, 2 * r, Layers.Mask("AnimalModel"), hits);
        foreach (var hit in hits)
        {
            if (hit.Node == Node || hit.Node.Get<AnimalAIComponent>() is not { } other || other.id != leaderId) continue;
            leader = other;
            break;
        }
        hits.Clear();
    }

    /// <summary>Gives every material under <paramref name="root"/> the toon shader.</summary>
    public void ChangeShader(Node root)
    {
        foreach (var child in root.Children)
        {
            if (child.Get<MeshRenderer>() is { } renderer && toonShader is not null)
                renderer.Material = (renderer.Material ?? new Material()) with { Shader = toonShader.Value };
            ChangeShader(child);
        }
    }

    // ---- bus handlers ---------------------------------------------------------------------------

    void TimelinePlayingEvent(bool playing)
    {
        if (isForceMoving) return;
        StopAllRoutines();
        if (playing && !isViewMode)
        {
            if (navMeshAgent is not null) navMeshAgent.Speed = 0;
            Play(isFlying ? AnimationType.Flying : AnimationType.Idle);
        }
        else StartRoutine(PlayAIRoutine(false), nameof(PlayAIRoutine));
    }

    void ChangeViewModeEvent(bool on)
    {
        isViewMode = on;
        if (!on) return;
        StopAllRoutines();
        StartRoutine(PlayAIRoutine(false), nameof(PlayAIRoutine));
    }

    // ---- the routines ---------------------------------------------------------------------------

    void Play(AnimationType type) => animationController?.PlayAnimation(type);

    bool HasLeader => leader is not null && Node.Alive(leader.Node) && leader.IsAttached;

    // The life runs as one routine with its steps written in line, and pauses on the one wait it keeps, so an
    // animal changing from moving to resting to acting allocates nothing.
    IEnumerator<Wait?> PlayAIRoutine(bool isFirstRoutine)
    {
        yield return Wait.Frame;
        if (navMeshAgent is not null) navMeshAgent.Enabled = true;
        if (isFirstRoutine)
        {
            Play(AnimationType.SpecialAction);
            yield return pause.Lasting(RevealSeconds);
            if (!isFlying) yield return Rest();
        }
        while (true)
        {
            if (isFlying && BaseOffset < minimumHeight)
            {
                currentState = "Flying";
                yield return Wait.Frame;
                Play(AnimationType.Flying);
                yield return Wait.For(FlightHeight.ClimbTo(navMeshAgent, Range(minimumHeight, maximumHeight)));
            }
            bool moving = TryStartMove(out var agent, out float targetHeight);
            if (moving)
            {
                float timeLeft = maximumRunDuration;
                var angles = model?.LocalEulerAngles ?? Vector3.Zero;
                while (KeepMoving(agent, targetHeight, angles, ref timeLeft)) yield return Wait.Frame;
            }
            if (isFlying)
            {
                // Flyers never rest; an unreachable point ends a move at once, and a frame's pause keeps the loop from spinning.
                if (!moving) yield return Wait.Frame;
            }
            else
            {
                yield return Rest();
                if (TrySpecialAction(out float acting)) yield return pause.Lasting(acting);
                yield return Wait.Frame;
            }
            if (isFollower && !HasLeader) FindLeader();
        }
    }

    float BaseOffset
    {
        get => navMeshAgent?.BaseOffset ?? 0;
        set { if (navMeshAgent is not null) navMeshAgent.BaseOffset = value; }
    }

    /// <summary>Picks a destination, a gait and (for a flyer) a height and sets off; false when the agent will not go there.</summary>
    bool TryStartMove(out NavAgent agent, out float targetHeight)
    {
        agent = null!;
        targetHeight = 0;
        currentState = "Move";
        if (navMeshAgent is not { } own || !own.IsActiveAndEnabled) return false;
        bool walk;
        Vector3 destination;
        if (isFollower && HasLeader)
        {
            destination = leader!.Node.Position + new Vector3(Range(-FollowReach, FollowReach), 0, Range(-FollowReach, FollowReach));
            walk = true;
        }
        else
        {
            destination = Node.Position + new Vector3(Range(-WanderReach, WanderReach), 0, Range(-WanderReach, WanderReach));
            walk = CommonLogic.CheckChance(runChange);
        }
        destination.Y = 0;
        own.IsStopped = false;
        if (!own.SetDestination(destination)) return false;
        targetHeight = isFlying ? Range(minimumHeight, maximumHeight) : BaseOffset;
        own.Speed = GetAdjustScale() * (walk ? walkingSpeed : runningSpeed);
        Play(isFlying ? AnimationType.Flying : walk ? AnimationType.Walk : AnimationType.Run);
        agent = own;
        return true;
    }

    /// <summary>One frame of a move: false, with the agent stopped, once it arrived or ran out of time.</summary>
    bool KeepMoving(NavAgent agent, float targetHeight, Vector3 angles, ref float timeLeft)
    {
        float dt = World.Time.DeltaTime;
        timeLeft -= dt;
        if (timeLeft <= 0 || agent.RemainingDistance <= ArrivedDistance)
        {
            agent.IsStopped = true;
            if (model is not null && isFlying) model.LocalEulerAngles = Vector3.Zero;
            return false;
        }
        if (isFlying) FlightHeight.Drift(agent, model, targetHeight, changeOffsetSpeed * dt, angles);
        return true;
    }

    /// <summary>Stops and stands idle: the pause to yield, of a few seconds.</summary>
    Wait Rest()
    {
        float duration = Range(minimumIdleDuration, maximumIdleDuration);
        if (navMeshAgent is not null) navMeshAgent.IsStopped = true;
        Play(AnimationType.Idle);
        currentState = "Idle";
        return pause.Lasting(duration);
    }

    /// <summary>Plays the special action when its cooldown, its chance and its search for partners all allow; how long it lasts.</summary>
    bool TrySpecialAction(out float seconds)
    {
        seconds = 0;
        if (specialAction is not { } action || !action.CheckChance() || !action.FindNearbyOtherAnimalAndPlay()) return false;
        Play(AnimationType.SpecialAction);
        currentState = "SpecialAction";
        seconds = action.duration;
        return true;
    }

    IEnumerator<Wait?> ForceMoveRoutine(Vector3 point)
    {
        float timeLeft = forceMoveDuration;
        if (navMeshAgent is { } agent && agent.IsActiveAndEnabled)
        {
            agent.IsStopped = false;
            if (agent.SetDestination(point))
            {
                agent.Speed = GetAdjustScale() * runningSpeed;
                Play(isFlying ? AnimationType.Flying : AnimationType.Run);
                while (true)
                {
                    timeLeft -= World.Time.DeltaTime;
                    if (timeLeft <= 0 || agent.RemainingDistance <= ForceArrivedDistance) break;
                    yield return Wait.Frame;
                }
                agent.IsStopped = true;
            }
            else
            {
                // Sent where no way leads, it stands and looks rather than slide on along its last wander.
                agent.ResetPath();
                Facing.LookAtFlat(Node, point);
            }
        }
        else Facing.LookAtFlat(Node, point);
        Play(AnimationType.Idle);
        yield return CommonLogic.WaitForSeconds_1;
        isForceMoving = false;
        if (TimelineEvents.IsTimelinePlaying)
        {
            StopAllRoutines();
            yield break;
        }
        StartRoutine(PlayAIRoutine(false), nameof(PlayAIRoutine));
    }

    IEnumerator<Wait?> ForceSpecialRoutine(Vector3 direction)
    {
        Facing.LookAtFlat(Node, Node.Position + direction);
        Play(AnimationType.SpecialAction);
        yield return pause.Lasting(specialAction?.duration ?? 1);
        StartRoutine(PlayAIRoutine(false), nameof(PlayAIRoutine));
    }
}
