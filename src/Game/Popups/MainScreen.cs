using Menagerie.Game.UI;
using Menagerie.Game.UI.Counters;

namespace Menagerie.Game.Popups;

/// <summary>The lobby's main screen and its counters, as the popups over it reach them.</summary>
static class MainScreen
{
    public static UILobbyMain? Lobby => GUIManager.Instance?.GetUI(UIType.LobbyMain) as UILobbyMain;

    public static UICurrency? Counters => Lobby?.curreny;
}
