using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Physics;

/// <summary>
/// Moves its node by a velocity under gravity each physics step, turns it by a spin, and looks for
/// contacts of the node's boxes. Mass is one, so an impulse is a change of velocity.
/// </summary>
public sealed class RigidBody : Component
{
    public const float Gravity = -9.81f;

    public Vector3 Velocity { get; set; }
    /// <summary>Degrees per second about each world axis.</summary>
    public Vector3 Spin { get; set; }
    public bool UseGravity { get; set; } = true;
    public bool FreezeRotationX { get; set; }
    public bool FreezeRotationZ { get; set; }
    /// <summary>The height of the floor it rests on; with none it falls for ever.</summary>
    public float? Floor { get; set; } = 0;
    /// <summary>The share of sliding speed lost per second while on the floor.</summary>
    public float FloorFriction { get; set; } = 3;

    public bool OnFloor => Floor is { } floor && Node.LocalPosition.Y <= floor + 1e-4f;

    public void AddImpulse(Vector3 change) => Velocity += change;

    public void AddSpin(Vector3 degreesPerSecond) => Spin += degreesPerSecond;

    /// <summary>Stops all motion, as when a body is put back in place.</summary>
    public void Stop()
    {
        Velocity = Vector3.Zero;
        Spin = Vector3.Zero;
    }

    protected internal override void FixedUpdate()
    {
        Step(GameTime.FixedDeltaTime);
        RigidBodySpace.Of(World).Touch(this);
    }

    internal void Step(float dt)
    {
        var velocity = Velocity;
        if (UseGravity && !OnFloor) velocity.Y += Gravity * dt;
        var position = Node.LocalPosition + velocity * dt;
        if (Floor is { } floor && position.Y < floor)
        {
            position.Y = floor;
            if (velocity.Y < 0) velocity.Y = 0;
        }
        if (Floor is not null && position.Y <= Floor + 1e-4f)
        {
            float keep = MathF.Max(0, 1 - FloorFriction * dt);
            velocity.X *= keep;
            velocity.Z *= keep;
            Spin *= keep;
        }
        Velocity = velocity;
        if (velocity != Vector3.Zero) Node.LocalPosition = position;
        var spin = Spin;
        if (FreezeRotationX) spin.X = 0;
        if (FreezeRotationZ) spin.Z = 0;
        if (spin == Vector3.Zero) return;
        var turn = Quaternion.CreateFromYawPitchRoll(spin.Y * dt * MathX.Deg2Rad, spin.X * dt * MathX.Deg2Rad, spin.Z * dt * MathX.Deg2Rad);
        Node.LocalRotation = Quaternion.Normalize(turn * Node.LocalRotation);
    }
}
