using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Board.Effects;

/// <summary>Where on the canvas an effect goes for a target: a UI node's own place, or a 3D node as its camera sees it.</summary>
public static class UiPlacement
{
    public static Vector2? CanvasPointOf(Node target, Vector3 offset, float canvasScale)
    {
        if (target.IsDestroyed) return null;
        if (target.Rect is { } rect) return rect.CanvasPosition + new Vector2(offset.X, offset.Y);
        if (CommonLogic.FindCameraForLayer(target.Layer) is not { } camera) return null;
        var screen = camera.WorldToScreenPoint(target.Position + offset);
        if (screen.Z < 0) return null;
        return new Vector2(screen.X, screen.Y) / canvasScale;
    }

    public static float ScaleOf(Node node) => node.Rect?.RootCanvas?.ScaleFactor ?? 1;

    /// <summary>Moves a UI node so its pivot sits on a canvas point.</summary>
    public static void Place(Node node, Vector2 canvasPoint) => node.Rect?.SetCanvasPosition(canvasPoint);
}
