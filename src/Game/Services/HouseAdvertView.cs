using Menagerie.Engine.Input;
using Menagerie.Engine.Scenes;
using Menagerie.Engine.UI;

namespace Menagerie.Game.Services;

/// <summary>
/// One house advert on the screen. A rewarded one counts down and pays when the count reaches nought; it can
/// be closed at any time, for no reward. An interstitial can be closed once its short count is over.
/// The back key closes it whenever its close button could.
/// </summary>
public sealed class HouseAdvertView : Component
{
    public const float RewardedSeconds = 5;
    public const float InterstitialCloseDelay = 2;

    public AdvertKind kind { get; set; }
    public Text? countdownText { get; set; }
    public Image? countdownRing { get; set; }
    /// <summary>The ring and its number, hidden once the count is over.</summary>
    public Node? countdown { get; set; }
    public Button? closeButton { get; set; }
    /// <summary>Shown while the reward is still to be earned, then replaced by <see cref="rewardEarned"/>.</summary>
    public Node? rewardPending { get; set; }
    public Node? rewardEarned { get; set; }
    /// <summary>The call to action; pressing it counts as a click on the advert.</summary>
    public Button? actionButton { get; set; }

    float remaining;
    bool finished;
    bool closed;
    bool backKeyWasOn;

    public event Action? RewardEarned;
    public event Action? Clicked;
    public event Action? Closed;

    public float Length => kind == AdvertKind.Rewarded ? RewardedSeconds : InterstitialCloseDelay;
    public float Remaining => remaining;
    public bool CanClose => !closed && (kind == AdvertKind.Rewarded || finished);
    public bool HasPaid => kind == AdvertKind.Rewarded && finished;

    protected override void OnCreated()
    {
        remaining = Length;
        if (closeButton is not null) closeButton.Clicked += Close;
        if (actionButton is not null) actionButton.Clicked += OnAction;
        closeButton?.Node.SetActive(kind == AdvertKind.Rewarded);
        rewardPending?.SetActive(kind == AdvertKind.Rewarded);
        rewardEarned?.SetActive(false);
        ShowCount();
    }

    protected override void OnEnable() => backKeyWasOn = BackKeyHold.Take();

    protected override void OnDisable() => BackKeyHold.Release(backKeyWasOn);

    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.Escape) && CanClose)
        {
            Close();
            return;
        }
        if (finished) return;
        remaining = MathF.Max(0, remaining - World.Time.UnscaledDeltaTime);
        ShowCount();
        if (remaining > 0) return;
        finished = true;
        countdown?.SetActive(false);
        if (kind == AdvertKind.Rewarded)
        {
            rewardPending?.SetActive(false);
            rewardEarned?.SetActive(true);
            RewardEarned?.Invoke();
        }
        else closeButton?.Node.SetActive(true);
    }

    void ShowCount()
    {
        if (countdownRing is not null) countdownRing.FillAmount = remaining / Length;
        if (countdownText is not null) countdownText.Value = ((int)MathF.Ceiling(remaining)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void OnAction()
    {
        if (closed) return;
        Clicked?.Invoke();
        if (CanClose) Close();
    }

    /// <summary>Takes the advert off the screen; the closed notification follows.</summary>
    public void Close()
    {
        if (!CanClose) return;
        closed = true;
        Closed?.Invoke();
        Node.Destroy();
    }
}
