/*
 * Drives one giraffe through a run, with isCom telling a swaying runner from the player. State is
 * 0 while waiting and 1 once StartGame is called; Update moves only running, uncrashed runners,
 * since PlayerControllerScript moves the player. OnContactEnter settles each meeting: a runner to
 * ram, a box or wall, or the finish line. GameManager calls SaveCar once the giraffe is placed,
 * and ResetCar puts that pose back for the next run.
 */
using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Physics;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.CarGame;

/// <summary>
/// A giraffe of the mini-game: the player's (steered by <see cref="PlayerControllerScript"/>) or a runner
/// that sways from side to side until it is rammed.
/// </summary>
public sealed class Car : Component, IContactHandler
{
    const float SwaySpeed = 2;
    const float SwayTurn = 700;
    const float SwayTurnRate = 4;
    // Rammed runners tumble head over heels as they fly off.
    static readonly Vector3 TumbleSpin = new(-420, 90, 260);
    public const string EndName = "End";

    public bool isCom;
    public bool isComMoveRight;
    public Vector3 pos, scale = Vector3.One;
    public Quaternion rot = Quaternion.Identity;
    public RigidBody? rigid;
    public int State;
    public bool isCrash;
    /// <summary>
    /// Local X at which the present sway turns round: 5 to 7.5 when moving right, -7.5 to -5 when
    /// moving left, drawn anew at each turn.
    /// </summary>
    public float randomWall;

    Animator? Animator => Node.Get<Animator>();
    GameManager? Manager => GameManager.Instance;

    protected override void OnCreated()
    {
        State = 0;
        if (World.Random.Range(0, 100) > 50) TurnRight();
        else TurnLeft();
        isCrash = false;
        rigid = Node.Get<RigidBody>();
        StoreTransform();
    }

    void TurnRight()
    {
        isComMoveRight = true;
        randomWall = World.Random.Range(5f, 7.5f);
    }

    void TurnLeft()
    {
        isComMoveRight = false;
        randomWall = -World.Random.Range(5f, 7.5f);
    }

    void StoreTransform()
    {
        pos = Node.LocalPosition;
        scale = Node.LocalScale;
        rot = Node.LocalRotation;
    }

    public void SaveCar()
    {
        StoreTransform();
        if (Animator is { } animator && Manager is { } manager) animator.Speed = manager.AnimationSpeed;
    }

    public void SetCarRigid(bool freezeTilt)
    {
        rigid ??= Node.Get<RigidBody>();
        if (rigid is null) return;
        rigid.FreezeRotationX = freezeTilt;
        rigid.FreezeRotationZ = freezeTilt;
    }

    public void StartGame()
    {
        State = 1;
        Animator?.SetBool("isRunning", true);
    }

    public void ResetCar()
    {
        Node.SetActive(true);
        // Drops an EndGame wait still pending, which would otherwise show the result during the
        // new run.
        StopAllRoutines();
        if (Animator is { } animator)
        {
            if (Manager is { } manager) animator.Speed = manager.AnimationSpeed;
            animator.SetBool("isRunning", false);
            animator.SetBool("isWalking", false);
        }
        if (Node.Get<AnimationControl>() is { } control) control.SetAnimationIdle();
        State = 0;
        // Ram switches this collider off; left so, the runner could not be rammed in the next run.
        if (Node.Get<BoxCollider>() is { } box) box.Enabled = true;
        rigid?.Stop();
        Node.LocalPosition = pos;
        Node.LocalScale = scale;
        Node.LocalRotation = rot;
        if (isCom) isCrash = false;
    }

    protected override void Update()
    {
        if (!isCom || State != 1 || isCrash) return;
        float dt = World.Time.DeltaTime;
        var p = Node.LocalPosition;
        // With randomWall at 6, a runner at X 6.1 turns left and keeps going until it reaches its
        // new limit, say -5.8.
        if (isComMoveRight && p.X >= randomWall) TurnLeft();
        else if (!isComMoveRight && p.X <= randomWall) TurnRight();
        var way = isComMoveRight ? Node.Right : -Node.Right;
        Node.LocalPosition = p + way * SwaySpeed * dt;

        var euler = Node.LocalEulerAngles;
        // The target yaw is measured from straight ahead, not added to the present one: at dt 0.02
        // it is 14 degrees, and the Slerp goes 0.08 of the way there.
        float yaw = dt * (isComMoveRight ? SwayTurn : -SwayTurn);
        var target = MathX.Euler(euler.X, yaw, euler.Z);
        Node.LocalRotation = Quaternion.Slerp(Node.LocalRotation, target, Math.Clamp(dt * SwayTurnRate, 0, 1));
    }

    public void OnContactEnter(BoxCollider own, BoxCollider other)
    {
        var node = other.Node;
        // A runner that has already crashed fails this test, so touching it again starts no new
        // boost.
        if (!isCom && node.Get<Car>() is { isCom: true, isCrash: false } runner)
        {
            Ram(runner);
            return;
        }
        if (node.Get<Object>() is { } thing)
        {
            if (thing.type == GameManager.OBJECTTYPE.BOX) node.SetActive(false);
            else
            {
                Node.SetActive(false);
                Manager?.EndGame();
            }
            return;
        }
        if (!isCom && node.Name == EndName) Finish(other);
    }

    void Ram(Car runner)
    {
        runner.isCrash = true;
        var crash = Manager?.CrashVector ?? Vector3.Zero;
        // Throws the runner the way it was swaying: with CrashVector.X at -9, one moving right
        // gets +9 and one moving left gets -9.
        runner.rigid?.AddImpulse(new Vector3(runner.isComMoveRight ? -crash.X : crash.X, crash.Y, crash.Z));
        runner.rigid?.AddSpin(new Vector3(TumbleSpin.X, runner.isComMoveRight ? -TumbleSpin.Y : TumbleSpin.Y,
            runner.isComMoveRight ? TumbleSpin.Z : -TumbleSpin.Z));
        if (runner.Node.Get<BoxCollider>() is { } box) box.Enabled = false;
        runner.Node.Get<AnimationControl>()?.SetAnimation("Death");

        // Clears the time already spent, so a ram during a boost makes it last its full length
        // from now; PlayerControllerScript.Move ends it and restores the animator speed.
        Node.Get<PlayerControllerScript>()?.Impulse();
        if (Manager is { } manager)
        {
            manager.Boost = true;
            if (Animator is { } animator) animator.Speed = manager.AnimationCrashSpeed;
        }
    }

    void Finish(BoxCollider line)
    {
        // With its collider off the line cannot start a second finish; GameManager.ResetGame turns
        // it on again.
        line.Enabled = false;
        Animator?.SetBool("isRunning", false);
        Animator?.SetBool("isWalking", true);
        if (Node.Get<PlayerControllerScript>() is { } player) player.MoveSpeed = 1;
        // Must come before EndGame, because UIManager chooses the headline from the flag set here.
        Manager?.ReachEnd();
        StartRoutine(EndGame(), nameof(EndGame));
    }

    IEnumerator<Wait?> EndGame()
    {
        yield return Wait.Seconds(2);
        Animator?.SetBool("isWalking", false);
        if (Node.Get<PlayerControllerScript>() is { } player) player.MoveSpeed = 0;
        Manager?.EndGame();
    }
}
