using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.CarGame;

/// <summary>Runs the player's giraffe forward, steers it by the stick, times the boost and keeps the camera behind it.</summary>
public sealed class PlayerControllerScript : Component
{
    const float SteerFactor = 4;
    const float ForwardFactor = 2;
    const float CameraDistance = 9;
    const float CameraHeight = 12;
    const float CameraSide = 2.12f;
    const float TurnDegrees = 2000;
    const float TurnRate = 10;

    public Joystick? joystick;
    /// <summary>The camera that follows; the scene's main camera.</summary>
    public Node? cameraNode;
    public float MoveSpeed;
    public Vector3 _moveVector;
    public Node? _transform;
    public float z = CameraDistance;
    public float impulse = 1;
    public float impulseTime;

    protected override void OnCreated() => _transform = Node;

    public Vector3 PoolInput()
    {
        if (joystick is null) return Vector3.Zero;
        var v = new Vector3(joystick.GetHorizontalValue(), joystick.GetVerticalValue(), 1);
        // The stick's own forward is always 1, so this is never near zero; kept for a stick without one.
        return v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;
    }

    protected override void Update() => HandleInput();

    public void HandleInput() => _moveVector = PoolInput();

    protected override void FixedUpdate() => Move();

    public void Move()
    {
        const float dt = GameTime.FixedDeltaTime;
        var manager = GameManager.Instance;
        if (manager is null) return;

        if (manager.Boost && impulse > impulseTime)
        {
            impulseTime += dt;
            if (impulseTime > impulse)
            {
                manager.Boost = false;
                if (Node.Get<Animator>() is { } animator) animator.Speed = manager.AnimationSpeed;
                impulseTime = 0;
            }
        }

        var p = Node.LocalPosition;
        p.X += _moveVector.X * SteerFactor * MoveSpeed * dt;
        p.Z += MoveSpeed * dt * ForwardFactor;
        Node.LocalPosition = p;

        if (manager.Boost)
        {
            z += 3 * dt;
            MoveSpeed += 2 * dt;
        }
        else
        {
            z = MathF.Max(CameraDistance, z - 1.5f * dt);
            if (MoveSpeed > manager.MoveSpeed) MoveSpeed = MathF.Max(manager.MoveSpeed, MoveSpeed - 2 * dt);
        }

        if (cameraNode is not null) cameraNode.LocalPosition = new Vector3(p.X + CameraSide, p.Y + CameraHeight, p.Z - z);

        float yaw = _moveVector.X > 0 ? dt * TurnDegrees : _moveVector.X < 0 ? -dt * TurnDegrees : 0;
        var target = MathX.Euler(Node.LocalEulerAngles.X, yaw, 0);
        Node.LocalRotation = Quaternion.Lerp(Node.LocalRotation, target, dt * TurnRate);
    }

    /// <summary>Starts the boost's time again, as when another runner is rammed during one.</summary>
    public void Impulse() => impulseTime = 0;

    /// <summary>Still, with the camera close again: how a run begins.</summary>
    public void Stop()
    {
        MoveSpeed = 0;
        _moveVector = Vector3.Zero;
        z = CameraDistance;
        impulseTime = 0;
    }
}
