/*
 * Builds the upgrades popup as a column of cards, one for each entry in Icons, and connects every
 * card to a cell component of its own. Build creates the popup component, calls Card for each
 * index, and gathers the cells in the same order in popup.cells. Card lays out one upgrade and
 * passes its changing parts to the cell, including an animator from LevelUpEffect. That burst
 * stays hidden until it is activated, and hides itself when its clip ends.
 */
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
/// The upgrades: a column of six cards, each with its icon and level, what it does, its effect now and next,
/// and a green button with the gem price (or the top level's mark in its place).
/// </summary>
public static class PassivePopup
{
    /// <summary>The icon of each passive, by its number less one.</summary>
    static readonly string[] Icons =
    [
        "Icons/upgrade_discount", "Icons/upgrade_coins_per_second", "Icons/upgrade_tap_gold",
        "Icons/upgrade_crit_chance", "Icons/upgrade_crit_gold", "Icons/upgrade_offline",
    ];
    const float CardWidth = 610, CardHeight = 150, IconX = -226, ButtonX = 196;
    /// <summary>
    /// The tint handed to each cell as its pressedColor, next to the button image it can be applied
    /// to.
    /// </summary>
    static readonly Color Pressed = Color.Hex("#C8E6B8");

    public static void Register(Templates templates) => templates.Add(PathOf(UIPopupType.Passive), Build);

    static Node Build()
    {
        var popup = new UIPassivePopup();
        // Six cards of 150 and five gaps of 12 make 960. The six is written out while the loop
        // follows Icons.Length, so a change in the number of icons has to be matched here and in
        // the panel's height.
        var column = Ui.Box("Cells", Ui.At(0, -34, 640, 6 * CardHeight + 5 * 12));
        column.Add(new LayoutGroup { Axis = LayoutAxis.Vertical, Spacing = 12 });
        for (int i = 0; i < Icons.Length; i++)
        {
            var (node, cell) = Card(i);
            // A function and not a value: the cell asks the popup at the moment it needs to know,
            // since the popup is not yet open while it is being built.
            cell.IsOpen = () => popup.IsOpen;
            column.AddChild(node);
            popup.cells.Add(cell);
        }
        var (panel, _) = Panel(1120, "ui.popuptitle.passive", width: 680, y: -10, close: popup.OnClickCancelButton, children: [column]);
        popup.rectView = panel;
        return Popup(UIPopupType.Passive, popup, panel);
    }

    static (Node Node, UIPassiveCell Cell) Card(int index)
    {
        var cell = new UIPassiveCell { pressedColor = Pressed };
        // Each cell gets the whole set of sprites in Icons order, while the picture below already
        // starts with the one for this card's index.
        foreach (var path in Icons) cell.passiveIcons.Add(Ui.Sprite(path));

        var stage = Ui.Image("Stage", "UI/inset", Ui.At(IconX, 6, 118, 118), type: ImageType.Sliced);
        var icon = Ui.Image("Icon", Icons[index], Ui.At(IconX, 8, 90, 90));
        var levelText = Ui.Label("Text Level", "", 26, Ui.Stretch(8, 2, 8, 2), Color.White, Palette.Ink);
        var level = Ui.Image("Level", "UI/toast_pill", Ui.At(IconX, -50, 104, 40), type: ImageType.Sliced);
        level.AddChild(levelText);
        var name = Ui.Label("Text Name", "", 28, Ui.At(-34, 34, 250, 62), align: TextAnchor.MiddleLeft);
        var stat = Ui.Label("Text Stat", "", 32, Ui.At(-34, -24, 250, 50), align: TextAnchor.MiddleLeft);
        // Lets the effect line carry markup, so parts of one text can be styled differently.
        stat.Get<Text>()!.RichText = true;

        var (button, label) = Button("Button Level Up", "UI/button_green", Ui.At(ButtonX, 0, 176, 104), cell.OnClickLevelUpButton, "ui.button.levelup", size: 24);
        // The caption moves up to make room for the price: it spans 4 to 40 above the button's
        // middle, and the price row runs from -36 to 4.
        label.Node.Rect!.Place(new Vector2(0.5f), new Vector2(0, 22), new Vector2(150, 36));
        var price = Ui.Label("Text Price", "", 32, Ui.At(0, 0, 60, 40), Color.White, Palette.Ink);
        // The width follows the digits between 30 and 100. At the widest, the gem's 38, the gap of
        // 4 and 100 make 142, which still fits the row's 156.
        var fitter = price.Add(new SizeFitter { FitWidth = true, MinSize = new Vector2(30, 40), MaxSize = new Vector2(100, 40) });
        var priceRow = Row("Price", Ui.At(0, -16, 156, 40), 4, Ui.Image("Gem", "Icons/gem", Ui.At(0, 0, 38, 38)), price);
        button.AddChild(priceRow);
        var press = button.Get<Button>()!;
        // Press and release reach the cell separately from the click handler given to Button, so
        // one tap can call OnPointDown, OnPointUp and OnClickLevelUpButton.
        press.Pressed += down =>
        {
            if (down) cell.OnPointDown();
            else cell.OnPointUp();
        };
        // Covers the same area as the button. Both start active, and the cell chooses between them
        // through objectMaxLevelText and objectLevelUpButton.
        var max = Localized("ui.maxlevel", 44, Ui.At(ButtonX, 0, 176, 104), Palette.Coin, Palette.Ink);

        var effect = LevelUpEffect(out var animator);
        var card = Ui.Image("Passive Cell " + (index + 1), "UI/reward_tile", Ui.At(0, 0, CardWidth, CardHeight), type: ImageType.Sliced);
        // The effect comes last so that its burst draws over the icon.
        foreach (var child in new[] { stage, icon, level, name, stat, button, max, effect }) card.AddChild(child);
        card.Add(cell);

        cell.textLevel = Fit(levelText);
        cell.textName = Fit(name);
        cell.textStat = Fit(stat);
        cell.textPrice = price.Get<Text>();
        cell.fitterPrice = fitter;
        cell.layoutPrice = priceRow.Get<LayoutGroup>();
        cell.objectLevelUpButton = button;
        cell.objectMaxLevelText = max;
        cell.animatorLevelUp = animator;
        cell.imageButton = button.Get<Image>();
        cell.icon = icon.Get<Image>();
        return (card, cell);
    }

    /// <summary>
    /// A burst over the icon when a level is bought: a warm glow swells and fades while a sparkle pops and
    /// turns. The sparkle stays about icon-sized, so its ink outline never grows heavier than the icon's.
    /// </summary>
    static Node LevelUpEffect(out Animator animator)
    {
        const float Length = 0.55f;
        var glow = Ui.Image("Glow", "Icons/glow", Ui.At(0, 0, 170, 170), Palette.Coin);
        var sparkle = Ui.Image("Sparkle", "Icons/sparkle", Ui.At(0, 0, 72, 72));
        var effect = Ui.Box("Level Up Effect", Ui.At(IconX, 8, 170, 170), glow, sparkle);
        var glowImage = glow.Get<Image>()!;
        var sparkleImage = sparkle.Get<Image>()!;
        animator = effect.Add(new Animator { Unscaled = true });
        animator.Add(new AnimationClip(UIPassiveCell.LevelUpEffectState, Length)
        {
            Sample = t =>
            {
                float k = t / Length;
                // The pop is done early: k * 1.8 reaches 1 at k of about 0.56, or 0.31 seconds,
                // and the Min holds it there. OutBack overshoots before settling, so the sparkle
                // briefly passes its final scale of 1.2.
                float pop = Easing.Apply(Ease.OutBack, MathF.Min(1, k * 1.8f));
                glow.LocalScale = new Vector3(0.6f + 0.5f * k, 0.6f + 0.5f * k, 1);
                // Squaring keeps the glow bright at first: halfway through, its alpha is 0.75. The
                // sparkle's cube holds longer, with 0.875 at the same moment, and both reach 0 at
                // the end.
                glowImage.Color = Palette.Coin.WithAlpha(1 - k * k);
                sparkle.LocalScale = new Vector3(0.4f + 0.8f * pop, 0.4f + 0.8f * pop, 1);
                sparkle.LocalEulerAngles = new Vector3(0, 0, 90 * k);
                sparkleImage.Color = Palette.Coin.WithAlpha(1 - k * k * k);
            },
        }.OnEnd(() => effect.SetActive(false)));
        // Hidden from the start and again after each run, so the node has to be activated every
        // time before the burst can be seen.
        effect.SetActive(false);
        return effect;
    }
}
