/*
 * Presents a new animal, pays its banked rewards and offers an advert for more. One DrawPopup
 * serves a grade reached on the board, the other an animal picked from a select box; both fill
 * data and the reward fields that the advert callbacks later use. Update reveals the cancel button
 * after a delay. Each way out clears open first, so a reward is not paid after closing, then
 * raises the button event and ends in AfterClose, which starts a tutorial or offers the animal's
 * friend.
 */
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
/// A newly met animal after its reveal: pays the rewards banked when the reveal began and offers an advert for
/// more (coins, or the gems once again). A merge animal only says thank you.
/// </summary>
public sealed class UIOpenNewAnimalPopup : UIPopupBase
{
    public const float IconScale = 2;

    public Image? imageIcon;
    public Text? textName;
    public Sprite? spriteCoin;
    public Sprite? spriteCash;
    public List<Node> objectRewardList = [];
    public List<Image> rewardIconList = [];
    public List<Text> rewardTextList = [];
    public Node? objectAdButton;
    public Node? objectAdCashButton;
    public Node? objectOkayButton;
    public Node? objectCancelButton;

    AnimalData? data;
    SelectBoxData? boxData;
    BigInteger rewardGold = 0;
    int rewardCash;
    /// <summary>
    /// Set for a board animal that has a friend and cleared for a select box pick, so AfterClose
    /// offers a friend after the former alone.
    /// </summary>
    bool enableNewFriendAnimalButton;
    float cancelButtonDelay = ConstValues.CancelButtonDelay;
    bool open;
    /// <summary>
    /// Has two uses: beside an advert offer it lets the cancel countdown run, and beside the okay
    /// button it allows an interstitial on closing.
    /// </summary>
    bool displayAdButton = true;

    static LogicDataManager Tables => LogicDataManager.Instance!;
    static UserManager User => UserManager.Instance!;

    public override UIPopupType GetPopupType() => UIPopupType.OpenNewAnimal;

    public AnimalData? Animal => data;
    public BigInteger RewardGold => rewardGold;
    public int RewardCash => rewardCash;

    /// <summary>A grade reached on the board.</summary>
    public void DrawPopup(int id)
    {
        rewardGold = 0;
        rewardCash = 0;
        open = true;
        // With a limit of 10, animal 12 gives true and animal 8 false. The value survives only if
        // the okay button is chosen below, as both advert offers set it to true.
        displayAdButton = Tables.GlobalValueDataStorage.GlobalValueData.AnimalGetAdsLimitAnimalLevel <= id;
        HideCancel();
        data = Tables.AnimalDataStorage.AnimalDataDict.GetValueOrDefault(id);
        boxData = null;
        enableNewFriendAnimalButton = data is { FriendID: not 0 };
        ShowAnimal();
        // Next free reward row. Coins take row 0 and push gems to row 1; without coins the gems
        // take row 0.
        int row = 0;
        if (data is not null && data.RewardGold > 0)
        {
            // Pays the coins banked earlier; rewardGold below is for display and for choosing the
            // offer.
            User.ApplyRewardGolds();
            rewardGold = data.RewardGold;
            PopupFeedback.CoinsEarned(rewardGold);
            ShowRow(row++, spriteCoin, "x" + rewardGold.ToAlphabetString());
        }
        if (data is not null && data.RewardCash > 0)
        {
            User.ApplyRewardCash();
            rewardCash = data.RewardCash;
            ShowRow(row, spriteCash, GemsText(rewardCash));
        }
        SoundManager.Instance?.PlaySFX(AudioClipType.newanimal);
        objectAdButton?.SetActive(false);
        objectAdCashButton?.SetActive(false);
        objectOkayButton?.SetActive(false);
        // Gems win over coins: an animal giving both gets the gem advert. Merge animals and those
        // without a reward get the okay button.
        if (data is not null && data.IsMergeAnimal != 1 && rewardCash > 0)
        {
            objectAdCashButton?.SetActive(true);
            displayAdButton = true;
        }
        else if (data is not null && data.IsMergeAnimal != 1 && rewardGold > 0)
        {
            objectAdButton?.SetActive(true);
            displayAdButton = true;
        }
        else objectOkayButton?.SetActive(true);
    }

    /// <summary>The animal picked from a select box; its gems, if the box has any, may be won again with an advert.</summary>
    public void DrawPopup(int selectBoxID, int animalID)
    {
        enableNewFriendAnimalButton = false;
        rewardGold = 0;
        rewardCash = 0;
        open = true;
        displayAdButton = true;
        objectAdButton?.SetActive(false);
        objectOkayButton?.SetActive(false);
        objectAdCashButton?.SetActive(true);
        HideCancel();
        data = Tables.AnimalDataStorage.AnimalDataDict.GetValueOrDefault(animalID);
        boxData = Tables.SelectBoxDataStorage.SelectBoxDataDict.GetValueOrDefault(selectBoxID);
        ShowAnimal();
        // A select box pick pays the box's gems, not the animal's own rewards, so the coin fields
        // stay at zero.
        if (boxData is { RewardCash: > 0 })
        {
            User.ApplyRewardCash();
            rewardCash = boxData.RewardCash;
            ShowRow(0, spriteCash, GemsText(rewardCash));
        }
        SoundManager.Instance?.PlaySFX(AudioClipType.newanimal);
    }

    static string GemsText(int amount) => "x" + Numbers.Grouped(amount);

    void HideCancel()
    {
        // Hiding the button and refilling the delay belong together, because Update counts only
        // while the button is hidden.
        objectCancelButton?.SetActive(false);
        cancelButtonDelay = ConstValues.CancelButtonDelay;
    }

    void ShowAnimal()
    {
        if (imageIcon is not null)
        {
            // An id absent from the table gives no picture and an empty name; the reward rows are
            // cleared either way, so none remain from the last animal.
            if (data is null) CommonLogic.DisableSprite(imageIcon);
            else CommonLogic.EnableSprite(imageIcon, World.Resources.LoadSprite("Sprites/" + data.Prefab), adjustDeltaSize: IconScale);
        }
        if (textName is not null) textName.Value = data is null ? "" : Tables.StringBagStorage.GetString(data.Name);
        PopupFeedback.ClearRows(objectRewardList, rewardIconList, rewardTextList);
    }

    void ShowRow(int index, Sprite? sprite, string text) =>
        PopupFeedback.ShowRow(index, objectRewardList, rewardIconList, rewardTextList, sprite, text);

    bool OkayShown => objectOkayButton?.ActiveSelf == true;
    bool CancelShown => objectCancelButton?.ActiveSelf == true;

    protected override void Update()
    {
        // Okay already offers a way out, so no countdown is needed beside it.
        if (CancelShown || !displayAdButton || OkayShown) return;
        cancelButtonDelay -= World.Time.DeltaTime;
        if (cancelButtonDelay <= 0) objectCancelButton?.SetActive(true);
    }

    /// <summary>The coins advert: the animal's coins once more, times the advert factor less one.</summary>
    public void OnClickOkayButton()
    {
        if (!open) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        ADManager.Instance?.ShowRewardedVideo("New Animal Popup(Gold)", rewarded =>
        {
            // The popup may have been closed while the advert played; it pays only while still open.
            if (!rewarded || !open || data is null) return;
            open = false;
            // The plain coins were paid on opening, so the factor is lowered by one: 500 coins at
            // a factor of 3 add 1000, making 1500 in total.
            var bonus = BigInteger.FloatMultiplication(data.RewardGold, Tables.GlobalValueDataStorage.GlobalValueData.AnimalGetAdsMultiple - 1);
            User.Coin += bonus;
            PopupFeedback.CoinsEarned(bonus);
            buttonClickEvent(1, true);
            AfterClose();
        });
    }

    /// <summary>The gems advert: the gems shown, once more.</summary>
    public void OnClickAdCashButton()
    {
        if (!open) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        ADManager.Instance?.ShowRewardedVideo("New Animal Popup(Gem)", rewarded =>
        {
            if (!rewarded || !open) return;
            open = false;
            User.Cash += rewardCash;
            if (PopupFeedback.Main is { } main)
            {
                PopupFeedback.GemsEarned(rewardCash);
                // Only looked at when the main screen exists, unlike the gems above, which are
                // paid regardless.
                if (data is { FriendID: not 0 }) main.CheckAnimalFriendRedDot();
            }
            buttonClickEvent(1, true);
            AfterClose();
        });
    }

    public void OnClickCancelButton()
    {
        if (!open) return;
        open = false;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        if (data is { FriendID: not 0 }) PopupFeedback.Main?.CheckAnimalFriendRedDot();
        CloseWithoutAdvert();
        // Asked after AfterClose has run, and only on this path; the back key and the adverts do
        // not lead here.
        if (User.Level >= ConstValues.PushAgreementPopupLevel)
            GUIManager.Instance?.ShowPushAgreementPopup(PopupFeedback.Text("message.pushagreement1"), false);
    }

    /// <summary>
    /// Closes at once when okay is shown or no delay applies; otherwise it waits for the same
    /// countdown as the cancel button. Unlike that button, it plays no sound and does not refresh
    /// the friend mark.
    /// </summary>
    public override bool OnBackPressed()
    {
        if (ignoreESCKey) return true;
        if (!IsActive()) return false;
        // Closing, or the advert offer is still protected from a hasty back.
        if (!open || (!OkayShown && displayAdButton && cancelButtonDelay > 0)) return true;
        open = false;
        CloseWithoutAdvert();
        return true;
    }

    void CloseWithoutAdvert()
    {
        // Okay is shown only when no rewarded advert was offered, so a player who declined an
        // offer gets no interstitial on top.
        if (OkayShown && displayAdButton) ADManager.Instance?.ShowInterstitial("New Animal Popup");
        buttonClickEvent(cancelButtonIndex, true);
        AfterClose();
    }

    // A first-play tutorial would take over here; otherwise the animal's friend is offered.
    void AfterClose()
    {
        // The title check runs only if no start tutorial began. When either one starts, the friend
        // offer is skipped.
        if (Tutorial.TutorialManager.Instance is { } lessons && (lessons.CheckAndPlayStartTutorials() || lessons.CheckAndPlayTitle())) return;
        if (!enableNewFriendAnimalButton || data is not { FriendID: not 0 }) return;
        // A friend already owned is not offered again.
        if (FriendAnimals.IsOwned(data.FriendID)) return;
        if (Tables.AnimalDataStorage.AnimalDataDict.TryGetValue(data.FriendID, out var friend)) PopupFeedback.Main?.ShowNewFriendButton(friend);
    }
}
