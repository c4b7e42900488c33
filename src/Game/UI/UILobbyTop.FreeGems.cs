/*
 * Setting the enable time stores its ticks in the preferences, and Initialize reads them back as a
 * date. SetADCashButton runs one named routine that shows the seconds left on each frame. The
 * routine keeps the due time it was given, so a changed time shows only once SetADCashButton is
 * called again. A click compares the stored field with the clock itself and does not rely on the
 * routine.
 */
using System.Globalization;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.UI;

// The free-gems button: it counts its cool-down down, stored across starts, and then opens the free-gem offer.
public sealed partial class UILobbyTop
{
    static DateTime ReadCashButtonEnableTime()
    {
        string text = World.Current.Preferences.GetString(CashButtonEnableTimeKey, "");
        // Text that does not parse, or ticks outside DateTime's range, which would make the
        // constructor throw, give the current time, so the offer opens at once.
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks) && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks)
            : Now;
    }

    public DateTime CashButtonEnableTime
    {
        get => cashButtonEnableTime;
        set
        {
            cashButtonEnableTime = value;
            World.Preferences.SetString(CashButtonEnableTimeKey, value.Ticks.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void SetCashButtonEnableTime(DateTime time) => CashButtonEnableTime = time;

    public void SetADCashButton()
    {
        StopRoutine(CashButtonRoutine);
        // OnEnable can call this before Initialize has read the stored time; the flag keeps the
        // routine from counting to an unset date.
        if (cashButtonEnableTimeSettingDone) StartRoutine(ADCashButtonRoutine(cashButtonEnableTime), CashButtonRoutine);
    }

    IEnumerator<Wait?> ADCashButtonRoutine(DateTime due)
    {
        buttonADCash?.Enable(true);
        buttonADCash?.SetFillAmount(1);
        while (true)
        {
            if (Now >= due)
            {
                buttonADCash?.Enable(false);
                yield break;
            }
            buttonADCash?.SetRemainingTime((due - Now).TotalSeconds);
            yield return Wait.Frame;
        }
    }

    public void OnClickADCashButton()
    {
        Click();
        if (Now >= cashButtonEnableTime) GUIManager.Instance?.PopupController.DisplayFreeGemPopup();
        else UIToastMessage.Instance?.ShowMessage(Text("message.cooltime"));
    }
}
