using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>A pressable rectangle: it lightens under the pointer, sinks while pressed and calls its handler on a click.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    const float SinkUnits = 5;
    const float HoverLighten = 0.12f;
    const float DisabledDarken = 0.55f;

    bool hovered, held, interactable = true;
    Color? restColor;

    public event Action? Clicked;
    /// <summary>Called when the press starts and when it ends, for buttons that explain themselves on a long press.</summary>
    public event Action<bool>? Pressed;

    /// <summary>The graphic that shows the button's state; the node's own image unless set.</summary>
    public Graphic? Target { get; set; }
    /// <summary>Grey out the target when not interactable.</summary>
    public bool ShowDisabled { get; set; } = true;

    public bool Interactable
    {
        get => interactable;
        set { interactable = value; Refresh(); }
    }

    public bool IsHeld => held;

    protected internal override void OnCreated()
    {
        Target ??= Node.Get<Graphic>();
        restColor = Target?.Color;
        Refresh();
    }

    protected internal override void OnDisable()
    {
        hovered = held = false;
        Refresh();
    }

    /// <summary>Sets the colour the target rests at, when something else recolours the button.</summary>
    public void SetRestColor(Color color)
    {
        restColor = color;
        Refresh();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!interactable) return;
        held = true;
        Refresh();
        Pressed?.Invoke(true);
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!held) return;
        held = false;
        Refresh();
        Pressed?.Invoke(false);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (interactable) Clicked?.Invoke();
    }

    public void OnPointerEnter(PointerEventData e) { hovered = true; Refresh(); }
    public void OnPointerExit(PointerEventData e) { hovered = false; Refresh(); }

    /// <summary>Acts as if clicked, for tests and keyboard shortcuts.</summary>
    public void Click()
    {
        if (interactable && IsActiveAndEnabled) Clicked?.Invoke();
    }

    void Refresh()
    {
        if (!IsAttached) return;
        if (Node.Rect is { } rect) rect.DrawOffset = held ? new Vector2(0, -SinkUnits) : Vector2.Zero;
        if (Target is null || restColor is not { } rest) return;
        var c = rest;
        if (!interactable && ShowDisabled) c = new Color(c.R * DisabledDarken + 0.2f, c.G * DisabledDarken + 0.2f, c.B * DisabledDarken + 0.2f, c.A);
        else if (held) c = c * 0.88f;
        else if (hovered) c = Color.Lerp(c, Color.White.WithAlpha(c.A), HoverLighten);
        Target.Color = c;
    }
}
