using Menagerie.Engine.Input;
using static Menagerie.Game.Tests.Tutorial.LaterLessonTests;
using static Menagerie.Game.Tutorial.TutorialManager;

namespace Menagerie.Game.Tests.Tutorial;

/// <summary>
/// Every lesson interrupted at every moment: the back key pressed while a hand shows or just after it was
/// followed, and, in the start tutorial, the game ended there. Whatever happened, the player can still finish.
/// </summary>
public sealed class LessonSweepTests
{
    public enum Disruption { Escape, Kill, Restart }

    /// <summary>The start tutorial as a lesson: six purchases and merges, the title, then the taps.</summary>
    static readonly Lesson Start = new("start", 1, 0, PurchaseButtonName, LessonPlayer.StartDone);

    /// <summary>How many times each lesson's hand is followed before the moments run out (the tap lesson: its first few taps).</summary>
    static int Actions(Lesson lesson) => lesson.Name switch
    {
        "start" => 8,
        "friend" => 2,
        "upgrade" => PassiveTutorialLevelUps + 1,
        "boosters" => 3,
        "tap" => 3,
        _ => 1,
    };

    public static TheoryData<string, int, bool, Disruption> Moments()
    {
        var data = new TheoryData<string, int, bool, Disruption>();
        foreach (var lesson in All.Prepend(Start))
            for (int done = 0; done < Actions(lesson); done++)
                foreach (bool justAfter in new[] { false, true })
                    foreach (var disruption in lesson == Start ? Enum.GetValues<Disruption>() : [Disruption.Escape])
                        data.Add(lesson.Name, done, justAfter, disruption);
        return data;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_lesson_interrupted_at_any_moment_can_still_be_finished(string name, int done, bool justAfter, Disruption disruption)
    {
        var lesson = name == Start.Name ? Start : All.Single(l => l.Name == name);
        using var game = lesson == Start ? StartTutorialTests.NewPlayer() : Meet(lesson);

        // Follow the hand `done` times; then wait for the next hand (or the title) and, for the moment just after, follow it too.
        for (int followed = 0, tries = 0; followed <= done && !lesson.Done(game.Lessons()); tries++)
        {
            Assert.True(tries < 400, $"no hand came after {followed} followed");
            if (game.CloseAdvert() || game.OpenPresent() || !game.HandShows() && game.AnswerPopup()) continue;
            if (game.Lessons().titleView is { Node.ActiveInHierarchy: true }) break;
            if (!game.HandShows())
            {
                game.Wait(0.25f);
                continue;
            }
            if (followed == done && !justAfter) break;
            var (from, to) = game.Hand();
            if (game.HandDrags()) game.Drag(from, to);
            else game.Click(to);
            game.Frames(followed == done ? 2 : 3);
            followed++;
        }

        switch (disruption)
        {
            case Disruption.Escape:
                game.Press(Key.Escape);
                game.Frames(3);
                break;
            case Disruption.Kill:
                game.Kill();
                game.WaitForLobby();
                break;
            case Disruption.Restart:
                game.Restart();
                game.WaitForLobby();
                break;
        }
        game.Frames(2);

        game.PlayUntil(() => lesson.Done(game.Lessons()));
        Assert.Empty(game.Errors);
    }
}
