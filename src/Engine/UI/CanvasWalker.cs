using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>
/// Visits every visible graphic in the order it is drawn: canvases by sorting layer and order, each tree
/// depth first. Drawing and hit tests share it, so what is on top is what the pointer reaches.
/// </summary>
public sealed class CanvasWalker
{
    readonly List<(Canvas Canvas, int Layer, int Order, int Index)> sorted = [];
    readonly List<Node> chain = [];

    /// <summary>What the groups and masks above a graphic say about it.</summary>
    public struct State
    {
        public float Alpha;
        public RectF Clip;
        public bool BlocksRaycasts;
        public bool Interactable;
        public float Scale;
        /// <summary>The whole screen in pixels, which a cover reaches past its canvas's edges.</summary>
        public RectF Screen;
    }

    public void Walk(World world, Action<Graphic, State> visit)
    {
        sorted.Clear();
        var canvases = world.Cameras.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c.IsRoot) c.Fit();
            if (!c.IsRoot && !c.OverrideSorting) continue;
            var (layer, order) = c.SortKey;
            sorted.Add((c, layer, order, i));
        }
        sorted.Sort(static (a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        var screen = new RectF(0, 0, world.Screen.Width, world.Screen.Height);
        foreach (var (canvas, _, _, _) in sorted)
        {
            var root = canvas.Node.Rect?.RootCanvas ?? canvas;
            // Nothing of a canvas shows or takes touches outside the part of the screen it covers.
            var clip = root.IsRoot ? screen.Intersect(root.PixelRect) : screen;
            var state = new State { Alpha = 1, Clip = clip, BlocksRaycasts = true, Interactable = true, Scale = root.ScaleFactor, Screen = screen };
            if (!canvas.IsRoot) state = Inherited(canvas.Node.Parent, state);
            Visit(canvas.Node, state, visit, isStart: true);
        }
    }

    State Inherited(Node? from, State state)
    {
        chain.Clear();
        for (var n = from; n is not null; n = n.Parent) chain.Add(n);
        for (int i = chain.Count - 1; i >= 0; i--) state = Apply(chain[i], state);
        chain.Clear();
        return state;
    }

    static State Apply(Node node, State state)
    {
        if (node.Rect is { SpansScreenWidth: true }) state.Clip = state.Screen;
        if (node.Get<CanvasGroup>() is { } g)
        {
            state.Alpha *= g.Alpha;
            state.BlocksRaycasts &= g.BlocksRaycasts;
            state.Interactable &= g.Interactable;
        }
        if (node.Get<RectMask>() is not null && node.Rect is { } r)
        {
            var b = r.CanvasBounds;
            var px = new RectF(b.X * state.Scale, b.Y * state.Scale, b.Width * state.Scale, b.Height * state.Scale);
            state.Clip = state.Clip.Intersect(px);
        }
        return state;
    }

    static void Visit(Node node, State state, Action<Graphic, State> visit, bool isStart)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        if (!isStart && node.Get<Canvas>() is { OverrideSorting: true }) return;
        state = Apply(node, state);
        if (state.Alpha <= 0.001f && !state.BlocksRaycasts) return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled) visit(g, state);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], state, visit, isStart: false);
    }
}
