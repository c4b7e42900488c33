/*
 * Follows the game from launch through the logo to the lobby, frame by frame, using a GameDriver.
 * The tests sample the logo and the cover while the scene changes, compare the log and
 * StartupTimes with the expected stages, and feed in a broken table to see start-up halt at the
 * logo. The last ones wait for the lobby and count back-key events through a static callback.
 * Frame counts and time bands rest on a simulated rate of 60 frames a second.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Menagerie.Engine.Input;
using Menagerie.Game.Foundation;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Foundation;

public class StartupTests
{
    [Fact]
    public void The_logo_fades_then_the_lobby_loads_with_its_music()
    {
        using var game = GameDriver.Start();
        var logo = game.Need("Logo").Get<Engine.UI.Image>()!;
        // The fade-in lasts 0.7 s, the hold 0.5 s and the fade-out 0.7 s, so the logo is full here
        // and gone by 2 s, the end of the next wait.
        game.Wait(0.7f);
        Assert.InRange(logo.Alpha, 0.9f, 1f);
        game.Wait(1.3f);
        Assert.InRange(logo.Alpha, 0f, 0.05f);

        Assert.True(game.WaitUntil(() => game.Log.Entries.Any(e => e.Message == "The lobby is ready"), 10));
        Assert.Equal("Lobby", game.World.ActiveScene.Name);
        Assert.False(SceneManager.Instance!.IsLoading);
        var music = SoundManager.Instance!.BGMPlayer.Sources[0];
        Assert.True(music.IsPlaying);
        Assert.Equal("bgm", music.Clip?.Name);
        Assert.Equal(1, game.World.Preferences.GetInt(LogoSceneMaster.FirstAppOpenKey));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_lobby_is_built_only_once_the_cover_has_faded_in_over_the_logo()
    {
        using var game = GameDriver.Start();
        Assert.True(game.WaitUntil(() => game.World.FindObjectOfType<SceneTransitionFadeInOut>() is not null, 6));
        var fade = game.World.FindObjectOfType<SceneTransitionFadeInOut>()!;
        var cover = fade.fadeInOutImages[0];
        var seen = new List<float>();
        Assert.True(game.WaitUntil(() =>
        {
            // Recorded before the scene is tested, so the last entry is the cover's alpha in the
            // very frame the lobby is first found active.
            seen.Add(cover.Alpha);
            // Its percentage fades in with it.
            Assert.Equal(cover.Alpha, fade.textProgress!.Alpha, 3);
            return game.World.ActiveScene.Name == "Lobby";
        }, 3));
        // The lobby must not appear before the cover hides the change completely.
        Assert.Equal(1f, seen[^1]);
        // The 0.35 s fade-in played over the logo's scene.
        Assert.InRange(seen.Count(a => a < 1), 18, 24);
    }

    [Fact]
    public void The_logo_fades_out_from_full_however_far_the_last_fade_in_frame_went()
    {
        using var game = GameDriver.Start();
        // A fade of two and a half frames, so the fade-in's last step runs a fifth past full.
        game.Need("SceneMaster").Get<LogoSceneMaster>()!.fadeInOutDelay = 2.5f * GameDriver.FrameSeconds;
        var logo = game.Need("Logo").Get<Engine.UI.Image>()!;
        var seen = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            game.Frames();
            seen.Add(logo.Alpha);
        }
        // The first skip drops the fade-in and the second the hold at full. Each step is 1 / 2.5 =
        // 0.4, so the fade-in reaches 0.4, 0.8 and 1.2; starting the fade-out from 1 gives 0.6,
        // 0.2, 0, while starting from 1.2 would give 0.8, 0.4, 0.
        var fadeOut = seen.SkipWhile(a => a < 1).SkipWhile(a => a >= 1).Take(3);
        Assert.Equal([0.6f, 0.2f, 0f], fadeOut, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Theory]
    [InlineData("US", 0.0, 0.1)]
    [InlineData("", 2.0, 2.1)]
    public void Behind_the_logo_the_templates_are_built_once_and_the_log_times_each_stage_to_the_lobby(string region, double countryFrom, double countryTo)
    {
        using var game = GameDriver.Start(new DriverOptions { Services = new() { DeviceCountry = region } });
        var warmUp = game.Need("SceneMaster").Get<TemplateWarmUp>()!;
        // Loading starts once the logo stage is over, so the templates must be complete by this
        // moment.
        Assert.True(game.WaitUntil(() => SceneManager.Instance is { IsLoading: true }, 6));
        Assert.True(warmUp.Done);
        // A null Include means that all paths are built. The range below also demands that at
        // least one path was left out.
        Assert.Equal(game.World.Templates.Paths.Count(warmUp.Include ?? (_ => true)), warmUp.Built);
        Assert.InRange(warmUp.Built, 100, game.World.Templates.Paths.Count() - 1);

        game.WaitForLobby();
        var stages = StartupTimes.Stages.ToDictionary(s => s.Stage, s => s.Seconds);
        Assert.Equal([StartupTimes.Managers, StartupTimes.Logo, StartupTimes.Country, StartupTimes.Adverts, StartupTimes.Closed, StartupTimes.Loaded, StartupTimes.Shown],
            StartupTimes.Stages.Select(s => s.Stage));
        // Counted in frames of 1/60 s: the logo's 0.7 + 0.5 + 0.7 s, and the lookup's two seconds only without a code.
        Assert.InRange(stages[StartupTimes.Logo], 1.87, 1.96);
        Assert.InRange(stages[StartupTimes.Country], countryFrom, countryTo);
        var line = Assert.Single(game.Log.Entries, e => e.Message.StartsWith("Start-up:", StringComparison.Ordinal)).Message;
        // Each stage holds its own length rather than a time since launch, so their sum is the
        // whole start-up time.
        Assert.Contains($"the lobby showed {stages.Values.Sum():0.00} s after launch", line);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_damaged_table_ends_start_up_naming_the_file_row_and_column()
    {
        var animal = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "LogicData", "Animal.plist"));
        // Swaps the first integer after the first MergeExp key for a string, leaving the XML well
        // formed so that the failure comes from the value's type.
        int at = animal.IndexOf("<key>MergeExp</key>", StringComparison.Ordinal);
        int value = animal.IndexOf("<integer>", at, StringComparison.Ordinal);
        var broken = animal[..value] + "<string>lots</string>" + animal[(animal.IndexOf("</integer>", value, StringComparison.Ordinal) + "</integer>".Length)..];
        using var game = GameDriver.Start(new DriverOptions { Resources = new Dictionary<string, byte[]?> { ["LogicData/Animal"] = Encoding.UTF8.GetBytes(broken) } });
        game.Frames(2);
        var failure = LogoSceneMaster.StartupFailure;
        Assert.NotNull(failure);
        Assert.Contains("LogicData/Animal", failure);
        Assert.Contains("MergeExp", failure);
        Assert.Contains("row", failure);
        // Longer than the logo's 1.9 s, so a start-up that merely carried on would have left the
        // scene by now.
        game.Wait(3);
        Assert.Equal("Logo", game.World.ActiveScene.Name);
    }

    [Fact]
    public void The_back_key_raises_one_event_per_press_with_a_short_lockout()
    {
        using var game = LobbyCountingBackEvents(out var events);
        game.Press(Key.Escape);
        // 0.08 s is inside the lockout, so the next press raises nothing; the 0.3 s wait further
        // down is past it.
        game.Wait(0.08f);
        game.Press(Key.Escape);
        Assert.Equal(1, events.Value);
        game.Wait(0.3f);
        game.Press(Key.Escape);
        Assert.Equal(2, events.Value);
    }

    [Fact]
    public void The_back_key_still_answers_after_the_device_clock_is_set_back()
    {
        using var game = LobbyCountingBackEvents(out var events);
        game.Press(Key.Escape);
        // A lockout measured on the device clock would now last three days, so the two later
        // presses would go unanswered.
        game.JumpClock(-TimeSpan.FromDays(3));
        game.Wait(0.3f);
        game.Press(Key.Escape);
        game.Wait(0.3f);
        game.Press(Key.Escape);
        Assert.Equal(3, events.Value);
    }

    /// <summary>The lobby, loaded, with every back event counted.</summary>
    static GameDriver LobbyCountingBackEvents(out StrongBox<int> events)
    {
        var game = GameDriver.Start();
        game.WaitUntil(() => game.World.ActiveScene.Name == "Lobby" && !SceneManager.Instance!.IsLoading, 10);
        // A lambda cannot capture an out parameter, so it counts through a local that refers to
        // the same box.
        var counted = events = new StrongBox<int>();
        SystemManager.OnBackPressedCallback += () => counted.Value++;
        return game;
    }
}
