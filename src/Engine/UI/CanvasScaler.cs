using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>Scales a root canvas so its reference resolution fits the screen, expanding the other way.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = Screen.ReferenceSize;

    internal float ComputeScale(Screen screen) =>
        MathF.Max(1e-3f, MathF.Min(screen.Width / ReferenceResolution.X, screen.Height / ReferenceResolution.Y));
}
