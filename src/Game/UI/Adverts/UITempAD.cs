/*
 * Counts down two seconds in a routine, then hands a success flag to the callback given to Show.
 * The end of the count-down and both buttons meet in Finish, which swaps the running routine for
 * Report. Report hides the view, waits out the delay and invokes the callback, with false only for
 * a cancel.
 */
using System.Globalization;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.UI.Adverts;

/// <summary>
/// A stand-in advert: a short count-down that reports success at its end, or at once from its buttons. It
/// answers once, after hiding and an optional delay. Nothing in the game shows it.
/// </summary>
public sealed class UITempAD : Component
{
    const float CountDownSeconds = 2;
    const string CountDownRoutine = nameof(CountDown), ReportRoutine = nameof(Report);
    // The same "{0} seconds" the event board counts down with.
    const string SecondsKey = "ui.remainingdate.format2";

    public Node? view { get; set; }
    public Text? textRemainingSeconds { get; set; }

    Action<bool>? taskDone;
    float resultDelay;

    public void Show(Action<bool> taskDone, float resultDelay)
    {
        this.taskDone = taskDone;
        this.resultDelay = resultDelay;
        view?.SetActive(true);
        // Showing again drops a pending count-down or report, so only the newest callback can be
        // answered.
        StopRoutine(CountDownRoutine);
        StopRoutine(ReportRoutine);
        StartRoutine(CountDown(), CountDownRoutine);
    }

    public void OnClickGetReward()
    {
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        Finish(true);
    }

    public void OnClickCancel()
    {
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        Finish(false);
    }

    IEnumerator<Wait?> CountDown()
    {
        float remaining = CountDownSeconds;
        while (remaining > 0)
        {
            // Rounding up makes 1.4 s left read 2 and 0.3 s read 1; zero never appears because the
            // loop ends first.
            if (textRemainingSeconds is not null)
                textRemainingSeconds.Value = SecondsLeft((int)MathF.Ceiling(remaining));
            yield return Wait.Frame;
            remaining -= World.Time.DeltaTime;
        }
        Finish(true);
    }

    static string SecondsLeft(int seconds)
    {
        string count = seconds.ToString(CultureInfo.InvariantCulture);
        // Without the string tables the bare number is shown.
        return Data.LogicDataManager.Instance is { } tables ? tables.StringBagStorage.GetString(SecondsKey, count) : count;
    }

    void Finish(bool success)
    {
        // Both routines are stopped so that a press during the delay restarts the report with the
        // latest result instead of adding a second one.
        StopRoutine(CountDownRoutine);
        StopRoutine(ReportRoutine);
        StartRoutine(Report(success), ReportRoutine);
    }

    IEnumerator<Wait?> Report(bool success)
    {
        view?.SetActive(false);
        if (resultDelay > 0) yield return Wait.Seconds(resultDelay);
        // Taken and cleared before the call, so a later Finish finds nothing left to invoke.
        var done = taskDone;
        taskDone = null;
        done?.Invoke(success);
    }
}
