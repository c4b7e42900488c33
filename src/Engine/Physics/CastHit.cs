namespace Menagerie.Engine.Physics;

/// <summary>One collider a cast met, and how far along the cast it was met.</summary>
public readonly record struct CastHit(SphereCollider Collider, float Distance)
{
    public Scenes.Node Node => Collider.Node;
}
