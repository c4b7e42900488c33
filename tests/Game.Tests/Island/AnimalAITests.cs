/*
 * Runs island animals on a flat square of walkable ground and checks their wandering, forced
 * moves, howls and special actions. Ground builds the world and Walker puts an animal into it,
 * after which the tests advance frame by frame and read the agent, the state and the node's
 * position. One step is a sixtieth of a second, so step counts stand for durations. The ground
 * must be there before an animal can find a path.
 */
using System.Numerics;
using Menagerie.Engine.Navigation;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;
using Menagerie.Game.Tests.Data.Support;

namespace Menagerie.Game.Tests.Island;

public class AnimalAITests
{
    /// <summary>Open ground 60 wide, its shore at ±30, and no rocks.</summary>
    static TestWorld Ground()
    {
        var test = new TestWorld(seed: 5);
        Vector2[] square = [new(-30, -30), new(30, -30), new(30, 30), new(-30, 30)];
        var ground = new Node("Ground");
        ground.Add(new NavSurface { Area = new WalkableArea(square, []) });
        test.World.ActiveScene.Add(ground);
        return test;
    }

    /// <summary>
    /// The node gets its model, agent, animation controller and optional action before it joins the
    /// scene, so the animal starts with them all in place.
    /// </summary>
    static AnimalAIComponent Walker(TestWorld test, Vector3 at, AnimalSpecialAction? action = null)
    {
        var node = new Node("Animal") { Position = at };
        node.AddChild(new Node("Model"));
        node.Add(new NavAgent());
        node.Add(new AnimalAnimationController());
        if (action is not null) node.Add(action);
        var animal = node.Add(new AnimalAIComponent { runChange = 0 });
        test.World.ActiveScene.Add(node);
        return animal;
    }

    [Fact]
    public void Forced_somewhere_no_way_leads_mid_wander_it_stops_looks_there_and_takes_up_its_life_a_second_later()
    {
        using var test = Ground();
        var animal = Walker(test, Vector3.Zero);
        var agent = animal.navMeshAgent!;
        var node = animal.Node;
        test.Step(20);
        Assert.True(agent.IsMoving, "it should be off on its first wander");

        // Out in the sea to its right.
        animal.ForceMove(new Vector3(45, 0, 0), 5);
        test.Step();
        var stoodAt = node.Position;
        Assert.True(Vector3.Distance(node.Forward, Vector3.UnitX) < 0.01f, $"faces {node.Forward}");
        // With the step above, 51 frames have passed, short of the one-second pause. The 20 steps
        // further down bring it to 71, past its end.
        test.Step(50);
        Assert.True(Vector3.Distance(stoodAt, node.Position) < 0.001f, $"slid from {stoodAt} to {node.Position}");
        Assert.True(animal.isForceMoving);

        test.Step(20);
        Assert.False(animal.isForceMoving);
        Assert.True(agent.IsMoving, "it should wander again");
    }

    [Fact]
    public void A_howl_near_the_shore_sends_its_partner_running_as_far_as_the_shore_and_not_into_the_sea()
    {
        using var test = Ground();
        var howl = new HowlSpecialAction { moveDistance = 20 };
        Walker(test, new Vector3(20, 0, 0), howl);
        var partner = Walker(test, new Vector3(25, 0, 0));
        test.Step(2);

        // The partner stands 5 to the right of the howler, so fleeing 20 further would take it to
        // 45. The destination is cut back to just inside the shore at 30, on the same line.
        howl.PlayAction([partner]);

        var agent = partner.navMeshAgent!;
        Assert.True(partner.isForceMoving && agent.HasPath, "the partner should set off");
        Assert.InRange(agent.Destination.X, 29, 30);
        Assert.Equal(0, agent.Destination.Z, 0.01f);
    }

    [Fact]
    public void Animals_going_from_moving_to_resting_to_acting_allocate_nothing()
    {
        using var test = Ground();
        // A certain chance, no cooldown and the short durations set below make the animals change
        // state often, so the measured frames cover many transitions.
        var animals = Enumerable.Range(0, 6)
            .Select(i => Walker(test, new Vector3(-20 + 8 * i, 0, 0), new AnimatingSpecialAction { chance = 100, cooltime = 0, duration = 0.5f }))
            .ToArray();
        foreach (var animal in animals) (animal.minimumIdleDuration, animal.maximumIdleDuration, animal.maximumRunDuration) = (0.2f, 0.5f, 0.5f);
        // Two seconds of warm-up keep one-time allocations, such as buffers growing to size, out
        // of the measurement.
        test.Step(120);

        var states = animals.Select(a => a.currentState).ToArray();
        int changes = 0;
        long allocated = 0;
        for (int frame = 0; frame < 600; frame++)
        {
            // The counter is read right around Step, so the test's own bookkeeping is not
            // measured.
            long before = GC.GetAllocatedBytesForCurrentThread();
            test.Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            for (int i = 0; i < animals.Length; i++)
                if (animals[i].currentState != states[i]) (states[i], changes) = (animals[i].currentState, changes + 1);
        }

        // Guards against an empty success: animals that stayed in one state could also allocate
        // nothing.
        Assert.True(changes > 100, $"only {changes} changes of state");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_special_actions_cooldown_runs_with_the_game_clock_and_holds_while_its_animal_is_away()
    {
        using var test = Ground();
        var action = new AnimatingSpecialAction { chance = 100 };
        var animal = Walker(test, Vector3.Zero, action);
        test.Step();
        Assert.True(action.CheckChance(), "no cooldown at first");

        action.remainingCooltime = 10;
        // 240 frames are 4 s, so 10 falls to 6.
        test.Step(240);
        Assert.Equal(6, action.remainingCooltime, 0.05f);
        Assert.False(action.CheckChance());

        animal.Node.SetActive(false);
        // Ten seconds away would have used up the remaining 6, yet the value holds. After the
        // return, 300 frames take off 5 and leave 1.
        test.Step(600);
        Assert.Equal(6, action.remainingCooltime, 0.05f);
        animal.Node.SetActive(true);
        test.Step(300);
        Assert.Equal(1, action.remainingCooltime, 0.05f);

        test.World.Time.TimeScale = 0.5f;
        // 90 frames are 1.5 s, which count as 0.75 s at half speed, leaving 0.25.
        test.Step(90);
        Assert.Equal(0.25f, action.remainingCooltime, 0.05f);
        test.Step(30);
        // Compared without a tolerance: the last 30 frames use up the 0.25, and the value stops at
        // exactly zero rather than going below.
        Assert.Equal(0, action.remainingCooltime);
        Assert.True(action.CheckChance());
    }
}
