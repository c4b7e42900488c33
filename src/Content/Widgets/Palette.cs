/*
 * Holds the colours shared by the widgets as read-only statics, so a value changed here reaches
 * each place that names it.
 */
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Widgets;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.Hex("#5EC4F5");
    public static readonly Color SkyHorizon = Color.Hex("#D6F4FF");
    public static readonly Color EveningTop = Color.Hex("#3B3F8F");
    public static readonly Color EveningHorizon = Color.Hex("#F7A98B");
    public static readonly Color Sea = Color.Hex("#2FB5D9");
    public static readonly Color Shallows = Color.Hex("#8DE8E4");
    public static readonly Color Grass = Color.Hex("#8FD65A");
    public static readonly Color Sand = Color.Hex("#F7E3A1");
    public static readonly Color Coin = Color.Hex("#FFC93C");
    public static readonly Color Gem = Color.Hex("#E45BD8");
    public static readonly Color Panel = Color.Hex("#FFF6E3");
    public static readonly Color Inset = Color.Hex("#EBD9B4");
    /// <summary>
    /// Ui.Label falls back to this for text without an outline, and the toasts use it as their
    /// outline around white text.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#5A3E2B");
    public static readonly Color Go = Color.Hex("#62C93F");
    public static readonly Color Advert = Color.Hex("#3FA9F5");
    public static readonly Color Alert = Color.Hex("#F2594B");
    /// <summary>
    /// Built from components because it needs its own alpha: at 0.55 the screen behind Indicator's
    /// cover still shows through.
    /// </summary>
    public static readonly Color Dim = new(0.12f, 0.08f, 0.05f, 0.55f);
}
