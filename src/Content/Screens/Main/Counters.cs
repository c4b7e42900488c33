/*
 * Builds the top band as one node tree and hands its live parts to a single UICurrency component.
 * Build lays out the badge, bar, pills and buttons, using ExpBar, CoinBounce, SlidingGems and Pill
 * for the composite pieces. It then copies the resulting texts, nodes, slider and animators into
 * UICurrency's fields and adds the component to the root. The number labels start empty, and
 * nothing here writes a value into them.
 */
using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.UI.Counters;

namespace Menagerie.Content.Screens.Main;

/// <summary>
/// The counters of the top band: level badge and experience bar, coins, gems with their plus, and below them
/// the income per second and per tap. One node, so the top bar can host it as it stands.
/// </summary>
public static class Counters
{
    /// <summary>
    /// Heights of the two rows' centres, measured down from the top. The 92-high badge covers 6 to
    /// 98 and the lower pills 94 to 138, so both rows fit the 150-high band.
    /// </summary>
    const float Row = 52, SecondRow = 116;

    public static Node Build()
    {
        // Made before the widgets because the plus and settings buttons bind its methods as they
        // are built. It joins a node only at the end.
        var currency = new UICurrency();

        var levelText = MainWidgets.Number("Text Level", 32, Ui.At(0, -2, 70, 44));
        var badge = Ui.Image("Level Badge", "Icons/level_badge", Lobby.At(50, Row, 92, 92));
        badge.AddChild(levelText);

        var (bar, slider, flash) = ExpBar();

        var coinText = MainWidgets.Number("Text Coin", 32, Ui.Stretch(60, 4, 14, 4));
        var coinIcon = Ui.Image("Coin", "Icons/coin", Ui.At(28, 0, 56, 56, 0, 0.5f));
        var coinPill = Pill("Coins", Lobby.At(358, Row, 190, 56), coinIcon, coinText);

        // The right inset of 62 keeps the number clear of the plus, whose inner edge lies 42 in
        // from the pill's right end (20 + 44 / 2).
        var cashText = MainWidgets.Number("Text Cash", 32, Ui.Stretch(54, 4, 62, 4));
        var gemIcon = Ui.Image("Gem", "Icons/gem", Ui.At(26, 0, 54, 54, 0, 0.5f));
        var (plus, _) = MainWidgets.Pressable("Gem Plus Button", "UI/badge_plus", Ui.At(-20, 0, 44, 44, 1, 0.5f), currency.OnClickShopButton);
        var cashPill = Pill("Gems", Lobby.At(564, Row, 200, 56), gemIcon, cashText, plus);

        var (settings, _) = MainWidgets.Pressable("Settings Button", "Icons/settings", Lobby.At(708, Row, 62, 62), currency.OnClickSettingButton);

        var perSecondText = MainWidgets.Number("Text Coin Per Seconds", 26, Ui.Stretch(52, 2, 12, 2));
        var perSecond = Pill("Income Per Second", Lobby.At(122, SecondRow, 204, 44),
            Ui.Image("Icon", "Icons/upgrade_coins_per_second", Ui.At(24, 0, 46, 46, 0, 0.5f)), perSecondText);
        var perTapText = MainWidgets.Number("Text Tap Coin", 26, Ui.Stretch(52, 2, 12, 2));
        var perTap = Pill("Income Per Tap", Lobby.At(336, SecondRow, 204, 44),
            Ui.Image("Icon", "Icons/upgrade_tap_gold", Ui.At(24, 0, 46, 46, 0, 0.5f)), perTapText);

        var (cashTopCanvas, cashTop, cashTopText) = SlidingGems();

        // The band starts at the top and spans the full width, so positions from Lobby.At mean the
        // same inside it as on the screen. Moving the band down would carry all its children with
        // it.
        var root = Ui.Box("Counters", Lobby.Band(0, 150), badge, bar, coinPill, cashPill, settings, perSecond, perTap, cashTopCanvas);
        currency.textLevel = levelText.Get<Text>();
        currency.transformLevelText = badge;
        currency.sliderExp = slider;
        currency.animatorAddExpEffect = flash;
        currency.textCoin = coinText.Get<Text>();
        currency.coinPill = coinPill;
        currency.animatorCoin = CoinBounce(coinIcon);
        currency.textCash = cashText.Get<Text>();
        currency.cashPill = cashPill;
        currency.textCoinPerSeconds = perSecondText.Get<Text>();
        currency.textTapCoin = perTapText.Get<Text>();
        currency.objectCashTopCanvas = cashTopCanvas;
        currency.transformCashTop = cashTop;
        currency.textCashTop = cashTopText.Get<Text>();
        // Added once its fields are filled, so nothing that runs on joining the node meets an
        // empty reference.
        root.Add(currency);
        return root;
    }

    /// <summary>
    /// Sliced, so one sprite serves the different pill sizes without its edges being stretched.
    /// Children go in the order given, which puts the icon before the text.
    /// </summary>
    static Node Pill(string name, Action<RectTransform> layout, params Node[] children)
    {
        var pill = Ui.Image(name, "UI/toast_pill", layout, type: ImageType.Sliced);
        foreach (var child in children) pill.AddChild(child);
        return pill;
    }

    /// <summary>The experience bar, and the glow that flashes over it when a merge's experience lands.</summary>
    static (Node Bar, Slider Slider, Animator Flash) ExpBar()
    {
        var fill = Ui.Image("Fill", "UI/bar_fill", r => r.Stretch(5, 5, 5, 5), type: ImageType.Sliced);
        var fillArea = Ui.Fill("Fill Area", fill);
        var glow = Ui.Image("Exp Flash", "Icons/glow", Ui.Stretch(-30, -40, -30, -40), Color.White.WithAlpha(0));
        var bar = Ui.Image("Exp Bar", "UI/bar_frame", Lobby.At(176, Row, 150, 36), type: ImageType.Sliced);
        bar.AddChild(fillArea);
        bar.AddChild(glow);
        // The slider is given the area, not the picture inside it, so the fill keeps its margin of
        // 5 at whatever length the area takes.
        var slider = bar.Add(new Slider { Fill = fillArea });
        var image = glow.Get<Image>()!;
        var animator = glow.Add(new Animator());
        animator.Add(new AnimationClip(UICurrency.AddExpEffectState, 0.45f)
        {
            Sample = t =>
            {
                // k climbs to 1 in the first 0.12 s and falls back over the remaining 0.33 s of
                // the clip. At 0.06 s it is 0.5, giving alpha 0.425 and scale 1.04. The Max holds
                // it at 0 past the end.
                float k = t < 0.12f ? t / 0.12f : MathF.Max(0, 1 - (t - 0.12f) / 0.33f);
                image.Color = Color.White.WithAlpha(0.85f * k);
                // Scale is set outright, not multiplied, so replaying the clip midway can't make
                // the bar grow for good.
                bar.LocalScale = new Vector3(1 + 0.08f * k, 1 + 0.08f * k, 1);
            },
        });
        return (bar, slider, animator);
    }

    static Animator CoinBounce(Node coin)
    {
        var animator = coin.Add(new Animator());
        animator.Add(new AnimationClip(UICurrency.CoinEffectState, 0.4f)
        {
            Sample = t =>
            {
                // Half a sine wave: 0 at the start, 1 at 0.2 s, when the coin is 1.35 times its
                // size, and back to 0 at 0.4 s.
                float k = MathF.Sin(MathF.Min(1, t / 0.4f) * MathF.PI);
                coin.LocalScale = new Vector3(1 + 0.35f * k);
                // A wobble of up to 14 degrees that dies out at 0.4 s. That figure is the clip's
                // length, repeated in both formulas, so change all three together or the coin ends
                // tilted or enlarged.
                coin.LocalEulerAngles = new Vector3(0, 0, 14 * MathF.Sin(t * 30) * (1 - t / 0.4f));
            },
        });
        return animator;
    }

    /// <summary>A second gem counter that slides down over the popups that spend gems.</summary>
    static (Node Canvas, Node Counter, Node Text) SlidingGems()
    {
        var text = MainWidgets.Number("Text Cash Top", 32, Ui.Stretch(58, 4, 16, 4));
        // Parked with its centre 200 above the canvas's top edge, out of view until something
        // moves it down.
        var counter = Pill("Cash Top", Ui.At(0, 200, 190, 60, 0.5f, 1),
            Ui.Image("Gem", "Icons/gem", Ui.At(26, 0, 54, 54, 0, 0.5f)), text);
        var canvas = Ui.Layer("Cash Top Canvas", 700, "Default", counter);
        // Off from the start; UICurrency receives both this canvas and the counter node.
        canvas.SetActive(false);
        return (canvas, counter, text);
    }
}
