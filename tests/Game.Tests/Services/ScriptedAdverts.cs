using Menagerie.Game.Services;

namespace Menagerie.Game.Tests.Services;

/// <summary>An advert service whose notifications a test raises itself, in whatever order it needs.</summary>
sealed class ScriptedAdverts : IAdvertService
{
    public const string Unit = "unit";

    public bool RewardedReady { get; set; }
    public int RewardedLoads { get; private set; }
    public int RewardedShows { get; private set; }
    public int InterstitialLoads { get; private set; }
    public int InterstitialShows { get; private set; }
    public bool? Consent { get; private set; }
    public bool Started { get; private set; }

    public event Action<AdvertSdkConfiguration?>? Initialized;
    public event Action<string>? RewardedAdLoaded;
    public event Action<string, string>? RewardedAdLoadFailed;
#pragma warning disable CS0067 // Notifications the controller does not react to; no test raises them.
    public event Action<string>? RewardedAdDisplayed;
    public event Action<string, string>? RewardedAdDisplayFailed;
    public event Action<string, AdvertReward>? RewardedAdReceivedReward;
    public event Action<string>? RewardedAdHidden;
    public event Action<string>? InterstitialLoaded;
    public event Action<string, string>? InterstitialLoadFailed;
    public event Action<string>? InterstitialDisplayed;
    public event Action<string, string>? InterstitialDisplayFailed;
    public event Action<string>? InterstitialClicked;
    public event Action<string>? InterstitialHidden;
#pragma warning restore CS0067

    public void SetSdkKey(string sdkKey) { }
    public void SetUserId(string userId) { }
    public void SetHasUserConsent(bool hasConsent) => Consent = hasConsent;
    public void InitializeSdk() => Started = true;

    public void LoadRewardedAd(string unitId) => RewardedLoads++;
    public bool IsRewardedAdReady(string unitId) => RewardedReady;
    public void ShowRewardedAd(string unitId) => RewardedShows++;
    public void LoadInterstitial(string unitId) => InterstitialLoads++;
    public bool IsInterstitialReady(string unitId) => false;
    public void ShowInterstitial(string unitId) => InterstitialShows++;

    public void AnswerStart(bool success) => Initialized?.Invoke(new AdvertSdkConfiguration(success));
    public void Loaded() => RewardedAdLoaded?.Invoke(Unit);
    public void LoadFailed() => RewardedAdLoadFailed?.Invoke(Unit, "no fill");
    public void DisplayFailed() => RewardedAdDisplayFailed?.Invoke(Unit, "cannot play");
    public void Reward() => RewardedAdReceivedReward?.Invoke(Unit, new AdvertReward("coins", 1));
    public void Hidden() => RewardedAdHidden?.Invoke(Unit);
    public void InterstitialReady() => InterstitialLoaded?.Invoke(Unit);
}
