using Menagerie.Engine.Routines;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.Services;

namespace Menagerie.Game.UI;

// The back key's quit question, and what leaving and coming back do: notifications are set again on the way
// out, and the timed gifts are looked at again on the way back.
public sealed partial class UILobbyMain
{
    const string FocusRoutine = nameof(ApplicationFocusRoutine);

    /// <summary>Asks whether to quit, unless a lesson or a cut-scene holds the screen. The screen itself never closes.</summary>
    public override bool OnBackPressed()
    {
        if (Lessons is { } lessons && (lessons.IsTutorial || lessons.IsHoldOnState())) return false;
        if (TimelineEvents.IsTimelinePlaying) return false;
        var answer = new PopupViewDelegate { ButtonClicked = index => { if (index == 1) QuitGame(); } };
        GUIManager.Instance?.PopupController.DisplayAlertPopup(Data.StringBagStorage.GetString("message.quitgame"), answer, true, true);
        return false;
    }

    void QuitGame()
    {
        LocalNotification.CancelAllNotifications();
        RegisterLocalNotifications();
        User.SetLastPlayTime();
        CommonLogic.ApplicationQuit();
    }

    protected override void OnApplicationPause(bool paused)
    {
        LocalNotification.CancelAllNotifications();
        if (paused)
        {
            RegisterLocalNotifications();
            return;
        }
        StopRoutine(FocusRoutine);
        StartRoutine(ApplicationFocusRoutine(), FocusRoutine);
    }

    IEnumerator<Wait?> ApplicationFocusRoutine()
    {
        // One frame, so the engine has resumed before any popup opens.
        yield return Wait.Frame;
        if (!User.CheckLoginEventPopup(ShowMysteriousAnimalEventPopup)) ShowMysteriousAnimalEventPopup();
        User.CheckDailyRewardPopup();
        User.CheckOfflineReward();
    }

    /// <summary>
    /// After the login week's popup (or at once without it), on coming back to the game: the event's state is
    /// brought up to date, and its daily popup offered once the lessons are over and the board is shut. The
    /// day counts as offered even when queued cut-scenes keep the popup away.
    /// </summary>
    public void ShowMysteriousAnimalEventPopup()
    {
        User.CheckMysteriousAnimalEvent();
        (GUIManager.Instance?.GetUI(UIType.LobbyTop) as UILobbyTop)?.CheckEventBoardButton();
        if (!TutorialGate.IsTutorialCompleted || Event.UIEventBoard.IsEnabled) return;
        if (User.mysteriousAnimalEvent is not { } ev || !ev.IsEventEnabled() || !ev.ShouldDisplayingPopup()) return;
        ev.LastPopupTime = Now;
        if (!IsTimelineHoldOnState()) Popups.DisplayMysteriousAnimalEventPopup(false);
    }
}
