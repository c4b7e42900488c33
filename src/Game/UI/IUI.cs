namespace Menagerie.Game.UI;

/// <summary>A screen, as the screen manager drives it.</summary>
public interface IUI
{
    bool OnBackPressed();
    void Display(int type);
    void Hide();
    void Open();
    void Close();
    void SetCanvasCamera();
    void Initialize();
    void Dispose();
    bool IsActive();
    UIType GetUIType();
}
