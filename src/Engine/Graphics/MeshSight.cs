using System.Numerics;

namespace Menagerie.Engine.Graphics;

/// <summary>Whether a straight line of sight between two world points passes through a drawn mesh.</summary>
public static class MeshSight
{
    public static bool Crosses(MeshRenderer renderer, Vector3 from, Vector3 to)
    {
        if (renderer.Mesh is not { } mesh || !Matrix4x4.Invert(renderer.Node.WorldMatrix, out var inverse)) return false;
        var a = Vector3.Transform(from, inverse);
        var d = Vector3.Transform(to, inverse) - a;
        if (!TouchesBox(a, d, mesh.Bounds)) return false;
        var p = mesh.Positions;
        var index = mesh.Indices;
        for (int i = 0; i + 2 < index.Length; i += 3)
            if (Hits(a, d, p[index[i]], p[index[i + 1]], p[index[i + 2]])) return true;
        return false;
    }

    /// <summary>Whether the segment from <paramref name="a"/> along <paramref name="d"/> crosses a triangle, either face.</summary>
    static bool Hits(Vector3 a, Vector3 d, Vector3 v0, Vector3 v1, Vector3 v2)
    {
        var e1 = v1 - v0;
        var e2 = v2 - v0;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return false;
        float inv = 1 / det;
        var s = a - v0;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0 || u > 1) return false;
        var q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(d, q) * inv;
        if (v < 0 || u + v > 1) return false;
        float t = Vector3.Dot(e2, q) * inv;
        return t > 0 && t < 1;
    }

    /// <summary>Whether the segment reaches into the box at all: the slabs' entry and exit along it overlap.</summary>
    static bool TouchesBox(Vector3 a, Vector3 d, Bounds box)
    {
        float enter = 0, exit = 1;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = a[axis], step = d[axis], min = box.Min[axis], max = box.Max[axis];
            if (MathF.Abs(step) < 1e-9f)
            {
                if (start < min || start > max) return false;
                continue;
            }
            float t0 = (min - start) / step, t1 = (max - start) / step;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter > exit) return false;
        }
        return true;
    }
}
