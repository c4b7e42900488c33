using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Tutorial;

namespace Menagerie.Content.Tutorial;

/// <summary>
/// The lessons' overlay, over every screen: the dimming, the island button of the tap lesson, the pointing
/// hand, the message bubble and the title.
/// </summary>
public static class TutorialOverlay
{
    const string SortingLayer = "Tutorial";
    /// <summary>The hand and the message draw over the lifted targets.</summary>
    const int PointerOrder = 5;
    /// <summary>The hand's fingertip in its picture, from the bottom left.</summary>
    static readonly Vector2 Fingertip = new(0.24f, 0.933f);
    static readonly Vector2 HandSize = new(100, 120);
    /// <summary>The island's middle on the 750 × 1334 screen, and the part of it a tap lesson takes.</summary>
    static readonly Vector2 IslandCentre = new(0, 242), IslandButtonSize = new(460, 400);

    public static Node Build()
    {
        var background = Ui.Cover("Background", Palette.Dim);
        background.Tag = "TutorialBackground";
        var lifted = Ui.Fill("Tutorial Parent");
        var (tap, tapObject) = TapIsland();
        var (pointerNode, pointer) = Pointer();
        var (messageBox, message) = Message();
        var (titleNode, title) = Title();
        var front = Ui.Layer("Front", PointerOrder, SortingLayer, pointerNode, messageBox);

        var overlay = Ui.Box("Canvas (Tutorial)", null, background, lifted, tap, front, titleNode);
        overlay.Add(new CanvasScaler());
        overlay.Add(new Canvas { SortingLayer = SortingLayer });

        var root = new Node("TutorialManager");
        root.AddChild(overlay);
        root.Add(new TutorialManager
        {
            enableObject = overlay,
            imageBackground = background.Get<Image>(),
            tutorialParent = lifted,
            canvas = overlay.Get<Canvas>(),
            pointer = pointer,
            textMessage = message,
            messageBox = messageBox,
            titleView = title,
            tapTutorialObject = tapObject,
        });
        return root;
    }

    /// <summary>The hand, pointing up; the downward one is the same hand turned about its fingertip.</summary>
    static (Node, TutorialPointer) Pointer()
    {
        var up = Hand("Hand Up", 0);
        var down = Hand("Hand Down", 180);
        var node = Ui.Box("Pointer", r => r.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero), up, down);
        var pointer = node.Add(new TutorialPointer { rect = node.Rect, objectUp = up, objectDown = down });
        node.SetActive(false);
        return (node, pointer);
    }

    static Node Hand(string name, float angle)
    {
        var hand = Ui.Image(name, "Icons/hand_pointer", r =>
        {
            r.Place(new Vector2(0.5f), Vector2.Zero, HandSize);
            r.Pivot = Fingertip;
        });
        hand.LocalEulerAngles = new Vector3(0, 0, angle);
        return hand;
    }

    /// <summary>A cream bubble with ink text that wraps and shrinks to fit.</summary>
    static (Node, Text) Message()
    {
        var label = Ui.Label("Text Message", "", 34, Ui.Stretch(34, 18, 34, 18));
        var text = label.Get<Text>()!;
        text.Wrap = true;
        text.ShrinkToFit = true;
        text.MinFontSize = 22;
        var box = Ui.Image("Message", "UI/panel", Ui.At(0, 0, 640, 140), type: ImageType.Sliced);
        box.AddChild(label);
        box.SetActive(false);
        return (box, text);
    }

    /// <summary>The tap lesson's island: a button over the island with a ring that breathes, so it reads as the thing to tap.</summary>
    static (Node, TapTutorialObject) TapIsland()
    {
        var ring = Ui.Image("Ring", "Icons/glow", Ui.Stretch(), color: Palette.Coin.WithAlpha(0.35f));
        var button = Ui.Box("Button", Ui.At(0, 0, IslandButtonSize.X, IslandButtonSize.Y), ring);
        button.Add(new Image { Color = Engine.Graphics.Color.Clear, RaycastTarget = true });
        var press = button.Add(new Button { ShowDisabled = false });
        var island = Ui.Box("IslandTutorial (TapTutorial)", Ui.At(IslandCentre.X, IslandCentre.Y, IslandButtonSize.X, IslandButtonSize.Y), button);
        island.SetActive(false);
        var node = Ui.Fill(TapTutorialObject.ObjectName, island);
        var tap = node.Add(new TapTutorialObject { objectTutorial = island, button = button });
        press.Clicked += tap.OnClickTapTutorialButton;
        return (node, tap);
    }

    static (Node, TutorialTitleView) Title()
    {
        var logo = Ui.Image("Logo", "Logo/logo", Ui.At(0, 120, 620, 400));
        var node = Ui.Fill("Title", logo);
        var group = node.Add(new CanvasGroup { Alpha = 0, BlocksRaycasts = false, Interactable = false });
        var view = node.Add(new TutorialTitleView
        {
            canvasGroup = group,
            imageLogo = logo.Get<Image>(),
            spriteGlobalLogo = Ui.Sprite("Logo/logo"),
            spriteJapaneseLogo = Ui.Sprite("Logo/logo_ja"),
        });
        node.SetActive(false);
        return (node, view);
    }
}
