using Menagerie.Engine.Animation;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.Services;

namespace Menagerie.Game.UI;

// The cut-scene queue: reveals and island changes wait their turn and play one at a time, each only once the
// screen is free of popups and of other cut-scenes. And the islands themselves: which one shows, at what scale.
public sealed partial class UILobbyMain
{
    const long FinishVibrationMilliseconds = 500;
    const int MissingFairyGems = 1000;

    /// <summary>A cut-scene waiting its turn, with what it needs made ready when it starts.</summary>
    readonly record struct QueuedTimeline(Director Director, Action? Prepare);

    readonly List<QueuedTimeline> directors = [];

    public Director? startNewAnimalTimeline { get; set; }
    public Director? worldDirector_Start { get; set; }
    public Director? worldDirector_End { get; set; }
    public UIChangeIslandTouch? changeIslandTouchUI { get; set; }
    public Animal3DBoxComponent? animal3DBox { get; set; }
    /// <summary>The islands of the lobby, one shown at a time with its creatures; the lobby hands them over.</summary>
    public IIslandWorld? islandWorld { get; set; }

    /// <summary>Cut-scenes are waiting their turn.</summary>
    public bool IsTimelineHoldOnState() => directors.Count > 0;

    /// <summary>Plays the first waiting cut-scene when nothing else is on screen; true when the queue held one.</summary>
    bool PlayQueuedTimeline()
    {
        if (directors.Count == 0) return false;
        // A popup still waiting to open counts as open, so a reveal's popup comes before the next reveal; nor
        // does one play behind the event board, where it would go unseen.
        if (TimelineEvents.IsTimelinePlaying || Popups.GetCurrentEnablePopupCount() > 0 || Popups.ShouldDisplayPopup() || Event.UIEventBoard.IsEnabled) return true;
        var next = directors[0];
        directors.RemoveAt(0);
        // The box is made ready for this reveal's own creature only now: with two reveals waiting, each shows its own.
        next.Prepare?.Invoke();
        next.Director.Play();
        TimelineEvents.IsTimelinePlaying = true;
        return true;
    }

    static UIPopupManager Popups => GUIManager.Instance!.PopupController;

    void Enqueue(Director? director, Action? prepare = null)
    {
        if (director is not null) directors.Add(new QueuedTimeline(director, prepare));
    }

    // ---- reveals -------------------------------------------------------------------------------------

    /// <summary>
    /// Queues the reveal of a new animal. Its rewards are banked at once, so they are paid at the latest on
    /// the next start; its popup pays them once the present has opened.
    /// </summary>
    public void StartNewAnimalTimeline(int animalID)
    {
        if (!Data.AnimalDataStorage.AnimalDataDict.TryGetValue(animalID, out var row)) return;
        User.SaveRewardGolds(row.RewardGold);
        User.SaveRewardCash(row.RewardCash);
        Enqueue(startNewAnimalTimeline, () => animal3DBox?.SetData(animalID));
    }

    /// <summary>Queues the reveal of an animal picked from a select box; the box's gems are banked.</summary>
    public void StartNewAnimalTimeline(int selectBoxID, int animalID)
    {
        if (Data.SelectBoxDataStorage.SelectBoxDataDict.TryGetValue(selectBoxID, out var box)) User.SaveRewardCash(box.RewardCash);
        Enqueue(startNewAnimalTimeline, () => animal3DBox?.SetData(selectBoxID, animalID));
    }

    /// <summary>Queues a fairy's reveal; her gems are banked, a thousand when the table does not know her.</summary>
    public void StartNewFairyTimeline(int fairyID)
    {
        User.SaveRewardCash(Data.FairyDataStorage.FairyDataDict.TryGetValue(fairyID, out var fairy) ? fairy.RewardCash : MissingFairyGems);
        Enqueue(startNewAnimalTimeline, () => animal3DBox?.SetFairyData(fairyID));
    }

    // ---- islands ---------------------------------------------------------------------------------------

    /// <summary>
    /// Re-applies the board's slots for the level and, when its island is not the one shown, queues the island
    /// change. False when the island is already shown or there is no such island object.
    /// </summary>
    public bool UpdateWorldLevel(int level)
    {
        slotController?.SetSlots();
        var levels = Data.UserLevelDataStorage.UserLevelDataList;
        if (levels.Count == 0) return false;
        int island = levels[Math.Clamp(level - 1, 0, levels.Count - 1)].Island;
        if (island == currentWorldLevel || island > ConstValues.IslandCount) return false;
        currentWorldLevel = island;
        Enqueue(worldDirector_Start);
        return true;
    }

    /// <summary>As <see cref="UpdateWorldLevel"/>, for the player's own level.</summary>
    public bool CheckLevelWorld(int level) => UpdateWorldLevel(User.Level);

    /// <summary>The hold on the travel button is complete: the island-change's ending comes next.</summary>
    public void FinishChangeIslandTouchUI()
    {
        Vibration.PlayVibrate(FinishVibrationMilliseconds);
        currentWorldLevel = CurrentIsland.Number;
        Enqueue(worldDirector_End);
        TimelineEvents.IsTimelinePlaying = false;
        changeIslandTouchUI?.Hide();
        SoundManager.Instance?.PlaySFX(AudioClipType.newworld2);
    }

    /// <summary>The island-change cut-scene has moved the world: the level's island shows, whatever island it names.</summary>
    public void ChangeWorldEvent(int level)
    {
        int island = CurrentIsland.Number;
        currentWorldLevel = island;
        ShowWorld(island);
        CheckTutorialButtons();
        Lessons?.CheckAndPlayTutorials();
        if (Lessons is { IsTutorial: true }) return;
        if (!MysteriousAnimalEventLevelReached()) ShowOtherPopups();
        User.CheckSpecialBox();
    }

    /// <summary>
    /// At the event's level the event starts and its popup teaches it; true when it did. The top bar's button
    /// follows either way.
    /// </summary>
    public static bool MysteriousAnimalEventLevelReached()
    {
        var user = UserManager.Instance!;
        if (user.Level != (int)Data.GlobalValueDataStorage.GlobalValueData.AnimalEventLevel) return false;
        user.CheckInitializeMysteriousAnimalEvent();
        bool running = user.mysteriousAnimalEvent?.IsEventEnabled() == true;
        if (running)
        {
            GUIManager.Instance?.PopupController.DisplayMysteriousAnimalEventPopup(true);
            user.mysteriousAnimalEvent!.LastPopupTime = CommonLogic.GetCurrentTime();
        }
        (GUIManager.Instance?.GetUI(UIType.LobbyTop) as UILobbyTop)?.CheckEventBoardButton();
        return running;
    }

    /// <summary>
    /// Shows one island at its scale, the last for any number beyond it, and brings every creature the player
    /// owns onto its ground: the islands differ in shape, so the menagerie lands afresh.
    /// </summary>
    public void ShowWorld(int island)
    {
        if (islandWorld is null) return;
        int index = Math.Clamp(island, 1, ConstValues.IslandCount) - 1;
        var component = islandWorld.Show(index + 1);
        var parent = islandWorld.AnimalParent;
        foreach (var creature in parent.Children.ToList()) creature.Destroy();
        new IslandPopulation(parent, ConstValues.worldScale[index], ConstValues.animalScale[index], component).PlaceAll();
    }

    /// <summary>The island object of the player's level.</summary>
    public IslandComponent? GetCurrentWorldComponent() => islandWorld?.Current;

    public void SetCurrentWorldLevel(int level) => currentWorldLevel = level;

    // ---- what follows a level or island change -----------------------------------------------------------

    public void ShowOtherPopups()
    {
        if (PlayBoosterTutorials(User.Level)) return;
        ShowFairyPassPopup();
        if (Game.Popups.UIReviewPopup.IsDue()) Popups.DisplayReviewPopup();
    }

    /// <summary>At their levels the boosters are shown one by one, each free once; true when a lesson was due.</summary>
    public static bool PlayBoosterTutorials(int level)
    {
        if (Lessons is not { } lessons) return false;
        var user = UserManager.Instance!;
        var now = CommonLogic.GetCurrentTime();
        if (level == (int)Global.TutorialBoosterUnlockLevel)
        {
            if (user.GoldBonusExpiredTime < now) lessons.PlayADButtonTutorial_1();
            else if (user.TapGoldBonusExpiredTime < now) lessons.PlayADButtonTutorial_2();
            else if (user.AutoTouchExpiredTime < now) lessons.PlayADButtonTutorial_3();
            return true;
        }
        if (level != ConstValues.AutoMergeRequiredLevel) return false;
        if (user.AutoMergeExpiredTime < now) lessons.PlayAutoMergeBoosterTutorial();
        return true;
    }

    /// <summary>The fairy pass opens on the level at which a fairy can first be claimed.</summary>
    public void ShowFairyPassPopup()
    {
        foreach (var fairy in Data.FairyDataStorage.FairyDataList)
        {
            if (fairy.UnlockLevel != User.Level) continue;
            Popups.DisplayFairyPassPopup();
            return;
        }
    }
}
