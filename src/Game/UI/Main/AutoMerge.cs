using Menagerie.Game.Board;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;

namespace Menagerie.Game.UI.Main;

/// <summary>
/// The auto-merge booster's work: once a second it opens a free bonus box, or merges a pair, or buys the best
/// animal still sold for coins, in that order. It waits for cut-scenes, popups, lessons, the event board and the player's own drags.
/// </summary>
public sealed class AutoMerge(UILobbyMain screen)
{
    float cooldown = ConstValues.AutoMergeCooltime;

    public void Step(float deltaTime)
    {
        if (screen.slotController is not { } board) return;
        if (TimelineEvents.IsTimelinePlaying || screen.IsTimelineHoldOnState()) return;
        if (GUIManager.Instance?.PopupController.GetCurrentEnablePopupCount() > 0) return;
        // Nor while a lesson waits or shows, or over the event board.
        if (Tutorial.TutorialManager.Instance is { } lessons && (lessons.IsHoldOnState() || lessons.IsTutorial)) return;
        if (Event.UIEventBoard.IsEnabled) return;
        if (board.isDragging || screen.pauseBonusSlot)
        {
            cooldown = ConstValues.AutoMergeCooltime;
            return;
        }
        cooldown -= deltaTime;
        if (cooldown > 0) return;
        cooldown = ConstValues.AutoMergeCooltime;
        if (!screen.OpenBonusBox() && !board.AutoMerge()) screen.AutoMergePurchaseAnimal();
    }

    /// <summary>Opens the first free box on the board as a tap would; advert boxes are left for the player.</summary>
    public static bool OpenBonusBox(UIMergeSlotController board)
    {
        foreach (var slot in board.GetMergeSlots())
        {
            bool free = slot.slotComponent switch
            {
                UIAnimalBoxComponent box => !box.isAd && !box.isDestroying,
                UIGoldBoxComponent box => !box.isAd && !box.isDestroying,
                _ => false,
            };
            if (!free) continue;
            slot.slotComponent!.DisablePacking();
            return true;
        }
        return false;
    }
}
