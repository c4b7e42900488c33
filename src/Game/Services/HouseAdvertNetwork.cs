using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Services;

/// <summary>
/// The advert service of a build without an advert network: full-screen adverts for this game itself, drawn by
/// the templates under <see cref="TemplatePrefix"/>. While one covers the screen the game is paused, as it is
/// behind a phone's advert; the engine goes on drawing. It sends nothing anywhere.
/// </summary>
public sealed class HouseAdvertNetwork : AdvertNotifications, IAdvertService
{
    public const string TemplatePrefix = "Services/HouseAdvert ";
    public const string NoFill = "No house advert could be loaded";
    public const string NotReady = "No house advert is ready";

    readonly Dictionary<AdvertKind, bool> loading = [];
    readonly Dictionary<AdvertKind, bool> ready = [];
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

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void SetUserId(string userId) => UserId = userId;

    public void SetHasUserConsent(bool hasConsent) => HasUserConsent = hasConsent;

    public void InitializeSdk()
    {
        if (SilentStart) return;
        Later(() =>
        {
            IsStarted = !FailStart;
            RaiseInitialized(new AdvertSdkConfiguration(IsStarted));
        });
    }

    public void LoadRewardedAd(string unitId) => Load(AdvertKind.Rewarded, unitId);

    public bool IsRewardedAdReady(string unitId) => IsReady(AdvertKind.Rewarded);

    public void ShowRewardedAd(string unitId) => Show(AdvertKind.Rewarded, unitId);

    public void LoadInterstitial(string unitId) => Load(AdvertKind.Interstitial, unitId);

    public bool IsInterstitialReady(string unitId) => IsReady(AdvertKind.Interstitial);

    public void ShowInterstitial(string unitId) => Show(AdvertKind.Interstitial, unitId);

    bool IsReady(AdvertKind kind) => IsStarted && ready.GetValueOrDefault(kind);

    void Load(AdvertKind kind, string unitId)
    {
        if (loading.GetValueOrDefault(kind) || IsReady(kind)) return;
        loading[kind] = true;
        ServiceMailbox.After(LoadSeconds, () =>
        {
            loading[kind] = false;
            bool fill = IsStarted && !FailLoads && World.Current.Templates.Find(TemplatePrefix + kind) is not null;
            ready[kind] = fill;
            if (fill) RaiseLoaded(kind, unitId);
            else RaiseLoadFailed(kind, unitId, NoFill);
        });
    }

    void Show(AdvertKind kind, string unitId)
    {
        var template = World.Current.Templates.Find(TemplatePrefix + kind);
        if (!IsReady(kind) || FailShows || template is null || Showing is not null)
        {
            Later(() => RaiseDisplayFailed(kind, unitId, NotReady));
            return;
        }
        ready[kind] = false;
        var world = World.Current;
        var node = world.Instantiate(template);
        world.DontDestroyOnLoad(node);
        var view = node.Need<HouseAdvertView>();
        showing = view;
        view.RewardEarned += () => RaiseRewarded(unitId, new AdvertReward("house", 1));
        view.Clicked += () =>
        {
            if (kind == AdvertKind.Interstitial) RaiseInterstitialClicked(unitId);
        };
        view.Closed += () =>
        {
            showing = null;
            RaiseHidden(kind, unitId);
            world.SetPaused(false);
        };
        world.SetPaused(true);
        Later(() => RaiseDisplayed(kind, unitId));
    }

    static void Later(Action action)
    {
        ServiceMailbox.Attach();
        ServiceMailbox.Post(action);
    }
}
