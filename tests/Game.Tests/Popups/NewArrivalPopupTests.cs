/*
 * Checks the popups that present a new animal or fairy: what they pay on opening, which buttons
 * they offer, and what an advert adds. Rewards are first banked with the user, as the lobby does,
 * and then paid out by the popup when it is displayed. The tests take their counts just before the
 * step that should pay, so the difference is that step's alone, and then press further buttons to
 * show that nothing is paid twice.
 */
using Menagerie.Engine.Input;
using Menagerie.Game.Data;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Popups;

public class NewArrivalPopupTests
{
    static UserManager User => UserManager.Instance!;
    static LogicDataManager Tables => LogicDataManager.Instance!;
    static GlobalValueData Global => Tables.GlobalValueDataStorage.GlobalValueData;
    static UIPopupManager Popups => GUIManager.Instance!.PopupController;

    /// <summary>
    /// Finds a merge animal with both rewards on the wanted side of the limit, which itself belongs
    /// to the advert grades: with a limit of 10, animal 10 is advertised and animal 9 is not.
    /// </summary>
    static AnimalData MergeAnimal(bool advertised) => Tables.AnimalDataStorage.AnimalDataDict.Values.First(a =>
        a.IsMergeAnimal == 1 && a.RewardGold > 0 && a.RewardCash > 0 && (a.ID >= Global.AnimalGetAdsLimitAnimalLevel) == advertised);

    static AnimalData NonMergeWithGems => Tables.AnimalDataStorage.AnimalDataDict.Values.First(static a => a.IsMergeAnimal != 1 && a.RewardCash > 0);

    /// <summary>
    /// The log covers the whole game, so the tests compare with an earlier count.
    /// </summary>
    static int Interstitials(GameDriver game) => game.Services.Analytics.Events.Count(static e => e == "ad_custom_interstitial");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_merge_animal_pays_its_banked_rewards_offers_no_advert_and_closes_with_an_interstitial_only_from_the_advert_grades(bool advertised)
    {
        using var game = Lobby.With(board: [1], level: 8);
        var row = MergeAnimal(advertised);
        // The lobby banks a new animal's rewards when its reveal begins; the popup pays them out.
        User.SaveRewardGolds(row.RewardGold);
        User.SaveRewardCash(row.RewardCash);
        // Taken after banking and before the popup opens, so the difference is what the popup
        // pays.
        var (coins, gems, shown) = (User.Coin, User.Cash, Interstitials(game));

        Popups.DisplayOpenNewAnimalPopup(row.ID, null);
        var popup = game.NeedPopup<UIOpenNewAnimalPopup>();

        Assert.Equal(coins + row.RewardGold, User.Coin);
        Assert.Equal(gems + row.RewardCash, User.Cash);
        // The banked amount is removed once it is paid, so it cannot be paid again later.
        Assert.False(game.World.Preferences.HasKey(UserManager.SaveRewardCashKey));
        // Coins come before gems in the list; coins are shortened with letters, gems are written
        // in full with group separators.
        Assert.Equal(["x" + row.RewardGold.ToAlphabetString(), "x" + row.RewardCash.ToString("n0")], popup.rewardTextList.Select(t => t.Value));
        Assert.True(popup.objectOkayButton!.ActiveSelf);
        Assert.False(popup.objectAdButton!.ActiveSelf || popup.objectAdCashButton!.ActiveSelf);
        game.ClickIn(popup, "Button Okay");
        game.Wait(1);

        Assert.Null(game.Popup<UIOpenNewAnimalPopup>());
        Assert.Equal(advertised ? shown + 1 : shown, Interstitials(game));
        // Closing the popup must leave the coins as they were after opening.
        Assert.Equal(coins + row.RewardGold, User.Coin);
    }

    [Fact]
    public void The_gem_advert_pays_the_gems_once_more_and_nothing_after_it_however_often_the_player_presses()
    {
        using var game = Lobby.With(board: [1], level: 8);
        var row = NonMergeWithGems;
        // Nothing is banked here, because this test is about the advert's payment.
        Popups.DisplayOpenNewAnimalPopup(row.ID, null);
        var popup = game.NeedPopup<UIOpenNewAnimalPopup>();
        Assert.True(popup.objectAdCashButton!.ActiveSelf);
        Assert.False(popup.objectAdButton!.ActiveSelf || popup.objectOkayButton!.ActiveSelf);

        // Back before the cross has shown is swallowed.
        game.Press(Key.Escape);
        game.Wait(0.3f);
        Assert.Same(popup, game.Popup<UIOpenNewAnimalPopup>());

        // Counted after the popup has opened, so only what the advert pays can change it.
        int gems = User.Cash;
        game.WatchAdvertAfter(popup.Node.FindDeep("Button AD Cash")!);
        // Back, a second press of the advert button and cancel come straight after the advert, and
        // together they may add nothing.
        game.Press(Key.Escape);
        popup.OnClickAdCashButton();
        popup.OnClickCancelButton();
        game.Wait(2);

        Assert.Equal(gems + row.RewardCash, User.Cash);
        Assert.Null(game.Popup<UIOpenNewAnimalPopup>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_select_box_animal_always_offers_the_gem_advert_and_its_cross_shows_after_two_seconds()
    {
        using var game = Lobby.With(board: [1], level: 8);
        var box = Tables.SelectBoxDataStorage.SelectBoxDataDict.Values.First();
        // The box has its own gem reward, and that is what gets banked, not the reward of the
        // animal inside.
        User.SaveRewardCash(box.RewardCash);
        int gems = User.Cash;

        Popups.DisplaySelectBoxNewAnimalPopup(box.ID, box.animal2, null);
        var popup = game.NeedPopup<UIOpenNewAnimalPopup>();

        Assert.Equal(gems + box.RewardCash, User.Cash);
        Assert.Equal(box.animal2, popup.Animal!.ID);
        Assert.True(popup.objectAdCashButton!.ActiveSelf);
        // The cross is hidden at first and must be there two seconds later; from then on back
        // closes the popup.
        Assert.False(popup.objectCancelButton!.ActiveSelf);
        game.Wait(2);
        Assert.True(popup.objectCancelButton.ActiveSelf);
        game.Press(Key.Escape);
        game.Wait(1);
        Assert.Null(game.Popup<UIOpenNewAnimalPopup>());
    }

    /// <summary>
    /// Fairy 1 and fairy 99 stand for the two cases; the lookup in the table decides which values
    /// the test expects.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(99)]
    public void A_new_fairy_pays_her_banked_gems_and_a_missing_fairy_offers_a_thousand(int fairy)
    {
        using var game = Lobby.With(board: [1], level: 8);
        bool known = Tables.FairyDataStorage.FairyDataDict.TryGetValue(fairy, out var row);
        // Banks the amount the popup is expected to show, which for a fairy without a row is the
        // fixed substitute.
        User.SaveRewardCash(known ? row!.RewardCash : UINewFairyPopup.MissingFairyCash);
        int gems = User.Cash, raised = 0;
        UINewFairyPopup.NewFairyEvent += id => raised = id;

        Popups.DisplayOpenNewFairyPopup(fairy, null);
        var popup = game.NeedPopup<UINewFairyPopup>();

        int reward = known ? row!.RewardCash : UINewFairyPopup.MissingFairyCash;
        Assert.Equal(gems + reward, User.Cash);
        Assert.Equal(reward.ToString(), popup.textReward!.Value);
        Assert.Equal(known ? Tables.StringBagStorage.GetString(row!.Name) : "", popup.textName!.Value);
        Assert.Equal(fairy, raised);
        // Of the three fairy pictures, fairy 1 shows the first, and a fairy without a row shows
        // none.
        Assert.Equal(known ? [true, false, false] : [false, false, false], popup.objectFairyList.Select(static f => f.ActiveSelf));

        game.WatchAdvertAfter(popup.Node.FindDeep("Button AD Cash")!);
        popup.OnClickAdCashButton();
        game.Wait(2);
        // The reward is paid once on opening and once for the advert; the extra press after it
        // adds nothing. With a reward of 50 the total gain is 100.
        Assert.Equal(gems + 2 * reward, User.Cash);
        Assert.Null(game.Popup<UINewFairyPopup>());
    }
}
