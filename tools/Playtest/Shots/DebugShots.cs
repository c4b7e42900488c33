using Menagerie.Content.Debug;
using Menagerie.Game.Debug;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Shots;

/// <summary>The developers' panels over the lobby: the frame counter, the test panel and the log monitor showing an error.</summary>
public sealed class DebugShots : ShotSet
{
    public override string Name => "debug";

    public override void Take(ShotContext context, string folder)
    {
        using var game = context.StartGame(new DriverOptions { Debug = true });
        game.WaitForLobby();
        game.Wait(1.5f);
        context.Camera.Capture(game.World, Path.Combine(folder, "01_lobby_with_debug.png"));

        game.Click(game.Need(DebugPanels.TestButtonName));
        game.Click(game.Need("AddAnimal_Random"));
        game.Wait(0.5f);
        context.Camera.Capture(game.World, Path.Combine(folder, "02_test_panel.png"));
        game.Click(game.Need(DebugPanels.CloseTestName));

        // Fed to the monitor directly: an error logged for real would fail the run.
        var monitor = game.Need(DebugPanels.LogMonitorName).Get<LogMonitor>()!;
        monitor.Collect(new LogData(LogType.Log, "The lobby is ready", ""));
        monitor.Collect(new LogData(LogType.Error, "UIShopPopup.OnClickBuy: NullReferenceException: Object reference not set to an instance of an object.",
            "at Menagerie.Game.Popups.UIShopPopup.OnClickBuy()\nat Menagerie.Engine.UI.Button.Click()\nat Menagerie.Engine.UI.EventSystem.Process()"));
        game.Wait(0.5f);
        context.Camera.Capture(game.World, Path.Combine(folder, "03_log_error.png"));
        game.Click(game.Need("Button Shortly"));
        game.Wait(0.3f);
        context.Camera.Capture(game.World, Path.Combine(folder, "04_log_detailed.png"));
    }
}
