/*
 * Plays the game from a first launch, with no prepared profile, by following the tutorial hand.
 * NewPlayer brings the lobby to the point where the first hand can show, and each test then lets
 * LessonPlayer act until its own stopping point: the end of the start lessons or the moment the
 * title appears. The caller owns the returned driver and has to dispose it.
 */
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;
using static Menagerie.Game.Tutorial.TutorialManager;

namespace Menagerie.Game.Tests.Tutorial;

/// <summary>A new player follows the hand through the start tutorial, the title and the tap lesson.</summary>
public sealed class StartTutorialTests
{
    /// <summary>
    /// The lesson sweep starts here as well, so a change to this setup moves its counted moments
    /// too.
    /// </summary>
    public static GameDriver NewPlayer(int width = 750, int height = 1334)
    {
        var game = GameDriver.Start(new DriverOptions { Width = width, Height = height });
        game.WaitForLobby();
        // The first launch's intro brings the first animal out of its present.
        Assert.True(game.TakeReveal());
        game.Frames(2);
        return game;
    }

    [Theory]
    [InlineData(750, 1334)]
    [InlineData(1920, 1080)]
    public void A_new_player_follows_the_hand_from_the_first_purchase_to_the_tap_lesson(int width, int height)
    {
        using var game = NewPlayer(width, height);
        Assert.True(game.Lessons().IsTutorial);
        Assert.Equal(PurchaseButtonName, game.Lessons().LiftedTargets.FirstOrDefault()?.Name);

        game.PlayThroughStart();

        var lessons = game.Lessons();
        Assert.Equal(TutorialType.Step7_Title, lessons.ClearedTutorialType);
        // The tap lesson leaves the cleared type at Step7_Title, so its completion can be seen
        // only in this count.
        Assert.Equal(TapTutorialTaps, lessons.tapIslandCount);
        // The first login gift came between the title and the tap lesson.
        Assert.Equal(1, game.World.Preferences.GetInt(UserManager.LastLoginEventNumberKey, 0));
        Assert.False(lessons.IsDisplayed);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_title_shows_on_a_clear_screen_after_the_last_new_grade_popup()
    {
        using var game = NewPlayer();
        var title = game.Lessons().titleView!;

        game.PlayUntil(() => title.Node.ActiveInHierarchy);

        // PlayUntil returns as soon as it finds the title active, so these checks describe the
        // screen while the title is still up.
        Assert.Equal(0, GUIManager.Instance!.PopupController.GetCurrentEnablePopupCount());
        Assert.False(GUIManager.Instance.PopupController.ShouldDisplayPopup());
    }

    [Fact]
    public void A_buy_while_the_title_shows_leaves_it_to_end_and_give_the_board_back()
    {
        using var game = NewPlayer();
        var lessons = game.Lessons();
        var title = lessons.titleView!;
        game.PlayUntil(() => title.Node.ActiveInHierarchy);

        game.Click(game.Need(PurchaseButtonName));
        // Nothing is clicked during this wait, so the title has to finish by itself after the
        // stray press on the purchase button.
        Assert.True(game.WaitUntil(() => lessons.ClearedTutorialType >= TutorialType.Step7_Title, 15));

        Assert.True(game.Controller.TouchEnabled);
        Assert.Empty(game.Errors);
    }
}
