using System.Diagnostics;
using System.Globalization;
using Menagerie.Desktop.Graphics;
using Menagerie.Desktop.Platform;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Playtest.Driver;
using Menagerie.Playtest.Shots;

namespace Menagerie.Playtest.Bench;

/// <summary>
/// Measures the heaviest lobby (the last island with every creature owned, a full board, every booster running)
/// on the real renderer, and prints one <c>name value</c> line for each figure.
/// </summary>
public static class Bench
{
    const float Step = GameDriver.FrameSeconds;
    const int LastIslandLevel = 36;
    /// <summary>The blocks each run of update steps is timed in.</summary>
    const int UpdateBlocks = 9;
    /// <summary>
    /// Steps left untimed after the crowd is set aside or brought back, while it settles: nine tenths coming back at
    /// once stand on the others and all set off together, and that takes some seconds of game time to calm.
    /// </summary>
    const int SettleSteps = 600;
    /// <summary>A usual block runs this many times a crowded one's steps, so both last about as long.</summary>
    const int UsualBlockLength = 10;

    public static int Run(BenchOptions options)
    {
        var figures = new List<(string Name, string Value)>();
        void Report(string name, double value, string format = "0.###")
        {
            string text = value.ToString(format, CultureInfo.InvariantCulture);
            figures.Add((name, text));
            Console.WriteLine($"{name} {text}");
        }

        Report("cores", Environment.ProcessorCount, "0");
        using var game = HeaviestLobby(options.Width, options.Height);
        if (options.Breakdown) Console.Error.WriteLine($"bench: the game alone: {ResidentMegabytes():0} MB resident, {GC.GetTotalMemory(false) / 1048576.0:0} MB managed, {GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0:0} MB committed");
        using var surface = new OffscreenSurface(options.Width, options.Height);
        using var renderer = DesktopMedia.CreateRenderer(surface.Gl, game.World);
        var builder = new FrameBuilder();
        Console.Error.WriteLine($"bench: {surface.GlRenderer}, {IslandCensus.Take(game.World).Creatures} creatures, board {string.Join(",", game.Board)}");

        // Warm up: the compiler, the atlases, the meshes on the card, the pools.
        for (int i = 0; i < options.WarmupFrames; i++) WholeFrame(game, builder, renderer);

        // Whole frames, each followed by drawing its prepared list once more.
        var whole = new double[options.Frames];
        var drawOnly = new double[options.Frames];
        var bytes = new double[options.Frames];
        var calls = new double[options.Frames];
        var breakdown = new FrameBreakdown();
        using var sampler = options.Breakdown ? new AllocationSampler() : null;
        if (sampler is not null) sampler.On = true;
        for (int i = 0; i < options.Frames; i++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            var list = WholeFrame(game, builder, renderer, breakdown);
            whole[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            calls[i] = renderer.Stats.DrawCalls;

            start = Stopwatch.GetTimestamp();
            renderer.Render(list);
            renderer.Finish();
            drawOnly[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        if (sampler is not null)
        {
            sampler.On = false;
            foreach (var (type, samples) in sampler.Top(8)) Console.Error.WriteLine($"bench: allocated while drawing: {type} ({samples} samples)");
        }
        double frameMs = Median(whole);
        Report("frame_over_draw", frameMs / Median(drawOnly));
        Report("frame_ms", frameMs, "0.00");
        Report("frame_p99_ms", Percentile(whole, 0.99), "0.00");
        Report("quiet_frame_bytes", Median(bytes), "0");
        Report("draw_calls", Median(calls), "0");
        if (options.Breakdown)
        {
            Console.Error.WriteLine($"bench: median frame: {breakdown}; {renderer.Stats}");
            Console.Error.WriteLine($"bench: drawing: {ResidentMegabytes():0} MB resident, {GC.GetTotalMemory(false) / 1048576.0:0} MB managed, atlas pages {renderer.AtlasPages}");
        }

        // The game alone, as fast as it will go.
        int updateSteps = (int)(options.UpdateSeconds / Step);
        double usual = StepSeconds(game, updateSteps, UpdateBlocks);
        Report("update_speedup", Step / usual, "0");

        // Resident memory after five minutes of game time, then after an hour, drawing now and then as the screen would.
        double played = (options.WarmupFrames + options.Frames) * Step + options.UpdateSeconds;
        PlayFor(game, builder, renderer, 5 * 60 - played, options.DrawEvery);
        double early = ResidentMegabytes();
        if (options.Breakdown) Console.Error.WriteLine($"bench: after five minutes: {MemoryParts()}");
        if (options.Hour)
        {
            PlayFor(game, builder, renderer, 55 * 60, options.DrawEvery);
            double late = ResidentMegabytes();
            if (options.Breakdown) Console.Error.WriteLine($"bench: after an hour: {MemoryParts()}");
            Report("memory_mb", Math.Max(early, late), "0.0");
            Report("memory_growth", late / early);
        }
        else Report("memory_mb", early, "0.0");

        // Ten times the creatures: nine more of each, as if placed nine more times. They run as many steps untimed as
        // the usual island did before its timing, so what only a crowd calls is compiled as fully as the rest. Then
        // blocks of the crowd take turns with blocks of the usual island (the nine tenths set aside), so both are
        // timed under the same conditions however the machine's speed drifts.
        var extras = Multiply(game, 10);
        game.Frames(options.WarmupFrames + options.Frames);
        var crowdBlocks = new double[UpdateBlocks];
        var usualBlocks = new double[UpdateBlocks];
        int each = Math.Max(1, updateSteps / UpdateBlocks);
        for (int b = 0; b < UpdateBlocks; b++)
        {
            crowdBlocks[b] = StepSeconds(game, each, 1);
            foreach (var node in extras) node.SetActive(false);
            game.Frames(SettleSteps);
            usualBlocks[b] = StepSeconds(game, each * UsualBlockLength, 1);
            foreach (var node in extras) node.SetActive(true);
            game.Frames(SettleSteps);
        }
        if (options.Breakdown) Console.Error.WriteLine($"bench: crowd blocks {string.Join(" ", crowdBlocks.Select(v => (v * 1e6).ToString("0")))} µs; usual blocks {string.Join(" ", usualBlocks.Select(v => (v * 1e6).ToString("0")))} µs");
        Report("update_growth", Median(crowdBlocks) / Median(usualBlocks), "0.00");

        var errors = game.Errors.ToList();
        foreach (var e in errors.Take(5)) Console.Error.WriteLine("bench: error: " + e);
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>The last island's first level, every creature owned, every open slot full and all four boosters on for hours.</summary>
    internal static GameDriver HeaviestLobby(int width, int height)
    {
        var game = GameDriver.Start(new DriverOptions { SeenIntro = true, Width = width, Height = height });
        IslandLifeShots.Own(game, LastIslandLevel);
        game.PassLessons();
        game.Profile.Commit();
        game.Restart();
        int open = game.Controller.mergeSlots.Count(s => s.isEnabled);

        // Pairs of grades, so auto-merge always finds work, up to the highest unlocked.
        game.StoreBoard([.. Enumerable.Range(0, open).Select(i => 1 + i / 2 % 29)]);
        string until = ProfileReader.TicksText(game.World.Platform.Clock.GetLocalNow().DateTime.AddHours(3));
        foreach (var key in new[] { UserManager.GoldBonusKey, UserManager.TapGoldBonusKey, UserManager.AutoTouchKey, UserManager.AutoMergeKey })
            game.Profile.Set(key, PrefValue.Of(until));
        game.PassLessons();
        game.Profile.Commit();
        game.Restart();
        _ = game.Controller;
        return game;
    }

    static DrawList WholeFrame(GameDriver game, FrameBuilder builder, GlRenderer renderer, FrameBreakdown? breakdown = null)
    {
        long start = Stopwatch.GetTimestamp();
        game.Frames();
        long stepped = Stopwatch.GetTimestamp();
        var list = builder.Build(game.World);
        long built = Stopwatch.GetTimestamp();
        renderer.Render(list);
        long submitted = Stopwatch.GetTimestamp();
        renderer.Finish();
        long finished = Stopwatch.GetTimestamp();
        breakdown?.Add(stepped - start, built - stepped, submitted - built, finished - submitted);
        return list;
    }

    /// <summary>
    /// Real seconds per step of 1/60 s with nothing drawn: <paramref name="steps"/> steps in <paramref name="blocks"/>
    /// blocks, the median of the blocks' means, so a moment when the machine is busy elsewhere does not stand for all.
    /// </summary>
    static double StepSeconds(GameDriver game, int steps, int blocks)
    {
        int each = Math.Max(1, steps / blocks);
        var means = new double[blocks];
        for (int b = 0; b < blocks; b++)
        {
            long start = Stopwatch.GetTimestamp();
            game.Frames(each);
            means[b] = Stopwatch.GetElapsedTime(start).TotalSeconds / each;
        }
        return Median(means);
    }

    static void PlayFor(GameDriver game, FrameBuilder builder, GlRenderer renderer, double seconds, float drawEvery)
    {
        int steps = (int)(seconds / Step), every = Math.Max(1, (int)(drawEvery / Step));
        for (int i = 1; i <= steps; i++)
        {
            game.Frames();
            if (i % every == 0) renderer.Render(builder.Build(game.World));
        }
        renderer.Finish();
    }

    /// <summary>Places every creature <paramref name="times"/> − 1 more times; the result is the creatures added.</summary>
    static List<Node> Multiply(GameDriver game, int times)
    {
        var main = GUIManager.Instance?.GetUI(UIType.LobbyMain) as UILobbyMain ?? throw new InvalidOperationException("No main screen");
        var island = main.GetCurrentWorldComponent() ?? throw new InvalidOperationException("No island");
        var parent = game.Need("Animals");
        int before = parent.ChildCount;
        for (int i = 1; i < times; i++)
            new IslandPopulation(parent, CurrentIsland.WorldScale, CurrentIsland.AnimalScale, island).PlaceAll();
        game.Frames();
        return [.. Enumerable.Range(before, parent.ChildCount - before).Select(parent.GetChild)];
    }

    /// <summary>The process's resident set once the garbage is gone, in megabytes.</summary>
    static double ResidentMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>What the resident set is made of: the managed heap's share, and the rest of the process's mapped memory by kind.</summary>
    static string MemoryParts()
    {
        var info = GC.GetGCMemoryInfo();
        long anonymous = 0, files = 0;
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("RssAnon:", StringComparison.Ordinal)) anonymous = Kilobytes(line);
            else if (line.StartsWith("RssFile:", StringComparison.Ordinal)) files = Kilobytes(line);
        return $"{ResidentMegabytes():0.0} MB resident ({anonymous / 1024.0:0.0} anonymous, {files / 1024.0:0.0} from files), "
            + $"{GC.GetTotalMemory(false) / 1048576.0:0.0} MB managed in {info.TotalCommittedBytes / 1048576.0:0.0} MB committed, "
            + $"{info.FragmentedBytes / 1048576.0:0.0} MB of it fragments";

        static long Kilobytes(string line) => long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture);
    }

    static double Median(double[] values) => Percentile(values, 0.5);

    static double Percentile(double[] values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>Where a frame's time goes: the game's step, building the draw list, submitting it, and the card finishing it.</summary>
    sealed class FrameBreakdown
    {
        readonly List<(long Step, long Build, long Submit, long Finish)> frames = [];

        public void Add(long step, long build, long submit, long finish) => frames.Add((step, build, submit, finish));

        public override string ToString()
        {
            double Ms(Func<(long Step, long Build, long Submit, long Finish), long> pick) =>
                Median([.. frames.Select(f => pick(f) * 1000.0 / Stopwatch.Frequency)]);
            return $"step {Ms(f => f.Step):0.00} ms, build {Ms(f => f.Build):0.00} ms, submit {Ms(f => f.Submit):0.00} ms, finish {Ms(f => f.Finish):0.00} ms";
        }
    }
}

/// <summary>How long and how large the bench runs.</summary>
public sealed record BenchOptions
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public int WarmupFrames { get; init; } = 180;
    public int Frames { get; init; } = 600;
    public float UpdateSeconds { get; init; } = 60;
    /// <summary>During the hour's run, a frame is drawn once every this many game seconds.</summary>
    public float DrawEvery { get; init; } = 5;
    public bool Breakdown { get; init; }
    /// <summary>Play on to an hour of game time to see whether memory grows; without it, memory is read after five minutes only.</summary>
    public bool Hour { get; init; } = true;
}
