/*
 * Pins down the edges of the random helpers and of the calendar arithmetic behind resets, push
 * messages and refresh counts. Random results are checked by repeated draws against bounds that
 * hold for any seed or against a wide band. The reset calculations take their reference time as an
 * argument, while the push and refresh ones read the game's clock, so those tests first start a
 * driver at a chosen moment through At.
 */
using Menagerie.Game.Foundation;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Foundation;

public sealed class RandomAndTimeUtilityTests
{
    /// <summary>
    /// The zero offset makes the clock's UTC time equal to the given time, so expected values can
    /// be written without conversion.
    /// </summary>
    static GameDriver At(DateTime local) => GameDriver.Start(new DriverOptions { StartTime = new DateTimeOffset(local, TimeSpan.Zero) });

    [Fact]
    public void Chances_ranges_and_weighted_picks_keep_their_bounds()
    {
        using var game = GameDriver.Start();
        for (int i = 0; i < 200; i++)
        {
            Assert.True(RandomUtility.GenerateProbResult(0, 1));
            Assert.False(RandomUtility.GenerateProbResult(-1, 100));
            // The upper bound is exclusive: 3 to 7 yields 3, 4, 5 or 6.
            Assert.InRange(RandomUtility.GenerateRange(3, 7), 3, 6);
            // A zero weight first comes back only when the draw is 0, so the second item wins most draws.
            Assert.Contains(RandomUtility.GenerateProbResult<string>([("never", 0), ("five", 5)]), new[] { "never", "five" });
        }
        int zeroWins = Enumerable.Range(0, 500).Count(_ => RandomUtility.GenerateProbResult<string>([("zero", 0), ("five", 5)]) == "zero");
        // A draw among five equal values would give zero about 100 wins in 500, and one among six
        // about 83. The band is wide enough for chance but rules out both never and half the time.
        Assert.InRange(zeroWins, 50, 170);

        var three = RandomUtility.GenerateProbResult([1, 2, 3, 4, 5], 3);
        Assert.Equal(3, three.Distinct().Count());
        // Asking for five out of three weighted items returns all three without repeats, whereas
        // the unweighted pick below throws when asked for more than there are.
        var weighted = RandomUtility.GenerateProbResult<char>([('a', 1), ('b', 2), ('c', 3)], 5);
        Assert.Equal(weighted.Count, weighted.Distinct().Count());
        Assert.Equal(3, weighted.Count);
        Assert.Null(RandomUtility.GenerateProbResult(new List<(string, int)>()));
        Assert.Throws<ArgumentOutOfRangeException>(() => RandomUtility.GenerateProbResult([1, 2], 3));
    }

    /// <summary>
    /// Day -1 stands for the month's last day. A reset at the very minute of the reference counts
    /// as passed, while one minute earlier falls back a month. Day 31 is cut to the month's length,
    /// so on 30 March the last reset is 28 February.
    /// </summary>
    [Theory]
    [InlineData("2026-03-15 12:00", -1, 0, "2026-02-28 00:00")]
    [InlineData("2026-03-15 12:00", 15, 12, "2026-03-15 12:00")]
    [InlineData("2026-03-15 11:59", 15, 12, "2026-02-15 12:00")]
    [InlineData("2026-03-30 12:00", 31, 0, "2026-02-28 00:00")]
    public void Monthly_reset_is_the_last_one_not_after_the_reference(string reference, int day, int hour, string expected) =>
        Assert.Equal(DateTime.Parse(expected), TimeUtility.CalculateLastMonthDayResetTime(DateTime.Parse(reference), day, hour));

    [Fact]
    public void Daily_and_weekly_resets_honour_the_offset()
    {
        var reference = new DateTime(2026, 3, 4, 3, 0, 0); // a Wednesday
        Assert.Equal(new DateTime(2026, 3, 3, 5, 0, 0), TimeUtility.CalculateLastHourResetTime(reference, 5, 0));
        // 05:00 at an offset of nine hours is 20:00 the day before without it, so the latest reset
        // before 03:00 on the 4th is 20:00 on the 3rd.
        Assert.Equal(new DateTime(2026, 3, 3, 20, 0, 0), TimeUtility.CalculateLastHourResetTime(reference, 5, 9));
        Assert.Equal(new DateTime(2026, 3, 2, 5, 0, 0), TimeUtility.CalculateLastWeeklyResetTime(reference, DayOfWeek.Monday, 5, 0));
        // This week's Thursday is the 5th, still ahead of the reference, so the answer is a week
        // earlier, 26 February.
        Assert.Equal(new DateTime(2026, 2, 26, 5, 0, 0), TimeUtility.CalculateLastWeeklyResetTime(reference, DayOfWeek.Thursday, 5, 0));
    }

    [Fact]
    public void Timestamps_and_compact_time_texts_convert_both_ways()
    {
        Assert.Equal(59, TimeUtility.GetUnixTimestamp(new DateTime(1970, 1, 1, 0, 0, 59)));
        Assert.Equal(new DateTime(2001, 9, 9, 1, 46, 40), TimeUtility.GetTimeFromTimestamp(1_000_000_000));
        Assert.Equal(new DateTime(2026, 12, 31, 23, 5, 0), TimeUtility.GetDateTimeByDCTimeString("202612312305"));
        // The text reads as two digits each of days, hours and minutes: 02, 03, 45.
        Assert.Equal(new TimeSpan(2, 3, 45, 0), TimeUtility.GetTimeSpanByDCTimeString("020345"));
    }

    /// <summary>
    /// At 08:59 the reset is 09:00 the same day, but from 09:00 on it is 08:00 the next day. A push
    /// due at 20:30 or 05:10 moves to the following 08:00. The first push is at 18:00 one day after
    /// the current date, not after the moved push day.
    /// </summary>
    [Theory]
    [InlineData("2026-03-02 08:59", "2026-03-02 09:00", "2026-03-02 08:59", "2026-03-03 18:00")]
    [InlineData("2026-03-02 09:00", "2026-03-03 08:00", "2026-03-02 09:00", "2026-03-03 18:00")]
    [InlineData("2026-12-31 20:30", "2027-01-01 08:00", "2027-01-01 08:00", "2027-01-01 18:00")]
    [InlineData("2026-03-02 05:10", "2026-03-02 09:00", "2026-03-02 08:00", "2026-03-03 18:00")]
    public void Push_times_skip_the_night(string now, string resetTime, string pushDay, string firstPush)
    {
        using var game = At(DateTime.Parse(now));
        Assert.Equal(DateTime.Parse(resetTime), TimeUtility.CalculatePushResetTime());
        Assert.Equal(DateTime.Parse(pushDay), TimeUtility.CalculatePushDay(0));
        Assert.Equal(DateTime.Parse(firstPush), TimeUtility.CalculaterFirstPush(1));
        Assert.Equal(TimeSpan.FromDays(2), TimeUtility.CalculatePushInterval(2));
    }

    [Fact]
    public void Refresh_count_is_whole_periods_since_the_last_check()
    {
        using var game = At(new DateTime(2026, 3, 2, 12, 0, 0));
        var now = Menagerie.Game.Foundation.CommonLogic.GetCurrentTime();
        // A period of zero gives no refreshes instead of dividing by zero.
        Assert.Equal(0, TimeUtility.CalculateRefreshTimes(now.AddHours(-5), 0));
        // Five hours are 18000 s, or 2.5 periods of 7200 s, and the unfinished half is dropped.
        Assert.Equal(2, TimeUtility.CalculateRefreshTimes(now.AddHours(-5), 7200));
    }
}
