using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.UI.Adverts;

namespace Menagerie.Game.UI;

/// <summary>
/// The lobby's top bar, over the main screen: the round buttons beside the island (login calendar, fairies,
/// event and car on the left; free gems, gold skill, view mode and VIP on the right) and the island's number
/// with its hearts. The counters above it belong to the main screen.
/// </summary>
public sealed partial class UILobbyTop : UIBase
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

    static string Text(string key) => LogicDataManager.Instance!.StringBagStorage.GetString(key);

    static void Click() => SoundManager.Instance?.PlaySFX(AudioClipType.button);
}
