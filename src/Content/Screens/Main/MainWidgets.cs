using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Content.Screens.Main;

/// <summary>The main screen's small pieces: pressable pictures, number labels and red dots.</summary>
public static class MainWidgets
{
    /// <summary>A picture that presses like a button and calls <paramref name="clicked"/>.</summary>
    public static (Node Node, Button Button) Pressable(string name, string sprite, Action<RectTransform> layout, Action clicked, ImageType type = ImageType.Simple, params Node[] children)
    {
        var node = Ui.Image(name, sprite, layout, type: type);
        node.Get<Image>()!.RaycastTarget = true;
        foreach (var child in children) node.AddChild(child);
        var button = node.Add(new Button());
        button.Clicked += clicked;
        return (node, button);
    }

    /// <summary>A round button of the side columns and the bottom bar: the cream base with its icon.</summary>
    public static (Node Node, Button Button) Round(string name, string icon, Action<RectTransform> layout, float iconSize, Action clicked, params Node[] children)
    {
        var (node, button) = Pressable(name, "UI/button_round", layout, clicked);
        node.AddChild(Ui.Image("Icon", icon, Ui.At(0, 4, iconSize, iconSize)));
        foreach (var child in children) node.AddChild(child);
        return (node, button);
    }

    public static Node RedDot(float x, float y) => Ui.Image("Red Dot", "UI/dot_red", Ui.At(x, y, 30, 30, 0.5f, 0.5f));

    /// <summary>White numbers with an ink outline, shrunk to fit, for counters and prices on colour.</summary>
    public static Node Number(string name, float size, Action<RectTransform> layout, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var node = Ui.Label(name, "", size, layout, color: Color.White, outline: Palette.Ink, align: align);
        var text = node.Get<Text>()!;
        text.ShrinkToFit = true;
        text.MinFontSize = 20;
        return node;
    }
}
