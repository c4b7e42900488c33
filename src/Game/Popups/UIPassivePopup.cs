using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Data;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>
/// The upgrades: one cell per passive with its level, its effect now and after the next level, and the gems
/// the next level costs. The sliding gem counter shows while it is open.
/// </summary>
public sealed class UIPassivePopup : UICashCounterPopup
{
    const float CloseSlideSeconds = 0.5f;

    /// <summary>The panel that slides when the popup is swept away.</summary>
    public Node? rectView;
    public readonly List<UIPassiveCell> cells = [];
    public int closeActionCount { get; private set; } = 1;

    public override UIPopupType GetPopupType() => UIPopupType.Passive;

    public void DrawPopup()
    {
        open = true;
        closeActionCount = 1;
        Refresh();
    }

    public void Refresh()
    {
        var rows = LogicDataManager.Instance!.PassiveDataStorage.PassiveDataList;
        for (int i = 0; i < cells.Count; i++)
        {
            bool used = i < rows.Count;
            cells[i].Node.SetActive(used);
            if (used) cells[i].SetType((PassiveType)rows[i].SkillType);
        }
    }

    /// <summary>Slides the panel home and closes; each further call slides faster.</summary>
    public void PlayCloseAnimation()
    {
        float seconds = CloseSlideSeconds / closeActionCount;
        closeActionCount++;
        if (!open || rectView?.Rect is not { } rect) return;
        Tweens.Kill(rectView);
        rect.AnchorTo(new System.Numerics.Vector2(rect.AnchoredPosition.X, 0), seconds).OnComplete(Close);
    }
}
