/*
 * Holds a number within a range and shows it by moving the anchors of the Fill and Handle nodes.
 * Pointer presses and drags go through Follow, which turns the position into a number and assigns
 * Value; the setter clamps it, moves the nodes and raises ValueChanged, so code and finger share
 * one path.
 */
using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>A bar filled from the left by its value; it can be dragged when interactable.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1;
    /// <summary>The node stretched from the left edge to the value.</summary>
    public Node? Fill { get; set; }
    /// <summary>A node moved to the value, such as a knob.</summary>
    public Node? Handle { get; set; }
    public bool Interactable { get; set; }
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set
        {
            // MinValue must not exceed MaxValue, or Math.Clamp throws.
            float v = Math.Clamp(value, MinValue, MaxValue);
            // Setting the same value still moves the nodes, which picks up a changed range or a
            // newly assigned Fill or Handle, but raises no event.
            if (v == this.value) { Apply(); return; }
            this.value = v;
            Apply();
            ValueChanged?.Invoke(v);
        }
    }

    public float Normalized => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0;

    protected internal override void OnCreated()
    {
        Node.MakeRect();
        Apply();
    }

    void Apply()
    {
        float t = Normalized;
        if (Fill?.Rect is { } f)
        {
            f.AnchorMin = new Vector2(0, f.AnchorMin.Y);
            f.AnchorMax = new Vector2(t, f.AnchorMax.Y);
        }
        if (Handle?.Rect is { } h)
        {
            h.AnchorMin = new Vector2(t, h.AnchorMin.Y);
            h.AnchorMax = new Vector2(t, h.AnchorMax.Y);
        }
    }

    public void OnPointerDown(PointerEventData e) => Follow(e);
    public void OnDrag(PointerEventData e) => Follow(e);

    void Follow(PointerEventData e)
    {
        if (!Interactable || Node.Rect is not { } rect) return;
        var local = rect.ScreenToLocal(e.Position);
        var r = rect.Rect;
        // With a range of 0 to 10 and a rectangle from -50 that is 200 wide, a local X of 0 gives
        // 50 / 200 = 0.25, so 2.5.
        Value = MinValue + (MaxValue - MinValue) * Math.Clamp((local.X - r.X) / r.Width, 0, 1);
    }
}
