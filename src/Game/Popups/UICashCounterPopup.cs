using Menagerie.Game.Foundation;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>
/// A popup shown with the counters' sliding gem counter: the counter slides out as it opens and goes away as it
/// closes, by its cancel button or the back key.
/// </summary>
public abstract class UICashCounterPopup : UIPopupBase
{
    protected bool open;

    public bool IsOpen => open;

    public override void EnablePopup()
    {
        base.EnablePopup();
        MainScreen.Counters?.OpenTopCashUI();
    }

    public void OnClickCancelButton()
    {
        if (!open) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        Close();
    }

    public override bool OnBackPressed()
    {
        if (ignoreESCKey) return true;
        if (!IsActive()) return false;
        Close();
        return true;
    }

    protected void Close()
    {
        if (!open) return;
        open = false;
        // The counter goes first: closing brings back the popup below, which may want it shown again.
        ClosePopup();
        buttonClickEvent(cancelButtonIndex, true);
    }

    public void ClosePopup() => MainScreen.Counters?.CloseTopCashUI();
}
