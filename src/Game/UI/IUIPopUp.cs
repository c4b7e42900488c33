namespace Menagerie.Game.UI;

/// <summary>A popup, as the popup manager drives it.</summary>
public interface IUIPopUp
{
    int GetDepth();
    void SetDepth(int depth);
    bool IsActive();
    bool IsFree();
    bool OnBackPressed();
    UIPopupType GetPopupType();
    void EnablePopup();
    void DisablePopup();
}
