using System.Numerics;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Input;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Board;

/// <summary>
/// The main merge board: its slots in board order, which of them are open at the player's level, and the
/// press that lifts, drags and drops their items. The drop rules are in the part of this class beside it.
/// </summary>
public sealed partial class UIMergeSlotController : MergeBoardController<UIMergeSlot, UIMergeSlotComponent>
{
    public const string SlotTag = BoardMotion.SlotTag, GraveTag = BoardMotion.GraveTag;

    /// <summary>Raised after every change of the board's contents.</summary>
    public static event Action SlotListUpdated = delegate { };

    static UIMergeSlotController() => Statics.Register(static () => SlotListUpdated = delegate { });

    MergeExperience? experience;

    public bool usableAutoMerge { get; private set; } = true;

    public MergeExperience Experience => experience ??= new MergeExperience(World);

    public static void RaiseSlotListUpdated() => SlotListUpdated();

    /// <summary>The main screen, when the board sits in it.</summary>
    internal static IBoardHost? Host => GUIManager.Instance?.GetUI(UIType.LobbyMain) as IBoardHost;

    protected override void OnAwake()
    {
        UseUITouch = true;
        SetCamera();
    }

    public void SetCamera() => cam = CommonLogic.FindCameraForLayer(Node.Layer);

    // ---- slots -------------------------------------------------------------------------------

    /// <summary>Rebuilds every slot from the profile, then settles what a game ended mid-merge left behind.</summary>
    public void InitializeSlots()
    {
        foreach (var slot in mergeSlots) slot.LoadDefaultAnimal();
        StopRoutine(nameof(SettleLastSession));
        StartRoutine(SettleLastSession(), nameof(SettleLastSession));
    }

    // A frame later, so the main screen hears the record change after it has set itself up.
    IEnumerator<Wait?> SettleLastSession()
    {
        yield return Wait.Frame;
        Experience.SettleStored();
        RaiseRecordToBoard();
    }

    /// <summary>
    /// A grade on the board above the record is one whose merge was stored but whose orb never arrived: it
    /// becomes the record now, with its reveal and rewards.
    /// </summary>
    void RaiseRecordToBoard()
    {
        if (User is not { } user) return;
        int top = 0;
        foreach (var slot in mergeSlots)
            if (slot.slotComponent is { type: UIMergeSlotComponent.Type.Animal } item
                && Tables.AnimalDataStorage.AnimalDataDict.TryGetValue(item.id, out var row) && row.IsMergeAnimal == 1)
                top = Math.Max(top, item.id);
        if (top <= user.LastEnableModelID) return;
        foreach (var slot in mergeSlots)
            if (slot.slotComponent is { type: UIMergeSlotComponent.Type.Animal } item && item.id > user.LastEnableModelID)
                item.EnableSilhouetteState();
        user.LastEnableModelID = top;
        user.SelectModelID = top;
    }

    /// <summary>Opens the slots of the player's level and of the adverts watched; the next few wait for an advert.</summary>
    public void SetSlots()
    {
        if (User is not { } user) return;
        var levels = Tables.UserLevelDataStorage.UserLevelDataList;
        int board = levels.Count == 0 ? mergeSlots.Count : levels[Math.Clamp(user.Level - 1, 0, levels.Count - 1)].MergeBoard;
        int opened = user.AdMergeSlotCount;
        int advert = (int)Tables.GlobalValueDataStorage.GlobalValueData.ADMergeSlotBoardCount;
        for (int i = 0; i < mergeSlots.Count; i++)
        {
            var slot = mergeSlots[i];
            slot.isEnabled = i < board + opened;
            slot.isAdSlot = i >= board + opened && i < board + advert;
            slot.Refresh();
        }
    }

    public void CheckDisableSilhouetteSlots()
    {
        foreach (var slot in mergeSlots)
            if (slot.slotComponent is { isSilhouette: true } item) item.DisableSilhouetteState();
    }

    /// <summary>The ids of the animals on the board, for the income rules.</summary>
    public IEnumerable<int> AnimalIds()
    {
        foreach (var slot in mergeSlots)
            if (slot.slotComponent is { type: UIMergeSlotComponent.Type.Animal } item) yield return item.id;
    }

    public bool IsUserInputing() => isDown || isDragging;
    public bool IsUserDragging() => isDragging;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Experience.SettleAll();
    }

    // ---- what covers the board -------------------------------------------------------------------

    /// <summary>Whether something over the board takes the press: an open popup or the event board.</summary>
    public bool CheckOtherUIs() => CheckCovered();

    protected override bool Covered =>
        Event.UIEventBoard.IsEnabled || (GUIManager.Instance is { } gui && gui.PopupController.GetCurrentEnablePopupCount() > 0);

    protected override void SlotsChanged() => SlotListUpdated();

    protected override void OnPinch(Data data) { }
    protected override void OnMultiTapping(List<Touch> touches) { }
}
