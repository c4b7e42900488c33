using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Islands;

/// <summary>
/// A few tiny sand islets far out to either side, in world units: a portrait window never sees them, but a wide one
/// finds a friendly sea around the island instead of an empty one. Each sits in its own pale shallows with foam.
/// </summary>
internal static class SeaIslets
{
    /// <summary>Where each islet stands, how big it is and what grows on it.</summary>
    readonly record struct Islet(float X, float Z, float Radius, bool Palm, float Seed);

    // Beyond a portrait view's edge at every depth it shows, within a wide one's.
    static readonly Islet[] Islets =
    [
        new(-8.4f, -3.4f, 0.95f, Palm: true, Seed: 1),
        new(-12.6f, 6.2f, 0.8f, Palm: false, Seed: 2),
        new(8.2f, -2.6f, 1.0f, Palm: true, Seed: 3),
        new(10.8f, 5.4f, 0.75f, Palm: false, Seed: 4),
    ];

    const float ShallowsReach = 2.1f, FoamWidth = 0.05f;

    public static Node Build(float detail)
    {
        var land = new MeshBuilder(detail * 0.4f);
        var water = new MeshBuilder(detail * 0.6f);
        foreach (var islet in Islets)
        {
            var at = new Vector3(islet.X, 0, islet.Z);
            // A low dome of sand, most of it under water, ringed by foam where it meets the sea.
            land.Ellipsoid(at - new Vector3(0, islet.Radius * 0.2f, 0), new Vector3(islet.Radius, islet.Radius * 0.55f, islet.Radius * 0.85f),
                Props.Vary(IslandPalette.Sand, islet.Seed), squash: 0.3f);
            land.With(transform: Matrix4x4.CreateScale(1, 0.35f, 0.85f) * Matrix4x4.CreateTranslation(at + new Vector3(0, 0.05f, 0)),
                build: m => m.Torus(Vector3.Zero, islet.Radius * 0.86f, FoamWidth, Color.White));
            land.Rock(at + new Vector3(islet.Radius * 0.35f, 0.02f, -islet.Radius * 0.2f), islet.Radius * 0.28f, IslandPalette.Rock, islet.Seed);
            land.Bush(at + new Vector3(-islet.Radius * 0.45f, 0.1f, -islet.Radius * 0.25f), islet.Radius * 0.22f, IslandPalette.Leaf, islet.Seed);
            if (islet.Palm) land.Palm(at + new Vector3(-islet.Radius * 0.2f, 0.08f, islet.Radius * 0.15f), 1.1f + 0.3f * islet.Radius, islet.Seed * 1.7f, seed: islet.Seed);
            // Pale water over the sandy shelf, fading into the open sea.
            water.Disc(at + new Vector3(0, 0.05f, 0), islet.Radius + ShallowsReach,
                IslandPalette.Shallows.WithAlpha(0.8f), IslandPalette.Sea.WithAlpha(0));
        }
        var root = new Node("Islets");
        root.Add(new WideOnly());
        root.AddChild(new Node("Islets Land")).Add(new MeshRenderer { Mesh = land.Build("Islets Land"), Material = IslandMaterials.Ground });
        root.AddChild(new Node("Islets Shallows")).Add(new MeshRenderer { Mesh = water.Build("Islets Shallows"), Material = IslandMaterials.Shallows });
        return root;
    }
}
