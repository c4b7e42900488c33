using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Islands;

/// <summary>
/// Soft clouds around the island, in world units: a far ring drifting slowly round, and a few near ones hanging off
/// either side of the island, bobbing, where a wide window sees them: drifting round, they would pass huge before the
/// camera and over the near beach. They float well above
/// the sea as round-lobed cumuli, so from the lobby's height they read as clouds, not rocks.
/// </summary>
internal static class CloudModel
{
    public const string NearRing = "CloudsNear";
    /// <summary>Where the near clouds hang, in radians from +x towards +z: two off each side, a little towards the back.</summary>
    static readonly float[] NearAngles = [-0.1f * MathF.PI, 0.1f * MathF.PI, 0.9f * MathF.PI, 1.1f * MathF.PI];

    public static Node Build(float detail)
    {
        var root = new Node("Clouds");
        // The near clouds are drawn finer; the far ones are small on screen.
        var near = root.AddChild(Ring(NearRing, detail * 0.7f, NearAngles.Length, radius: 7.2f, height: 3.1f, size: 0.85f, seed: 1, NearAngles));
        near.Add(new Bob { Height = 0.12f, Period = 9 });
        root.AddChild(Ring("CloudsFar", detail * 0.3f, count: 5, radius: 13, height: 3.6f, size: 1.35f, seed: 7)).Add(new Turn { DegreesPerSecond = -0.5f });
        return root;
    }

    /// <summary>Clouds spread round a ring, or at the given angles.</summary>
    static Node Ring(string name, float detail, int count, float radius, float height, float size, int seed, float[]? angles = null)
    {
        var puffs = new MeshBuilder(detail);
        for (int i = 0; i < count; i++)
        {
            float a = angles?[i] ?? seed + i * MathF.Tau / count + 0.3f * MathF.Sin(i * 2.7f + seed);
            float r = radius * (1 + 0.15f * MathF.Sin(i * 1.9f + seed));
            var center = new Vector3(MathF.Cos(a) * r, height + 0.5f * MathF.Sin(i * 3.1f + seed), MathF.Sin(a) * r);
            float s = size * (0.8f + 0.3f * MathF.Sin(i * 4.3f + seed));
            Puff(puffs, center, s, a);
        }
        var node = new Node(name);
        node.Add(new MeshRenderer { Mesh = puffs.Build(name), Material = IslandMaterials.Cloud });
        return node;
    }

    /// <summary>A cumulus: a broad middle lobe, wide at the base, with shoulders either side and a crown on top.</summary>
    static void Puff(MeshBuilder b, Vector3 center, float size, float angle)
    {
        // Its long side faces the middle of the ring, so it reads as a cloud from the island.
        var along = new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle));
        var white = IslandPalette.Cloud;
        b.Ellipsoid(center + new Vector3(0, size * 0.2f, 0), new Vector3(size * 0.68f, size * 0.5f, size * 0.6f), white, squash: 0.25f);
        b.Ellipsoid(center + along * size * 0.62f, new Vector3(size * 0.46f, size * 0.38f, size * 0.44f), white, squash: 0.25f);
        b.Ellipsoid(center - along * size * 0.66f + new Vector3(0, -size * 0.04f, 0), new Vector3(size * 0.42f, size * 0.34f, size * 0.4f), white, squash: 0.25f);
        b.Ellipsoid(center + along * size * 0.18f + new Vector3(0, size * 0.55f, 0), new Vector3(size * 0.4f, size * 0.36f, size * 0.38f), white);
    }
}
