using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.UI;

/// <summary>Fades a subtree and switches its input on or off together.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
}
