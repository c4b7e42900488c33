/*
 * Fills a yes-or-no question with the caller's message and localized button captions; drawing sets
 * the open flag, without which the inherited click handlers give no answer.
 */
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>Asks whether the player wants notifications; the opener hears 1 for okay, 0 for cancel.</summary>
public sealed class UIPushPopup : UIQuestionPopup
{
    public Text? textMessage;
    public Text? textOkayButton;
    public Text? textCancelButton;

    public override UIPopupType GetPopupType() => UIPopupType.Push;

    public void DrawPopup(string message)
    {
        open = true;
        if (textMessage is not null) textMessage.Value = message;
        // Without loaded tables both captions become empty instead of keeping their previous text.
        var bag = LogicDataManager.Instance?.StringBagStorage;
        if (textOkayButton is not null) textOkayButton.Value = bag?.GetString("ui.button.okay") ?? "";
        if (textCancelButton is not null) textCancelButton.Value = bag?.GetString("ui.button.cancel") ?? "";
    }
}
