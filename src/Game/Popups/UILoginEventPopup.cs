/*
 * Fills two parallel rows of login gifts, free and advert, and pays each gift once. DrawPopup
 * reads the number of days reached and the first event row, then ShowDay sets the look of each
 * tile. A tap passes CanClaim before anything is paid; the day is then marked received, the rows
 * are redrawn and a sparkle moves onto the tile. The advert row does its paying inside the
 * advert's callback. DrawPopup has to run before a tap can count, as it sets open, reached and
 * eventData. Days are indexed from 0, though their labels count from 1.
 */
using System.Globalization;
using Menagerie.Engine.Animation;
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.Services;
using Menagerie.Game.UI;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.Popups;

/// <summary>
/// The login week: one free gift and one advert gem gift per day reached, each taken once. Coin days and gems
/// are taken in place; an animal day closes the calendar for the animal's reveal.
/// </summary>
public sealed class UILoginEventPopup : UIPopupBase
{
    public const string RewardActiveState = "Reward_Active";

    public Sprite? spriteRewardBackground1;
    public Sprite? spriteRewardBackground2;
    public Sprite? spriteGold;

    /// <summary>"Day 1" to "Day 7" above the days.</summary>
    public List<Text> textListDay = [];

    // The free row, one entry per day.
    public List<Node> rectListReward = [];
    /// <summary>
    /// The lists of a row are indexed together and only the rect list's length is checked, so each
    /// other list needs at least as many entries.
    /// </summary>
    public List<Text> textListRewardAmount = [];
    public List<Image> imageListReward = [];
    public List<Image> imageListRewardBackground = [];
    public List<Node> objectListGetText = [];
    public List<Node> objectListRewardDisabled = [];
    public List<Node> objectListRewardComplete = [];
    public List<Node> objectListRewardEnabled = [];

    // The advert row, one entry per day.
    public List<Node> rectListReward_AD = [];
    public List<Text> textListRewardAmount_AD = [];
    public List<Image> imageListReward_AD = [];
    public List<Image> imageListRewardBackground_AD = [];
    public List<Node> objectListGetText_AD = [];
    public List<Node> objectListRewardDisabled_AD = [];
    public List<Node> objectListRewardComplete_AD = [];
    public List<Node> objectListRewardEnabled_AD = [];

    public Animator? animatorTouch;
    public Animator? animatorTouch_AD;

    /// <summary>
    /// Null when the event table has no rows; CanClaim then refuses every day.
    /// </summary>
    public LoginEventData? eventData { get; private set; }
    Action? popupClosed;
    bool open;
    /// <summary>
    /// Set while an advert plays. It blocks claims in both rows as well as closing, so the popup is
    /// still there when the advert reports back.
    /// </summary>
    bool advertShowing;
    /// <summary>
    /// Count of days reached, not an index: with 3, days 0, 1 and 2 can be claimed and day 3 is
    /// still locked.
    /// </summary>
    int reached;

    static UserManager User => UserManager.Instance!;
    static LogicDataManager Data => LogicDataManager.Instance!;

    public override UIPopupType GetPopupType() => UIPopupType.LoginEvent;

    public void DrawPopup(Action? popupClosed)
    {
        this.popupClosed = popupClosed;
        open = true;
        advertShowing = false;
        reached = User.LastLoginEventNumber;
        var rows = Data.LoginEventDataStorage.LoginEventDataList;
        eventData = rows.Count > 0 ? rows[0] : null;
        // open is already true here, so a calendar without data can still be closed.
        if (eventData is null) return;
        for (int i = 0; i < textListDay.Count; i++) textListDay[i].Value = Data.StringBagStorage.GetString("ui.label.day", i + 1);
        var basePrice = AnimalPrice.OfCoinGrade();
        for (int i = 0; i < eventData.Rewards.Count && i < rectListReward.Count; i++)
        {
            bool isAnimal = RewardTypeOf(i) == RewardType.Animal;
            textListRewardAmount[i].Value = isAnimal ? "" : "x" + GoldOf(i, basePrice).ToAlphabetString();
            // An animal id that is not in the table falls back to the coin picture instead of
            // failing.
            var picture = isAnimal && Data.AnimalDataStorage.AnimalDataDict.TryGetValue((int)eventData.Rewards[i], out var animal)
                ? World.Resources.LoadSprite("Sprites/" + animal.Prefab)
                : spriteGold;
            imageListReward[i].Sprite = picture;
            ShowDay(i, isAD: false);
        }
        for (int i = 0; i < eventData.ADRewards.Count && i < rectListReward_AD.Count; i++)
        {
            // Advert gifts are plain gem counts, not scaled by a price as the coin gifts are.
            textListRewardAmount_AD[i].Value = "x" + eventData.ADRewards[i].ToString(CultureInfo.InvariantCulture);
            ShowDay(i, isAD: true);
        }
    }

    void ShowDay(int i, bool isAD)
    {
        // A locked day shows the disabled mark, a reached one the get text and the enabled mark,
        // and a taken one swaps those two for the complete mark.
        bool isReached = i < reached;
        bool received = User.IsLoginEventRewardReceived(i, isAD);
        (isAD ? imageListRewardBackground_AD : imageListRewardBackground)[i].Sprite = isReached ? spriteRewardBackground1 : spriteRewardBackground2;
        (isAD ? objectListRewardDisabled_AD : objectListRewardDisabled)[i].SetActive(!isReached);
        (isAD ? objectListRewardComplete_AD : objectListRewardComplete)[i].SetActive(received);
        (isAD ? objectListGetText_AD : objectListGetText)[i].SetActive(isReached && !received);
        (isAD ? objectListRewardEnabled_AD : objectListRewardEnabled)[i].SetActive(isReached && !received);
    }

    /// <summary>
    /// Days beyond the end of the type list count as coin days.
    /// </summary>
    static RewardType RewardTypeOf(int day) =>
        day < ConstValues.LoginEventRewardTypes.Count ? ConstValues.LoginEventRewardTypes[day] : RewardType.Gold;

    /// <summary>
    /// The same Rewards number means two things: on a coin day it multiplies the base price, so 2.5
    /// with a price of 1000 gives 2500 coins; on an animal day it is the animal's id.
    /// </summary>
    BigInteger GoldOf(int day, BigInteger basePrice) => BigInteger.DoubleMultiplication(basePrice, eventData!.Rewards[day]);

    bool CanClaim(int day, bool isAD) =>
        open && !HasAnswered && eventData is not null && day >= 0 && day < reached && !User.IsLoginEventRewardReceived(day, isAD);

    public void OnClickRewardButton(int day)
    {
        // CanClaim comes first because it also proves eventData is not null, which the length
        // check after it relies on.
        if (!CanClaim(day, isAD: false) || day >= eventData!.Rewards.Count || advertShowing) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        if (RewardTypeOf(day) == RewardType.Animal)
        {
            int id = (int)eventData.Rewards[day];
            User.AddLoginEventAnimal(id);
            // Marked before CloseView, whose closing callback may run other code, so the day
            // already counts as taken by then.
            User.SetLoginEventRewardReceived(day, false);
            (GUIManager.Instance?.GetUI(UIType.LobbyMain) as UILobbyMain)?.StartNewAnimalTimeline(id);
            CloseView();
        }
        else
        {
            // Worked out again at the tap rather than read back from the label, so the coins paid
            // and the toast agree with each other.
            var gold = GoldOf(day, AnimalPrice.OfCoinGrade());
            User.Coin += gold;
            UIToastMessage.Instance?.ShowBottomMessage(Data.StringBagStorage.GetString("message.earnedgold", gold.ToAlphabetString()));
            User.SetLoginEventRewardReceived(day, false);
            SoundManager.Instance?.PlaySFX(AudioClipType.reward);
        }
        // After an animal day the popup is already closed at this point; Redraw keeps it that way.
        Redraw();
        Touch(animatorTouch, rectListReward, day);
    }

    public void OnClickADRewardButton(int day)
    {
        if (!CanClaim(day, isAD: true) || day >= eventData!.ADRewards.Count || advertShowing) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        advertShowing = true;
        // The day is checked again when the advert ends, and the last argument lifts the block on
        // claims and closing.
        ADManager.Instance?.ShowRewardedVideo("LoginEvent", rewarded =>
        {
            // Closed meanwhile, or the day taken by an earlier advert: nothing is paid twice.
            if (!rewarded || !CanClaim(day, isAD: true)) return;
            int gems = eventData!.ADRewards[day];
            User.Cash += gems;
            UIToastMessage.Instance?.ShowBottomMessage(Data.StringBagStorage.GetString("message.earnedcash", gems));
            User.SetLoginEventRewardReceived(day, true);
            SoundManager.Instance?.PlaySFX(AudioClipType.reward);
            Redraw();
            Touch(animatorTouch_AD, rectListReward_AD, day);
        }, () => advertShowing = false);
    }

    void Redraw()
    {
        // DrawPopup sets open to true, so the earlier value is put back; without this, an animal
        // claim would reopen a closed calendar to input.
        bool stillOpen = open;
        DrawPopup(popupClosed);
        open = stillOpen;
    }

    /// <summary>The sparkle that answers a claim, moved onto the claimed tile.</summary>
    static void Touch(Animator? touch, List<Node> tiles, int day)
    {
        if (touch is null || day >= tiles.Count) return;
        // The one sparkle is shared by the whole row: it takes the claimed tile as parent, and the
        // zero offset below drops the position it had on the last tile.
        touch.Node.SetParent(tiles[day], worldPositionStays: false);
        if (touch.Node.Rect is { } rect) rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        touch.Node.SetActive(true);
        // Starts from time 0, so a second claim replays the effect from its beginning. The node is
        // switched on first.
        touch.Play(RewardActiveState, 0, 0);
    }

    public void OnClickCancelButton()
    {
        if (!open || HasAnswered || advertShowing) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        CloseView();
    }

    public override bool OnBackPressed()
    {
        if (ignoreESCKey) return true;
        if (!IsActive()) return false;
        // While an advert plays, or after an answer, the key closes nothing but the method still
        // returns true.
        if (open && !HasAnswered && !advertShowing) CloseView();
        return true;
    }

    /// <summary>Closes the calendar, then lets whoever opened it carry on.</summary>
    void CloseView()
    {
        // Cleared first, so a tap arriving during the steps below is refused.
        open = false;
        // Held in a local so the callback that runs last is the one stored when closing began.
        var closed = popupClosed;
        (GUIManager.Instance?.GetUI(UIType.LobbyTop) as UILobbyTop)?.SetLoginEventButton();
        buttonClickEvent(cancelButtonIndex, true);
        closed?.Invoke();
    }
}
