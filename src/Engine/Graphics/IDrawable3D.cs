using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Graphics;

/// <summary>Something other than a mesh renderer that adds to 3D passes, such as particles.</summary>
public interface IDrawable3D
{
    Node Node { get; }
    void Draw(SceneDraw pass, Camera camera);
}
