/*
 * Draws the board from the event's running row, its claimed stages and box counts, and the highest
 * box level in the slots. UpdateView does the full redraw on opening; later slot changes, count
 * changes and claims call the narrower updates. beforeBoardGrade holds the grade last drawn, which
 * lets an unforced reward update stop early. Grade n opens stages 0 to n - 1, and the last stage
 * has further nodes of its own.
 */
using System.Globalization;
using System.Numerics;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI.Main;
using BigInteger = Menagerie.Game.Foundation.BigInteger;

namespace Menagerie.Game.Event;

// What the board shows: the visitor, the path of rewards as the best box rises, and the box count.
public sealed partial class UIEventBoard
{
    public int GetCurrentBoardGrade() => slotController?.GetHighestLevel() ?? 0;

    public void UpdateView()
    {
        beforeBoardGrade = -1;
        eventData = Event?.GetCurrentData();
        // The old model goes before the new one is made, so reopening never stacks two visitors.
        // With no row, parent, animal entry or template, none is shown.
        if (objectModel is not null)
        {
            objectModel.Destroy();
            objectModel = null;
        }
        if (eventData is not null && parent is not null
            && Data.AnimalDataStorage.AnimalDataDict.TryGetValue(eventData.AnimalID, out var animal)
            && World.Resources.LoadTemplate("UI/" + animal.Prefab) is { } template)
            objectModel = InstantiationHelper.Instantiate(template, parent, applyChildrenLayer: false);
        UpdateBoxCountText();
        UpdateEventRewards(true, false);
    }

    /// <summary>
    /// The total adds free and premium boxes, so it can pass the daily figure: 5 held against a
    /// daily 3 reads "5/3".
    /// </summary>
    public void UpdateBoxCountText()
    {
        if (textBoxCount is null || Event is not { } ev || eventData is null) return;
        textBoxCount.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", ev.CurrentTotalBoxCount, eventData.DailyBox);
    }

    /// <summary>
    /// Sets the dot once per call and starts no routine; with no event the comparison is false and
    /// the dot is hidden.
    /// </summary>
    public void StartCheckRedDotRoutine() => imageDot?.Node.SetActive(Event?.RemainingADBoxCount > 0);

    /// <summary>A merge made the top level: the event is cleared, once.</summary>
    public void EventCompleted()
    {
        // A second call must not move ClearedTime, since both the countdown and LoadData work out
        // the next reset from it.
        if (Event is not { IsCleared: false } ev) return;
        ev.IsCleared = true;
        ev.ClearedTime = Now;
    }

    /// <summary>
    /// Indexes the table directly, so textListRewardAmount must not hold more entries than there
    /// are reward types.
    /// </summary>
    static RewardType Kind(int stage) => ConstValues.EventBoardRewardTypes[stage];

    float Amount(int stage) => eventData is not null && stage < eventData.Rewards.Count ? eventData.Rewards[stage] : 0;

    bool Received(int stage) => Event?.IsRewarded(stage) == true;

    public void UpdateEventRewards(bool isForce, bool useEffect)
    {
        int a = GetCurrentBoardGrade();
        if (!isForce && a == beforeBoardGrade) return;
        if (useEffect && a >= 1)
        {
            var effect = a < TopLevel ? animatorEnabled : animatorEnabled_Final;
            // The stage just opened is one below the grade: grade 3 moves the effect to
            // rectListRewards[2]. The top level uses its own animator, left where it is.
            if (a < TopLevel && animatorEnabled?.Node.Rect is { } rect && a - 1 < rectListRewards.Count) rect.AnchoredPosition = rectListRewards[a - 1].AnchoredPosition;
            effect?.Node.SetActive(true);
            effect?.Play(RewardTrans, 0, 0);
        }
        beforeBoardGrade = a;
        var gold = AnimalPrice.OfCoinGrade();
        for (int i = 0; i < textListRewardAmount.Count; i++)
        {
            float amount = Amount(i);
            // Gold below 100 is shown as the coin-grade price times the amount; other kinds, and
            // gold from 100 up, print the row's number.
            textListRewardAmount[i].Value = Kind(i) == RewardType.Gold && amount < 100
                ? "x" + BigInteger.FloatMultiplication(gold, amount).ToAlphabetString()
                : "x" + amount.ToString(CultureInfo.InvariantCulture);
            bool open = i < a, received = Received(i);
            if (i < imageListRewardBackground.Count) imageListRewardBackground[i].Sprite = open ? spriteRewardBackground1 : spriteRewardBackground2;
            if (i < objectListRewardDisabled.Count) objectListRewardDisabled[i].SetActive(!open);
            if (i < objectListRewardComplete.Count) objectListRewardComplete[i].SetActive(received);
            if (i < objectListGetText.Count) objectListGetText[i].SetActive(open && !received);
        }
        for (int i = 0; i < objectListRewardEnabled.Count; i++) objectListRewardEnabled[i].SetActive(i < a && !Received(i));

        int last = TopLevel - 1;
        bool finalOpen = a >= TopLevel, finalReceived = Received(last);
        if (imageFinalRewardBackground is not null) imageFinalRewardBackground.Sprite = finalOpen ? spriteRewardBackground1 : spriteRewardBackground2;
        // The plain text and the claim text are never on together: the claim text shows only while
        // the final stage is open and unclaimed.
        objectFinalRewardText?.SetActive(!finalOpen || finalReceived);
        objectFinalRewardGetText?.SetActive(finalOpen && !finalReceived);
        objectFinalRewardDisabled?.SetActive(!finalOpen);
        objectFinalRewardCompleted?.SetActive(finalOpen && finalReceived);
    }

    /// <summary>
    /// Must run once, because the Y position is multiplied in place and would grow again. A 1080 by
    /// 2400 screen gives r = 2.22 and k of about 1.25.
    /// </summary>
    void ApplyTallScreen()
    {
        tallScreenApplied = true;
        if (rectFinalReward is null || World.Screen.Width == 0) return;
        float r = World.Screen.Height / (float)World.Screen.Width;
        if (r <= TallScreenRatio) return;
        float k = r / TallScreenRatio;
        rectFinalReward.Node.LocalScale = new Vector3(k);
        rectFinalReward.AnchoredPosition = new Vector2(0, rectFinalReward.AnchoredPosition.Y * k);
    }
}
