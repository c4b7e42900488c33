/*
 * Overwrites the anchors, pivot, size and position of the active children that have a rectangle.
 * Apply runs on enabling and in LateUpdate; it gathers the children and hands them to Place, which
 * works out offsets from the top left, and Top converts these to anchored positions. Rows and
 * columns keep each child's SizeDelta, while a grid forces CellSize on it. FitContent then writes
 * this node's own SizeDelta.
 */
using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

public enum LayoutAxis { Horizontal, Vertical, Grid }

/// <summary>Places the active children in a row, a column or a grid, from the top left, before each frame is drawn.</summary>
public sealed class LayoutGroup : Component
{
    // Reused each frame; a layout that lays itself out again from within gets a list of its own.
    readonly List<RectTransform> placed = [];
    /// <summary>
    /// True while an Apply is running, so that a nested call takes a fresh list and leaves the one
    /// being enumerated alone.
    /// </summary>
    bool applying;

    public LayoutAxis Axis { get; set; } = LayoutAxis.Vertical;
    public float Spacing { get; set; }
    public Vector2 CellSize { get; set; } = new(100);
    /// <summary>Columns of a grid.</summary>
    public int Columns { get; set; } = 3;
    /// <summary>Left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }
    /// <summary>Centre the row, column or grid in the rectangle's width.</summary>
    public bool Center { get; set; } = true;
    /// <summary>Grow the node's height (or width, for a row) to hold the children.</summary>
    public bool FitContent { get; set; }

    protected internal override void OnEnable() => Apply();

    protected internal override void LateUpdate() => Apply();

    public void Apply()
    {
        var rect = Node.Rect;
        if (rect is null) return;
        var children = applying ? [] : placed;
        children.Clear();
        // Inactive children and those without a rectangle take up no slot, so the rest close the
        // gap.
        foreach (var c in Node.Children)
            if (c.ActiveSelf && c.Rect is { } r) children.Add(r);
        bool outermost = !applying;
        applying = true;
        try
        {
            Place(rect, children);
        }
        finally
        {
            // Only the outermost call resets the state, even after an exception. Clearing also
            // drops references to the children.
            if (outermost)
            {
                applying = false;
                placed.Clear();
            }
        }
    }

    void Place(RectTransform rect, List<RectTransform> children)
    {
        // Read before FitContent resizes the node, so centring reacts to the new size at the next
        // Apply.
        var box = rect.Rect;
        float x = Padding.X, y = Padding.W;
        switch (Axis)
        {
            case LayoutAxis.Vertical:
                foreach (var c in children)
                {
                    var size = c.SizeDelta;
                    Top(c, new Vector2(Center ? (box.Width - size.X) / 2 : x, y), size);
                    y += size.Y + Spacing;
                }
                // The cursor has one Spacing too many after the last child. Heights 40 and 60,
                // spacing 10 and padding 5 at each end leave it at 125, giving 120.
                if (FitContent) rect.SizeDelta = new Vector2(rect.SizeDelta.X, y - Spacing + Padding.Y);
                break;
            case LayoutAxis.Horizontal:
                {
                    // Starts one Spacing short because each child adds one: two children 50 wide
                    // with spacing 10 and no padding total 110.
                    float total = Padding.X + Padding.Z - Spacing;
                    foreach (var c in children) total += c.SizeDelta.X + Spacing;
                    // A row wider than the box starts at the left padding and overflows to the
                    // right instead of on both sides.
                    if (Center) x = MathF.Max(Padding.X, (box.Width - total) / 2 + Padding.X);
                    foreach (var c in children)
                    {
                        var size = c.SizeDelta;
                        Top(c, new Vector2(x, (box.Height - size.Y) / 2), size);
                        x += size.X + Spacing;
                    }
                    if (FitContent) rect.SizeDelta = new Vector2(total, rect.SizeDelta.Y);
                    break;
                }
            default:
                {
                    // Keeps the division and remainder below from failing on zero columns.
                    int columns = Math.Max(1, Columns);
                    float rowWidth = columns * CellSize.X + (columns - 1) * Spacing;
                    float left = Center ? (box.Width - rowWidth) / 2 : Padding.X;
                    for (int i = 0; i < children.Count; i++)
                    {
                        int col = i % columns, row = i / columns;
                        Top(children[i], new Vector2(left + col * (CellSize.X + Spacing), y + row * (CellSize.Y + Spacing)), CellSize);
                    }
                    // Rounds up, so seven children in three columns need three rows.
                    int rows = (children.Count + columns - 1) / columns;
                    if (FitContent) rect.SizeDelta = new Vector2(rect.SizeDelta.X, Padding.W + Padding.Y + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing);
                    break;
                }
        }
    }

    /// <summary>
    /// Offsets grow downwards but anchored positions grow upwards, and the pivot is the centre.
    /// Offset (10, 20) with size (100, 40) becomes (60, -40).
    /// </summary>
    static void Top(RectTransform c, Vector2 offsetFromTopLeft, Vector2 size)
    {
        c.AnchorMin = c.AnchorMax = new Vector2(0, 1);
        c.Pivot = new Vector2(0.5f);
        c.SizeDelta = size;
        c.AnchoredPosition = new Vector2(offsetFromTopLeft.X + size.X / 2, -offsetFromTopLeft.Y - size.Y / 2);
    }
}
