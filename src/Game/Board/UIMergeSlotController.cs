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
public sealed partial class UIMergeSlotController : TouchController
{
    public const string SlotTag = BoardMotion.SlotTag, GraveTag = BoardMotion.GraveTag;

    /// <summary>Raised after every change of the board's contents.</summary>
    public static event Action SlotListUpdated = delegate { };
    public static event Action<UIMergeSlot> OnTouchDownSlot = delegate { };
    public static event Action<UIMergeSlot> OnDraggingSlot = delegate { };
    public static event Action<UIMergeSlot> OnTouchUpSlot = delegate { };

    static UIMergeSlotController() => Statics.Register(static () =>
    {
        SlotListUpdated = delegate { };
        OnTouchDownSlot = delegate { };
        OnDraggingSlot = delegate { };
        OnTouchUpSlot = delegate { };
    });

    readonly List<Graphic> results = [];
    MergeExperience? experience;

    public List<UIMergeSlot> mergeSlots { get; set; } = [];
    public Camera? cam { get; private set; }
    public bool usableAutoMerge { get; private set; } = true;
    public UIMergeSlot? selectedSlot { get; private set; }
    public bool isEnableSlotTouchDown { get; private set; }
    public bool isDragging { get; private set; }

    public MergeExperience Experience => experience ??= new MergeExperience(World);

    public static void RaiseSlotListUpdated() => SlotListUpdated();

    static LogicDataManager Tables => LogicDataManager.Instance!;
    static UserManager? User => UserManager.Instance;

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

    public UIMergeSlot? GetNextEmptySlot()
    {
        foreach (var slot in mergeSlots)
            if (slot.isEnabled && !slot.isMerging && slot.IsEmptySlot()) return slot;
        return null;
    }

    public List<UIMergeSlot> GetMergeSlots() => mergeSlots;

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

    // ---- finding slots under the pointer -------------------------------------------------------

    public UIMergeSlot? GetSelectedSlot(Vector3 point) =>
        TutorialRefuses(point) ? null : BoardMotion.SlotUnder<UIMergeSlot>(World, point, results);

    public bool CheckSelectGrave(Vector3 point) => !TutorialRefuses(point) && BoardMotion.GraveUnder(World, point, results);

    /// <summary>While a lesson shows, only its lifted targets take the pointer.</summary>
    static bool TutorialRefuses(Vector3 point) => Tutorial.TutorialManager.Instance is { IsTutorial: true } tutorial && !tutorial.CheckCanTouch(point);

    public void RaycastThisPoint(Vector3 point) => BoardMotion.Raycast(World, point, results);

    /// <summary>Whether something over the board takes the press: an open popup or the event board.</summary>
    public bool CheckOtherUIs()
    {
        bool covered = Event.UIEventBoard.IsEnabled || (GUIManager.Instance is { } gui && gui.PopupController.GetCurrentEnablePopupCount() > 0);
        if (covered && isEnableSlotTouchDown && selectedSlot is { } slot)
        {
            OnTouchUpSlot(slot);
            PutBack(slot);
            isEnableSlotTouchDown = false;
            isDragging = false;
        }
        return covered;
    }

    static bool CutScenePlaying => Island.TimelineEvents.IsTimelinePlaying;
    static bool LevelUpPending => User?.CheckWillLevelUp() == true;

    protected override void OnPinch(Data data) { }
    protected override void OnMultiTapping(List<Touch> touches) { }
}
