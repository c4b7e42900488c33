using System.Diagnostics;
using System.Globalization;
using Menagerie.Game.Data;
using Menagerie.Playtest.Driver;
using static Menagerie.Playtest.Driver.ScriptedPlayer;

namespace Menagerie.Playtest.Autoplay;

/// <summary>
/// Plays the whole game from an empty profile as a player would across days: a few sittings a day of about
/// ten minutes, acting about once a second and taking about half the adverts on offer, with the game closed
/// and the clock running in between. It prints when each grade, level and island came, and fails on a logged
/// error, a stuck player or a journey that does not end in the days allowed.
/// </summary>
public static class AutoplayRunner
{
    public const int DefaultDays = 30;

    /// <summary>When a day's sittings start, in hours after the first launch's hour, and how long one lasts.</summary>
    static readonly double[] SittingHours = [0, 4.5, 11];
    static readonly TimeSpan SittingLength = TimeSpan.FromMinutes(10);

    /// <summary>Plays; 0 when the journey ended, 1 on an error or when stuck, or at the default day cap.</summary>
    public static int Run(int? days, int seed, TextWriter output)
    {
        var watch = Stopwatch.StartNew();
        int cap = days ?? DefaultDays;
        var random = new Random(seed);
        using var game = GameDriver.Start(new DriverOptions { Seed = seed });
        var start = game.Clock.GetUtcNow();
        var player = new ScriptedPlayer(game) { Choices = random, Think = TimeSpan.FromSeconds(0.3) };
        int Day(DateTimeOffset at) => (int)(at - start).TotalDays + 1;

        output.WriteLine($"autoplay: seed {seed}, up to {cap} days of {SittingHours.Length} sittings of about {SittingLength.TotalMinutes:0} minutes");
        string? failure = null;
        bool done = false;
        int sittings = 0;
        try
        {
            game.WaitForLobby();
            for (int day = 1; day <= cap && !done && failure is null; day++)
            {
                for (int i = 0; i < SittingHours.Length && !done && failure is null; i++)
                {
                    // A sitting starts within half an hour of its time and lasts eight to twelve minutes.
                    var due = start + TimeSpan.FromDays(day - 1) + TimeSpan.FromHours(SittingHours[i]) + TimeSpan.FromMinutes(random.Next(0, 30));
                    if (sittings > 0) player.TakeABreak(due > game.Clock.GetUtcNow() ? due - game.Clock.GetUtcNow() : TimeSpan.FromMinutes(30));
                    sittings++;
                    var length = SittingLength + TimeSpan.FromMinutes(random.Next(-2, 3));
                    done = player.Play(() => Finished(player), length);
                    if (player.Errors.FirstOrDefault() is { } error) failure = $"the game logged an error on day {day}: {error}";
                }
            }
        }
        catch (Exception problem) when (problem is InvalidOperationException or TimeoutException)
        {
            failure = problem.Message;
        }

        Print(player, output, Day);
        int reached = player.Journal.Where(static m => m.What == Level).Select(static m => m.Value).DefaultIfEmpty(1).Max();
        var unseen = Enumerable.Range(2, reached - 1).Where(l => !player.Reached(LevelUpPopup, l)).ToList();
        if (unseen.Count > 0) output.WriteLine($"levels that showed no level-up popup: {string.Join(", ", unseen)}");
        output.WriteLine($"{sittings} sittings over {Day(game.Clock.GetUtcNow())} days, {player.Played:h\\:mm\\:ss} played, {player.Merges} merges; {watch.Elapsed.TotalSeconds:0} s real");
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
        output.WriteLine("finished: grade 30, level 40, the last island, the event and the login week");
        return 0;
    }

    static int TopGrade => (int)LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData.MaxAnimalLevel;
    static int TopLevel => LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList.Count;
    static int LastIsland => LogicDataManager.Instance!.UserLevelDataStorage.UserLevelDataList[^1].Island;
    const int LoginDays = 7;

    static IEnumerable<string> Missing(ScriptedPlayer player)
    {
        if (!player.Reached(Grade, TopGrade)) yield return $"grade {TopGrade}";
        if (!player.Reached(Level, TopLevel)) yield return $"level {TopLevel}";
        if (!player.Reached(ScriptedPlayer.Island, LastIsland)) yield return $"island {LastIsland}";
        if (!player.Reached(EventStage, ConstValuesTop)) yield return "the event's animal";
        if (!player.Reached(LoginGift, LoginDays)) yield return "the login week's last gift";
    }

    static int ConstValuesTop => Game.Profile.ConstValues.EventBoardBoxMaximumLevel;

    static bool Finished(ScriptedPlayer player) => !Missing(player).Any() && !player.Busy;

    static void Print(ScriptedPlayer player, TextWriter output, Func<DateTimeOffset, int> day)
    {
        string When(Moment m) => string.Create(CultureInfo.InvariantCulture, $"day {day(m.At),2} {m.Played:h\\:mm\\:ss}");
        output.WriteLine("when (day, play time)   what");
        foreach (var m in player.Journal.Where(static m => m.What is Grade or Level or ScriptedPlayer.Island or EventStage or LoginGift or Lesson))
            output.WriteLine($"{When(m)}          {Label(m)}");

        output.WriteLine();
        output.WriteLine("milestones");
        var marks = new List<(string What, int Value)>();
        marks.AddRange(new[] { 4, 8, 10, 13, 19, 26, 36, 40 }.Select(static l => (Level, l)));
        marks.AddRange(new[] { 10, 20, 30 }.Select(static g => (Grade, g)));
        marks.AddRange(Enumerable.Range(1, 7).Select(static i => (ScriptedPlayer.Island, i)));
        marks.Add((EventStage, ConstValuesTop));
        marks.Add((LoginGift, LoginDays));
        foreach (var (what, value) in marks)
        {
            var m = player.Journal.FirstOrDefault(j => j.What == what && j.Value == value);
            output.WriteLine($"  {Label(new Moment(what, value, default, 0)),-28} {(m is null ? "not reached" : When(m))}");
        }
    }

    static string Label(Moment m) => m.What switch
    {
        EventStage => m.Value >= ConstValuesTop ? "event: its animal claimed" : $"event: stage {m.Value} claimed",
        LoginGift => $"login week: day {m.Value}'s gift",
        Lesson => $"lesson {(Game.Tutorial.TutorialManager.TutorialType)m.Value} done",
        _ => $"{m.What} {m.Value}",
    };
}
