/*
 * PlayLevelTutorials picks the next level lesson from clearedTutorialType, and that lesson lifts a
 * main-screen button. For the friend and the upgrades, pressing it clears the targets and names
 * the expected popup; PopupEnabled then carries the lesson on inside that popup. A finished step
 * sets ClearedTutorialType before EndLesson, while a lesson that merely steps aside leaves it
 * alone and so stays due. The tap and booster lessons run outside this chain but share lessonPopup
 * and lessonRestart, from which WatchPopups decides whether to restart, hide or hold a lesson.
 */
using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;
using Menagerie.Game.Popups;
using Menagerie.Game.UI;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.Tutorial;

// The lessons after the start tutorial: tapping the island, the friend animal, the upgrades, the gold skill
// and the boosters. Only the friend, upgrade and gold-skill lessons are stored.
public sealed partial class TutorialManager
{
    /// <summary>
    /// Written after each counted level-up and read back when the upgrade popup opens, so the count
    /// outlives the popup and the run.
    /// </summary>
    public const string TutorialPassiveLevelUpCountKey = "tutorialPassiveLevelUpCount";
    public const int TapTutorialTaps = 10, PassiveTutorialLevelUps = 5;
    public const string AnimalListButtonName = "Button Friend Animal", PassiveButtonName = "Button Passive", GoldSkillButtonName = "Button Gold Skill";
    public const string FirstAnimalCellName = "Animal List Cell_1", FriendHalfName = "Right", FriendFreeButtonName = "Button Friend Free";
    public const string FirstPassiveCellName = "Passive Cell 1", PassiveLevelUpButtonName = "Button Level Up";
    const float TapMessageHeight = -330, FriendMessageHeight = -155, PassiveMessageHeight = 0, BoosterMessageHeight = 300;
    static readonly Vector2 ButtonPointerFrom = new(0, 30), BoosterPointerFrom = new(0, 80), BoosterPointerTo = new(0, 30);
    static readonly Vector2 CellPointerFrom = new(0, -50), CellPointerTo = new(0, -20);
    static readonly Vector2 GoldSkillPointerFrom = new(39, -50), GoldSkillPointerTo = new(39, 0);

    public TapTutorialObject? tapTutorialObject { get; set; }
    public int tapIslandCount { get; private set; }
    public int tutorialPassiveLevelUpCount { get; private set; }
    /// <summary>0 none, 1 coins per second, 2 tap coins, 3 auto touch.</summary>
    public int CurrentBoosterTutorial { get; private set; }
    public bool IsAutoMergeTutorial { get; private set; }
    public bool isAnimalEventTutorial { get; set; }
    /// <summary>
    /// In the event lesson this only chooses between the first and second purchase message; the
    /// board's contents decide the step.
    /// </summary>
    public int requiredBoxCount { get; set; } = 2;

    /// <summary>Which popup the lesson on screen lives in; when that popup goes, the lesson starts again from its button.</summary>
    UIPopupType? lessonPopup;
    /// <summary>
    /// Shows the current lesson again from its start. While both this and lessonPopup are null,
    /// WatchPopups leaves the screen alone, which is why ending a lesson has to clear them.
    /// </summary>
    Action? lessonRestart;

    // ---- the level lessons ----------------------------------------------------------------------------

    void PlayLevelTutorials()
    {
        if (User is not { } user) return;
        // At most one lesson starts per call, in order. A player at Step7_Title whose level
        // already meets all three limits gets the friend lesson first, because the later cases
        // each need the exact step before them to be cleared.
        switch (clearedTutorialType)
        {
            case <= TutorialType.Step7_Title when user.Level >= (int)Global.TutorialFriendAnimalUnlockLevel:
                PlayStep8_FriendAnimal();
                break;
            case TutorialType.Step8_FriendAnimal when user.Level >= (int)Global.TutorialUpgradeUnlockLevel:
                PlayStep9_UpgradePassive();
                break;
            case TutorialType.Step9_UpgradePassive when user.Level >= (int)Global.GoldSkillTutorialLevel:
                PlayStep10_GoldSkill();
                break;
        }
    }

    // ---- tapping the island ------------------------------------------------------------------------

    public void PlayTapTutorial()
    {
        // The count is reset here and not in ShowTapTutorial, which is the restart action: a
        // lesson interrupted by a popup after four taps comes back showing four.
        tapIslandCount = 0;
        ShowTapTutorial();
    }

    void ShowTapTutorial()
    {
        IsTutorial = true;
        DisplayTutorial(true, true);
        lessonPopup = null;
        lessonRestart = ShowTapTutorial;
        tapTutorialObject ??= Find(TapTutorialObject.ObjectName)?.Get<TapTutorialObject>();
        if (tapTutorialObject is not { } tap)
        {
            // Without the island object the lesson is skipped, but the push agreement popup that
            // follows it still opens.
            EndTapTutorial();
            return;
        }
        tap.StartTutorial();
        SetParent([tap.Node]);
        if (tap.button is { } target) Point(target, CellPointerFrom, CellPointerTo, isDown: false);
        ShowMessage("message.notenoughgold.tutorial", TapMessageHeight, tapIslandCount);
    }

    public void TapIslandEvent()
    {
        // Taps outside a lesson don't count. The tenth tap raises the count from 9 to 10, updates
        // the message and then ends the lesson, since 10 reaches TapTutorialTaps.
        if (!IsTutorial) return;
        tapIslandCount++;
        ShowMessage("message.notenoughgold.tutorial", TapMessageHeight, tapIslandCount);
        if (tapIslandCount >= TapTutorialTaps) EndTapTutorial();
    }

    /// <summary>
    /// The lesson state is cleared before the agreement popup opens; otherwise WatchPopups would
    /// take that popup for an interruption and hold the tap lesson for another showing.
    /// </summary>
    void EndTapTutorial()
    {
        tapTutorialObject?.StopTutorial();
        EndLesson();
        GUIManager.Instance?.ShowPushAgreementPopup(Data.StringBagStorage.GetString("message.pushagreement1"), false);
    }

    // ---- the friend animal ---------------------------------------------------------------------------

    public void PlayStep8_FriendAnimal()
    {
        if (!Gate(PlayStep8_FriendAnimal)) return;
        ShowLessonButton(AnimalListButtonName, PlayStep8_FriendAnimal);
    }

    /// <summary>
    /// Shared first stage of the friend and upgrade lessons. A button that is missing or inactive
    /// ends the lesson without touching ClearedTutorialType, so PlayLevelTutorials can choose it
    /// again.
    /// </summary>
    void ShowLessonButton(string name, Action restart)
    {
        IsTutorial = true;
        DisplayTutorial(true, true);
        lessonPopup = null;
        lessonRestart = restart;
        if (Find(name) is not { ActiveInHierarchy: true } button)
        {
            // Nothing to point at: the lesson steps aside rather than dim a screen with nothing to press.
            EndLesson();
            return;
        }
        SetParent([button]);
        Point(button, ButtonPointerFrom, Vector2.Zero, isDown: true);
        HideMessage();
    }

    /// <summary>
    /// The button has done its part, so its targets are dropped and the lesson waits for the popup.
    /// lessonRestart still holds PlayStep8_FriendAnimal, which brings the player back to the button
    /// if the popup closes early.
    /// </summary>
    public void AnimalListButtonClicked()
    {
        if (!IsTutorial || clearedTutorialType > TutorialType.Step7_Title) return;
        ClearTargets();
        lessonPopup = UIPopupType.AnimalList;
    }

    public void AnimalListPopupOpened()
    {
        if (!IsTutorial || clearedTutorialType > TutorialType.Step7_Title) return;
        if (Find(FirstAnimalCellName)?.FindDeep(FriendHalfName) is not { } half)
        {
            // A cell that can't be found says nothing about the goal, so the step stays uncleared
            // here, unlike the case below.
            EndLesson();
            return;
        }
        // The free friend shows only until it is taken: without it the lesson's goal is already met.
        if (half.FindDeep(FriendFreeButtonName) is not { ActiveInHierarchy: true } free)
        {
            ClearedTutorialType = TutorialType.Step8_FriendAnimal;
            EndLesson();
            return;
        }
        // Set again because PopupEnabled leads here for any opening of the list during a lesson,
        // not only one that came through the lifted button.
        lessonPopup = UIPopupType.AnimalList;
        DisplayTutorial(true, true);
        SetParent([half]);
        Point(free, CellPointerFrom, CellPointerTo, isDown: false);
        ShowMessage("tutorial.friendanimal", FriendMessageHeight);
    }

    /// <summary>
    /// Taking the friend meets the goal. The step guard ignores friends gained once the lesson is
    /// cleared, so a later lesson isn't ended by one.
    /// </summary>
    public void NewFriendAnimal()
    {
        if (!IsTutorial || clearedTutorialType > TutorialType.Step7_Title) return;
        ClearedTutorialType = TutorialType.Step8_FriendAnimal;
        EndLesson();
    }

    /// <summary>
    /// Ends the display and forgets how to restart, but records no progress: a caller whose goal is
    /// met sets ClearedTutorialType first.
    /// </summary>
    void EndLesson()
    {
        lessonPopup = null;
        lessonRestart = null;
        DisplayTutorial(false, false);
        IsTutorial = false;
    }

    // ---- the upgrades ----------------------------------------------------------------------------------

    public void PlayStep9_UpgradePassive()
    {
        if (!Gate(PlayStep9_UpgradePassive)) return;
        ShowLessonButton(PassiveButtonName, PlayStep9_UpgradePassive);
    }

    /// <summary>
    /// Same hand-over as for the animal list, with the passive popup expected next.
    /// </summary>
    public void UpgradePassiveButtonClicked()
    {
        if (!IsTutorial || clearedTutorialType != TutorialType.Step8_FriendAnimal) return;
        ClearTargets();
        lessonPopup = UIPopupType.Passive;
    }

    public void PassivePopupOpened()
    {
        if (!IsTutorial || clearedTutorialType > TutorialType.Step8_FriendAnimal) return;
        // Checked before anything is lifted, so the hand doesn't point at a level-up the player
        // can't pay for.
        if (Find(FirstPassiveCellName) is not { } cell || !CanAffordLessonLevelUp(cell))
        {
            StepAsideFromUpgrades();
            return;
        }
        lessonPopup = UIPopupType.Passive;
        DisplayTutorial(true, true);
        SetParent([cell]);
        // The stored count resumes an interrupted lesson: with 3 saved, the message starts at 3
        // and two more level-ups finish it.
        tutorialPassiveLevelUpCount = World.Preferences.GetInt(TutorialPassiveLevelUpCountKey, 0);
        // If the cell has no such button, the hand points at the cell as a whole.
        var button = cell.FindDeep(PassiveLevelUpButtonName) ?? cell;
        Point(button, CellPointerFrom, CellPointerTo, isDown: false);
        ShowMessage("tutorial.leveluppassive", PassiveMessageHeight, tutorialPassiveLevelUpCount);
    }

    public void PassiveLevelUpButtonClicked()
    {
        if (!IsTutorial || clearedTutorialType != TutorialType.Step8_FriendAnimal) return;
        tutorialPassiveLevelUpCount++;
        // Saved on every press, so stepping aside or quitting between level-ups loses nothing.
        World.Preferences.SetInt(TutorialPassiveLevelUpCountKey, tutorialPassiveLevelUpCount);
        ShowMessage("tutorial.leveluppassive", PassiveMessageHeight, tutorialPassiveLevelUpCount);
        // A count of 4 stays in the lesson, provided the gems cover another level; a count of 5
        // falls through and clears the step.
        if (tutorialPassiveLevelUpCount < PassiveTutorialLevelUps)
        {
            if (Find(FirstPassiveCellName) is { } cell && !CanAffordLessonLevelUp(cell)) StepAsideFromUpgrades();
            return;
        }
        ClearedTutorialType = TutorialType.Step9_UpgradePassive;
        EndLesson();
    }

    /// <summary>The gems cover the next level-up the lesson points at (or that upgrade is already at its top).</summary>
    static bool CanAffordLessonLevelUp(Node cell) =>
        cell.Get<UIPassiveCell>() is not { } upgrade || User is not { } user || !user.Passives.TryGetValue(upgrade.passiveType, out var passive)
        || passive.IsMaxLevel || user.Cash >= passive.levelUpCost;

    /// <summary>
    /// Gems run short before the five level-ups: pointing on would only lead to the shop, so the lesson steps
    /// aside, keeping its count, and comes back with the next level's gems.
    /// </summary>
    void StepAsideFromUpgrades() => EndLesson();

    // ---- the gold skill --------------------------------------------------------------------------------

    public void PlayStep10_GoldSkill()
    {
        // Readiness is read before the skill is initialised, and the initialisation runs even when
        // the lesson has to wait. Since this method is also the held and the restart action,
        // InitializeGoldSkill runs again on each attempt.
        bool now = CanTutorial();
        User?.InitializeGoldSkill();
        if (!now)
        {
            holdOnTutorialAction = PlayStep10_GoldSkill;
            return;
        }
        // Has to come before the lookup below, which accepts the button only when it is active.
        Top?.CheckEnableGoldSkill();
        IsTutorial = true;
        DisplayTutorial(true, true);
        lessonPopup = null;
        lessonRestart = PlayStep10_GoldSkill;
        if (Find(GoldSkillButtonName) is not { ActiveInHierarchy: true } button)
        {
            EndLesson();
            return;
        }
        SetParent([button]);
        // The hand comes up just off the button's middle, on the side towards the middle of the screen, so it stays in view.
        float side = PositionOf(button).X > (canvas?.Node.Rect?.CanvasBounds.Center.X ?? 0) ? -1 : 1;
        // Only X is mirrored. Right of the centre, side is -1 and the hand moves from (-39, -50)
        // to (-39, 0); otherwise it moves from (39, -50) to (39, 0).
        var flip = new Vector2(side, 1);
        Point(button, GoldSkillPointerFrom * flip, GoldSkillPointerTo * flip, isDown: false);
    }

    /// <summary>
    /// The press alone completes this lesson; no popup stage follows.
    /// </summary>
    public void GoldSkillButtonClicked()
    {
        if (!IsTutorial || clearedTutorialType != TutorialType.Step9_UpgradePassive) return;
        ClearedTutorialType = TutorialType.Step10_GoldSkill;
        EndLesson();
    }

    // ---- the boosters ------------------------------------------------------------------------------

    public void PlayADButtonTutorial_1() => PlayBoosterTutorial(1, PlayADButtonTutorial_1);
    public void PlayADButtonTutorial_2() => PlayBoosterTutorial(2, PlayADButtonTutorial_2);
    public void PlayADButtonTutorial_3() => PlayBoosterTutorial(3, PlayADButtonTutorial_3);

    /// <summary>
    /// The order matters: PlayBoosterTutorial reads entry number - 1, so lesson 2 is TapGold, and
    /// the auto-merge lesson reads entry 3 directly.
    /// </summary>
    static readonly (BoosterKind Kind, string Message)[] BoosterLessons =
    [
        (BoosterKind.GoldPerSecond, "tutorial.goldpersecondbutton"),
        (BoosterKind.TapGold, "tutorial.goldpertapbutton"),
        (BoosterKind.AutoTouch, "tutorial.autotouchbutton"),
        (BoosterKind.AutoMerge, "tutorial.automergebutton"),
    ];

    void PlayBoosterTutorial(int number, Action again)
    {
        if (!Gate(again)) return;
        // Set only after Gate agrees, so a refused start leaves the previous number standing.
        // StopBoosterTutorial uses it to choose what follows.
        CurrentBoosterTutorial = number;
        ShowBooster(BoosterLessons[number - 1], again);
    }

    public void PlayAutoMergeBoosterTutorial()
    {
        if (!Gate(PlayAutoMergeBoosterTutorial)) return;
        IsAutoMergeTutorial = true;
        ShowBooster(BoosterLessons[3], PlayAutoMergeBoosterTutorial);
    }

    /// <summary>
    /// Common display for all four booster lessons. When the lobby or its active button is missing,
    /// both markers are reset along with the lesson, and no other booster is tried in its place.
    /// </summary>
    void ShowBooster((BoosterKind Kind, string Message) lesson, Action again)
    {
        IsTutorial = true;
        DisplayTutorial(true, true);
        lessonPopup = null;
        lessonRestart = again;
        if (Lobby is not { } main || main.BoosterNode(lesson.Kind) is not { ActiveInHierarchy: true } button)
        {
            CurrentBoosterTutorial = 0;
            IsAutoMergeTutorial = false;
            EndLesson();
            return;
        }
        SetParent([button]);
        Point(button, BoosterPointerFrom, BoosterPointerTo, isDown: true);
        ShowMessage(lesson.Message, BoosterMessageHeight);
        // The advert icon is hidden for the length of the lesson; the matching stop method shows
        // it again.
        main.ShowBoosterAdvertIcon(lesson.Kind, false);
    }

    public void StopBoosterTutorial()
    {
        DisplayTutorial(false, false);
        // Cleared before a following lesson is tried, so WatchPopups can't bring back the one just
        // finished.
        lessonRestart = null;
        if (Lobby is { } main)
            foreach (var kind in new[] { BoosterKind.GoldPerSecond, BoosterKind.TapGold, BoosterKind.AutoTouch }) main.ShowBoosterAdvertIcon(kind, true);
        var now = CommonLogic.GetCurrentTime();
        if (User is { } user)
        {
            // Boosters still running are passed over. After lesson 1, an expired tap bonus leads
            // to lesson 2; if that bonus is still active, an expired auto touch leads straight to
            // lesson 3. After lesson 2 only lesson 3 can follow, and after lesson 3 the series
            // ends.
            if (CurrentBoosterTutorial == 1 && user.TapGoldBonusExpiredTime < now)
            {
                PlayADButtonTutorial_2();
                return;
            }
            if (CurrentBoosterTutorial is 1 or 2 && user.AutoTouchExpiredTime < now)
            {
                PlayADButtonTutorial_3();
                return;
            }
        }
        CurrentBoosterTutorial = 0;
        IsTutorial = false;
    }

    /// <summary>
    /// Stands apart from the numbered series: it restores its own icon and starts nothing after it.
    /// </summary>
    public void StopAutoMergeBoosterTutorial()
    {
        DisplayTutorial(false, false);
        lessonRestart = null;
        IsAutoMergeTutorial = false;
        Lobby?.ShowBoosterAdvertIcon(BoosterKind.AutoMerge, true);
        IsTutorial = false;
    }

    // ---- popups ------------------------------------------------------------------------------------------

    void PopupEnabled(UIPopupBase popup)
    {
        // Popups opened outside a lesson are left alone, as are those whose step is already
        // cleared.
        if (!IsTutorial) return;
        switch (popup.GetPopupType())
        {
            case UIPopupType.Passive when clearedTutorialType <= TutorialType.Step8_FriendAnimal:
                PassivePopupOpened();
                break;
            case UIPopupType.AnimalList when clearedTutorialType <= TutorialType.Step7_Title:
                AnimalListPopupOpened();
                break;
        }
    }

    /// <summary>
    /// A lesson's popup closed early (the back key, say): the lesson starts again from its button. Any other
    /// popup over a lesson hides the dimming, so the popup can be answered, and the lesson comes back after it.
    /// </summary>
    void WatchPopups()
    {
        if (GUIManager.Instance is not { } gui) return;
        int open = gui.PopupController.GetCurrentEnablePopupCount();
        // An expected popup means the lesson has moved off the main screen, and this branch
        // handles it completely; the holding step at the end is only for lessons still on the main
        // screen.
        if (lessonPopup is { } expected)
        {
            // The lesson's popup is closing: its targets shrink away with it, so the hand goes at once.
            if (pointer is { Node.ActiveSelf: true } && LiftedTargets.Any() && !gui.PopupController.Popups.OfType<UIPopupBase>().Any(p => p.GetPopupType() == expected && p.IsActive() && !p.HasAnswered))
                ClearTargets();
            // No popup is left, so the lesson goes back to its first stage. Showing its button
            // resets lessonPopup to null, which keeps this branch from running again on the next
            // check.
            if (open == 0 && lessonRestart is { } restart)
            {
                ClearTargets();
                restart();
            }
            // Another popup on top (the shop, when gems run short): the lesson comes back when its own popup does.
            else if (open > 0 && gui.PopupController.GetCurrentEnabledPopup() != expected && IsDisplayed) DisplayTutorial(false, false);
            return;
        }
        if (open > 0 && imageBackground is { Enabled: true } && lessonRestart is { } again)
        {
            // The restart action is parked in holdOnTutorialAction and IsTutorial drops, so
            // PopupEnabled doesn't treat the covering popup as part of the lesson.
            DisplayTutorial(false, false);
            IsTutorial = false;
            holdOnTutorialAction = again;
        }
    }
}
