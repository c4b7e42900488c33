namespace Menagerie.Content.Scenes;

/// <summary>Placeholder until the scenes arrive.</summary>
internal static class ContentInfo
{
}
