namespace Menagerie.Game.Services;

/// <summary>
/// An advert network: rewarded videos and interstitials by unit id. Every notification carries the unit id and
/// is raised on the main thread, in a later frame than the call that caused it.
/// </summary>
public interface IAdvertService
{
    /// <summary>Answers the start once; a null configuration means the service could not say.</summary>
    event Action<AdvertSdkConfiguration?>? Initialized;

    event Action<string>? RewardedAdLoaded;
    event Action<string, string>? RewardedAdLoadFailed;
    event Action<string>? RewardedAdDisplayed;
    event Action<string, string>? RewardedAdDisplayFailed;
    event Action<string, AdvertReward>? RewardedAdReceivedReward;
    event Action<string>? RewardedAdHidden;

    event Action<string>? InterstitialLoaded;
    event Action<string, string>? InterstitialLoadFailed;
    event Action<string>? InterstitialDisplayed;
    event Action<string, string>? InterstitialDisplayFailed;
    event Action<string>? InterstitialClicked;
    event Action<string>? InterstitialHidden;

    void SetSdkKey(string sdkKey);
    void SetUserId(string userId);
    void SetHasUserConsent(bool hasConsent);
    void InitializeSdk();

    void LoadRewardedAd(string unitId);
    bool IsRewardedAdReady(string unitId);
    void ShowRewardedAd(string unitId);

    void LoadInterstitial(string unitId);
    bool IsInterstitialReady(string unitId);
    void ShowInterstitial(string unitId);
}
