using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Services;

/// <summary>
/// The game's one connection to the advert and consent services: starts both at start-up, then turns the
/// advert service's notifications into one result per rewarded request. A reward the player has earned is
/// delivered exactly once, however pauses, resumes and the reload of the next advert fall around it.
/// </summary>
public sealed class TOVIKAdController : Component
{
    /// <summary>How long start-up waits for the advert service to say it has started before it goes on without it.</summary>
    public const float SdkStartTimeout = 10;
    const string SuccessRoutine = "RewardSuccess", FailureRoutine = "RewardFailure";

    static TOVIKAdController? instance;

    /// <summary>Raised whenever a rewarded advert is closed.</summary>
    public static event Action? onRewardedVideoClosedEvent;
    /// <summary>Raised when an interstitial fails to display.</summary>
    public static event Action? onInterstitialDismissedEvent;

    static TOVIKAdController() => Statics.Register(static () =>
    {
        instance = null;
        onRewardedVideoClosedEvent = null;
        onInterstitialDismissedEvent = null;
    });

    IAdvertService? sdk;
    bool sdkStartAnswered;

    public Action<bool, string>? RewardedVideoResultAction { get; private set; }
    public Action? ClosedEvent { get; private set; }
    public float resultDelay { get; private set; }
    public bool isRewardReceived { get; private set; }
    public bool isForeground { get; private set; } = true;
    public bool isLodingRewardedVideo { get; private set; }
    public bool autoShowLoadedRewardedVideo { get; private set; }
    public bool autoShowLoadedInterstitial { get; private set; }
    public bool isBannerRequested { get; private set; }
    public bool isBannerShown { get; private set; }
    public Action<bool>? initlaizeDone { get; private set; }
    public string? rewardAdUnitId { get; private set; }
    public string? interstitialUnitId { get; private set; }

    /// <summary>The controller, created on first use on a node that survives scene changes.</summary>
    public static TOVIKAdController Instance
    {
        get
        {
            if (instance is { IsAttached: true }) return instance;
            var node = new Node(nameof(TOVIKAdController));
            World.Current.ActiveScene.Add(node);
            World.Current.DontDestroyOnLoad(node);
            instance = node.Add<TOVIKAdController>();
            return instance;
        }
    }

    /// <summary>An earned reward is waiting for its frame, or for the game to come back to the foreground.</summary>
    public bool IsRewardPending => isRewardReceived || IsRoutineRunning(SuccessRoutine);

    string RewardedUnit => rewardAdUnitId ?? Settings?.RewardedAdUnitId ?? "";
    string InterstitialUnit => interstitialUnitId ?? Settings?.InterstitialAdUnitId ?? "";
    BuildSettings? Settings => World.Platform.Service<BuildSettings>();

    protected override void OnEnable()
    {
        ServiceMailbox.Attach();
        sdk = World.Platform.Service<IAdvertService>();
        if (sdk is null) return;
        sdk.RewardedAdLoaded += OnRewardedAdLoaded;
        sdk.RewardedAdLoadFailed += OnRewardedAdLoadFailed;
        sdk.RewardedAdDisplayFailed += OnRewardedAdDisplayFailed;
        sdk.RewardedAdReceivedReward += OnRewardedAdReceivedReward;
        sdk.RewardedAdHidden += OnRewardedAdHidden;
        sdk.InterstitialLoaded += OnInterstitialLoaded;
        sdk.InterstitialLoadFailed += OnInterstitialLoadFailed;
        sdk.InterstitialClicked += OnInterstitialClicked;
        sdk.InterstitialHidden += OnInterstitialHidden;
        sdk.InterstitialDisplayFailed += OnInterstitialDisplayFailed;
    }

    protected override void OnDisable()
    {
        if (sdk is null) return;
        sdk.RewardedAdLoaded -= OnRewardedAdLoaded;
        sdk.RewardedAdLoadFailed -= OnRewardedAdLoadFailed;
        sdk.RewardedAdDisplayFailed -= OnRewardedAdDisplayFailed;
        sdk.RewardedAdReceivedReward -= OnRewardedAdReceivedReward;
        sdk.RewardedAdHidden -= OnRewardedAdHidden;
        sdk.InterstitialLoaded -= OnInterstitialLoaded;
        sdk.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        sdk.InterstitialClicked -= OnInterstitialClicked;
        sdk.InterstitialHidden -= OnInterstitialHidden;
        sdk.InterstitialDisplayFailed -= OnInterstitialDisplayFailed;
        sdk.Initialized -= OnSdkInitialized;
    }

    // ---- start-up ------------------------------------------------------------------------------

    /// <summary>Asks for consent, then starts the advert service; <paramref name="done"/> hears once whether it started.</summary>
    public void InitializeSDK(Action<bool> done)
    {
        initlaizeDone = done;
        sdkStartAnswered = false;
        if (sdk is null)
        {
            World.Log.Warning("No advert service: the game goes on without adverts");
            ServiceMailbox.Post(() => OnSdkInitialized(null));
            return;
        }
        sdk.Initialized += OnSdkInitialized;
        if (Settings is { } settings) sdk.SetSdkKey(settings.AdvertSdkKey);
        sdk.SetUserId(World.Platform.Service<IAnalyticsService>()?.DeviceId ?? "");

        var consent = World.Platform.Service<IConsentService>();
        if (consent is null)
        {
            StartAdvertSdk();
            return;
        }
        consent.RequestInfoUpdate(new ConsentRequestParameters(TagForUnderAgeOfConsent: false), updateError =>
        {
            if (updateError is not null)
            {
                World.Log.Warning($"Consent could not be checked ({updateError.Message}); adverts start without it");
                StartAdvertSdk();
                return;
            }
            consent.LoadAndShowFormIfRequired(formError =>
            {
                if (formError is null) sdk.SetHasUserConsent(consent.HasConsent);
                else World.Log.Warning($"The consent form failed ({formError.Message})");
                StartAdvertSdk();
            });
        });
    }

    void StartAdvertSdk()
    {
        // Start-up waits on this answer; a service that never gives it must not keep the player on the logo.
        ServiceMailbox.After(SdkStartTimeout, () =>
        {
            if (sdkStartAnswered) return;
            World.Log.Warning("The advert service did not answer its start; the game goes on without it");
            OnSdkInitialized(null);
        });
        sdk!.InitializeSdk();
    }

    void OnSdkInitialized(AdvertSdkConfiguration? configuration)
    {
        if (sdkStartAnswered) return;
        sdkStartAnswered = true;
        var done = initlaizeDone;
        initlaizeDone = null;
        done?.Invoke(configuration?.IsSuccessfullyInitialized ?? false);
        if (sdk is null) return;
        sdk.Initialized -= OnSdkInitialized;
        rewardAdUnitId = Settings?.RewardedAdUnitId ?? "";
        interstitialUnitId = Settings?.InterstitialAdUnitId ?? "";
        sdk.LoadRewardedAd(rewardAdUnitId);
        sdk.LoadInterstitial(interstitialUnitId);
    }

    // ---- rewarded ------------------------------------------------------------------------------

    public bool HasRewardedVideo() => sdk?.IsRewardedAdReady(RewardedUnit) ?? false;

    /// <summary>Starts one rewarded request, replacing the handler and closed action of any earlier one.</summary>
    public void ShowRewardedVideo(Action<bool, string> rewardedVideoResultAction, Action? closedEvent, float resultDelay)
    {
        this.resultDelay = resultDelay;
        isRewardReceived = false;
        RewardedVideoResultAction = rewardedVideoResultAction;
        ClosedEvent = closedEvent;
        if (sdk is null)
        {
            ResultStep(false, "No advert service");
            return;
        }
        if (HasRewardedVideo())
        {
            sdk.ShowRewardedAd(RewardedUnit);
            return;
        }
        bool wasLoading = isLodingRewardedVideo;
        isLodingRewardedVideo = true;
        autoShowLoadedRewardedVideo = true;
        if (!wasLoading) sdk.LoadRewardedAd(RewardedUnit);
    }

    public void RequstRewardedVideo(bool autoShow)
    {
        if (!isLodingRewardedVideo)
        {
            isLodingRewardedVideo = true;
            autoShowLoadedRewardedVideo = autoShow;
            sdk?.LoadRewardedAd(RewardedUnit);
        }
        else if (autoShow) autoShowLoadedRewardedVideo = true;
    }

    void PreloadRewardedVideo()
    {
        if (isLodingRewardedVideo) return;
        isLodingRewardedVideo = true;
        autoShowLoadedRewardedVideo = false;
        sdk?.LoadRewardedAd(RewardedUnit);
    }

    void OnRewardedAdLoaded(string unitId)
    {
        isLodingRewardedVideo = false;
        if (!autoShowLoadedRewardedVideo) return;
        autoShowLoadedRewardedVideo = false;
        sdk?.ShowRewardedAd(RewardedUnit);
    }

    void OnRewardedAdLoadFailed(string unitId, string error)
    {
        isLodingRewardedVideo = false;
        ResultStep(false, error);
    }

    void OnRewardedAdDisplayFailed(string unitId, string error)
    {
        ResultStep(false, error);
        PreloadRewardedVideo();
    }

    void OnRewardedAdReceivedReward(string unitId, AdvertReward reward)
    {
        isRewardReceived = true;
        ResultStep(true, "");
    }

    void OnRewardedAdHidden(string unitId)
    {
        PreloadRewardedVideo();
        onRewardedVideoClosedEvent?.Invoke();
        var closed = ClosedEvent;
        ClosedEvent = null;
        closed?.Invoke();
    }

    /// <summary>Shown notifications are not listened to; the game learns of an advert only when it ends.</summary>
    public void OnRewardedAdDisplayed(string unitId) { }

    /// <summary>
    /// One result of the pending request. A failure still waiting for its frame is dropped; a reward that was
    /// earned is never dropped: it waits for the foreground, and no failure after it reaches its request.
    /// </summary>
    void ResultStep(bool success, string error)
    {
        StopRoutine(FailureRoutine);
        if (success)
        {
            if (isRewardReceived && isForeground && !IsRoutineRunning(SuccessRoutine))
            {
                isRewardReceived = false;
                StartRoutine(DeliverReward(), SuccessRoutine);
            }
            return;
        }
        if (IsRewardPending)
        {
            World.Log.Info($"An advert failed after its reward was earned ({error}); the reward stands");
            return;
        }
        StartRoutine(DeliverFailure(error), FailureRoutine);
    }

    IEnumerator<Wait?> DeliverReward()
    {
        // The reward belongs to the request that earned it, even if another request is made while it waits.
        var handler = RewardedVideoResultAction;
        RewardedVideoResultAction = null;
        yield return Wait.Frame;
        if (resultDelay > 0) yield return Wait.Realtime(resultDelay);
        handler?.Invoke(true, "");
    }

    IEnumerator<Wait?> DeliverFailure(string error)
    {
        yield return Wait.Frame;
        var handler = RewardedVideoResultAction;
        RewardedVideoResultAction = null;
        handler?.Invoke(false, error);
    }

    protected override void OnApplicationPause(bool paused)
    {
        isForeground = !paused;
        if (!paused) ResultStep(true, "");
    }

    // ---- interstitial --------------------------------------------------------------------------

    /// <summary>Shows an interstitial, loading one first when none is ready.</summary>
    public void ShowInterstitial()
    {
        if (sdk is null) return;
        if (sdk.IsInterstitialReady(InterstitialUnit))
        {
            sdk.ShowInterstitial(InterstitialUnit);
            return;
        }
        autoShowLoadedInterstitial = true;
        sdk.LoadInterstitial(InterstitialUnit);
    }

    public void RequstInterstitial(bool autoShow)
    {
        autoShowLoadedInterstitial = autoShow;
        sdk?.LoadInterstitial(InterstitialUnit);
    }

    void OnInterstitialLoaded(string unitId)
    {
        if (!autoShowLoadedInterstitial) return;
        autoShowLoadedInterstitial = false;
        sdk?.ShowInterstitial(InterstitialUnit);
    }

    // No retry until the next request: an interstitial nobody waits for is not worth a loop.
    void OnInterstitialLoadFailed(string unitId, string error) { }

    void OnInterstitialClicked(string unitId) { }

    void OnInterstitialHidden(string unitId)
    {
        autoShowLoadedInterstitial = false;
        sdk?.LoadInterstitial(InterstitialUnit);
    }

    void OnInterstitialDisplayFailed(string unitId, string error)
    {
        autoShowLoadedInterstitial = false;
        sdk?.LoadInterstitial(InterstitialUnit);
        onInterstitialDismissedEvent?.Invoke();
    }

    public void OnInterstitialDisplayed(string unitId) { }

    // ---- banners: the game shows none ----------------------------------------------------------

    public void RequstBanner() => isBannerRequested = true;

    public void ShowBanner() => isBannerShown = true;

    public void HideBanner() => isBannerShown = false;

    public void OnBannerLoaded(string unitId) => isBannerRequested = false;

    public void OnBannerLoadFailed(string unitId, string error) => isBannerRequested = false;
}
