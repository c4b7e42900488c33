using System.Diagnostics;
using Menagerie.Game.Data;
using Menagerie.Playtest.Driver;
using static Menagerie.Playtest.Driver.ScriptedPlayer;

namespace Menagerie.Playtest.Autoplay;

/// <summary>
/// Plays the whole game from an empty profile as a player would across days: three sittings a day of about
/// ten minutes, acting about once a second and taking about half the adverts on offer, with the game closed
/// and the clock running in between. It prints when each grade, level and island came, what drove the pace day
/// by day, and how that meets the pace the game is tuned for; it fails on a logged error, a stuck player, a
/// missed pace target or a journey that does not end in the days allowed.
/// </summary>
public static class AutoplayRunner
{
    public const int DefaultDays = 30;

    /// <summary>When a day's sittings start, in hours after the first launch's hour, and how long one lasts.</summary>
    static readonly double[] SittingHours = [0, 4.5, 11];
    static readonly TimeSpan SittingLength = TimeSpan.FromMinutes(10);

    /// <summary>The player's pause after each move, on average; with the moves themselves about a second a move.</summary>
    static readonly TimeSpan Think = TimeSpan.FromSeconds(0.7);

    /// <summary>Plays; 0 when the journey ended, 1 on an error, when stuck, off pace, or at the default day cap.</summary>
    public static int Run(int? days, int seed, TextWriter output)
    {
        var watch = Stopwatch.StartNew();
        int cap = days ?? DefaultDays;
        var random = new Random(seed);
        using var game = GameDriver.Start(new DriverOptions { Seed = seed });
        var start = game.Clock.GetUtcNow();
        var player = new ScriptedPlayer(game) { Choices = random, Think = Think };
        var ledger = new CoinLedger();
        var sittings = new List<Sitting>();
        int Day(DateTimeOffset at) => (int)(at - start).TotalDays + 1;

        output.WriteLine($"autoplay: seed {seed}, up to {cap} days of {SittingHours.Length} sittings of about {SittingLength.TotalMinutes:0} minutes");
        string? failure = null;
        bool done = false;
        try
        {
            game.WaitForLobby();
            ledger.Listen();
            for (int day = 1; day <= cap && !done && failure is null; day++)
            {
                for (int i = 0; i < SittingHours.Length && !done && failure is null; i++)
                {
                    // A sitting starts within half an hour of its time and lasts eight to twelve minutes.
                    var due = start + TimeSpan.FromDays(day - 1) + TimeSpan.FromHours(SittingHours[i]) + TimeSpan.FromMinutes(random.Next(0, 30));
                    if (sittings.Count > 0)
                    {
                        player.TakeABreak(due > game.Clock.GetUtcNow() ? due - game.Clock.GetUtcNow() : TimeSpan.FromMinutes(30));
                        ledger.Listen();
                    }
                    var length = SittingLength + TimeSpan.FromMinutes(random.Next(-2, 3));
                    var began = player.Played;
                    try
                    {
                        done = player.Play(() => Finished(player), length);
                    }
                    finally
                    {
                        sittings.Add(new Sitting(day, began, player.Played, player.LongestWait, player.LongestWaitEnded, new Dictionary<string, int>(player.Tally), new Dictionary<string, double>(ledger.Buys)));
                    }
                    if (player.Errors.FirstOrDefault() is { } error) failure = $"the game logged an error on day {day}: {error}";
                }
            }
        }
        catch (Exception problem) when (problem is InvalidOperationException or TimeoutException)
        {
            failure = problem.Message;
        }

        PaceReport.PrintJournal(player, output, Day);
        PaceReport.PrintDays(sittings, output);
        var checks = PaceTargets.Check(player.Journal, sittings, Day, TopGrade, TopLevel, LastIsland);
        PaceReport.PrintChecks(checks, output);
        int reached = player.Journal.Where(static m => m.What == Level).Select(static m => m.Value).DefaultIfEmpty(1).Max();
        var unseen = Enumerable.Range(2, reached - 1).Where(l => !player.Reached(LevelUpPopup, l)).ToList();
        if (unseen.Count > 0) output.WriteLine($"levels that showed no level-up popup: {string.Join(", ", unseen)}");
        output.WriteLine($"{sittings.Count} sittings over {Day(game.Clock.GetUtcNow())} days, {player.Played:h\\:mm\\:ss} played, {player.Merges} merges; {watch.Elapsed.TotalSeconds:0} s real");

        var missed = checks.Where(static c => c.Met == false).Select(static c => $"{c.Target} (came: {c.Came})").ToList();
        if (failure is null && missed.Count > 0) failure = "off pace: " + string.Join("; ", missed);
        if (failure is null && !done)
        {
            string missing = string.Join(", ", Missing(player));
            if (days is not null)
            {
                output.WriteLine($"stopped after {cap} days; still to come: {missing}");
                return 0;
            }
            failure = $"not finished in {cap} days; still to come: {missing}";
        }
        if (failure is not null)
        {
            output.WriteLine($"FAILED (seed {seed}): {failure}");
            output.WriteLine($"repeat with: autoplay --seed {seed}" + (days is null ? "" : $" --days {days}"));
            return 1;
        }
        output.WriteLine("finished: grade 30, level 40, the last island, every lesson, the event and the login week");
        return 0;
    }

    static int TopGrade => (int)LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData.MaxAnimalLevel;
    static int TopLevel => LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList.Count;
    static int LastIsland => LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList[^1].Island;
    const int LoginDays = 7;
    static int EventTop => Game.Profile.ConstValues.EventBoardBoxMaximumLevel;

    /// <summary>The lessons a journey must see beside the start chain and the lessons that follow it.</summary>
    static readonly int[] LevelLessons = [CoinBoosterLesson, TapBoosterLesson, AutoTouchLesson, AutoMergeLesson, EventLesson];
    const int LastChainLesson = (int)Game.Tutorial.TutorialManager.TutorialType.Step10_GoldSkill;

    static IEnumerable<string> Missing(ScriptedPlayer player)
    {
        if (!player.Reached(Grade, TopGrade)) yield return $"grade {TopGrade}";
        if (!player.Reached(Level, TopLevel)) yield return $"level {TopLevel}";
        if (!player.Reached(ScriptedPlayer.Island, LastIsland)) yield return $"island {LastIsland}";
        if (!player.Reached(Lesson, LastChainLesson)) yield return PaceReport.Label(new Moment(Lesson, LastChainLesson, default, 0));
        foreach (int lesson in LevelLessons.Where(l => !player.Reached(LevelLesson, l)))
            yield return PaceReport.Label(new Moment(LevelLesson, lesson, default, 0));
        if (!player.Reached(EventStage, EventTop)) yield return "the event's animal";
        if (!player.Reached(LoginGift, LoginDays)) yield return "the login week's last gift";
    }

    static bool Finished(ScriptedPlayer player) => !Missing(player).Any() && !player.Busy;
}
