/*
 * Drives the upgrade popup from the lobby with clicks and key events, then checks the cell texts,
 * the gem balance and what is left after a restart. A test starts a game through Upgrades, which
 * seeds gems and upgrade levels, opens the popup with Open and picks its row with Cell. User, Text
 * and TopToast read the running game through static instances, so they need a started driver.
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

public class PassivePopupTests
{
    static UserManager User => UserManager.Instance!;
    static string Text(string key) => LogicDataManager.Instance!.StringBagStorage.GetString(key);
    static string TopToast => UIToastMessage.Instance!.textMessage!.Value;

    /// <summary>
    /// Levels are written to the profile before the lobby is used, and an upgrade left out of the
    /// list keeps its starting level, so a test names just those it cares about.
    /// </summary>
    static GameDriver Upgrades(int gems, params (PassiveType Type, int Level)[] levels) => Lobby.With(board: [8], level: 6, also: g =>
    {
        g.Profile.Set(UserManager.CashKey, PrefValue.Of(gems));
        foreach (var (type, level) in levels) g.Profile.Set(Passive.Key(type), PrefValue.Of(level));
    });

    static UIPassivePopup Open(GameDriver game)
    {
        game.Click(game.Need("Button Passive"));
        return game.NeedPopup<UIPassivePopup>();
    }

    /// <summary>
    /// Skips cells whose node is inactive, so a leftover cell cannot stand in for a shown one.
    /// First throws when the type is not on show, which fails the test there.
    /// </summary>
    static UIPassiveCell Cell(UIPassivePopup popup, PassiveType type) => popup.cells.First(c => c.Node.ActiveSelf && c.passiveType == type);

    [Fact]
    public void Each_upgrade_shows_its_effect_now_and_next_a_factor_for_lucky_pay_and_the_top_level_alone()
    {
        using var game = Upgrades(50, (PassiveType.TapCriticalGold, 6), (PassiveType.TapCriticalChance, 50));
        var popup = Open(game);

        Assert.Equal(LogicDataManager.Instance!.PassiveDataStorage.PassiveDataList.Count, popup.cells.Count(c => c.Node.ActiveSelf));
        var gold = Cell(popup, PassiveType.TapCriticalGold);
        Assert.Equal("<color=#8D8475>x2.5  ></color>  <color=#09A0D1>x2.6</color>", gold.textStat!.Value);
        Assert.Equal("Lv.6", gold.textLevel!.Value);
        var chance = Cell(popup, PassiveType.TapCriticalChance);
        // Level 50 is the last one here, so the text holds the present value alone, without the
        // grey part and arrow of an upgrade that can still grow.
        Assert.Equal("<color=#09A0D1>29.5%</color>", chance.textStat!.Value);
        Assert.False(chance.objectLevelUpButton!.ActiveSelf);
        Assert.True(chance.objectMaxLevelText!.ActiveSelf);
        Assert.Equal("<color=#8D8475>100%  ></color>  <color=#09A0D1>120%</color>", Cell(popup, PassiveType.TapGold).textStat!.Value);

        // A stale tap on a finished upgrade is told so and buys nothing.
        Assert.False(chance.TryLevelUp());
        Assert.Equal(Text(UIPassiveCell.MaxLevelKey), TopToast);
        Assert.Equal(50, User.Cash);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_tap_buys_one_level_that_lasts_and_the_gem_counter_slides_in_while_the_popup_is_open()
    {
        using var game = Upgrades(30);
        var popup = Open(game);
        var counter = game.Need("Cash Top Canvas");
        Assert.True(counter.ActiveSelf);
        var cell = Cell(popup, PassiveType.GoldPerSec);
        // Read before the click, because the price moves with the level: the hold test pays 5,
        // then 7, then 9.
        int cost = User.Passives[PassiveType.GoldPerSec].levelUpCost;

        game.Click(cell.objectLevelUpButton!);
        Assert.Equal(30 - cost, User.Cash);
        Assert.Equal("Lv.2", cell.textLevel!.Value);
        game.Press(Key.Escape);
        game.Wait(0.6f);
        Assert.False(counter.ActiveSelf);

        game.Restart();
        game.WaitForLobby();
        Assert.Equal(2, User.Passives[PassiveType.GoldPerSec].level);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Holding_buys_a_level_every_tenth_after_half_a_second_until_the_gems_run_out_then_opens_the_shop_once()
    {
        // Pays for exactly three levels: 23 - 5 = 18, 18 - 7 = 11, 11 - 9 = 2, and 2 gems cannot
        // buy a fourth.
        using var game = Upgrades(5 + 7 + 9 + 2);
        var popup = Open(game);
        var passive = User.Passives[PassiveType.TapGold];
        var at = GameDriver.CenterOf(Cell(popup, PassiveType.TapGold).objectLevelUpButton!);
        var levels = new List<int>();
        int shops = 0;
        UIPopupManager.NewPopupOpenedEvent += t => shops += t == UIPopupType.Shop ? 1 : 0;

        game.World.Input.Enqueue(InputEvent.Move(at));
        game.World.Input.Enqueue(InputEvent.Down(at));
        // The button stays down for all sixty frames, well past the refusal, so a shop opened
        // again by the continuing hold would show in the count.
        for (int i = 0; i < 60; i++)
        {
            game.Frames(1);
            levels.Add(passive.level);
        }
        game.World.Input.Enqueue(InputEvent.Up(at));
        game.Wait(0.6f);

        // Levels bought at 0.5, 0.6 and 0.7 seconds, then the fourth is refused.
        int FrameOf(int level) => levels.IndexOf(level) + 1;
        Assert.InRange(FrameOf(2), 29, 32);
        Assert.InRange(FrameOf(3), 35, 38);
        Assert.InRange(FrameOf(4), 41, 44);
        Assert.Equal(4, passive.level);
        Assert.Equal(2, User.Cash);
        Assert.Equal(Text(UIPassiveCell.NotEnoughCashKey), TopToast);
        Assert.Equal(1, shops);
        Assert.NotNull(game.Popup<UIShopPopup>());
        Assert.Empty(game.Errors);
    }
}
