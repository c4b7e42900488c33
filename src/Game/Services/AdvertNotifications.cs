/*
 * Holds the events that listeners subscribe to and the protected raisers that a derived service
 * such as HouseAdvertNetwork calls. The shared raisers take an AdvertKind, pick the rewarded or
 * the interstitial event by it and pass the unit id on. Handlers run synchronously, before the
 * raiser returns, and an event without subscribers is skipped.
 */
namespace Menagerie.Game.Services;

/// <summary>
/// The notifications of an <see cref="IAdvertService"/>, with one way to raise each for either kind of advert,
/// so a service says what happened and this picks the event.
/// </summary>
public abstract class AdvertNotifications
{
    public event Action<AdvertSdkConfiguration?>? Initialized;
    public event Action<string>? RewardedAdLoaded;
    /// <summary>
    /// The first string is the unit id and the second the error text, as in the other failure
    /// events.
    /// </summary>
    public event Action<string, string>? RewardedAdLoadFailed;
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

    protected void RaiseInitialized(AdvertSdkConfiguration? configuration) => Initialized?.Invoke(configuration);

    /// <summary>
    /// Only Rewarded is tested, so a third kind added to the enum would be raised as an
    /// interstitial, here and in the raisers below.
    /// </summary>
    protected void RaiseLoaded(AdvertKind kind, string unitId) =>
        (kind == AdvertKind.Rewarded ? RewardedAdLoaded : InterstitialLoaded)?.Invoke(unitId);

    protected void RaiseLoadFailed(AdvertKind kind, string unitId, string error) =>
        (kind == AdvertKind.Rewarded ? RewardedAdLoadFailed : InterstitialLoadFailed)?.Invoke(unitId, error);

    protected void RaiseDisplayed(AdvertKind kind, string unitId) =>
        (kind == AdvertKind.Rewarded ? RewardedAdDisplayed : InterstitialDisplayed)?.Invoke(unitId);

    protected void RaiseDisplayFailed(AdvertKind kind, string unitId, string error) =>
        (kind == AdvertKind.Rewarded ? RewardedAdDisplayFailed : InterstitialDisplayFailed)?.Invoke(unitId, error);

    protected void RaiseHidden(AdvertKind kind, string unitId) =>
        (kind == AdvertKind.Rewarded ? RewardedAdHidden : InterstitialHidden)?.Invoke(unitId);

    /// <summary>
    /// Takes no kind, since only a rewarded advert pays; RewardedAdHidden carries no word of
    /// whether this came first.
    /// </summary>
    protected void RaiseRewarded(string unitId, AdvertReward reward) => RewardedAdReceivedReward?.Invoke(unitId, reward);

    protected void RaiseInterstitialClicked(string unitId) => InterstitialClicked?.Invoke(unitId);
}
