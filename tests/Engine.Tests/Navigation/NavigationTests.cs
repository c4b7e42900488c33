/*
 * Walks, pushes and drops agents on small grounds with round rocks, then checks where they end up.
 * Ground and Agent build the usual scene, and a test runs frames to let agents move before it
 * reads their positions. Areas are measured in the ground's own space while nodes stand in the
 * world, so surface.ToArea must convert a position before it is compared with a rock or an
 * outline. One test asks the area directly for its closest point, and the last one covers sphere
 * casts.
 */
using System.Numerics;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Physics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.Tests.Support;

namespace Menagerie.Engine.Tests.Navigation;

public class NavigationTests
{
    /// <summary>A square of ground 10 wide, scaled by a half, with a rock in the middle.</summary>
    static (TestWorld Test, NavSurface Surface) Ground()
    {
        // The world is handed to the caller, who must dispose of it.
        var test = new TestWorld();
        Vector2[] square = [new(-5, -5), new(5, -5), new(5, 5), new(-5, 5)];
        // Half scale makes one unit of the area half a unit in the world: the edge at 5 stands at
        // 2.5, and the rock of radius 1.5 reaches 0.75.
        var ground = new Node("Ground") { LocalScale = new Vector3(0.5f) };
        var surface = ground.Add(new NavSurface { Area = new WalkableArea(square, [new Obstacle(Vector2.Zero, 1.5f)]) });
        test.Scene.Add(ground);
        return (test, surface);
    }

    static NavAgent Agent(TestWorld test, Vector3 at, float radius = 0.1f)
    {
        var node = new Node("Agent") { Position = at };
        var agent = node.Add(new NavAgent { Speed = 1, Radius = radius });
        test.Scene.Add(node);
        return agent;
    }

    [Fact]
    public void An_agent_walks_round_a_rock_to_its_goal_and_faces_its_way()
    {
        var (test, surface) = Ground();
        using var _ = test;
        var agent = Agent(test, new Vector3(-2, 0, 0));
        Assert.True(agent.SetDestination(new Vector3(2, 0, 0)));
        float closest = float.MaxValue;
        // Ends as soon as the path is done; the limit of 600 frames keeps an agent that is stuck
        // from hanging the test.
        for (int i = 0; i < 60 * 10 && agent.HasPath; i++)
        {
            test.Frames();
            // Measured in area units, so it can be held against the rock's radius of 1.5; in world
            // units the distance would be half as large.
            closest = MathF.Min(closest, surface.ToArea(agent.Node.Position).Length());
        }
        Assert.False(agent.HasPath, $"still walking at {agent.Node.Position}, {agent.RemainingDistance:F2} to go");
        Assert.True(Vector3.Distance(agent.Node.Position, new Vector3(2, 0, 0)) < 0.05f, $"stopped at {agent.Node.Position}");
        Assert.True(closest >= 1.5f, $"it cut through the rock ({closest:F2} from its middle)");
    }

    [Fact]
    public void A_walk_to_a_place_cut_off_by_rocks_is_refused_and_the_agent_stops_where_it_was_going()
    {
        // A row of rocks walls the ground in two; the agent is on the left half, on its way.
        var test = new TestWorld();
        using var _ = test;
        Vector2[] square = [new(-5, -5), new(5, -5), new(5, 5), new(-5, 5)];
        // Eleven rocks stand at z from -5 to 5, one apart and each 1.6 across, so neighbours
        // overlap and leave no gap.
        var wall = Enumerable.Range(-5, 11).Select(static z => new Obstacle(new Vector2(0, z), 0.8f)).ToArray();
        var ground = new Node("Ground");
        ground.Add(new NavSurface { Area = new WalkableArea(square, wall) });
        test.Scene.Add(ground);
        var agent = Agent(test, new Vector3(-3, 0, 0));
        // A goal on the agent's own side gives it a path, and after ten frames it is still on its
        // way, so the refusal below has a walk to end.
        Assert.True(agent.SetDestination(new Vector3(-3, 0, 3)));
        test.Frames(10);

        Assert.False(agent.SetDestination(new Vector3(3, 0, 0)));
        Assert.False(agent.HasPath);
        var stoppedAt = agent.Node.Position;
        test.Frames(30);
        Assert.Equal(stoppedAt, agent.Node.Position);
        Assert.DoesNotContain(test.Platform.Logged, static e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData(6, 0, false)]    // out in the sea
    [InlineData(0, 0, false)]    // the rock's middle is too far from open ground
    [InlineData(2.52f, 0, true)] // just off the edge: taken onto the ground
    public void A_destination_off_the_ground_is_refused_unless_it_is_close(float x, float z, bool taken)
    {
        var (test, _) = Ground();
        using var __ = test;
        var agent = Agent(test, new Vector3(-2, 0, 0));
        // The ground ends at x = 2.5 in the world: 2.52 lies 0.02 past it and is taken, while 6
        // lies 3.5 past it and is refused.
        Assert.Equal(taken, agent.SetDestination(new Vector3(x, 0, z)));
    }

    [Fact]
    public void A_wide_creature_pushed_into_a_gap_between_rocks_narrower_than_itself_comes_out_sideways_where_it_fits()
    {
        // Two rocks about 3 apart, each of radius 1.06: a creature of radius 1.15 cannot stand between them.
        Vector2[] square = [new(-8, -8), new(8, -8), new(8, 8), new(-8, 8)];
        // The centres are about 3.1 apart, which leaves about 0.98 between the rocks, while the
        // creature is 2.3 across.
        var area = new WalkableArea(square, [new Obstacle(new Vector2(-0.4f, 1.5f), 1.06f), new Obstacle(new Vector2(0.4f, -1.5f), 1.06f)]);
        var squeezed = new Vector2(-0.1f, 0.35f);

        var placed = area.ClosestPoint(squeezed, 1.15f);

        Assert.True(area.Contains(placed, 1.15f), $"still squeezed at {placed}");
        // Out of the gap along its shortest way (about 1.3), not flung across the island.
        Assert.InRange(Vector2.Distance(placed, squeezed), 1, 2);
    }

    [Fact]
    public void A_standing_agent_stays_on_its_spot_whatever_else_moves_round_it()
    {
        var (test, surface) = Ground();
        using var _ = test;
        var pen = new Node("Pen");
        test.Scene.Add(pen);
        var agent = Agent(test, new Vector3(-2, 0, 1));
        agent.Node.SetParent(pen);
        // The first frame lets the agent settle on the ground, so the spot is read only after it.
        test.Frames();
        var spot = agent.Node.Position;
        // Runs one frame, then compares the world position; the changes add up, so each expected
        // place includes the earlier ones.
        void Holds(Vector3 expected, string after)
        {
            test.Frames();
            Assert.True(Vector3.Distance(expected, agent.Node.Position) < 1e-4f, $"after {after} it stands at {agent.Node.Position}, not {expected}");
        }

        agent.BaseOffset = 0.5f;
        Holds(spot + new Vector3(0, 0.5f, 0), "rising");
        // The pen carries its child along by 3 in x, and the agent must be back on its spot after
        // the next frame.
        pen.Position = new Vector3(3, 0, 0);
        Holds(spot + new Vector3(0, 0.5f, 0), "its parent moving");
        // Here the expected place moves too: a standing agent keeps its spot on the ground, not in
        // the world.
        surface.Node.Position = new Vector3(0, 0, 1);
        Holds(spot + new Vector3(0, 0.5f, 1), "its ground moving");
        agent.Node.Position = new Vector3(4, 4, 4);
        Holds(spot + new Vector3(0, 0.5f, 1), "being set somewhere else");

        // Held on its way without going anywhere, it keeps facing its way.
        Assert.True(agent.SetDestination(new Vector3(-2, 0, 2)));
        // With no speed the agent keeps its path but stays in place, so its facing can come only
        // from the way ahead.
        agent.Speed = 0;
        test.Frames();
        var facing = agent.Node.Rotation;
        agent.Node.Rotation = MathX.Euler(0, 90, 0);
        test.Frames();
        // A quaternion and its negative are the same turn, hence the absolute value; 0.9999 allows
        // a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(facing, agent.Node.Rotation)) > 0.9999f, $"turned to {agent.Node.EulerAngles}");
    }

    /// <summary>A crowd of agents all dropped on one spot, after the given frames of pushing each other apart.</summary>
    static List<NavAgent> Dropped(TestWorld test, int count, float radius, int frames)
    {
        // ToList makes the agents at once. Left lazy, none would be in the scene while the frames
        // run, and each pass over the result would add new ones.
        var agents = Enumerable.Range(0, count).Select(_ => Agent(test, new Vector3(-2, 0, -2), radius)).ToList();
        test.Frames(frames);
        return agents;
    }

    [Fact]
    public void A_crowd_dropped_on_one_spot_spreads_apart_on_open_ground()
    {
        var (test, surface) = Ground();
        using var _ = test;
        var agents = Dropped(test, count: 30, radius: 0.12f, frames: 120);
        for (int i = 0; i < agents.Count; i++)
        {
            var at = surface.ToArea(agents[i].Node.Position);
            // A margin of 0.2 in the area is 0.1 in the world, a little less than the agents'
            // radius of 0.12.
            Assert.True(surface.Area!.Contains(at, 0.2f), $"agent {i} stands off the ground at {at}");
            // Two agents just touching are 0.24 apart, so 0.2 leaves some slack for pushes not
            // quite finished.
            for (int j = i + 1; j < agents.Count; j++)
                Assert.True(Vector3.Distance(agents[i].Node.Position, agents[j].Node.Position) > 0.2f, $"agents {i} and {j} overlap");
        }
    }

    [Fact]
    public void A_crowd_packed_far_past_its_land_still_spreads_over_all_of_it_and_stays_on_it()
    {
        var (test, surface) = Ground();
        using var _ = test;
        // Footprints of four times the land: each agent meets only some of its neighbours a round.
        var agents = Dropped(test, count: 120, radius: 0.5f, frames: 200);
        var quarters = new int[4];
        foreach (var agent in agents)
        {
            var at = surface.ToArea(agent.Node.Position);
            Assert.True(surface.Area!.Contains(at), $"off the ground at {at}");
            // X picks the column and Y the row: (1, -2) counts in quarter 1, and (1, 2) in quarter
            // 3.
            quarters[(at.X < 0 ? 0 : 1) + (at.Y < 0 ? 0 : 2)]++;
        }
        // An even spread would put 30 in each quarter; half to twice that passes.
        Assert.All(quarters, n => Assert.InRange(n, 15, 60));
    }

    [Fact]
    public void A_sphere_cast_finds_only_its_layer_nearest_first()
    {
        using var test = new TestWorld();
        SphereCollider Ball(string name, Vector3 at, int layer)
        {
            var node = new Node(name) { Position = at, Layer = layer };
            var ball = node.Add(new SphereCollider { Radius = 0.2f });
            test.Scene.Add(node);
            return ball;
        }
        // The far ball is added first, so the expected order cannot come from the order of adding.
        Ball("far", new Vector3(0.5f, 0.5f, 0), Layers.AnimalModel);
        Ball("near", new Vector3(0.5f, 1.8f, 0), Layers.AnimalModel);
        Ball("other layer", new Vector3(0, 1, 0), Layers.Default);
        Ball("out of reach", new Vector3(3, 1, 0), Layers.AnimalModel);
        test.Frames();

        var hits = new List<CastHit>();
        // The sphere of radius 1 sweeps from y = 2 down to 0 and meets balls of radius 0.2 up to
        // 1.2 from its line, so the one at x = 3 is missed.
        PhysicsSpace.SphereCastAll(new Vector3(0, 2, 0), 1, -Vector3.UnitY, 2, Layers.Mask("AnimalModel"), hits);

        Assert.Equal(["near", "far"], hits.Select(h => h.Node.Name));
    }
}
