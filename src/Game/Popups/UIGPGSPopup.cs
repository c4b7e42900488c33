using Menagerie.Game.Foundation;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>Invites the player to the games service; it has only its two buttons, answering 1 or 0.</summary>
public sealed class UIGPGSPopup : UIPopupBase
{
    bool open;

    bool Takes => open && !HasAnswered;

    public override UIPopupType GetPopupType() => UIPopupType.GPGS;

    public void DrawPopup() => open = true;

    public void OnClickOkayButton() => Answer(1);

    public void OnClickCancelButton() => Answer(cancelButtonIndex);

    void Answer(int index)
    {
        if (!Takes) return;
        open = false;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        buttonClickEvent(index, true);
    }
}
