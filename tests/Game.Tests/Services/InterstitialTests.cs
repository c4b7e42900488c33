/*
 * Plays interstitial adverts through ADManager in a headless game and checks their spacing, their
 * closing and the state without adverts. The spacing is tested by jumping the game's clock, so a
 * minute passes without running its frames. What happened is read from the advert on show, the
 * recorded analytics events and the stored preferences.
 */
using Menagerie.Game.Services;

namespace Menagerie.Game.Tests.Services;

public class InterstitialTests
{
    [Theory]
    [InlineData(59, 1)]
    [InlineData(60, 2)]
    public void Interstitials_are_spaced_a_minute_apart(int secondsApart, int shown)
    {
        using var game = ServiceGame.Lobby();
        ADManager.Instance!.ShowInterstitial("Level Up Popup");
        game.Driver.Frames(2);
        game.Driver.Wait(HouseAdvertView.InterstitialCloseDelay + 0.2f);
        game.CloseAdvert();
        // Takes off the time already spent on the first advert, in seconds and sixtieths for
        // single frames. With the half second that follows, the second request comes about 59.5 s
        // or 60.5 s after the first, on either side of the minute.
        game.Driver.JumpClock(TimeSpan.FromSeconds(secondsApart) - TimeSpan.FromSeconds(HouseAdvertView.InterstitialCloseDelay + 0.2 + 3 / 60.0 + 2 / 60.0));
        game.Driver.Wait(0.5f);
        ADManager.Instance.ShowInterstitial("Offline reward");
        game.Driver.Frames(2);

        Assert.Equal(shown == 2, game.Services.Adverts.Showing is not null);
        // The "first" event is sent once per player, so a second advert adds two events and not
        // three.
        var expected = new List<string> { "ad_custom_interstitial", "ad_custom_all", "ad_custom_first_interstitial" };
        if (shown == 2) expected.AddRange(["ad_custom_interstitial", "ad_custom_all"]);
        Assert.Equal(expected, game.Services.Analytics.Events);
        Assert.Equal(1, game.Driver.World.Preferences.GetInt(ADManager.FirstInterstitialKey));
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_short_count_and_then_by_the_back_key()
    {
        using var game = ServiceGame.Lobby();
        ADManager.Instance!.ShowInterstitial("New Animal Popup");
        game.Driver.Frames(2);
        var advert = game.Advert;
        // The world is paused while the advert shows, yet its close count must go on, or the
        // player could not get out.
        Assert.True(game.Driver.World.IsPaused);
        Assert.False(advert.closeButton!.Node.ActiveInHierarchy);
        game.Driver.Press(Engine.Input.Key.Escape);
        // The back key is ignored until the close button appears; the same advert is still up.
        Assert.Same(advert, game.Services.Adverts.Showing);

        game.Driver.Wait(HouseAdvertView.InterstitialCloseDelay);
        Assert.True(advert.closeButton.Node.ActiveInHierarchy);
        game.Driver.Press(Engine.Input.Key.Escape);
        Assert.Null(game.Services.Adverts.Showing);
        Assert.False(game.Driver.World.IsPaused);
        Assert.Empty(game.Driver.Errors);
    }

    [Fact]
    public void The_no_advert_state_stops_interstitials_and_leaves_the_spacing_alone()
    {
        using var game = ServiceGame.Lobby();
        var manager = ADManager.Instance!;
        var before = manager.InterstitialEnableTime;
        // NoAds is a function, so ADManager can ask for the current state when an advert is
        // requested.
        manager.NoAds = () => true;
        manager.ShowInterstitial("Level Up Popup");
        game.Driver.Frames(2);
        Assert.Null(game.Services.Adverts.Showing);
        // A refused request must not move the next allowed time, as no advert was seen.
        Assert.Equal(before, manager.InterstitialEnableTime);
        Assert.Empty(game.Services.Analytics.Events);
    }
}
