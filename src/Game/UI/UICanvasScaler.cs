/*
 * Derives margins from the screen's safe area, then shifts and resizes the "Parent" child and sets
 * the canvas's reference resolution to match. OnCreated records the child's authored placement,
 * and Init redoes the whole calculation from it at the start, on each screen resize and when
 * useScaling changes. Within Init the margins must come before the placement and the scale, which
 * both read them.
 */
using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.UI;

/// <summary>Fits the 750 × 1334 layouts to the screen's shape and keeps the content clear of the unsafe edges.</summary>
public sealed class UICanvasScaler : Component
{
    public Vector2 defaultSize { get; set; } = new(750, 1334);
    public CanvasPoint pointType { get; set; }
    public bool useScaling { get; set; } = true;

    float defaultRatio, currentRatio, adjustMarginRatio, adjustValue;
    float safeAreaTopMargin, safeAreaBottomMargin, safeAreaLeftMargin, safeAreaRightMargin;
    int currentOrientation;
    /// <summary>
    /// The mode last applied. It starts false while useScaling starts true, so by default the first
    /// Init is unscaled and the first Update runs it again scaled.
    /// </summary>
    bool isScaled;
    CanvasScaler? canvasScaler;
    RectTransform? childRectTransform;
    Vector2 childPosition, childSize;

    public float AdjustValue => adjustValue;
    public Vector4 Margins => new(safeAreaLeftMargin, safeAreaBottomMargin, safeAreaRightMargin, safeAreaTopMargin);

    protected override void OnCreated()
    {
        canvasScaler = Node.Get<CanvasScaler>();
        childRectTransform = Node.Child("Parent")?.Rect;
        if (childRectTransform is not null)
        {
            childPosition = childRectTransform.AnchoredPosition;
            childSize = childRectTransform.SizeDelta;
        }
        Init();
        World.Screen.Resized += Init;
    }

    protected override void OnDestroy()
    {
        if (IsAttached && Node.World is { } w) w.Screen.Resized -= Init;
    }

    void Init()
    {
        var screen = World.Screen;
        // A desktop window is always upright.
        currentOrientation = 1;
        defaultRatio = defaultSize.Y / defaultSize.X;
        currentRatio = screen.Height / (float)screen.Width;
        ComputeMargins(screen);
        if (childRectTransform is not null)
        {
            // Back to the authored placement first, because the steps below add to it and repeated
            // resizes would otherwise pile up.
            childRectTransform.AnchoredPosition = childPosition;
            childRectTransform.SizeDelta = childSize;
            childRectTransform.AnchoredPosition = CanvasScalerAdjustVector2.AdjustValue(childRectTransform.AnchoredPosition, pointType, adjustValue);
        }
        UpdateScale();
    }

    void ComputeMargins(Screen screen)
    {
        float w = screen.Width, h = screen.Height;
        float sx = defaultSize.X / w, sy = defaultSize.Y / h;
        var safe = screen.SafeArea;
        // Margins are in layout units, and the safe area's Y counts up from the bottom. On a 1500
        // × 3000 screen with 100 pixels lost at the top, top is 1334 / 3000 * 100, about 44.5.
        float top = sy * (h - safe.YMax), bottom = sy * safe.Y, left = sx * safe.X, right = sx * (w - safe.XMax);
        switch (currentOrientation)
        {
            case 1 or 3: break;
            case 2: (top, bottom) = (bottom, top); break;
            case 4: (left, right) = (right, left); break;
            default: return;
        }
        (safeAreaTopMargin, safeAreaBottomMargin, safeAreaLeftMargin, safeAreaRightMargin) = (top, bottom, left, right);
        // The divisor is held to at least 1, so wide side margins cannot make it zero or negative.
        adjustMarginRatio = (h - top - bottom) / MathF.Max(1, w - left - right);
        adjustValue = pointType switch
        {
            CanvasPoint.Top => top,
            CanvasPoint.Bottom => bottom,
            CanvasPoint.Left => left,
            CanvasPoint.Right => right,
            _ => adjustValue,
        };
    }

    void UpdateScale()
    {
        if (childRectTransform is null || canvasScaler is null) return;
        if (!isScaled) canvasScaler.ReferenceResolution = defaultSize;
        else if (defaultRatio < currentRatio)
            canvasScaler.ReferenceResolution = new Vector2(defaultSize.X * currentRatio / adjustMarginRatio, defaultSize.Y);
        else
            canvasScaler.ReferenceResolution = new Vector2(defaultSize.X, defaultSize.Y * currentRatio / adjustMarginRatio);
        childRectTransform.AnchoredPosition += new Vector2(safeAreaLeftMargin, -safeAreaTopMargin);
        childRectTransform.SizeDelta += new Vector2(safeAreaRightMargin, -safeAreaBottomMargin);
    }

    protected override void Update()
    {
        if (useScaling == isScaled) return;
        isScaled = useScaling;
        Init();
    }
}
