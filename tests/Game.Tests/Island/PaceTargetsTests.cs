/*
 * Feeds hand-built play records to PaceTargets.Check and asserts which pace targets come back met,
 * missed or still open. The nested Journey holds a mutable list of moments that passes as built; a
 * test changes one thing, then calls Check, which turns the list into sittings and judges it. Met
 * has three states: true, false, and null for a target the run ended too early to judge.
 */
using Menagerie.Playtest.Autoplay;
using Menagerie.Playtest.Driver;
using static Menagerie.Playtest.Driver.ScriptedPlayer;

namespace Menagerie.Game.Tests.Island;

/// <summary>The autoplay's pace verdict, on made-up journeys: one on pace, and each target missed in turn.</summary>
public class PaceTargetsTests
{
    static readonly DateTimeOffset Start = new(2026, 3, 2, 9, 0, 0, TimeSpan.Zero);
    static readonly TimeSpan Sitting = TimeSpan.FromMinutes(10);

    /// <summary>A journey of three ten-minute sittings a day that meets every target: the top grade and level on day 10.</summary>
    sealed class Journey
    {
        public readonly List<Moment> Moments = [];
        public int Days = 10;
        public TimeSpan FirstWait = TimeSpan.FromSeconds(12);

        /// <summary>
        /// The lesson must stay first and island 2 second, because the miss cases replace them by
        /// index. Grades run from 12 on day 1 to 30 on day 10, so each day brings one.
        /// </summary>
        public Journey()
        {
            Add(Lesson, 7, 1, TimeSpan.FromSeconds(40));
            Add(ScriptedPlayer.Island, 2, 1, TimeSpan.FromMinutes(5));
            Add(Level, 10, 1, TimeSpan.FromMinutes(25));
            for (int day = 1; day <= 10; day++) Add(Grade, 10 + 2 * day, day);
            for (int unit = 1; unit <= PaceTargets.FirstLetter; unit++) Add(PriceUnit, unit, unit);
            Add(ScriptedPlayer.Island, 7, 8);
            Add(Level, 40, 10);
        }

        /// <summary>
        /// Without an explicit play time, a moment falls five minutes into its day's first sitting:
        /// day 4 gives 3 × 10 × 3 + 5 = 95 minutes played. The clock time is separate, one hour
        /// after that day's start, and decides which day the moment belongs to.
        /// </summary>
        public void Add(string what, int value, int day, TimeSpan? played = null) =>
            Moments.Add(new Moment(what, value, played ?? Sitting * 3 * (day - 1) + TimeSpan.FromMinutes(5), 0) { At = Start + TimeSpan.FromDays(day - 1) + TimeSpan.FromHours(1) });

        public void Move(string what, int value, int day)
        {
            // Removing the old moment first keeps the earlier day from still satisfying the
            // target. The replacement goes to the end of the list, so the list need not be in time
            // order.
            Moments.RemoveAll(m => m.What == what && m.Value == value);
            Add(what, value, day);
        }

        public IReadOnlyList<PaceCheck> Check()
        {
            // Sittings lie end to end in played time, three to a day: index 4 is day 2, from 40 to
            // 50 minutes. Only the first one takes FirstWait.
            var sittings = Enumerable.Range(0, Days * 3).Select(i => new Sitting(i / 3 + 1, Sitting * i, Sitting * (i + 1),
                i == 0 ? FirstWait : TimeSpan.FromMinutes(2), TimeSpan.FromMinutes(6), new Dictionary<string, int>(), new Dictionary<string, double>())).ToList();
            // Moments after the last day are dropped, as if the run had stopped there. A moment on
            // day 11 therefore needs Days raised to 11 to be seen at all.
            var moments = Moments.Where(m => (int)(m.At - Start).TotalDays < Days).ToList();
            return PaceTargets.Check(moments, sittings, at => (int)(at - Start).TotalDays + 1, topGrade: 30, topLevel: 40, lastIsland: 7);
        }
    }

    [Fact]
    public void A_journey_on_pace_meets_every_target()
    {
        Assert.All(new Journey().Check(), c => Assert.True(c.Met, $"{c.Target}: {c.Came}"));
    }

    public static TheoryData<string, string> Misses => new()
    {
        { "start lesson over", "lesson late" },
        { "second island", "island 2 in the second sitting" },
        { "no wait over", "a long wait" },
        { "level 10", "level 10 on day 3" },
        { "last island", "last island on day 5" },
        { "last island", "last island on day 11" },
        { "grade 30", "grade 30 on day 7" },
        { "level 40", "level 40 on day 15" },
        { "a new animal every day", "no animal on day 4" },
        { "prices", "prices stop at q" },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_missed_target_is_a_miss_and_only_that_one(string target, string change)
    {
        var journey = new Journey();
        switch (change)
        {
            case "lesson late": journey.Moments[0] = journey.Moments[0] with { Played = TimeSpan.FromMinutes(2.5) }; break;
            // Twelve minutes of play lies in the second sitting, which spans 10 to 20 minutes.
            case "island 2 in the second sitting": journey.Moments[1] = journey.Moments[1] with { Played = TimeSpan.FromMinutes(12) }; break;
            case "a long wait": journey.FirstWait = TimeSpan.FromSeconds(25); break;
            case "level 10 on day 3": journey.Move(Level, 10, 3); break;
            case "last island on day 5": journey.Move(ScriptedPlayer.Island, 7, 5); break;
            case "last island on day 11": journey.Move(ScriptedPlayer.Island, 7, 11); journey.Days = 11; break;
            case "grade 30 on day 7": journey.Move(Grade, 30, 7); break;
            case "level 40 on day 15": journey.Move(Level, 40, 15); journey.Days = 15; break;
            // Day 4's grade is 10 + 2 × 4 = 18, so removing it leaves that day without a new
            // animal.
            case "no animal on day 4": journey.Moments.RemoveAll(static m => m.What == Grade && m.Value == 18); break;
            case "prices stop at q": journey.Moments.RemoveAll(static m => m.What == PriceUnit && m.Value == PaceTargets.FirstLetter); break;
        }
        var checks = journey.Check();
        // A null Met fails this assertion too, so an open target does not count as a miss. Single
        // also requires the prefix to match exactly one target.
        Assert.False(checks.Single(c => c.Target.StartsWith(target, StringComparison.Ordinal)).Met, change);
        Assert.All(checks.Where(c => !c.Target.StartsWith(target, StringComparison.Ordinal)), c => Assert.True(c.Met, $"{change}: {c.Target} {c.Came}"));
    }

    [Fact]
    public void A_day_with_only_a_friend_or_gift_animal_still_brought_a_new_animal()
    {
        var journey = new Journey();
        journey.Moments.RemoveAll(static m => m.What == Grade && m.Value == 18);
        // The reveal takes the place of the removed grade 18 on day 4.
        journey.Add(Reveal, 104, 4);
        Assert.True(journey.Check().Single(static c => c.Target.StartsWith("a new animal", StringComparison.Ordinal)).Met);
    }

    [Fact]
    public void A_run_stopped_on_the_first_day_leaves_the_later_targets_open_but_judges_the_first_day()
    {
        var journey = new Journey { Days = 1, FirstWait = TimeSpan.FromSeconds(30) };
        // Keys are the first two words of each target, so "a new animal every day" becomes "a
        // new". Two targets sharing those words would make ToDictionary throw.
        var checks = journey.Check().ToDictionary(static c => c.Target.Split(' ')[0] + " " + c.Target.Split(' ')[1], static c => c.Met);

        Assert.True(checks["start lesson"]);
        Assert.True(checks["second island"]);
        Assert.False(checks["no wait"]);
        Assert.True(checks["level 10"]);
        Assert.Null(checks["last island"]);
        Assert.Null(checks["grade 30"]);
        Assert.Null(checks["level 40"]);
        Assert.Null(checks["a new"]);
        Assert.Null(checks["prices through"]);
    }
}
