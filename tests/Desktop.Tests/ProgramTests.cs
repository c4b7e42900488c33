/*
 * Runs the built Menagerie.dll in a child process and judges it as a shell would, by exit code,
 * standard output and standard error. Run starts the child with the given arguments and
 * environment, and the tests compare what it returns with the ExitCodes constants. Tests that need
 * a profile name a random folder under the temp path, so runs do not meet each other's data.
 */
using System.Diagnostics;
using Menagerie.Desktop.Profile;

namespace Menagerie.Desktop.Tests;

public class ProgramTests
{
    /// <summary>
    /// A null value removes a variable that the child would otherwise inherit from the test
    /// process.
    /// </summary>
    static (int Code, string Out, string Error) Run(string args, params (string Name, string? Value)[] environment)
    {
        var info = new ProcessStartInfo("dotnet", $"\"{Path.Combine(AppContext.BaseDirectory, "Menagerie.dll")}\" {args}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
        {
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        }
        // Set after the loop, so it wins over a value passed by the caller.
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var p = Process.Start(info)!;
        // Both streams are drained while the child runs; a full pipe would block it until the wait
        // timed out.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000)) { p.Kill(); throw new TimeoutException(args); }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    [Theory]
    [InlineData("--bogus", ExitCodes.BadArguments, "Unrecognized")]
    [InlineData("--profile", ExitCodes.BadArguments, "--profile")]
    public void Bad_arguments_give_one_line_and_change_nothing(string args, int code, string mention)
    {
        var (exit, _, error) = Run(args);
        Assert.Equal(code, exit);
        var lines = error.Trim().Split('\n');
        Assert.Single(lines);
        Assert.StartsWith("menagerie:", lines[0]);
        Assert.Contains(mention, lines[0]);
    }

    [Fact]
    public void Version_and_help_answer_without_a_window()
    {
        Assert.Equal("0.1.0", Run("--version").Out.Trim());
        var help = Run("--help");
        Assert.Equal(0, help.Code);
        Assert.Contains("--profile", help.Out);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_fails()
    {
        var folder = Path.Combine(Path.GetTempPath(), "menagerie-nodisplay-" + Guid.NewGuid().ToString("N"));
        var (code, _, error) = Run($"--profile \"{folder}\"", ("DISPLAY", null), ("WAYLAND_DISPLAY", null), ("SDL_VIDEO_DRIVER", null));
        Assert.Equal(ExitCodes.NoDisplay, code);
        Assert.Single(error.Trim().Split('\n'));
        Assert.DoesNotContain("   at ", error);
        // The folder was never made beforehand, so its absence shows that the failed start left no
        // profile behind.
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_profile_open_in_another_copy_is_refused()
    {
        var folder = Path.Combine(Path.GetTempPath(), "menagerie-inuse-" + Guid.NewGuid().ToString("N"));
        // Stays open until the test ends, so the child meets a profile already in use.
        using var held = SqlitePreferenceStore.Open(folder, _ => { });
        var (code, _, error) = Run($"--profile \"{folder}\"", ("SDL_VIDEO_DRIVER", "offscreen"));
        Assert.Equal(ExitCodes.ProfileUnavailable, code);
        Assert.Contains("another copy", error);
        Assert.DoesNotContain("   at ", error);
    }
}
