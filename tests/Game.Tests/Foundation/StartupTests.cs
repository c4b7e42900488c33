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
    public void A_damaged_table_ends_start_up_naming_the_file_row_and_column()
    {
        var animal = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "LogicData", "Animal.plist"));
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
        game.Wait(3);
        Assert.Equal("Logo", game.World.ActiveScene.Name);
    }

    [Fact]
    public void The_back_key_raises_one_event_per_press_with_a_short_lockout()
    {
        using var game = LobbyCountingBackEvents(out var events);
        game.Press(Key.Escape);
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
        var counted = events = new StrongBox<int>();
        SystemManager.OnBackPressedCallback += () => counted.Value++;
        return game;
    }
}
