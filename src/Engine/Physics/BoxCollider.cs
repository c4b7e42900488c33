using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Physics;

/// <summary>A box that takes part in contacts while it is enabled and its node is active.</summary>
public sealed class BoxCollider : Component
{
    /// <summary>The box's middle, in the node's own space.</summary>
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
    /// <summary>A trigger reports contacts like any box; only bodies move, so nothing is pushed apart either way.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The box in world space, grown to stay axis-aligned when the node is turned.</summary>
    public Bounds WorldBounds => new Bounds(Center - Size / 2, Center + Size / 2).Transform(Node.WorldMatrix);

    protected internal override void OnEnable() => RigidBodySpace.Of(World).Add(this);

    protected internal override void OnDisable() => RigidBodySpace.Of(World).Remove(this);
}
