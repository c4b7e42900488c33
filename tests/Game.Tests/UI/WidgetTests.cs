/*
 * Tests small interface parts inside a running lobby: the busy indicator, the shade that covers a
 * change, the margins for a notched phone and the text of a timed button. The indicator keeps
 * static counts of shows and hides and closes when they match or its time runs out. The shade uses
 * that same indicator, which is why its test reads ShowCount. The layout test builds its own
 * canvas and sets the screen by hand.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.UI;
using Menagerie.Game.UI.Adverts;

namespace Menagerie.Game.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// Looked up by name at each use in the current world, so these work only while a test's game
    /// is running.
    /// </summary>
    static Node Indicator => World.Current.Find("Indicator")!;
    static Node Spinner => Indicator.Find("Parent/Image Background/Image")!;
    static Image Dimming => Indicator.Find("Parent/Image Background")!.Get<Image>()!;

    [Fact]
    public void The_busy_indicator_stays_up_until_every_show_is_matched_and_never_longer_than_its_time_out()
    {
        using var game = Lobby.With(board: [1]);

        // Two shows need two hides: after the first hide the counts stand at 2 and 1 and the
        // indicator stays up.
        UIIndicator.Display(true, true);
        UIIndicator.Display(true, true);
        UIIndicator.Display(false, true);
        Assert.True(UIIndicator.IsEnable());
        UIIndicator.Display(false, true);
        Assert.False(UIIndicator.IsEnable());
        // A hide with no show before it is harmless and leaves nothing counted.
        UIIndicator.Display(false, true);
        Assert.False(UIIndicator.IsEnable());
        Assert.Equal((0, 0), (UIIndicator.ShowCount, UIIndicator.HideCount));

        // A show nobody hides gives up by itself, and the counts start afresh.
        UIIndicator.Display(true, true);
        // Checks half a second before the time-out and, after one more second, half a second past
        // it.
        game.Wait(UIIndicator.TimeOutSeconds - 0.5f);
        Assert.True(UIIndicator.IsEnable());
        game.Wait(1);
        Assert.False(UIIndicator.IsEnable());
        Assert.Equal((0, 0), (UIIndicator.ShowCount, UIIndicator.HideCount));
        UIIndicator.Display(true, true);
        UIIndicator.Display(false, true);
        Assert.False(UIIndicator.IsEnable());
    }

    [Fact]
    public void A_show_without_its_image_only_blocks_and_the_next_hide_brings_the_image_back()
    {
        using var game = Lobby.With(board: [1]);

        // The second argument decides whether the image shows. Without it the spinner is switched
        // off and the dimming is fully transparent.
        UIIndicator.Display(true, false);
        Assert.False(Spinner.ActiveSelf);
        Assert.Equal(0, Dimming.Alpha);
        UIIndicator.Display(false, true);
        Assert.True(Spinner.ActiveSelf);

        UIIndicator.Display(true, true);
        Assert.True(Spinner.ActiveSelf);
        // The alpha is a float, so it is compared to three decimals.
        Assert.Equal(0.4f, Dimming.Alpha, 3);
        UIIndicator.Display(false, true);
    }

    [Fact]
    public void A_repeated_shade_with_the_same_switch_is_ignored_until_its_midpoint_and_another_switch_restarts_it()
    {
        using var game = Lobby.With(board: [1]);
        var node = new Node("Test Shade");
        var fade = node.Add(new FadeInOutView { parent = node });
        game.World.ActiveScene.Add(node);
        int switched = 0, done = 0;
        // Both delegates are kept in variables so that every call passes the same objects; a
        // lambda written anew at each call would not count as the same switch.
        Action change = () => switched++, finish = () => done++;

        fade.StartChangeAnimation(change, finish);
        fade.StartChangeAnimation(change, finish);
        Assert.Equal(1, UIIndicator.ShowCount);

        // The animation's events are raised by hand, so the test does not depend on its timing.
        // The second midpoint finds the switch already run and does nothing.
        fade.ChangedEvent();
        fade.ChangedEvent();
        Assert.Equal(1, switched);
        // Past the midpoint the switch has run, so the same request is a new shade.
        fade.StartChangeAnimation(change, finish);
        Assert.Equal(2, UIIndicator.ShowCount);
        fade.ChangedEvent();
        fade.DoneEvent();
        // Two shades ran their switch, but finish ran only once, because the second shade began
        // before the first was done.
        Assert.Equal((2, 1), (switched, done));
        Assert.False(fade.IsPlaying);
        // One hide for two shows: the indicator waits for its time-out.
        Assert.True(UIIndicator.IsEnable());
    }

    [Fact]
    public void On_a_notched_phone_the_layout_pinned_to_the_top_moves_down_by_the_top_inset_in_layout_units()
    {
        using var game = Lobby.With(board: [1]);
        const int Width = 1125, Height = 2436, TopInset = 132, BottomInset = 102;
        // The rectangle starts at the bottom inset, so its y is 102 and its height 2436 - 132 -
        // 102 = 2202 pixels.
        game.World.Screen.Set(Width, Height, new RectF(0, BottomInset, Width, Height - TopInset - BottomInset));
        var canvas = new Node("Notched Canvas");
        canvas.MakeRect();
        canvas.Add(new CanvasScaler());
        var parent = new Node("Parent");
        parent.MakeRect();
        canvas.AddChild(parent);
        var scaler = canvas.Add(new UICanvasScaler { pointType = CanvasPoint.Top });
        game.World.ActiveScene.Add(canvas);

        // The layout is 1334 units high, so one pixel is 1334 / 2436, about 0.548 units. The top
        // inset of 132 pixels becomes about 72.29 units and the bottom one of 102 about 55.86.
        Assert.Equal(1334f / Height * TopInset, scaler.AdjustValue, 2);
        Assert.Equal(1334f / Height * BottomInset, scaler.Margins.Y, 2);
        Assert.Equal(0, scaler.Margins.X);
    }

    /// <summary>
    /// 125.7 is cut to 125 seconds, or 2:05, and 59.9 stays at 0:59 instead of becoming 1:00.
    /// Minutes do not roll over into hours, so 3600 reads 60:00.
    /// </summary>
    [Theory]
    [InlineData(125.7, "2:05")]
    [InlineData(61.9, "1:01")]
    [InlineData(59.9, "0:59")]
    [InlineData(3600, "60:00")]
    [InlineData(0.4, "0:00")]
    public void A_timed_button_shows_whole_minutes_and_the_seconds_cut_not_rounded(double seconds, string shown) =>
        Assert.Equal(shown, UIEnduringAdButton.RemainingTimeText(seconds));
}
