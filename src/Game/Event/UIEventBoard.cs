using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.Tutorial;
using Menagerie.Game.UI;

namespace Menagerie.Game.Event;

/// <summary>
/// The mysterious event's own screen over the lobby: the visitor at the top, the path of seven rewards that
/// open as the board's best box rises, twelve slots of boxes, the count-down, and the buttons to take a box
/// and to get more. It opens and closes behind a shade, with its own music, and closes itself when the event
/// ends.
/// </summary>
public sealed partial class UIEventBoard : UIBase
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

    static void Toast(string key) => UIToastMessage.Instance?.ShowBottomMessage(Data.StringBagStorage.GetString(key));

    static TutorialManager? Lessons => TutorialManager.Instance;

    static void Click() => SoundManager.Instance?.PlaySFX(AudioClipType.button);
}
