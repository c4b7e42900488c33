using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Board;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.Tutorial;
using Menagerie.Game.UI.Adverts;
using Menagerie.Game.UI.Counters;
using Menagerie.Game.UI.Main;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Menagerie.Game.UI;

/// <summary>
/// The lobby's main screen: the board with its buy buttons, the four boosters, the counters and the island's
/// tap income. It keeps the public handlers; the rules and routines live in the small classes of UI/Main.
/// </summary>
public sealed partial class UILobbyMain : UIBase, IMainBoard, IBoardHost
{
    public UICurrency? curreny { get; set; }
    public UIMergeSlotController? slotController { get; set; }
    public UIMainPurchaseAnimalButtonController? purchaseAnimalButton { get; set; }
    public UIEnduringAdButton? buttonGoldBonus { get; set; }
    public UIEnduringAdButton? buttonTapGoldBonus { get; set; }
    public UIEnduringAdButton? buttonAutoTouch { get; set; }
    public UIEnduringAdButton? buttonAutoMerge { get; set; }
    public Node? animalFriendRedDot { get; set; }
    public Node? passiveRedDot { get; set; }
    public Node? objectGemPlusButton { get; set; }
    public UIRightAdButtom? newFriendButton { get; set; }
    public UIPresentButtom? presentButton { get; set; }

    public int currentWorldLevel { get; set; }
    public bool shouldDisplayLevelUpPopup { get; set; }
    public BigInteger goldPerTap { get; private set; } = 0;
    /// <summary>Set while the "Purchase Animal" advert runs: bonus boxes and auto merge wait for it.</summary>
    public bool pauseBonusSlot { get; private set; }

    readonly Dictionary<BoosterKind, BoosterButton> boosters = [];
    bool initialized;

    static UserManager User => UserManager.Instance!;
    static LogicDataManager Data => LogicDataManager.Instance!;
    static GlobalValueData Global => Data.GlobalValueDataStorage.GlobalValueData;

    public override UIType GetUIType() => UIType.LobbyMain;
    public override void Open() => Node.SetActive(true);
    public override void Close() => Node.SetActive(false);

    public override void Initialize()
    {
        if (initialized) return;
        initialized = true;
        slotController?.InitializeSlots();
        slotController?.SetSlots();
        curreny?.SetDefaultValues();
        TimelineEvents.ChangeWorldEvent += ChangeWorldEvent;
        UserManager.ModelChanged += ModelChanged;
        UserManager.LevelChanged += LevelChanged;
        UIMergeSlotController.SlotListUpdated += SlotListUpdated;
        UserManager.LastEnableAnimalIDChanged += LastEnableAnimalIDChanged;
        Passive.PassiveLevelUpEvent += PassiveLevelUpEvent;
        UserManager.CashChanged += CashChanged;
        UserManager.CoinChanged += CoinChanged;
        Menagerie.Game.Data.StringBagStorage.LanguageChanged += LanguageChanged;
        StartBoosters();
        StartOffers();
        LobbyBackgroundCameraController.TapEvent += TapEvent;
        UpdateGoldPerTapValue();
        purchaseAnimalButton?.SetRandomPurchaseButton();
        CheckAnimalFriendRedDot();
        CheckPassiveRedDot();
        CheckTutorialButtons();
        User.CheckVipSystem();
        StartBonusBoxes();
    }

    public override void Dispose()
    {
        if (!initialized) return;
        initialized = false;
        TimelineEvents.ChangeWorldEvent -= ChangeWorldEvent;
        UserManager.ModelChanged -= ModelChanged;
        UserManager.LevelChanged -= LevelChanged;
        UIMergeSlotController.SlotListUpdated -= SlotListUpdated;
        UserManager.LastEnableAnimalIDChanged -= LastEnableAnimalIDChanged;
        Passive.PassiveLevelUpEvent -= PassiveLevelUpEvent;
        UserManager.CashChanged -= CashChanged;
        UserManager.CoinChanged -= CoinChanged;
        LobbyBackgroundCameraController.TapEvent -= TapEvent;
        Menagerie.Game.Data.StringBagStorage.LanguageChanged -= LanguageChanged;
        foreach (var booster in boosters.Values) booster.Unsubscribe();
        StopOffers();
    }

    protected override void OnEnable()
    {
        // Routines stop while the screen is hidden; the count-downs pick up from the profile again.
        if (!initialized) return;
        foreach (var booster in boosters.Values) booster.Refresh();
        StartBonusBoxes();
    }

    /// <summary>The grades of the animals on the board, wrapped or not.</summary>
    public IEnumerable<int> AnimalIds() => slotController?.AnimalIds() ?? [];

    protected override void Update()
    {
        // One waiting animal a frame, as soon as the board has room.
        if (slotController is not null && AnimalPlacement.PlaceReserved(slotController)) UIMergeSlotController.RaiseSlotListUpdated();
        if (PlayQueuedTimeline()) return;
        // The level-up popup waits until every queued cut-scene has played.
        if (shouldDisplayLevelUpPopup)
        {
            shouldDisplayLevelUpPopup = false;
            GUIManager.Instance?.PopupController.DisplayLevelUpPopup(User.Level);
        }
    }

    public void UpdateGoldPerTapValue() => goldPerTap = User.GetGoldPerTap();

    // ---- island taps ---------------------------------------------------------------------------------

    /// <summary>A tap on the island pays coins: the tap booster, the tap upgrade and a critical roll apply.</summary>
    public void TapEvent(Vector3 point)
    {
        var pay = Income.PayTap(goldPerTap);
        GUIManager.Instance?.ShowTapEffect(new Vector2(point.X, point.Y), TapText(pay), true, Color.White, pay.Critical);
        SoundManager.Instance?.PlaySFX(AudioClipBox.GetAudioClip(AudioClipType.tapgold), volume: 0.5f);
        if (User.TappingCount < ConstValues.RequireTapTutorialMessageTappingCount) User.TappingCount++;
    }

    static string TapText(TapPay pay) => Numbers.Gain(pay.Coins);

    // ---- the profile's events ----------------------------------------------------------------------

    /// <param name="gained">Levels gained, as the profile reports a change.</param>
    public void LevelChanged(int gained)
    {
        shouldDisplayLevelUpPopup = true;
        purchaseAnimalButton?.SetRandomPurchaseButton();
        CheckTutorialButtons();
        Milestone("Level", User.Level);
    }

    public void LastEnableAnimalIDChanged(int id)
    {
        purchaseAnimalButton?.SetRandomPurchaseButton();
        StartNewAnimalTimeline(id);
        // A new record never lowers the chosen grade, but lifts it to the best grade still sold for coins.
        User.PurchaseButtonModelID = Math.Max(User.PurchaseButtonModelID, AnimalPrice.CoinGrade(User.LastEnableModelID));
        purchaseAnimalButton?.SetRandomPurchaseButton();
        Milestone("Animal", User.LastEnableModelID);
    }

    // Each new level and grade is told to both analytics services, so the player funnel can be followed.
    void Milestone(string kind, int number)
    {
        string progression = kind + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        World.Platform.Service<Services.IGameAnalyticsService>()?.LogProgressionEvent(Services.ProgressionStatus.Complete, progression);
        User.LogAnalyticsEvent(progression);
    }

    public void PassiveLevelUpEvent(Passive passive)
    {
        if (passive.type == PassiveType.AnimalDiscount) purchaseAnimalButton?.SetRandomPurchaseButton();
        CheckPassiveRedDot();
    }

    public void CashChanged(int amount)
    {
        CheckPassiveRedDot();
        purchaseAnimalButton?.SetRandomPurchaseButton();
    }

    // Affordability shows on the buy buttons, so they follow the coins.
    void CoinChanged(BigInteger change) => purchaseAnimalButton?.SetRandomPurchaseButton();

    // Gem prices are grouped the way the language writes numbers.
    void LanguageChanged(Data.SupportLanguage language) => purchaseAnimalButton?.SetRandomPurchaseButton();

    public void ModelChanged(int id) { }

    public void SlotListUpdated() => UpdateGoldPerTapValue();

    // ---- what the board asks of its screen --------------------------------------------------------------

    public Node? LevelTextTarget => curreny?.transformLevelText;

    public void PlayAddExpEffect() => curreny?.PlayAddExpEffect();

    public void PlayCoinEffect() => curreny?.PlayCointEffect();

    // ---- red dots ------------------------------------------------------------------------------------

    public void CheckAnimalFriendRedDot()
    {
        animalFriendRedDot?.SetActive(false);
        if (User.Level < Global.TutorialFriendAnimalUnlockLevel) return;
        foreach (var row in Data.AnimalDataStorage.AnimalDataDict.Values)
        {
            if (row.ID > User.LastEnableModelID) continue;
            if (row.IsMergeAnimal != 1 || row.FriendID == 0) continue;
            if (FriendAnimals.IsOwned(row.FriendID)) continue;
            animalFriendRedDot?.SetActive(true);
            return;
        }
    }

    public void DisableAnimalFriendRedDot() => animalFriendRedDot?.SetActive(false);

    public void CheckPassiveRedDot()
    {
        passiveRedDot?.SetActive(false);
        if (User.Level < Global.TutorialUpgradeUnlockLevel) return;
        foreach (var passive in User.Passives.Values)
        {
            if (passive.IsMaxLevel || passive.levelUpCost > User.Cash) continue;
            passiveRedDot?.SetActive(true);
            return;
        }
    }

    public void DisablePassiveRedDot() => passiveRedDot?.SetActive(false);

    // ---- buttons that only answer with a sound -------------------------------------------------------

    public void OnClickDailyBonusButton() => Click();
    public void OnClickShopButton() => Click();
    public void OnClickStartGameButton() => Click();
    public void OnClickSettingButton() => Click();
    public void OnClickBonusOfflineRewardButton() => Click();

    // ---- the album and the upgrades --------------------------------------------------------------

    /// <summary>Opening a popup waits while a cut-scene plays or is queued; the button still answers with a sound.</summary>
    bool MenuRefused => TimelineEvents.IsTimelinePlaying || Lessons?.IsHoldOnState() == true || IsTimelineHoldOnState();

    public TutorialLockButton? buttonFriendAnimal { get; set; }
    public TutorialLockButton? buttonPassive { get; set; }

    public void OnClickPurchaseAnimalButton()
    {
        Click();
        if (MenuRefused || buttonFriendAnimal is { isLock: true }) return;
        GUIManager.Instance?.PopupController.DisplayAnimalListPopup();
        if (Lessons is { IsTutorial: true } lesson) lesson.OnAnimalListButtonClicked?.Invoke();
    }

    public void OnClickPassiveButton()
    {
        Click();
        if (MenuRefused || buttonPassive is { isLock: true }) return;
        GUIManager.Instance?.PopupController.DisplayPassivePopup();
        if (Lessons is { IsTutorial: true } lesson) lesson.UpgradePassiveButtonClicked();
    }

    /// <summary>The album and the upgrades open at their lessons' levels.</summary>
    public void CheckTutorialButtons()
    {
        buttonFriendAnimal?.Enable(User.Level >= Global.TutorialFriendAnimalUnlockLevel);
        buttonPassive?.Enable(User.Level >= Global.TutorialUpgradeUnlockLevel);
    }

    static void Click() => SoundManager.Instance?.PlaySFX(AudioClipType.button);
}
