using Menagerie.Engine.Scenes;

namespace Menagerie.Content.Islands;

/// <summary>
/// Keeps its node's children, scenery only a wide window's view reaches, out of the frame on any narrower
/// window: they would cost the drawing their triangles without ever showing.
/// </summary>
public sealed class WideOnly : Component
{
    protected override void LateUpdate()
    {
        var screen = World.Screen;
        bool wide = screen.Height > 0 && screen.Width / (float)screen.Height > Screen.ReferenceSize.X / Screen.ReferenceSize.Y * 1.05f;
        foreach (var child in Node.Children)
            if (child.ActiveSelf != wide) child.SetActive(wide);
    }
}
