using System.Numerics;
using Menagerie.Content.Islands;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;

namespace Menagerie.Playtest.Driver;

/// <summary>
/// How the island's creatures look from the lobby camera at one moment: their size on screen, whether they
/// stand on open land and apart, how they spread over it, and whether the flyers are in view. Sizes are in
/// units of the 750 × 1334 screen.
/// </summary>
public sealed record IslandCensus(
    int Creatures,
    float SmallestOnScreen,
    string Smallest,
    float NewestOnScreen,
    IReadOnlyList<string> OffLand,
    IReadOnlyList<(string A, string B)> Overlaps,
    float ShoreShare,
    float ShoreAreaShare,
    float MiddleShare,
    float MiddleAreaShare,
    IReadOnlyList<string> FlyersOutOfView,
    float Pace)
{
    /// <summary>A walker this close to the rim (world units) lines the shore; compare <see cref="ShoreShare"/> with <see cref="ShoreAreaShare"/>.</summary>
    public const float ShoreBand = 0.4f;
    /// <summary>Two creatures whose middles are closer than this share of their footprints' radii stand inside each other.</summary>
    public const float OverlapShare = 0.4f;

    /// <summary>Lets the island live for a while in frames of <paramref name="frame"/> seconds, the wall clock moving with it.</summary>
    public static void Live(GameDriver game, float seconds, float frame = 1f / 20)
    {
        for (float t = 0; t < seconds; t += frame)
        {
            game.Clock.Advance(TimeSpan.FromSeconds(frame));
            game.World.Step(frame);
        }
    }

    public static IslandCensus Take(World world)
    {
        var camera = world.Find("Lobby Camera")!.Need<Camera>();
        var surface = world.FindObjectOfType<NavSurface>()!;
        var area = surface.Area!;
        var parent = world.Find("Animals")!;
        int newest = UserManager.Instance!.LastEnableModelID;

        var creatures = parent.Children.Where(c => c.ActiveInHierarchy && c.Get<NavAgent>() is { IsActiveAndEnabled: true }).ToList();
        float smallest = float.MaxValue, newestSize = 0;
        string smallestName = "";
        var offLand = new List<string>();
        var overlaps = new List<(string, string)>();
        var flyersOut = new List<string>();
        var walkers = new List<(Node Node, Vector2 At, float Radius)>();
        var paces = new List<float>();
        float walkRadius = area.Outline.Max(v => v.Length());

        foreach (var c in creatures)
        {
            float size = ScreenHeight(camera, c);
            if (size < smallest) { smallest = size; smallestName = c.Name; }
            if (c.Get<AnimalAIComponent>() is { } ai && ai.id == newest) newestSize = MathF.Max(newestSize, size);
            var agent = c.Need<NavAgent>();
            var at = surface.ToArea(c.Position);
            bool flies = c.Get<FairyAIComponent>() is not null || c.Get<AnimalAIComponent>()?.isFlying == true;
            if (flies)
            {
                var screen = camera.WorldToScreenPoint(c.Position);
                if (screen.X < 0 || screen.X > world.Screen.Width || screen.Y < 0 || screen.Y > world.Screen.Height || screen.Z <= 0)
                    flyersOut.Add(c.Name);
                continue;
            }
            float radius = agent.Radius / surface.Scale;
            if (!area.Contains(at, radius * 0.3f)) offLand.Add(c.Name);
            walkers.Add((c, at, radius));
            if (agent.IsMoving && c.Get<CreatureFit>() is { WorldLength: > 0 } fit) paces.Add(agent.Speed / fit.WorldLength);
        }
        for (int i = 0; i < walkers.Count; i++)
            for (int j = i + 1; j < walkers.Count; j++)
                if (Vector2.Distance(walkers[i].At, walkers[j].At) < (walkers[i].Radius + walkers[j].Radius) * OverlapShare)
                    overlaps.Add((walkers[i].Node.Name, walkers[j].Node.Name));

        float shore = walkers.Count == 0 ? 0 : walkers.Count(w => area.DistanceToOutline(w.At) * surface.Scale < ShoreBand) / (float)walkers.Count;
        float middle = walkers.Count == 0 ? 0 : walkers.Count(w => w.At.Length() < walkRadius * 0.5f) / (float)walkers.Count;
        paces.Sort();
        float shoreArea = OpenShare(area, p => area.DistanceToOutline(p) < ShoreBand / surface.Scale);
        float middleArea = OpenShare(area, p => p.Length() < walkRadius * 0.5f);
        return new IslandCensus(creatures.Count, smallest, smallestName, newestSize, offLand, overlaps, shore, shoreArea, middle, middleArea, flyersOut,
            paces.Count == 0 ? 0 : paces[paces.Count / 2]);
    }

    /// <summary>The share of the open ground where <paramref name="inside"/> holds: what an even spread would put there.</summary>
    static float OpenShare(WalkableArea area, Func<Vector2, bool> inside)
    {
        var (min, max) = area.Extent;
        int open = 0, near = 0;
        for (int y = 0; y < 80; y++)
            for (int x = 0; x < 80; x++)
            {
                var p = min + (max - min) * new Vector2((x + 0.5f) / 80, (y + 0.5f) / 80);
                if (!area.Contains(p)) continue;
                open++;
                if (inside(p)) near++;
            }
        return open == 0 ? 0 : near / (float)open;
    }

    /// <summary>From the feet to the top of the model, as the camera sees it.</summary>
    static float ScreenHeight(Camera camera, Node creature)
    {
        var renderer = creature.GetInChildren<MeshRenderer>();
        if (renderer?.Mesh is null) return 0;
        var b = renderer.Mesh.Bounds.Transform(renderer.Node.WorldMatrix);
        var foot = new Vector3(b.Center.X, b.Min.Y, b.Center.Z);
        var top = new Vector3(b.Center.X, b.Max.Y, b.Center.Z);
        return MathF.Abs(camera.WorldToScreenPoint(top).Y - camera.WorldToScreenPoint(foot).Y) / camera.World.Screen.PixelsPerUnit;
    }

    public override string ToString() =>
        $"{Creatures} creatures; smallest {SmallestOnScreen:F0} ({Smallest}), newest {NewestOnScreen:F0}; off land {OffLand.Count}, " +
        $"overlapping {Overlaps.Count}; at the shore {ShoreShare:P0} (an even spread {ShoreAreaShare:P0}), in the middle {MiddleShare:P0} (an even spread {MiddleAreaShare:P0}); flyers out of view {FlyersOutOfView.Count}; pace {Pace:F2} lengths/s";
}
