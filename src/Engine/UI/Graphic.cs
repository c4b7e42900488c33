using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>Something a canvas draws in its node's rectangle; it can also catch the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => Node.Rect ?? Node.MakeRect();

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    protected internal override void OnCreated() => Node.MakeRect();

    /// <summary>Adds this graphic's quads to the frame.</summary>
    protected internal abstract void Emit(UiEmitter emit);

    /// <summary>Whether a point in the node's own space hits it.</summary>
    public virtual bool HitTest(Vector2 local) => Rect.Rect.Contains(local);

    /// <summary>How big the graphic would like to be, for size fitters; none when it has no opinion.</summary>
    public virtual Vector2? PreferredSize => null;
}
