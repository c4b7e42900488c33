using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Profile;
using Menagerie.Game.UI;

namespace Menagerie.Game.Services;

/// <summary>
/// The only way the game asks for adverts: the busy indicator while a rewarded video is pending, the failure
/// toast, the analytics events, the no-advert state and the spacing between interstitials.
/// </summary>
public sealed class ADManager : TMonoSingleton<ADManager>
{
    public const string FirstRewardedVideoKey = "firstrewardedvideo";
    public const string FirstInterstitialKey = "firstinterstitial";
    public const string AdNotReadyKey = "error.message.adnotready";

    DateTime interstitialEnableTime;

    /// <summary>The profile's no-advert state; start-up points it at the profile.</summary>
    public Func<bool> NoAds { get; set; } = static () => false;

    /// <summary>The profile's analytics call (the event with the device and the level); start-up points it at the profile.</summary>
    public Action<string>? LogAnalyticsEvent { get; set; }

    public DateTime InterstitialEnableTime => interstitialEnableTime;

    public override void Initialize() => interstitialEnableTime = CommonLogic.GetCurrentTime();

    protected override void OnEnable() => TOVIKAdController.onRewardedVideoClosedEvent += OnRewardedVideoClosed;

    protected override void OnDisable() => TOVIKAdController.onRewardedVideoClosedEvent -= OnRewardedVideoClosed;

    void OnRewardedVideoClosed() => UIIndicator.Display(false, false);

    /// <summary>
    /// Plays one rewarded video. <paramref name="taskDone"/> is called with true, once, only when the reward was
    /// earned; <paramref name="closedEvent"/> runs once when the advert closes or fails.
    /// </summary>
    public void ShowRewardedVideo(string info, Action<bool> taskDone, Action? closedEvent = null, float resultDelay = 0)
    {
        UIIndicator.Display(true, true);
        var closed = Once(closedEvent);
        TOVIKAdController.Instance.ShowRewardedVideo((success, error) =>
        {
            UIIndicator.Display(false, false);
            if (success)
            {
                taskDone(true);
                SendEvent("ad_custom_reward");
                SendEvent("ad_custom_all");
                SendFirstEvent(FirstRewardedVideoKey, "ad_custom_first_reward");
                return;
            }
            World.Log.Info($"Rewarded advert \"{info}\" failed: {error}");
            UIToastMessage.Instance?.ShowMessage(LocalizedText(AdNotReadyKey));
            // A failed advert is also over, and the caller waiting for it to close must hear so.
            closed?.Invoke();
        }, closed, resultDelay);
    }

    /// <summary>Asks for one interstitial, unless the player has no adverts or one passed less than a minute ago.</summary>
    public void ShowInterstitial(string info)
    {
        if (NoAds()) return;
        var now = CommonLogic.GetCurrentTime();
        if (interstitialEnableTime > now) return;
        interstitialEnableTime = now.AddSeconds(ConstValues.InterstitialADCooltime);
        TOVIKAdController.Instance.ShowInterstitial();
        SendEvent("ad_custom_interstitial");
        SendEvent("ad_custom_all");
        SendFirstEvent(FirstInterstitialKey, "ad_custom_first_interstitial");
    }

    /// <summary>The game shows no banners.</summary>
    public void ShowBanner() { }

    public void HideBanner() { }

    void SendFirstEvent(string key, string name)
    {
        if (World.Preferences.GetInt(key) != 0) return;
        SendEvent(name);
        World.Preferences.SetInt(key, 1);
    }

    void SendEvent(string name)
    {
        if (LogAnalyticsEvent is { } log)
        {
            log(name);
            return;
        }
        if (World.Platform.Service<IAnalyticsService>() is { } analytics)
            analytics.LogEvent(name, [new("device_id", analytics.DeviceId)]);
    }

    static string LocalizedText(string key) => LogicDataManager.Instance?.StringBagStorage.GetString(key) ?? key;

    static Action? Once(Action? action)
    {
        if (action is null) return null;
        bool ran = false;
        return () =>
        {
            if (ran) return;
            ran = true;
            action();
        };
    }
}
