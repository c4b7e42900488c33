/*
 * Shows one reward, either an amount of gold or an animal, with one of two buttons depending on
 * whether an advert is required. A DrawPopup overload must run first, because it sets the open
 * flag and the reward kind. The advert path answers 1 from the video's callback, while the back
 * key answers with the cancel index.
 */
using Menagerie.Engine.Graphics;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Services;
using Menagerie.Game.UI;

namespace Menagerie.Game.Popups;

/// <summary>
/// What an advert bonus box on the board holds, coins or an animal, and the offer to take it by watching an
/// advert. The box pays only on answer 1.
/// </summary>
public sealed class UIRewardPopup : UIQuestionPopup
{
    public const float AnimalScale = 1.4f;

    public Text? textTitle;
    public Image? icon;
    public Text? textMessage;
    public Sprite? spriteGold;
    public Node? objectADButton;
    public Node? objectButton;

    /// <summary>
    /// Set by each DrawPopup overload and read only to build the advert's placement label.
    /// </summary>
    bool isAnimal;

    public override UIPopupType GetPopupType() => UIPopupType.Reward;

    public void DrawPopup(string title, BigInteger gold, bool isAD)
    {
        open = true;
        isAnimal = false;
        if (icon is not null) CommonLogic.EnableSprite(icon, spriteGold);
        if (textTitle is not null) textTitle.Value = title;
        if (textMessage is not null) textMessage.Value = UI.Main.Numbers.Gain(gold);
        ShowButtons(isAD);
    }

    public void DrawPopup(string title, int animalID, bool isAD)
    {
        open = true;
        isAnimal = true;
        if (textTitle is not null) textTitle.Value = title;
        var tables = LogicDataManager.Instance;
        // Comparing with true sends both missing tables and an unknown id to the branch that
        // blanks the picture and text.
        if (tables?.AnimalDataStorage.AnimalDataDict.TryGetValue(animalID, out var row) == true)
        {
            if (icon is not null) CommonLogic.EnableSprite(icon, World.Resources.LoadSprite("Sprites/" + row.Prefab), adjustDeltaSize: AnimalScale);
            if (textMessage is not null) textMessage.Value = tables.StringBagStorage.GetString(row.Name);
        }
        else
        {
            if (icon is not null) CommonLogic.DisableSprite(icon);
            if (textMessage is not null) textMessage.Value = "";
        }
        ShowButtons(isAD);
    }

    void ShowButtons(bool isAD)
    {
        objectADButton?.SetActive(isAD);
        objectButton?.SetActive(!isAD);
    }

    /// <summary>Takes the reward without a sound or a check, for whoever answers on the player's behalf.</summary>
    public void okayButtonClicked() => buttonClickEvent(1, true);

    public void OnClickAdButton()
    {
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        string placement = "Slot Box" + (isAnimal ? "(Animal)" : "(Gold)");
        ADManager.Instance?.ShowRewardedVideo(placement, rewarded =>
        {
            // The callback can come after the popup was answered, so the flag is tested again; a
            // cancel is then not followed by a reward.
            if (!rewarded || !open) return;
            open = false;
            buttonClickEvent(1, true);
        });
    }

    public override bool OnBackPressed()
    {
        // The ignore flag comes first: the key then counts as handled and nothing is answered.
        if (ignoreESCKey) return true;
        if (!IsActive()) return false;
        open = false;
        buttonClickEvent(cancelButtonIndex, true);
        return true;
    }
}
