using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Islands;

/// <summary>
/// Two rings of soft clouds around the island, in world units, drifting slowly in opposite directions. They float
/// well above the sea and are smooth and many-lobed, so from the lobby's height they read as clouds, not rocks.
/// </summary>
internal static class CloudModel
{
    public const string NearRing = "CloudsNear";

    public static Node Build(float detail)
    {
        var root = new Node("Clouds");
        root.AddChild(Ring(NearRing, detail, count: 4, radius: 6.8f, height: 3.1f, size: 0.8f, speed: 0.9f, seed: 1));
        root.AddChild(Ring("CloudsFar", detail, count: 6, radius: 13, height: 3.6f, size: 1.35f, speed: -0.5f, seed: 7));
        return root;
    }

    static Node Ring(string name, float detail, int count, float radius, float height, float size, float speed, int seed)
    {
        var puffs = new MeshBuilder(detail * 0.6f);
        for (int i = 0; i < count; i++)
        {
            float a = seed + i * MathF.Tau / count + 0.3f * MathF.Sin(i * 2.7f + seed);
            float r = radius * (1 + 0.15f * MathF.Sin(i * 1.9f + seed));
            var center = new Vector3(MathF.Cos(a) * r, height + 0.5f * MathF.Sin(i * 3.1f + seed), MathF.Sin(a) * r);
            float s = size * (0.8f + 0.3f * MathF.Sin(i * 4.3f + seed));
            Puff(puffs, center, s, a);
        }
        var node = new Node(name);
        node.Add(new MeshRenderer { Mesh = puffs.Build(name), Material = IslandMaterials.Cloud });
        node.Add(new Turn { DegreesPerSecond = speed });
        return node;
    }

    /// <summary>A cumulus: a tall middle lobe, shoulders and small lobes along it, all on a flat, faintly blue base.</summary>
    static void Puff(MeshBuilder b, Vector3 center, float size, float angle)
    {
        // Its long side faces the middle of the ring, so it reads as a cloud from the island.
        var along = new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle));
        var white = IslandPalette.Cloud;
        var belly = Color.Hex("#DDEBF7");
        (float Along, float Up, float Radius)[] lobes =
        [
            (0, 0.3f, 0.6f), (0.55f, 0.12f, 0.46f), (-0.6f, 0.08f, 0.44f), (0.25f, 0.5f, 0.4f), (-0.3f, 0.42f, 0.38f),
            (1.0f, -0.02f, 0.3f), (-1.02f, -0.05f, 0.28f),
        ];
        foreach (var (x, y, radius) in lobes)
            b.Ellipsoid(center + along * size * x + new Vector3(0, size * y, 0), new Vector3(size * radius, size * radius * 0.9f, size * radius), white);
        b.Blob(center + new Vector3(0, -size * 0.16f, 0), new Vector3(size * 1.3f, size * 0.18f, size * 0.55f), angle + MathF.PI / 2, 0, belly);
    }
}
