using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Services;

/// <summary>
/// The advert service of a build without an advert network: full-screen adverts for this game itself, drawn by
/// the templates under <see cref="TemplatePrefix"/>. While one covers the screen the game is paused, as it is
/// behind a phone's advert; the engine goes on drawing. It sends nothing anywhere.
/// </summary>
public sealed class HouseAdvertNetwork : IAdvertService
{
    public const string TemplatePrefix = "Services/HouseAdvert ";
    public const string NoFill = "No house advert could be loaded";
    public const string NotReady = "No house advert is ready";

    readonly Dictionary<HouseAdvertKind, bool> loading = [];
    readonly Dictionary<HouseAdvertKind, bool> ready = [];
    HouseAdvertView? showing;

    /// <summary>How long a load takes, in unscaled seconds.</summary>
    public float LoadSeconds { get; set; } = 0.3f;
    /// <summary>Every load fails, as with no network.</summary>
    public bool FailLoads { get; set; }
    /// <summary>Every show fails, as when the advert cannot be played.</summary>
    public bool FailShows { get; set; }
    /// <summary>The start answers that the service did not start.</summary>
    public bool FailStart { get; set; }
    /// <summary>The start never answers.</summary>
    public bool SilentStart { get; set; }

    public string? SdkKey { get; private set; }
    public string? UserId { get; private set; }
    public bool? HasUserConsent { get; private set; }
    public bool IsStarted { get; private set; }

    /// <summary>The advert on the screen, if any.</summary>
    public HouseAdvertView? Showing => showing is { IsAttached: true } ? showing : null;

    public event Action<AdvertSdkConfiguration?>? Initialized;
    public event Action<string>? RewardedAdLoaded;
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

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void SetUserId(string userId) => UserId = userId;

    public void SetHasUserConsent(bool hasConsent) => HasUserConsent = hasConsent;

    public void InitializeSdk()
    {
        if (SilentStart) return;
        Later(() =>
        {
            IsStarted = !FailStart;
            Initialized?.Invoke(new AdvertSdkConfiguration(IsStarted));
        });
    }

    public void LoadRewardedAd(string unitId) => Load(HouseAdvertKind.Rewarded, unitId);

    public bool IsRewardedAdReady(string unitId) => IsReady(HouseAdvertKind.Rewarded);

    public void ShowRewardedAd(string unitId) => Show(HouseAdvertKind.Rewarded, unitId);

    public void LoadInterstitial(string unitId) => Load(HouseAdvertKind.Interstitial, unitId);

    public bool IsInterstitialReady(string unitId) => IsReady(HouseAdvertKind.Interstitial);

    public void ShowInterstitial(string unitId) => Show(HouseAdvertKind.Interstitial, unitId);

    bool IsReady(HouseAdvertKind kind) => IsStarted && ready.GetValueOrDefault(kind);

    void Load(HouseAdvertKind kind, string unitId)
    {
        if (loading.GetValueOrDefault(kind) || IsReady(kind)) return;
        loading[kind] = true;
        ServiceMailbox.After(LoadSeconds, () =>
        {
            loading[kind] = false;
            bool fill = IsStarted && !FailLoads && World.Current.Templates.Find(TemplatePrefix + kind) is not null;
            ready[kind] = fill;
            if (kind == HouseAdvertKind.Rewarded)
            {
                if (fill) RewardedAdLoaded?.Invoke(unitId);
                else RewardedAdLoadFailed?.Invoke(unitId, NoFill);
            }
            else if (fill) InterstitialLoaded?.Invoke(unitId);
            else InterstitialLoadFailed?.Invoke(unitId, NoFill);
        });
    }

    void Show(HouseAdvertKind kind, string unitId)
    {
        var template = World.Current.Templates.Find(TemplatePrefix + kind);
        if (!IsReady(kind) || FailShows || template is null || Showing is not null)
        {
            Later(() => DisplayFailed(kind, unitId));
            return;
        }
        ready[kind] = false;
        var world = World.Current;
        var node = world.Instantiate(template);
        world.DontDestroyOnLoad(node);
        var view = node.Need<HouseAdvertView>();
        showing = view;
        view.RewardEarned += () => RewardedAdReceivedReward?.Invoke(unitId, new AdvertReward("house", 1));
        view.Clicked += () =>
        {
            if (kind == HouseAdvertKind.Interstitial) InterstitialClicked?.Invoke(unitId);
        };
        view.Closed += () =>
        {
            showing = null;
            if (kind == HouseAdvertKind.Rewarded) RewardedAdHidden?.Invoke(unitId);
            else InterstitialHidden?.Invoke(unitId);
            world.SetPaused(false);
        };
        world.SetPaused(true);
        Later(() =>
        {
            if (kind == HouseAdvertKind.Rewarded) RewardedAdDisplayed?.Invoke(unitId);
            else InterstitialDisplayed?.Invoke(unitId);
        });
    }

    void DisplayFailed(HouseAdvertKind kind, string unitId)
    {
        if (kind == HouseAdvertKind.Rewarded) RewardedAdDisplayFailed?.Invoke(unitId, NotReady);
        else InterstitialDisplayFailed?.Invoke(unitId, NotReady);
    }

    static void Later(Action action)
    {
        ServiceMailbox.Attach();
        ServiceMailbox.Post(action);
    }
}
