using System.Globalization;
using Menagerie.Playtest.Driver;
using static Menagerie.Playtest.Driver.ScriptedPlayer;

namespace Menagerie.Playtest.Autoplay;

/// <summary>One pace target: what the game promises, what came, and whether it held; null while too early to say.</summary>
public sealed record PaceCheck(string Target, string Came, bool? Met);

/// <summary>
/// The pace the game is tuned for, for a player of three ten-minute sittings a day: when the start lesson ends,
/// when the second island, level 10, the last island, the top grade and the top level come, how long the first
/// sitting ever leaves the player waiting, a new animal every day until the top grade, and prices that climb
/// through every unit into the letters.
/// </summary>
public static class PaceTargets
{
    public static readonly TimeSpan StartLessonWithin = TimeSpan.FromMinutes(2);
    public static readonly TimeSpan FirstSittingWait = TimeSpan.FromSeconds(20);
    public const int LevelTenBy = 2, LastIslandFrom = 6, LastIslandBy = 10, TopFrom = 8, TopBy = 14;
    /// <summary>The unit places the buy price must pass: k, m, b, t, q and the first letter.</summary>
    public const int FirstLetter = 6;
    const int StartLessonDone = 7, SecondIsland = 2, LevelTen = 10;

    /// <summary>
    /// Judges a journal against the targets. <paramref name="day"/> gives the day of a moment (1 for the first);
    /// the sittings are those played so far, and a target not met yet is open until its last day has been played.
    /// </summary>
    public static IReadOnlyList<PaceCheck> Check(IReadOnlyList<Moment> journal, IReadOnlyList<Sitting> sittings,
        Func<DateTimeOffset, int> day, int topGrade, int topLevel, int lastIsland)
    {
        Moment? First(string what, int value) => journal.FirstOrDefault(m => m.What == what && m.Value == value);
        int played = sittings.Count == 0 ? 0 : sittings[^1].Day;
        var checks = new List<PaceCheck>();

        void OnDays(string target, Moment? moment, int from, int by) =>
            checks.Add(new(target, moment is null ? "not yet" : $"day {day(moment.At)}",
                moment is null ? (played > by ? false : null) : day(moment.At) >= from && day(moment.At) <= by));

        var lessonDone = First(Lesson, StartLessonDone);
        var playedSoFar = sittings.Count == 0 ? TimeSpan.Zero : sittings[^1].To;
        checks.Add(new($"start lesson over within {StartLessonWithin.TotalMinutes:0} minutes", lessonDone is null ? "not yet" : Clock(lessonDone.Played),
            lessonDone is null ? (playedSoFar > StartLessonWithin ? false : null) : lessonDone.Played <= StartLessonWithin));

        var second = First(Island, SecondIsland);
        checks.Add(new("second island within the first sitting", second is null ? "not yet" : Clock(second.Played),
            sittings.Count == 0 ? null : second is not null && second.Played <= sittings[0].To));

        checks.Add(new($"no wait over {FirstSittingWait.TotalSeconds:0} s in the first sitting",
            sittings.Count == 0 ? "not yet" : $"{sittings[0].LongestWait.TotalSeconds:0} s, till {Clock(sittings[0].LongestWaitEnded)}",
            sittings.Count == 0 ? null : sittings[0].LongestWait <= FirstSittingWait));

        OnDays($"level {LevelTen} by day {LevelTenBy}", First(Level, LevelTen), 1, LevelTenBy);
        OnDays($"last island on day {LastIslandFrom} to {LastIslandBy}", First(Island, lastIsland), LastIslandFrom, LastIslandBy);
        OnDays($"grade {topGrade} on day {TopFrom} to {TopBy}", First(Grade, topGrade), TopFrom, TopBy);
        OnDays($"level {topLevel} on day {TopFrom} to {TopBy}", First(Level, topLevel), TopFrom, TopBy);

        var top = First(Grade, topGrade);
        int lastDay = top is null ? played : day(top.At);
        var bare = Enumerable.Range(1, lastDay).Where(d => !journal.Any(m => m.What is Grade or Reveal && day(m.At) == d)).ToList();
        checks.Add(new("a new animal every day until the top grade", bare.Count == 0 ? $"days 1 to {lastDay}" : "none on day " + string.Join(", ", bare),
            bare.Count > 0 ? false : top is null ? null : true));

        var units = journal.Where(static m => m.What == PriceUnit).Select(static m => m.Value).ToHashSet();
        var missing = Enumerable.Range(1, FirstLetter).Where(u => !units.Contains(u)).ToList();
        string[] names = [.. Game.Foundation.BigInteger.scalingUnitStringArray];
        checks.Add(new("prices through k, m, b, t and q into the letters",
            units.Count == 0 ? "not yet" : "up to " + names[units.Max() - 1],
            missing.Count == 0 ? true : top is null ? null : false));
        return checks;
    }

    static string Clock(TimeSpan played) => played.ToString(@"h\:mm\:ss", CultureInfo.InvariantCulture);
}
