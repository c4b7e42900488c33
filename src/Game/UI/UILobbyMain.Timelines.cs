using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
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

    readonly List<Director> directors = [];

    public Director? startNewAnimalTimeline { get; set; }
    public Director? worldDirector_Start { get; set; }
    public Director? worldDirector_End { get; set; }
    public UIChangeIslandTouch? changeIslandTouchUI { get; set; }
    /// <summary>The islands of the lobby, one shown at a time with its creatures; the lobby hands them over.</summary>
    public IIslandWorld? islandWorld { get; set; }

    /// <summary>Cut-scenes are waiting their turn.</summary>
    public bool IsTimelineHoldOnState() => directors.Count > 0;

    /// <summary>Plays the first waiting cut-scene when nothing else is on screen; true when the queue held one.</summary>
    bool PlayQueuedTimeline()
    {
        if (directors.Count == 0) return false;
        // Nor behind the event board, where it would play unseen.
        if (TimelineEvents.IsTimelinePlaying || Popups.GetCurrentEnablePopupCount() > 0 || Event.UIEventBoard.IsEnabled) return true;
        var director = directors[0];
        directors.RemoveAt(0);
        director.Play();
        TimelineEvents.IsTimelinePlaying = true;
        return true;
    }

    static UIPopupManager Popups => GUIManager.Instance!.PopupController;

    void Enqueue(Director? director)
    {
        if (director is not null) directors.Add(director);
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
