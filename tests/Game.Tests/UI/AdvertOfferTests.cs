using Menagerie.Engine.Platform;
using Menagerie.Game.Data;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.UI;
using Menagerie.Game.UI.Adverts;
using Menagerie.Playtest.Driver;

using static Menagerie.Game.Tutorial.TutorialManager;

namespace Menagerie.Game.Tests.UI;

/// <summary>The offers over the island: a new animal's friend for an advert, and the falling gift.</summary>
public class AdvertOfferTests
{
    const string FriendButton = "Button New Friend";

    /// <summary>
    /// These helpers look their object up at each use, so after a restart they read the current
    /// instance and not one kept from before.
    /// </summary>
    static UserManager User => UserManager.Instance!;
    static UILobbyMain Main => (UILobbyMain)GUIManager.Instance!.GetUI(UIType.LobbyMain)!;
    static UIRightAdButtom Offer => Main.newFriendButton!;
    static AnimalData Row(int id) => LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict[id];
    static float OfferSeconds => LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData.LimitedFriendAnimalButtonEnableSeconds;

    /// <summary>Two frogs merged into the first rabbit, whose friend is offered once its reveal is over and the friend lesson is done.</summary>
    static GameDriver MeetTheRabbit(int level = 3, TutorialType tutorial = TutorialType.Step10_GoldSkill)
    {
        var game = Lobby.With(board: [2, 2], level: level, tutorial: (int)tutorial);
        game.Drag(game.Slot(0), game.Slot(1));
        game.Wait(seconds: 3);
        Assert.True(game.TakeReveal());
        // The offer follows the new animal's popup, sliding in.
        game.WaitUntil(() => Offer.rect!.AnchoredPosition.X == Offer.endPosition.X, 2.5f);
        // The wait's result goes unchecked because some callers expect no offer, such as the one
        // at level 1; tests that need the offer assert it themselves.
        return game;
    }


    [Fact]
    public void A_new_animal_brings_its_friends_offer_which_an_advert_turns_into_the_friend_and_its_gems()
    {
        using var game = MeetTheRabbit();
        Assert.True(Offer.isShowing);
        Assert.Equal(103, Offer.animalData!.ID);
        // It slides in from past the right edge and stays there.
        Assert.True(game.WaitUntil(() => Offer.rect!.AnchoredPosition.X == Offer.endPosition.X, 2.5f));
        // Read after the rabbit's reveal has been taken, so the later difference is the friend's
        // reward alone.
        int gems = User.Cash;

        game.WatchAdvertAfter(game.Need(FriendButton));
        game.Wait(seconds: 1.2f);

        int rewarded = gems + Row(103).RewardCash;
        Assert.True(FriendAnimals.IsOwned(103));
        Assert.False(Offer.Node.ActiveSelf);
        // The friend comes out of its own present, and its popup pays its gems.
        Assert.True(game.TakeReveal());
        Assert.Equal(rewarded, User.Cash);
        // Starting again shows that both the friend and the gems were saved, not merely held in
        // memory.
        game.Restart();
        game.WaitForLobby();
        Assert.True(FriendAnimals.IsOwned(103));
        Assert.Equal(rewarded, User.Cash);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void No_friend_is_offered_before_friends_open_nor_for_a_friend_already_owned()
    {
        // This game is disposed at the end of its own block, before the next one starts, because
        // Offer reads through shared singletons.
        using (var early = MeetTheRabbit(level: 1, tutorial: TutorialType.Step7_Title))
            Assert.False(Offer.Node.ActiveSelf);

        // The friend is marked as owned in the profile beforehand, so level 3 would allow the
        // offer and ownership is what rules it out.
        using var game = Lobby.With(board: [2, 2], level: 3, also: g => g.Profile.Set(FriendAnimals.Key(103), PrefValue.Of(1)));
        game.Drag(game.Slot(0), game.Slot(1));
        game.Wait(seconds: 3);
        Assert.True(game.TakeReveal());
        Assert.False(Offer.Node.ActiveSelf);
    }

    [Fact]
    public void No_friend_slides_in_over_a_lesson_that_waited_for_the_reveal_to_end()
    {
        // MeetTheRabbit can't be used here: it takes the reveal itself, and the lesson has to fall
        // due before that.
        using var game = Lobby.With(board: [2, 2], level: 3, tutorial: (int)TutorialType.Step10_GoldSkill);
        game.Drag(game.Slot(0), game.Slot(1));
        game.Wait(seconds: 3);
        // A booster lesson falls due while the rabbit's present waits for its tap, so it waits for a clear screen.
        var lessons = Game.Tutorial.TutorialManager.Instance!;
        lessons.PlayADButtonTutorial_1();
        Assert.True(lessons.IsHoldOnState());

        Assert.True(game.TakeReveal());
        game.Wait(seconds: 2.5f);

        // The lesson shows, and the offer never even started its slide in.
        Assert.True(lessons.IsTutorial);
        Assert.False(Offer.Node.ActiveSelf);
        // An inactive node alone would also fit an offer that came and left; the missing animal
        // data rules that out.
        Assert.Null(Offer.animalData);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_second_offer_waits_its_turn_and_the_first_leaves_by_itself_when_its_time_is_up()
    {
        using var game = MeetTheRabbit();
        // Show refuses with false while an offer is up, and the refused animal does not replace
        // the one on show.
        Assert.False(Offer.Show(Row(101)));
        Assert.Equal(103, Offer.animalData!.ID);

        // The offer has to last until OfferSeconds - 1 from here and be gone by OfferSeconds +
        // 1.5, which leaves room for the time already spent sliding in.
        game.Wait(OfferSeconds - 1);
        Assert.True(Offer.isShowing);
        Assert.True(game.WaitUntil(() => !Offer.Node.ActiveSelf, 2.5f));
        Assert.False(FriendAnimals.IsOwned(103));
    }

    [Fact]
    public void A_cut_scene_sends_the_offer_away_for_good_and_a_skipped_advert_changes_nothing()
    {
        using var game = MeetTheRabbit();
        // The advert is opened by hand instead of through WatchAdvertAfter, so that it can be
        // closed after one second without earning the reward.
        game.Click(game.Need(FriendButton));
        Assert.True(game.WaitUntil(() => game.Services.Adverts.Showing is not null, 10));
        game.Wait(seconds: 1);
        game.Click(game.Services.Adverts.Showing!.closeButton!.Node);
        game.Frames(2);
        Assert.True(Offer.isShowing);
        Assert.False(FriendAnimals.IsOwned(103));

        // The offer is never handed this object, yet enabling the timeline on it has to reach the
        // offer.
        var bus = new TimelineEvents();
        bus.EnableTimeline();
        game.Wait(seconds: 1.2f);
        bus.DisableTimeline();
        // The cut scene is already over during this wait, so an offer that was only hidden would
        // have time to come back.
        game.Wait(seconds: 2);
        Assert.False(Offer.Node.ActiveSelf);
    }

    [Fact]
    public void A_caught_gift_brings_an_animal_of_the_buy_buttons_grade_to_the_board()
    {
        // Slot 0 is empty and slot 1 holds a 4. With the buy button set to 2, the gift has to fill
        // the empty slot, giving 2 and 4.
        using var game = Lobby.With(board: [0, 4], record: 6);
        User.PurchaseButtonModelID = 2;
        var gift = Main.presentButton!;
        Assert.True(gift.Show());
        // A second Show while the gift is falling returns false.
        Assert.False(gift.Show());
        game.Wait(seconds: 1);

        game.WatchAdvertAfter(gift.Node);
        game.Frames(2);

        Assert.False(gift.Node.ActiveSelf);
        Assert.Equal([2, 4], game.Board.Take(2));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void An_uncaught_gift_falls_out_of_sight_and_a_cut_scene_ends_its_fall()
    {
        using var game = Lobby.With(board: [1]);
        var gift = Main.presentButton!;
        gift.Show();
        game.Wait(gift.duration + 0.2f);
        Assert.False(gift.Node.ActiveSelf);

        // The gift can be shown again once its fall has ended; this time it is stopped partway,
        // well before its duration is up.
        gift.Show();
        game.Wait(seconds: 1);
        var bus = new TimelineEvents();
        bus.EnableTimeline();
        // One frame is enough here: the gift vanishes at once, whereas the friend offer is given
        // time to leave.
        game.Frames(1);
        Assert.False(gift.Node.ActiveSelf);
        bus.DisableTimeline();
    }

    [Fact]
    public void The_stand_in_advert_counts_down_to_a_success_or_answers_its_buttons_once_after_its_delay()
    {
        using var game = Lobby.With(board: [1]);
        var advert = game.Need("Temp AD").Get<UITempAD>()!;
        var answers = new List<bool>();

        // With no button pressed, the countdown itself answers true, once, within 2.2 seconds.
        advert.Show(answers.Add, 0);
        game.Frames(1);
        Assert.Equal("2s", advert.textRemainingSeconds!.Value);
        game.Wait(seconds: 2.2f);
        Assert.Equal([true], answers);
        Assert.False(advert.view!.ActiveSelf);

        // The view closes on the first cancel, but the answer is held back for 0.5 seconds, so
        // after 0.3 the list still has one entry. The last wait brings the total to 2.8 seconds,
        // past both the delay and a full countdown, and only one false has been added: neither the
        // second click nor the countdown answers again.
        advert.Show(answers.Add, 0.5f);
        game.Frames(2);
        game.Click(game.Need("Button Cancel"));
        game.Click(game.Need("Button Cancel"));
        Assert.False(advert.view.ActiveSelf);
        game.Wait(seconds: 0.3f);
        Assert.Equal([true], answers);
        game.Wait(seconds: 2.5f);
        Assert.Equal([true, false], answers);
    }
}
