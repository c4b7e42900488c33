/*
 * Follows a rewarded advert from the ADManager request to its close callback, with the headless
 * advert service and house advert behind it. Watching long enough marks the advert as paid, but
 * the caller's reward callback waits until it is closed. The tests check this together with the
 * world's pause, the busy indicator, the toast and the analytics events, which must all be left in
 * order whichever way the request ends. Headless options make loading slow or make it fail.
 */
using Menagerie.Engine.Input;
using Menagerie.Game.Data;
using Menagerie.Game.Services;
using Menagerie.Game.UI;
using Menagerie.Playtest.Host.Services;

namespace Menagerie.Game.Tests.Services;

public class RewardedAdvertTests
{
    /// <summary>
    /// Both texts are looked up on every use, and the expected one comes from the string table by
    /// key, so the tests hold no copy of the wording.
    /// </summary>
    static string ToastText => UIToastMessage.Instance!.textMessage!.Value;
    static string NotReadyText => LogicDataManager.Instance!.StringBagStorage.GetString(ADManager.AdNotReadyKey);

    [Fact]
    public void A_watched_advert_pays_once_when_closed_and_the_game_goes_on()
    {
        using var game = ServiceGame.Lobby();
        int paid = 0, closed = 0;
        // A failure would add 100, so a total of exactly 1 means one success and no failure.
        ADManager.Instance!.ShowRewardedVideo("Shop", ok => paid += ok ? 1 : 100, () => closed++);
        game.Driver.Frames(2);
        Assert.True(game.Driver.World.IsPaused);
        Assert.True(UIIndicator.IsEnable());

        // Stops short of the full length, then goes just past it: about RewardedSeconds - 1, then
        // RewardedSeconds + 0.2.
        game.Driver.Wait(HouseAdvertView.RewardedSeconds - 1);
        Assert.False(game.Advert.HasPaid);
        game.Driver.Wait(1.2f);
        Assert.True(game.Advert.HasPaid);
        // The advert has earned its reward, but the caller is told when it closes.
        Assert.Equal(0, paid);

        game.CloseAdvert();
        Assert.Equal(1, paid);
        Assert.Equal(1, closed);
        Assert.False(game.Driver.World.IsPaused);
        Assert.False(UIIndicator.IsEnable());
        Assert.Null(game.Services.Adverts.Showing);
        Assert.Equal(["ad_custom_reward", "ad_custom_all", "ad_custom_first_reward"], game.Services.Analytics.Events);
        Assert.Equal(1, game.Driver.World.Preferences.GetInt(ADManager.FirstRewardedVideoKey));

        game.Driver.Wait(1);
        ADManager.Instance.ShowRewardedVideo("Shop", ok => paid++);
        game.Driver.Wait(HouseAdvertView.RewardedSeconds + 0.2f);
        // Once the advert has been watched, the back key closes it and pays just as the close
        // button does.
        game.Driver.Press(Key.Escape);
        game.Driver.Frames(2);
        Assert.Equal(2, paid);
        Assert.Equal(["ad_custom_reward", "ad_custom_all", "ad_custom_first_reward", "ad_custom_reward", "ad_custom_all"], game.Services.Analytics.Events);
        Assert.Empty(game.Driver.Errors);
    }

    [Fact]
    public void An_advert_closed_early_pays_nothing_and_the_next_one_still_can()
    {
        using var game = ServiceGame.Lobby();
        int paid = 0, closed = 0;
        ADManager.Instance!.ShowRewardedVideo("Daily Reward", _ => paid++, () => closed++);
        game.Driver.Wait(2);
        game.CloseAdvert();
        // Leaves time for a late result to turn up before checking that none did.
        game.Driver.Wait(1);

        Assert.Equal(0, paid);
        Assert.Equal(1, closed);
        Assert.False(game.Driver.World.IsPaused);
        Assert.False(UIIndicator.IsEnable());
        // Closing early is the player's choice, not a failure, so the "not ready" toast must stay
        // away.
        Assert.NotEqual(NotReadyText, ToastText);
        Assert.Empty(game.Services.Analytics.Events);

        ADManager.Instance.ShowRewardedVideo("Daily Reward", _ => paid++);
        game.Driver.Wait(HouseAdvertView.RewardedSeconds + 0.2f);
        game.CloseAdvert();
        Assert.Equal(1, paid);
        Assert.Empty(game.Driver.Errors);
    }

    /// <summary>
    /// The text is the assertion message, so a failing run says which case broke.
    /// </summary>
    public static TheoryData<string, HeadlessServiceOptions> Failures => new()
    {
        { "no advert loads", new HeadlessServiceOptions { AdvertsFailToLoad = true } },
        { "the advert cannot play", new HeadlessServiceOptions { AdvertsFailToShow = true } },
        { "the advert service did not start", new HeadlessServiceOptions { AdvertStartFails = true } },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_advert_says_so_and_ends_the_request_once_without_pay(string failure, HeadlessServiceOptions options)
    {
        using var game = ServiceGame.Lobby(options);
        int paid = 0, closed = 0;
        ADManager.Instance!.ShowRewardedVideo("Purchase Animal", _ => paid++, () => closed++);
        // Waits past the load time, so a load that ends in failure has had time to report it.
        game.Driver.Wait(options.AdvertLoadSeconds + 1);

        // The close callback runs although no advert was seen; callers can rely on it to end their
        // wait. The reward callback is not called at all, not even with false.
        Assert.True(closed == 1, failure);
        Assert.Equal(0, paid);
        Assert.Equal(NotReadyText, ToastText);
        Assert.False(UIIndicator.IsEnable());
        Assert.False(game.Driver.World.IsPaused);
        Assert.Null(game.Services.Adverts.Showing);
        Assert.Empty(game.Services.Analytics.Events);
    }

    [Fact]
    public void An_advert_that_loads_late_shows_itself_once_loaded()
    {
        using var game = ServiceGame.Lobby(new HeadlessServiceOptions { AdvertLoadSeconds = 3 });
        // Lets the preload started on the way to the lobby finish, as a load takes 3 s here.
        game.Driver.Wait(3);
        // Watch the preloaded one, so the next request must wait for a new load.
        ADManager.Instance!.ShowRewardedVideo("HUD Gem", _ => { });
        game.Driver.Frames(2);
        game.CloseAdvert();

        int paid = 0;
        ADManager.Instance.ShowRewardedVideo("HUD Gem", _ => paid++);
        game.Driver.Wait(1);
        // One second into a 3 s load there is no advert yet, and the indicator tells the player to
        // wait.
        Assert.Null(game.Services.Adverts.Showing);
        Assert.True(UIIndicator.IsEnable());
        // Brings the wait to 3.2 s, just over the load time; the advert must open without a second
        // request.
        game.Driver.Wait(2.2f);
        Assert.NotNull(game.Services.Adverts.Showing);
        game.Driver.Wait(HouseAdvertView.RewardedSeconds + 0.2f);
        game.CloseAdvert();
        Assert.Equal(1, paid);
        Assert.Empty(game.Driver.Errors);
    }
}
