using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.UI.Adverts;

namespace Menagerie.Content.Screens.Main;

/// <summary>
/// The advert offers over the island: the friend card that slides in from the right edge, and the gift that drifts
/// down from the top. Both wait hidden until the screen offers them.
/// </summary>
public static class AdvertOffers
{
    const float FriendWidth = 176, FriendHeight = 200;
    /// <summary>An advert covers everything, as a phone's would: above the board, the effects and the popups.</summary>
    const int AdvertOrder = 940;
    const int OverTopBar = 6;

    /// <summary>A cream card: the friend, its gems, and the advert mark that says how it is won.</summary>
    public static (Node Node, UIRightAdButtom Offer) Friend(Action<UIRightAdButtom> clicked)
    {
        var picture = Ui.Image("Image Animal", null, Ui.At(0, 22, 120, 120));
        var gem = Ui.Image("Gem", "Icons/gem", Ui.At(-30, 24, 34, 34, 0.5f, 0));
        var amount = MainWidgets.Number("Text Reward Amount", 28, Ui.At(22, 24, 80, 36, 0.5f, 0));
        var advert = Ui.Image("Advert", "Icons/advert", Ui.At(10, -8, 44, 38, 0, 1));
        UIRightAdButtom? offer = null;
        var (node, _) = MainWidgets.Pressable("Button New Friend", "UI/button_cream", _ => { }, () => clicked(offer!),
            ImageType.Sliced, picture, gem, amount, advert);
        var rect = node.Rect!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0, 0.5f);
        rect.SizeDelta = new Vector2(FriendWidth, FriendHeight);
        offer = node.Add(new UIRightAdButtom
        {
            rect = rect,
            imageAnimal = picture.Get<Image>(),
            textRewardAmount = amount.Get<Text>(),
        });
        rect.AnchoredPosition = offer.startPosition;
        // Over the top bar's side buttons, which it covers while it shows.
        node.Add(new Canvas { OverrideSorting = true, SortingOrder = OverTopBar });
        node.SetActive(false);
        return (node, offer);
    }

    /// <summary>A wrapped present with the advert mark, hung just above the top edge until it falls.</summary>
    public static (Node Node, UIPresentButtom Gift) Gift(Action<UIPresentButtom> clicked)
    {
        var advert = Ui.Image("Advert", "Icons/advert", Ui.At(-6, 6, 44, 38, 1, 0));
        UIPresentButtom? gift = null;
        var (node, _) = MainWidgets.Pressable("Button Present", "Board/animal_box", _ => { }, () => clicked(gift!), ImageType.Simple, advert);
        var rect = node.Rect!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(120, 120);
        gift = node.Add(new UIPresentButtom { rect = rect });
        node.Add(new Canvas { OverrideSorting = true, SortingOrder = OverTopBar });
        node.SetActive(false);
        return (node, gift);
    }

    /// <summary>
    /// The stand-in advert: a card over the dimmed screen with its count-down, a button to take the reward
    /// and one to leave. The holder stays active so its count-down runs while the card shows.
    /// </summary>
    public static (Node Node, UITempAD Advert) TempAdvert()
    {
        var seconds = MainWidgets.Number("Text Remaining Seconds", 64, Ui.At(0, 40, 220, 90));
        var take = Ui.Image("Button Get Reward", "UI/button_green", Ui.At(0, -90, 300, 100), type: ImageType.Sliced);
        take.Get<Image>()!.RaycastTarget = true;
        take.AddChild(Popups.PopupKit.Localized("ui.button.get", 38, Ui.Stretch(20, 16, 20, 10), Engine.Graphics.Color.White, Palette.Ink));
        var leave = Ui.Image("Button Cancel", "UI/button_cream", Ui.At(0, -200, 260, 88), type: ImageType.Sliced);
        leave.Get<Image>()!.RaycastTarget = true;
        leave.AddChild(Popups.PopupKit.Localized("ui.button.cancel", 32, Ui.Stretch(20, 14, 20, 10)));
        var card = Ui.Box("Card", Ui.At(0, 40, 520, 560),
            Ui.Image("Frame", "UI/panel", r => r.Stretch(), type: ImageType.Sliced),
            Ui.Image("Advert", "Icons/advert", Ui.At(0, 170, 150, 128)),
            seconds, take, leave);
        var view = Ui.Fill("View", Ui.Cover("Dim", Palette.Dim), card);
        view.SetActive(false);
        var holder = Ui.Layer("Temp AD", AdvertOrder, "Overlay", view);
        var advert = holder.Add(new UITempAD { view = view, textRemainingSeconds = seconds.Get<Text>() });
        take.Add(new Button()).Clicked += advert.OnClickGetReward;
        leave.Add(new Button()).Clicked += advert.OnClickCancel;
        return (holder, advert);
    }
}
