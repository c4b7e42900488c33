using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.Tests.Support;

namespace Menagerie.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void Rules_are_asked_again_only_after_a_flag_a_trigger_or_the_state_changes()
    {
        using var t = new TestWorld();
        int asked = 0;
        var animator = t.Scene.Add(new Node("Creature")).Add(new Animator { DefaultState = "Idle" }
            .Add(new AnimationClip("Idle", 1, loop: true))
            .Add(new AnimationClip("Walk", 1, loop: true))
            .Add(new AnimationClip("Wave", 0.5f) { Next = "Idle" })
            .When(null, a => { asked++; return a.GetBool("walking"); }, "Walk")
            .When("Walk", a => !a.GetBool("walking") && !a.GetBool("eager"), "Idle")
            .When(null, a => a.TakeTrigger("wave"), "Wave")
            .When("Idle", a => a.GetBool("eager"), "Walk"));
        t.Frames(2);
        int resting = asked;
        t.Frames(30);
        Assert.Equal(resting, asked);
        Assert.Equal("Idle", animator.CurrentState);

        // Setting a flag to what it holds already changes nothing.
        animator.SetBool("walking", false);
        t.Frames();
        Assert.Equal(resting, asked);

        animator.SetBool("walking", true);
        t.Frames();
        Assert.Equal("Walk", animator.CurrentState);
        animator.SetBool("walking", false);
        t.Frames();
        Assert.Equal("Idle", animator.CurrentState);

        // A trigger is taken once. A flag that matters only from Idle waits out the wave: the clip's end hands
        // over to Idle, and the change of state asks the rules again.
        animator.SetTrigger("wave");
        t.Frames();
        Assert.Equal("Wave", animator.CurrentState);
        animator.SetBool("eager", true);
        t.Frames(10);
        Assert.Equal("Wave", animator.CurrentState);
        t.Frames(30);
        Assert.Equal("Walk", animator.CurrentState);
    }
}
