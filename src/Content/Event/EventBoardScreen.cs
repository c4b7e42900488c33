/*
 * Registers the event's templates and builds their nodes on demand. Register hands over one
 * builder for the screen, one for each box level and one for each species; nothing is built until
 * a template is asked for. Build creates the UIEventBoard first, so that buttons can bind to its
 * methods, gathers the parts from Stage, FinalStage, Flash, Slot and Shade, fills the screen's
 * fields with them and attaches it last. The code here sets just the starting looks; later changes
 * come through the references handed to that component. Creature meshes are shared between
 * visitors through a static cache.
 */
using System.Globalization;
using System.Numerics;
using Menagerie.Content.Animals;
using Menagerie.Content.Board;
using Menagerie.Content.Popups;
using Menagerie.Content.Screens.Main;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Event;
using Menagerie.Game.Island;
using Menagerie.Game.UI;
using Palette = Menagerie.Content.Widgets.Palette;

namespace Menagerie.Content.Event;

/// <summary>
/// The mysterious event's screen: a moonlit glade with the visitor turning at the top, the path of seven
/// rewards leading up to it, a tray of 4 × 3 slots, the count-down, and the buttons for boxes. Also the seven
/// event boxes ("box_1" … "box_7") and each creature's live model for the screens ("UI/" + prefab).
/// </summary>
public static class EventBoardScreen
{
    public const string Path = "UI/Canvas (EventBoard)";
    public const int Columns = 4, Rows = 3;
    /// <summary>
    /// The pitch is the distance between slot centres, so slots of 128 leave gaps of 22 across and
    /// 12 down.
    /// </summary>
    const float PitchX = 150, PitchY = 140, SlotSize = 128, BoxSize = 116, BoardY = -250;
    const float StageSize = 92, StageY = 170, ShadeSeconds = 0.5f;
    public static readonly Color Night = Color.Hex("#1F2A52"), Dusk = Color.Hex("#3B3F8F"), Glade = Color.Hex("#2E5A4A"), Moon = Color.Hex("#FFF3C4");

    /// <summary>
    /// Made by the first visitor and reused by later ones, so a species shown again need not start
    /// from an empty cache.
    /// </summary>
    static CreatureMeshes? meshes;

    /// <summary>
    /// Runs once, before the class is first used, and registers a reset that drops the cache; the
    /// next visitor then makes a new one.
    /// </summary>
    static EventBoardScreen() => Statics.Register(static () => meshes = null);

    public static void Register(Templates templates)
    {
        templates.Add(Path, Build);
        for (int level = 1; level <= Game.Profile.ConstValues.EventBoardBoxMaximumLevel; level++)
        {
            // A for loop has one variable for all its passes, so the lambda needs its own copy.
            // Without it each box would be built with the value left after the loop, 8 for a
            // maximum of 7.
            int n = level;
            templates.Add(UIEventMergeSlotComponent.PoolKey(n), () => Box(n));
        }
        // The key is the prefab name behind "UI/", so two species with the same prefab name would
        // clash.
        foreach (var species in AnimalModels.Roster)
        {
            var s = species;
            templates.Add("UI/" + s.Prefab, () => Visitor(s));
        }
    }

    // ---- the visitor -----------------------------------------------------------------------------------

    /// <summary>A creature at picture detail, drawn live inside the UI; its nodes sit outside every camera.</summary>
    static Node Visitor(Species species)
    {
        meshes ??= new CreatureMeshes();
        var creature = AnimalModels.Build(species, meshes, AnimalModels.PictureDetail);
        // The layer is stored on each node, so setting the creature's root alone would leave its
        // limbs on their old layer.
        SetLayer(creature, 30);
        creature.Add(new UIAnimalComponent { animator = creature.Get<Animator>() });
        var root = Ui.Box("Visitor " + species.Prefab, Ui.At(0, 0, 300, 300));
        root.AddChild(creature);
        // The view draws the creature through this reference, fitted into the 300 × 300 box around
        // it, so the box can be laid out like any other UI element.
        root.Add(new ModelView { Model = creature, Pitch = 10, Yaw = 150, Fill = 0.85f });
        return root;
    }

    /// <summary>
    /// Walks the tree as it stands now; a node added to the creature afterwards keeps its own
    /// layer.
    /// </summary>
    static void SetLayer(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children) SetLayer(child, layer);
    }

    // ---- boxes -----------------------------------------------------------------------------------------

    static Node Box(int level)
    {
        // The level picks the sprite, so level 3 shows Event/box_3; a picture has to exist for
        // each level that Register covers.
        var icon = ItemMotion.Picture("Icon", "Event/box_" + level.ToString(CultureInfo.InvariantCulture), BoxSize);
        var root = Ui.Box("Event Box", Ui.At(0, 0, BoxSize, BoxSize), icon);
        var animator = root.Add(ItemMotion.Shared(root));
        root.Add(new UIEventMergeSlotComponent { imageIcon = icon.Get<Image>(), animator = animator });
        // A box is handed out hidden, so whoever takes it has to place and activate it.
        root.SetActive(false);
        return root;
    }

    // ---- the screen --------------------------------------------------------------------------------------

    static Node Build()
    {
        // Created before any node, because the buttons below bind to its methods. Its fields stay
        // unset until the end of this method, so no handler may run before then.
        var screen = new UIEventBoard();

        var sky = Ui.Cover("Sky", Night);
        var moonGlow = Ui.Image("Moon Glow", "Icons/glow", Ui.At(250, 560, 260, 260), Moon.WithAlpha(0.35f));
        var moon = Ui.Image("Moon", "Icons/glow", Ui.At(250, 560, 110, 110), Moon);
        var glade = Ui.Cover("Glade", Glade, r => r.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(750, 660)), blocks: false);
        var stars = Stars();

        var title = PopupKit.Localized("ui.popuptitle.animalevent", 40, Ui.At(0, 610, 520, 60), Color.White, Palette.Ink);
        PopupKit.Fit(title);
        var countDown = Ui.Label("Text Remaining", "", 28, Ui.At(0, 0, 320, 44), Moon, Palette.Ink);
        var clock = Ui.Image("Timer", "Icons/timer", Ui.At(-180, 0, 40, 40));
        var remaining = Ui.Box("Remaining Event Date", Ui.At(0, 556, 420, 48),
            Ui.Image("Pill", "UI/toast_pill", Ui.Stretch(), type: ImageType.Sliced), clock, countDown);
        var wait = PopupKit.Localized("ui.animalevent.nextvisitor", 28, Ui.At(0, 556, 560, 48), Moon, Palette.Ink);
        // The waiting text shares its place with the count-down pill at height 556, so the two are
        // meant to show in turn; the count-down is the one visible at first.
        wait.SetActive(false);

        var close = Ui.Image("Button Close", "UI/button_close", Ui.At(320, 610, 80, 80));
        close.Get<Image>()!.RaycastTarget = true;
        close.Add(new Button()).Clicked += screen.OnClickCloseButton;

        // The final stage: the visitor itself, on a pedestal of moonlight.
        var (final, finalParts) = FinalStage(screen);

        var path = Ui.Box("Reward Path", Ui.At(0, StageY, 750, 140));
        // The position in this list is the stage number that a click reports, and the reward lists
        // further down are taken from it in the same order. Adding stages in another order would
        // light or claim the wrong tile.
        var stages = new List<StageParts>();
        for (int i = 0; i < 6; i++)
        {
            var (node, parts) = Stage(screen, i);
            path.AddChild(node);
            stages.Add(parts);
        }

        var tray = Ui.Image("Tray", "UI/board_tray", Ui.Stretch(), Color.Hex("#C9B8E8"), ImageType.Sliced);
        // The tray measures 4 × 150 + 40 = 640 by 3 × 140 + 40 = 460, which leaves a margin of 20
        // outside the outermost cells.
        var boardNode = Ui.Box("Event Board", Ui.At(0, BoardY, Columns * PitchX + 40, Rows * PitchY + 40), tray);
        // Grid calls Slot for the cells with an id and a position, and returns the slots that the
        // controller then works on.
        var slots = BoardWidget.Grid(boardNode, Columns, Rows, PitchX, PitchY, Slot);
        var controller = boardNode.Add(new UIEventMergeSlotController { mergeSlots = slots, dragThresholdUnits = 8 });

        var boxCount = MainWidgets.Number("Text Box Count", 26, Ui.Stretch());
        var (getBox, _) = PopupKit.Button("Button Get Box", "UI/button_green", Ui.At(-150, -565, 280, 110), screen.OnClickGetBoxButton, "ui.animalevent.getbox", "Event/box_1", 34);
        getBox.AddChild(Ui.Box("Count", Ui.At(0, 50, 120, 36), Ui.Image("Pill", "UI/toast_pill", Ui.Stretch(), type: ImageType.Sliced), boxCount));
        var (store, _) = PopupKit.Button("Button Store", "UI/button_blue", Ui.At(150, -565, 280, 110), screen.OnClickStoreButton, "ui.animalevent.morebox", "Icons/advert", 34);
        var dot = MainWidgets.RedDot(128, 42);
        store.AddChild(dot);

        var content = Ui.Fill("Board", sky, stars, moonGlow, moon, glade, title, remaining, wait, close, path, final, boardNode, getBox, store);
        // The shade is a sibling of the content, not a child, so it can go on playing while the
        // content is switched on or off behind it.
        var (shadeNode, fade) = Shade();
        var root = Ui.Box("Canvas (EventBoard)", r => r.Stretch(), content, shadeNode);
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = 10 });

        screen.board = content;
        screen.buttonGetBox = getBox;
        screen.slotController = controller;
        screen.fadeInOutView = fade;
        // The final stage's empty stand is the parent under which the visitor's model is placed.
        screen.parent = finalParts.Stand;
        screen.textBoxCount = boxCount.Get<Text>();
        screen.objectWait = wait;
        screen.objectRemainingEventDate = remaining;
        screen.textRemainingEventDate = countDown.Get<Text>();
        // Seven parallel lists follow, each with six entries in stage order. The seventh reward is
        // not in them; it has its own fields, so code that walks all the rewards has to treat it
        // apart.
        screen.textListRewardAmount = stages.Select(s => s.Amount).ToList();
        screen.rectListRewards = stages.Select(s => s.Rect).ToList();
        screen.imageListRewardBackground = stages.Select(s => s.Background).ToList();
        screen.objectListRewardDisabled = stages.Select(s => s.Locked).ToList();
        screen.objectListRewardComplete = stages.Select(s => s.Received).ToList();
        screen.objectListGetText = stages.Select(s => s.Claim).ToList();
        screen.objectListRewardEnabled = stages.Select(s => s.Glow).ToList();
        // The open and the locked tile. Stages are built with the locked one, so a stage that
        // opens needs its background changed.
        screen.spriteRewardBackground1 = Ui.Sprite("UI/reward_tile");
        screen.spriteRewardBackground2 = Ui.Sprite("UI/reward_tile_locked");
        screen.rectFinalReward = final.Rect;
        screen.imageFinalRewardBackground = finalParts.Background;
        screen.objectFinalRewardDisabled = finalParts.Locked;
        screen.objectFinalRewardCompleted = finalParts.Received;
        screen.objectFinalRewardText = finalParts.Text;
        screen.objectFinalRewardGetText = finalParts.Claim;
        screen.imageDot = dot.Get<Image>();
        (screen.animatorEnabled, var enabledNode) = Flash("Effect Enabled", StageSize + 40, UIEventBoard.RewardTrans);
        (screen.animatorTouch, var touchNode) = Flash("Effect Touch", StageSize + 40, UIEventBoard.RewardActive);
        // One pair of flashes serves all six stages. They are built at the path's middle, x = 0,
        // between the third stage at −59 and the fourth at 59, so they have to be moved onto a
        // stage before they play.
        path.AddChild(enabledNode);
        path.AddChild(touchNode);
        (screen.animatorEnabled_Final, var finalEnabled) = Flash("Effect Enabled Final", 320, UIEventBoard.RewardTrans);
        (screen.animatorTouch_Final, var finalTouch) = Flash("Effect Touch Final", 320, UIEventBoard.RewardActive);
        // The final reward has a larger pair of its own, already centred on it.
        final.AddChild(finalEnabled);
        final.AddChild(finalTouch);
        // Attached after its fields are filled, so the component never joins the tree half wired.
        root.Add(screen);
        // Only the content is hidden; the root stays active, so the screen component can still run
        // and open it.
        content.SetActive(false);
        return root;
    }

    static Node Stars()
    {
        var stars = Ui.Box("Stars", Ui.Stretch());
        (float X, float Y, float S)[] points = [(-300, 600, 18), (-220, 520, 12), (-120, 640, 14), (40, 590, 10), (120, 520, 16), (-330, 430, 10), (330, 420, 12), (-40, 470, 9), (200, 640, 11)];
        foreach (var (x, y, s) in points)
        {
            var star = Ui.Image("Star", "Icons/sparkle", Ui.At(x, y, s * 1.6f, s * 1.6f), Moon.WithAlpha(0.8f));
            // Position sets the rhythm, so neighbours do not twinkle in step: the star at (−300,
            // 600) has a period of 2.2 − 0.3 = 1.9 and a phase of 5 / 7, since 600 leaves 5 when
            // divided by 7.
            star.Add(new Pulse { Swell = 0.2f, Period = 2.2f + x / 1000, Phase = (y % 7) / 7 });
            stars.AddChild(star);
        }
        return stars;
    }

    /// <summary>
    /// The pieces of one stage that change at run time; the icon and the box level's picture are
    /// fixed when it is built.
    /// </summary>
    record StageParts(RectTransform Rect, Image Background, Text Amount, Node Locked, Node Received, Node Claim, Node Glow);

    /// <summary>
    /// One icon for each of the six stages, read by index; a longer path needs more entries here or
    /// Stage fails with an index out of range.
    /// </summary>
    static readonly string[] StageIcons = ["Icons/coin_pile", "Icons/coin_pile", "Icons/gem_pile", "Icons/coin_pile", "Icons/coin_pile", "Icons/gem_pile"];

    /// <summary>One stage of the path: its box level's picture, the reward, and the looks of locked, ready and taken.</summary>
    static (Node Node, StageParts Parts) Stage(UIEventBoard screen, int index)
    {
        // Centres the six stages on the path: index 0 lies at −295 and index 5 at 295. With tiles
        // of 92 that leaves gaps of 26, and the outer edges at 341 stay inside the path's half
        // width of 375.
        float x = (index - 2.5f) * 118;
        var glow = Ui.Image("Glow", "Icons/glow", Ui.At(0, 0, StageSize + 44, StageSize + 44), Moon.WithAlpha(0.8f));
        glow.Add(new Pulse { Swell = 0.08f, Period = 1.2f });
        var background = Ui.Image("Background", "UI/reward_tile_locked", Ui.Stretch());
        var icon = Ui.Image("Icon", StageIcons[index], Ui.At(0, 8, 58, 58));
        // Stages count from 0 and box levels from 1, so the first stage shows box_1.
        var level = Ui.Image("Box Level", "Event/box_" + (index + 1).ToString(CultureInfo.InvariantCulture), Ui.At(-34, 36, 38, 38));
        var amount = Ui.Label("Text Amount", "", 22, Ui.At(0, -30, StageSize + 20, 36), Color.White, Palette.Ink);
        PopupKit.Fit(amount);
        var locked = Ui.Box("Locked", Ui.Stretch(),
            Ui.Image("Shade", "UI/reward_tile_locked", Ui.Stretch(), Night.WithAlpha(0.45f)),
            Ui.Image("Padlock", "Icons/lock", Ui.At(0, 8, 38, 38), Color.White.WithAlpha(0.9f)));
        var received = Ui.Image("Received", "Icons/check", Ui.At(34, 34, 40, 40));
        var claim = PopupKit.Localized("ui.button.get", 22, Ui.At(0, -62, 110, 30), Moon, Palette.Ink);
        PopupKit.Fit(claim);
        var node = Ui.Box("Stage " + (index + 1).ToString(CultureInfo.InvariantCulture), Ui.At(x, 0, StageSize, StageSize),
            glow, background, icon, level, amount, locked, received, claim);
        // A clear image over the whole tile catches the touch, so the gaps between its pictures
        // respond too.
        var hit = node.Add(new Image { Color = Color.Clear, RaycastTarget = true });
        int stage = index;
        node.Add(new Button()).Clicked += () => screen.OnClickRewardButton(stage);
        // With these three hidden and the padlock left on, a fresh stage looks locked until the
        // screen says otherwise.
        glow.SetActive(false);
        received.SetActive(false);
        claim.SetActive(false);
        return (node, new StageParts(node.Rect!, background.Get<Image>()!, amount.Get<Text>()!, locked, received, claim, glow));
    }

    /// <summary>
    /// Unlike a path stage, the final one has a stand for the visitor and a text node in place of
    /// an amount, and no glow to switch.
    /// </summary>
    record FinalParts(Node Stand, Image Background, Node Locked, Node Received, Node Text, Node Claim);

    static (Node Node, FinalParts Parts) FinalStage(UIEventBoard screen)
    {
        var halo = Ui.Image("Halo", "Icons/glow", Ui.At(0, 0, 330, 330), Moon.WithAlpha(0.55f));
        halo.Add(new Pulse { Swell = 0.04f, Period = 3 });
        var background = Ui.Image("Background", "UI/reward_tile_locked", Ui.At(0, -120, 220, 60));
        var stand = Ui.Box("Visitor", Ui.At(0, 10, 300, 300));
        var locked = Ui.Box("Locked", Ui.Stretch(), Ui.Image("Padlock", "Icons/lock", Ui.At(0, -120, 34, 34), Color.White));
        var received = Ui.Image("Received", "Icons/check", Ui.At(90, -110, 56, 56));
        var text = Ui.Box("Text", Ui.At(0, -120, 200, 40), Ui.Image("Box Level", "Event/box_7", Ui.At(-70, 0, 44, 44)),
            Ui.Label("Label", "x1", 26, Ui.At(20, 0, 120, 36), Color.White, Palette.Ink));
        var claim = PopupKit.Localized("ui.button.get", 30, Ui.At(0, -120, 200, 40), Moon, Palette.Ink);
        PopupKit.Fit(claim);
        var node = Ui.Box("Final Reward", Ui.At(0, 370, 340, 320), halo, stand, background, text, claim, locked, received);
        node.Add(new Image { Color = Color.Clear, RaycastTarget = true });
        // The path uses 0 to 5, so 6 is the final reward's index.
        node.Add(new Button()).Clicked += () => screen.OnClickRewardButton(6);
        received.SetActive(false);
        // The claim text lies where the "x1" text is, so it starts hidden and the two should not
        // show together.
        claim.SetActive(false);
        return (node, new FinalParts(stand, background.Get<Image>()!, locked, received, text, claim));
    }

    /// <summary>A burst of moonlight that grows and fades once, for a stage opening or being claimed.</summary>
    static (Animator Animator, Node Node) Flash(string name, float size, string state)
    {
        var node = Ui.Image(name, "Icons/glow", Ui.At(0, 0, size, size), Moon);
        var image = node.Get<Image>()!;
        var animator = node.Add(new Animator());
        const float Seconds = 0.6f;
        // The clip's name is the state that the screen plays, so it has to be the same constant on
        // both sides.
        animator.Add(new AnimationClip(state, Seconds)
        {
            Sample = t =>
            {
                // Over 0.6 seconds the glow grows from 0.6 to 1.4 times its size, fast at first,
                // while its alpha falls evenly from 1 to 0.
                float u = t / Seconds;
                node.LocalScale = new Vector3(0.6f + 0.8f * Easing.Apply(Ease.OutQuad, u));
                image.Alpha = 1 - u;
            },
        }.OnEnd(() => node.SetActive(false)));
        // The flash also hides itself when its clip ends, so its node has to be activated before
        // each play.
        node.SetActive(false);
        return (animator, node);
    }

    /// <summary>
    /// Matches the shape that Grid expects: a new slot for each cell, dressed by the shared frame
    /// and returned with its node.
    /// </summary>
    static (Node Node, UIEventMergeSlot Slot) Slot(int id, Vector2 position)
    {
        var slot = new UIEventMergeSlot();
        var node = BoardWidget.SlotFrame(slot, id, position, new BoardWidget.SlotLook(SlotSize, SlotSize + 16, 44, 302, Color.Hex("#E9E1FF")));
        return (node, slot);
    }

    /// <summary>The night shade the board opens and closes behind; the switch happens while it is darkest.</summary>
    static (Node Node, FadeInOutView Fade) Shade()
    {
        var cover = Ui.Cover("Shade", Night.WithAlpha(0));
        var image = cover.Get<Image>()!;
        var node = Ui.Fill("Shade Root", cover);
        var fade = node.Add(new FadeInOutView { parent = node });
        // Unscaled time keeps the shade moving when the game's time scale is 0, so the board
        // cannot get stuck half open.
        var animator = node.Add(new Animator { Unscaled = true });
        // The alpha is a triangle: 0 at the start, 1 at 0.25 seconds, where ChangedEvent fires,
        // and 0 again at 0.5, where DoneEvent fires. Moving the event off the midpoint would let
        // the player see the board switch.
        animator.Add(new AnimationClip("Shade", ShadeSeconds)
        {
            Sample = t => image.Color = Night.WithAlpha(1 - MathF.Abs(t / ShadeSeconds * 2 - 1)),
        }.On(ShadeSeconds / 2, fade.ChangedEvent).OnEnd(fade.DoneEvent));
        fade.animator = animator;
        // Hidden while idle, so the full-screen cover is not in the way of the board's buttons.
        node.SetActive(false);
        return (node, fade);
    }
}
