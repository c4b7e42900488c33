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

    /// <summary>Fills a pass's camera so the bounds fill <paramref name="fill"/> of a viewport of the given aspect.</summary>
    public static void Aim(SceneDraw pass, Bounds bounds, float pitch, float yaw, float fieldOfView, float fill, float aspect)
    {
        var center = bounds.Center;
        var size = bounds.Size;
        float radius = MathF.Max(size.Y, MathF.Max(size.X, size.Z) * 0.85f / MathF.Min(1, aspect)) / 2 / fill;
        float distance = radius / MathF.Tan(fieldOfView * MathX.Deg2Rad / 2) + MathF.Max(size.X, size.Z) / 2;
        var rotation = MathX.Euler(pitch, yaw, 0);
        var eye = center - Vector3.Transform(Vector3.UnitZ, rotation) * distance;
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(eye), out var view);
        pass.View = view * Matrix4x4.CreateScale(1, 1, -1);
        pass.Projection = Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * MathX.Deg2Rad, aspect, distance * 0.05f, distance * 4);
        pass.Eye = eye;
    }
}
