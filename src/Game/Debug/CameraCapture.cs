using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Debug;

/// <summary>The debug shell for saving the camera's picture: the file-name field and the saving flag, and no behaviour.</summary>
public sealed class CameraCapture : Component
{
    public Text? inputField { get; set; }
    public bool isSaving { get; set; }
}
