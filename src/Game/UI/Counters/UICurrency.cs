/*
 * Keeps the on-screen counters in step with the profile by listening to static events between
 * OnEnable and OnDisable. Handlers mostly ignore the event's argument, or use it only to decide on
 * an animation, and read the current value again from the profile and the data tables.
 * SetDefaultValues refreshes all the counters at once, for the first display and after a language
 * change. The remaining methods play effects, slide the top gem strip in and out, and answer the
 * settings and shop buttons.
 */
using System.Globalization;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI.Main;
using Vector2 = System.Numerics.Vector2;

namespace Menagerie.Game.UI.Counters;

/// <summary>
/// The counters: level, experience bar, coins, gems, income per second and per tap. Every handler recomputes
/// from the profile; the numbers pop when they change and the bar flashes when experience lands.
/// </summary>
public sealed class UICurrency : Component
{
    public const string CoinEffectState = "Coin_Effect", AddExpEffectState = "Animal_FusionEffect_goal";
    const float CashTopShownY = -20, CashTopHiddenY = 200, CashTopSlide = 0.3f;
    const float PopScale = 0.18f, PopTime = 0.3f, BarFill = 0.35f;

    /// <summary>Raised when the tap-gold booster ends, so the tap pay drops back on that frame.</summary>
    public static Action? ShouldUpdateTapGoldUI;
    /// <summary>Raised when the income booster ends.</summary>
    public static Action? ShouldUpdateBonusGoldUI;

    /// <summary>
    /// The registered action drops both delegates with their subscribers; a counter joins them
    /// again the next time OnEnable runs.
    /// </summary>
    static UICurrency() => Statics.Register(static () =>
    {
        ShouldUpdateTapGoldUI = null;
        ShouldUpdateBonusGoldUI = null;
    });

    public Text? textLevel { get; set; }
    public Slider? sliderExp { get; set; }
    public Text? textCoin { get; set; }
    public Text? textCash { get; set; }
    public Text? textCashTop { get; set; }
    public Node? objectCashTopCanvas { get; set; }
    public Node? transformCashTop { get; set; }
    public Text? textCoinPerSeconds { get; set; }
    public Text? textTapCoin { get; set; }
    public Animator? animatorCoin { get; set; }
    public Animator? animatorAddExpEffect { get; set; }
    public Node? transformLevelText { get; set; }
    /// <summary>The counters that pop when their number changes.</summary>
    public Node? coinPill { get; set; }
    public Node? cashPill { get; set; }
    /// <summary>
    /// One kept tween per counter, created and replayed by Pop.
    /// </summary>
    Tween? coinPop, cashPop;

    /// <summary>
    /// These accessors assume the managers exist, so code that may run without a profile tests
    /// UserManager.Instance first, as OnEnable and LanguageChanged do.
    /// </summary>
    static UserManager User => UserManager.Instance!;
    static LogicDataManager Data => LogicDataManager.Instance!;
    static GlobalValueData Global => Data.GlobalValueDataStorage.GlobalValueData;

    public void Initialize() => SetDefaultValues();

    public void SetDefaultValues()
    {
        // The argument is not read, so zero will do. LevelChanged leaves early when there is no
        // level text, which is why the bar is also refreshed on its own below.
        LevelChanged(0);
        ShowExp(animate: false);
        ShowCoins();
        ShowCash();
        UpdateGoldPerSecText();
        UpdateTappingCoin();
    }

    /// <summary>
    /// The events are static and would go on calling a disabled counter, so each subscription here
    /// needs its match in OnDisable.
    /// </summary>
    protected override void OnEnable()
    {
        Board.UIMergeSlotController.SlotListUpdated += SlotListUpdated;
        ShouldUpdateTapGoldUI += UpdateTappingCoin;
        ShouldUpdateBonusGoldUI += UpdateGoldPerSecText;
        UserManager.LastEnableAnimalIDChanged += LastEnableAnimalIDChanged;
        UserManager.GoldBonusExpiredTimeChanged += GoldBonusExpiredTimeChanged;
        UserManager.TapGoldBonusExpiredTimeChanged += TapGoldBonusExpiredTimeChanged;
        UserManager.LevelChanged += LevelChanged;
        UserManager.ExpChanged += ExpChanged;
        UserManager.CoinChanged += CoinChanged;
        UserManager.CashChanged += CashChanged;
        Passive.PassiveLevelUpEvent += PassiveLevelUpEvent;
        StringBagStorage.LanguageChanged += LanguageChanged;
        Popups.UINewFairyPopup.NewFairyEvent += NewFairyEvent;
        // If the profile is not there yet, the texts wait for Initialize or a later event.
        if (UserManager.Instance is not null) SetDefaultValues();
    }

    protected override void OnDisable()
    {
        Board.UIMergeSlotController.SlotListUpdated -= SlotListUpdated;
        ShouldUpdateTapGoldUI -= UpdateTappingCoin;
        ShouldUpdateBonusGoldUI -= UpdateGoldPerSecText;
        UserManager.LastEnableAnimalIDChanged -= LastEnableAnimalIDChanged;
        UserManager.GoldBonusExpiredTimeChanged -= GoldBonusExpiredTimeChanged;
        UserManager.TapGoldBonusExpiredTimeChanged -= TapGoldBonusExpiredTimeChanged;
        UserManager.LevelChanged -= LevelChanged;
        UserManager.ExpChanged -= ExpChanged;
        UserManager.CoinChanged -= CoinChanged;
        UserManager.CashChanged -= CashChanged;
        Passive.PassiveLevelUpEvent -= PassiveLevelUpEvent;
        StringBagStorage.LanguageChanged -= LanguageChanged;
        Popups.UINewFairyPopup.NewFairyEvent -= NewFairyEvent;
    }

    // The level's "max" and the gems' grouping belong to the language.
    void LanguageChanged(SupportLanguage language)
    {
        if (UserManager.Instance is not null) SetDefaultValues();
    }

    // ---- the profile's events --------------------------------------------------------------------

    public void LevelChanged(int change)
    {
        if (textLevel is null) return;
        // At the top level a localised word replaces the number.
        textLevel.Value = User.Level >= Global.MaxUserLevel
            ? Data.StringBagStorage.GetString("ui.maxlevel")
            : User.Level.ToString(CultureInfo.InvariantCulture);
        // The fraction is now measured against another level's requirement, so the bar jumps to it
        // rather than running from the old level's value.
        ShowExp(animate: false);
    }

    /// <summary>
    /// Only a gain runs the bar up; a loss or a zero change sets it directly.
    /// </summary>
    public void ExpChanged(int change) => ShowExp(animate: change > 0);

    public void CoinChanged(BigInteger change)
    {
        ShowCoins();
        // A zero change still refreshes the text but does not pop the counter.
        if (change != 0) Pop(coinPill, ref coinPop);
    }

    public void CashChanged(int change)
    {
        ShowCash();
        if (change != 0) Pop(cashPill, ref cashPop);
    }

    public void SlotListUpdated()
    {
        UpdateGoldPerSecText();
        UpdateTappingCoin();
    }

    public void LastEnableAnimalIDChanged(int id) => UpdateGoldPerSecText();
    public void GoldBonusExpiredTimeChanged(DateTime time) => UpdateGoldPerSecText();
    public void TapGoldBonusExpiredTimeChanged(DateTime time) => UpdateTappingCoin();

    public void NewFairyEvent(int fairy) => SlotListUpdated();

    public void PassiveLevelUpEvent(Passive passive)
    {
        // Other passive types affect neither text, so they are ignored.
        if (passive.type == PassiveType.GoldPerSec) UpdateGoldPerSecText();
        else if (passive.type == PassiveType.TapGold) UpdateTappingCoin();
    }

    public void OnSelectedAnimalUpdated() { }

    // ---- the texts ---------------------------------------------------------------------------------

    public void UpdateGoldPerSecText()
    {
        if (textCoinPerSeconds is null) return;
        // The income depends on the animals on the board, so the text stays blank until the lobby
        // screen is registered as an IMainBoard.
        textCoinPerSeconds.Value = GUIManager.Instance?.GetUI(UIType.LobbyMain) is IMainBoard board
            ? Numbers.Alphabet(Income.PerSecond(board.AnimalIds()))
            : "";
    }

    /// <summary>The pay of a tap that is not critical.</summary>
    public void UpdateTappingCoin()
    {
        if (textTapCoin is not null) textTapCoin.Value = Numbers.Alphabet(Income.Tap(User.GetGoldPerTap()));
    }

    void ShowCoins()
    {
        if (textCoin is not null) textCoin.Value = Numbers.Alphabet(User.Coin);
    }

    void ShowCash()
    {
        // Both gem texts get the same string, so the top strip is already right when it slides in.
        string text = Numbers.Grouped(User.Cash);
        if (textCash is not null) textCash.Value = text;
        if (textCashTop is not null) textCashTop.Value = text;
    }

    void ShowExp(bool animate)
    {
        if (sliderExp is null) return;
        float target = ExpFraction();
        // A fill still running would keep writing its own values over the new target, so it is
        // stopped before either branch.
        Tweens.Kill(sliderExp);
        // The bar runs up to the new value; a level-up starts it again from empty.
        if (animate && target > sliderExp.Value) Tweens.Value(sliderExp, sliderExp.Value, target, BarFill, v => sliderExp.Value = v).SetEase(Ease.OutCubic);
        else sliderExp.Value = target;
    }

    static float ExpFraction()
    {
        // There is no next level to fill towards, so the bar stays full.
        if (User.Level >= Global.MaxUserLevel) return 1;
        var levels = Data.UserLevelDataStorage.UserLevelDataList;
        // Levels count from 1 and the list from 0: level 3 reads index 2, and 50 experience out of
        // 200 gives 0.25. A level outside the table, or a requirement of zero or less, shows a
        // full bar, which also keeps the division below from a zero divisor.
        int index = User.Level - 1;
        if (index < 0 || index >= levels.Count || levels[index].Exp <= 0) return 1;
        return User.Exp / (float)levels[index].Exp;
    }

    // Each pop is kept and replayed: while coins pour in, the counter pops every few frames.
    static void Pop(Node? node, ref Tween? pop)
    {
        if (node is null || !node.ActiveInHierarchy) return;
        // Completing the running pop brings the node to that pop's end state, so quick repeats do
        // not build on a half-swollen scale.
        Tweens.Kill(node, complete: true);
        // The kept tween is replayed only if it was made for this very node; on the first pop, or
        // after the counter's node was replaced, a new punch is made and stored through the ref.
        pop = pop?.Target == node ? Tweens.Replay(pop) : node.Punch(PopScale, PopTime);
    }

    // ---- effects other screens ask for -------------------------------------------------------------

    public void PlayAddExpEffect()
    {
        if (animatorAddExpEffect is null) return;
        animatorAddExpEffect.Node.SetActive(true);
        animatorAddExpEffect.Play(AddExpEffectState, 0, 0);
    }

    public void PlayCointEffect()
    {
        animatorCoin?.Play(CoinEffectState, 0, 0);
        SoundManager.Instance?.PlaySFX(AudioClipType.reward);
    }

    public void PlayCashEffect() => SoundManager.Instance?.PlaySFX(AudioClipType.reward);

    public void OpenTopCashUI()
    {
        if (objectCashTopCanvas is null || transformCashTop is null) return;
        objectCashTopCanvas.SetActive(true);
        // An unfinished closing slide would otherwise reach its end and switch off the canvas that
        // was just opened.
        Tweens.Kill(transformCashTop);
        SlideCashTop(CashTopShownY);
    }

    public void CloseTopCashUI()
    {
        if (objectCashTopCanvas is null || transformCashTop is null) return;
        Tweens.Kill(transformCashTop);
        // The canvas stays active until the strip has left, or the slide would not be seen.
        SlideCashTop(CashTopHiddenY).OnComplete(() => objectCashTopCanvas.SetActive(false));
    }

    Tween SlideCashTop(float y)
    {
        // Only y moves; x is kept from the current position. Callers must have checked
        // transformCashTop, and its node needs a Rect. The slide takes 0.3 s whatever the
        // distance, so one reversed half-way moves more slowly than a full run from -20 to 200.
        var rect = transformCashTop!.Rect!;
        return rect.AnchorTo(new Vector2(rect.AnchoredPosition.X, y), CashTopSlide);
    }

    public void OnClickSettingButton()
    {
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        GUIManager.Instance?.PopupController.DisplaySettingPopup(null);
    }

    public void OnClickShopButton()
    {
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        if (GUIManager.Instance?.PopupController is not { } popups) return;
        // With the shop already the current popup, a press makes its sound and opens nothing more.
        if (popups.GetCurrentEnabledPopup() == UIPopupType.Shop) return;
        popups.DisplayShopPopup();
    }
}
