using System.Numerics;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.Tests.Support;

namespace Menagerie.Engine.Tests.Navigation;

public class WalkableAreaTests
{
    /// <summary>A wobbly island 40 across with rocks in the middle, against the rim and past it.</summary>
    static (Vector2[] Outline, Obstacle[] Rocks) Island()
    {
        var outline = new Vector2[48];
        for (int i = 0; i < outline.Length; i++)
        {
            float a = MathF.Tau * i / outline.Length;
            outline[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * (20 + 3 * MathF.Sin(5 * a));
        }
        Obstacle[] rocks = [new(new(0, 0), 3), new(new(8, -4), 1.5f), new(new(-14, 9), 2), new(new(22, 0), 2.5f), new(new(5, 5), 0.2f)];
        return (outline, rocks);
    }

    /// <summary>The rule written out plainly: off every rock by the margin, inside the rim, and the margin clear of it.</summary>
    static bool Walkable(Vector2[] outline, Obstacle[] rocks, Vector2 p, float margin)
    {
        foreach (var o in rocks)
            if (Vector2.Distance(p, o.Center) < o.Radius + margin) return false;
        bool inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            Vector2 a = outline[i], b = outline[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
            var ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            if (margin > 0 && Vector2.Distance(p, a + ab * t) < margin) return false;
        }
        return inside;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Whether_a_point_is_walkable_agrees_with_the_plain_rule_everywhere_and_for_every_margin(float preparedFor)
    {
        var (outline, rocks) = Island();
        var area = new WalkableArea(outline, rocks);
        // Made ready at loading for agents up to a margin, or left to make what it needs on first need.
        if (preparedFor > 0) area.Prepare(preparedFor);
        var random = new Random(7);
        // Margins grow as the test goes, past any the area has seen, and shrink again.
        float[] margins = [0, 0.1f, 0.5f, 0.05f, 2, 6, 0.3f];
        foreach (float margin in margins)
            for (int n = 0; n < 4000; n++)
            {
                var p = new Vector2(random.NextSingle() * 60 - 30, random.NextSingle() * 60 - 30);
                // Near a boundary the two may round differently; only points clearly on one side count.
                if (Walkable(outline, rocks, p, margin + 1e-3f) != Walkable(outline, rocks, p, MathF.Max(0, margin - 1e-3f))) continue;
                Assert.True(Walkable(outline, rocks, p, margin) == area.Contains(p, margin), $"{p} with margin {margin}");
            }
    }

    [Fact]
    public void The_closest_walkable_point_keeps_its_margin_and_leaves_open_ground_alone()
    {
        var (outline, rocks) = Island();
        var area = new WalkableArea(outline, rocks);
        var random = new Random(11);
        for (int n = 0; n < 3000; n++)
        {
            var p = new Vector2(random.NextSingle() * 60 - 30, random.NextSingle() * 60 - 30);
            float margin = random.NextSingle() * 0.8f;
            var q = area.ClosestPoint(p, margin);
            if (area.Contains(p, margin)) Assert.Equal(p, q);
            else Assert.True(area.Contains(q), $"{p} with margin {margin} went to {q}, off the ground");
        }
    }

    [Fact]
    public void Overlapping_pairs_scattered_over_wide_ground_are_pushed_just_apart_and_the_rest_stay_put()
    {
        using var test = new TestWorld();
        Vector2[] square = [new(-500, -500), new(500, -500), new(500, 500), new(-500, 500)];
        var ground = new Node("Ground");
        ground.Add(new NavSurface { Area = new WalkableArea(square, []) });
        test.Scene.Add(ground);
        var random = new Random(3);
        var pairs = new List<(NavAgent A, NavAgent B)>();
        var loners = new List<(NavAgent Agent, Vector3 At)>();
        // On a grid 20 apart, so only the two of a pair ever touch; many cells share a bucket of the crowd's hash.
        for (int x = -20; x < 20; x++)
            for (int z = -20; z < 20; z++)
            {
                var at = new Vector3(x * 20 + random.NextSingle() * 5, 0, z * 20 + random.NextSingle() * 5);
                var a = Agent(test, at);
                if ((x + z) % 3 == 0) pairs.Add((a, Agent(test, at + new Vector3(0.3f, 0, 0.1f))));
                else loners.Add((a, at));
            }
        test.Frames();

        foreach (var (a, b) in pairs)
            Assert.Equal(1f, Vector3.Distance(a.Node.Position, b.Node.Position), 3);
        foreach (var (agent, at) in loners) Assert.Equal(at, agent.Node.Position);
    }

    static NavAgent Agent(TestWorld test, Vector3 at)
    {
        var node = new Node("Agent") { Position = at };
        var agent = node.Add(new NavAgent { Radius = 0.5f });
        test.Scene.Add(node);
        return agent;
    }
}
