/*
 * Turns the command line into one of five playtest commands and hands its options to the matching
 * runner. Main first builds the options and commands, tying each command to an action that reads
 * its values from the parse result, and only then parses the arguments. A parse error ends the
 * program with code 2 before an action starts; otherwise the exit code comes from the invoked
 * action. The seed option is one object shared by autoplay and monkey, so a change to its name or
 * default reaches both.
 */
using System.CommandLine;
using Menagerie.Playtest.Shots;

namespace Menagerie.Playtest;

/// <summary>Drives the real game without a window: screenshots of every screen, and later play-throughs and benchmarks.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where to write the pictures." };
        var language = new Option<string?>("--language") { Description = "Language code to play in (en, de, ja, th …)." };
        var only = new Option<string?>("--set") { Description = "Draw only the shot set of this name (startup, kit, board …)." };
        var shots = new Command("shots", "Draw every screen with the real renderer into PNG files, with contact sheets.") { folder, language, only };
        // The null-forgiving mark holds because DIR is a required argument: without it parsing
        // reports an error and this action does not run.
        shots.SetAction(parsed => ShotRunner.Run(parsed.GetValue(folder)!.FullName, parsed.GetValue(language), parsed.GetValue(only)));

        // Nullable and without a default value, so the runner receives null when the option is
        // left out and can tell that from an explicit 30.
        var days = new Option<int?>("--days") { Description = "Play at most this many days (default 30, where an unfinished journey fails)." };
        var seed = new Option<int>("--seed") { Description = "The game's seed and the player's own choices.", DefaultValueFactory = _ => 1 };
        var autoplay = new Command("autoplay", "Play from an empty profile to the top grade, level and island across days of short sittings, and print the pace.") { days, seed };
        autoplay.SetAction(parsed => Autoplay.AutoplayRunner.Run(parsed.GetValue(days), parsed.GetValue(seed), Console.Out));

        var frames = new Option<int>("--frames") { Description = "Frames to time after the warm-up.", DefaultValueFactory = _ => 600 };
        var breakdown = new Option<bool>("--breakdown") { Description = "Also say where a frame's time goes." };
        var quick = new Option<bool>("--quick") { Description = "Fewer frames, and memory after five minutes only, not after an hour." };
        var bench = new Command("bench", "Time the heaviest lobby on the real renderer at 540 × 960 and print one line per figure.") { frames, breakdown, quick };
        // With --quick the frame count is fixed at 200 and --frames is not read: "--quick --frames
        // 900" still times 200.
        bench.SetAction(parsed => Bench.Bench.Run(parsed.GetValue(quick)
            ? new Bench.BenchOptions { Frames = 200, UpdateSeconds = 20, Hour = false, Breakdown = parsed.GetValue(breakdown) }
            : new Bench.BenchOptions { Frames = parsed.GetValue(frames), Breakdown = parsed.GetValue(breakdown) }));

        var minutes = new Option<double>("--minutes") { Description = "Game minutes each run plays.", DefaultValueFactory = _ => Monkey.MonkeyRunner.DefaultMinutes };
        var seeds = new Option<string?>("--seeds") { Description = "A range of seeds to run, as A-B." };
        var jobs = new Option<int>("--jobs") { Description = "Runs at a time, each in a process of its own.", DefaultValueFactory = _ => 1 };
        // MonkeyRunner starts its child processes with this command name, --seed and --minutes, so
        // renaming any of them here must be matched there. A child gets neither --seeds nor
        // --jobs; one seed and the default of one job make it play in its own process instead of
        // starting another.
        var monkey = new Command("monkey", "Play at random from an early, middle or late profile and fail on an error, a lost animal or board, a negative balance or no way back to the board.") { minutes, seed, seeds, jobs };
        monkey.SetAction(parsed =>
        {
            // A lone seed is a range of one. When --seeds is given it overwrites both ends, and
            // --seed no longer counts.
            int first = parsed.GetValue(seed), last = first;
            if (parsed.GetValue(seeds) is { } range && !TryRange(range, out first, out last))
            {
                Console.Error.WriteLine($"playtest: --seeds takes a range such as 1-100, not {range}");
                return 2;
            }
            // Gives 0 when every seed passed and 1 when one failed, which keeps a failed run apart
            // from the 2 of a malformed range.
            return Monkey.MonkeyRunner.Run(parsed.GetValue(minutes), first, last, parsed.GetValue(jobs), Console.Out);
        });

        var width = new Option<int>("--width") { Description = "Width of the drawn frame in pixels.", DefaultValueFactory = _ => 540 };
        var height = new Option<int>("--height") { Description = "Height of the drawn frame in pixels.", DefaultValueFactory = _ => 960 };
        var named = new Option<string?>("--only") { Description = "Only the appearances whose name holds this text (popup, animal_list, chick …)." };
        var hitches = new Command("hitches", "Open every popup and bring in every creature once, in a fresh game, and print the longest frame of each beside the usual one; fails on a hitch.") { width, height, named };
        hitches.SetAction(parsed => Hitches.HitchRunner.Run(parsed.GetValue(width), parsed.GetValue(height), parsed.GetValue(named), Console.Out));

        var root = new RootCommand("Plays Menagerie without a window.") { shots, autoplay, bench, monkey, hitches };
        var result = root.Parse(args);
        // Only the first error is printed, on standard error, to keep the message to one line.
        if (result.Errors.Count > 0)
        {
            Console.Error.WriteLine($"playtest: {result.Errors[0].Message} (see --help)");
            return 2;
        }
        return result.Invoke();
    }

    /// <summary>
    /// Reads "A-B" with both ends included: "3-7" gives five seeds and "4-4" one. "7", "7-3" and
    /// "-1-5" are refused, the last because its leading minus splits it into three parts.
    /// </summary>
    static bool TryRange(string text, out int first, out int last)
    {
        var parts = text.Split('-');
        // Both out values need a value up front, since the && chain below can stop before either
        // TryParse has run.
        first = last = 0;
        return parts.Length == 2 && int.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out first)
            && int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out last) && first <= last;
    }
}
