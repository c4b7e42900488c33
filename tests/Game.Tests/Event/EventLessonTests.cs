using System.Numerics;
using Menagerie.Engine.Input;
using Menagerie.Game.Data;
using Menagerie.Game.Event;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.Tutorial;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;
using static Menagerie.Game.Tests.Event.EventBoardTests;
using static Menagerie.Game.Tutorial.TutorialManager;

namespace Menagerie.Game.Tests.Event;

/// <summary>The event's lesson followed by hand, and left at every moment by the back key or by ending the game.</summary>
public class EventLessonTests
{
    static UserManager User => UserManager.Instance!;
    static MysteriousAnimalEvent Ev => User.mysteriousAnimalEvent!;
    static TutorialManager Lessons(GameDriver game) => game.World.FindObjectOfType<TutorialManager>()!;
    static UIEventBoard Board(GameDriver game) => game.Need("Canvas (EventBoard)").Get<UIEventBoard>()!;
    static bool BoardOpen(GameDriver game) => UIEventBoard.IsEnabled && Board(game).IsActive() && !Board(game).IsClosing;
    static bool LessonShows(GameDriver game) => Lessons(game).IsDisplayed;

    /// <summary>Does what the hand shows, after checking that it points at something the player can press.</summary>
    static void FollowHand(GameDriver game)
    {
        var lessons = Lessons(game);
        var pointer = lessons.pointer!;
        Assert.True(pointer.Node.ActiveInHierarchy, $"the lesson dims the screen at {lessons.animalEventStep} with no hand");
        float scale = pointer.Node.Rect!.RootCanvas!.ScaleFactor;
        Vector2 from = pointer.startPoint * scale, to = pointer.movePoint * scale;
        Assert.True(lessons.CheckCanTouch(to), $"the hand points at the dimmed background at {lessons.animalEventStep}");
        if (lessons.animalEventStep == AnimalEventStep.Merge)
        {
            Assert.True(lessons.CheckCanTouch(from), "the drag starts on the dimmed background");
            game.Drag(from, to);
            game.Wait(0.6f);
        }
        else game.Click(to);
        game.Frames(3);
    }

    /// <summary>
    /// Plays on as a player would until the first reward is claimed: the hand when the lesson shows, else the
    /// event's own buttons. Fails when the lesson dims the screen with nothing to press.
    /// </summary>
    static void PlayToFirstReward(GameDriver game, int actions = 30)
    {
        for (int i = 0; i < actions; i++)
        {
            game.Wait(0.4f);
            if (Ev.IsRewarded(0) && !Lessons(game).isAnimalEventTutorial) return;
            if (LessonShows(game))
            {
                FollowHand(game);
                continue;
            }
            if (game.Popup<UIMysteriousAnimalEventPopup>() is { } popup)
            {
                game.ClickIn(popup, "Button Okay");
                game.Wait(1);
                continue;
            }
            if (GUIManager.Instance!.PopupController.GetCurrentEnablePopupCount() > 0)
            {
                game.Press(Key.Escape);
                continue;
            }
            if (!UIEventBoard.IsEnabled)
            {
                game.Click(game.Need("Button Event Board"));
                game.Wait(1);
                continue;
            }
            if (!BoardOpen(game)) continue;
            // The board is open and the lesson has gone: the player finds the way alone.
            var levels = EventBoard(game);
            if (Board(game).GetCurrentBoardGrade() >= 1) game.Click(game.Need("Stage 1"));
            else if (Array.IndexOf(levels, 1) is var first and >= 0 && Array.LastIndexOf(levels, 1) is var second && second != first) game.Drag(EventSlot(game, first), EventSlot(game, second));
            else game.Click(game.Need("Button Get Box"));
            game.Wait(0.6f);
        }
        Assert.Fail($"the first reward was never claimed (lesson at {Lessons(game).animalEventStep})");
    }

    /// <summary>A lobby at the event's level where the event has just begun and its popup opens to teach it.</summary>
    static GameDriver Taught()
    {
        var game = Lobby.With(level: 10);
        game.Frames(2);
        Assert.True(UILobbyMain.MysteriousAnimalEventLevelReached());
        game.NeedPopup<UIMysteriousAnimalEventPopup>();
        Assert.True(game.WaitUntil(() => Lessons(game).animalEventStep == AnimalEventStep.Popup, 3));
        return game;
    }

    [Fact]
    public void A_player_reaching_the_events_level_follows_its_lesson_then_plays_it_over_days_to_the_visitor_and_the_next_event()
    {
        using var game = Lobby.With(board: [1, 1], record: 9, level: 9);
        int level = (int)LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData.AnimalEventLevel;
        Assert.Equal(10, level);
        // One merge short of the event's level.
        User.AddExp(LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList[8].Exp - User.Exp - 1);
        game.Drag(game.SlotAt(0).Node, game.SlotAt(1).Node);
        game.NeedPopup<UILevelUpPopup>();
        game.Wait(2.5f);
        game.Press(Key.Escape);
        Assert.True(game.WaitUntil(() => game.Popup<UIMysteriousAnimalEventPopup>() is not null, 5));
        Assert.True(game.WaitUntil(() => Lessons(game).animalEventStep == AnimalEventStep.Popup, 3));

        // The lesson: okay, two boxes, one merge, the first reward; each with the hand on something to press.
        var seen = new List<AnimalEventStep>();
        for (int i = 0; i < 12 && Lessons(game).isAnimalEventTutorial; i++)
        {
            game.Wait(0.3f);
            if (!LessonShows(game)) continue;
            seen.Add(Lessons(game).animalEventStep);
            FollowHand(game);
        }
        Assert.Equal([AnimalEventStep.Popup, AnimalEventStep.Boxes, AnimalEventStep.Boxes, AnimalEventStep.Merge, AnimalEventStep.Reward], seen);
        Assert.False(Lessons(game).IsTutorial);
        Assert.True(Ev.IsRewarded(0));
        Assert.Equal(2, Board(game).GetCurrentBoardGrade());

        // Day after day: every free box, every advert box, merged as they come, until the top box is made.
        int visitor = Ev.GetCurrentData()!.AnimalID;
        int days = 0;
        while (Board(game).GetCurrentBoardGrade() < ConstValues.EventBoardBoxMaximumLevel)
        {
            Assert.True(days < 7, "the boxes of the event's days did not reach the top box");
            while (Ev.RemainingADBoxCount > 0)
            {
                game.Click(game.Need("Button Store"));
                var store = game.NeedPopup<UIMysteriousAnimalEventStorePopup>();
                game.WatchAdvertAfter(store.Node.FindDeep("Button AD")!);
                game.ClickIn(store, "Button Close");
                game.Wait(0.5f);
            }
            while (Ev.CurrentTotalBoxCount > 0 && Board(game).GetCurrentBoardGrade() < ConstValues.EventBoardBoxMaximumLevel)
            {
                game.Click(game.Need("Button Get Box"));
                MergeAll(game);
            }
            if (Board(game).GetCurrentBoardGrade() >= ConstValues.EventBoardBoxMaximumLevel) break;
            game.Click(game.Need("Canvas (EventBoard)").FindDeep("Button Close")!);
            Assert.True(game.WaitUntil(() => !UIEventBoard.IsEnabled, 3));
            game.JumpClock(TimeSpan.FromDays(1));
            days++;
            game.Restart();
            game.WaitForLobby();
            AnswerOtherPopups(game);
            OpenBoard(game);
            Assert.Equal((1, 8), (Ev.CurrentID, Ev.CurrentBoxCount));
        }
        Assert.True(days >= 2, "the event was won in fewer days than its boxes allow");
        Assert.True(Ev.IsCleared);

        for (int stage = 2; stage <= 6; stage++)
        {
            game.Click(game.Need($"Stage {stage}"));
            game.Frames(2);
        }
        game.Click(game.Need("Final Reward"));
        Assert.Contains(visitor, User.EventAnimalIDs);
        Assert.All(Enumerable.Range(0, 7), i => Assert.True(Ev.IsRewarded(i)));
        Assert.True(game.WaitUntil(() => !UIEventBoard.IsEnabled, 3));
        // The visitor comes out of its present on the island.
        Assert.True(game.TakeReveal());
        var island = ((Menagerie.Game.UI.UILobbyMain)Menagerie.Game.UI.GUIManager.Instance!.GetUI(Menagerie.Game.UI.UIType.LobbyMain)!).islandWorld!.AnimalParent;
        Assert.Contains(island.Children, c => c.Get<Menagerie.Game.Island.AnimalAIComponent>()?.id == visitor);

        game.JumpClock(TimeSpan.FromDays(1));
        game.Restart();
        game.WaitForLobby();
        Assert.Equal((2, false), (Ev.CurrentID, Ev.IsCleared));
        Assert.Contains(visitor, User.EventAnimalIDs);
        Assert.Empty(game.Errors);
    }

    /// <summary>Merges equal boxes, lowest first, until no pair is left.</summary>
    static void MergeAll(GameDriver game)
    {
        for (int guard = 0; guard < 12; guard++)
        {
            var levels = EventBoard(game);
            var pair = levels.Where(l => l is > 0 and < 7).GroupBy(l => l).Where(g => g.Count() >= 2).Select(g => g.Key).DefaultIfEmpty(0).Min();
            if (pair == 0) return;
            int from = Array.IndexOf(levels, pair), to = Array.IndexOf(levels, pair, from + 1);
            game.Drag(EventSlot(game, from), EventSlot(game, to));
            game.Wait(0.6f);
        }
    }

    /// <summary>Brings the lesson to a moment: the popup, the board's opening shade, the boxes, one box in, the merge, the reward.</summary>
    static void Reach(GameDriver game, string moment)
    {
        Func<bool> at = moment switch
        {
            "popup" => () => Lessons(game).animalEventStep == AnimalEventStep.Popup,
            "opening" => () => Lessons(game).animalEventStep == AnimalEventStep.Board,
            "boxes" => () => Lessons(game).animalEventStep == AnimalEventStep.Boxes && EventBoard(game).Count(l => l == 1) == 0,
            "one box" => () => Lessons(game).animalEventStep == AnimalEventStep.Boxes && EventBoard(game).Count(l => l == 1) == 1,
            "merge" => () => Lessons(game).animalEventStep == AnimalEventStep.Merge,
            "reward" => () => Lessons(game).animalEventStep == AnimalEventStep.Reward,
            _ => throw new ArgumentException(moment),
        };
        for (int i = 0; i < 10 && !at(); i++)
        {
            if (LessonShows(game)) FollowHand(game);
            else game.Wait(0.3f);
        }
        Assert.True(at(), $"the lesson never reached {moment}");
    }

    public static TheoryData<string, bool> Moments()
    {
        var data = new TheoryData<string, bool>();
        foreach (var moment in new[] { "popup", "opening", "boxes", "one box", "merge", "reward" })
            foreach (bool restart in new[] { false, true })
                data.Add(moment, restart);
        return data;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void Leaving_the_lesson_at_any_moment_never_leaves_the_player_stuck(string moment, bool restart)
    {
        using var game = Taught();
        Reach(game, moment);
        if (restart)
        {
            game.Restart();
            game.WaitForLobby();
            game.Frames(3);
            // The lesson lives in memory only: nothing dims the lobby, and the board plays without it.
            Assert.False(LessonShows(game));
            Assert.False(Lessons(game).IsTutorial);
        }
        else
        {
            game.Press(Key.Escape);
            game.Wait(1);
        }
        PlayToFirstReward(game);
        Assert.False(LessonShows(game));
        Assert.False(Lessons(game).IsTutorial);
        Assert.Empty(game.Errors);
    }

    public static TheoryData<int[], AnimalEventStep> Ready => new()
    {
        // Two first boxes wait on the board: the lesson goes straight to the merge.
        { [1, 0, 1], AnimalEventStep.Merge },
        // A merged box: straight to the reward.
        { [3], AnimalEventStep.Reward },
    };

    [Theory]
    [MemberData(nameof(Ready))]
    public void A_board_that_already_holds_the_lessons_targets_skips_to_what_is_left_to_teach(int[] boxes, AnimalEventStep step)
    {
        using var game = Taught();
        for (int i = 0; i < boxes.Length; i++) game.World.Preferences.SetInt(MysteriousAnimalEvent.SlotKey(i), boxes[i]);
        game.ClickIn(game.NeedPopup<UIMysteriousAnimalEventPopup>(), "Button Okay");
        Assert.True(game.WaitUntil(() => LessonShows(game) && Lessons(game).animalEventStep != AnimalEventStep.Board, 3));
        Assert.Equal(step, Lessons(game).animalEventStep);
        var expected = step == AnimalEventStep.Merge ? [EventSlot(game, 0), EventSlot(game, 2)] : new[] { game.Need("Stage 1") };
        Assert.Equal(expected, Lessons(game).LiftedTargets);
        PlayToFirstReward(game);
        Assert.Empty(game.Errors);
    }

    /// <summary>A new day's gifts and offers come first; the event's own popup is left for the board.</summary>
    static void AnswerOtherPopups(GameDriver game)
    {
        for (int i = 0; i < 8 && game.Popup<UIMysteriousAnimalEventPopup>() is null; i++)
        {
            game.Wait(1.5f);
            if (GUIManager.Instance!.PopupController.GetCurrentEnablePopupCount() == 0) return;
            if (game.Popup<UIMysteriousAnimalEventPopup>() is not null) return;
            game.Press(Key.Escape);
        }
    }
}
