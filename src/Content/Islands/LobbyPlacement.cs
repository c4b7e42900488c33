namespace Menagerie.Content.Islands;

/// <summary>How the lobby's animal parent sits under the island root.</summary>
public static class LobbyPlacement
{
    /// <summary>
    /// The animal parent is scaled by twice the island's animal scale. The lobby places each creature at its
    /// spawn point's position times a half over the animal scale, so this brings it back onto the point.
    /// </summary>
    public const float ParentShare = 2;
}
