/*
 * Fills in a message box and turns its two buttons into an answer passed to the inherited
 * buttonClickEvent. The opener calls DrawPopup to set the text and choose one or two buttons; each
 * click handler then plays the button sound and sends its number.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>A message with one or two buttons, for confirmations and notices; the opener hears 1 for okay, 0 for cancel.</summary>
public sealed class UIAlertPopup : UIPopupBase
{
    public Text? textMessage;
    public Text? textOkayButton;
    public Text? textCancelButton;
    public Node? objectCancelButton;

    public override UIPopupType GetPopupType() => UIPopupType.Alert;

    public void DrawPopup(string message, bool useTwoButton)
    {
        if (textMessage is not null) textMessage.Value = message;
        // Set on each draw, so a one-button notice doesn't inherit the cancel button of an earlier
        // question.
        objectCancelButton?.SetActive(useTwoButton);
        var bag = LogicDataManager.Instance?.StringBagStorage;
        // Labels go blank, rather than failing, when the string storage is not there.
        if (textOkayButton is not null) textOkayButton.Value = bag?.GetString("ui.button.okay") ?? "";
        if (textCancelButton is not null) textCancelButton.Value = bag?.GetString("ui.button.cancel") ?? "";
    }

    public void OnClickOkayButton()
    {
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        buttonClickEvent(1, true);
    }

    public void OnClickCancelButton()
    {
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        buttonClickEvent(0, true);
    }
}
