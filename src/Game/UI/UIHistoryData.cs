namespace Menagerie.Game.UI;

/// <summary>One opening of a screen, as the screen manager remembers it.</summary>
public sealed class UIHistoryData(IUI ui, int uiTypeIndex, bool overBeforeUI)
{
    public IUI ui { get; } = ui;
    public int uiTypeIndex { get; set; } = uiTypeIndex;
    public bool overBeforeUI { get; } = overBeforeUI;
    public UIType currentTypeForDebugging { get; } = ui.GetUIType();
}
