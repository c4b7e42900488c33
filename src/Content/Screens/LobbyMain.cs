/*
 * Builds the main screen's node tree and registers Build as the template for it. UILobbyMain and
 * the purchase controller are made first, because the buttons take their methods as click
 * handlers. The widgets follow, are gathered into a top and a bottom band, and go under one root
 * with the offers, the island-change overlay and the cut-scene directors. Last, the finished
 * pieces are written into the fields of main, and only then is main added to the root, so it joins
 * the tree fully wired.
 */
using Menagerie.Content.Board;
using Menagerie.Content.Screens.Main;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Board;
using Menagerie.Game.UI;

namespace Menagerie.Content.Screens;

/// <summary>
/// The main screen, top to bottom: the counters; the island, left open so the lobby camera hears its taps; the four boosters and the removal basket;
/// the board; the collection, the three buy buttons and the upgrades; and the advert offers over the island.
/// </summary>
public static class LobbyMain
{
    /// <summary>
    /// The key Register files Build under; whoever asks for this screen must use the same string.
    /// </summary>
    public const string Path = "UI/Canvas (LobbyMain)";

    public static void Register(Templates templates) => templates.Add(Path, Build);

    static Node Build()
    {
        // Neither component is on a node yet: purchase joins the buy buttons' node and main joins
        // the root, each after its references are set.
        var main = new UILobbyMain();
        var purchase = new UIMainPurchaseAnimalButtonController();

        // A cream ground with a rounded top edge under the boosters, board and buy bar. It takes the touches that
        // land between its buttons, so only the open island above it pays for a tap.
        var ground = Ui.Image("Ground", "UI/panel", r => r.Stretch(-24, -60, -24, 688), type: ImageType.Sliced);
        ground.Get<Image>()!.RaycastTarget = true;

        var counters = Counters.Build();

        // Each booster gives back its node, which goes in the band and is searched for its advert
        // mark, and its face, which main keeps. The x positions step by 104, so faces 88 wide
        // stand 16 apart.
        var (gold, goldFace) = BoosterRow.Button("Button Gold Bonus", "Icons/booster_time_gold", 62,
            main.OnPointDownGoldBonusButton, main.OnPointUpGoldBonusButton, main.OnClickGoldBonusButton);
        var (tap, tapFace) = BoosterRow.Button("Button Tap Gold Bonus", "Icons/booster_tap_gold", 166,
            main.OnPointDownTapGoldBonusButton, main.OnPointUpTapGoldBonusButton, main.OnClickTapGoldBonusButton);
        var (touch, touchFace) = BoosterRow.Button("Button Auto Touch", "Icons/booster_auto_touch", 270,
            main.OnPointDownAutoTouchButton, main.OnPointUpAutoTouchButton, main.OnClickAutoTouchButton);
        var (merge, mergeFace) = BoosterRow.Button("Button Auto Merge", "Icons/booster_auto_merge", 374,
            main.OnPointDownAutoMergeButton, main.OnPointUpAutoMergeButton, main.OnClickAutoMergeButton);

        var friendDot = MainWidgets.RedDot(-14, -14);
        var (collection, collectionButton) = MainWidgets.Round("Button Friend Animal", "Icons/collection", Lobby.At(62, BuyBar.Y, 104, 104), 76, main.OnClickPurchaseAnimalButton);
        collection.AddChild(friendDot);
        // Anchors and pivot all move to the top right corner, so the dot's offset is measured from
        // the button's corner to its own.
        friendDot.Rect!.AnchorMin = friendDot.Rect.AnchorMax = friendDot.Rect.Pivot = new System.Numerics.Vector2(1, 1);
        var passiveDot = MainWidgets.RedDot(-14, -14);
        var (upgrades, upgradesButton) = MainWidgets.Round("Button Passive", "Icons/upgrades", Lobby.At(688, BuyBar.Y, 104, 104), 76, main.OnClickPassiveButton);
        upgrades.AddChild(passiveDot);
        passiveDot.Rect!.AnchorMin = passiveDot.Rect.AnchorMax = passiveDot.Rect.Pivot = new System.Numerics.Vector2(1, 1);

        var board = BoardWidget.Build();
        // Lobby.At returns a placing function, applied here by hand because the board is already
        // built. The height comes from BoardPlaceholder, so the tray and the real board stand in
        // the same place.
        Lobby.At(375, BoardPlaceholder.Y, BoardWidget.Size.X, BoardWidget.Size.Y)(board.Rect!);
        var basket = BoardWidget.Basket();
        // The basket's own size is read back and passed in again, so only its position changes. It
        // shares the boosters' row.
        Lobby.At(680, BoosterRow.Y, basket.Rect!.SizeDelta.X, basket.Rect.SizeDelta.Y)(basket.Rect);

        var buy = BuyBar.BuyButtons(purchase, main.OnClickLeftPurchaseAnimalButton, main.OnClickRandomPurchaseAnimalButton, main.OnClickRightPurchaseAnimalButton);
        buy.Add(purchase);

        // The handlers receive the offer as an argument because it does not exist until the call
        // has built it.
        var (friendOffer, friend) = AdvertOffers.Friend(static offer => offer.OnClickPresentButton());
        var (giftOffer, gift) = AdvertOffers.Gift(static present => present.OnClickPresentButton());
        var (tempAdvert, _) = AdvertOffers.TempAdvert();

        // The two bands step aside together when a cut-scene takes the island.
        var top = Ui.Fill(CutScenes.Cutaway.TopBand, counters);
        // Children listed earlier are drawn beneath later ones, so the ground must stay first or
        // it would cover the buttons.
        var bottom = Ui.Fill(CutScenes.Cutaway.BottomBand, ground, gold, tap, touch, merge, basket, board, collection, upgrades, buy);
        var (islandChange, changeControl) = CutScenes.IslandChange.Overlay(main);
        var worldStart = Ui.Box("Director (World Start)");
        var worldEnd = Ui.Box("Director (World End)");
        var newAnimal = Ui.Box("Director (New Animal)");
        // Each cut-scene has its own Director on an empty box, so main can hold and start them
        // separately.
        main.startNewAnimalTimeline = newAnimal.Add(new Engine.Animation.Director { Cutscene = CutScenes.Reveal.Start() });
        main.worldDirector_Start = worldStart.Add(new Engine.Animation.Director { Cutscene = CutScenes.IslandChange.Start() });
        main.worldDirector_End = worldEnd.Add(new Engine.Animation.Director { Cutscene = CutScenes.IslandChange.End() });
        main.changeIslandTouchUI = changeControl;

        var root = Ui.Box("Canvas (LobbyMain)", r => r.Stretch(),
            top, bottom, giftOffer, friendOffer, islandChange, tempAdvert, worldStart, worldEnd, newAnimal);
        // Under the board's own item layers (2, and 3 while lifted), so animals draw over the tray.
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = 1 });
        main.slotController = board.Get<Game.Board.UIMergeSlotController>();
        main.curreny = counters.Get<Game.UI.Counters.UICurrency>();
        main.purchaseAnimalButton = purchase;
        main.buttonGoldBonus = goldFace;
        main.buttonTapGoldBonus = tapFace;
        main.buttonAutoTouch = touchFace;
        main.buttonAutoMerge = mergeFace;
        // The mark is found by the name BoosterRow gives it. If that name changes, this field
        // quietly becomes null instead of failing here; the same holds for the next three.
        main.imageGoldBoosterADIcon = gold.Child("Advert")?.Get<Image>();
        main.imageTapGoldBoosterADIcon = tap.Child("Advert")?.Get<Image>();
        main.imageAutoTouchBoosterADIcon = touch.Child("Advert")?.Get<Image>();
        main.imageAutoMergeBoosterADIcon = merge.Child("Advert")?.Get<Image>();
        // Main gets what Lock returns, not the plain button, so the collection and upgrades
        // buttons answer through the tutorial's lock.
        main.buttonFriendAnimal = Tutorial.TutorialLocks.Lock(collection, collectionButton);
        main.buttonPassive = Tutorial.TutorialLocks.Lock(upgrades, upgradesButton);
        main.animalFriendRedDot = friendDot;
        main.passiveRedDot = passiveDot;
        main.objectGemPlusButton = counters.FindDeep("Gem Plus Button");
        main.newFriendButton = friend;
        main.presentButton = gift;
        root.Add(main);
        return root;
    }
}
