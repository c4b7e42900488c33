using System.Numerics;

namespace Menagerie.Engine.Navigation;

/// <summary>
/// Where creatures may walk on an island: inside an outline on the ground (x, z), outside round obstacles
/// such as trees, rocks and ponds. Coordinates are in the island's own space, before it is scaled.
/// </summary>
public sealed class WalkableArea(IReadOnlyList<Vector2> outline, IReadOnlyList<Obstacle> obstacles, float groundHeight = 0)
{
    public IReadOnlyList<Vector2> Outline { get; } = outline;
    public IReadOnlyList<Obstacle> Obstacles { get; } = obstacles;
    /// <summary>The height of the walkable ground, in the island's own space.</summary>
    public float GroundHeight { get; } = groundHeight;

    public bool Contains(Vector2 p, float margin = 0)
    {
        if (!InsideOutline(p)) return false;
        if (margin > 0 && DistanceToOutline(p) < margin) return false;
        foreach (var o in Obstacles)
            if (Vector2.Distance(p, o.Center) < o.Radius + margin) return false;
        return true;
    }

    bool InsideOutline(Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = Outline.Count - 1; i < Outline.Count; j = i++)
        {
            var a = Outline[i];
            var b = Outline[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    public float DistanceToOutline(Vector2 p)
    {
        float best = float.MaxValue;
        for (int i = 0, j = Outline.Count - 1; i < Outline.Count; j = i++)
            best = MathF.Min(best, DistanceToSegment(p, Outline[j], Outline[i]));
        return best;
    }

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-12f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>The area's extent, for drawing random points.</summary>
    public (Vector2 Min, Vector2 Max) Extent
    {
        get
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in Outline)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return (min, max);
        }
    }
}
