using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Content.Widgets;

/// <summary>Building blocks of the screens, so a template reads like what it draws.</summary>
public static class Ui
{
    /// <summary>A UI node with children, placed by <paramref name="layout"/>.</summary>
    public static Node Box(string name, Action<RectTransform>? layout = null, params Node[] children)
    {
        var node = new Node(name);
        var rect = node.MakeRect();
        layout?.Invoke(rect);
        foreach (var child in children) node.AddChild(child);
        return node;
    }

    /// <summary>A node that fills its parent.</summary>
    public static Node Fill(string name, params Node[] children) => Box(name, r => r.Stretch(), children);

    /// <summary>A root canvas of the 750 × 1334 screen.</summary>
    public static Node RootCanvas(string name, int order = 0, params Node[] children)
    {
        var node = Box(name, null, children);
        node.Add(new CanvasScaler());
        node.Add(new Canvas { SortingOrder = order });
        return node;
    }

    /// <summary>A canvas inside another that takes its own place in the drawing order.</summary>
    public static Node Layer(string name, int order, string sortingLayer = "Default", params Node[] children)
    {
        var node = Fill(name, children);
        node.Add(new Canvas { OverrideSorting = true, SortingOrder = order, SortingLayer = sortingLayer });
        return node;
    }

    public static Sprite? Sprite(string path) => World.Current.Resources.LoadSprite("Sprites/" + path);

    public static Node Image(string name, string? sprite, Action<RectTransform>? layout = null, Color? color = null, ImageType type = ImageType.Simple)
    {
        var node = Box(name, layout);
        node.Add(new Image { Sprite = sprite is null ? null : Sprite(sprite), Color = color ?? Color.White, Type = type, RaycastTarget = false });
        return node;
    }

    public static Node Solid(string name, Color color, Action<RectTransform>? layout = null, bool blocks = false)
    {
        var node = Box(name, layout ?? (r => r.Stretch()));
        node.Add(new Image { Color = color, RaycastTarget = blocks });
        return node;
    }

    /// <summary>
    /// A solid that reaches the window's left and right edges even where a wide window leaves the upright layout a column
    /// in the middle: dimmings, fades and backdrops meant to cover the whole screen.
    /// </summary>
    public static Node Cover(string name, Color color, Action<RectTransform>? layout = null, bool blocks = true)
    {
        var node = Solid(name, color, layout, blocks);
        node.Rect!.SpansScreenWidth = true;
        return node;
    }

    /// <summary>
    /// A full-screen box whose children, laid out from its middle as usual, may draw past the sides of the upright
    /// column on a wide window: glows, rays and sparks larger than the screen, which its edges would cut off straight.
    /// </summary>
    public static Node Wide(string name, params Node[] children)
    {
        var node = Fill(name, children);
        node.Rect!.SpansScreenWidth = true;
        return node;
    }

    /// <summary>Ink text on cream, or white with an outline when <paramref name="outline"/> is given.</summary>
    public static Node Label(string name, string text, float size, Action<RectTransform>? layout = null, Color? color = null, Color? outline = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var node = Box(name, layout ?? (r => r.Stretch()));
        node.Add(new Text
        {
            Value = text,
            FontSize = size,
            Color = color ?? (outline is null ? Palette.Ink : Color.White),
            OutlineColor = outline ?? Color.Clear,
            OutlineWidth = outline is null ? 0 : MathF.Max(2, size * 0.09f),
            Alignment = align,
        });
        return node;
    }

    public static Action<RectTransform> At(float x, float y, float width, float height, float anchorX = 0.5f, float anchorY = 0.5f) =>
        r => r.Place(new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(width, height));

    public static Action<RectTransform> Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0) =>
        r => r.Stretch(left, bottom, right, top);
}
