using System.Numerics;

namespace Menagerie.Game.UI;

/// <summary>Moves a layout position away from the edge it is pinned to.</summary>
public static class CanvasScalerAdjustVector2
{
    public static Vector2 AdjustValue(Vector2 vec2, CanvasPoint point, float adjustValue) => point switch
    {
        CanvasPoint.Top => vec2 with { Y = vec2.Y - adjustValue },
        CanvasPoint.Bottom => vec2 with { Y = vec2.Y + adjustValue },
        CanvasPoint.Left => vec2 with { X = vec2.X + adjustValue },
        // Pinned right, the content moves in from the right edge.
        CanvasPoint.Right => vec2 with { X = vec2.X - adjustValue },
        _ => vec2,
    };

    public static Vector2 ChangeValue(Vector2 vec2, float x, float y) => new(x, y);
}
