using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>Invites the player to the games service; it has only its two buttons, answering 1 or 0.</summary>
public sealed class UIGPGSPopup : UIQuestionPopup
{
    public override UIPopupType GetPopupType() => UIPopupType.GPGS;

    public void DrawPopup() => open = true;
}
