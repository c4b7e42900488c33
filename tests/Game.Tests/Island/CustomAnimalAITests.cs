/*
 * Checks an animal that acts on commands, through HandDrivenIsland, which supplies the animal, its
 * agent, model and animator and advances time. Each test gives ForceMove or PlayMove, lets frames
 * pass and then reads the state, speed, height or tilt. The two commands end differently: a forced
 * move to an unreachable place leads to lasting rest, while PlayMove keeps choosing new
 * destinations. Settings such as speeds and heights go in through the constructor's callback,
 * before the command.
 */
using System.Numerics;
using Menagerie.Game.Island;

namespace Menagerie.Game.Tests.Island;

public class CustomAnimalAITests
{
    /// <summary>
    /// Smallest angle between two headings in degrees, from 0 to 180. Adding 540 keeps the second
    /// remainder's operand positive, as % keeps the sign of its left side. For 350 and 10: 340 +
    /// 540 = 880, which leaves 160, and 160 - 180 gives a gap of 20. So 340 and -20 count as equal.
    /// </summary>
    static float AngleGap(float a, float b) => MathF.Abs(((a - b) % 360 + 540) % 360 - 180);

    [Fact]
    public void Sent_somewhere_it_cannot_reach_it_turns_to_look_rests_a_second_and_then_keeps_resting()
    {
        using var island = new HandDrivenIsland();
        var start = island.Position;

        // Out in the sea to its right.
        island.Animal.ForceMove(new Vector3(45, 0, 0), isRunning: true);
        island.Frames();
        Assert.True(Vector3.Distance(island.Animal.Node.Forward, Vector3.UnitX) < 0.01f, $"faces {island.Animal.Node.Forward}");
        // While it looks towards the place it has no state at all; Idle begins after a second,
        // between the 0.9 s and 1.1 s marks checked below.
        Assert.Null(island.Animal.currentState);

        island.Seconds(0.9f);
        Assert.Null(island.Animal.currentState);
        island.Seconds(0.2f);
        Assert.Equal("Idle", island.Animal.currentState);

        // Long enough to show that resting is where it stays, with no wandering of its own accord.
        island.Seconds(30);
        Assert.Equal("Idle", island.Animal.currentState);
        Assert.True(island.Agent.IsStopped);
        Assert.True(Vector3.Distance(start, island.Position) < 0.01f, $"wandered to {island.Position}");
    }

    /// <summary>
    /// Expected speeds are the gait's speed times the scale of 0.5: walking 2 gives 1 and running 5
    /// gives 2.5.
    /// </summary>
    public static TheoryData<string, float, string> Gaits => new()
    {
        { "wander walking", 2 * 0.5f, "isWalking" },
        { "wander running", 5 * 0.5f, "isRunning" },
        { "go walking", 2 * 0.5f, "isWalking" },
        { "go running", 5 * 0.5f, "isRunning" },
    };

    /// <summary>Its walking speed is 2 and its running speed 5, on an island of half scale.</summary>
    [Theory]
    [MemberData(nameof(Gaits))]
    public void Moves_go_at_the_gaits_speed_times_the_island_scale(string command, float expected, string flag)
    {
        using var island = new HandDrivenIsland(t =>
        {
            t.walkingSpeed = 2;
            t.runningSpeed = 5;
        });
        island.Animal.SetIslandScale(0.5f);
        bool running = command.EndsWith("running", StringComparison.Ordinal);
        if (command.StartsWith("wander", StringComparison.Ordinal)) island.Animal.PlayMove(isWalking: !running);
        else island.Animal.ForceMove(new Vector3(25, 0, 20), isRunning: running);

        var paces = new List<float>();
        var last = island.Position;
        for (int i = 0; i < 180; i++)
        {
            island.Frames();
            // Distance covered in one frame times 60 frames gives units per second.
            float step = Vector3.Distance(last, island.Position) * 60;
            if (step > 0) paces.Add(step);
            last = island.Position;
        }
        paces.Sort();
        // The median ignores the slower frames of setting off, turning and arriving, which would
        // drag an average down.
        float pace = paces[paces.Count / 2];
        Assert.InRange(pace, expected * 0.95f, expected * 1.05f);
        Assert.True(island.Animator.GetBool(flag), flag);
    }

    [Theory]
    [InlineData(0f, -20f)] // climbing noses up
    [InlineData(3f, 20f)]  // sinking noses down
    public void A_flyer_tilts_while_it_changes_height_and_levels_off_near_it(float startHeight, float tilt)
    {
        using var island = new HandDrivenIsland(t =>
        {
            t.isFlying = true;
            // Equal bounds leave 1 as the one possible height, so starting at 0 must climb and
            // starting at 3 must sink.
            t.minimumHeight = t.maximumHeight = 1;
            t.changeOffsetSpeed = 2;
            t.walkingSpeed = 0.5f;
        });
        island.Agent.BaseOffset = startHeight;
        // A turn of its own lets the test see that tilting changes X and keeps Y; levelling off
        // then resets all three angles, this turn included.
        island.Model.LocalEulerAngles = new Vector3(0, 30, 0);
        island.Animal.PlayMove(isWalking: true);

        island.Frames(4);
        var angles = island.Model.LocalEulerAngles;
        // Compared by gap because a tilt of -20 may be read back as 340.
        Assert.True(AngleGap(angles.X, tilt) < 0.01f && AngleGap(angles.Y, 30) < 0.01f, $"tilted to {angles}");
        Assert.True(island.Animator.GetBool("isFlying"));

        // At 2 units a second, sinking from 3 to 1 takes 1 s and climbing from 0 half that, so
        // both cases have arrived.
        island.Seconds(1.5f);
        Assert.InRange(island.Agent.BaseOffset, 0.9f, 1.1f);
        Assert.Equal(Vector3.Zero, island.Model.LocalEulerAngles);
    }

    [Fact]
    public void Wandering_never_rests_it_sets_off_again_a_frame_after_each_arrival()
    {
        using var island = new HandDrivenIsland(t => t.walkingSpeed = 3);
        island.Animal.PlayMove(isWalking: true);
        island.Frames();

        int arrivals = 0;
        for (int frame = 0; frame < 60 * 20; frame++)
        {
            // Taken before the frame, because after an arrival the new destination has to differ
            // from the one just reached.
            var destination = island.Agent.Destination;
            island.Frames();
            Assert.Equal("Move", island.Animal.currentState);
            // A stopped agent means it has arrived. One extra frame is then allowed for setting
            // off again, while the state stays Move throughout.
            if (!island.Agent.IsStopped) continue;
            arrivals++;
            island.Frames();
            Assert.True(island.Agent.HasPath && !island.Agent.IsStopped, $"still standing a frame after arrival {arrivals}");
            Assert.NotEqual(destination, island.Agent.Destination);
        }
        // Without this, an animal that never arrived would pass the loop unchecked.
        Assert.True(arrivals >= 5, $"only {arrivals} arrivals in 20 s");
        Assert.True(island.Animator.GetBool("isWalking"));
    }
}
