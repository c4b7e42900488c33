using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Graphics;

/// <summary>A small camera for one model: it looks at the model from a direction and fits it to a viewport.</summary>
public static class ModelFraming
{
    /// <summary>The model's bounds from its renderers, in world space; false when it has no mesh.</summary>
    public static bool Measure(IReadOnlyList<MeshRenderer> renderers, out Bounds bounds)
    {
        bounds = default;
        bool any = false;
        foreach (var mr in renderers)
        {
            if (mr.Mesh is null || !mr.Visible) continue;
            var b = mr.Mesh.Bounds.Transform(mr.Node.WorldMatrix);
            bounds = any ? bounds.Encapsulate(b) : b;
            any = true;
        }
        return any;
    }

    /// <summary>
    /// Fills a pass's camera so the model, as seen from that direction, fills <paramref name="fill"/> of a viewport
    /// of the given aspect. Its vertices are measured, so a long, low model is framed by the side it shows.
    /// </summary>
    public static void Aim(SceneDraw pass, IReadOnlyList<MeshRenderer> renderers, Bounds bounds, float pitch, float yaw, float fieldOfView, float fill, float aspect)
    {
        var rotation = MathX.Euler(pitch, yaw, 0);
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation), out var toView);
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            if (r.Mesh is null || !r.Visible) continue;
            var m = r.Node.WorldMatrix * toView;
            foreach (var p in r.Mesh.Positions)
            {
                var v = Vector3.Transform(p, m);
                lo = Vector3.Min(lo, v);
                hi = Vector3.Max(hi, v);
            }
        }
        if (lo.X > hi.X) { lo = bounds.Min; hi = bounds.Max; }
        var half = (hi - lo) / 2;
        var centerInView = (hi + lo) / 2;
        Matrix4x4.Invert(toView, out var fromView);
        var center = Vector3.Transform(centerInView, fromView);
        float radius = MathF.Max(half.Y, half.X / MathF.Max(0.01f, aspect)) / fill;
        float distance = radius / MathF.Tan(fieldOfView * MathX.Deg2Rad / 2) + half.Z;
        var eye = center - Vector3.Transform(Vector3.UnitZ, rotation) * distance;
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(eye), out var view);
        pass.View = view * Matrix4x4.CreateScale(1, 1, -1);
        pass.Projection = Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * MathX.Deg2Rad, aspect, distance * 0.05f, distance * 4);
        pass.Eye = eye;
    }
}
