/*
 * Keeps the gold skill's button in step with the user's charges and pays coins when one is spent.
 * The two Changed methods are handlers for UserManager events, attached in OnEnable, and
 * Initialize also calls them directly to draw the first state. A click takes a charge from the
 * user, works out the gain, credits it and then plays the effects.
 */
using System.Globalization;
using Menagerie.Engine.Graphics;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.UI.Main;

namespace Menagerie.Game.UI;

// The gold skill's button: its count, its count-down to the next use, and the coins a use pays.
public sealed partial class UILobbyTop
{
    public void CheckEnableGoldSkill() => buttonGoldSkill?.Node.SetActive(User.Level >= Global.GoldSkillTutorialLevel);

    public void GoldSkillCountChanged(int count)
    {
        if (textGoldSkillCount is not null) textGoldSkillCount.Value = User.GoldSkillCount.ToString(CultureInfo.InvariantCulture);
        // Enabled means waiting here, as on the free-gem button: the count-down shows only when no
        // charge is left.
        buttonGoldSkill?.Enable(User.GoldSkillCount == 0);
        buttonGoldSkill?.SetFillAmount(1);
    }

    public void NextGoldSkillEnableTimeChanged(DateTime time)
    {
        // The time is dropped unless the button is already waiting, so GoldSkillCountChanged must
        // run first for a new wait to show.
        if (buttonGoldSkill?.IsEnabled() == true) buttonGoldSkill.SetRemainingTime((time - Now).TotalSeconds);
    }

    /// <summary>A charge of the gold skill pays what the best coin-sold grade costs, times the skill's factor.</summary>
    public void OnClickGoldSkillButton()
    {
        Click();
        if (Tutorial.TutorialManager.Instance is { IsTutorial: true } lessons) lessons.GoldSkillButtonClicked();
        if (!User.UseGoldSkillCount())
        {
            UIToastMessage.Instance?.ShowMessage(Text("message.cooltime"));
            return;
        }
        var price = AnimalPrice.OfCoinGrade();
        var gain = BigInteger.FloatMultiplication(price, Global.GoldSkillPercent);
        // The coins are credited before any effect, so the payment does not depend on the button
        // or the main screen being there.
        User.Coin += gain;
        if (buttonGoldSkill is not null)
            GUIManager.Instance?.ShowTapEffect(buttonGoldSkill.Node, default, Numbers.Gain(gain), true, Color.White, false);
        if (GUIManager.Instance?.GetUI(UIType.LobbyMain) is UILobbyMain main)
        {
            UIToastMessage.Instance?.ShowBottomMessage(LogicDataManager.Instance!.StringBagStorage.GetString("message.earnedgold", gain.ToAlphabetString()));
            main.PlayCoinEffect();
        }
    }
}
