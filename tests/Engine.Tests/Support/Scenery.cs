/*
 * Builds UI nodes with a rect and the components a test needs, and hands back the part the test
 * works on. Button builds on Image, so its node carries both components. Positions are in the
 * parent's units, measured from the zero anchor.
 */
using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Engine.Tests.Support;

/// <summary>Small UI fixtures: a 750 × 1334 canvas, buttons and images placed on it.</summary>
static class Scenery
{
    public static Node Canvas(Scene scene, int order = 0, string name = "Canvas")
    {
        var node = new Node(name);
        node.MakeRect();
        node.Add(new CanvasScaler());
        node.Add(new Canvas { SortingOrder = order });
        scene.Add(node);
        return node;
    }

    public static Image Image(Node parent, string name, Vector2 position, Vector2? size = null)
    {
        var node = new Node(name);
        node.MakeRect().Place(Vector2.Zero, position, size ?? new Vector2(100, 100));
        var image = node.Add(new Image { Color = Color.White });
        parent.AddChild(node);
        return image;
    }

    public static Button Button(Node parent, string name, Vector2 position)
    {
        var image = Image(parent, name, position);
        return image.Node.Add(new Button());
    }

    /// <summary>
    /// Goes through LocalToScreen, so the point suits pointer input at the screen size set when it
    /// is called.
    /// </summary>
    public static Vector2 Center(Node node) => node.Rect!.LocalToScreen(node.Rect.Rect.Center);
}
