using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>
/// A layer of UI drawn over the 3D views. Canvases are drawn in order of sorting layer, then sorting order;
/// a nested canvas takes part in that order only when it overrides the sorting.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Sorting layers from the bottom up.</summary>
    public static readonly string[] SortingLayers = ["Background", "Default", "Tutorial", "Overlay"];

    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }
    public bool OverrideSorting { get; set; }
    /// <summary>The camera bound to the canvas. The canvas draws in screen space either way.</summary>
    public Camera? WorldCamera { get; set; }
    /// <summary>Pixels per canvas unit; set by a <see cref="CanvasScaler"/> on the same node, else 1.</summary>
    public float ScaleFactor { get; internal set; } = 1;

    public bool IsRoot => Node.Parent?.GetInParent<Canvas>() is null;
    public int SortingLayerIndex => Math.Max(0, Array.IndexOf(SortingLayers, SortingLayer));

    protected internal override void OnCreated()
    {
        Node.MakeRect();
        if (IsRoot) Fit();
    }

    protected internal override void OnEnable() => World.Cameras.Register(this);
    protected internal override void OnDisable() => World.Cameras.Unregister(this);

    /// <summary>
    /// Sizes a root canvas to the screen at its scale. A scaled canvas on a screen wider than its reference
    /// shape keeps that shape and stands in the middle, so layouts made for an upright screen stay together
    /// on a wide window; what lies outside it is the 3D view alone.
    /// </summary>
    internal void Fit()
    {
        if (!IsRoot || Node.World is null) return;
        var screen = Node.World.Screen;
        var scaler = Node.Get<CanvasScaler>();
        if (scaler is not null) ScaleFactor = scaler.ComputeScale(screen);
        var rect = Node.MakeRect();
        var size = new System.Numerics.Vector2(screen.Width / ScaleFactor, screen.Height / ScaleFactor);
        var offset = System.Numerics.Vector2.Zero;
        if (scaler is not null)
        {
            float widest = size.Y * scaler.ReferenceResolution.X / scaler.ReferenceResolution.Y;
            if (size.X > widest + 0.5f)
            {
                offset.X = (size.X - widest) / 2;
                size.X = widest;
            }
        }
        if (rect.SizeDelta != size || rect.AnchoredPosition != offset || rect.Pivot != System.Numerics.Vector2.Zero)
        {
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = System.Numerics.Vector2.Zero;
            rect.AnchoredPosition = offset;
            rect.SizeDelta = size;
        }
    }

    /// <summary>The part of the screen a root canvas covers, in pixels.</summary>
    internal RectF PixelRect
    {
        get
        {
            var rect = Node.MakeRect();
            return new RectF(rect.AnchoredPosition.X * ScaleFactor, rect.AnchoredPosition.Y * ScaleFactor, rect.SizeDelta.X * ScaleFactor, rect.SizeDelta.Y * ScaleFactor);
        }
    }

    /// <summary>The key canvases are drawn by.</summary>
    public (int Layer, int Order) SortKey
    {
        get
        {
            if (IsRoot || OverrideSorting) return (SortingLayerIndex, SortingOrder);
            return Node.Parent!.GetInParent<Canvas>()!.SortKey;
        }
    }
}
