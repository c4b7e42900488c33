using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Islands;

/// <summary>Two rings of soft clouds around the island, in world units, drifting slowly in opposite directions.</summary>
internal static class CloudModel
{
    public const string NearRing = "CloudsNear";

    public static Node Build(float detail)
    {
        var root = new Node("Clouds");
        root.AddChild(Ring(NearRing, detail, count: 4, radius: 6.6f, height: 1.7f, size: 0.75f, speed: 0.9f, seed: 1));
        root.AddChild(Ring("CloudsFar", detail, count: 6, radius: 13, height: 1.2f, size: 1.3f, speed: -0.5f, seed: 7));
        return root;
    }

    static Node Ring(string name, float detail, int count, float radius, float height, float size, float speed, int seed)
    {
        var b = new MeshBuilder(detail * 0.35f);
        for (int i = 0; i < count; i++)
        {
            float a = seed + i * MathF.Tau / count + 0.3f * MathF.Sin(i * 2.7f + seed);
            float r = radius * (1 + 0.15f * MathF.Sin(i * 1.9f + seed));
            var center = new Vector3(MathF.Cos(a) * r, height + 0.6f * MathF.Sin(i * 3.1f + seed), MathF.Sin(a) * r);
            Puff(b, center, size * (0.8f + 0.3f * MathF.Sin(i * 4.3f + seed)), a);
        }
        var node = new Node(name);
        node.Add(new MeshRenderer { Mesh = b.Build(name), Material = IslandMaterials.Cloud });
        node.Add(new Turn { DegreesPerSecond = speed });
        return node;
    }

    /// <summary>A round-topped cloud: a big middle lobe, smaller ones on either side, a flat grey-blue base.</summary>
    static void Puff(MeshBuilder b, Vector3 center, float size, float angle)
    {
        // Its long side faces the middle of the ring, so it reads as a cloud from the island.
        var along = new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle));
        var white = IslandPalette.Cloud;
        var belly = Color.Hex("#E4F1FA");
        b.Ellipsoid(center + new Vector3(0, size * 0.25f, 0), new Vector3(size * 0.62f, size * 0.55f, size * 0.62f), white);
        b.Ellipsoid(center + along * size * 0.6f, new Vector3(size * 0.45f, size * 0.4f, size * 0.45f), white);
        b.Ellipsoid(center - along * size * 0.62f + new Vector3(0, -size * 0.05f, 0), new Vector3(size * 0.42f, size * 0.36f, size * 0.42f), white);
        b.Blob(center + new Vector3(0, -size * 0.2f, 0), new Vector3(size * 1.15f, size * 0.22f, size * 0.5f), angle + MathF.PI / 2, 0, belly);
    }
}
