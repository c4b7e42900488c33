using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Islands;

/// <summary>Turns its node steadily about a local axis: windmill sails, the ring of drifting clouds.</summary>
public sealed class Turn : Component
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;
    public float DegreesPerSecond { get; set; } = 10;

    protected override void Update()
    {
        float step = DegreesPerSecond * World.Time.DeltaTime * MathX.Deg2Rad;
        Node.LocalRotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), step) * Node.LocalRotation);
    }
}
