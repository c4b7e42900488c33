using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>Clips everything below it to its rectangle, for drawing and for hits.</summary>
public sealed class RectMask : Component
{
}
