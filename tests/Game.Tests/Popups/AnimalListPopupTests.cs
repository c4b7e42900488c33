/*
 * Plays through the animal album in a running game: what its cards show, how friends are
 * collected, how the list scrolls, how a card leads to the animal on the island and how the rows
 * fill in. Each test starts its own lobby with a chosen board and level, and looks cards up by
 * animal ID. Most open the album with the lobby's button; the filling test displays it directly so
 * that it can look before a frame has passed. The shared helpers read the game's singletons, so
 * they can be used only after the lobby has been created.
 */
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Input;
using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Data;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.Tests.Board;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Popups;

public class AnimalListPopupTests
{
    static UserManager User => UserManager.Instance!;
    static Dictionary<int, AnimalData> Animals => LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict;

    /// <summary>
    /// Opens the album as a player does, by pressing the lobby's button, so a broken button fails
    /// these tests too.
    /// </summary>
    static UIAnimalListPopup OpenAlbum(GameDriver game)
    {
        game.Click(game.Need("Button Friend Animal"));
        return game.NeedPopup<UIAnimalListPopup>();
    }

    /// <summary>
    /// First throws when no card holds the ID, so a missing card stops the test here instead of
    /// giving a null later on.
    /// </summary>
    static UIAnimalListCell Cell(UIAnimalListPopup album, int id) => album.cells.First(c => c.str.data.ID == id);

    /// <summary>
    /// Counts from zero through the animals marked 3, in table order: the first test owns number 0
    /// and leaves number 1 missing.
    /// </summary>
    static int LoginAnimal(int nth) => Animals.Values.Where(static r => r.IsEventAnimal == 3).ElementAt(nth).ID;

    [Fact]
    public void The_album_shows_met_grades_with_their_friends_and_silhouettes_for_the_rest()
    {
        // A board with grade 5 makes 5 a met grade and leaves 6 as the first unmet one, while the
        // saved key marks friend 102 as collected.
        using var game = Lobby.With(board: [5], level: 3, also: g => g.Profile.Set(FriendAnimals.Key(102), PrefValue.Of(1)));
        // The login animal is added before the album opens, so its card is filled in as owned.
        User.AddLoginEventAnimal(LoginAnimal(0));
        var album = OpenAlbum(game);
        var bag = LogicDataManager.Instance!.StringBagStorage;

        var five = Cell(album, 5);
        Assert.Equal(bag.GetString(Animals[5].Name), five.textName!.Value);
        Assert.Equal(Color.White, five.textName.Color);
        Assert.True(five.objectViewButton!.ActiveSelf && five.objectGoldPerSec!.ActiveSelf);
        Assert.Equal(Animals[5].GoldPerSec.ToAlphabetString(), five.textGoldPerSec!.Value);

        var six = Cell(album, 6);
        Assert.Equal("?", six.textName!.Value);
        Assert.Equal(six.disableAnimalNameColor, six.textName.Color);
        Assert.True(six.objectLockButton!.ActiveSelf && six.objectFriendLockButton!.ActiveSelf);
        Assert.False(six.objectViewButton!.ActiveSelf || six.objectGoldPerSec!.ActiveSelf);
        // A red channel of 0 stands for the blackened icon. The sprite is checked as well, because
        // a silhouette is a darkened picture and not an empty one.
        Assert.Equal(0, six.imageIcon!.Color.R);
        Assert.Equal(0, six.imageFriendIcon!.Color.R);
        Assert.NotNull(six.imageFriendIcon.Sprite);

        // The first friend is free, later ones cost an advert; one collected shows its visit button and no gems.
        Assert.True(Cell(album, 1).objectFriendFreeButton!.ActiveSelf);
        Assert.False(Cell(album, 1).objectFriendAdButton!.ActiveSelf);
        Assert.True(Cell(album, 3).objectFriendAdButton!.ActiveSelf);
        Assert.Equal(Animals[Animals[3].FriendID].RewardCash.ToString(), Cell(album, 3).textReward!.Value);
        // The saved friend is 102, so the card is found by looking backwards for the animal whose
        // friend has that ID.
        var two = Cell(album, Animals.Values.First(r => r.FriendID == 102).ID);
        Assert.True(two.objectFriendViewButton!.ActiveSelf);
        Assert.False(two.objectReward!.ActiveSelf || two.objectFriendAdButton!.ActiveSelf);

        // Special animals sit alone in the middle: owned ones can be visited, the others wait as silhouettes.
        var owned = Cell(album, LoginAnimal(0));
        Assert.True(owned.objectCenter!.ActiveSelf && owned.objectCenterViewButton!.ActiveSelf);
        Assert.False(owned.objectLeft!.ActiveSelf || owned.objectRight!.ActiveSelf);
        var missing = Cell(album, LoginAnimal(1));
        Assert.True(missing.objectCenterLockButton!.ActiveSelf);
        Assert.Equal(0, missing.imageCenterIcon!.Color.R);
        // The cell list can hold inactive cells, so only active ones are compared with the number
        // of rows.
        Assert.Equal(album.cells.Count(c => c.Node.ActiveSelf), UIAnimalListPopup.Rows().Count);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_free_friend_is_collected_once_however_fast_the_clicks_and_the_popup_closes()
    {
        using var game = Lobby.With(board: [3], level: 3);
        var friend = Animals[Animals[1].FriendID];
        var raised = new List<int>();
        // Each raised ID is kept in a list, so a second collection would show up as a second
        // entry.
        UIAnimalListCell.NewFriendAnimalEvent += raised.Add;
        int closings = 0;
        UIPopupBase.PopupDestroyedEvent += p => closings += p is UIAnimalListPopup ? 1 : 0;
        // Counted before the album opens, so the last check covers everything paid from the first
        // click to the end.
        int gems = User.Cash;

        var album = OpenAlbum(game);
        var free = Cell(album, 1).objectFriendFreeButton!;
        // Two clicks and a back press follow with no wait between them, so the later ones arrive
        // while the first is still being handled. One event and one closing must come of all
        // three.
        game.Click(free);
        game.Click(free);
        game.Press(Key.Escape);
        game.Wait(0.6f);

        Assert.Equal([friend.ID], raised);
        Assert.True(FriendAnimals.IsOwned(friend.ID));
        Assert.Equal(1, closings);
        Assert.Null(game.Popup<UIAnimalListPopup>());
        // The friend comes out of a present; its popup pays its gems, once.
        Assert.True(game.WaitUntil(() => game.Find("Present Touch") is { ActiveInHierarchy: true }, 10));
        game.Click(game.Need("Present Touch"));
        game.NeedPopup<UIOpenNewAnimalPopup>(8);
        Assert.Equal(gems + friend.RewardCash, User.Cash);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_friend_bought_with_an_advert_is_owned_and_its_offer_on_the_island_leaves()
    {
        using var game = Lobby.With(board: [3], level: 3);
        var friend = Animals[Animals[2].FriendID];
        var main = (UILobbyMain)GUIManager.Instance!.GetUI(UIType.LobbyMain)!;
        // The island offers the same friend that card 2 sells, so buying it in the album has to
        // take this offer away as well.
        main.ShowNewFriendButton(friend);
        game.Wait(0.5f);

        var album = OpenAlbum(game);
        game.WatchAdvertAfter(Cell(album, 2).objectFriendAdButton!);
        game.Wait(1);

        Assert.True(FriendAnimals.IsOwned(friend.ID));
        Assert.Null(game.Popup<UIAnimalListPopup>());
        Assert.False(main.newFriendButton!.isShowing);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_list_scrolls_by_drag_and_by_wheel_and_a_drag_over_a_button_presses_nothing()
    {
        using var game = Lobby.With(board: [20], level: 10);
        var album = OpenAlbum(game);
        var content = album.scrollRect!.Content!.Rect!;
        var centre = GameDriver.CenterOf(album.scrollRect.Node);

        // The wheel is turned over the middle of the list; a negative turn moves the content up,
        // which raises its Y.
        game.Wheel(centre, -3);
        float wheeled = content.AnchoredPosition.Y;
        Assert.True(wheeled > 200, $"wheel moved the list to {wheeled}");

        var view = Cell(album, 3).objectViewButton!;
        var from = GameDriver.CenterOf(view);
        // The drag starts on a view button on purpose: had it counted as a press, the album would
        // have closed, and the check for the same popup would fail. The list must follow by more
        // than 300 of the 400 dragged.
        game.Drag(from, from + new System.Numerics.Vector2(0, 400), 10);
        game.Wait(1);
        Assert.True(content.AnchoredPosition.Y > wheeled + 300);
        Assert.Same(album, game.Popup<UIAnimalListPopup>());

        // Past the end it settles back at the last card.
        game.Wheel(centre, -500);
        game.Wait(1);
        float end = content.AnchoredPosition.Y;
        // At the end the content has moved by its own height less the window's, with one unit
        // allowed for rounding. With content 5000 high and a window of 1200, the position must lie
        // between 3799 and 5000.
        Assert.InRange(end, content.Rect.Height - album.scrollRect.Node.Rect!.Rect.Height - 1, content.Rect.Height);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_view_button_closes_the_album_and_the_camera_follows_that_animal()
    {
        using var game = Lobby.With(board: [3], level: 3);
        var album = OpenAlbum(game);
        game.Click(Cell(album, 2).objectViewButton!);
        game.Wait(2.5f);

        Assert.Null(game.Popup<UIAnimalListPopup>());
        Assert.True(Menagerie.Game.Island.TimelineEvents.IsViewMode);
        var follow = game.Need("Lobby Camera").Get<Menagerie.Game.Island.FollowCam>()!;
        // The animal on the island carries its prefab's name, which tells that the camera follows
        // animal 2 and not just any animal.
        Assert.Equal(Animals[2].Prefab, follow.target?.Name);
        // Back leaves the view, and after the wait neither view mode nor a timeline may remain.
        game.Press(Key.Escape);
        game.Wait(2.5f);
        Assert.False(Menagerie.Game.Island.TimelineEvents.IsViewMode);
        Assert.False(Menagerie.Game.Island.TimelineEvents.IsTimelinePlaying);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_album_opens_with_its_window_full_of_cards_and_every_row_follows_within_a_few_frames()
    {
        using var game = Lobby.With(board: [20], level: 10);
        var rows = UIAnimalListPopup.Rows();
        // The test needs more rows than are made at once; with fewer, the album would be complete
        // on opening and nothing would be left to follow.
        Assert.True(rows.Count > UIAnimalListPopup.RowsAtOnce);
        // Displayed directly and read back with no frame in between, so the count shows what the
        // opening itself made.
        GUIManager.Instance!.PopupController.DisplayAnimalListPopup();
        var album = game.Popup<UIAnimalListPopup>()!;
        var filled = album.cells.Where(static c => c.Node.ActiveSelf).ToList();
        Assert.True(filled.Count < rows.Count, "every card was made in the frame the album opened");
        // The cards made first must be the top rows in order, since those are the ones the window
        // shows.
        for (int i = 0; i < filled.Count; i++) Assert.Equal(rows[i], album.cells[i].str);

        // However many cards wait below, none is missing from the window: once laid out, the lowest of those filled
        // as it opened reaches past the window's bottom.
        game.Frames(1);
        // Turns the lower edge of a node's rectangle into a screen position, so that cards and
        // window, which have different parents, can be compared. A smaller Y is lower on the
        // screen.
        float Bottom(Node node) => node.Rect!.LocalToScreen(new System.Numerics.Vector2(0, node.Rect.Rect.Y)).Y;
        Assert.True(filled.Min(c => Bottom(c.Node)) < Bottom(album.scrollRect!.Node));

        // The division rounds down, so one frame is added for the rest: 50 rows at 4 per frame
        // give 12 + 1 = 13 frames, room for 52.
        game.Frames(rows.Count / UIAnimalListPopup.RowsPerFrame + 1);
        Assert.Equal(rows, album.cells.Where(static c => c.Node.ActiveSelf).Select(static c => c.str));
        Assert.Empty(game.Errors);
    }
}
