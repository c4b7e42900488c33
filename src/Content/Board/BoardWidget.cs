using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Board;

namespace Menagerie.Content.Board;

/// <summary>
/// The main board: a wooden tray of 6 × 3 slots, read left to right and top to bottom, which is also the
/// order in which slots open. The main screen places it; the removal basket is a widget of its own.
/// </summary>
public static class BoardWidget
{
    public const int Columns = 6, Rows = 3;
    public static readonly Vector2 Size = new(700, 380);
    const float PitchX = 108, PitchY = 114, SlotSize = 104, GlowSize = 118;
    /// <summary>A mouse moves a few units by accident; a finger's centimetre would feel sticky.</summary>
    const float DragThresholdUnits = 8;
    const float GlowPulseSeconds = 0.8f;

    public static Node Build()
    {
        var tray = Ui.Image("Tray", "UI/board_tray", Ui.Stretch(), type: ImageType.Sliced);
        var root = Ui.Box("Board", r => r.Place(new Vector2(0.5f), Vector2.Zero, Size), tray);
        var slots = Grid(root, Columns, Rows, PitchX, PitchY, Slot);
        root.Add(new UIMergeSlotController { mergeSlots = slots, dragThresholdUnits = DragThresholdUnits });
        return root;
    }

    /// <summary>
    /// Lays a board's slots out in rows from the top, read left to right, centred on the board, and adds them
    /// to it; slot ids follow that order.
    /// </summary>
    public static List<T> Grid<T>(Node board, int columns, int rows, float pitchX, float pitchY, Func<int, Vector2, (Node Node, T Slot)> slot)
    {
        var slots = new List<T>();
        for (int row = 0; row < rows; row++)
            for (int column = 0; column < columns; column++)
            {
                var position = new Vector2((column - (columns - 1) / 2f) * pitchX, ((rows - 1) / 2f - row) * pitchY);
                var (node, made) = slot(row * columns + column, position);
                board.AddChild(node);
                slots.Add(made);
            }
        return slots;
    }

    static (Node Node, UIMergeSlot Slot) Slot(int id, Vector2 position)
    {
        var locked = Ui.Box("Lock", Ui.Stretch(),
            Ui.Image("Slot", "Board/slot", Ui.Stretch(), color: new Color(0.72f, 0.66f, 0.6f)),
            Ui.Image("Padlock", "Icons/lock", Ui.At(0, 0, 46, 46), color: Palette.Ink.WithAlpha(0.55f)));
        var advert = Ui.Box("AdLock", Ui.Stretch(),
            Ui.Image("Slot", "Board/slot", Ui.Stretch(), color: new Color(0.85f, 0.93f, 1f)),
            Ui.Image("Advert", "Icons/advert", Ui.At(0, 0, 52, 45)));
        var slot = new UIMergeSlot
        {
            objectLockSlot = locked,
            objectAdLockSlot = advert,
            imageLockSlot = locked.Child("Slot")!.Get<Image>(),
            imageAdLockSlot = advert.Child("Slot")!.Get<Image>(),
        };
        var node = SlotFrame(slot, id, position, new SlotLook(SlotSize, GlowSize, 34, 2, Color.White), locked, advert);
        return (node, slot);
    }

    /// <summary>A slot's measures: its square, its match glow, where its grade badge sits, its piece's canvas order, its empty tint.</summary>
    public readonly record struct SlotLook(float Size, float GlowSize, float BadgeOffset, int ModelOrder, Color EmptyTint);

    /// <summary>
    /// The parts every board's slot has, built into <paramref name="slot"/>: the empty and holding squares, any
    /// further looks of the board's own, the breathing match glow, and the canvas its piece and grade badge
    /// draw in. The whole square takes the pointer, so a drop anywhere on it counts.
    /// </summary>
    public static Node SlotFrame<TPiece>(MergeSlotBase<TPiece> slot, int id, Vector2 position, SlotLook look, params Node[] looks)
        where TPiece : Component, IBoardPiece
    {
        var empty = Ui.Image("Empty", "Board/slot", Ui.Stretch(), look.EmptyTint);
        var holding = Ui.Image("Default", "Board/slot", Ui.Stretch());
        var glow = Ui.Image("Glow", "Board/slot_glow", Ui.At(0, 0, look.GlowSize, look.GlowSize));
        glow.Add(Pulse(glow));
        glow.SetActive(false);

        var gradeText = Ui.Label("Text", "", 22, Ui.Stretch(0, 2, 0, 0), outline: Palette.Ink);
        var grade = Ui.Box("Grade", Ui.At(-look.BadgeOffset, look.BadgeOffset, 40, 40), Ui.Image("Badge", "Board/grade_badge", Ui.Stretch()), gradeText);
        grade.SetActive(false);
        var model = Ui.Layer("Model", look.ModelOrder, "Default", grade);

        var node = Ui.Box($"Slot {id}", Ui.At(position.X, position.Y, look.Size, look.Size), [empty, holding, .. looks, glow, model]);
        node.Tag = BoardMotion.SlotTag;
        node.Add(new Image { Color = Color.Clear, RaycastTarget = true });
        slot.slotId = id;
        slot.objectEmptySlot = empty;
        slot.objectDefaultSlot = holding;
        slot.imageEmptySlot = empty.Get<Image>();
        slot.imageDefaultSlot = holding.Get<Image>();
        slot.textGrade = gradeText.Get<Text>();
        slot.gradePanel = grade;
        slot.panelEffect = glow;
        slot.modelCanvas = model.Get<Canvas>();
        node.Add(slot);
        slot.Refresh();
        return node;
    }

    /// <summary>The glow breathes while it shows, so a match catches the eye.</summary>
    static Animator Pulse(Node glow)
    {
        var image = glow.Get<Image>()!;
        var animator = new Animator { DefaultState = "Pulse" };
        animator.Add(new AnimationClip("Pulse", GlowPulseSeconds, loop: true)
        {
            Sample = t =>
            {
                float wave = 0.5f + 0.5f * MathF.Sin(t / GlowPulseSeconds * MathF.Tau);
                image.Alpha = 0.65f + 0.35f * wave;
                glow.LocalScale = new Vector3(0.97f + 0.06f * wave, 0.97f + 0.06f * wave, 1);
            },
        });
        return animator;
    }

    /// <summary>The removal basket, tagged as the drop target that takes an animal off the board; it opens up during a drag.</summary>
    public static Node Basket()
    {
        var picture = Ui.Image("Picture", "Icons/basket", Ui.Stretch());
        var open = Ui.Box("Open", Ui.Stretch(),
            Ui.Image("Glow", "Icons/glow", Ui.At(0, 0, 170, 170), color: Palette.Alert.WithAlpha(0.5f)),
            Ui.Image("Basket", "Icons/basket", Ui.At(0, 6, 124, 124)));
        open.SetActive(false);
        var root = Ui.Box("Basket", Ui.At(0, 0, 110, 110), open, picture);
        root.Tag = UIMergeSlotController.GraveTag;
        root.Add(new Image { Color = Color.Clear, RaycastTarget = true });
        root.Add(new SellAnimalObjectComponent { image = picture.Get<Image>(), enableEffect = open });
        return root;
    }
}
