/*
 * Shows a short text in one of two on-screen places by filling that place's label and playing its
 * animator. The public methods differ only in place and default colour, and end in the same static
 * helper.
 */
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.UI;

/// <summary>The two toasts: notices at the top, board and reward notices at the bottom. A new one replaces one showing.</summary>
public sealed class UIToastMessage : TMonoSingleton<UIToastMessage>
{
    public Animator? animator { get; set; }
    public Text? textMessage { get; set; }
    public Animator? bottomAnimator { get; set; }
    public Text? bottomTextMessage { get; set; }

    public void ShowMessage(string message) => ShowMessage(message, Color.White);

    public void ShowMessage(string message, Color color) => Show(animator, textMessage, message, color);

    public void ShowBottomMessage(string message) => ShowBottomMessage(message, Color.White);

    public void ShowBottomMessage(string message, Color color) => Show(bottomAnimator, bottomTextMessage, message, color);

    static void Show(Animator? animator, Text? text, string message, Color color)
    {
        // The text is set before the animation plays, so the toast starts with its new words. A
        // missing label or animator skips only its own half.
        if (text is not null)
        {
            text.Value = message;
            text.Color = color;
        }
        animator?.Play("Toast", 0, 0);
    }
}
