/*
 * Stands in for the advert service in tests by counting or remembering what the game asks for and
 * answering nothing by itself. A test plays the service's part by calling the methods at the end,
 * which go through the raisers inherited from AdvertNotifications.
 */
using Menagerie.Game.Services;

namespace Menagerie.Game.Tests.Services;

/// <summary>An advert service whose notifications a test raises itself, in whatever order it needs.</summary>
sealed class ScriptedAdverts : AdvertNotifications, IAdvertService
{
    public const string Unit = "unit";

    /// <summary>
    /// Changed by the test alone: Loaded and Hidden leave it as it is, so code that polls for
    /// readiness needs this set as well.
    /// </summary>
    public bool RewardedReady { get; set; }
    public int RewardedLoads { get; private set; }
    public int RewardedShows { get; private set; }
    public int InterstitialLoads { get; private set; }
    public int InterstitialShows { get; private set; }
    /// <summary>
    /// Null until the game passes an answer on, which tells "never told" from a refusal.
    /// </summary>
    public bool? Consent { get; private set; }
    public bool Started { get; private set; }

    public void SetSdkKey(string sdkKey) { }
    public void SetUserId(string userId) { }
    public void SetHasUserConsent(bool hasConsent) => Consent = hasConsent;
    public void InitializeSdk() => Started = true;

    public void LoadRewardedAd(string unitId) => RewardedLoads++;
    public bool IsRewardedAdReady(string unitId) => RewardedReady;
    public void ShowRewardedAd(string unitId) => RewardedShows++;
    public void LoadInterstitial(string unitId) => InterstitialLoads++;
    /// <summary>
    /// Stays false even after InterstitialReady, which only raises the loaded notification.
    /// </summary>
    public bool IsInterstitialReady(string unitId) => false;
    public void ShowInterstitial(string unitId) => InterstitialShows++;

    public void AnswerStart(bool success) => RaiseInitialized(new AdvertSdkConfiguration(success));
    public void Loaded() => RaiseLoaded(AdvertKind.Rewarded, Unit);
    public void LoadFailed() => RaiseLoadFailed(AdvertKind.Rewarded, Unit, "no fill");
    public void DisplayFailed() => RaiseDisplayFailed(AdvertKind.Rewarded, Unit, "cannot play");
    public void Reward() => RaiseRewarded(Unit, new AdvertReward("coins", 1));
    public void Hidden() => RaiseHidden(AdvertKind.Rewarded, Unit);
    public void InterstitialReady() => RaiseLoaded(AdvertKind.Interstitial, Unit);
}
