/*
 * Checks what a level-up pays and what follows when its popup closes: gems on opening, a second
 * payment for an advert, the orb that fills a heart, and the interstitial. Each test starts a
 * lobby one level below the one it wants, passes the level and compares gems, hearts and logged
 * adverts with counts taken beforehand. Waits are part of the tests, because the popup ignores
 * back at first and the orb flies on after the popup has faded.
 */
using Menagerie.Engine.Input;
using Menagerie.Game.Data;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Popups;

public class LevelUpPopupTests
{
    static UserManager User => UserManager.Instance!;
    static UIPopupManager Popups => GUIManager.Instance!.PopupController;
    static UILobbyTop Top => (UILobbyTop)GUIManager.Instance!.GetUI(UIType.LobbyTop)!;
    /// <summary>
    /// The list starts at level 1, so the row for level 10 is at index 9.
    /// </summary>
    static int Gems(int level) => LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList[level - 1].LevelUpRewardCash;
    /// <summary>
    /// A heart counts as full when it is shown and carries the enabled sprite, so hidden images are
    /// left out.
    /// </summary>
    static int FullHearts() => Top.worldLevelComponent!.images.Count(i => i.Node.ActiveSelf && i.Sprite == Top.worldLevelComponent.enableSprite);
    /// <summary>
    /// Counts the interstitials in the analytics log since the game began, so tests compare it with
    /// an earlier count and not with zero.
    /// </summary>
    static int Interstitials(GameDriver game) => game.Services.Analytics.Events.Count(static e => e == "ad_custom_interstitial");

    // The player passes a level, and the main screen opens its popup.
    static UILevelUpPopup LevelUp(GameDriver game)
    {
        User.LevelUp();
        return game.NeedPopup<UILevelUpPopup>();
    }

    [Fact]
    public void The_level_pays_its_gems_on_opening_and_closing_sends_an_orb_that_holds_the_boards_and_fills_a_heart()
    {
        using var game = Lobby.With(board: [1], level: 9);
        int gems = User.Cash, hearts = FullHearts();

        var popup = LevelUp(game);
        // The gems are already paid while the popup is still open, so closing it has nothing to
        // add.
        Assert.Equal(gems + Gems(10), User.Cash);
        Assert.Equal("x" + Gems(10), popup.rewardTextList[0].Value);
        Assert.Equal("10", popup.textLevel!.Value);

        // Back before the cross shows is swallowed; after it, back closes as the cross does.
        game.Press(Key.Escape);
        game.Wait(0.3f);
        Assert.Same(popup, game.Popup<UILevelUpPopup>());
        game.Wait(2);
        game.Press(Key.Escape);
        game.Wait(0.5f);
        // Half a second after back, the orb is in flight and the heart is not yet filled; it fills
        // only when the orb has landed, which the next second allows for.
        Assert.True(UILevelUpPopup.IsEXPAnimationPlaying);
        Assert.Equal(hearts, FullHearts());
        game.Wait(1);

        Assert.False(UILevelUpPopup.IsEXPAnimationPlaying);
        Assert.Equal(hearts + 1, FullHearts());
        // Level 10 is the mysterious event's: its popup, and nothing else, follows.
        Assert.Equal([UIPopupType.MysteriousAnimalEvent], Popups.Popups.Select(p => p.GetPopupType()));
        // Shown again, the level pays nothing more.
        Popups.DisplayLevelUpPopup(10);
        game.NeedPopup<UILevelUpPopup>();
        Assert.Equal(gems + Gems(10), User.Cash);
    }

    [Fact]
    public void A_game_ended_before_the_level_up_popup_showed_pays_the_level_gems_exactly_once_at_the_next_start()
    {
        using var game = Lobby.With(board: [1], level: 9);
        int gems = User.Cash;
        // Enough experience from merges to pass level 9.
        User.AddExp(LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList[8].Exp - User.Exp);
        Assert.Equal(10, User.Level);
        game.Frames(2);
        // The game is ended two frames after the level was passed, so the gems must come from what
        // was saved by then.
        game.Kill();
        game.WaitForLobby();
        Assert.Equal(gems + Gems(10), User.Cash);

        // A further start, and the popup shown by hand, prove that the debt was cleared when it
        // was paid.
        game.Restart();
        game.WaitForLobby();
        Popups.DisplayLevelUpPopup(10);
        game.NeedPopup<UILevelUpPopup>();
        Assert.Equal(gems + Gems(10), User.Cash);
    }

    [Fact]
    public void The_advert_doubles_the_gems_once_and_a_press_after_it_pays_nothing_more()
    {
        using var game = Lobby.With(board: [1], level: 11);
        int gems = User.Cash, shown = Interstitials(game);
        var popup = LevelUp(game);

        game.WatchAdvertAfter(popup.Node.FindDeep("Button AD")!);
        // Okay, cancel and back all follow the advert at once; none of them may pay or close a
        // second time.
        popup.OnClickOkayButton();
        popup.OnClickCancelButton();
        game.Press(Key.Escape);
        game.Wait(2);

        // One share of level 12's gems comes from opening and one from the advert, so the total is
        // twice the reward.
        Assert.Equal(gems + 2 * Gems(12), User.Cash);
        // Turns the advert on show, if there is one, into a list, so that a failure prints it.
        Assert.Empty(game.Services.Adverts.Showing is null ? [] : new[] { game.Services.Adverts.Showing });
        Assert.Equal(shown, Interstitials(game));
        Assert.Null(game.Popup<UILevelUpPopup>());
    }

    /// <summary>
    /// The player reaches levels 10, 11 and 37. The first is below the interstitial's limit, the
    /// second is at it, and the third is past the limit but on the last island, where the missing
    /// orb leaves the count unchanged.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(36, true)]
    public void Declining_asks_for_an_interstitial_from_level_eleven_and_on_the_last_island_no_orb_flies(int from, bool interstitial)
    {
        using var game = Lobby.With(board: [1], level: from);
        int shown = Interstitials(game);
        var popup = LevelUp(game);
        game.Wait(2);
        game.ClickIn(popup, "Button Close");
        game.Frames(2);
        // The last island is recognised by having no heart shown at all.
        bool lastIsland = Top.worldLevelComponent!.images.All(static i => !i.Node.ActiveSelf);
        Assert.Equal(!lastIsland, UILevelUpPopup.IsEXPAnimationPlaying);
        game.Wait(1.5f);

        Assert.Equal(from == 36, lastIsland);
        // The last island's popup closes without an orb, and so without the orb's interstitial.
        Assert.Equal(interstitial && !lastIsland ? shown + 1 : shown, Interstitials(game));
        Assert.Null(game.Popup<UILevelUpPopup>());
        Assert.False(UILevelUpPopup.IsEXPAnimationPlaying);
    }

    [Fact]
    public void A_popup_opening_and_closing_while_the_orb_flies_neither_stops_the_level_up_closing_nor_brings_it_back()
    {
        using var game = Lobby.With(board: [1], level: 9);
        var popup = LevelUp(game);
        game.Wait(2);
        game.ClickIn(popup, "Button Close");
        game.Wait(0.1f);
        // The alert opens and closes 0.1 seconds into the closing, so the level-up popup sees
        // another popup come and go while its orb is still in flight.
        Popups.DisplayAlertPopup("!", null, false, true);
        game.NeedPopup<UIAlertPopup>().buttonClickEvent(1, true);
        game.Wait(0.2f);
        Assert.True(UILevelUpPopup.IsEXPAnimationPlaying);
        // Faded out for good: not opened again over the lobby.
        Assert.True(popup.Node.Get<Engine.UI.CanvasGroup>()!.Alpha < 0.05f);
        game.Wait(1);

        Assert.False(popup.Node.ActiveSelf);
        // The popup must end up inactive and free, and the event popup of level 10 must still
        // follow as usual.
        Assert.True(popup.IsFree());
        Assert.Equal([UIPopupType.MysteriousAnimalEvent], Popups.Popups.Select(p => p.GetPopupType()));
    }
}
