using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Event;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.Tutorial;

namespace Menagerie.Game.UI;

// The round buttons whose screens are elsewhere, the event board's red dot, and the login calendar's button.
public sealed partial class UILobbyTop
{
    public void OnClickSettingsButton()
    {
        Click();
        GUIManager.Instance?.PopupController.DisplaySettingPopup(null);
    }
    public void OnClickEventBoardButton()
    {
        Click();
        OpenEventBoard();
    }
    public void OnClickFairyPassButton()
    {
        Click();
        GUIManager.Instance?.PopupController.DisplayFairyPassPopup();
    }
    /// <summary>The road race, once the first lessons are over: nothing leads back from it but a new start.</summary>
    public void OnClickCarButton()
    {
        Click();
        if (TutorialGate.IsStartTutorial) return;
        World.FindObjectOfType<LobbySceneMaster>()?.OnClickGoGameSceneButton();
    }

    public void OnClickLoginEventButton()
    {
        Click();
        if (!User.CheckLoginEventPopup(null)) GUIManager.Instance?.PopupController.DisplayLoginEventPopup(null);
    }

    public void OnClickVIPButton()
    {
        Click();
        if (User.IsVIP) UIToastMessage.Instance?.ShowMessage(Text("message.vip"));
    }

    /// <summary>The event-board button shows while the mysterious event runs; without an event the button and its dot are hidden.</summary>
    public void CheckEventBoardButton()
    {
        if (User.mysteriousAnimalEvent is { } ev)
        {
            eventBoardButton?.SetActive(ev.IsEventEnabled());
            return;
        }
        eventBoardButton?.SetActive(false);
        objectEventBoardDot?.SetActive(false);
    }

    void StartEventBoardRedDot()
    {
        StopRoutine(EventBoardRedDotRoutine);
        StartRoutine(CheckEventBoardRedDotRoutine(), EventBoardRedDotRoutine);
    }

    IEnumerator<Wait?> CheckEventBoardRedDotRoutine()
    {
        while (true)
        {
            objectEventBoardDot?.SetActive(EventBoardDotDue());
            yield return CommonLogic.WaitForSeconds_2;
        }
    }

    /// <summary>Boxes are waiting, in hand, for adverts, or from a reset since the last advert box.</summary>
    static bool EventBoardDotDue()
    {
        if (User.mysteriousAnimalEvent is not { } ev || !ev.IsEventEnabled() || ev.IsCleared) return false;
        if (ev.CurrentTotalBoxCount > 0 || ev.RemainingADBoxCount > 0) return true;
        return ev.GetCurrentData() is { } row && Now > CommonLogic.GetNextResetTime(ev.LastAdBoxTime, row.ResetHour);
    }

    /// <summary>
    /// Opens the event board behind its shade. An event that has run out in the meantime opens nothing: its
    /// button goes and the main board keeps the input.
    /// </summary>
    public void OpenEventBoard()
    {
        if (User.mysteriousAnimalEvent is not { } ev || GUIManager.Instance is not { } gui) return;
        ev.LoadData();
        if (!ev.IsEventEnabled())
        {
            CheckEventBoardButton();
            return;
        }
        if (gui.GetUI(UIType.EventBoard) is not UIEventBoard board) return;
        UIEventBoard.IsEnabled = true;
        void Show()
        {
            gui.Open(UIType.EventBoard, 2, true);
            if (TutorialManager.Instance is { IsTutorial: true } lessons) lessons.AnimalEventViewOpened();
        }
        if (board.fadeInOutView is { } fade) fade.StartChangeAnimation(Show, null);
        else Show();
    }

    /// <summary>The calendar shows until every day's two rewards are taken; its dot marks the first day still open.</summary>
    public void SetLoginEventButton()
    {
        bool allTaken = true;
        for (int day = 0; day < ConstValues.LoginEventLastNumber; day++)
            if (!User.IsLoginEventRewardReceived(day, false) || !User.IsLoginEventRewardReceived(day, true)) allTaken = false;
        objectLoginEventButton?.SetActive(!allTaken && !TutorialGate.IsStartTutorial);
        objectLoginEventDot?.SetActive(false);
        for (int day = 0; day < User.LastLoginEventNumber && day < ConstValues.LoginEventLastNumber; day++)
        {
            if (User.IsLoginEventRewardReceived(day, false) && User.IsLoginEventRewardReceived(day, true)) continue;
            objectLoginEventDot?.SetActive(true);
            break;
        }
    }
}
