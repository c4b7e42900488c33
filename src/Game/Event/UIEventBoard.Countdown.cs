using System.Globalization;
using Menagerie.Engine.Routines;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Event;

// The count-down to the event's end, then, once it is cleared, the wait for the next one.
public sealed partial class UIEventBoard
{
    IEnumerator<Wait?> UpdateRemainingEventDate()
    {
        if (Event is not { } ev || eventData is not { } row) yield break;
        if (!ev.IsCleared)
        {
            objectWait?.SetActive(false);
            objectRemainingEventDate?.SetActive(true);
            while (true)
            {
                var remaining = ev.CurrentEventExpiredTime - Now;
                if (textRemainingEventDate is not null) textRemainingEventDate.Value = RemainingText(remaining);
                yield return CommonLogic.WaitForSeconds_1;
                if (remaining <= TimeSpan.Zero)
                {
                    Close();
                    yield break;
                }
                // Cleared while open: the board now waits for the next daily reset instead.
                if (ev.IsCleared) break;
            }
        }
        objectWait?.SetActive(Data.AnimalEventDataStorage.AnimalEventDataDict.ContainsKey(ev.CurrentID + 1));
        objectRemainingEventDate?.SetActive(false);
        var next = CommonLogic.GetNextResetTime(ev.ClearedTime, row.ResetHour);
        while (Now < next) yield return CommonLogic.WaitForSeconds_1;
        Close();
    }

    /// <summary>Days, hours and minutes while a minute or more is left, rounding the minutes up; then seconds.</summary>
    public static string RemainingText(TimeSpan remaining)
    {
        var bag = Data.StringBagStorage;
        if (remaining >= TimeSpan.FromMinutes(1))
        {
            // The minutes round up, carrying into the hours, so the clock never reads "60m".
            var shown = TimeSpan.FromMinutes(Math.Floor(remaining.TotalMinutes) + 1);
            return string.Format(CultureInfo.InvariantCulture, bag.GetString("ui.remainingdate.format1"), shown.Days, shown.Hours, shown.Minutes);
        }
        return string.Format(CultureInfo.InvariantCulture, bag.GetString("ui.remainingdate.format2"), Math.Max(0, remaining.Seconds));
    }
}
