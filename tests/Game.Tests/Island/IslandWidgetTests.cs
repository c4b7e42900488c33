/*
 * Checks four small display components by stepping a bare TestWorld: a label that follows an
 * object, a turntable, an animal that raises random flags and an effect that switches itself off.
 * Time is counted in frames at 60 to the second, so each step count stands for a duration. The
 * follower tests share the Stage, which supplies a camera, a target and a label; the other tests
 * build only the nodes they need.
 */
using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Island;
using Menagerie.Game.Tests.Data.Support;

namespace Menagerie.Game.Tests.Island;

public class IslandWidgetTests
{
    /// <summary>A camera looking at the origin from 10 units back, and a label on a canvas that follows a ball.</summary>
    sealed class Stage : IDisposable
    {
        public readonly TestWorld Test = new();

        public Stage()
        {
            var eye = new Node("Eye") { Position = new Vector3(0, 0, -10) };
            Camera = eye.Add(new Camera());
            Test.World.ActiveScene.Add(eye);
            Ball = Test.World.ActiveScene.Add(new Node("Ball"));
            var canvas = new Node("Canvas");
            canvas.Add(new Canvas());
            Label = new Node("Label");
            // The rect must exist before LabelAt is read, as that takes Label.Rect to be there.
            Label.MakeRect().SizeDelta = new Vector2(100, 40);
            canvas.AddChild(Label);
            Follower = Label.Add(new UIFollowObject());
            Test.World.ActiveScene.Add(canvas);
        }

        public Camera Camera { get; }
        public Node Ball { get; }
        public Node Label { get; }
        public UIFollowObject Follower { get; }
        public Vector2 LabelAt => Label.Rect!.CanvasPosition;

        /// <summary>
        /// Projects a world point through the stage's own camera and drops the depth. The result is
        /// compared directly with LabelAt, which relies on screen and canvas coordinates agreeing
        /// here.
        /// </summary>
        public Vector2 Seen(Vector3 world)
        {
            var p = Camera.WorldToScreenPoint(world);
            return new Vector2(p.X, p.Y);
        }

        public void Dispose() => Test.Dispose();
    }

    static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, at {actual}");

    [Fact]
    public void A_follower_tracks_its_target_across_frames_and_leaves_itself_alone_while_the_target_is_still()
    {
        using var stage = new Stage();
        var offset = new Vector3(0, 1, 0);
        stage.Follower.SetTarget(stage.Ball, offset, autoPlay: true);
        stage.Test.Step();
        Near(stage.Seen(offset), stage.LabelAt);

        stage.Ball.Position = new Vector3(2, -1, 3);
        stage.Test.Step();
        Near(stage.Seen(stage.Ball.Position + offset), stage.LabelAt);

        // Nudged aside while the ball keeps still: the follower does not fight it.
        stage.Label.Rect!.AnchoredPosition += new Vector2(50, 0);
        // Read back after the nudge. A follower that wrote its position on each frame would pull
        // the label 50 units back during the three steps, and the check would fail.
        var nudged = stage.LabelAt;
        stage.Test.Step(3);
        Near(nudged, stage.LabelAt);

        stage.Ball.Position = new Vector3(-1, 0, 0);
        stage.Test.Step();
        Near(stage.Seen(stage.Ball.Position + offset), stage.LabelAt);

        // Stopped, it stays; told to play again, it catches up.
        stage.Follower.Stop();
        stage.Ball.Position = new Vector3(1, 1, 0);
        stage.Test.Step();
        Assert.NotEqual(stage.Seen(stage.Ball.Position + offset), stage.LabelAt);
        // Play alone is enough: the target and the offset given to SetTarget outlast Stop.
        stage.Follower.Play();
        stage.Test.Step();
        Near(stage.Seen(stage.Ball.Position + offset), stage.LabelAt);
    }

    [Fact]
    public void A_follower_whose_target_is_destroyed_stops_on_the_next_frame_where_it_was()
    {
        using var stage = new Stage();
        stage.Ball.Position = new Vector3(1, 2, 0);
        stage.Follower.SetTarget(stage.Ball, Vector3.Zero, autoPlay: true);
        stage.Test.Step();
        var last = stage.LabelAt;
        // Shows that it was playing until now, so the false below comes from the ball's
        // destruction.
        Assert.True(stage.Follower.m_isPlaying);

        stage.Ball.Destroy();
        stage.Test.Step();
        Assert.False(stage.Follower.m_isPlaying);
        Near(last, stage.LabelAt);
    }

    [Fact]
    public void A_turntable_turns_at_its_speed_wraps_past_a_full_turn_and_stops_when_switched_off_or_on()
    {
        using var test = new TestWorld();
        var stand = test.World.ActiveScene.Add(new Node("Stand"));
        var turner = stand.Add(new LobbyAnimalComponent());

        turner.Rotate(100);
        float highest = 0;
        for (int frame = 0; frame < 222; frame++)
        {
            test.Step();
            // The peak is taken on each frame because the angle wraps midway; the final value
            // alone could not show that it had run past 360.
            highest = MathF.Max(highest, stand.LocalEulerAngles.Y);
        }
        // 3.7 s at 100° a second: a full turn and 10° more.
        Assert.InRange(stand.LocalEulerAngles.Y, 9, 11);
        Assert.True(highest <= 360);

        // The order matters. The first flip leaves the component disabled, so the second pass
        // calls Rotate while it is off and then enables it; switching either way must end the
        // turn.
        foreach (var flip in new Action[] { () => turner.Enabled = false, () => turner.Enabled = true })
        {
            turner.Rotate(100);
            flip();
            // Read after the flip, so the angle must hold from that moment on. A turn still
            // running would add 50° in these 30 frames.
            float before = stand.LocalEulerAngles.Y;
            test.Step(30);
            Assert.False(turner.isRotate);
            Assert.Equal(before, stand.LocalEulerAngles.Y);
        }
    }

    [Fact]
    public void A_ui_animal_now_and_then_raises_one_special_flag_and_clears_both_at_each_new_round()
    {
        using var test = new TestWorld(seed: 5);
        var model = new Node("Model");
        var animator = model.Add(new Animator());
        var ui = model.Add(new UIAnimalComponent());
        // Both raised before it starts: its first round clears them.
        animator.SetBool(UIAnimalComponent.SpecialAction, true);
        animator.SetBool(UIAnimalComponent.SpecialAction2, true);
        test.World.ActiveScene.Add(model);
        // No frame has run since the model was added, so the clearing happens as it enters the
        // scene. Only "not both" is asked, which leaves room for the new round to raise one flag.
        Assert.False(animator.GetBool(UIAnimalComponent.SpecialAction) && animator.GetBool(UIAnimalComponent.SpecialAction2));

        // Over about 300 rounds: a round with the first flag (30 %) or the second (70 % × 40 %) lasts 5.5 s, a quiet one 5 s.
        int first = 0, second = 0, frames = 60 * 1600;
        for (int frame = 0; frame < frames; frame++)
        {
            test.Step();
            bool a = animator.GetBool(UIAnimalComponent.SpecialAction), b = animator.GetBool(UIAnimalComponent.SpecialAction2);
            Assert.False(a && b, "both flags at once");
            if (a) first++;
            if (b) second++;
        }
        // The mean length of a round: 58 % of them (30 % + 70 % × 40 %) last 5.5 s and 42 % last 5
        // s, which gives 5.29 s.
        float round = 0.58f * 5.5f + 0.42f * 5;
        // Frames are counted, not rounds, so the chance is weighted by length: 0.3 × 5.5 / 5.29 is
        // about 0.31, and for the second flag 0.28 × 5.5 / 5.29 is about 0.29. The 0.06 either way
        // allows for chance over some 300 rounds.
        Assert.InRange(first / (float)frames, 0.3f * 5.5f / round - 0.06f, 0.3f * 5.5f / round + 0.06f);
        Assert.InRange(second / (float)frames, 0.28f * 5.5f / round - 0.06f, 0.28f * 5.5f / round + 0.06f);

        // Switched off it leaves the flags alone; switched on again it starts a fresh round, which clears them.
        ui.Enabled = false;
        animator.SetBool(UIAnimalComponent.SpecialAction, true);
        animator.SetBool(UIAnimalComponent.SpecialAction2, true);
        // Twelve seconds outlast two of the longest rounds, so a round still running would have
        // cleared the flags by now.
        test.Step(60 * 12);
        Assert.True(animator.GetBool(UIAnimalComponent.SpecialAction) && animator.GetBool(UIAnimalComponent.SpecialAction2));
        ui.Enabled = true;
        // Checked without a step in between: enabling clears the flags at once, not on the next
        // frame.
        Assert.False(animator.GetBool(UIAnimalComponent.SpecialAction) && animator.GetBool(UIAnimalComponent.SpecialAction2));
    }

    [Fact]
    public void An_effect_switches_off_the_object_of_its_animator_when_its_clip_calls_for_it()
    {
        using var test = new TestWorld();
        var effect = new Node("Effect");
        var sparks = new Node("Sparks");
        effect.AddChild(sparks);
        var sparkAnimator = sparks.Add(new Animator());
        // Set in the scene to the animator of a part of the effect.
        var own = effect.Add(new EffectAutoDisable { animator = sparkAnimator });
        test.World.ActiveScene.Add(effect);

        // The clip's end calls Disable. Half a second is 30 frames, so the check after 20 finds
        // the sparks still on and the one after 35 finds them off.
        sparkAnimator.Add(new AnimationClip("Burst", 0.5f).OnEnd(own.Disable)).Play("Burst");
        test.Step(20);
        Assert.True(sparks.ActiveSelf);
        test.Step(15);
        Assert.False(sparks.ActiveSelf);
        // Disable acts on the node of the animator it was given, not on its own node, so the
        // effect around the sparks stays on.
        Assert.True(effect.ActiveSelf);

        // Without one set it takes its own.
        var flash = test.World.ActiveScene.Add(new Node("Flash"));
        var flashAnimator = flash.Add(new Animator());
        var closer = flash.Add(new EffectAutoDisable());
        // Found without a frame passing, from the Animator already on the same node.
        Assert.Same(flashAnimator, closer.animator);
        flashAnimator.Add(new AnimationClip("Pop", 0.25f).OnEnd(closer.Disable)).Play("Pop");
        test.Step(20);
        Assert.False(flash.ActiveSelf);
    }
}
