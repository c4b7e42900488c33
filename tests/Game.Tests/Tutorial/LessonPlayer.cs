using System.Numerics;
using Menagerie.Game.Data;
using Menagerie.Game.Profile;
using Menagerie.Game.Tutorial;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;
using static Menagerie.Game.Tutorial.TutorialManager;

namespace Menagerie.Game.Tests.Tutorial;

/// <summary>A player who knows nothing but what the screen shows: follows the hand and answers popups.</summary>
static class LessonPlayer
{
    public const float ReactionSeconds = 0.3f;

    public static TutorialManager Lessons(this GameDriver game) => game.World.FindObjectOfType<TutorialManager>()!;

    /// <summary>Where the hand presses, in screen pixels, and where it starts from.</summary>
    public static (Vector2 From, Vector2 To) Hand(this GameDriver game)
    {
        var pointer = game.Lessons().pointer!;
        float scale = pointer.Node.Rect!.RootCanvas!.ScaleFactor;
        return (pointer.startPoint * scale, pointer.movePoint * scale);
    }

    public static bool HandShows(this GameDriver game) => game.Lessons() is { IsDisplayed: true, pointer.Node.ActiveInHierarchy: true };

    /// <summary>A long upward sweep between two animals is a drag; anything else a press.</summary>
    public static bool HandDrags(this GameDriver game)
    {
        var (from, to) = game.Hand();
        return Vector2.Distance(from, to) > 60;
    }

    /// <summary>The hand points at something drawn, lifted above the dimming and taking the press.</summary>
    public static void AssertHandOnTarget(this GameDriver game)
    {
        var (from, to) = game.Hand();
        var lessons = game.Lessons();
        Assert.True(lessons.CheckCanTouch(to), $"the hand points at the dimmed background at {to}; lifted {string.Join(", ", lessons.LiftedTargets.Select(t => t.Name))}; popups {PopupDriver.OpenPopups()}");
        var hit = game.HitAt(to);
        Assert.NotNull(hit);
        Assert.NotEqual(lessons.tutorialBackgroundTag, hit!.Tag);
        Assert.True(lessons.LiftedTargets.Any(t => hit.IsChildOf(t)), $"the hand points at {hit.Name}, which is not lifted");
        if (game.HandDrags()) Assert.True(lessons.CheckCanTouch(from), "the hand starts on the dimmed background");
        // And it is drawn there, somewhere on its way from the one to the other.
        var drawn = lessons.pointer!.Node.Rect!.ScreenPosition;
        float along = Math.Clamp(Vector2.Dot(drawn - from, to - from) / MathF.Max((to - from).LengthSquared(), 1e-3f), 0, 1);
        Assert.True(Vector2.Distance(drawn, from + (to - from) * along) < 2, $"the hand is drawn at {drawn}, off its way from {from} to {to}");
    }

    /// <summary>Does what the hand shows, checking first that it shows something clickable.</summary>
    public static void FollowHand(this GameDriver game)
    {
        // A player takes a moment to see where the hand goes.
        game.Wait(ReactionSeconds);
        if (!game.HandShows()) return;
        game.AssertHandOnTarget();
        var (from, to) = game.Hand();
        if (game.HandDrags()) game.Drag(from, to);
        else game.Click(to);
        game.Frames(3);
    }

    /// <summary>A level-up to the given level, as the last merge of a level would bring it.</summary>
    public static void LevelUpTo(this GameDriver game, int level)
    {
        var user = UserManager.Instance!;
        var rows = LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList;
        while (user.Level < level) user.AddExp(rows[user.Level - 1].Exp - user.Exp);
    }

    /// <summary>Sits out an advert on the screen and closes it by its button, as a player would; false when none shows.</summary>
    public static bool CloseAdvert(this GameDriver game)
    {
        if (game.Services.Adverts.Showing is not { } advert) return false;
        Assert.True(game.WaitUntil(() => advert.CanClose && advert.closeButton is { Node.ActiveInHierarchy: true }, 10), "the advert cannot be closed");
        game.Click(advert.closeButton!.Node);
        game.Frames(3);
        return true;
    }

    /// <summary>A new grade's present waits on the island: a player taps it. False when none waits.</summary>
    public static bool OpenPresent(this GameDriver game)
    {
        if (game.Find("Present Touch") is not { ActiveInHierarchy: true } present) return false;
        game.Wait(ReactionSeconds);
        game.Click(present);
        game.Wait(1);
        return true;
    }

    /// <summary>Answers the top popup by its first visible button, as a player would; false when none is open.</summary>
    public static bool AnswerPopup(this GameDriver game) =>
        // A lesson's own popup is the lesson's to lead; its hand comes once the popup has opened.
        !game.Lessons().IsDisplayed && game.AnswerTopPopup();

    /// <summary>Plays on, following the hand and answering popups, until <paramref name="done"/>; fails if nothing is left to click.</summary>
    public static void PlayUntil(this GameDriver game, Func<bool> done, int actions = 80, bool answerPopups = true)
    {
        int idle = 0;
        for (int i = 0; i < actions; i++)
        {
            if (done()) return;
            var lessons = game.Lessons();
            if (game.CloseAdvert() || game.OpenPresent()) continue;
            if (game.HandShows())
            {
                game.FollowHand();
                idle = 0;
                continue;
            }
            if (answerPopups && game.AnswerPopup()) continue;
            game.Wait(0.5f);
            Assert.True(++idle < 30, $"nothing to click after step {lessons.ClearedTutorialType}");
        }
        Assert.True(done(), $"the lesson did not end; cleared {game.Lessons().ClearedTutorialType}");
    }

    /// <summary>Plays on until the start tutorial, the title and the tap lesson are behind the player.</summary>
    public static void PlayThroughStart(this GameDriver game) => game.PlayUntil(() => StartDone(game.Lessons()));

    /// <summary>The title has shown and nothing waits: no lesson, and no popup (the login gift, after which the tap lesson comes).</summary>
    public static bool StartDone(TutorialManager lessons) =>
        lessons is { ClearedTutorialType: >= TutorialType.Step7_Title, IsTutorial: false } && !lessons.IsHoldOnState()
        && GUIManager.Instance?.PopupController.GetCurrentEnablePopupCount() == 0;
}
