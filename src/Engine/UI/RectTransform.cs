using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>
/// The layout rectangle of a UI node: anchors in its parent's rectangle, a pivot, a position and a size.
/// Units are those of the canvas; the canvas scales them to pixels.
/// </summary>
public sealed class RectTransform
{
    readonly Node node;
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), anchoredPosition, sizeDelta = new(100);
    Vector2 drawOffset;
    bool spansScreenWidth;
    bool dirty = true;
    RectF rect;
    Matrix3x2 toCanvas = Matrix3x2.Identity;

    internal RectTransform(Node node) => this.node = node;

    public Node Node => node;

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Changed(); } }
    public Vector2 Pivot { get => pivot; set { pivot = value; Changed(); } }
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Changed(); } }
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Changed(); } }
    /// <summary>A shift that is drawn but takes no part in layout: a pressed button sinks by it.</summary>
    public Vector2 DrawOffset { get => drawOffset; set { drawOffset = value; Changed(); } }
    /// <summary>
    /// A cover such as a dimming or a fade: its sides reach the window's left and right edges, past those of an
    /// upright canvas on a wide window, and no mask or canvas edge clips it. Its height is laid out as usual.
    /// </summary>
    public bool SpansScreenWidth { get => spansScreenWidth; set { spansScreenWidth = value; Changed(); } }

    /// <summary>Fills the parent, inset by the margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f);
        anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        Changed();
        return this;
    }

    /// <summary>Anchors a fixed-size rectangle at one point of the parent (0..1 each way) with its pivot there too.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        Changed();
        return this;
    }

    void Changed() => node.MarkDirty();

    internal void MarkDirty() => dirty = true;

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public RectF Rect
    {
        get { Update(); return rect; }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>From this node's own space to its root canvas's space.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get { Update(); return toCanvas; }
    }

    /// <summary>The canvas at the root of this node's tree.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (var n = node; n is not null; n = n.Parent)
                if (n.Get<Canvas>() is { } c) found = c;
            return found;
        }
    }

    void Update()
    {
        if (!dirty) return;
        dirty = false;
        var parentRect = node.Parent?.Rect;
        if (parentRect is null || node.Get<Canvas>() is { IsRoot: true })
        {
            // A root canvas: its size and its place on the screen are set by the canvas; canvas space keeps
            // its origin at the bottom left of the screen.
            rect = new RectF(-pivot.X * sizeDelta.X, -pivot.Y * sizeDelta.Y, sizeDelta.X, sizeDelta.Y);
            toCanvas = Matrix3x2.CreateTranslation(pivot * sizeDelta + anchoredPosition);
            return;
        }
        var parent = parentRect.Rect;
        var refMin = parent.Min + parent.Size * anchorMin;
        var refMax = parent.Min + parent.Size * anchorMax;
        var size = refMax - refMin + sizeDelta;
        var pivotPosition = refMin + (refMax - refMin) * pivot + anchoredPosition + drawOffset;
        rect = new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var scale = node.LocalScale;
        float angle = MathX.ToEuler(node.LocalRotation).Z * MathX.Deg2Rad;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotPosition);
        toCanvas = local * parentRect.LocalToCanvas;
        if (spansScreenWidth) ReachScreenSides();
    }

    /// <summary>Widens the rectangle to the screen's left and right edges, which a centred canvas leaves uncovered.</summary>
    void ReachScreenSides()
    {
        if (RootCanvas?.Node.Rect is not { } root || !Matrix3x2.Invert(toCanvas, out var toLocal)) return;
        float screenWidth = root.anchoredPosition.X * 2 + root.sizeDelta.X;
        float left = Vector2.Transform(Vector2.Zero, toLocal).X, right = Vector2.Transform(new Vector2(screenWidth, 0), toLocal).X;
        float min = MathF.Min(rect.X, MathF.Min(left, right)), max = MathF.Max(rect.XMax, MathF.Max(left, right));
        rect = new RectF(min, rect.Y, max - min, rect.Height);
    }

    /// <summary>The pivot's place in canvas units.</summary>
    public Vector2 CanvasPosition => Vector2.Transform(Vector2.Zero, LocalToCanvas);

    /// <summary>The four corners in canvas units: bottom left, bottom right, top right, top left.</summary>
    public void CanvasCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToCanvas;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
    }

    /// <summary>The bounding box of the rectangle in canvas units.</summary>
    public RectF CanvasBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            CanvasCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>A canvas point in this node's own space.</summary>
    public Vector2 CanvasToLocal(Vector2 canvasPoint)
    {
        Matrix3x2.Invert(LocalToCanvas, out var inv);
        return Vector2.Transform(canvasPoint, inv);
    }

    /// <summary>A screen pixel (origin bottom left) in this node's own space.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel) => CanvasToLocal(pixel / (RootCanvas?.ScaleFactor ?? 1));

    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, LocalToCanvas) * (RootCanvas?.ScaleFactor ?? 1);

    /// <summary>The pivot's place in screen pixels.</summary>
    public Vector2 ScreenPosition => LocalToScreen(Vector2.Zero);

    public bool ContainsScreenPoint(Vector2 pixel) => Rect.Contains(ScreenToLocal(pixel));

    /// <summary>Moves the node so its pivot lands on a canvas point.</summary>
    public void SetCanvasPosition(Vector2 canvasPoint)
    {
        var parent = node.Parent?.Rect;
        if (parent is null) return;
        var inParent = parent.CanvasToLocal(canvasPoint);
        var current = parent.CanvasToLocal(CanvasPosition);
        AnchoredPosition += inParent - current;
    }
}
