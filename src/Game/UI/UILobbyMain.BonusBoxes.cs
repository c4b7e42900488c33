using Menagerie.Engine.Routines;
using Menagerie.Game.Island;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.UI;

// Bonus boxes drop onto the board now and then, for as long as the screen lives.
public sealed partial class UILobbyMain
{
    const string BonusSlotRoutine = "GenerateBonusSlot";

    void StartBonusBoxes()
    {
        StopRoutine(BonusSlotRoutine);
        StartRoutine(GenerateBonusSlot(), BonusSlotRoutine);
    }

    /// <summary>
    /// Every few seconds, unless a cut-scene plays or the player is paying for an advert that will need a slot,
    /// one box arrives. Popups do not stop it, and the first box comes only after one full wait.
    /// </summary>
    IEnumerator<Wait?> GenerateBonusSlot()
    {
        while (true)
        {
            yield return Wait.Seconds(Global.SlotBoxAppearedDelay);
            if (TimelineEvents.IsTimelinePlaying || pauseBonusSlot || slotController is null) continue;
            // No boxes until the start tutorial's merges are done, nor during a lesson.
            if (Lessons is not { } lessons || lessons.clearedTutorialType <= Tutorial.TutorialManager.TutorialType.Step5_MergeAnimals || lessons.IsTutorial) continue;
            AnimalPlacement.PlaceBonusBox(slotController);
        }
    }
}
