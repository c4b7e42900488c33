/*
 * Covers the gem shop and the fairy pass popup: earning gems from adverts, being sent to the shop
 * when an upgrade is too dear, and claiming a fairy. Each test seeds gems, level or pass through
 * Lobby.With, opens a popup by click or through Popups, and checks both the drawn buttons and the
 * player's balance. A claimed fairy's gems are first banked in the preferences and reach the
 * balance later, so that test spans a restart.
 */
using Menagerie.Engine.Input;
using Menagerie.Engine.Platform;
using Menagerie.Game.Data;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Popups;

public class ShopPopupTests
{
    static UserManager User => UserManager.Instance!;
    static UIPopupManager Popups => GUIManager.Instance!.PopupController;

    [Fact]
    public void Each_watched_advert_in_the_shop_brings_ten_gems_and_the_back_key_closes_it_with_its_counter()
    {
        using var game = Lobby.With(board: [4], level: 3, also: g => g.Profile.Set(UserManager.CashKey, PrefValue.Of(7)));
        game.Click(game.Need("Gem Plus Button"));
        var shop = game.NeedPopup<UIShopPopup>();
        var counter = game.Need("Cash Top Canvas");
        Assert.True(counter.ActiveSelf);
        // The counters' button does not stack a second shop over the first.
        MainScreenCounters().OnClickShopButton();
        Assert.Equal(1, Popups.GetCurrentEnablePopupCount());

        var advert = shop.Node.FindDeep("Button AD")!;
        game.WatchAdvertAfter(advert);
        game.WatchAdvertAfter(advert);
        // The start value of 7 is not a multiple of the reward, so the sum shows that gems were
        // added and not replaced.
        Assert.Equal(7 + 2 * UIShopPopup.AdvertGems, User.Cash);
        Assert.Same(shop, game.Popup<UIShopPopup>());

        game.Press(Key.Escape);
        game.Wait(0.6f);
        Assert.Null(game.Popup<UIShopPopup>());
        Assert.False(counter.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    static Game.UI.Counters.UICurrency MainScreenCounters() => ((UILobbyMain)GUIManager.Instance!.GetUI(UIType.LobbyMain)!).curreny!;

    [Fact]
    public void An_upgrade_short_of_gems_opens_the_shop_over_it_and_closing_the_shop_brings_both_back()
    {
        // One gem is below the price of the first upgrade in the list, so the click is refused and
        // leads to the shop.
        using var game = Lobby.With(board: [8], level: 6, also: g => g.Profile.Set(UserManager.CashKey, PrefValue.Of(1)));
        game.Click(game.Need("Button Passive"));
        var upgrades = game.NeedPopup<UIPassivePopup>();
        game.Click(upgrades.cells[0].objectLevelUpButton!);
        var shop = game.NeedPopup<UIShopPopup>();
        // The upgrade popup is only inactive while the shop covers it; the same object must return
        // when the shop closes.
        Assert.False(upgrades.IsActive());

        game.ClickIn(shop, "Button Close");
        game.Wait(0.6f);
        Assert.Same(upgrades, game.Popup<UIPassivePopup>());
        Assert.True(game.Need("Cash Top Canvas").ActiveSelf);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Fairy 2 needs level 15. Level 14 shows the lock even with the pass, level 15 without the
    /// pass shows neither lock nor button, and level 30 still offers her because she has not been
    /// claimed.
    /// </summary>
    public static TheoryData<int, bool, string> FairyTwo => new()
    {
        // level, pass, what fairy 2's card offers
        { 14, true, "lock" },
        { 15, true, "get" },
        { 15, false, "none" },
        { 30, true, "get" },
    };

    [Theory]
    [MemberData(nameof(FairyTwo))]
    public void A_fairy_can_be_claimed_once_her_level_is_reached_with_the_pass(int level, bool pass, string offer)
    {
        using var game = Lobby.With(board: [8], level: level, also: g => g.Profile.Set(UserManager.FairyPassKey, PrefValue.Of(pass ? 1 : 0)));
        User.FairyPass = pass;
        Popups.DisplayFairyPassPopup();
        var popup = game.NeedPopup<UIFairyPassPopup>();
        // The list counts from zero, so index 1 is fairy 2.
        var two = popup.fairies[1];

        Assert.Equal(offer == "lock", two.objectLevelLockButton!.ActiveSelf);
        Assert.Equal(offer == "get", two.objectGetButton!.ActiveSelf);
        Assert.False(two.objectViewButton!.ActiveSelf);
        Assert.True(two.objectCash!.ActiveSelf);
        Assert.Equal("Lv 15", two.textLevelLock!.Value);
        Assert.Equal("x1.5", two.textValue!.Value);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Claiming_a_fairy_pays_her_gems_once_however_fast_the_clicks_and_she_stays_claimed()
    {
        using var game = Lobby.With(board: [8], level: 15);
        var fairy = LogicDataManager.Instance!.FairyDataStorage.FairyDataDict[2];
        int gems = User.Cash;
        // Counts destroyed fairy popups, because two quick clicks and a back press could each
        // start a close. Exactly one may go through.
        int closings = 0;
        UIPopupBase.PopupDestroyedEvent += p => closings += p is UIFairyPassPopup ? 1 : 0;

        Popups.DisplayFairyPassPopup();
        var popup = game.NeedPopup<UIFairyPassPopup>();
        var get = popup.fairies[1].objectGetButton!;
        game.Click(get);
        game.Click(get);
        game.Press(Key.Escape);
        game.Wait(0.6f);

        // Her gems wait for her reveal's popup, banked once; a game ended before it pays them at the next start.
        Assert.Equal(gems, User.Cash);
        Assert.Equal(fairy.RewardCash, game.World.Preferences.GetInt(UserManager.SaveRewardCashKey, 0));
        Assert.True(User.FairyLevel2);
        Assert.Equal(1, closings);
        // The restart comes before the reveal has paid, so the banked gems must reach the balance
        // on loading.
        game.Restart();
        game.WaitForLobby();
        Assert.Equal(gems + fairy.RewardCash, User.Cash);

        Popups.DisplayFairyPassPopup();
        popup = game.NeedPopup<UIFairyPassPopup>();
        Assert.True(popup.fairies[1].objectViewButton!.ActiveSelf);
        Assert.False(popup.fairies[1].objectGetButton!.ActiveSelf || popup.fairies[1].objectCash!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_fairy_pass_redraws_when_the_pass_changes_while_it_is_open()
    {
        using var game = Lobby.With(board: [8], level: 25);
        Popups.DisplayFairyPassPopup();
        var popup = game.NeedPopup<UIFairyPassPopup>();
        // Index 2 is the third fairy, and level 25 is enough for her. The pass is already on here
        // without being set by the test.
        Assert.True(popup.fairies[2].objectGetButton!.ActiveSelf);

        // No frame runs between the change and the check, so the popup must redraw within the
        // setter call itself.
        User.FairyPass = false;
        Assert.False(popup.fairies[2].objectGetButton!.ActiveSelf);
        Assert.Empty(game.Errors);
    }
}
