/*
 * Numbers three parts of the interface, from 0 to 2.
 */
namespace Menagerie.Game.UI;

public enum UIType { LobbyMain = 0, LobbyTop = 1, EventBoard = 2 }
