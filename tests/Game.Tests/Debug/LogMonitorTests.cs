/*
 * Drives the log monitor in a running debug lobby and checks what it collects and shows. Errors go
 * straight to Collect, while plain messages go through the world's log, and the tests step frames
 * before they read the result. The main path is a cycle: an error opens the panel, closing it
 * offers a reopen button for a short time, and then both are hidden. Other tests cover the low
 * memory notice, the frame counter and Post.
 */
using Menagerie.Game.Debug;
using Menagerie.Game.Tests.Foundation.Bundles;

namespace Menagerie.Game.Tests.Debug;

public sealed class LogMonitorTests
{
    /// <summary>
    /// The fixed stack trace lets the shown text be compared word for word.
    /// </summary>
    static LogData Error(string message) => new(LogType.Error, message, "at Somewhere()");

    [Fact]
    public void Messages_are_kept_newest_first_up_to_twenty_and_warnings_are_ignored()
    {
        using var game = DebugGame.Start();
        var monitor = game.Monitor();
        // Cleared so that messages logged during the start do not disturb the count.
        monitor.logs.Clear();

        for (int i = 1; i <= 21; i++) game.World.Log.Info($"message {i}");
        game.World.Log.Warning("a warning");
        game.Frames();

        Assert.Equal(20, monitor.logs.Count);
        Assert.Equal("message 21", monitor.logs[0].condition);
        // With 21 messages and room for 20, message 1 has dropped out. Had the warning been kept,
        // it would stand first and push out message 2 as well.
        Assert.Equal("message 2", monitor.logs[^1].condition);
        Assert.DoesNotContain(monitor.logs, l => l.logType == LogType.Warning);
        // Plain messages never open the panel.
        Assert.False(monitor.isDisplaying);
        Assert.False(monitor.objectLogView!.ActiveSelf);
    }

    [Fact]
    public void An_error_opens_the_panel_and_nothing_is_collected_while_it_is_open()
    {
        using var game = DebugGame.Start();
        var monitor = game.Monitor();
        game.World.Log.Info("before");
        game.Frames();

        monitor.Collect(Error("boom"));
        game.Frames(2);
        Assert.True(monitor.isDisplaying);
        Assert.True(monitor.objectLogView!.ActiveInHierarchy);
        Assert.False(monitor.objectReopenButton!.ActiveSelf);
        Assert.Contains("Condition >>> <color=#B9EA53>boom</color>\nStackTrace >>> at Somewhere()", monitor.textCurrentLog!.Value);
        Assert.Contains("[<color=#FF00BA>Error</color>]", monitor.textLogs!.Value);
        // The current error is shown in full, but the list starts in its short form, without stack
        // traces.
        Assert.DoesNotContain("StackTrace", monitor.textLogs.Value);

        int count = monitor.logs.Count;
        // Both ways in are tried while the panel is open: a direct call and the world's log.
        monitor.Collect(Error("second"));
        game.World.Log.Info("during");
        game.Frames();
        Assert.Equal(count, monitor.logs.Count);

        // The detailed list shows the errors' stack traces; the button names the other form.
        Assert.Equal("자세히", monitor.textShortlyButton!.Value);
        game.Click(game.Need("Button Shortly"));
        // The label has changed from "in detail" to "briefly".
        Assert.Equal("간략히", monitor.textShortlyButton.Value);
        Assert.Contains("StackTrace >>> at Somewhere()", monitor.textLogs.Value);
        // Even in the detailed form, a plain message shows no stack trace.
        Assert.DoesNotContain("<color=#A6FF99>Log</color>]\nCondition >>> <color=#B9EA53>before</color>\nStackTrace", monitor.textLogs.Value);

        // Closed, the reopen button shows for two seconds; reopening shows the panel again.
        game.Click(game.Need("Button Close"));
        Assert.False(monitor.isDisplaying);
        Assert.True(monitor.objectReopenButton.ActiveSelf);
        game.Click(game.Need("Button Reopen"));
        Assert.True(monitor.isDisplaying);
        game.Click(game.Need("Button Close"));
        // The last click closed the panel afresh, so the two seconds count from there and 2.2 is
        // past them.
        game.Wait(2.2f);
        Assert.False(monitor.objectReopenButton.ActiveSelf);
        Assert.False(monitor.objectLogView.ActiveSelf);
    }

    [Fact]
    public void The_monitor_outlives_the_lobby_and_is_placed_once()
    {
        using var game = DebugGame.Start();
        var monitor = game.Monitor();
        // Loading the lobby again would place a second monitor if placing were not guarded, so the
        // test looks for the same object and for a single root of that name.
        Game.Foundation.SceneManager.Instance!.ChangeScene(Game.Foundation.SceneType.Lobby);
        game.WaitForLobby();
        game.Wait(0.5f);
        Assert.Same(monitor, game.Monitor());
        Assert.Single(game.World.Persistent.Roots, r => r.Name == Content.Debug.DebugPanels.LogMonitorName);
    }

    [Fact]
    public void A_low_memory_warning_shows_for_two_seconds()
    {
        using var game = DebugGame.Start();
        var monitor = game.Monitor();
        game.World.ReportLowMemory();
        Assert.Equal(LogMonitor.LowMemoryText, monitor.textLowMemory!.Value);
        game.Wait(1.5f);
        // A second report starts the two seconds again. At 3.0 seconds only 1.5 have passed since
        // it, so the notice still shows; at 3.7 seconds 2.2 have passed and it is gone.
        game.World.ReportLowMemory();
        game.Wait(1.5f);
        Assert.True(monitor.isLowMemory);
        game.Wait(0.7f);
        Assert.Equal("", monitor.textLowMemory.Value);
    }

    [Fact]
    public void The_frame_counter_shows_the_mean_rate_of_five_frames()
    {
        using var game = DebugGame.Start();
        var text = game.Need(Content.Debug.DebugPanels.FrameCounterName).Get<Engine.UI.Text>()!;
        // Twelve frames cover two full groups of five, so a mean has been shown by then.
        game.Frames(12);
        Assert.Equal("프레임\n60", text.Value);
    }

    [Fact]
    public void Post_succeeds_only_with_a_success_status()
    {
        using var server = new LoopbackServer().Serve("ok", Reply.Ok([1, 2, 3]));
        using var game = DebugGame.Start();
        var host = game.Monitor();
        var answers = new Dictionary<string, bool>();
        foreach (string path in new[] { "ok", "missing" })
            host.StartRoutine(LogMonitor.Post(server.BaseUrl + path, ok => answers[path] = ok));
        // Nothing is expected to listen on this port, so the connection itself fails, whereas
        // "missing" reaches the server but was never given a reply to serve.
        host.StartRoutine(LogMonitor.Post("http://127.0.0.1:1/", ok => answers["refused"] = ok));

        // Replies arrive in real time but the routines move on only with frames, so each round
        // steps a frame and sleeps briefly. The limit of 600 rounds keeps a lost answer from
        // hanging the test; the comparison then shows which one is absent.
        for (int i = 0; i < 600 && answers.Count < 3; i++)
        {
            game.Frames();
            Thread.Sleep(2);
        }

        Assert.Equal(new Dictionary<string, bool> { ["ok"] = true, ["missing"] = false, ["refused"] = false }, answers);
    }
}
