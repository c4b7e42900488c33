using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Desktop.Graphics;

/// <summary>
/// Whether a mesh can reach any pixel of its pass, decided from its box before the rasteriser shades a vertex of
/// it: not when the box lies wholly behind the camera or beside the pass's clip, and not when it falls wholly inside
/// a part of the frame the UI hides. A software rasteriser pays for every vertex and triangle it is sent, even
/// where the depth test then turns all of its pixels away.
/// </summary>
static class MeshCulling
{
    /// <summary>Pixels kept around a mesh's box on the screen, against rounding where its edge meets a cover's.</summary>
    const float Slack = 1;

    /// <param name="rigged">Whether the mesh is drawn with its bones, which lie in <paramref name="bones"/>.</param>
    public static bool MayShow(in MeshDraw d, bool rigged, List<Matrix4x4> bones, in Matrix4x4 viewProj, RectF viewport, RectF clip, ReadOnlySpan<RectF> hidden)
    {
        var box = rigged ? Posed(d.Mesh.Bounds, bones, d.BoneOffset, d.BoneCount) : d.Mesh.Bounds;
        var toClip = d.World * viewProj;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        bool allInFront = true, anyInFront = false;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            var c = Vector4.Transform(new Vector4(corner, 1), toClip);
            if (c.W <= 1e-6f)
            {
                allInFront = false;
                continue;
            }
            anyInFront = true;
            var ndc = new Vector2(c.X, c.Y) / c.W;
            min = Vector2.Min(min, ndc);
            max = Vector2.Max(max, ndc);
        }
        if (!anyInFront) return false;
        // A box reaching behind the camera projects past every edge of the screen; draw it and let clipping decide.
        if (!allInFront) return true;

        var size = new Vector2(viewport.Width, viewport.Height);
        var from = viewport.Min + (min + Vector2.One) * 0.5f * size - new Vector2(Slack);
        var to = viewport.Min + (max + Vector2.One) * 0.5f * size + new Vector2(Slack);
        if (to.X <= clip.X || to.Y <= clip.Y || from.X >= clip.XMax || from.Y >= clip.YMax) return false;
        // Only what falls inside the clip is drawn, so only that part need lie under a cover.
        from = Vector2.Max(from, clip.Min);
        to = Vector2.Min(to, clip.Max);
        foreach (var r in hidden)
            if (from.X >= r.X && from.Y >= r.Y && to.X <= r.XMax && to.Y <= r.YMax) return false;
        return true;
    }

    /// <summary>
    /// The mesh's box in its own space as its bones pose it: each vertex follows exactly one bone, so the box under
    /// every bone together holds every vertex wherever the pose has put it.
    /// </summary>
    static Bounds Posed(Bounds box, List<Matrix4x4> bones, int offset, int count)
    {
        var centre = box.Center;
        var half = box.Size * 0.5f;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int b = offset; b < offset + count; b++)
        {
            var m = bones[b];
            var c = Vector3.Transform(centre, m);
            var e = new Vector3(
                MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
                MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
                MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
            min = Vector3.Min(min, c - e);
            max = Vector3.Max(max, c + e);
        }
        return count > 0 ? new Bounds(min, max) : box;
    }
}
