using Menagerie.Game.Popups;

namespace Menagerie.Game.UI;

public sealed partial class UIPopupManager
{
    /// <summary>The level just reached; it pays the level's gems as it opens.</summary>
    public void DisplayLevelUpPopup(int level) =>
        DisplayPopup(UIPopupType.LevelUp, () =>
            Generate<UILevelUpPopup>(UIPopupType.LevelUp, true, new PopupViewDelegate(), ignoreESCKey: false)?.DrawPopup(level));
}
