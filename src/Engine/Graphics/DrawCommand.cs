namespace Menagerie.Engine.Graphics;

/// <summary>One step of a frame's drawing; the renderer runs them in order.</summary>
public abstract class DrawCommand
{
    internal abstract void Reset();
}
