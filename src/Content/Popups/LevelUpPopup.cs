/*
 * Builds the level-up popup and the heart effect it launches, each registered under its own path.
 * Build looks up the heart's template by OrbPath and gives it to the popup component, so the two
 * are linked through that path and not by a direct call. The reward tiles come from
 * NewArrivalPopups, and the component receives the lists that control them.
 */
using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Board.Effects;
using Menagerie.Game.Popups;
using Menagerie.Game.UI;
using static Menagerie.Content.Popups.PopupKit;

namespace Menagerie.Content.Popups;

/// <summary>
/// The level-up: a big level badge on turning rays, the level's gems and new slots, an advert that doubles the
/// gems; and the glowing heart it sends to the island's hearts as it closes.
/// </summary>
public static class LevelUpPopup
{
    public const string OrbPath = "Effects/UIIslandExpEffect";

    public static void Register(Templates templates)
    {
        templates.Add(PathOf(UIPopupType.LevelUp), Build);
        templates.Add(OrbPath, Orb);
    }

    static Node Build()
    {
        // World.Current must be set when this runs, because sprites and the heart's template are
        // fetched while the component is created.
        var popup = new UILevelUpPopup
        {
            spriteCash = Ui.Sprite("Icons/gem"),
            spriteSlot = Ui.Sprite("Icons/board_slots"),
            islandExpEffectTemplate = World.Current.Resources.LoadTemplate(OrbPath),
        };
        // The number is drawn twice: this copy, shifted by 4 and -6, joins the badge first and so
        // lies behind the white one. Both labels go to the component, and both need the same text.
        var shadow = Ui.Label("Text Level Shadow", "", 96, Ui.At(4, -6, 200, 120), color: Palette.Ink.WithAlpha(0.35f));
        var level = Ui.Label("Text Level", "", 96, Ui.At(0, 0, 200, 120), color: Color.White, outline: Palette.Ink);
        var badge = Ui.Image("Level Badge", "Icons/level_badge", Ui.At(0, 110, 250, 250));
        badge.AddChild(shadow);
        badge.AddChild(level);
        badge.Add(new Pulse { Swell = 0.04f, Period = 1.6f });
        var (tiles, rows, icons, texts) = NewArrivalPopups.RewardTiles(-70);
        // The handler names do not match the captions: the advert button calls OnClickOkayButton,
        // while the okay button and the cross both call OnClickCancelButton.
        var (advert, _) = Button("Button AD", "UI/button_blue", Ui.At(0, -200, 340, 104), popup.OnClickOkayButton, "ui.button.double", "Icons/advert", 38);
        var (okay, _) = Button("Button Okay", "UI/button_green", Ui.At(0, -200, 340, 104), popup.OnClickCancelButton, "ui.button.okay", size: 40);
        var (panel, _) = Panel(620, "ui.popuptitle.levelup", close: popup.OnClickCancelButton, children:
        [
            Rays(0, 110, 440),
            badge,
            tiles,
            advert,
            okay,
        ]);
        popup.textLevel = Fit(level);
        popup.textLevelShadow = Fit(shadow);
        popup.objectRewardList = rows;
        popup.rewardIconList = icons;
        popup.rewardTextList = texts;
        popup.objectAdButton = advert;
        popup.objectOkayButton = okay;
        // The cross exists because Panel was given a close handler, and it is found by name, so
        // renaming it there would break this lookup. It starts hidden, and objectCancelButton is
        // the handle for showing it.
        var cross = panel.Child("Button Close")!;
        cross.SetActive(false);
        popup.objectCancelButton = cross;
        return Popup(UIPopupType.LevelUp, popup, panel);
    }

    /// <summary>A full heart in a warm glow that spins a little as it flies.</summary>
    static Node Orb()
    {
        var halo = Ui.Image("Halo", null, Ui.At(0, 0, 120, 120), color: Palette.Alert.WithAlpha(0.7f));
        halo.Get<Image>()!.Glow = true;
        var heart = Ui.Image("Heart", "Icons/heart_full", Ui.At(0, 0, 64, 64));
        heart.Add(new Pulse { Swell = 0.15f, Period = 0.35f });
        var root = Ui.Box("Island Exp Orb", Ui.At(0, 0, 72, 72), halo, heart);
        // The scale applies to both children: the 64 heart is drawn at 76.8 before its pulse, and
        // the 120 halo at 144.
        root.LocalScale = new Vector3(1.2f, 1.2f, 1);
        root.Add(new UIIslandExpEffect());
        return root;
    }
}
