using System.Numerics;
using Menagerie.Engine.Input;
using Menagerie.Engine.UI;
using Menagerie.Game.Tutorial;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;
using Xunit;
using static Menagerie.Game.Tutorial.TutorialManager;

namespace Menagerie.Game.Tests.Tutorial;

/// <summary>A new player follows the hand through the start tutorial, the title and the tap lesson.</summary>
public sealed class StartTutorialTests
{
    static TutorialManager Lessons(GameDriver game) => game.World.FindObjectOfType<TutorialManager>()!;

    static GameDriver NewPlayer()
    {
        var game = GameDriver.Start();
        game.WaitForLobby();
        // The first launch's intro brings the first animal out of its present.
        Assert.True(game.TakeReveal());
        game.Frames(2);
        return game;
    }

    /// <summary>Where the hand presses, in screen pixels, and where it starts from.</summary>
    static (Vector2 From, Vector2 To) Hand(GameDriver game)
    {
        var pointer = Lessons(game).pointer!;
        float scale = pointer.Node.Rect!.RootCanvas!.ScaleFactor;
        return (pointer.startPoint * scale, pointer.movePoint * scale);
    }

    static bool HandShows(GameDriver game) => Lessons(game).pointer is { Node.ActiveInHierarchy: true };

    /// <summary>
    /// Does what the hand shows: a long upward sweep is a drag between two animals, anything else a press.
    /// The press must land on something lifted above the dimming.
    /// </summary>
    static void FollowHand(GameDriver game)
    {
        var (from, to) = Hand(game);
        var lessons = Lessons(game);
        Assert.True(lessons.CheckCanTouch(to), "the hand points at the dimmed background");
        Assert.NotEqual("TutorialBackground", game.HitAt(to)?.Tag);
        if (Vector2.Distance(from, to) > 60)
        {
            Assert.True(lessons.CheckCanTouch(from), "the hand starts on the dimmed background");
            game.Drag(from, to);
        }
        else game.Click(to);
        game.Frames(3);
    }

    /// <summary>Answers whatever popup shows by its first visible button, as a player would.</summary>
    static bool AnswerPopup(GameDriver game)
    {
        if (GUIManager.Instance?.PopupController.Popups is not { Count: > 0 } popups) return false;
        var popup = (UIPopupBase)popups[^1];
        game.Wait(2.5f);
        foreach (var name in new[] { "Button Okay", "Button OK", "Button Cancel", "Button Close" })
            if (popup.Node.FindDeep(name) is { ActiveInHierarchy: true } button)
            {
                game.Click(button);
                game.Wait(1);
                return true;
            }
        game.Press(Key.Escape);
        game.Wait(1);
        return true;
    }

    /// <summary>A new grade's present waits on the island: a player taps it.</summary>
    static bool OpenPresent(GameDriver game)
    {
        if (game.Find("Present Touch") is not { ActiveInHierarchy: true } present) return false;
        game.Click(present);
        game.Wait(1);
        return true;
    }

    /// <summary>Plays on, following the hand, until the tap lesson is over; fails if nothing is left to do.</summary>
    static void PlayThrough(GameDriver game, int actions = 80)
    {
        int idle = 0;
        for (int i = 0; i < actions; i++)
        {
            var lessons = Lessons(game);
            if (lessons.ClearedTutorialType >= TutorialType.Step7_Title && !lessons.IsTutorial && !lessons.IsHoldOnState()) return;
            if (AnswerPopup(game)) continue;
            if (OpenPresent(game)) continue;
            if (HandShows(game) && lessons.IsDisplayed)
            {
                FollowHand(game);
                idle = 0;
                continue;
            }
            game.Wait(0.5f);
            Assert.True(++idle < 30, $"nothing to click at step {lessons.ClearedTutorialType}");
        }
        Assert.Fail($"the tutorial did not end; cleared {Lessons(game).ClearedTutorialType}");
    }

    [Fact]
    public void A_new_player_follows_the_hand_from_the_first_purchase_to_the_tap_lesson()
    {
        using var game = NewPlayer();
        Assert.True(Lessons(game).IsTutorial);
        Assert.Equal(PurchaseButtonName, LiftedName(game));

        PlayThrough(game);

        Assert.Equal(TutorialType.Step7_Title, Lessons(game).ClearedTutorialType);
        Assert.Equal(TapTutorialTaps, Lessons(game).tapIslandCount);
        Assert.False(Lessons(game).IsDisplayed);
        Assert.Empty(game.Errors);
    }

    static string? LiftedName(GameDriver game) => Lessons(game).LiftedTargets.FirstOrDefault()?.Name;

    /// <summary>The moments of the start tutorial at which the game may end: each step shown, and just after its action.</summary>
    public static TheoryData<int, bool, bool> Moments()
    {
        var data = new TheoryData<int, bool, bool>();
        for (int step = 0; step <= 6; step++)
            foreach (bool afterAction in new[] { false, true })
                foreach (bool kill in new[] { false, true })
                    data.Add(step, afterAction, kill);
        return data;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void Ending_the_game_at_any_moment_of_the_start_tutorial_leaves_it_finishable(int step, bool afterAction, bool kill)
    {
        using var game = NewPlayer();
        for (int i = 0; i < 60 && Lessons(game).ClearedTutorialType < (TutorialType)step; i++)
        {
            if (AnswerPopup(game) || OpenPresent(game)) continue;
            if (HandShows(game)) FollowHand(game);
            else game.Wait(0.5f);
        }
        game.WaitUntil(() => HandShows(game) || Lessons(game).ClearedTutorialType >= TutorialType.Step7_Title, 10);
        if (afterAction && HandShows(game))
        {
            var (from, to) = Hand(game);
            if (Vector2.Distance(from, to) > 60) game.Drag(from, to);
            else game.Click(to);
            game.Frames(2);
        }
        if (kill) game.Kill();
        else game.Restart();
        game.WaitForLobby();
        game.Frames(2);

        PlayThrough(game);
        Assert.Empty(game.Errors);
    }
}
