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
        // A long press was for the explanation, not for an advert.
        if (PointDownTime >= ConstValues.TouchDownInfoDuration) return;
        var clickTime = Now;
        if (booster.Expiry(User) >= clickTime.AddMinutes(ConstValues.adProductionCanResetMinute)) return;
        // The new expiry counts from the click, not from the end of the advert; it replaces what was left.
        RewardedAdvert.Show(booster.Placement, () =>
            booster.SetExpiry(User, clickTime.AddSeconds(Data.GlobalValueDataStorage.GlobalValueData.GoldAdsTime)));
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
