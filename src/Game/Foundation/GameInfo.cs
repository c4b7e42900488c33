namespace Menagerie.Game.Foundation;

/// <summary>The game's name, as shown in the window title.</summary>
public static class GameInfo
{
    public const string Name = "Menagerie";
}
