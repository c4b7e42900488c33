using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Popups;
using Menagerie.Game.UI;
using static Menagerie.Content.Popups.PopupKit;

namespace Menagerie.Content.Popups;

/// <summary>
/// The album: a tall panel whose list scrolls by drag and by wheel. Each card shows an animal on the left
/// with its income and a visit button, and its friend on the right with the way to collect it.
/// </summary>
public static class AnimalListPopup
{
    public const string CellPath = "UI/Animal List Cell";
    const float ListWidth = 640, ListHeight = 1060, CellWidth = 610, CellHeight = 230;
    const float BlockY = -20, StageX = -85, ActionX = 65;

    public static void Register(Templates templates) => templates.Add(PathOf(UIPopupType.AnimalList), Build);

    static Node Build()
    {
        var popup = new UIAnimalListPopup { cellTemplate = new Template(CellPath, Cell) };
        var content = Ui.Box("Content", Ui.At(0, 0, ListWidth, 0, 0, 1));
        content.Add(new LayoutGroup { Axis = LayoutAxis.Vertical, Spacing = 14, Padding = new(0, 14, 0, 14), FitContent = true });
        // The viewport takes the hits between cards, so a drag or a wheel anywhere over the list scrolls it.
        var viewport = Ui.Box("Scroll View", Ui.At(0, -28, ListWidth, ListHeight), content);
        viewport.Add(new Image { Color = Color.Clear, RaycastTarget = true });
        viewport.Add(new RectMask());
        popup.scrollRect = viewport.Add(new ScrollRect { Content = content });
        var (panel, _) = Panel(1190, "ui.popuptitle.collection", width: 700, y: -12, close: popup.OnClickCancelButton, children:
        [
            Inset("List", Ui.At(0, -28, ListWidth + 20, ListHeight + 16)),
            viewport,
        ]);
        return Popup(UIPopupType.AnimalList, popup, panel);
    }

    /// <summary>One card: the name across the top, the animal's half and its friend's half, or one special animal in the middle.</summary>
    static Node Cell()
    {
        var cell = new UIAnimalListCell();
        var name = Ui.Label("Text Name", "", 36, Ui.At(0, 82, 560, 48), Color.White, Palette.Ink);
        Fit(name);

        var (icon, iconStage) = Picture("Image Icon", StageX);
        var perSecond = Income("Gold Per Sec", "Icons/upgrade_coins_per_second", 44);
        var perTap = Income("Gold Per Tap", "Icons/upgrade_tap_gold", 0);
        var (view, _) = Button("Button View", "UI/button_green", Ui.At(ActionX, -54, 170, 64), () => cell.OnClickViewButton(false), "ui.button.view", size: 28);
        var left = Ui.Box("Left", Ui.At(-152, BlockY, 300, 170), iconStage, icon, perSecond, perTap, view, Lock("Button Lock", ActionX, -54));

        var (friendIcon, friendStage) = Picture("Image Friend Icon", StageX);
        var (reward, rewardText) = Reward();
        var (advert, advertLabel) = Button("Button Friend AD", "UI/button_blue", Ui.At(ActionX, -30, 170, 66), cell.OnClickAdButton, "ui.button.get", "Icons/advert", 28);
        // A narrow button: a smaller advert mark leaves the word room in every language.
        advert.Find("Icon")!.Rect!.Place(new Vector2(0, 0.5f), new Vector2(12, 2), new Vector2(44, 44));
        advertLabel.Rect.Stretch(58, 12, 14, 8);
        var (free, _) = Button("Button Friend Free", "UI/button_green", Ui.At(ActionX, -30, 170, 66), cell.OnClickAdButton, "ui.button.free", size: 30);
        var (friendView, _) = Button("Button Friend View", "UI/button_green", Ui.At(ActionX, -30, 170, 66), () => cell.OnClickViewButton(true), "ui.button.view", size: 28);
        var friendLock = Lock("Button Friend Lock", ActionX, -30);
        var divider = Ui.Solid("Divider", Palette.Inset, Ui.At(-152, 0, 5, 150));
        var right = Ui.Box("Right", Ui.At(152, BlockY, 300, 170), divider, friendStage, friendIcon, reward, advert, free, friendView, friendLock);

        var (centerIcon, centerStage) = Picture("Image Center Icon", -90);
        var (centerView, _) = Button("Button Center View", "UI/button_green", Ui.At(90, 0, 180, 70), () => cell.OnClickViewButton(false), "ui.button.view", size: 30);
        var center = Ui.Box("Center", Ui.At(0, BlockY, 600, 170), centerStage, centerIcon, centerView, Lock("Button Center Lock", 90, 0));

        var root = Ui.Image("Animal List Cell", "UI/reward_tile", Ui.At(0, 0, CellWidth, CellHeight), type: ImageType.Sliced);
        foreach (var child in new[] { left, right, center, name }) root.AddChild(child);

        cell.textName = name.Get<Text>();
        cell.objectLeft = left;
        cell.imageIcon = icon.Get<Image>();
        cell.objectGoldPerSec = perSecond;
        cell.textGoldPerSec = perSecond.FindDeep("Text")!.Get<Text>();
        cell.objectGoldPerTap = perTap;
        cell.textGoldPerTap = perTap.FindDeep("Text")!.Get<Text>();
        cell.objectViewButton = view;
        cell.objectLockButton = left.FindDeep("Button Lock");
        cell.objectRight = right;
        cell.imageFriendIcon = friendIcon.Get<Image>();
        cell.objectFriendAdButton = advert;
        cell.objectFriendFreeButton = free;
        cell.objectFriendViewButton = friendView;
        cell.objectFriendLockButton = friendLock;
        cell.objectReward = reward;
        cell.textReward = rewardText;
        cell.objectCenter = center;
        cell.imageCenterIcon = centerIcon.Get<Image>();
        cell.objectCenterViewButton = centerView;
        cell.objectCenterLockButton = center.FindDeep("Button Center Lock");
        root.Add(cell);
        return root;
    }

    /// <summary>A round inset that the animal's picture sits in.</summary>
    static (Node Picture, Node Stage) Picture(string name, float x)
    {
        var stage = Ui.Image("Stage", "UI/inset", Ui.At(x, 0, 124, 124), type: ImageType.Sliced);
        var picture = Ui.Image(name, null, Ui.At(x, 2, 80, 80));
        return (picture, stage);
    }

    /// <summary>An income line: its icon and the amount in ink.</summary>
    static Node Income(string name, string icon, float y) => Ui.Box(name, Ui.At(ActionX, y, 170, 40),
        Ui.Image("Icon", icon, Ui.At(4, 0, 38, 38, 0, 0.5f)),
        Fitted(Ui.Label("Text", "", 28, Ui.Stretch(50, 0, 0, 0), align: TextAnchor.MiddleLeft)));

    /// <summary>The gems a friend brings, over its button.</summary>
    static (Node Node, Text Text) Reward()
    {
        var text = Ui.Label("Text Reward", "", 30, Ui.Stretch(52, 0, 8, 0), align: TextAnchor.MiddleLeft);
        var node = Ui.Box("Reward", Ui.At(ActionX, 42, 140, 46), Ui.Image("Gem", "Icons/gem", Ui.At(4, 0, 42, 42, 0, 0.5f)), text);
        return (node, Fit(text));
    }

    /// <summary>The grey stand-in for a button whose animal is not met yet.</summary>
    static Node Lock(string name, float x, float y)
    {
        var node = Ui.Image(name, "UI/button_grey", Ui.At(x, y, 170, 64), type: ImageType.Sliced);
        node.AddChild(Ui.Image("Lock", "Icons/lock", Ui.At(0, 3, 44, 44)));
        return node;
    }

    static Node Fitted(Node label)
    {
        Fit(label);
        return label;
    }
}
