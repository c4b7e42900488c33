using System.Globalization;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Event;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.Tutorial;
using Menagerie.Game.UI.Adverts;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.UI;

/// <summary>
/// The lobby's top bar, over the main screen: the round buttons beside the island (login calendar, fairies,
/// event and car on the left; free gems, gold skill, view mode and VIP on the right) and the island's number
/// with its hearts. The counters above it belong to the main screen.
/// </summary>
public sealed class UILobbyTop : UIBase
{
    public enum State { Nothing = 0, ViewMode = 1, AnimalView = 2 }

    public const string CashButtonEnableTimeKey = "cashbuttonenabletime";
    const string CashButtonRoutine = "SetADCashButtonRoutine";
    const string EventBoardRedDotRoutine = "CheckEventBoardRedDotRoutine";

    /// <summary>True while the island is in a view mode, as the view cut-scenes report it.</summary>
    public static bool IsViewMode { get; private set; }

    static UILobbyTop() => Statics.Register(static () => IsViewMode = false);

    public Node? animalParent { get; set; }
    public Director? startViewModeTimeline { get; set; }
    public Director? endViewModeTimeline { get; set; }
    public Director? startAnimalViewTimeline { get; set; }
    public Director? endAnimalViewTimeline { get; set; }
    public Node? objectViewModeUI { get; set; }
    public Node? objectVIPButton { get; set; }
    public Node? objectFairyPassButton { get; set; }
    public Node? eventBoardButton { get; set; }
    public Node? objectEventBoardDot { get; set; }
    public UIEnduringAdButton? buttonADCash { get; set; }
    public UIEnduringAdButton? buttonGoldSkill { get; set; }
    public Text? textGoldSkillCount { get; set; }
    public Node? objectLoginEventButton { get; set; }
    public Node? objectLoginEventDot { get; set; }
    public Node? buttonCamera { get; set; }
    public Node? objectAICamera { get; set; }
    public UIWorldLevelComponent? worldLevelComponent { get; set; }

    State currentState;
    bool isChangingMode;
    DateTime cashButtonEnableTime;
    bool cashButtonEnableTimeSettingDone;

    static UserManager User => UserManager.Instance!;
    static GlobalValueData Global => LogicDataManager.Instance!.GlobalValueDataStorage.GlobalValueData;
    static DateTime Now => CommonLogic.GetCurrentTime();

    public State CurrentState => currentState;

    public override UIType GetUIType() => UIType.LobbyTop;
    public override void Open() { }
    public override void Close() { }
    public override void Dispose() { }

    public override void Initialize()
    {
        IsViewMode = false;
        isChangingMode = false;
        currentState = State.Nothing;
        objectViewModeUI?.SetActive(false);
        HideAICamera();
        User.UpdateGoldSkillCount();
        NextGoldSkillEnableTimeChanged(User.NextGoldSkillEnableTime);
        GoldSkillCountChanged(User.GoldSkillCount);
        cashButtonEnableTime = ReadCashButtonEnableTime();
        cashButtonEnableTimeSettingDone = true;
        CheckEnableGoldSkill();
        if (User.Level >= Global.GoldSkillTutorialLevel)
        {
            GoldSkillCountChanged(User.GoldSkillCount);
            NextGoldSkillEnableTimeChanged(User.NextGoldSkillEnableTime);
        }
        SetLoginEventButton();
        worldLevelComponent?.LevelChanged();
        // The bar is enabled before it is set up, so its free-gem count-down starts here the first time.
        SetADCashButton();
    }

    static DateTime ReadCashButtonEnableTime()
    {
        string text = World.Current.Preferences.GetString(CashButtonEnableTimeKey, "");
        return long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks) && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks)
            : Now;
    }

    public override void Display(int type)
    {
        base.Display(type);
        CheckEventBoardButton();
        StartEventBoardRedDot();
    }

    protected override void OnEnable()
    {
        TimelineEvents.ChangeViewModeEvent += ChangeViewModeEvent;
        UserManager.LevelChanged += LevelChanged;
        UserManager.NextGoldSkillEnableTimeChanged += NextGoldSkillEnableTimeChanged;
        UserManager.GoldSkillCountChanged += GoldSkillCountChanged;
        SetADCashButton();
        StartEventBoardRedDot();
    }

    protected override void OnDisable()
    {
        TimelineEvents.ChangeViewModeEvent -= ChangeViewModeEvent;
        UserManager.LevelChanged -= LevelChanged;
        UserManager.NextGoldSkillEnableTimeChanged -= NextGoldSkillEnableTimeChanged;
        UserManager.GoldSkillCountChanged -= GoldSkillCountChanged;
        StopRoutine(EventBoardRedDotRoutine);
    }

    // ---- view modes ----------------------------------------------------------------------------------

    bool StartPlaying => startViewModeTimeline?.IsPlaying == true || startAnimalViewTimeline?.IsPlaying == true;

    public void OnClickViewModeButton()
    {
        if (StartPlaying || isChangingMode) return;
        Click();
        if (IsViewMode)
        {
            LeaveViewMode();
            return;
        }
        LobbyBackgroundCameraController.touchable = true;
        LobbyBackgroundCameraController.pinchable = true;
        currentState = State.ViewMode;
        Play(startViewModeTimeline, true);
    }

    /// <summary>The island camera's rig, found in the scene, which lies outside the screens.</summary>
    public LobbyBackgroundCameraController? cam => World.Find("Lobby Camera Rig")?.Get<LobbyBackgroundCameraController>();

    /// <summary>A close-up on an animal living on the island; nothing when it is not there.</summary>
    public void PlayAnimalViewMode(int animalID)
    {
        if (!LogicDataManager.Instance!.AnimalDataStorage.AnimalDataDict.TryGetValue(animalID, out var row)) return;
        if (animalParent?.Child(row.Prefab) is not { } animal || animal.Get<AnimalAIComponent>() is not { } ai) return;
        PlayCloseUp(animal, ai.adjustCameraPosition);
    }

    public void PlayFairyViewMode(int fairy)
    {
        if (animalParent?.Child(string.Format(CultureInfo.InvariantCulture, "Fairy_{0}", fairy)) is not { } node) return;
        if (node.Get<FairyAIComponent>() is not { } ai) return;
        PlayCloseUp(node, ai.GetAdjustCameraPosition());
    }

    // The camera follows the creature; the wheel still zooms, but a drag does not turn the view.
    void PlayCloseUp(Node creature, System.Numerics.Vector3 offset)
    {
        if (StartPlaying || isChangingMode) return;
        LobbyBackgroundCameraController.touchable = false;
        LobbyBackgroundCameraController.pinchable = true;
        cam?.StartMoveToTarget(creature, offset);
        currentState = State.AnimalView;
        Play(startAnimalViewTimeline, true);
    }

    public void ChangeViewModeEvent(bool viewMode)
    {
        IsViewMode = viewMode;
        TimelineEvents.IsViewMode = viewMode;
        isChangingMode = false;
        if (viewMode) objectViewModeUI?.SetActive(true);
    }

    void LeaveViewMode()
    {
        LobbyBackgroundCameraController.touchable = false;
        LobbyBackgroundCameraController.pinchable = false;
        if (currentState != State.ViewMode) cam?.StopMove();
        LobbyBackgroundCameraController.ResetTransform();
        isChangingMode = true;
        objectViewModeUI?.SetActive(false);
        var end = currentState == State.ViewMode ? endViewModeTimeline : endAnimalViewTimeline;
        currentState = State.Nothing;
        Play(end, false);
    }

    // A view without its cut-scene begins or ends at once, signalled as its cut-scene would.
    static void Play(Director? timeline, bool viewMode)
    {
        if (timeline?.Cutscene is not null)
        {
            timeline.Play();
            return;
        }
        var bus = new TimelineEvents();
        if (viewMode)
        {
            bus.StartViewMode();
            bus.EnableTimeline();
        }
        else
        {
            bus.EndViewMode();
            bus.DisableTimeline();
        }
    }

    public override bool OnBackPressed()
    {
        if (StartPlaying || isChangingMode) return true;
        if (!IsViewMode) return false;
        LeaveViewMode();
        return true;
    }

    public void OnClickAICameraButton() { }
    public void SetAICameraMode() { }
    public void SetDefaultCameraMode() { }

    void HideAICamera()
    {
        buttonCamera?.SetActive(false);
        objectAICamera?.SetActive(false);
    }

    public void LevelChanged(int gained)
    {
        HideAICamera();
        CheckEnableGoldSkill();
    }

    // ---- buttons whose screens are elsewhere ------------------------------------------------------------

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

    // ---- gold skill -------------------------------------------------------------------------------------

    public void CheckEnableGoldSkill() => buttonGoldSkill?.Node.SetActive(User.Level >= Global.GoldSkillTutorialLevel);

    public void GoldSkillCountChanged(int count)
    {
        if (textGoldSkillCount is not null) textGoldSkillCount.Value = User.GoldSkillCount.ToString(CultureInfo.InvariantCulture);
        buttonGoldSkill?.Enable(User.GoldSkillCount == 0);
        buttonGoldSkill?.SetFillAmount(1);
    }

    public void NextGoldSkillEnableTimeChanged(DateTime time)
    {
        if (buttonGoldSkill?.IsEnabled() == true) buttonGoldSkill.SetRemainingTime((time - Now).TotalSeconds);
    }

    /// <summary>A charge of the gold skill pays what the best coin-sold grade costs, times the skill's factor.</summary>
    public void OnClickGoldSkillButton()
    {
        Click();
        if (Tutorial.TutorialManager.Instance is { IsTutorial: true } lessons) lessons.GoldSkillButtonClicked();
        if (!User.UseGoldSkillCount())
        {
            UIToastMessage.Instance?.ShowMessage(Text("message.cooltime"));
            return;
        }
        var price = AnimalPrice.Discounted(AnimalPrice.CoinGrade(User.LastEnableModelID));
        var gain = BigInteger.FloatMultiplication(price, Global.GoldSkillPercent);
        User.Coin += gain;
        if (buttonGoldSkill is not null)
            GUIManager.Instance?.ShowTapEffect(buttonGoldSkill.Node, default, "+ " + gain.ToAlphabetString(), true, Color.White, false);
        if (GUIManager.Instance?.GetUI(UIType.LobbyMain) is UILobbyMain main)
        {
            UIToastMessage.Instance?.ShowBottomMessage(LogicDataManager.Instance!.StringBagStorage.GetString("message.earnedgold", gain.ToAlphabetString()));
            main.PlayCoinEffect();
        }
    }

    // ---- free gems ----------------------------------------------------------------------------------------

    public DateTime CashButtonEnableTime
    {
        get => cashButtonEnableTime;
        set
        {
            cashButtonEnableTime = value;
            World.Preferences.SetString(CashButtonEnableTimeKey, value.Ticks.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void SetCashButtonEnableTime(DateTime time) => CashButtonEnableTime = time;

    public void SetADCashButton()
    {
        StopRoutine(CashButtonRoutine);
        if (cashButtonEnableTimeSettingDone) StartRoutine(ADCashButtonRoutine(cashButtonEnableTime), CashButtonRoutine);
    }

    IEnumerator<Wait?> ADCashButtonRoutine(DateTime due)
    {
        buttonADCash?.Enable(true);
        buttonADCash?.SetFillAmount(1);
        while (true)
        {
            if (Now >= due)
            {
                buttonADCash?.Enable(false);
                yield break;
            }
            buttonADCash?.SetRemainingTime((due - Now).TotalSeconds);
            yield return Wait.Frame;
        }
    }

    public void OnClickADCashButton()
    {
        Click();
        if (Now >= cashButtonEnableTime) GUIManager.Instance?.PopupController.DisplayFreeGemPopup();
        else UIToastMessage.Instance?.ShowMessage(Text("message.cooltime"));
    }

    // ---- login calendar ----------------------------------------------------------------------------------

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

    static string Text(string key) => LogicDataManager.Instance!.StringBagStorage.GetString(key);

    static void Click() => SoundManager.Instance?.PlaySFX(AudioClipType.button);
}
