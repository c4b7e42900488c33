using Menagerie.Content.Widgets;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Popups;
using Menagerie.Game.UI;
using static Menagerie.Content.Popups.PopupKit;

namespace Menagerie.Content.Popups;

/// <summary>The alert: its message in an inset under the ribbon, okay in green and, for a question, cancel beside it.</summary>
public static class AlertPopup
{
    public static void Register(Templates templates) => templates.Add(PathOf(UIPopupType.Alert), Build);

    static Node Build()
    {
        var popup = new UIAlertPopup();
        var message = Ui.Label("Text Message", "", 34, Ui.Stretch(28, 20, 28, 20));
        var (okay, okayLabel) = Button("Button Okay", "UI/button_green", Ui.At(0, 0, 250, 100), popup.OnClickOkayButton, null);
        var (cancel, cancelLabel) = Button("Button Cancel", "UI/button_cream", Ui.At(0, 0, 250, 100), popup.OnClickCancelButton, null);
        // With two buttons they sit side by side; alone, okay is centred.
        var buttons = Row("Buttons", Ui.At(0, -150, 560, 100), 24, cancel, okay);
        var (panel, _) = Panel(440, "ui.popuptitle.alert", children:
        [
            Inset("Message", Ui.At(0, 40, 560, 200), message),
            buttons,
        ]);
        popup.textMessage = Fit(message);
        popup.textOkayButton = okayLabel;
        popup.textCancelButton = cancelLabel;
        popup.objectCancelButton = cancel;
        return Popup(UIPopupType.Alert, popup, panel);
    }
}
