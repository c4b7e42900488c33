/*
 * Starts a lobby at a chosen level and checks that the album and upgrade buttons agree in state,
 * looks and behaviour. The theory enters each level directly and tries the button, while the fact
 * levels up inside a running lobby, so the lock also has to react to a change. Both find the
 * button by node name and read its TutorialLockButton, and the fact leans on LessonPlayer to bring
 * up the lesson's hand.
 */
using Menagerie.Game.Popups;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.Tutorial;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Tutorial;

/// <summary>The album and the upgrades stay locked, and look it, until their lessons' levels.</summary>
public sealed class LockButtonTests
{
    [Theory]
    // The album opens at level 3, the upgrades at level 5.
    [InlineData("Button Friend Animal", 2, false)]
    [InlineData("Button Friend Animal", 3, true)]
    [InlineData("Button Passive", 4, false)]
    [InlineData("Button Passive", 5, true)]
    public void A_button_opens_only_from_its_lessons_level(string name, int level, bool open)
    {
        using var game = Lobby.With(board: [1], level: level);
        game.Frames(2);
        var button = game.Need(name);
        var lockButton = button.Get<TutorialLockButton>()!;

        // At level 2 the album row has open false, so isLock is true, the padlock shows, the icon
        // hides and the locked sprite is drawn.
        Assert.Equal(!open, lockButton.isLock);
        Assert.Equal(!open, button.FindDeep("Padlock")!.ActiveInHierarchy);
        Assert.Equal(open, button.Child("Icon")!.ActiveInHierarchy);
        Assert.Equal(!open, lockButton.image!.Sprite!.Path.Contains("button_round_locked", StringComparison.Ordinal));

        // Locked rows are clicked too: there the popup has to be missing, so opened comes out
        // false and equals open.
        game.Click(button);
        game.Wait(1);
        bool opened = name == "Button Passive" ? game.Popup<UIPassivePopup>() is not null : game.Popup<UIAnimalListPopup>() is not null;
        Assert.Equal(open, opened);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Reaching_the_level_unlocks_the_album_and_its_lesson_points_at_it()
    {
        using var game = Lobby.With(board: [1], level: 2, tutorial: (int)TutorialManager.TutorialType.Step7_Title);
        game.Frames(2);
        Assert.True(game.Need("Button Friend Animal").Get<TutorialLockButton>()!.isLock);

        game.LevelUpTo(3);
        // PlayUntil tests its condition before following a hand, so it stops with the lesson's
        // hand still up and its target still lifted.
        game.PlayUntil(() => game.HandShows(), answerPopups: true);

        Assert.False(game.Need("Button Friend Animal").Get<TutorialLockButton>()!.isLock);
        Assert.Contains(game.Lessons().LiftedTargets, t => t.Name == TutorialManager.AnimalListButtonName);
        game.AssertHandOnTarget();
    }
}
