namespace Menagerie.Game.Foundation;

/// <summary>Reset-time and timestamp arithmetic from the house library. All date-times are local clock values.</summary>
public static class TimeUtility
{
    public static readonly DateTime unixTimestampMinTime = new(1970, 1, 1, 0, 0, 0);
    public static readonly DateTime unixTimestampMaxTime = new(2038, 1, 19, 3, 14, 0);

    static DateTime Now => CommonLogic.GetCurrentTime();

    public static long GetUnixTimestamp(DateTime time) => (long)(time - unixTimestampMinTime).TotalSeconds;

    public static DateTime GetTimeFromTimestamp(long seconds) => unixTimestampMinTime.AddSeconds(seconds);

    /// <summary>The last daily reset at <paramref name="resetHour"/> not after the reference, in a day shifted by <paramref name="timeOffset"/> hours.</summary>
    public static DateTime CalculateLastHourResetTime(DateTime reference, int resetHour, int timeOffset)
    {
        var shifted = reference.AddHours(timeOffset);
        var reset = shifted.Date.AddHours(resetHour);
        if (reset > shifted) reset = reset.AddDays(-1);
        return reset.AddHours(-timeOffset);
    }

    public static DateTime CalculateLastWeeklyResetTime(DateTime reference, DayOfWeek resetDay, int resetHour, int timeOffset)
    {
        var reset = CalculateLastHourResetTime(reference, resetHour, timeOffset).AddHours(timeOffset);
        reset = reset.AddDays(resetDay - reset.DayOfWeek);
        var shifted = reference.AddHours(timeOffset);
        while (reset > shifted) reset = reset.AddDays(-7);
        return reset.AddHours(-timeOffset);
    }

    /// <summary>The last monthly reset; a day of 0 or below counts back from the month's end (−1 is its last day).</summary>
    public static DateTime CalculateLastMonthDayResetTime(DateTime reference, int resetDay, int resetHourInDay)
    {
        int day = resetDay > 0 ? resetDay : resetDay + DateTime.DaysInMonth(reference.Year, reference.Month) + 1;
        var reset = new DateTime(reference.Year, reference.Month, day, resetHourInDay, 0, 0);
        if (reset > reference) reset = reset.AddMonths(-1);
        return reset;
    }

    /// <summary>"yyyyMMddHHmm" to a date-time.</summary>
    public static DateTime GetDateTimeByDCTimeString(string text) => new(
        int.Parse(text[..4]), int.Parse(text[4..6]), int.Parse(text[6..8]),
        int.Parse(text[8..10]), int.Parse(text[10..12]), 0);

    /// <summary>"ddHHmm" to a duration.</summary>
    public static TimeSpan GetTimeSpanByDCTimeString(string text) =>
        new(int.Parse(text[..2]), int.Parse(text[2..4]), int.Parse(text[4..6]), 0);

    public static int CalculateRefreshTimes(DateTime lastCheck, long resetTimestamp) =>
        resetTimestamp == 0 ? 0 : (int)((GetUnixTimestamp(Now) - GetUnixTimestamp(lastCheck)) / resetTimestamp);

    public static DateTime CalculatePushDay(int addDay) => PushBase(eveningFrom: 20).AddDays(addDay);

    // The base cancels out, so this is always addDay days; kept as the library has it.
    public static TimeSpan CalculatePushInterval(int addDay)
    {
        var start = PushBase(eveningFrom: 21);
        return start.AddDays(addDay) - start;
    }

    public static DateTime CalculaterFirstPush(int addDay) => Now.Date.AddDays(addDay).AddHours(18);

    public static DateTime CalculatePushResetTime()
    {
        var now = Now;
        return now.Hour < 9 ? now.Date.AddHours(9) : now.Date.AddDays(1).AddHours(8);
    }

    /// <summary>Now, moved out of the night: before 08:00 to today 08:00, from <paramref name="eveningFrom"/> to tomorrow 08:00.</summary>
    static DateTime PushBase(int eveningFrom)
    {
        var now = Now;
        if (now.Hour < 8) return now.Date.AddHours(8);
        if (now.Hour >= eveningFrom) return now.Date.AddDays(1).AddHours(8);
        return now;
    }
}
