using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Islands;

/// <summary>
/// The sea around an island, in world units: a wide disc whose rings follow the island's coast, so its
/// depth (vertex alpha) is 0 exactly at the shore, where the foam gathers, and deepens out to sea.
/// </summary>
internal static class SeaModel
{
    /// <summary>Distances from the coast, in world units, of the sea's rings: close at the shore, wide far out.</summary>
    static readonly float[] Offsets =
        [-0.7f, -0.2f, 0, 0.08f, 0.2f, 0.38f, 0.62f, 0.95f, 1.35f, 1.85f, 2.5f, 3.3f, 4.4f, 6, 8.5f, 12, 17, 24, 34, 48, 70, 110];

    /// <summary>How far out the sea has reached its full depth.</summary>
    const float ShelfWidth = 3.2f;

    public static Node Build(Func<float, float> coast, float detail)
    {
        var b = new MeshBuilder(detail);
        int sectors = Math.Max(32, (int)MathF.Round(56 * detail));
        int stride = sectors;
        int start = b.VertexCount;
        foreach (float offset in Offsets)
            for (int s = 0; s < sectors; s++)
            {
                float a = MathF.Tau * s / sectors;
                float r = coast(a) + offset;
                float depth = Depth(offset);
                var color = Color.Lerp(IslandPalette.Shallows, IslandPalette.Sea, depth).WithAlpha(depth);
                b.Vertex(new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r), Vector3.UnitY, color);
            }
        for (int ring = 0; ring < Offsets.Length - 1; ring++)
            for (int s = 0; s < sectors; s++)
            {
                int t = (s + 1) % sectors;
                int a0 = start + ring * stride, a1 = a0 + stride;
                b.QuadIndices(a0 + s, a0 + t, a1 + t, a1 + s);
            }
        var node = new Node("Sea");
        node.Add(new MeshRenderer { Mesh = b.Build("Sea"), Material = Material.Water });
        return node;
    }

    /// <summary>0 at and inside the shore, easing to 1 over the shelf.</summary>
    public static float Depth(float offset)
    {
        float t = Math.Clamp(offset / ShelfWidth, 0, 1);
        return 1 - (1 - t) * (1 - t);
    }
}
