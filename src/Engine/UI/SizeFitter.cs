/*
 * Copies the preferred size of the node's graphic into its rectangle's SizeDelta, on enabling and
 * again in LateUpdate, so a changed text or sprite is picked up without any notification.
 */
using System.Numerics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>Sizes its node to its graphic's preferred size (a text's extent, a sprite's own size) plus padding.</summary>
public sealed class SizeFitter : Component
{
    public bool FitWidth { get; set; } = true;
    public bool FitHeight { get; set; }
    public Vector2 Padding { get; set; }
    public Vector2 MinSize { get; set; }
    public Vector2 MaxSize { get; set; } = new(float.MaxValue);

    protected internal override void OnEnable() => Apply();

    protected internal override void LateUpdate() => Apply();

    public void Apply()
    {
        var rect = Node.Rect;
        var graphic = Node.Get<Graphic>();
        if (rect is null || graphic?.PreferredSize is not { } preferred) return;
        // Padding counts once per axis, not per side: 80 preferred plus 20 gives 100, which a
        // MaxSize of 90 cuts to 90.
        var size = Vector2.Clamp(preferred + Padding, MinSize, MaxSize);
        rect.SizeDelta = new Vector2(FitWidth ? size.X : rect.SizeDelta.X, FitHeight ? size.Y : rect.SizeDelta.Y);
    }
}
