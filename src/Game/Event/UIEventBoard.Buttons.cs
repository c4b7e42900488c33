/*
 * Turns taps on the board into changes to the event, the slots and the player's holdings. Taking a
 * box and claiming a reward both run through their checks first, then act, then redraw through
 * UpdateEventRewards. The handlers share the board grade, which is the highest box level in the
 * slots: it decides which stages can be claimed, and once it reaches the top level no box can be
 * taken and the store stays shut.
 */
using System.Globalization;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;
using Menagerie.Game.UI.Main;
using BigInteger = Menagerie.Game.Foundation.BigInteger;

namespace Menagerie.Game.Event;

// The board's buttons: close, take a box, and the rewards along the path.
public sealed partial class UIEventBoard
{
    public void OnClickCloseButton()
    {
        Click();
        Close();
    }

    public void OnClickGetBoxButton()
    {
        Click();
        if (Event is not { } ev || slotController is null) return;
        if (GetCurrentBoardGrade() >= TopLevel)
        {
            Toast("ui.animalevent.wait");
            return;
        }
        if (ev.CurrentTotalBoxCount <= 0)
        {
            GUIManager.Instance?.PopupController.DisplayMysteriousAnimalEventStorePopup();
            return;
        }
        if (slotController.GetNextEmptySlot() is not { } slot)
        {
            Toast("message.noemptyslots");
            return;
        }
        // The box is spent only after it sits in a slot, so a tap that stops at any check above,
        // or gets no component here, costs the player nothing.
        if (UIEventMergeSlotComponent.Take(1) is not { } box) return;
        box.SetID(1, false);
        box.PlayAnimation(Board.BoardItems.Appear);
        slot.SetModel(box);
        SoundManager.Instance?.PlaySFX(AudioClipType.purchaseanimal);
        ev.UseBox(1);
        UpdateBoxCountText();
        // Unforced, so it redraws only when the new box changes the grade, as when the first level
        // 1 box lands on an empty board.
        UpdateEventRewards(false, true);
        if (Lessons is { IsTutorial: true } lessons) lessons.AnimalEventGetBoxEvent();
    }

    public void OnClickStoreButton()
    {
        Click();
        if (GetCurrentBoardGrade() < TopLevel) GUIManager.Instance?.PopupController.DisplayMysteriousAnimalEventStorePopup();
        else Toast("ui.animalevent.wait");
    }

    public void OnClickRewardButton(int index)
    {
        ClaimReward(index);
        if (Lessons is { IsTutorial: true } lessons) lessons.EventBoardRewardReceived();
    }

    /// <summary>
    /// Stage numbers start at 0 and a stage is open when its index is below the grade: grade 3
    /// allows 0, 1 and 2. The Received test keeps a stage from paying twice.
    /// </summary>
    void ClaimReward(int index)
    {
        int a = GetCurrentBoardGrade();
        if (Event is not { } ev || eventData is not { } row || index < 0 || index >= TopLevel || index >= a || Received(index)) return;
        Click();
        float amount = Amount(index);
        switch (Kind(index))
        {
            case RewardType.Gold:
                // For gold the row's amount is a multiplier on the coin-grade price, not a sum of
                // coins.
                var gold = BigInteger.FloatMultiplication(AnimalPrice.OfCoinGrade(), amount);
                User.Coin += gold;
                UIToastMessage.Instance?.ShowBottomMessage(Data.StringBagStorage.GetString("message.earnedgold", gold.ToAlphabetString()));
                SoundManager.Instance?.PlaySFX(AudioClipType.reward);
                break;
            case RewardType.Gem:
                int gems = (int)amount;
                User.Cash += gems;
                UIToastMessage.Instance?.ShowBottomMessage(Data.StringBagStorage.GetString("message.earnedcash", gems.ToString(CultureInfo.InvariantCulture)));
                SoundManager.Instance?.PlaySFX(AudioClipType.reward);
                break;
            default:
                // Any kind other than gold or gem grants the row's animal and closes the board.
                // The lines after the switch still run, so the claim is stored here too.
                User.AddEventAnimal(row.AnimalID);
                if (GUIManager.Instance?.GetUI(UIType.LobbyMain) is UILobbyMain main) main.StartNewAnimalTimeline(row.AnimalID);
                Close();
                User.LogAnalyticsEvent(string.Format(CultureInfo.InvariantCulture, "Fantastic{0}", ev.CurrentID));
                break;
        }
        ev.SetRewardedNumber(index);
        // Forced because a claim leaves the grade as it was, and an unforced call would return
        // before drawing the received mark.
        UpdateEventRewards(true, false);
        var touch = index < TopLevel - 1 ? animatorTouch : animatorTouch_Final;
        if (index < TopLevel - 1 && animatorTouch?.Node.Rect is { } rect && index < rectListRewards.Count) rect.AnchoredPosition = rectListRewards[index].AnchoredPosition;
        touch?.Node.SetActive(true);
        touch?.Play(RewardActive, 0, 0);
    }
}
