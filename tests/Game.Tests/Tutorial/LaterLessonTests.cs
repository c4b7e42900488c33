using Menagerie.Engine.Platform;
using Menagerie.Game.Data;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.Tutorial;
using Menagerie.Playtest.Driver;
using static Menagerie.Game.Tutorial.TutorialManager;

namespace Menagerie.Game.Tests.Tutorial;

/// <summary>
/// The lessons after the start tutorial, each met where a player meets it and played by following the hand:
/// its hand points at something drawn and clickable, and doing what it shows ends the lesson.
/// </summary>
public sealed class LaterLessonTests
{
    /// <summary>How a lesson is reached, what it first points at and when it is over.</summary>
    public sealed record Lesson(string Name, int Level, TutorialType Cleared, string FirstTarget, Func<TutorialManager, bool> Done,
        int[]? Board = null, int Cash = 0, Action<GameDriver>? Reach = null)
    {
        public override string ToString() => Name;
    }

    static GlobalValueData Global => LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData;

    public static readonly Lesson[] All =
    [
        // The title comes once the start merges are done; the tap lesson follows it.
        new("tap", 2, TutorialType.Step6_MergeAnimals, TapTutorialObject.ObjectName,
            l => l is { ClearedTutorialType: TutorialType.Step7_Title, IsTutorial: false, tapIslandCount: TapTutorialTaps }, Board: [3]),
        new("friend", 3, TutorialType.Step7_Title, AnimalListButtonName, l => l is { ClearedTutorialType: TutorialType.Step8_FriendAnimal, IsTutorial: false }),
        // Levels 2 to 5 have paid the gems of the first five upgrades.
        new("upgrade", 5, TutorialType.Step8_FriendAnimal, PassiveButtonName, l => l is { ClearedTutorialType: TutorialType.Step9_UpgradePassive, IsTutorial: false }, Cash: 52),
        new("gold skill", 7, TutorialType.Step9_UpgradePassive, GoldSkillButtonName, l => l is { ClearedTutorialType: TutorialType.Step10_GoldSkill, IsTutorial: false }),
        new("boosters", 5, TutorialType.Step10_GoldSkill, "Button Gold Bonus", l => l is { CurrentBoosterTutorial: 0, IsTutorial: false },
            Reach: g => g.LevelUpTo(6)),
        new("auto merge", 11, TutorialType.Step10_GoldSkill, "Button Auto Merge", l => l is { IsAutoMergeTutorial: false, IsTutorial: false },
            Reach: g => g.LevelUpTo(12)),
    ];

    public static TheoryData<Lesson> Lessons() => [.. All];

    /// <summary>The lesson's player, on the profile that meets it, with the lesson on screen.</summary>
    public static GameDriver Meet(Lesson lesson)
    {
        var game = Lobby.With(board: lesson.Board ?? [1, 2], level: lesson.Level, tutorial: (int)lesson.Cleared,
            also: g => g.Profile.Set(UserManager.CashKey, PrefValue.Of(lesson.Cash)));
        game.Frames(2);
        lesson.Reach?.Invoke(game);
        for (int i = 0; i < 20 && (!game.HandShows() || game.Services.Adverts.Showing is not null); i++)
            if (!game.CloseAdvert() && !game.AnswerPopup()) game.Wait(0.5f);
        return game;
    }

    [Theory]
    [MemberData(nameof(Lessons))]
    public void Each_lesson_starts_at_its_moment_and_following_its_hand_ends_it(Lesson lesson)
    {
        using var game = Meet(lesson);
        var lessons = game.Lessons();
        Assert.True(game.HandShows(), $"no hand for the {lesson} lesson");
        Assert.Contains(lessons.LiftedTargets, t => t.Name == lesson.FirstTarget);
        game.AssertHandOnTarget();

        game.PlayUntil(() => lesson.Done(lessons), answerPopups: false);

        Assert.False(lessons.IsDisplayed);
        Assert.Empty(lessons.LiftedTargets);
        Assert.Equal((int)lessons.ClearedTutorialType, game.World.Preferences.GetInt(ClearedTutorialTypeKey, 0));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Gems_running_short_in_the_upgrade_lesson_set_it_aside_until_the_next_level_pays_more()
    {
        // Twenty gems pay the first two level-ups (5 and 7) but not the third (9).
        var upgrade = All.Single(l => l.Name == "upgrade") with { Cash = 20 };
        using var game = Meet(upgrade);
        var lessons = game.Lessons();

        game.PlayUntil(() => !lessons.IsTutorial, answerPopups: false);

        Assert.Equal((TutorialType.Step8_FriendAnimal, 2), (lessons.ClearedTutorialType, lessons.tutorialPassiveLevelUpCount));
        Assert.False(lessons.IsDisplayed);
        Assert.Null(game.Popup<Menagerie.Game.Popups.UIShopPopup>());

        // The next levels' gems (18 and 20) bring the lesson back where it stopped; three more level-ups end it.
        game.AnswerPopup();
        game.LevelUpTo(7);
        game.PlayUntil(() => upgrade.Done(lessons));
        Assert.Equal(PassiveTutorialLevelUps, lessons.tutorialPassiveLevelUpCount);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_friend_already_taken_counts_as_the_friend_lesson_done_once_the_album_shows_it()
    {
        var friend = All.Single(l => l.Name == "friend");
        var game = Lobby.With(board: [1, 2], level: friend.Level, tutorial: (int)friend.Cleared,
            also: g => g.Profile.Set(FriendAnimals.KeyPrefix + 101, PrefValue.Of(1)));
        using (game)
        {
            game.Frames(2);
            game.FollowHand();
            game.Wait(1.5f);

            var lessons = game.Lessons();
            Assert.True(friend.Done(lessons));
            Assert.False(lessons.IsDisplayed);
            Assert.Equal((int)TutorialType.Step8_FriendAnimal, game.World.Preferences.GetInt(ClearedTutorialTypeKey, 0));
        }
    }
}
