using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Physics;

/// <summary>A ball that casts can hit, centred on its node (plus an offset), on the node's layer.</summary>
public sealed class SphereCollider : Component
{
    /// <summary>Offset of the ball's centre from the node, in the node's own space.</summary>
    public Vector3 Center { get; set; }
    /// <summary>Radius in the node's own units; the node's scale applies.</summary>
    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Node.TransformPoint(Center);
    public float WorldRadius => Radius * MathF.Abs(Node.LossyScale.X);

    protected internal override void OnEnable() => PhysicsSpace.Add(this);
    protected internal override void OnDisable() => PhysicsSpace.Remove(this);
}
