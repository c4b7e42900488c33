using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Physics;

/// <summary>Every enabled collider, and casts against them by layer.</summary>
public static class PhysicsSpace
{
    static readonly List<SphereCollider> colliders = [];

    static PhysicsSpace() => Statics.Register(static () => colliders.Clear());

    internal static void Add(SphereCollider collider)
    {
        if (!colliders.Contains(collider)) colliders.Add(collider);
    }

    internal static void Remove(SphereCollider collider) => colliders.Remove(collider);

    /// <summary>
    /// Sweeps a ball of <paramref name="radius"/> from <paramref name="origin"/> along <paramref name="direction"/>
    /// over <paramref name="distance"/> and fills <paramref name="hits"/> with every collider on a layer of
    /// <paramref name="layerMask"/> that it touches, nearest first. The list is the caller's, so casts allocate nothing.
    /// </summary>
    public static int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float distance, int layerMask, List<CastHit> hits)
    {
        hits.Clear();
        if (direction.LengthSquared() < 1e-12f) return 0;
        var dir = Vector3.Normalize(direction);
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled || (layerMask & (1 << c.Node.Layer)) == 0) continue;
            var center = c.WorldCenter;
            float along = Math.Clamp(Vector3.Dot(center - origin, dir), 0, distance);
            float reach = radius + c.WorldRadius;
            if (Vector3.DistanceSquared(origin + dir * along, center) > reach * reach) continue;
            hits.Add(new CastHit(c, along));
        }
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.Count;
    }
}
