using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>
/// The album of every animal: a row per merge grade with its friend beside it, then a row for each special
/// animal. Cells are made once from the template and reused on every draw; those below the window are
/// filled over the frames after it opens.
/// </summary>
public sealed class UIAnimalListPopup : UIPopupBase
{
    /// <summary>
    /// Cards filled in the frame the album opens: the window shows four and a bit. Making and filling all
    /// of them at once took several frames' time, so the rest follow a few a frame, out of sight below.
    /// </summary>
    public const int RowsAtOnce = 5, RowsPerFrame = 4;

    /// <summary>One row of the album.</summary>
    public readonly record struct AnimalStruct(AnimalData data, bool isOpen, int eventAnimal, AnimalData? friend, bool acquired);

    public ScrollRect? scrollRect;
    /// <summary>One cell; its root carries a <see cref="UIAnimalListCell"/>.</summary>
    public Template? cellTemplate;
    public readonly List<UIAnimalListCell> cells = [];

    bool open;

    public bool IsOpen => open;

    public override UIPopupType GetPopupType() => UIPopupType.AnimalList;

    public void DrawPopup()
    {
        open = true;
        Refresh();
    }

    public void Refresh()
    {
        StopRoutine(nameof(FillBelow));
        var rows = Rows();
        int shown = Math.Min(rows.Count, RowsAtOnce);
        for (int i = 0; i < shown; i++)
            if (!Fill(rows, i)) return;
        for (int i = rows.Count; i < cells.Count; i++) cells[i].Node.SetActive(false);
        scrollRect?.ScrollToTop();
        if (shown < rows.Count) StartRoutine(FillBelow(rows, shown), nameof(FillBelow));
    }

    /// <summary>The cards below the window, a few a frame, before a player can scroll to them.</summary>
    IEnumerator<Wait?> FillBelow(List<AnimalStruct> rows, int from)
    {
        for (int i = from; i < rows.Count; i++)
        {
            if ((i - from) % RowsPerFrame == 0) yield return Wait.Frame;
            if (!Fill(rows, i)) yield break;
        }
    }

    /// <summary>Row i into cell i, made from the template when the album has none yet.</summary>
    bool Fill(List<AnimalStruct> rows, int i)
    {
        if (i >= cells.Count && !AddCell(i)) return false;
        cells[i].SetData(rows[i], ClosePopupEvent);
        cells[i].Node.SetActive(true);
        return true;
    }

    bool AddCell(int index)
    {
        if (InstantiationHelper.Instantiate(cellTemplate, scrollRect?.Content, applyChildrenLayer: true) is not { } node) return false;
        node.Name = $"FriendAnimalCell_{index}";
        if (node.Get<UIAnimalListCell>() is not { } cell) return false;
        cell.IsOpen = () => open;
        cells.Add(cell);
        return true;
    }

    /// <summary>The merge grades in table order with their friends, and the special animals the profile lists.</summary>
    public static List<AnimalStruct> Rows()
    {
        var user = UserManager.Instance!;
        var animals = LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict;
        var rows = new List<AnimalStruct>();
        foreach (var row in animals.Values)
        {
            if (row.IsMergeAnimal == 1)
            {
                var friend = row.FriendID != 0 ? animals.GetValueOrDefault(row.FriendID) : null;
                bool acquired = friend is null || FriendAnimals.IsOwned(row.FriendID);
                rows.Add(new AnimalStruct(row, user.LastEnableModelID >= row.ID, 0, friend, acquired));
                continue;
            }
            var (owned, kind) = row.IsEventAnimal switch
            {
                1 => (user.EventAnimalIDs, 1),
                2 => (user.GPPAnimalIDs, 2),
                3 => (user.LoginEventAnimalIDs, 2),
                4 => (user.SpecialBoxAnimalIDs, 2),
                _ => (null, 0),
            };
            if (owned is not null) rows.Add(new AnimalStruct(row, owned.Contains(row.ID), kind, null, true));
        }
        return rows;
    }

    public void OnClickOkayButton() => ClosePopupEvent();

    public void OnClickCancelButton()
    {
        if (!open) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        ClosePopupEvent();
    }

    public override bool OnBackPressed()
    {
        if (ignoreESCKey) return true;
        if (!IsActive()) return false;
        ClosePopupEvent();
        return true;
    }

    /// <summary>Answers 0 and closes; the player has seen the friends, so the main screen's red dot goes.</summary>
    public void ClosePopupEvent()
    {
        if (!open) return;
        open = false;
        buttonClickEvent(cancelButtonIndex, true);
        MainScreen.Lobby?.DisableAnimalFriendRedDot();
    }
}
