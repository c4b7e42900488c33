/*
 * Holds the shared colours and three blends built on Color.Lerp. Look takes its default colours
 * from here, so editing an entry such as Cream recolours every Look that leaves those properties
 * unset.
 */
using Menagerie.Engine.Graphics;

namespace Menagerie.Content.Animals;

/// <summary>The toy-box colours the creatures share, so a whole island reads as one set.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex("#5A3E2B");
    public static readonly Color EyeBlack = Color.Hex("#2A1C16");
    public static readonly Color Shine = Color.Hex("#FFFFFF");
    public static readonly Color Cheek = Color.Hex("#FF9AA8");
    public static readonly Color Nose = Color.Hex("#4A3028");
    public static readonly Color Pink = Color.Hex("#FFB3C1");
    public static readonly Color Cream = Color.Hex("#FFF1D6");
    public static readonly Color White = Color.Hex("#FBFBF7");
    public static readonly Color Beak = Color.Hex("#FFA43A");
    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color Horn = Color.Hex("#F3DEB0");
    public static readonly Color Hoof = Color.Hex("#6B4A3A");
    public static readonly Color Black = Color.Hex("#3A3440");
    /// <summary>
    /// Leaf, Red, Sky and Gold have the same hex values as entries written out in
    /// Keepsakes.Colours, which do not follow a change made here.
    /// </summary>
    public static readonly Color Leaf = Color.Hex("#62C93F");
    public static readonly Color Red = Color.Hex("#F2594B");
    public static readonly Color Sky = Color.Hex("#3FA9F5");

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>
    /// Blends towards Color.White, not this class's own White; 0 keeps c and larger values of t
    /// move it further.
    /// </summary>
    public static Color Lighter(Color c, float t = 0.35f) => Color.Lerp(c, Color.White, t);

    public static Color Darker(Color c, float t = 0.25f) => Color.Lerp(c, Color.Black, t);
}
