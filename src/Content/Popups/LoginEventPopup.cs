using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Popups;
using Menagerie.Game.UI;
using static Menagerie.Content.Popups.PopupKit;

namespace Menagerie.Content.Popups;

/// <summary>
/// The login week: seven day cards, four over three, each with its free gift on a tile and its advert gems on
/// a smaller tile below. A day ahead is veiled and locked, a day taken carries a check, a day to take glows.
/// </summary>
public static class LoginEventPopup
{
    const int Days = 7;
    const float CardWidth = 160, CardGap = 12, TopRowY = 120, BottomRowY = -205;
    const float SparkleLength = 0.55f;

    public static void Register(Templates templates) => templates.Add(PathOf(UIPopupType.LoginEvent), Build);

    static Node Build()
    {
        var popup = new UILoginEventPopup
        {
            spriteRewardBackground1 = Ui.Sprite("UI/reward_tile"),
            spriteRewardBackground2 = Ui.Sprite("UI/reward_tile_locked"),
            spriteGold = Ui.Sprite("Icons/coin_pile"),
        };
        var message = Localized("message.loginevent", 30, Ui.At(0, 325, 600, 60), Palette.Ink);
        Fit(message);
        var cards = new List<Node>();
        for (int day = 0; day < Days; day++)
        {
            int row = day < 4 ? 0 : 1;
            int inRow = row == 0 ? day : day - 4;
            int perRow = row == 0 ? 4 : 3;
            float x = (inRow - (perRow - 1) / 2f) * (CardWidth + CardGap);
            cards.Add(Card(popup, day, x, row == 0 ? TopRowY : BottomRowY));
        }
        popup.animatorTouch = Sparkle("Touch");
        popup.animatorTouch_AD = Sparkle("Touch AD");
        var (panel, _) = Panel(860, "ui.popuptitle.loginevent", width: 720, close: popup.OnClickCancelButton, children: [message, .. cards]);
        // The sparkles wait on the panel and move onto the tile that was claimed.
        panel.AddChild(popup.animatorTouch.Node);
        panel.AddChild(popup.animatorTouch_AD.Node);
        return Popup(UIPopupType.LoginEvent, popup, panel);
    }

    /// <summary>One day: its name, the free gift's tile and the advert gems' tile.</summary>
    static Node Card(UILoginEventPopup popup, int day, float x, float y)
    {
        var name = Ui.Label("Text Day", "", 26, Ui.At(0, 135, CardWidth, 36), Palette.Ink);
        popup.textListDay.Add(Fit(name));
        var free = Tile(popup, day, isAD: false, Ui.At(0, 52, 144, 140), 92, "ui.button.claim", "UI/button_green", () => popup.OnClickRewardButton(day));
        var advert = Tile(popup, day, isAD: true, Ui.At(0, -88, 144, 80), 40, "ui.button.watch", "UI/button_blue", () => popup.OnClickADRewardButton(day));
        return Ui.Box("Day " + (day + 1), Ui.At(x, y, CardWidth, 330), name, free, advert);
    }

    /// <summary>
    /// A gift's tile: its glow when it can be taken, its background, picture and amount, the pill that asks to
    /// take it, and the veil with a lock for a day ahead or a check for a day taken. The whole tile is the button.
    /// </summary>
    static Node Tile(UILoginEventPopup popup, int day, bool isAD, Action<RectTransform> layout, float iconSize, string getKey, string pillSprite, Action clicked)
    {
        var glow = Ui.Image("Enabled", "Icons/glow", r => { r.Stretch(-26, -26, -26, -26); }, Palette.Coin.WithAlpha(0.9f));
        glow.Add(new Pulse { Swell = 0.06f, Period = 1.2f, Phase = day * 0.13f });
        var background = Ui.Image("Background", "UI/reward_tile", r => r.Stretch(), type: ImageType.Sliced);
        background.Get<Image>()!.RaycastTarget = true;
        Node picture, amount;
        Node? advertMark = null;
        if (isAD)
        {
            // The advert tile reads "▶ gem x5".
            advertMark = Ui.Image("Advert", "Icons/advert", Ui.At(-50, 4, 32, 32));
            picture = Ui.Image("Icon", "Icons/gem", Ui.At(-12, 4, iconSize, iconSize));
            amount = Ui.Label("Text Amount", "", 28, Ui.At(38, 4, 64, 40), Color.White, Palette.Ink);
        }
        else
        {
            picture = Ui.Image("Icon", null, Ui.At(0, 16, iconSize, iconSize));
            amount = Ui.Label("Text Amount", "", 26, Ui.At(0, -46, 136, 38), Color.White, Palette.Ink);
        }
        // The pill hangs under the tile, clear of the amount.
        var pill = Ui.Image("Get", pillSprite, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, -30), new Vector2(118, 36)), type: ImageType.Sliced);
        // It looks like a button, so it takes the click for its tile.
        pill.Get<Image>()!.RaycastTarget = true;
        var pillText = Localized(getKey, 22, Ui.Stretch(6, 4, 6, 2), Color.White, Palette.Ink);
        Fit(pillText);
        pill.AddChild(pillText);
        var veil = Ui.Solid("Disabled", Palette.Panel.WithAlpha(0.55f), r => r.Stretch());
        // On the narrow advert tile the lock takes the advert mark's place, clear of the gem and its amount.
        veil.AddChild(Ui.Image("Lock", "Icons/lock", isAD ? Ui.At(-50, 4, 40, 40) : Ui.At(0, 0, 60, 60)));
        var done = Ui.Box("Complete", r => r.Stretch(),
            Ui.Solid("Veil", Palette.Panel.WithAlpha(0.45f), r => r.Stretch()),
            Ui.Image("Check", "Icons/check", Ui.At(0, 0, isAD ? 56 : 76, isAD ? 56 : 76)));
        var tile = Ui.Box(isAD ? "Reward AD" : "Reward", layout, glow, background, picture, amount, veil, done, pill);
        if (advertMark is not null) tile.AddChild(advertMark);
        advertMark?.SetSiblingIndex(3);
        tile.Add(new Button()).Clicked += clicked;

        (isAD ? popup.rectListReward_AD : popup.rectListReward).Add(tile);
        (isAD ? popup.textListRewardAmount_AD : popup.textListRewardAmount).Add(Fit(amount));
        (isAD ? popup.imageListReward_AD : popup.imageListReward).Add(picture.Get<Image>()!);
        (isAD ? popup.imageListRewardBackground_AD : popup.imageListRewardBackground).Add(background.Get<Image>()!);
        (isAD ? popup.objectListGetText_AD : popup.objectListGetText).Add(pill);
        (isAD ? popup.objectListRewardDisabled_AD : popup.objectListRewardDisabled).Add(veil);
        (isAD ? popup.objectListRewardComplete_AD : popup.objectListRewardComplete).Add(done);
        (isAD ? popup.objectListRewardEnabled_AD : popup.objectListRewardEnabled).Add(glow);
        return tile;
    }

    /// <summary>A burst of sparkle that swells and fades where a gift was taken, then hides.</summary>
    static Animator Sparkle(string name)
    {
        var node = Ui.Image(name, "Icons/sparkle", Ui.At(0, 0, 150, 150));
        node.Get<Image>()!.RaycastTarget = false;
        var image = node.Get<Image>()!;
        var animator = node.Add(new Animator());
        animator.Add(new AnimationClip(UILoginEventPopup.RewardActiveState, SparkleLength)
        {
            Sample = t =>
            {
                float k = t / SparkleLength;
                float scale = 0.5f + 1.1f * Easing.Apply(Ease.OutQuad, k);
                node.LocalScale = new Vector3(scale, scale, 1);
                image.Color = Color.White.WithAlpha(1 - k * k);
            },
        }.OnEnd(() => node.SetActive(false)));
        node.SetActive(false);
        return animator;
    }
}
