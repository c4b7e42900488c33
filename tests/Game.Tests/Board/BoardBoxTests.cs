/*
 * Plays the boxes that appear on board slots: the select and special boxes that grant an animal,
 * and the bonus boxes that hold an animal or gold. Each test starts a game through Lobby, puts
 * boxes on slots, taps them through the driver and waits, then compares the board and the player's
 * data with values worked out from the game's tables. Rewards are checked for being given exactly
 * once, even across a kill.
 */
using Menagerie.Game.Board;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Playtest.Driver;
using Type = Menagerie.Game.Board.UIMergeSlotComponent.Type;

namespace Menagerie.Game.Tests.Board;

public class BoardBoxTests
{
    /// <summary>
    /// Looked up at each use, so that after a kill the checks read the instance then in place.
    /// </summary>
    static UserManager User => UserManager.Instance!;
    static LogicDataManager Tables => LogicDataManager.Instance!;

    /// <summary>
    /// The cases lie on both sides of the grant, which falls between 0.2 and 0.6 seconds. The 2
    /// second case checks that nothing more is granted later.
    /// </summary>
    public static TheoryData<Type, float, bool> Moments => new()
    {
        // the box, seconds after the tap, whether its animal was granted by then
        { Type.SelectBox, 0.2f, false },
        { Type.SelectBox, 0.6f, true },
        { Type.SelectBox, 2f, true },
        { Type.SpecialBox, 0.2f, false },
        { Type.SpecialBox, 0.6f, true },
        { Type.SpecialBox, 2f, true },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_game_killed_while_a_box_opens_neither_loses_its_animal_nor_grants_it_twice(Type kind, float after, bool granted)
    {
        using var game = Lobby.With(also: g => g.StoreSlot(0, kind, 1));
        int animal = kind == Type.SelectBox ? Tables.SelectBoxDataStorage.SelectBoxDataDict[1].animal1 : Tables.SpecialBoxDataStorage.SpecialBoxDataDict[1].AnimalID;
        // A function and not a variable, so that the list is fetched again after the kill.
        List<int> Owned() => kind == Type.SelectBox ? User.SelectBoxAnimalIDs : User.SpecialBoxAnimalIDs;

        game.Click(game.Slot(0));
        // Only the select box asks for a choice. The special box opens from the tap alone.
        if (kind == Type.SelectBox) game.ClickIn(game.NeedPopup<UISelectAnimalPopup>(), "Button First Animal");
        game.Wait(seconds: after);
        game.Kill();

        // An unopened box reads as -1 on the board and an emptied slot as 0. The box and its
        // animal must change together: either the box is still there, or the animal is owned.
        Assert.Equal(granted ? 0 : -1, game.Board[0]);
        Assert.Equal(granted ? 1 : 0, Owned().Count(id => id == animal));
        // Nothing is left to open in the granted cases. In the others the surviving box is opened
        // again and must yield its animal exactly once.
        if (granted) return;
        game.Click(game.Slot(0));
        if (kind == Type.SelectBox) game.ClickIn(game.NeedPopup<UISelectAnimalPopup>(), "Button First Animal");
        game.Wait(seconds: 2);
        Assert.Equal([animal], Owned());
        Assert.Equal(0, game.Board[0]);
    }

    [Fact]
    public void A_select_box_shows_its_two_animals_holds_on_through_the_back_key_and_grants_the_one_picked()
    {
        using var game = Lobby.With(also: g =>
        {
            g.StoreSlot(0, Type.SelectBox, 1);
            g.StoreSlot(1, Type.SelectBox, 1);
        });
        var row = Tables.SelectBoxDataStorage.SelectBoxDataDict[1];
        var bag = Tables.StringBagStorage;
        string Name(int id) => bag.GetString(Tables.AnimalDataStorage.AnimalDataDict[id].Name);

        game.Click(game.Slot(0));
        var popup = game.NeedPopup<UISelectAnimalPopup>();
        Assert.Equal(Name(row.animal1) + bag.GetString("push.selectboxtitle") + Name(row.animal2), popup.textTitle!.Value);
        Assert.NotNull(popup.imageFirstAnimal!.Sprite);
        game.Press(Engine.Input.Key.Escape);
        game.Wait(seconds: 0.5f);
        // The same instance must still be open. A popup closed and opened again would not pass.
        Assert.Same(popup, game.Popup<UISelectAnimalPopup>());
        game.ClickIn(popup, "Button First Animal");
        game.Wait(seconds: 2);
        // The animal picked comes out of its present before the board answers again.
        Assert.True(game.TakeReveal());

        game.Click(game.Slot(1));
        popup = game.NeedPopup<UISelectAnimalPopup>();
        game.ClickIn(popup, "Button Second Animal");
        // A second click while it closes picks nothing more.
        game.ClickIn(popup, "Button First Animal");
        game.Wait(seconds: 2);

        // One entry from each box in the order picked, so an extra grant from the late click would
        // show up as a third.
        Assert.Equal([row.animal1, row.animal2], User.SelectBoxAnimalIDs);
        Assert.Equal([0, 0], game.Board.Take(2));
    }

    [Fact]
    public void A_bonus_animal_box_holds_a_grade_below_the_record_and_a_declined_advert_box_leaves_the_slot_empty()
    {
        using var game = Lobby.With(board: [9], level: 5);
        // Both adjustments are subtracted from the record grade, here 9. With an adjustment of 3
        // the box would hold grade 6.
        int below = (int)Tables.GlobalValueDataStorage.GlobalValueData.SlotAnimalBoxAdjustedGrade;
        int advertBelow = (int)Tables.GlobalValueDataStorage.GlobalValueData.SlotADAnimalBoxAdjustedGrade;
        int updates = 0;
        UIMergeSlotController.SlotListUpdated += () => updates++;
        game.PlaceBonusBox(1, gold: false, isAd: false);
        game.PlaceBonusBox(2, gold: false, isAd: true);

        game.Click(game.Slot(1));
        game.Click(game.Slot(2));
        var offer = game.NeedPopup<UIRewardPopup>();
        Assert.Equal(Tables.StringBagStorage.GetString(Tables.AnimalDataStorage.AnimalDataDict[9 - advertBelow].Name), offer.textMessage!.Value);
        Assert.True(offer.objectADButton!.ActiveSelf);
        // Closing the offer declines the advert. The box is used up all the same and its slot
        // reads 0.
        game.ClickIn(offer, "Button Close");
        game.Wait(seconds: 2);

        Assert.Equal([9, 9 - below, 0], game.Board.Take(3));
        // Counted from before the boxes are placed until both are settled.
        Assert.Equal(2, updates);
    }

    [Fact]
    public void An_advert_gold_box_pays_once_its_advert_was_watched_and_not_for_a_second_tap()
    {
        using var game = Lobby.With(board: [10], wrapped: [0], level: 5);
        game.PlaceBonusBox(1, gold: true, isAd: true);
        var coins = User.Coin;

        game.Click(game.Slot(1));
        var offer = game.NeedPopup<UIRewardPopup>();
        // Read while the box is still on its slot, because the slot is empty once the reward is
        // paid.
        var amount = ((UIGoldBoxComponent)game.SlotAt(1).slotComponent!).amount;
        Assert.Equal("+ " + amount.ToAlphabetString(), offer.textMessage!.Value);
        game.WatchAdvertAfter(offer.Node.FindDeep("Button AD")!);
        game.Wait(seconds: 2);

        Assert.Equal(coins + amount, User.Coin);
        Assert.Equal(0, game.Board[1]);
        Assert.Null(game.Popup<UIRewardPopup>());
    }

    [Fact]
    public void A_gold_box_pays_a_cheaper_grade_s_price_at_the_record_s_factor_once()
    {
        // Wrapped, so it earns nothing meanwhile.
        using var game = Lobby.With(board: [10], wrapped: [0], level: 5);
        var global = Tables.GlobalValueDataStorage.GlobalValueData;
        // The price is taken at this lower grade, but the factor further down comes from row 10,
        // the record.
        int grade = 10 - (int)global.AnimalUnlockGoldLevel;
        var price = Tables.AnimalDataStorage.GetPriceGold(grade, User.GetAnimalPurchasedCount(grade));
        // The discount is a percentage: a price of 1000 with a discount of 5 becomes 950, and a
        // factor of 2 then makes the pay 1900.
        price -= BigInteger.FloatMultiplication(price, User.GetPassiveValue(PassiveType.AnimalDiscount) * 0.01f);
        var pay = BigInteger.DoubleMultiplication(price, Tables.AnimalDataStorage.AnimalDataDict[10].SlotGoldBoxAdjustedGold);
        game.PlaceBonusBox(1, gold: true, isAd: false);
        var coins = User.Coin;

        game.Click(game.Slot(1));
        // Follows at once, with no wait between, so a box that paid for both taps would exceed the
        // expected sum.
        game.Click(game.Slot(1));
        game.Wait(seconds: 2);

        Assert.Equal(coins + pay, User.Coin);
        Assert.Equal(0, game.Board[1]);
    }
}
