/*
 * Starts a game in the lobby with the debug panels on and gives tests short ways to reach and
 * click them. Start can first change the saved profile and then restarts the game so that it loads
 * the new values. The caller owns the returned driver and disposes it.
 */
using Menagerie.Content.Debug;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Debug;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Debug;

/// <summary>A lobby started with the debug panels, and their parts by name.</summary>
static class DebugGame
{
    public static GameDriver Start(Action<GameDriver>? profile = null)
    {
        var game = GameDriver.Start(new DriverOptions { Debug = true, SeenIntro = true });
        if (profile is not null)
        {
            profile(game);
            // Committed before the restart, so that the restarted game finds the changes.
            game.Profile.Commit();
            game.Restart();
        }
        game.WaitForLobby();
        game.Wait(0.5f);
        return game;
    }

    /// <summary>
    /// Need finds the panel even while it is hidden, which the tests that expect ActiveSelf to be
    /// false depend on.
    /// </summary>
    public static Node TestPanel(this GameDriver game) => game.Need(DebugPanels.TestPanelName);

    public static TestUI OpenTestPanel(this GameDriver game)
    {
        game.Click(game.Need(DebugPanels.TestButtonName));
        Assert.True(game.TestPanel().ActiveInHierarchy);
        return game.TestPanel().Get<TestUI>()!;
    }

    /// <summary>Clicks one of the test panel's buttons, named after its operation.</summary>
    public static void Press(this GameDriver game, string button) => game.Click(game.Need(button));

    public static LogMonitor Monitor(this GameDriver game) => game.Need(DebugPanels.LogMonitorName).Get<LogMonitor>()!;
}
