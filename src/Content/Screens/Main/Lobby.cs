using System.Numerics;
using Menagerie.Engine.UI;

namespace Menagerie.Content.Screens.Main;

/// <summary>Places things on the lobby in the screen's own top-down numbers: x from the left, y from the top, both to the centre.</summary>
public static class Lobby
{
    public const float Width = 750, Height = 1334;

    public static Action<RectTransform> At(float x, float yFromTop, float width, float height) => r =>
    {
        r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
        r.Pivot = new Vector2(0.5f);
        r.AnchoredPosition = new Vector2(x, -yFromTop);
        r.SizeDelta = new Vector2(width, height);
    };

    /// <summary>A full-width band between two heights from the top.</summary>
    public static Action<RectTransform> Band(float fromTop, float toTop) => r =>
    {
        r.AnchorMin = new Vector2(0, 1);
        r.AnchorMax = new Vector2(1, 1);
        r.Pivot = new Vector2(0.5f, 1);
        r.AnchoredPosition = new Vector2(0, -fromTop);
        r.SizeDelta = new Vector2(0, toTop - fromTop);
    };
}
