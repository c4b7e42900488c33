/*
 * Checks tweens, sequences and the animator by advancing a TestWorld by whole frames and reading
 * node state and callback logs. The frame counts assume about 60 frames a second, so 15 frames are
 * a quarter of a second. Tweens start by themselves once created; the tests only step the world,
 * kill or replay.
 */
using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.Tests.Support;

namespace Menagerie.Engine.Tests.Animation;

public class TweenTests
{
    [Fact]
    public void A_tween_starts_from_where_its_target_is_when_it_runs_and_lands_exactly()
    {
        using var t = new TestWorld();
        var node = t.Scene.Add(new Node("N"));
        var tween = node.MoveTo(new Vector3(10, 0, 0), 0.5f).SetDelay(0.25f);
        // Moved after the tween was made but before its delay ends, so a start captured at
        // creation would be 0, not 2.
        node.Position = new Vector3(2, 0, 0);
        bool done = false;
        tween.OnComplete(() => done = true);
        // Twenty frames are about 0.33 seconds, past the 0.25 delay and within the 0.5 move;
        // thirty more pass the end at 0.75.
        t.Frames(20);
        Assert.InRange(node.Position.X, 2.01f, 9.99f);
        t.Frames(30);
        Assert.Equal(10, node.Position.X);
        Assert.True(done);
    }

    [Fact]
    public void A_sequence_runs_its_steps_and_calls_in_order_and_a_kill_can_finish_it()
    {
        using var t = new TestWorld();
        var node = t.Scene.Add(new Node("N"));
        var log = new List<string>();
        var seq = Tweens.Sequence(node)
            .Append(node.ScaleTo(2, 0.2f))
            .AppendCallback(() => log.Add("grown"))
            .Append(node.LocalMoveTo(new Vector3(0, 5, 0), 0.2f))
            .AppendCallback(() => log.Add("moved"));
        // At 0.25 seconds the 0.2 second growth is over and the move is under way, so only the
        // first callback has run.
        t.Frames(15);
        Assert.Equal(["grown"], log);
        // Completing on kill carries the remaining steps to their end values and still runs their
        // callbacks.
        Tweens.Kill(node, complete: true);
        Assert.Equal(["grown", "moved"], log);
        Assert.Equal(new Vector3(0, 5, 0), node.LocalPosition);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_replayed_tween_plays_again_from_its_first_start_at_its_own_pace_and_allocates_nothing()
    {
        using var t = new TestWorld();
        var node = t.Scene.Add(new Node("N"));
        var tween = node.MoveTo(new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear);
        int completions = 0;
        tween.OnComplete(() => completions++);
        t.Frames(40);
        Assert.Equal(10, node.Position.X);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Measured around Replay alone, as stepping frames and asserting may allocate.
        Tweens.Replay(tween);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        t.Frames(15);
        Assert.Equal(5, node.Position.X, 0.2f);
        // Replayed while it runs, it starts over but is still stepped once a frame.
        Tweens.Replay(tween);
        // Halfway again, at 5; a tween registered twice would move at double speed and already be
        // at 10.
        t.Frames(15);
        Assert.Equal(5, node.Position.X, 0.2f);
        t.Frames(20);
        Assert.Equal(10, node.Position.X);
        // One completion from the first run and one from the last replay; the replay that was cut
        // short adds none.
        Assert.Equal(2, completions);
        Assert.Equal(0, allocated);

        var log = new List<string>();
        var grow = Tweens.Sequence(node).Append(node.ScaleTo(2, 0.1f)).AppendCallback(() => log.Add("grown"));
        t.Frames(10);
        Tweens.Replay(grow);
        t.Frames(3);
        // Three of about six frames into the growth, a scale between 1 and 2 shows that replay
        // went back to the first start, not on from 2.
        Assert.InRange(node.LocalScale.X, 1.01f, 1.99f);
        t.Frames(10);
        Assert.Equal(["grown", "grown"], log);
    }

    [Fact]
    public void An_animator_raises_each_event_once_and_moves_on_to_the_next_state()
    {
        using var t = new TestWorld();
        var node = t.Scene.Add(new Node("N"));
        var animator = node.Add(new Animator());
        int opened = 0;
        animator.Add(new AnimationClip("Open", 0.3f) { Next = "Idle" }.OnEnd(() => opened++));
        animator.Add(new AnimationClip("Idle", 1, loop: true));
        animator.Play("Open");
        // A full second is well past the 0.3 second clip, so an event raised again on later frames
        // would push the count above one.
        t.Frames(60);
        Assert.Equal(1, opened);
        Assert.Equal("Idle", animator.CurrentState);
    }
}
