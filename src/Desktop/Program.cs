/*
 * Declares two options, parses the arguments and hands the results to the game window. Errors are
 * checked before Invoke, so a bad argument prints just the first message and returns its own exit
 * code without a window opening.
 */
using System.CommandLine;
using Menagerie.Desktop.Window;

namespace Menagerie.Desktop;

/// <summary>The desktop program: parses its options and runs the game in a window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var profile = new Option<DirectoryInfo?>("--profile") { Description = "Keep the profile in this folder instead of the user's data folder." };
        var debug = new Option<bool>("--debug") { Description = "Show the debug panels." };
        var root = new RootCommand("Menagerie: drag animals together, grow your menagerie, watch it live on its island.") { profile, debug };
        // Runs only from Invoke below; without --profile the path is null.
        root.SetAction(parsed => GameWindow.Run(new GameOptions(parsed.GetValue(profile)?.FullName, parsed.GetValue(debug))));

        var result = root.Parse(args);
        if (result.Errors.Count > 0)
        {
            Console.Error.WriteLine($"menagerie: {result.Errors[0].Message} (see --help)");
            return ExitCodes.BadArguments;
        }
        return result.Invoke();
    }
}
