/*
 * Introduces one fairy, pays its gems and lets an advert pay the same amount again. DrawPopup
 * resets the buttons and the delay, looks up the fairy and raises NewFairyEvent; Update then
 * counts down until the cancel button appears. The advert, the cancel button and the back key each
 * end the popup by clearing open before raising the button event, so a single one of them takes
 * effect.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.Services;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>A fairy that has come to the island: pays its banked gems and offers them once more for an advert.</summary>
public sealed class UINewFairyPopup : UIPopupBase
{
    /// <summary>The gems of a fairy missing from the table.</summary>
    public const int MissingFairyCash = 1000;

    /// <summary>Raised with the fairy's number each time the popup is drawn; the counters refresh the income.</summary>
    public static event Action<int>? NewFairyEvent;

    /// <summary>
    /// A static event outlives the popup, so a reset that drops its subscribers is registered once.
    /// </summary>
    static UINewFairyPopup() => Statics.Register(static () => NewFairyEvent = null);

    public Node? objectCancelButton;
    public Text? textName;
    public Text? textReward;
    public Node? objectAdCashButton;
    public Node? objectOkayButton;
    /// <summary>One picture per fairy, the first for fairy 1.</summary>
    public List<Node> objectFairyList = [];

    int rewardCash;
    float cancelButtonDelay = ConstValues.CancelButtonDelay;
    bool open;
    int fairyID;

    public override UIPopupType GetPopupType() => UIPopupType.NewFairy;

    public int RewardCash => rewardCash;

    public void DrawPopup(int fairyID)
    {
        this.fairyID = fairyID;
        open = true;
        objectAdCashButton?.SetActive(true);
        objectOkayButton?.SetActive(false);
        objectCancelButton?.SetActive(false);
        cancelButtonDelay = ConstValues.CancelButtonDelay;
        // Fairy numbers start at 1 and the list at 0: fairy 3 switches on entry 2 and the others
        // off. A number outside the list shows no picture.
        for (int i = 0; i < objectFairyList.Count; i++) objectFairyList[i].SetActive(i == fairyID - 1);
        var tables = Data.LogicDataManager.Instance!;
        if (tables.FairyDataStorage.FairyDataDict.TryGetValue(fairyID, out var row))
        {
            if (textName is not null) textName.Value = tables.StringBagStorage.GetString(row.Name);
            rewardCash = row.RewardCash;
        }
        else
        {
            if (textName is not null) textName.Value = "";
            rewardCash = MissingFairyCash;
        }
        if (textReward is not null) textReward.Value = rewardCash.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UserManager.Instance!.ApplyRewardCash();
        SoundManager.Instance?.PlaySFX(AudioClipType.newanimal);
        // Raised last, when the texts are set and the banked gems have been applied, so listeners
        // see the finished state.
        NewFairyEvent?.Invoke(fairyID);
    }

    bool OkayShown => objectOkayButton?.ActiveSelf == true;
    bool CancelShown => objectCancelButton?.ActiveSelf == true;

    protected override void Update()
    {
        // The countdown stops once either button is visible.
        if (CancelShown || OkayShown) return;
        cancelButtonDelay -= World.Time.DeltaTime;
        if (cancelButtonDelay <= 0) objectCancelButton?.SetActive(true);
    }

    public override bool OnBackPressed()
    {
        if (ignoreESCKey) return true;
        if (!IsActive()) return false;
        // Follows the same delay as the cancel button, so the back key cannot skip the advert
        // offer early.
        if (open && (OkayShown || cancelButtonDelay <= 0))
        {
            open = false;
            buttonClickEvent(cancelButtonIndex, true);
        }
        return true;
    }

    public void OnClickAdCashButton()
    {
        if (!open) return;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        ADManager.Instance?.ShowRewardedVideo("New Fairy Popup(Gem)", rewarded =>
        {
            // Closed while the advert played: nothing more to pay.
            if (!rewarded || !open) return;
            open = false;
            // Adds to the gems already applied in DrawPopup: a fairy worth 50 gives 100 in total
            // with the advert.
            UserManager.Instance!.Cash += rewardCash;
            PopupFeedback.GemsEarned(rewardCash);
            buttonClickEvent(1, true);
        });
    }

    public void OnClickCancelButton()
    {
        if (!open) return;
        open = false;
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        buttonClickEvent(cancelButtonIndex, true);
    }
}
