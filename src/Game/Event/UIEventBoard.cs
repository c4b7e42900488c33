using System.Globalization;
using System.Numerics;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.Tutorial;
using Menagerie.Game.UI;
using Menagerie.Game.UI.Main;
using BigInteger = Menagerie.Game.Foundation.BigInteger;

namespace Menagerie.Game.Event;

/// <summary>
/// The mysterious event's own screen over the lobby: the visitor at the top, the path of seven rewards that
/// open as the board's best box rises, twelve slots of boxes, the count-down, and the buttons to take a box
/// and to get more. It opens and closes behind a shade, with its own music, and closes itself when the event
/// ends.
/// </summary>
public sealed class UIEventBoard : UIBase
{
    public const string CountDownRoutine = "UpdateRemainingEventDate";
    public const string RewardTrans = "Reward_Trans", RewardActive = "Reward_Active";
    const float MusicVolume = 0.7f;
    const float TallScreenRatio = 1.7786666f;

    /// <summary>The board is open, from its opening until its shade has fully lifted.</summary>
    public static bool IsEnabled { get; set; }
    /// <summary>Set by the lesson that opens the board for the first time.</summary>
    public static bool IsFirstOpened { get; set; }

    static UIEventBoard() => Statics.Register(static () =>
    {
        IsEnabled = false;
        IsFirstOpened = false;
    });

    public UIEventMergeSlotController? slotController { get; set; }
    public FadeInOutView? fadeInOutView { get; set; }
    public Camera? camera3D { get; set; }
    /// <summary>The board's content; the screen's root stays on so its shade can play.</summary>
    public Node? board { get; set; }
    public Node? parent { get; set; }
    public Text? textBoxCount { get; set; }
    public Node? objectWait { get; set; }
    public Node? objectRemainingEventDate { get; set; }
    public Text? textRemainingEventDate { get; set; }
    public List<Text> textListRewardAmount { get; set; } = [];
    public List<RectTransform> rectListRewards { get; set; } = [];
    public List<Image> imageListRewardBackground { get; set; } = [];
    public List<Node> objectListRewardDisabled { get; set; } = [];
    public List<Node> objectListRewardComplete { get; set; } = [];
    public List<Node> objectListGetText { get; set; } = [];
    public List<Node> objectListRewardEnabled { get; set; } = [];
    public Sprite? spriteRewardBackground1 { get; set; }
    public Sprite? spriteRewardBackground2 { get; set; }
    public RectTransform? rectFinalReward { get; set; }
    public Image? imageFinalRewardBackground { get; set; }
    public Node? objectFinalRewardDisabled { get; set; }
    public Node? objectFinalRewardCompleted { get; set; }
    public Node? objectFinalRewardText { get; set; }
    public Node? objectFinalRewardGetText { get; set; }
    public Animator? animatorTouch { get; set; }
    public Animator? animatorTouch_Final { get; set; }
    public Animator? animatorEnabled { get; set; }
    public Animator? animatorEnabled_Final { get; set; }
    public Image? imageDot { get; set; }
    public Image? imageTutorial { get; set; }
    /// <summary>The button that takes a box; the event's lesson points at it.</summary>
    public Node? buttonGetBox { get; set; }
    public Node? objectModel { get; private set; }
    public AnimalEventData? eventData { get; private set; }
    public int beforeBoardGrade { get; private set; } = -1;

    bool closing;
    bool tallScreenApplied;

    /// <summary>The board's shade is playing its way out.</summary>
    public bool IsClosing => closing;

    static UserManager User => UserManager.Instance!;
    static MysteriousAnimalEvent? Event => UserManager.Instance?.mysteriousAnimalEvent;
    static LogicDataManager Data => LogicDataManager.Instance!;
    static DateTime Now => CommonLogic.GetCurrentTime();
    static int TopLevel => ConstValues.EventBoardBoxMaximumLevel;

    public override UIType GetUIType() => UIType.EventBoard;
    public override void Dispose() { }

    public override void Initialize()
    {
        camera3D ??= World.Find("Lobby Camera")?.Get<Camera>();
        slotController?.InitializeSlots();
        slotController?.SetSlots();
        if (!IsEnabled) board?.SetActive(false);
    }

    public override bool IsActive() => board?.ActiveSelf ?? Node.ActiveSelf;

    public override void Hide() => board?.SetActive(false);

    public override void Display(int type)
    {
        Node.SetAsLastSibling();
        if (!Node.ActiveSelf) Node.SetActive(true);
    }

    // ---- opening and closing ---------------------------------------------------------------------

    public override void Open()
    {
        IsEnabled = true;
        closing = false;
        var ev = Event;
        ev?.LoadData();
        if (ev is null || !ev.IsEventEnabled())
        {
            // The event ran out before the board could show: it stays shut and its button goes.
            IsEnabled = false;
            board?.SetActive(false);
            (GUIManager.Instance?.GetUI(UIType.LobbyTop) as UILobbyTop)?.CheckEventBoardButton();
            return;
        }
        SetCamera(false);
        slotController?.ResetSlots();
        UpdateView();
        board?.SetActive(true);
        Subscribe(true);
        StartCheckRedDotRoutine();
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayBGM(AudioClipBox.GetAudioClip(AudioClipType.bgm2), 1, MusicVolume, true, false, 0);
            // Hushed on the channel only: a game closed here starts with its ambience.
            sound.ENVPlayer.Volume = 0;
        }
        if (!tallScreenApplied) ApplyTallScreen();
    }

    public override void Close()
    {
        if (closing || !IsActive()) return;
        closing = true;
        Subscribe(false);
        if (fadeInOutView is { } fade) fade.StartChangeAnimation(ShadeMidpoint, ShadeDone);
        else
        {
            ShadeMidpoint();
            ShadeDone();
        }
    }

    void ShadeMidpoint()
    {
        SetCamera(true);
        board?.SetActive(false);
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayBGM(AudioClipBox.GetAudioClip(AudioClipType.bgm), 1, MusicVolume, true, false, 0);
            sound.ENVPlayer.Volume = World.Preferences.GetFloat(SoundManager.ENVVolumeKey, 1);
        }
        SendClosedEvent();
    }

    void ShadeDone()
    {
        IsEnabled = false;
        closing = false;
        if (!IsFirstOpened) return;
        IsFirstOpened = false;
        GUIManager.Instance?.ShowPushAgreementPopup(Data.StringBagStorage.GetString("message.pushagreement2"), true);
    }

    public override bool OnBackPressed()
    {
        bool active = IsActive() && !closing;
        if (active) Close();
        return active;
    }

    void SetCamera(bool on)
    {
        if (camera3D is not null) camera3D.Enabled = on;
    }

    void Subscribe(bool on)
    {
        if (on)
        {
            UIEventMergeSlotController.SlotListUpdated += SlotListUpdated;
            UIEventMergeSlotController.EventCompleted += EventCompleted;
            MysteriousAnimalEvent.BoxCountChanged += UpdateBoxCountText;
            MysteriousAnimalEvent.EventReseted += Close;
            StopRoutine(CountDownRoutine);
            StartRoutine(UpdateRemainingEventDate(), CountDownRoutine);
        }
        else
        {
            UIEventMergeSlotController.SlotListUpdated -= SlotListUpdated;
            UIEventMergeSlotController.EventCompleted -= EventCompleted;
            MysteriousAnimalEvent.BoxCountChanged -= UpdateBoxCountText;
            MysteriousAnimalEvent.EventReseted -= Close;
            StopRoutine(CountDownRoutine);
        }
    }

    protected override void OnDisable() => Subscribe(false);

    void SlotListUpdated() => UpdateEventRewards(false, true);

    // ---- what the board shows ---------------------------------------------------------------------

    public int GetCurrentBoardGrade() => slotController?.GetHighestLevel() ?? 0;

    public void UpdateView()
    {
        beforeBoardGrade = -1;
        eventData = Event?.GetCurrentData();
        if (objectModel is not null)
        {
            objectModel.Destroy();
            objectModel = null;
        }
        if (eventData is not null && parent is not null
            && Data.AnimalDataStorage.AnimalDataDict.TryGetValue(eventData.AnimalID, out var animal)
            && World.Resources.LoadTemplate("UI/" + animal.Prefab) is { } template)
            objectModel = InstantiationHelper.Instantiate(template, parent, applyChildrenLayer: false);
        UpdateBoxCountText();
        UpdateEventRewards(true, false);
    }

    public void UpdateBoxCountText()
    {
        if (textBoxCount is null || Event is not { } ev || eventData is null) return;
        textBoxCount.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", ev.CurrentTotalBoxCount, eventData.DailyBox);
    }

    public void StartCheckRedDotRoutine() => imageDot?.Node.SetActive(Event?.RemainingADBoxCount > 0);

    /// <summary>A merge made the top level: the event is cleared, once.</summary>
    public void EventCompleted()
    {
        if (Event is not { IsCleared: false } ev) return;
        ev.IsCleared = true;
        ev.ClearedTime = Now;
    }

    /// <summary>The coins one gold stage multiplies: the price of the grade coins buy, after the discount upgrade.</summary>
    public static BigInteger GoldBase() => AnimalPrice.Discounted(AnimalPrice.CoinGrade(User.LastEnableModelID));

    static RewardType Kind(int stage) => ConstValues.EventBoardRewardTypes[stage];

    float Amount(int stage) => eventData is not null && stage < eventData.Rewards.Count ? eventData.Rewards[stage] : 0;

    bool Received(int stage) => Event?.IsRewarded(stage) == true;

    public void UpdateEventRewards(bool isForce, bool useEffect)
    {
        int a = GetCurrentBoardGrade();
        if (!isForce && a == beforeBoardGrade) return;
        if (useEffect && a >= 1)
        {
            var effect = a < TopLevel ? animatorEnabled : animatorEnabled_Final;
            if (a < TopLevel && animatorEnabled?.Node.Rect is { } rect && a - 1 < rectListRewards.Count) rect.AnchoredPosition = rectListRewards[a - 1].AnchoredPosition;
            effect?.Node.SetActive(true);
            effect?.Play(RewardTrans, 0, 0);
        }
        beforeBoardGrade = a;
        var gold = GoldBase();
        for (int i = 0; i < textListRewardAmount.Count; i++)
        {
            float amount = Amount(i);
            textListRewardAmount[i].Value = Kind(i) == RewardType.Gold && amount < 100
                ? "x" + BigInteger.FloatMultiplication(gold, amount).ToAlphabetString()
                : "x" + amount.ToString(CultureInfo.InvariantCulture);
            bool open = i < a, received = Received(i);
            if (i < imageListRewardBackground.Count) imageListRewardBackground[i].Sprite = open ? spriteRewardBackground1 : spriteRewardBackground2;
            if (i < objectListRewardDisabled.Count) objectListRewardDisabled[i].SetActive(!open);
            if (i < objectListRewardComplete.Count) objectListRewardComplete[i].SetActive(received);
            if (i < objectListGetText.Count) objectListGetText[i].SetActive(open && !received);
        }
        for (int i = 0; i < objectListRewardEnabled.Count; i++) objectListRewardEnabled[i].SetActive(i < a && !Received(i));

        int last = TopLevel - 1;
        bool finalOpen = a >= TopLevel, finalReceived = Received(last);
        if (imageFinalRewardBackground is not null) imageFinalRewardBackground.Sprite = finalOpen ? spriteRewardBackground1 : spriteRewardBackground2;
        objectFinalRewardText?.SetActive(!finalOpen || finalReceived);
        objectFinalRewardGetText?.SetActive(finalOpen && !finalReceived);
        objectFinalRewardDisabled?.SetActive(!finalOpen);
        objectFinalRewardCompleted?.SetActive(finalOpen && finalReceived);
    }

    // ---- buttons -------------------------------------------------------------------------------------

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
        if (UIEventMergeSlotComponent.Take(1) is not { } box) return;
        box.SetID(1, false);
        box.PlayAnimation(Board.BoardItems.Appear);
        slot.SetModel(box);
        SoundManager.Instance?.PlaySFX(AudioClipType.purchaseanimal);
        ev.UseBox(1);
        UpdateBoxCountText();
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

    void ClaimReward(int index)
    {
        int a = GetCurrentBoardGrade();
        if (Event is not { } ev || eventData is not { } row || index < 0 || index >= TopLevel || index >= a || Received(index)) return;
        Click();
        float amount = Amount(index);
        switch (Kind(index))
        {
            case RewardType.Gold:
                var gold = BigInteger.FloatMultiplication(GoldBase(), amount);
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
                User.AddEventAnimal(row.AnimalID);
                if (GUIManager.Instance?.GetUI(UIType.LobbyMain) is UILobbyMain main) main.StartNewAnimalTimeline(row.AnimalID);
                Close();
                User.LogAnalyticsEvent(string.Format(CultureInfo.InvariantCulture, "Fantastic{0}", ev.CurrentID));
                break;
        }
        ev.SetRewardedNumber(index);
        UpdateEventRewards(true, false);
        var touch = index < TopLevel - 1 ? animatorTouch : animatorTouch_Final;
        if (index < TopLevel - 1 && animatorTouch?.Node.Rect is { } rect && index < rectListRewards.Count) rect.AnchoredPosition = rectListRewards[index].AnchoredPosition;
        touch?.Node.SetActive(true);
        touch?.Play(RewardActive, 0, 0);
    }

    // ---- count-down --------------------------------------------------------------------------------

    IEnumerator<Wait?> UpdateRemainingEventDate()
    {
        if (Event is not { } ev || eventData is not { } row) yield break;
        if (!ev.IsCleared)
        {
            objectWait?.SetActive(false);
            objectRemainingEventDate?.SetActive(true);
            while (true)
            {
                var remaining = ev.CurrentEventExpiredTime - Now;
                if (textRemainingEventDate is not null) textRemainingEventDate.Value = RemainingText(remaining);
                yield return CommonLogic.WaitForSeconds_1;
                if (remaining <= TimeSpan.Zero)
                {
                    Close();
                    yield break;
                }
                // Cleared while open: the board now waits for the next daily reset instead.
                if (ev.IsCleared) break;
            }
        }
        objectWait?.SetActive(Data.AnimalEventDataStorage.AnimalEventDataDict.ContainsKey(ev.CurrentID + 1));
        objectRemainingEventDate?.SetActive(false);
        var next = CommonLogic.GetNextResetTime(ev.ClearedTime, row.ResetHour);
        while (Now < next) yield return CommonLogic.WaitForSeconds_1;
        Close();
    }

    /// <summary>Days, hours and minutes while a minute or more is left, rounding the minutes up; then seconds.</summary>
    public static string RemainingText(TimeSpan remaining)
    {
        var bag = Data.StringBagStorage;
        if (remaining >= TimeSpan.FromMinutes(1))
        {
            // The minutes round up, carrying into the hours, so the clock never reads "60m".
            var shown = TimeSpan.FromMinutes(Math.Floor(remaining.TotalMinutes) + 1);
            return string.Format(CultureInfo.InvariantCulture, bag.GetString("ui.remainingdate.format1"), shown.Days, shown.Hours, shown.Minutes);
        }
        return string.Format(CultureInfo.InvariantCulture, bag.GetString("ui.remainingdate.format2"), Math.Max(0, remaining.Seconds));
    }

    void ApplyTallScreen()
    {
        tallScreenApplied = true;
        if (rectFinalReward is null || World.Screen.Width == 0) return;
        float r = World.Screen.Height / (float)World.Screen.Width;
        if (r <= TallScreenRatio) return;
        float k = r / TallScreenRatio;
        rectFinalReward.Node.LocalScale = new Vector3(k);
        rectFinalReward.AnchoredPosition = new Vector2(0, rectFinalReward.AnchoredPosition.Y * k);
    }

    static void Toast(string key) => UIToastMessage.Instance?.ShowBottomMessage(Data.StringBagStorage.GetString(key));

    static TutorialManager? Lessons => TutorialManager.Instance;

    static void Click() => SoundManager.Instance?.PlaySFX(AudioClipType.button);
}
