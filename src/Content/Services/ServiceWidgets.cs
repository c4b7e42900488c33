using Menagerie.Content.Widgets;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;

namespace Menagerie.Content.Services;

/// <summary>The pieces the full-screen service screens share: the overlay canvas, localised labels, buttons and animals.</summary>
static class ServiceWidgets
{
    /// <summary>Above the popups (500 and up), the toasts and the busy indicator: what a phone's advert would cover.</summary>
    public const string OverlayLayer = "Overlay";
    public const int OverlayOrder = 950;

    public static Node Overlay(string name, params Node[] children)
    {
        var root = Ui.RootCanvas(name, OverlayOrder, children);
        root.Get<Canvas>()!.SortingLayer = OverlayLayer;
        return root;
    }

    /// <summary>A label filled from the string bag, and filled again when the language changes.</summary>
    public static Node Text(string key, float size, Action<RectTransform> layout, Color? color = null, Color? outline = null)
    {
        var label = Ui.Label("Text " + key, "", size, layout, color, outline);
        label.Add(new TextLocalizationComponent { m_keys = [key] });
        return label;
    }

    public static Node Button(string name, string sprite, Action<RectTransform> layout, params Node[] children)
    {
        var node = Ui.Image(name, sprite, layout, type: ImageType.Sliced);
        node.Get<Image>()!.RaycastTarget = true;
        foreach (var child in children) node.AddChild(child);
        node.Add(new Button());
        return node;
    }

    /// <summary>An animal's picture, breathing a little out of step with its neighbours.</summary>
    public static Node Animal(string prefab, float x, float y, float size, float phase = 0)
    {
        var node = Ui.Image(prefab, prefab, Ui.At(x, y, size, size));
        node.Add(new Pulse { Swell = 0.04f, Period = 1.4f + phase * 0.3f, Phase = phase });
        return node;
    }

    public static Node Rays(float x, float y, float size, float degreesPerSecond = 14)
    {
        var rays = Ui.Image("Rays", "Icons/rays", Ui.At(x, y, size, size), Color.White.WithAlpha(0.85f));
        rays.Add(new Spin { DegreesPerSecond = degreesPerSecond });
        return Ui.Wide("Sunburst", rays);
    }

    /// <summary>Full-screen sky in the advert blue, lighter towards the middle, that swallows every touch.</summary>
    public static Node Backdrop() => Ui.Wide("Backdrop",
        Ui.Cover("Blue", Palette.Advert),
        Ui.Image("Glow", "Icons/glow", Ui.At(0, 80, 1300, 1300), Palette.SkyHorizon.WithAlpha(0.7f)),
        Ui.Cover("Sea", Palette.Shallows.WithAlpha(0.55f), r => r.Stretch(0, 0, 0, 960), blocks: false));

    public static Node Arrow(float x, float y) => Ui.Image("Arrow", "Icons/arrow", Ui.At(x, y, 40, 40));
}
