using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Board;
using Menagerie.Game.Data;

namespace Menagerie.Game.Tutorial;

// The start tutorial: buy, merge, buy twice, merge twice, then the title.
public sealed partial class TutorialManager
{
    public const string PurchaseButtonName = "[tObject1]Buttton Purchase Random";
    static readonly Vector2 PurchasePointerFrom = new(0, 60), PurchasePointerTo = new(0, 30);

    /// <summary>
    /// A start step whose targets are missing (a restart in the middle of a merge, an animal moved away)
    /// comes back through the step that supplies them; this is the step that was short.
    /// </summary>
    int? resumeStep;
    /// <summary>The item filter of the merge step on screen, so its targets follow the board.</summary>
    Func<UIMergeSlotComponent, bool>? mergeFilter;

    /// <summary>Starts the start-chain step after the cleared one; false once the merges are all done.</summary>
    public bool CheckAndPlayStartTutorials()
    {
        int next = (int)clearedTutorialType + 1;
        if (next > (int)TutorialType.Step6_MergeAnimals) return false;
        PlayStartStep(Math.Max(1, next));
        return true;
    }

    /// <summary>The title once the merges are done; else the level lessons.</summary>
    public void CheckAndPlayTutorials()
    {
        if (clearedTutorialType == TutorialType.Step6_MergeAnimals) PlayStep7_Title();
        else PlayLevelTutorials();
    }

    /// <summary>The title, when the start merges are done and it has not shown yet; true when it will show.</summary>
    public bool CheckAndPlayTitle()
    {
        if (clearedTutorialType != TutorialType.Step6_MergeAnimals) return false;
        PlayStep7_Title();
        return true;
    }

    public void PlayStartStep(int step)
    {
        switch (step)
        {
            case 1: PlayStep1_PurchaseAnimal(); break;
            case 2: PlayStep2_MergeAnimals(); break;
            case 3: PlayStep3_PurchaseAnimal(); break;
            case 4: PlayStep4_PurchaseAnimal(); break;
            case 5: PlayStep5_MergeAnimals(); break;
            case 6: PlayStep6_MergeAnimals(); break;
        }
    }

    /// <summary>Start steps also wait for a merge in progress to land, so they judge the board as it will be.</summary>
    bool StartGate(Action step) => Gate(step) && (!BoardBusy || Hold(step));

    bool Hold(Action step)
    {
        holdOnTutorialAction = step;
        return false;
    }

    static UIMergeSlotController? Board => Lobby?.slotController;

    /// <summary>A merge is landing or its experience is still on its way (a new grade's reveal may follow).</summary>
    static bool BoardBusy => Board is { } board && (board.mergeSlots.Exists(static s => s.isMerging) || board.Experience.Stored > 0);

    /// <summary>
    /// After a merge the chain goes on once the screen is free: a new grade's reveal and popup come first,
    /// and the popup's close would resume the chain itself; without them it resumes here.
    /// </summary>
    void ContinueChain()
    {
        if (BoardBusy)
        {
            Hold(ContinueChain);
            return;
        }
        if (!CheckAndPlayStartTutorials()) CheckAndPlayTitle();
    }

    public void PlayStep1_PurchaseAnimal()
    {
        if (!StartGate(PlayStep1_PurchaseAnimal)) return;
        User?.LogAnalyticsEvent("tutorial_begin");
        ShowPurchase();
    }

    public void PlayStep2_MergeAnimals()
    {
        if (!StartGate(PlayStep2_MergeAnimals)) return;
        if (!ShowMerge(IsFirstAnimal, 2)) Supply(2);
    }

    public void PlayStep3_PurchaseAnimal()
    {
        if (!StartGate(PlayStep3_PurchaseAnimal)) return;
        if (Holding(AnimalDataStorage.FirstMergeAnimalID) >= 1 || Holding(AnimalDataStorage.SecondMergeAnimalID) >= 2 || Holding(AnimalDataStorage.ThirdMergeAnimalID) >= 1)
        {
            ClearedTutorialType = TutorialType.Step3_PurchaseAnimal;
            PlayStep4_PurchaseAnimal();
            return;
        }
        ShowPurchase();
    }

    public void PlayStep4_PurchaseAnimal()
    {
        if (!StartGate(PlayStep4_PurchaseAnimal)) return;
        if (Holding(AnimalDataStorage.FirstMergeAnimalID) >= 2 || Holding(AnimalDataStorage.SecondMergeAnimalID) >= 2 || Holding(AnimalDataStorage.ThirdMergeAnimalID) >= 1)
        {
            ClearedTutorialType = TutorialType.Step4_PurchaseAnimal;
            PlayStep5_MergeAnimals();
            return;
        }
        ShowPurchase();
    }

    public void PlayStep5_MergeAnimals()
    {
        if (!StartGate(PlayStep5_MergeAnimals)) return;
        if (Holding(AnimalDataStorage.SecondMergeAnimalID) >= 2 || Holding(AnimalDataStorage.ThirdMergeAnimalID) >= 1)
        {
            ClearedTutorialType = TutorialType.Step5_MergeAnimals;
            PlayStep6_MergeAnimals();
            return;
        }
        if (!ShowMerge(IsFirstAnimal, 5)) Supply(5);
    }

    public void PlayStep6_MergeAnimals()
    {
        if (!StartGate(PlayStep6_MergeAnimals)) return;
        if (Holding(AnimalDataStorage.ThirdMergeAnimalID) >= 1)
        {
            ClearedTutorialType = TutorialType.Step6_MergeAnimals;
            PlayStep7_Title();
            return;
        }
        if (!ShowMerge(static item => item.id == 2, 6)) Supply(6);
    }

    static bool IsFirstAnimal(UIMergeSlotComponent item) => item is { type: UIMergeSlotComponent.Type.Animal, id: 1 };

    /// <summary>Board slots holding the id, whatever the item's kind.</summary>
    static int Holding(int id) => Board?.mergeSlots.Count(s => s.slotComponent is { } item && item.id == id) ?? 0;

    void ShowPurchase()
    {
        IsTutorial = true;
        DisplayTutorial(true, true);
        OnStartStep();
        if (Find(PurchaseButtonName) is not { } button) return;
        SetParent([button]);
        Point(button, PurchasePointerFrom, PurchasePointerTo, isDown: true);
    }

    /// <summary>Lifts the first two matching slots and points from the second to the first; false when there are not two.</summary>
    bool ShowMerge(Func<UIMergeSlotComponent, bool> filter, int step)
    {
        var targets = MergeTargets(filter);
        if (targets.Count < 2) return false;
        IsTutorial = true;
        DisplayTutorial(true, true);
        OnStartStep();
        mergeFilter = filter;
        LiftMergeTargets(targets);
        return true;
    }

    void LiftMergeTargets(List<Node> targets)
    {
        ClearTargets();
        SetParent(targets);
        pointer?.Show(PositionOf(targets[1]), PositionOf(targets[0]), isDown: false);
        pointed = null;
    }

    static List<Node> MergeTargets(Func<UIMergeSlotComponent, bool> filter)
    {
        var found = new List<Node>();
        if (Board is not { } board) return found;
        foreach (var slot in board.mergeSlots)
        {
            if (slot.slotComponent is not { } item || item.isDestroying || !filter(item)) continue;
            found.Add(slot.Node);
            if (found.Count == 2) break;
        }
        return found;
    }

    /// <summary>
    /// A merge step without two matching animals: when the board already shows what the merge would make, the
    /// step counts as done; otherwise the player is sent back to the step that supplies the animals.
    /// </summary>
    void Supply(int step)
    {
        int first = AnimalDataStorage.FirstMergeAnimalID;
        bool madeAlready = step == 2
            ? Board?.mergeSlots.Exists(s => s.slotComponent is { type: UIMergeSlotComponent.Type.Animal } item && item.id > first) == true
            : false;
        if (madeAlready)
        {
            ClearedTutorialType = TutorialType.Step2_MergeAnimals;
            HideStep();
            CheckAndPlayStartTutorials();
            return;
        }
        resumeStep = step;
        if (step == 6 && Holding(first) >= 2)
        {
            // Two of the first grade make the second grade that is missing.
            ShowMerge(IsFirstAnimal, 6);
            return;
        }
        ShowPurchase();
    }

    void OnStartStep()
    {
        mergeFilter = null;
        lessonPopup = null;
        lessonRestart = static () => Instance?.CheckAndPlayStartTutorials();
    }

    void HideStep()
    {
        DisplayTutorial(false, false);
        mergeFilter = null;
        lessonRestart = null;
        IsTutorial = false;
    }

    /// <summary>A step shown to supply a short one is done: the short step is tried again once the board settles.</summary>
    bool ResumeShortStep()
    {
        if (resumeStep is not { } step) return false;
        resumeStep = null;
        HideStep();
        Hold(() => PlayStartStep(step));
        return true;
    }

    public void RandomPurchaseAnimalButtonClicked()
    {
        if (!IsTutorial || !IsStartTutorial()) return;
        // The title is no purchase step: a buy while it shows would hide it before its end gives the board back.
        if (clearedTutorialType == TutorialType.Step6_MergeAnimals) return;
        if (ResumeShortStep()) return;
        DisplayTutorial(false, false);
        switch (clearedTutorialType)
        {
            case TutorialType.Step3_PurchaseAnimal:
                ClearedTutorialType = TutorialType.Step4_PurchaseAnimal;
                PlayStep5_MergeAnimals();
                break;
            case TutorialType.Step2_MergeAnimals:
                ClearedTutorialType = TutorialType.Step3_PurchaseAnimal;
                PlayStep4_PurchaseAnimal();
                break;
            default:
                ClearedTutorialType = TutorialType.Step1_PurchaseAnimal;
                PlayStep2_MergeAnimals();
                break;
        }
    }

    public void AnimalsMerged()
    {
        if (!IsTutorial || !IsStartTutorial()) return;
        if (ResumeShortStep()) return;
        switch (clearedTutorialType)
        {
            case TutorialType.Step5_MergeAnimals:
                ClearedTutorialType = TutorialType.Step6_MergeAnimals;
                HideStep();
                Hold(ContinueChain);
                break;
            case TutorialType.Step4_PurchaseAnimal:
                ClearedTutorialType = TutorialType.Step5_MergeAnimals;
                HideStep();
                PlayStep6_MergeAnimals();
                break;
            case TutorialType.Step1_PurchaseAnimal:
                ClearedTutorialType = TutorialType.Step2_MergeAnimals;
                HideStep();
                Hold(ContinueChain);
                break;
        }
    }

    /// <summary>
    /// Keeps a merge step clickable: when an animal it points at was moved away, the pointer follows the
    /// animals that are left; and a lesson covered by an unexpected popup steps aside until it closes.
    /// </summary>
    void Watch()
    {
        if (!IsTutorial) return;
        FollowPointedTarget();
        if (IsDisplayed && mergeFilter is { } filter && Board is { } board && !board.IsUserInputing() && !BoardBusy)
        {
            var targets = MergeTargets(filter);
            var lifted = beforeParents.Select(static p => p.Target).ToList();
            if (targets.Count >= 2 && !targets.SequenceEqual(lifted)) LiftMergeTargets(targets);
        }
        WatchPopups();
    }

    /// <summary>The title: no dimming, the board still, the logo fading in and out; then the tap lesson.</summary>
    public void PlayStep7_Title()
    {
        if (!Gate(PlayStep7_Title)) return;
        IsTutorial = true;
        DisplayTutorial(true, false);
        if (Board is { } board) board.TouchEnabled = false;
        if (titleView is null)
        {
            TitleDone();
            return;
        }
        titleView.Play(TitleDone);
    }

    void TitleDone()
    {
        ClearedTutorialType = TutorialType.Step7_Title;
        DisplayTutorial(false, false);
        IsTutorial = false;
        if (Board is { } board) board.TouchEnabled = true;
        User?.LogAnalyticsEvent("tutorial_complete");
        Top?.SetLoginEventButton();
        // The day's login gift comes first and the tap lesson follows when it closes; with no gift due, it follows now.
        if (User?.CheckLoginEventPopup(PlayTapTutorial) != true) PlayTapTutorial();
    }
}
