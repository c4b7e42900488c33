using System.Numerics;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Physics;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Island;

/// <summary>
/// An island animal driven by commands rather than by its own life: stand, wander, go to a point, take off or
/// try its special action. Its speeds, heights and durations are those of its <see cref="AnimalAIComponent"/>.
/// </summary>
public sealed class CustomAnimalAI : Component
{
    const float ArrivedDistance = 0.2f, GoToArrivedDistance = 0.01f;
    const float WanderReach = 5, GoToSeconds = 10;

    AnimalAIComponent? defaults;

    public Node? model { get; set; }
    public AnimalAnimationController? animationController { get; set; }
    public NavAgent? navMeshAgent { get; set; }
    public SphereCollider? collider { get; set; }
    public RigidBody? rigidbody { get; set; }
    public AnimalSpecialAction? specialAction { get; set; }
    /// <summary>Where the tuning comes from; a new component's defaults when none is set.</summary>
    public AnimalAIComponent? aiComponent { get; set; }
    public string? currentState { get; private set; }
    /// <summary>Whether moves walk or run.</summary>
    public AnimationType animationType { get; set; } = AnimationType.Walk;
    /// <summary>The island's scale, applied to every speed.</summary>
    public float adjustScale { get; set; } = 1;
    public CustomAnimals.CustomAnimal? customAnimalData { get; set; }

    AnimalAIComponent Tuning => aiComponent ?? (defaults ??= new AnimalAIComponent());

    float MoveSpeed => adjustScale * (animationType == AnimationType.Walk ? Tuning.walkingSpeed : Tuning.runningSpeed);

    AnimationType MoveAnimation => Tuning.isFlying ? AnimationType.Flying : animationType;

    protected override void OnCreated()
    {
        if (model is null && Node.ChildCount > 0) model = Node.GetChild(0);
        animationController ??= Node.Get<AnimalAnimationController>();
        navMeshAgent ??= Node.Get<NavAgent>();
        if (navMeshAgent is not null) navMeshAgent.Enabled = false;
        collider ??= Node.Get<SphereCollider>();
        rigidbody ??= Node.Get<RigidBody>();
        specialAction ??= Node.Get<AnimalSpecialAction>();
    }

    // ---- commands -------------------------------------------------------------------------------

    public void SetIslandScale(float scale) => adjustScale = scale;

    public void SetCustomAnimal(CustomAnimals.CustomAnimal record) => customAnimalData = record;

    public void PlayIdle()
    {
        Restart();
        StartRoutine(IdleRoutine(), nameof(IdleRoutine));
    }

    public void PlayMove(bool isWalking)
    {
        Restart();
        animationType = isWalking ? AnimationType.Walk : AnimationType.Run;
        StartRoutine(WanderRoutine(), nameof(WanderRoutine));
    }

    public void ForceMove(Vector3 point, bool isRunning)
    {
        animationType = isRunning ? AnimationType.Run : AnimationType.Walk;
        OnMoveEvent(point);
    }

    /// <summary>Goes to a point at the gait it already has.</summary>
    public void OnMoveEvent(Vector3 point)
    {
        Restart();
        StartRoutine(GoToRoutine(point), nameof(GoToRoutine));
    }

    public void StopAll() => StopAllRoutines();

    /// <summary>Every command wakes the agent and ends whatever the animal was doing.</summary>
    void Restart()
    {
        if (navMeshAgent is not null) navMeshAgent.Enabled = true;
        StopAllRoutines();
    }

    // ---- routines -------------------------------------------------------------------------------

    void Play(AnimationType type) => animationController?.PlayAnimation(type);

    IEnumerator<Wait?> IdleRoutine()
    {
        while (true)
        {
            if (navMeshAgent is not null) navMeshAgent.IsStopped = true;
            float duration = CommonLogic.GetRandomValue(Tuning.minimumIdleDuration, Tuning.maximumIdleDuration);
            Play(AnimationType.Idle);
            currentState = "Idle";
            yield return Wait.Seconds(duration);
        }
    }

    /// <summary>Moves on and on without resting: a new destination a frame after the last one was reached.</summary>
    IEnumerator<Wait?> WanderRoutine()
    {
        while (true)
        {
            yield return Wait.Frame;
            currentState = "Move";
            if (navMeshAgent is not { IsActiveAndEnabled: true } agent) continue;
            var destination = Node.Position + new Vector3(Range(-WanderReach, WanderReach), 0, Range(-WanderReach, WanderReach));
            destination.Y = 0;
            agent.IsStopped = false;
            if (!agent.SetDestination(destination)) continue;
            var tuning = Tuning;
            float targetHeight = tuning.isFlying ? Range(tuning.minimumHeight, tuning.maximumHeight) : agent.BaseOffset;
            agent.Speed = MoveSpeed;
            Play(MoveAnimation);
            var angles = model?.LocalEulerAngles ?? Vector3.Zero;
            float timeLeft = tuning.maximumRunDuration;
            while (true)
            {
                float dt = World.Time.DeltaTime;
                timeLeft -= dt;
                if (timeLeft <= 0 || agent.RemainingDistance <= ArrivedDistance) break;
                if (tuning.isFlying) FlightHeight.Drift(agent, model, targetHeight, tuning.changeOffsetSpeed * dt, angles);
                yield return Wait.Frame;
            }
            agent.IsStopped = true;
        }
    }

    /// <summary>Walks or runs to a point (or turns to face it when there is no way), then rests.</summary>
    IEnumerator<Wait?> GoToRoutine(Vector3 point)
    {
        float timeLeft = GoToSeconds;
        if (navMeshAgent is { } agent && agent.SetDestination(point))
        {
            agent.IsStopped = false;
            agent.Speed = MoveSpeed;
            Play(MoveAnimation);
            while (true)
            {
                timeLeft -= World.Time.DeltaTime;
                if (timeLeft <= 0 || agent.RemainingDistance <= GoToArrivedDistance) break;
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
        StartRoutine(IdleRoutine(), nameof(IdleRoutine));
    }

    /// <summary>Rises (or sinks) to a random flying height; no command starts it, a scene or tool may.</summary>
    public IEnumerator<Wait?> TakeOffRoutine()
    {
        currentState = "Flying";
        yield return Wait.Frame;
        Play(AnimationType.Flying);
        yield return Wait.For(FlightHeight.ClimbTo(navMeshAgent, Range(Tuning.minimumHeight, Tuning.maximumHeight)));
    }

    /// <summary>Tries the special action every frame and plays it whenever it finds partners; no command starts it.</summary>
    public IEnumerator<Wait?> SpecialActionRoutine()
    {
        while (true)
        {
            if (specialAction is { } action && action.CheckChance() && action.FindNearbyOtherAnimalAndPlay())
            {
                Play(AnimationType.SpecialAction);
                currentState = "SpecialAction";
                yield return Wait.Seconds(action.duration);
            }
            else yield return Wait.Frame;
        }
    }

    static float Range(float min, float max) => CommonLogic.GetRandomValue(min, max);
}
