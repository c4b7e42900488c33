/*
 * Prints the results of an autoplay as plain text columns on a writer the caller supplies. The
 * journal section reads the player's recorded moments, the day table works from the sittings, and
 * the last section lists checks that arrive already judged. The three printing methods share no
 * changing state, so they can be called in any order. Label turns a moment into words for both the
 * journal and the milestones, and Short trims names to fit the column headings.
 */
using System.Globalization;
using Menagerie.Playtest.Driver;
using static Menagerie.Playtest.Driver.ScriptedPlayer;

namespace Menagerie.Playtest.Autoplay;

/// <summary>The autoplay's printout: the journal with its milestones, the day-by-day breakdown and the pace targets.</summary>
public static class PaceReport
{
    /// <summary>Every grade, level, island, lesson and gift as it came, then the milestones on one line each.</summary>
    public static void PrintJournal(ScriptedPlayer player, TextWriter output, Func<DateTimeOffset, int> day)
    {
        string When(Moment m) => string.Create(CultureInfo.InvariantCulture, $"day {day(m.At),2} {m.Played:h\\:mm\\:ss}");
        output.WriteLine("when (day, play time)   what");
        foreach (var m in player.Journal.Where(static m => m.What is Grade or Level or ScriptedPlayer.Island or EventStage or LoginGift or Lesson or LevelLesson or PriceUnit))
            output.WriteLine($"{When(m)}          {Label(m)}");

        output.WriteLine();
        output.WriteLine("milestones");
        var marks = new List<(string What, int Value)>();
        marks.AddRange(new[] { 4, 8, 10, 13, 19, 26, 36, 40 }.Select(static l => (Level, l)));
        marks.AddRange(new[] { 10, 20, 30 }.Select(static g => (Grade, g)));
        marks.AddRange(Enumerable.Range(1, 7).Select(static i => (ScriptedPlayer.Island, i)));
        marks.Add((EventStage, EventTop));
        marks.Add((LoginGift, 7));
        foreach (var (what, value) in marks)
        {
            // The value must match exactly and the first match in the journal counts, so a level
            // with no entry of its own prints "not reached" even if a higher one came. Label reads
            // only What and Value, so the default time and the zero passed to it below never show.
            var m = player.Journal.FirstOrDefault(j => j.What == what && j.Value == value);
            output.WriteLine($"  {Label(new Moment(what, value, default, 0)),-28} {(m is null ? "not reached" : When(m))}");
        }
    }

    /// <summary>
    /// Heading and rows both walk this list, so its order is the column order.
    /// </summary>
    static readonly string[] Moves = [Acted, Tapped, Bought, Merged, AnimalBox, AdvertAnimalBox, GoldBox, AdvertGoldBox, Unwrapped, Sold, AdvertTaken];

    /// <summary>
    /// Day by day: sittings, minutes played, the longest wait with nothing to buy, merge or open, moves a second,
    /// what the player did, and the coins from each source counted in buys of the coin grade.
    /// </summary>
    public static void PrintDays(IReadOnlyList<Sitting> sittings, TextWriter output)
    {
        output.WriteLine();
        output.WriteLine("day by day: what the player did, and the coins from each source in buys of the grade sold for coins");
        output.WriteLine("day sit  min  wait act/s  " + string.Join(" ", Moves.Select(static m => Short(m).PadLeft(6)))
            + " | " + string.Join(" ", CoinLedger.Sources.Select(static c => Short(c).PadLeft(7))));
        // Tallies and buys run on from sitting to sitting, so a day's share is its last sitting
        // less the last sitting of the day before: 500 taps after day 1 and 1200 after day 2 print
        // 700 for day 2. This needs the sittings in the order played. The first day subtracts
        // zero.
        Sitting? before = null;
        foreach (var day in sittings.GroupBy(static s => s.Day))
        {
            var last = day.Last();
            int Moved(string m) => last.Tally.GetValueOrDefault(m) - (before?.Tally.GetValueOrDefault(m) ?? 0);
            // Buys is indexed directly, so a sitting must hold every source, whereas a move
            // missing from the tally counts as zero.
            double Coins(string c) => last.Buys[c] - (before?.Buys[c] ?? 0);
            double minutes = day.Sum(static s => (s.To - s.From).TotalMinutes);
            string moves = string.Join(" ", Moves.Select(m => Moved(m).ToString(CultureInfo.InvariantCulture).PadLeft(6)));
            string coins = string.Join(" ", CoinLedger.Sources.Select(c => Coins(c).ToString("0.0", CultureInfo.InvariantCulture).PadLeft(7)));
            // Moves a second is Acted over minutes over 60: 900 in 30 minutes gives 0.50. A day
            // under one minute is divided by a whole minute, which also keeps an empty one from
            // dividing by zero.
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{day.Key,3} {day.Count(),3} {minutes,4:0} {day.Max(static s => s.LongestWait.TotalSeconds),5:0} {Moved(Acted) / Math.Max(minutes, 1) / 60,5:0.00}  {moves} | {coins}"));
            before = last;
        }
    }

    /// <summary>Each pace target with what came and whether it held.</summary>
    public static void PrintChecks(IReadOnlyList<PaceCheck> checks, TextWriter output)
    {
        output.WriteLine();
        output.WriteLine("pace");
        foreach (var check in checks)
            output.WriteLine($"  {(check.Met switch { true => "ok  ", false => "MISS", null => "open" })}  {check.Target,-48} {check.Came}");
    }

    /// <summary>
    /// Longer names keep up to three letters of each word, run together: "gold boxes" becomes
    /// "golbox", while "offline", at seven letters, stays whole.
    /// </summary>
    static string Short(string name) => name.Length <= 7 ? name : string.Concat(name.Split(' ').Select(static w => w[..Math.Min(3, w.Length)]));

    static int EventTop => Game.Profile.ConstValues.EventBoardBoxMaximumLevel;

    /// <summary>
    /// Indexed by the lesson moment's value, so the order matters and a new lesson needs its name
    /// at its own index.
    /// </summary>
    static readonly string[] LevelLessonNames = ["", "the coin booster", "the tap booster", "auto touch", "auto merge", "the event"];

    public static string Label(Moment m) => m.What switch
    {
        EventStage => m.Value >= EventTop ? "event: its animal claimed" : $"event: stage {m.Value} claimed",
        LoginGift => $"login week: day {m.Value}'s gift",
        Lesson => $"lesson {(Game.Tutorial.TutorialManager.TutorialType)m.Value} done",
        LevelLesson => $"lesson on {LevelLessonNames[m.Value]} shown",
        PriceUnit => $"prices in {Game.Foundation.BigInteger.scalingUnitStringArray[m.Value - 1]}",
        _ => $"{m.What} {m.Value}",
    };
}
