/*
 * Names the scenes; each value is a position in the scene list.
 */
namespace Menagerie.Game.Foundation;

public enum SceneType { Logo = 0, Lobby = 1, Game = 2 }
