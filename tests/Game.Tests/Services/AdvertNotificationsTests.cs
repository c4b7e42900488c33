/*
 * Checks that the raise methods of AdvertNotifications reach the right events. Two small
 * subclasses give the tests a way to call those methods: Recorder subscribes to the events and
 * writes one line for each it hears, while Silent subscribes to none. The tests then compare the
 * whole list of lines, so a missing, extra, misplaced or misrouted notification fails.
 */
using Menagerie.Game.Services;

namespace Menagerie.Game.Tests.Services;

public class AdvertNotificationsTests
{
    /// <summary>Raises every notification of one kind, in the order an advert meets them, and writes down what was heard.</summary>
    sealed class Recorder : AdvertNotifications
    {
        /// <summary>
        /// The order of entries matters, since the tests compare it with the order of the raise
        /// calls.
        /// </summary>
        public readonly List<string> Heard = [];

        public Recorder()
        {
            // The configuration may be null, as Silent passes it; the null-conditional read would
            // then leave the text after "started" blank.
            Initialized += c => Heard.Add($"started {c?.IsSuccessfullyInitialized}");
            RewardedAdLoaded += u => Heard.Add($"rewarded loaded {u}");
            RewardedAdLoadFailed += (u, e) => Heard.Add($"rewarded load failed {u} {e}");
            RewardedAdDisplayed += u => Heard.Add($"rewarded displayed {u}");
            RewardedAdDisplayFailed += (u, e) => Heard.Add($"rewarded display failed {u} {e}");
            RewardedAdReceivedReward += (u, r) => Heard.Add($"rewarded reward {u} {r.Label} {r.Amount}");
            RewardedAdHidden += u => Heard.Add($"rewarded hidden {u}");
            InterstitialLoaded += u => Heard.Add($"interstitial loaded {u}");
            InterstitialLoadFailed += (u, e) => Heard.Add($"interstitial load failed {u} {e}");
            InterstitialDisplayed += u => Heard.Add($"interstitial displayed {u}");
            InterstitialDisplayFailed += (u, e) => Heard.Add($"interstitial display failed {u} {e}");
            InterstitialClicked += u => Heard.Add($"interstitial clicked {u}");
            InterstitialHidden += u => Heard.Add($"interstitial hidden {u}");
        }

        /// <summary>
        /// The two failures carry different error texts, so a load failure and a display failure
        /// cannot be mistaken for one another in the list.
        /// </summary>
        public void Everything(AdvertKind kind)
        {
            RaiseLoaded(kind, "u");
            RaiseLoadFailed(kind, "u", "no fill");
            RaiseDisplayed(kind, "u");
            RaiseDisplayFailed(kind, "u", "cannot play");
            RaiseHidden(kind, "u");
        }

        /// <summary>
        /// These raise calls take no kind: start-up belongs to neither, the reward goes to the
        /// rewarded event and the click to the interstitial one.
        /// </summary>
        public void KindFree()
        {
            RaiseInitialized(new AdvertSdkConfiguration(true));
            RaiseRewarded("u", new AdvertReward("coins", 3));
            RaiseInterstitialClicked("u");
        }
    }

    [Theory]
    [InlineData(AdvertKind.Rewarded, "rewarded")]
    [InlineData(AdvertKind.Interstitial, "interstitial")]
    public void Each_notification_reaches_the_event_of_its_own_kind_only(AdvertKind kind, string name)
    {
        var service = new Recorder();

        service.Everything(kind);

        // Comparing the full list also proves the "only": had the other kind's event fired too,
        // its line would make the list longer than five. For Rewarded the first line is "rewarded
        // loaded u".
        Assert.Equal(
            [$"{name} loaded u", $"{name} load failed u no fill", $"{name} displayed u", $"{name} display failed u cannot play", $"{name} hidden u"],
            service.Heard);
    }

    [Fact]
    public void The_start_the_reward_and_the_click_each_reach_their_one_event()
    {
        var service = new Recorder();

        service.KindFree();

        Assert.Equal(["started True", "rewarded reward u coins 3", "interstitial clicked u"], service.Heard);
    }

    /// <summary>
    /// A C# event without subscribers is null, and invoking it directly would throw. The test has
    /// no assertion because getting to the end without an exception is the result.
    /// </summary>
    [Fact]
    public void Raising_with_nobody_listening_is_harmless()
    {
        var service = new Silent();

        service.Everything();
    }

    sealed class Silent : AdvertNotifications
    {
        public void Everything()
        {
            // Runs over the enum itself, so a kind added later is raised here without a change to
            // the test.
            foreach (var kind in Enum.GetValues<AdvertKind>())
            {
                RaiseLoaded(kind, "u");
                RaiseLoadFailed(kind, "u", "e");
                RaiseDisplayed(kind, "u");
                RaiseDisplayFailed(kind, "u", "e");
                RaiseHidden(kind, "u");
            }
            // A null configuration must pass through the raise as well.
            RaiseInitialized(null);
            RaiseRewarded("u", new AdvertReward("coins", 1));
            RaiseInterstitialClicked("u");
        }
    }
}
