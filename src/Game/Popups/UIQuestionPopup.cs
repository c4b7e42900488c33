using Menagerie.Game.Foundation;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>A popup that asks one question: okay answers 1 and cancel 0, once each time it is drawn.</summary>
public abstract class UIQuestionPopup : UIPopupBase
{
    protected bool open;

    bool Takes => open && !HasAnswered;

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
