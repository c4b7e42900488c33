/*
 * Drives TOVIKAdController through a scripted advert service and checks when its callbacks run. A
 * test builds a Setup, requests a rewarded video, then plays the service's part by calling Reward,
 * Hidden, Loaded or LoadFailed on Sdk. Results and Closed gather what the controller passes back.
 * Results come on a later frame, so a test must run frames or wait before reading them, while a
 * close is counted within the Hidden call. Pausing the world stands for the advert covering the
 * game.
 */
using Menagerie.Game.Services;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Services;

public class AdvertControllerTests
{
    sealed class Setup : IDisposable
    {
        public readonly GameDriver Game = GameDriver.Start();
        public readonly ScriptedAdverts Sdk = new();
        /// <summary>
        /// Kept as a list rather than a last value, so a result delivered twice fails the
        /// comparison.
        /// </summary>
        public readonly List<(bool Success, string Error)> Results = [];
        public int Closed;

        public Setup()
        {
            // The scripted service has to be in place before the controller is first touched, or
            // the controller would not be talking to Sdk.
            Game.Platform.Provide<IAdvertService>(Sdk);
            Game.WaitForLobby();
            // Made here rather than by start-up; a frame lets it start, so it hears pauses.
            _ = Controller;
            Game.Frames();
        }

        public TOVIKAdController Controller => TOVIKAdController.Instance;

        public void Request(float resultDelay = 0) => Controller.ShowRewardedVideo((ok, error) => Results.Add((ok, error)), () => Closed++, resultDelay);

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void A_reward_earned_in_the_foreground_arrives_the_next_frame_or_after_its_delay()
    {
        using var s = new Setup();
        s.Sdk.RewardedReady = true;
        s.Request();
        s.Sdk.Reward();
        // Nothing has come yet: the result is not handed over inside the service's own callback
        // but waits for a frame.
        Assert.Empty(s.Results);
        s.Game.Frames(2);
        Assert.Equal([(true, "")], s.Results);

        s.Request(resultDelay: 1);
        s.Sdk.Reward();
        // The delay runs from the reward: at 0.8 s the second result is still held, and at 0.8 +
        // 0.4 = 1.2 s it has passed the 1 s delay.
        s.Game.Wait(0.8f);
        Assert.Single(s.Results);
        s.Game.Wait(0.4f);
        Assert.Equal(2, s.Results.Count);
    }

    [Fact]
    public void A_reward_earned_behind_the_advert_arrives_once_after_the_resume_whatever_fails_around_it()
    {
        using var s = new Setup();
        s.Sdk.RewardedReady = true;
        s.Request();
        s.Game.World.SetPaused(true);
        s.Sdk.Reward();
        s.Sdk.Hidden();
        // The close is passed on while still paused; the reward has to wait for the resume.
        Assert.Equal(1, s.Closed);
        // The reload of the next advert fails while the game is still covered.
        s.Sdk.LoadFailed();
        s.Game.Frames(3);
        Assert.Empty(s.Results);

        s.Game.World.SetPaused(false);
        // The quick second pause and resume must neither lose the held reward nor pay it twice.
        s.Game.World.SetPaused(true);
        s.Game.World.SetPaused(false);
        s.Sdk.DisplayFailed();
        s.Game.Frames(3);
        Assert.Equal([(true, "")], s.Results);
        Assert.False(s.Controller.IsRewardPending);
    }

    [Fact]
    public void A_failure_while_a_reward_waits_out_its_delay_does_not_take_it_away()
    {
        using var s = new Setup();
        s.Sdk.RewardedReady = true;
        s.Request(resultDelay: 0.5f);
        s.Sdk.Reward();
        s.Game.Frames(2);
        s.Sdk.Hidden();
        s.Sdk.LoadFailed();
        s.Game.Wait(1);
        Assert.Equal([(true, "")], s.Results);
    }

    [Fact]
    public void Closing_before_the_reward_reports_nothing_but_the_close_and_preloads_the_next()
    {
        using var s = new Setup();
        int closedNotices = 0;
        TOVIKAdController.onRewardedVideoClosedEvent += () => closedNotices++;
        s.Sdk.RewardedReady = true;
        s.Request();
        // Counted after the request, so loads made during start-up or by the request itself do not
        // enter the comparison.
        int loads = s.Sdk.RewardedLoads;
        s.Sdk.Hidden();
        // A repeated Hidden raises the static event again, giving two notices, but runs the
        // request's close callback once and starts one preload.
        s.Sdk.Hidden();
        s.Game.Frames(3);
        Assert.Empty(s.Results);
        Assert.Equal(1, s.Closed);
        Assert.Equal(2, closedNotices);
        Assert.Equal(loads + 1, s.Sdk.RewardedLoads);

        // The preload then fails: the request that is still open hears of it.
        s.Sdk.LoadFailed();
        s.Game.Frames(2);
        Assert.Equal([(false, "no fill")], s.Results);
    }

    [Fact]
    public void A_request_without_a_ready_advert_loads_once_and_shows_when_loaded()
    {
        using var s = new Setup();
        int loads = s.Sdk.RewardedLoads;
        s.Request();
        // The second request finds a load already running and joins it instead of starting
        // another.
        s.Request();
        Assert.Equal(loads + 1, s.Sdk.RewardedLoads);
        Assert.Equal(0, s.Sdk.RewardedShows);
        s.Sdk.Loaded();
        Assert.Equal(1, s.Sdk.RewardedShows);
        // The show was used up by the first Loaded; a further one with no request waiting must not
        // open an advert by itself.
        s.Sdk.Loaded();
        Assert.Equal(1, s.Sdk.RewardedShows);
    }

    [Fact]
    public void A_second_request_replaces_the_first_so_only_the_second_is_paid()
    {
        using var s = new Setup();
        s.Sdk.RewardedReady = true;
        var first = new List<bool>();
        // Has its own list so that a payment to the replaced callback would be seen apart from
        // Results.
        s.Controller.ShowRewardedVideo((ok, _) => first.Add(ok), null, 0);
        s.Request();
        s.Sdk.Reward();
        s.Game.Frames(2);
        Assert.Empty(first);
        Assert.Equal([(true, "")], s.Results);
    }

    [Fact]
    public void A_resume_drops_a_failure_still_waiting_for_its_frame()
    {
        using var s = new Setup();
        s.Request();
        s.Sdk.LoadFailed();
        // Unlike a reward, which is held over a pause, a queued failure is thrown away on resume,
        // so the caller hears nothing.
        s.Game.World.SetPaused(true);
        s.Game.World.SetPaused(false);
        s.Game.Frames(3);
        Assert.Empty(s.Results);
    }
}
