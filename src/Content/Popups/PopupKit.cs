using System.Numerics;
using Menagerie.Content.Widgets;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.UI;

namespace Menagerie.Content.Popups;

/// <summary>
/// What every popup shares: its canvas over a dimmed lobby, a cream panel with a title ribbon, buttons with
/// their labels, and the spring that opens it and the shrink that closes it.
/// </summary>
public static class PopupKit
{
    public const float PanelWidth = 640;
    const float OpenLength = 0.32f, CloseLength = 0.18f, OpenFrom = 0.55f, CloseTo = 0.8f;

    /// <summary>The resource path of a popup kind's template, where the popup manager looks for it.</summary>
    public static string PathOf(UIPopupType type) => $"UI/Popup Canvas ({type})";

    /// <summary>
    /// The popup's whole tree: a canvas named as the popup manager expects, the dimming background that
    /// swallows touches, the panel, and the animator with the open and close clips. The popup component is
    /// added to the root, with its animator and background set.
    /// </summary>
    public static Node Popup(UIPopupType type, UIPopupBase popup, Node panel)
    {
        var dim = Ui.Cover("Background Alpha", Palette.Dim);
        var root = Ui.Fill($"Popup Canvas ({type})", dim, panel);
        root.Add(new Canvas());
        var group = root.Add(new CanvasGroup());
        var dimImage = dim.Get<Image>()!;
        float dimAlpha = Palette.Dim.A;

        var animator = root.Add(new Animator { Unscaled = true });
        var popupAnimator = root.Add(new UIPopupAnimator());
        animator.Add(new AnimationClip("Popup_open", OpenLength)
        {
            Sample = t =>
            {
                float k = t / OpenLength;
                float scale = OpenFrom + (1 - OpenFrom) * Easing.Apply(Ease.OutBack, k);
                panel.LocalScale = new Vector3(scale, scale, 1);
                dimImage.Color = Palette.Dim.WithAlpha(dimAlpha * MathF.Min(1, k * 2));
                group.Alpha = MathF.Min(1, k * 3);
            },
        }.OnEnd(popupAnimator.AnimatorDoneEvent));
        animator.Add(new AnimationClip("Popup_close", CloseLength)
        {
            Sample = t =>
            {
                float k = t / CloseLength;
                float scale = 1 + (CloseTo - 1) * Easing.Apply(Ease.InQuad, k);
                panel.LocalScale = new Vector3(scale, scale, 1);
                group.Alpha = 1 - k;
            },
        }.OnEnd(popupAnimator.AnimatorDoneEvent));

        popup.animator = popupAnimator;
        popup.imageBackgroundAlpha = dimImage;
        root.Add(popup);
        return root;
    }

    /// <summary>
    /// The cream panel, centred a little above the middle, with its ribbon on the top edge and, given
    /// <paramref name="close"/>, the closing cross at its corner. The ribbon's text is filled from
    /// <paramref name="titleKey"/>, or left for the popup to set when there is none.
    /// </summary>
    public static (Node Panel, Text Title) Panel(float height, string? titleKey, float width = PanelWidth, float y = 20, Action? close = null, params Node[] children)
    {
        var title = titleKey is null
            ? Ui.Label("Text Title", "", 42, Ui.Stretch(80, 26, 80, 14), color: Color.White, outline: Palette.Ink)
            : Localized(titleKey, 42, Ui.Stretch(80, 26, 80, 14), Color.White, Palette.Ink);
        Fit(title);
        var ribbon = Ui.Box("Ribbon", r => r.Place(new Vector2(0.5f, 1), new Vector2(0, 6), new Vector2(MathF.Min(width - 40, 560), 118)),
            Ui.Image("Band", "UI/title_ribbon", r => r.Stretch(), type: ImageType.Sliced),
            title);
        var frame = Ui.Image("Frame", "UI/panel", r => r.Stretch(), type: ImageType.Sliced);
        // Clicks on the panel's empty parts must not reach the dimmed lobby behind it.
        frame.Get<Image>()!.RaycastTarget = true;
        var panel = Ui.Box("Panel", Ui.At(0, y, width, height), frame);
        foreach (var child in children) panel.AddChild(child);
        panel.AddChild(ribbon);
        if (close is not null) panel.AddChild(CloseButton(close));
        return (panel, title.Get<Text>()!);
    }

    /// <summary>The round cross at the panel's top right corner.</summary>
    static Node CloseButton(Action clicked)
    {
        var node = Ui.Image("Button Close", "UI/button_close", r => r.Place(new Vector2(1, 1), new Vector2(-8, -2), new Vector2(80, 80)));
        node.Get<Image>()!.RaycastTarget = true;
        node.Add(new Button()).Clicked += clicked;
        return node;
    }

    /// <summary>A wide button with a label from the string bag (or none, for the popup to fill) and an optional icon before it.</summary>
    public static (Node Node, Text Label) Button(string name, string sprite, Action<RectTransform> layout, Action clicked, string? labelKey, string? icon = null, float size = 36)
    {
        bool onColour = sprite != "UI/button_cream";
        Color ink = onColour ? Color.White : Palette.Ink;
        Color? outline = onColour ? Palette.Ink : null;
        float left = icon is null ? 22 : 86;
        var label = labelKey is null
            ? Ui.Label("Text", "", size, Ui.Stretch(left, 16, 22, 10), ink, outline)
            : Localized(labelKey, size, Ui.Stretch(left, 16, 22, 10), ink, outline);
        Fit(label);
        var node = Ui.Image(name, sprite, layout, type: ImageType.Sliced);
        node.Get<Image>()!.RaycastTarget = true;
        if (icon is not null) node.AddChild(Ui.Image("Icon", icon, r => r.Place(new Vector2(0, 0.5f), new Vector2(24, 4), new Vector2(56, 56))));
        node.AddChild(label);
        node.Add(new Button()).Clicked += clicked;
        return (node, label.Get<Text>()!);
    }

    /// <summary>A label filled from the string bag, and filled again when the language changes.</summary>
    public static Node Localized(string key, float size, Action<RectTransform> layout, Color? color = null, Color? outline = null, TextAnchor align = TextAnchor.MiddleCenter)
    {
        var label = Ui.Label("Text " + key, "", size, layout, color, outline, align);
        label.Add(new TextLocalizationComponent { m_keys = [key] });
        return label;
    }

    /// <summary>The recessed box that holds a message or a list.</summary>
    public static Node Inset(string name, Action<RectTransform> layout, params Node[] children)
    {
        var node = Ui.Box(name, layout, Ui.Image("Inset", "UI/inset", r => r.Stretch(), type: ImageType.Sliced));
        foreach (var child in children) node.AddChild(child);
        return node;
    }

    /// <summary>A centred row of the active children, so a hidden button leaves no gap.</summary>
    public static Node Row(string name, Action<RectTransform> layout, float spacing, params Node[] children)
    {
        var row = Ui.Box(name, layout, children);
        row.Add(new LayoutGroup { Axis = LayoutAxis.Horizontal, Spacing = spacing });
        return row;
    }

    /// <summary>Slowly turning rays behind a reward.</summary>
    public static Node Rays(float x, float y, float size)
    {
        var rays = Ui.Image("Rays", "Icons/rays", Ui.At(x, y, size, size), Color.White.WithAlpha(0.9f));
        rays.Add(new Spin { DegreesPerSecond = 14 });
        return rays;
    }

    /// <summary>Text that shrinks rather than leaves its box.</summary>
    public static Text Fit(Node label)
    {
        var text = label.Get<Text>()!;
        text.ShrinkToFit = true;
        text.MinFontSize = 20;
        return text;
    }
}
