using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Menagerie.Playtest.Driver;

namespace Menagerie.Playtest.Monkey;

/// <summary>How one monkey run ended.</summary>
public sealed record MonkeyResult(int Seed, ProfileKind Kind, string? Failure, string Summary)
{
    public bool Passed => Failure is null;
}

/// <summary>
/// Runs the monkey for a seed or a range of seeds, several at once in processes of their own (the game keeps
/// its singletons in statics, so one game runs per process), and prints what repeats any failure.
/// </summary>
public static class MonkeyRunner
{
    public const int DefaultMinutes = 30;

    /// <summary>Plays one seed in this process: its profile, then <paramref name="minutes"/> of game time.</summary>
    public static MonkeyResult RunOne(int seed, double minutes)
    {
        var watch = Stopwatch.StartNew();
        var kind = MonkeyProfile.KindFor(seed);
        var random = new Random(seed);
        using var game = GameDriver.Start(new DriverOptions { Seed = seed });
        var run = new MonkeyRun(game, random);
        string? failure = null;
        try
        {
            MonkeyProfile.Build(game, kind, random);
            run = new MonkeyRun(game, random);
            run.Play(TimeSpan.FromMinutes(minutes));
        }
        catch (Exception problem)
        {
            string what = problem is MonkeyFailure ? problem.Message : $"{problem.GetType().Name}: {problem.Message}\n{problem.StackTrace}";
            failure = $"{what}\n  {run.Trail}";
        }
        string summary = string.Create(CultureInfo.InvariantCulture,
            $"{run.Played.TotalMinutes:0.0} game minutes, {run.Actions} actions, {run.Restarts} restarts, {run.Recoveries} recovery checks; {watch.Elapsed.TotalSeconds:0} s");
        return new MonkeyResult(seed, kind, failure, summary);
    }

    /// <summary>Runs the seeds from <paramref name="first"/> to <paramref name="last"/>; 0 when every one passed.</summary>
    public static int Run(double minutes, int first, int last, int jobs, TextWriter output)
    {
        var watch = Stopwatch.StartNew();
        var seeds = Enumerable.Range(first, last - first + 1).ToList();
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"monkey: seeds {first}–{last}, {minutes} game minutes each, {jobs} at a time"));
        var results = new ConcurrentBag<MonkeyResult>();
        void Report(MonkeyResult result)
        {
            results.Add(result);
            lock (output)
            {
                output.WriteLine($"seed {result.Seed} ({result.Kind.ToString().ToLowerInvariant()}): {(result.Passed ? "passed" : "FAILED")}, {result.Summary}");
                if (!result.Passed) output.WriteLine("  " + result.Failure);
            }
        }
        if (jobs <= 1 && seeds.Count == 1) Report(RunOne(first, minutes));
        else Parallel.ForEach(seeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, seed => Report(RunChild(seed, minutes)));

        var failed = results.Where(static r => !r.Passed).OrderBy(static r => r.Seed).ToList();
        output.WriteLine($"{results.Count - failed.Count} of {results.Count} seeds passed in {watch.Elapsed.TotalMinutes:0.0} minutes");
        foreach (var f in failed)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"repeat with: monkey --seed {f.Seed} --minutes {minutes}"));
        return failed.Count == 0 ? 0 : 1;
    }

    /// <summary>Plays a seed in a process of its own, which prints its result as the last lines it writes.</summary>
    static MonkeyResult RunChild(int seed, double minutes)
    {
        var start = ChildStart();
        foreach (var arg in new[] { "monkey", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--minutes", minutes.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var child = Process.Start(start) ?? throw new InvalidOperationException("The monkey could not start a process");
        var errors = child.StandardError.ReadToEndAsync();
        string text = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var kind = MonkeyProfile.KindFor(seed);
        int at = Array.FindIndex(lines, static l => l.StartsWith("seed ", StringComparison.Ordinal));
        if (at < 0) return new MonkeyResult(seed, kind, $"the process ended with code {child.ExitCode} and no result: {errors.Result.Trim()}", "");
        string head = lines[at];
        string summary = head[(head.IndexOf(", ", StringComparison.Ordinal) + 2)..];
        string? failure = child.ExitCode == 0 ? null : string.Join("\n", lines.Skip(at + 1).TakeWhile(static l => l.StartsWith("  ", StringComparison.Ordinal)).Select(static l => l.Trim()));
        return new MonkeyResult(seed, kind, failure, summary);
    }

    /// <summary>This program again, whether it runs as its own executable or through the dotnet host.</summary>
    static ProcessStartInfo ChildStart()
    {
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("Where this program runs from is unknown");
        if (Path.GetFileNameWithoutExtension(self) != "dotnet") return new ProcessStartInfo(self);
        var start = new ProcessStartInfo(self);
        start.ArgumentList.Add(typeof(MonkeyRunner).Assembly.Location);
        return start;
    }
}
