/*
 * Builds the two house adverts, each as an overlay driven by a HouseAdvertView. Rewarded and
 * Interstitial make their own cast and a view holding the fields special to their kind. Advert
 * then sets that cast between the backdrop and the controls, fills in the view's shared fields and
 * adds it to the root. Headline, LadderRow, Countdown and Close supply the parts both kinds use.
 */
using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Services;
using static Menagerie.Content.Services.ServiceWidgets;

namespace Menagerie.Content.Services;

/// <summary>
/// The game's own adverts, for itself: the animals on turning rays, a headline, a countdown ring and a close
/// button. The rewarded one stars the dragon; the interstitial shows the merge ladder and a call to play on.
/// </summary>
public static class HouseAdvertScreens
{
    /// <summary>
    /// Lowest grade first. Each name serves as both node name and sprite path. Five animals take
    /// 640 of the 700-wide tray; a sixth would need 776, so the step or tray must change with the
    /// list.
    /// </summary>
    static readonly string[] Ladder = ["chick", "rabbit", "cat", "lion", "dragon"];

    public static Node Rewarded()
    {
        var pending = Ui.Box("Reward Pending", Ui.At(0, 190, 600, 110, anchorY: 0),
            Ui.Image("Panel", "UI/panel", r => r.Stretch(), type: ImageType.Sliced),
            Ui.Image("Gift", "Icons/free_gems", Ui.At(-225, 4, 84, 84)),
            Text("ad.house.reward.watch", 30, Ui.Stretch(110, 10, 30, 10)));
        // Same place and size as the pending panel, so the two can stand in for each other.
        // Neither is switched off here; the view gets both.
        var earned = Ui.Box("Reward Earned", Ui.At(0, 190, 600, 110, anchorY: 0),
            Ui.Image("Panel", "UI/button_green", r => r.Stretch(), type: ImageType.Sliced),
            Ui.Image("Check", "Icons/check", Ui.At(-225, 4, 76, 76)),
            Text("ad.house.reward.earned", 40, Ui.Stretch(110, 10, 30, 10), outline: Palette.Ink));
        earned.Add(new Pulse { Swell = 0.06f, Period = 0.9f });

        return Advert(new HouseAdvertView { kind = AdvertKind.Rewarded, rewardPending = pending, rewardEarned = earned },
            closeX: -300, Rays(0, 90, 980),
            Animal("dragon", 0, 20, 400),
            Animal("dragon_baby", 225, -95, 150, phase: 0.4f),
            Headline("ad.house.meetdragon", "ad.house.merge"),
            LadderRow(-250),
            pending,
            earned);
    }

    public static Node Interstitial()
    {
        var play = Button("Play Button", "UI/button_green", Ui.At(0, 190, 440, 120, anchorY: 0),
            Text("ad.house.play", 44, Ui.Stretch(20, 16, 20, 10), outline: Palette.Ink));
        play.Add(new Pulse { Swell = 0.04f, Period = 1.1f });

        // A closeX above zero puts the close button in the top right corner, on the very spot of
        // the countdown. The rewarded advert passes a negative one, which keeps them in opposite
        // corners.
        return Advert(new HouseAdvertView { kind = AdvertKind.Interstitial, actionButton = play.Get<Button>() },
            closeX: 300, Rays(0, 90, 980, degreesPerSecond: -12),
            Animal("lion", 0, 40, 360),
            Animal("unicorn", -235, 115, 170, phase: 0.2f),
            Animal("panda", 235, 115, 170, phase: 0.5f),
            Animal("chick", -240, -95, 150, phase: 0.7f),
            Animal("rabbit", 240, -95, 150, phase: 0.9f),
            Headline("ad.house.merge", "ad.house.ladder"),
            LadderRow(-250),
            play);
    }

    /// <summary>What every house advert has round its own cast: the backdrop and rays under it, the tag, countdown and close button over it.</summary>
    static Node Advert(HouseAdvertView view, float closeX, Node rays, params Node[] cast)
    {
        // The caller's view must already have its kind, which goes into the root's name. The
        // controls' fields are set before the view is added, so it joins the node complete.
        var (countdown, ring, number) = Countdown();
        var close = Close(closeX, -86);
        var root = Overlay($"House Advert ({view.kind})", [Backdrop(), rays, .. cast, Tag(), countdown, close]);
        view.countdown = countdown;
        view.countdownRing = ring;
        view.countdownText = number;
        view.closeButton = close.Get<Button>();
        root.Add(view);
        return root;
    }

    /// <summary>
    /// The insets of 80 and 140 split the 220-high box into two strips, 140 for the title and 80
    /// for the subtitle, that don't overlap.
    /// </summary>
    static Node Headline(string title, string subtitle) => Ui.Box("Headline", r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -250), new Vector2(700, 220)),
        Text(title, 72, Ui.Stretch(0, 80, 0, 0), outline: Palette.Ink),
        Text(subtitle, 36, Ui.Stretch(20, 0, 20, 140), outline: Palette.Ink));

    /// <summary>Two of a kind make the next: a row of grades with arrows, ending at the dragon.</summary>
    static Node LadderRow(float y)
    {
        var row = Ui.Box("Ladder", Ui.At(0, y, 700, 130),
            Ui.Image("Tray", "UI/inset", r => r.Stretch(), Palette.Panel.WithAlpha(0.9f), ImageType.Sliced));
        const float step = 136;
        for (int i = 0; i < Ladder.Length; i++)
        {
            // Centres the row on zero: five animals land at -272, -136, 0, 136 and 272. Dividing
            // by 2f keeps the half step that an even count would need.
            float x = (i - (Ladder.Length - 1) / 2f) * step;
            // The phase also lengthens the breath in Animal, from 1.4 s for the first to 1.58 s
            // for the fifth, so the row doesn't move in unison.
            row.AddChild(Animal(Ladder[i], x, 4, 96, phase: i * 0.15f));
            // Halfway back to the previous animal, for example -204 between the first two. The
            // first has nothing before it, so it gets no arrow.
            if (i > 0) row.AddChild(Arrow(x - step / 2, 0));
        }
        return row;
    }

    static Node Tag() => Ui.Box("Ad Tag", r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(110, 50)),
        Ui.Image("Pill", "UI/toast_pill", r => r.Stretch(), type: ImageType.Sliced),
        Text("ad.house.tag", 26, Ui.Stretch(8, 4, 8, 4), Color.White));

    /// <summary>A gold ring that empties as the count runs down, round a cream face with the seconds left.</summary>
    static (Node Node, Image Ring, Text Number) Countdown()
    {
        // The filled type lets a part of the circle be drawn. The 84-wide face covers the middle
        // of the 112-wide disc, leaving a rim about 14 wide to read as the ring.
        var ring = Ui.Image("Ring", "UI/button_round", r => r.Stretch(), Palette.Coin);
        var image = ring.Get<Image>()!;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        // The 5 is just the starting text; the label is returned so that the view can hold it.
        var number = Ui.Label("Seconds", "5", 44, Ui.Stretch(), outline: null);
        var node = Ui.Box("Countdown", r => r.Place(new Vector2(1, 1), new Vector2(-86, -86), new Vector2(112, 112)),
            Ui.Image("Track", "UI/button_round", r => r.Stretch(), Palette.Ink.WithAlpha(0.35f)),
            ring,
            Ui.Image("Face", "UI/button_round", Ui.At(0, 2, 84, 84)),
            number);
        return (node, image, number.Get<Text>()!);
    }

    static Node Close(float x, float y)
    {
        // Only the sign of x counts: -300 gives the left corner with an offset of 86, 300 the
        // right with -86. Zero counts as right.
        var anchor = new Vector2(x < 0 ? 0 : 1, 1);
        var node = Button("Close Button", "UI/button_close", r => r.Place(anchor, new Vector2(x < 0 ? 86 : -86, y), new Vector2(84, 84)));
        // Button makes its picture sliced; this one is set back so that the whole sprite scales to
        // the square.
        node.Get<Image>()!.Type = ImageType.Simple;
        return node;
    }
}
