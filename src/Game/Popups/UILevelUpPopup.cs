using System.Globalization;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Board.Effects;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.Services;
using Menagerie.Game.UI;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.Popups;

/// <summary>
/// A new level: pays its gems as it opens, lists what the level brought and offers an advert that multiplies
/// the gems. Closing sends an orb to the island's next empty heart; while it flies the boards hold still, and
/// when it lands the level's follow-ups begin.
/// </summary>
public sealed class UILevelUpPopup : UIPopupBase
{
    public const float SlotIconScale = 0.8f;

    /// <summary>True from the orb's launch until it lands; both boards refuse touches meanwhile.</summary>
    public static bool IsEXPAnimationPlaying { get; set; }

    static UILevelUpPopup() => Statics.Register(static () => IsEXPAnimationPlaying = false);

    public Sprite? spriteCash;
    public Sprite? spriteSlot;
    public Text? textLevel;
    public Text? textLevelShadow;
    public List<Node> objectRewardList = [];
    public List<Image> rewardIconList = [];
    public List<Text> rewardTextList = [];
    public Node? objectAdButton;
    public Node? objectOkayButton;
    public Node? objectCancelButton;
    /// <summary>The orb sent to the hearts.</summary>
    public Template? islandExpEffectTemplate;

    UserLevelData? data;
    int level;
    bool displayAdButton = true;
    int rewardIndex;
    bool open;
    bool isCancelButtonClicked;
    float cancelButtonDelay = ConstValues.CancelButtonDelay;
    // Between the first close and the popup being freed: nothing may hide or reopen it.
    bool closing;
    bool shouldChangeWorld;

    static LogicDataManager Tables => LogicDataManager.Instance!;
    static GlobalValueData Global => Tables.GlobalValueDataStorage.GlobalValueData;
    static UserManager User => UserManager.Instance!;

    public override UIPopupType GetPopupType() => UIPopupType.LevelUp;

    public int Level => level;

    public void DrawPopup(int level)
    {
        this.level = level;
        isCancelButtonClicked = false;
        IsEXPAnimationPlaying = false;
        open = true;
        closing = false;
        rewardIndex = 0;
        displayAdButton = Global.LevelUpAdsLimiteUserLevel <= User.Level;
        objectAdButton?.SetActive(displayAdButton);
        objectOkayButton?.SetActive(!displayAdButton);
        cancelButtonDelay = ConstValues.CancelButtonDelay;
        objectCancelButton?.SetActive(false);
        var rows = Tables.UserLevelDataStorage.UserLevelDataList;
        data = level - 1 >= 0 && level - 1 < rows.Count ? rows[level - 1] : null;
        string number = level.ToString(CultureInfo.InvariantCulture);
        if (textLevel is not null) textLevel.Value = number;
        if (textLevelShadow is not null) textLevelShadow.Value = number;
        PopupFeedback.ClearRows(objectRewardList, rewardIconList, rewardTextList);
        if (data is null) return;
        if (data.LevelUpRewardCash > 0)
        {
            // Paid once per level, even when this popup shows again or the game ended before it showed.
            User.PayLevelUpGems(level);
            PopupFeedback.ShowRow(rewardIndex++, objectRewardList, rewardIconList, rewardTextList, spriteCash,
                "x" + Numbers.Grouped(data.LevelUpRewardCash));
        }
        else User.PayLevelUpGems(level);
        if (level >= 2 && rows[level - 2].MergeBoard < data.MergeBoard)
            PopupFeedback.ShowRow(rewardIndex++, objectRewardList, rewardIconList, rewardTextList, spriteSlot,
                PopupFeedback.Text("ui.unlock"), SlotIconScale);
    }

    protected override void Update()
    {
        if (objectCancelButton?.ActiveSelf != false || !displayAdButton) return;
        cancelButtonDelay -= World.Time.DeltaTime;
        if (cancelButtonDelay <= 0) objectCancelButton.SetActive(true);
    }

    /// <summary>The advert: the level's gems again, times the advert factor less one.</summary>
    public void OnClickOkayButton()
    {
        // Once closing, the advert is no longer on offer.
        if (!open) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        ADManager.Instance?.ShowRewardedVideo("Level Up Popup", rewarded =>
        {
            if (!rewarded || !open || data is null) return;
            open = false;
            int extra = (int)((Global.LevelUpAdsMultiple - 1) * data.LevelUpRewardCash);
            User.Cash += extra;
            PopupFeedback.GemsEarned(extra);
            PlayIslandExpEffect();
            buttonClickEvent(1, false);
        });
    }

    public void OnClickCancelButton()
    {
        if (!open) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        Cancel();
    }

    public override bool OnBackPressed()
    {
        if (ignoreESCKey) return true;
        if (!IsActive()) return false;
        if (!open || (displayAdButton && cancelButtonDelay > 0)) return true;
        Cancel();
        return true;
    }

    void Cancel()
    {
        open = false;
        isCancelButtonClicked = true;
        PlayIslandExpEffect();
        buttonClickEvent(cancelButtonIndex, false);
    }

    /// <summary>Only answers the delegate; the popup closes itself when its orb lands.</summary>
    public override void buttonClickEvent(int index, bool destroy) => popupViewDelegate?.ButtonClicked?.Invoke(index);

    public void PlayCloseAnimation(Action? done)
    {
        if (animator is not null && Node.ActiveSelf) animator.PlayAnimation("Popup_close", done);
        else done?.Invoke();
    }

    public void PlayIslandExpEffect()
    {
        closing = true;
        var top = GUIManager.Instance?.GetUI(UIType.LobbyTop) as UILobbyTop;
        var hearts = top?.worldLevelComponent;
        var heart = hearts?.GetNextEmptyExpIcon();
        var gui = GUIManager.Instance;
        var orb = heart is null ? null : InstantiationHelper.Instantiate<UIIslandExpEffect>(islandExpEffectTemplate, gui?.effectParent, applyChildrenLayer: true);
        if (heart?.Node.Rect is not { } target || orb is null)
        {
            hearts?.LevelChanged();
            PlayCloseAnimation(() =>
            {
                Free();
                ShowOtherPopups();
                UserManager.Instance?.CheckSpecialBox();
            });
            return;
        }
        if (textLevel?.Node.Rect is { } from) orb.Node.Rect?.SetCanvasPosition(from.CanvasPosition);
        shouldChangeWorld = MainScreen.Lobby?.CheckLevelWorld(level) == true;
        PlayCloseAnimation(null);
        IsEXPAnimationPlaying = true;
        orb.Play(target.CanvasPosition, OrbLanded);
    }

    void OrbLanded()
    {
        IsEXPAnimationPlaying = false;
        var top = GUIManager.Instance?.GetUI(UIType.LobbyTop) as UILobbyTop;
        top?.worldLevelComponent?.LevelChanged();
        bool eventOpened = false;
        if (!shouldChangeWorld)
        {
            MainScreen.Lobby?.CheckTutorialButtons();
            var lessons = Tutorial.TutorialManager.Instance;
            lessons?.CheckAndPlayTutorials();
            if (lessons is not { IsTutorial: true })
            {
                // At the event's level its popup comes instead of the fairy pass.
                eventOpened = UILobbyMain.MysteriousAnimalEventLevelReached();
                if (!eventOpened) ShowFairyPassPopup();
                if (isCancelButtonClicked && level >= ConstValues.LevelUpPopupADCondition)
                    ADManager.Instance?.ShowInterstitial("Level Up Popup");
            }
        }
        Free();
        if (shouldChangeWorld || eventOpened) return;
        ShowOtherPopups();
        UserManager.Instance?.CheckSpecialBox();
    }

    // Leaves the stack and is freed for the next level.
    void Free()
    {
        closing = false;
        RaisePopupDestroyed();
        base.DisablePopup();
        DisableGameObject();
    }

    // A popup opening over this one while it closes must not hide it mid-way, nor reopen it afterwards.
    public override void DisablePopup()
    {
        if (!closing) base.DisablePopup();
    }

    public override void EnablePopup()
    {
        if (!closing) base.EnablePopup();
    }

    /// <summary>The fairy that joins at this level, if any, is offered in the fairy pass.</summary>
    public void ShowFairyPassPopup() => MainScreen.Lobby?.ShowFairyPassPopup();

    /// <summary>The booster tutorials of their levels, else the review request once it is due.</summary>
    public void ShowOtherPopups()
    {
        // A lesson already under way keeps the screen to itself.
        var lessons = Tutorial.TutorialManager.Instance;
        if (lessons is { IsTutorial: true } || lessons?.IsHoldOnState() == true) return;
        if (UILobbyMain.PlayBoosterTutorials(level)) return;
        if (UIReviewPopup.IsDue()) GUIManager.Instance?.PopupController.DisplayReviewPopup();
    }
}
