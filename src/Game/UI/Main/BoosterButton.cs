using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Island;
using Menagerie.Game.Profile;
using Menagerie.Game.UI.Adverts;

namespace Menagerie.Game.UI.Main;

/// <summary>
/// The one mechanism behind all four boosters: a long press explains the booster, a click renews it by advert
/// when little time is left, and a count-down shows the time left (or "∞") and runs the booster's work each frame.
/// </summary>
public sealed class BoosterButton(Booster booster, UIEnduringAdButton button, Component owner, Action<float>? work = null)
{
    public Booster Booster => booster;
    public UIEnduringAdButton Button => button;
    /// <summary>Seconds the button has been held; kept after release for the click that follows.</summary>
    public float PointDownTime { get; private set; }

    static UserManager User => UserManager.Instance!;
    static LogicDataManager Data => LogicDataManager.Instance!;
    static DateTime Now => CommonLogic.GetCurrentTime();

    public void Subscribe() => booster.Subscribe(ExpiryChanged);

    public void Unsubscribe() => booster.Unsubscribe(ExpiryChanged);

    /// <summary>Starts the count-down again from the profile's expiry, as when the screen comes back.</summary>
    public void Refresh() => ExpiryChanged(booster.Expiry(User));

    public void ExpiryChanged(DateTime expiry)
    {
        owner.StopRoutine(booster.Routine);
        if (owner.IsActiveAndEnabled) owner.StartRoutine(CountDown(expiry), booster.Routine);
    }

    public void PointDown()
    {
        PointDownTime = 0;
        owner.StopRoutine(booster.LongPressRoutine);
        owner.StartRoutine(LongPress(), booster.LongPressRoutine);
    }

    public void PointUp() => owner.StopRoutine(booster.LongPressRoutine);

    public void Click()
    {
        owner.StopRoutine(booster.LongPressRoutine);
        SoundManager.Instance?.PlaySFX(AudioClipType.button);
        var lessons = Tutorial.TutorialManager.Instance;
        if (lessons?.IsStartTutorial() == true) UIToastMessage.Instance?.ShowMessage(Data.StringBagStorage.GetString(booster.RefusalKey));
        else if (PointDownTime < ConstValues.TouchDownInfoDuration) Grant(lessons);
        // A long press was for the explanation, not for an advert; either way a booster lesson is over.
        if (lessons is null) return;
        if (booster.Kind == BoosterKind.AutoMerge)
        {
            if (lessons.IsAutoMergeTutorial) lessons.StopAutoMergeBoosterTutorial();
        }
        else if (lessons.CurrentBoosterTutorial > 0) lessons.StopBoosterTutorial();
    }

    /// <summary>The new expiry counts from the click, not from the end of the advert; a booster lesson's booster is free.</summary>
    void Grant(Tutorial.TutorialManager? lessons)
    {
        var clickTime = Now;
        if (booster.Expiry(User) >= clickTime.AddMinutes(ConstValues.adProductionCanResetMinute)) return;
        var until = clickTime.AddSeconds(Data.GlobalValueDataStorage.GlobalValueData.GoldAdsTime);
        bool free = booster.Kind == BoosterKind.AutoMerge
            ? lessons?.IsAutoMergeTutorial == true
            : lessons is { IsTutorial: true, CurrentBoosterTutorial: > 0 };
        if (free) booster.SetExpiry(User, until);
        else if (lessons?.IsTutorial != true || booster.Kind == BoosterKind.AutoMerge) RewardedAdvert.Show(booster.Placement, () => booster.SetExpiry(User, until));
    }

    IEnumerator<Wait?> LongPress()
    {
        while (PointDownTime < ConstValues.TouchDownInfoDuration)
        {
            yield return Wait.Frame;
            PointDownTime += owner.World.Time.DeltaTime;
        }
        UIToastMessage.Instance?.ShowMessage(Data.StringBagStorage.GetString(booster.InfoKey));
    }

    IEnumerator<Wait?> CountDown(DateTime expiry)
    {
        if (booster.CanBeEndless && expiry >= ConstValues.VIPSystemExpiredTime)
        {
            button.EnableAlways();
            if (work is null) yield break;
            while (true)
            {
                if (!(booster.PausesInCutscene && TimelineEvents.IsTimelinePlaying)) work(owner.World.Time.DeltaTime);
                yield return Wait.Frame;
            }
        }
        button.Enable(true);
        button.SetFillAmount(1);
        while (true)
        {
            var now = Now;
            if (now >= expiry)
            {
                button.Enable(false);
                booster.Ended?.Invoke();
                yield break;
            }
            if (!(booster.PausesInCutscene && TimelineEvents.IsTimelinePlaying))
            {
                button.SetRemainingTime((expiry - now).TotalSeconds);
                work?.Invoke(owner.World.Time.DeltaTime);
            }
            yield return Wait.Frame;
        }
    }
}
