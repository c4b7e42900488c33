/*
 * Checks the built islands as data, without rendering: where animals start, how large and costly
 * the scene is, and whether sea and ground meet. Each test builds its own models for one island
 * number. Ground and spawn points are in the island's own units, the sea in world units, and
 * WorldScale converts between them. A distance compared with a fixed limit must therefore be
 * scaled first.
 */
using System.Numerics;
using Menagerie.Content.Islands;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;

namespace Menagerie.Content.Tests.Islands;

public class IslandModelTests
{
    /// <summary>
    /// A fixed list: an island added to the game is tested here only once its number is added too.
    /// </summary>
    public static TheoryData<int> Islands => [1, 2, 3, 4, 5, 6, 7];

    [Theory]
    [MemberData(nameof(Islands))]
    public void Animals_start_on_open_land_apart_from_each_other(int number)
    {
        var island = IslandModels.Build(number);
        float scale = IslandModels.WorldScale(number);
        var area = island.Need<IslandComponent>() is { } component
            ? island.Child("Ground")!.Need<NavSurface>().Area!
            : throw new InvalidOperationException();
        var points = island.Need<IslandComponent>().spawnPoints.Select(p => p.LocalPosition).ToList();

        Assert.True(points.Count >= 80, $"only {points.Count} spawn points");
        Assert.All(points, p =>
        {
            var ground = new Vector2(p.X, p.Z);
            // Clear of scenery and a step in from the rim, so nobody starts in a tree or the sea.
            Assert.True(area.Contains(ground, margin: 0.15f / scale), $"{p} is not on open land");
            Assert.Equal(area.GroundHeight, p.Y, 3);
        });
        // Skip(i + 1) takes each pair once: 80 points make 3160 pairs.
        float closest = points.SelectMany((a, i) => points.Skip(i + 1).Select(b => Vector3.Distance(a, b))).Min();
        Assert.True(closest * scale > 0.2f, $"two points only {closest * scale:F2} world units apart");
        // Both sides of the next check are in island units, so no scale is needed. At least 12
        // points must lie within half the distance to the farthest outline corner.
        float walkRadius = area.Outline.Max(v => v.Length());
        Assert.True(points.Count(p => new Vector2(p.X, p.Z).Length() < walkRadius * 0.5f) >= 12, "the middle of the island stays empty");
        Assert.True(area.Contains(Vector2.Zero), "the present box has no open ground in the middle");
        Assert.NotNull(island.Child("BoxPoint"));
        Assert.NotNull(island.Child("FairyPoint"));
    }

    [Theory]
    [MemberData(nameof(Islands))]
    public void Each_island_fills_the_same_view_within_budget(int number)
    {
        var island = IslandModels.Build(number);
        var sea = IslandModels.BuildSea(number);
        var clouds = IslandModels.BuildClouds();
        float scale = IslandModels.WorldScale(number);

        var ground = island.Child("Ground")!.Need<MeshRenderer>().Mesh!;
        // Only vertices above height 0 count as land, so the ground's underwater skirt does not
        // widen the radius.
        float landRadius = Enumerable.Range(0, ground.VertexCount)
            .Where(i => ground.Positions[i].Y > 0)
            .Max(i => new Vector2(ground.Positions[i].X, ground.Positions[i].Z).Length()) * scale;
        Assert.InRange(landRadius, 3.4f, 4.8f);

        // Island, sea and clouds are seen together, so they share one budget, with each renderer
        // counted as one draw call.
        var renderers = new List<MeshRenderer>();
        foreach (var root in new[] { island, sea, clouds }) root.GetAllInChildren(renderers);
        int triangles = renderers.Sum(r => r.Mesh!.TriangleCount);
        Assert.True(renderers.Count <= 12, $"{renderers.Count} draw calls");
        Assert.True(triangles <= 15000, $"{triangles} triangles");
    }

    [Theory]
    [MemberData(nameof(Islands))]
    public void The_sea_foams_exactly_where_the_ground_meets_it(int number)
    {
        var sea = IslandModels.BuildSea(number).Need<MeshRenderer>().Mesh!;
        var island = IslandModels.Build(number);
        float scale = IslandModels.WorldScale(number);
        var ground = island.Child("Ground")!.Need<MeshRenderer>();

        for (int i = 0; i < sea.VertexCount; i++)
        {
            // The sea stores its depth in the top byte of the vertex colour: 0 is the shore, 0xFF
            // the full depth of 1.
            float depth = (sea.Colors[i] >> 24) / 255f;
            var p = sea.Positions[i];
            // The sea's shore ring: no depth, and the ground's surface there sits at sea level.
            if (depth > 0 || new Vector2(p.X, p.Z).Length() < 2) continue;
            // Sea position goes down to island units for the lookup, and the height found comes
            // back up to world units. The height is that of one vertex, not interpolated, so the
            // range has to leave room around sea level.
            float height = GroundHeightAt(ground.Mesh!, new Vector2(p.X, p.Z) / scale) * scale;
            Assert.InRange(height, -0.12f, 0.25f);
        }
        // The shallowest far vertex must still be fully deep. Min throws on an empty sequence, so
        // a sea with no vertex beyond 20 units fails as well.
        float farDepth = Enumerable.Range(0, sea.VertexCount).Where(i => sea.Positions[i].Length() > 20).Min(i => (sea.Colors[i] >> 24) / 255f);
        Assert.Equal(1, farDepth, 2);
    }

    /// <summary>The height of the nearest ground vertex, enough to tell land from sea floor.</summary>
    static float GroundHeightAt(Mesh mesh, Vector2 at)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            // Height is left out of the distance; of equally near vertices the first is kept.
            float d = Vector2.DistanceSquared(new Vector2(mesh.Positions[i].X, mesh.Positions[i].Z), at);
            if (d < bestDistance) (best, bestDistance) = (i, d);
        }
        return mesh.Positions[best].Y;
    }
}
