using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Event;
using Menagerie.Game.Popups;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Tutorial;

// The mysterious event's lesson: from its first popup onto the board, two boxes, a merge, the first reward.
// It lives only in memory. Each board step is chosen from what the board shows, so a step whose targets are
// gone moves on when its goal is met and otherwise goes back to the step that supplies them.
public sealed partial class TutorialManager
{
    public const string AnimalEventOkayButtonName = "Button Okay";
    // The reward message sits over the visitor, clear of the reward path and of the hand above its first stage.
    const float OpenViewMessageHeight = -430, PurchaseBoxMessageHeight = -270, EventRewardMessageHeight = 430;
    static readonly Vector2 OkayPointerFrom = new(0, -80), OkayPointerTo = new(0, -30);
    static readonly Vector2 EventPointerFrom = new(0, 80), EventPointerTo = new(0, 30);

    /// <summary>Where the event lesson stands.</summary>
    public enum AnimalEventStep
    {
        None,
        /// <summary>The popup's okay button is shown.</summary>
        Popup,
        /// <summary>Waiting for the board: opening behind its shade, closed early, or covered by a popup.</summary>
        Board,
        Boxes,
        Merge,
        Reward,
    }

    public AnimalEventStep animalEventStep { get; private set; }
    /// <summary>The nodes the board step on screen lifted, to see when the board no longer matches them.</summary>
    readonly List<Node> animalEventTargets = [];

    static UIEventBoard? EventBoard => GUIManager.Instance?.GetUI(UIType.EventBoard) as UIEventBoard;
    static MysteriousAnimalEvent? AnimalEvent => UserManager.Instance?.mysteriousAnimalEvent;

    /// <summary>The event popup has opened to teach the event: its okay button is lifted.</summary>
    public void PlayAnimalEventTutorial()
    {
        var popup = GUIManager.Instance?.PopupController.Popups.OfType<UIMysteriousAnimalEventPopup>().LastOrDefault();
        if (popup?.Node.FindDeep(AnimalEventOkayButtonName) is not { } okay)
        {
            // Nothing to point at: the popup answers as usual and the board teaches itself.
            EndAnimalEventTutorial();
            return;
        }
        isAnimalEventTutorial = true;
        IsTutorial = true;
        lessonPopup = null;
        lessonRestart = null;
        animalEventStep = AnimalEventStep.Popup;
        DisplayTutorial(true, true);
        ClearTargets();
        SetParent([okay]);
        Point(okay, OkayPointerFrom, OkayPointerTo, isDown: false);
        ShowMessage("tutorial.animalevent.openview", OpenViewMessageHeight);
    }

    public void AnimalEventOkayButtonClicked()
    {
        if (!isAnimalEventTutorial) return;
        DisplayTutorial(false, false);
        animalEventStep = AnimalEventStep.Board;
    }

    /// <summary>The board has opened in the lesson, first or again after it was closed early.</summary>
    public void AnimalEventViewOpened()
    {
        if (!isAnimalEventTutorial) return;
        UIEventBoard.IsFirstOpened = true;
        requiredBoxCount = 2;
        animalEventStep = AnimalEventStep.Board;
        ShowAnimalEventStep();
    }

    public void AnimalEventGetBoxEvent()
    {
        if (!isAnimalEventTutorial) return;
        requiredBoxCount--;
        ShowAnimalEventStep();
    }

    public void EventBoardBoxMerged()
    {
        if (!isAnimalEventTutorial) return;
        ShowAnimalEventStep();
    }

    public void EventBoardRewardReceived()
    {
        if (!isAnimalEventTutorial || AnimalEvent?.IsRewarded(0) != true) return;
        EndAnimalEventTutorial();
    }

    void EndAnimalEventTutorial()
    {
        bool owned = isAnimalEventTutorial;
        isAnimalEventTutorial = false;
        animalEventStep = AnimalEventStep.None;
        animalEventTargets.Clear();
        if (!owned) return;
        DisplayTutorial(false, false);
        IsTutorial = false;
    }

    /// <summary>The board is open, settled and uncovered, so a step can be shown on it.</summary>
    static bool BoardReady(UIEventBoard board) =>
        UIEventBoard.IsEnabled && board.IsActive() && !board.IsClosing
        && GUIManager.Instance?.PopupController.GetCurrentEnablePopupCount() is not > 0;

    /// <summary>Steps aside, without ending: the lesson comes back when the board is ready again.</summary>
    void SuspendAnimalEventTutorial()
    {
        if (animalEventStep == AnimalEventStep.Board && !IsDisplayed) return;
        DisplayTutorial(false, false);
        animalEventTargets.Clear();
        animalEventStep = AnimalEventStep.Board;
        // The main board takes the player's hand again while the event board is shut.
        IsTutorial = UIEventBoard.IsEnabled;
    }

    /// <summary>Picks the step the board needs now and shows it.</summary>
    void ShowAnimalEventStep()
    {
        if (EventBoard is not { slotController: { } slots } board || AnimalEvent is not { } ev || !ev.IsEventEnabled())
        {
            EndAnimalEventTutorial();
            return;
        }
        if (!BoardReady(board))
        {
            SuspendAnimalEventTutorial();
            return;
        }
        if (ev.IsRewarded(0))
        {
            EndAnimalEventTutorial();
            return;
        }
        var (step, targets) = PlanAnimalEventStep(board, slots, ev);
        if (step == AnimalEventStep.None)
        {
            EndAnimalEventTutorial();
            return;
        }
        IsTutorial = true;
        DisplayTutorial(true, true);
        ClearTargets();
        animalEventStep = step;
        animalEventTargets.Clear();
        animalEventTargets.AddRange(targets);
        SetParent(targets);
        switch (step)
        {
            case AnimalEventStep.Boxes:
                Point(targets[0], EventPointerFrom, EventPointerTo, isDown: true);
                ShowMessage(requiredBoxCount >= 2 ? "tutorial.animalevent.purchasebox1" : "tutorial.animalevent.purchasebox2", PurchaseBoxMessageHeight);
                break;
            case AnimalEventStep.Merge:
                pointer?.Show(PositionOf(targets[1]), PositionOf(targets[0]), isDown: false);
                break;
            case AnimalEventStep.Reward:
                Point(targets[0], EventPointerFrom, EventPointerTo, isDown: true);
                ShowMessage("tutorial.animalevent.reward", EventRewardMessageHeight);
                break;
        }
    }

    /// <summary>
    /// A merged box on the board means the merge is done: the first reward follows. Two first boxes make the
    /// merge. Fewer send the player for boxes, as long as a box can still be had; failing that, a board that
    /// has opened the first reward goes to it, and one that has not ends the lesson.
    /// </summary>
    static (AnimalEventStep Step, List<Node> Targets) PlanAnimalEventStep(UIEventBoard board, UIEventMergeSlotController slots, MysteriousAnimalEvent ev)
    {
        int grade = board.GetCurrentBoardGrade();
        var reward = board.rectListRewards.Count > 0 ? board.rectListRewards[0].Node : null;
        if (grade >= 2) return reward is null ? (AnimalEventStep.None, new List<Node>()) : (AnimalEventStep.Reward, new List<Node> { reward });
        var firsts = slots.mergeSlots.Where(static s => s.slotComponent is { id: 1, isDestroying: false }).Select(static s => s.Node).Take(2).ToList();
        if (firsts.Count == 2) return (AnimalEventStep.Merge, firsts);
        bool boxAvailable = ev.CurrentTotalBoxCount > 0 || ev.RemainingADBoxCount > 0;
        if (boxAvailable && slots.GetNextEmptySlot() is not null && board.buttonGetBox is { } button) return (AnimalEventStep.Boxes, new List<Node> { button });
        if (grade >= 1 && reward is not null) return (AnimalEventStep.Reward, new List<Node> { reward });
        return (AnimalEventStep.None, new List<Node>());
    }

    /// <summary>Once a frame: keeps the board step in step with the board, and steps aside for popups and closing.</summary>
    void WatchAnimalEventTutorial()
    {
        if (!isAnimalEventTutorial) return;
        switch (animalEventStep)
        {
            case AnimalEventStep.Popup:
                // The popup went without its okay button (the game took it away): nothing is left to teach from.
                if (GUIManager.Instance?.PopupController.Popups.OfType<UIMysteriousAnimalEventPopup>().Any() != true) EndAnimalEventTutorial();
                return;
            case AnimalEventStep.None:
                return;
        }
        if (EventBoard is not { slotController: { } slots } board || AnimalEvent is not { } ev || !ev.IsEventEnabled())
        {
            EndAnimalEventTutorial();
            return;
        }
        if (!BoardReady(board))
        {
            if (animalEventStep != AnimalEventStep.Board || IsDisplayed) SuspendAnimalEventTutorial();
            else IsTutorial = UIEventBoard.IsEnabled;
            return;
        }
        // A press or a merge in progress settles first.
        if (slots.IsTouching() || slots.mergeSlots.Exists(static s => s.isMerging)) return;
        if (animalEventStep == AnimalEventStep.Board)
        {
            ShowAnimalEventStep();
            return;
        }
        var (step, targets) = PlanAnimalEventStep(board, slots, ev);
        if (step != animalEventStep || !targets.SequenceEqual(animalEventTargets) || !IsDisplayed) ShowAnimalEventStep();
    }
}
