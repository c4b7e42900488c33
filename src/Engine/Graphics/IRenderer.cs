namespace Menagerie.Engine.Graphics;

/// <summary>Draws a frame's list; the desktop program has one on OpenGL.</summary>
public interface IRenderer
{
    void Render(DrawList frame);
}
