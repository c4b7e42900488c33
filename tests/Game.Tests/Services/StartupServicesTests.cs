using Menagerie.Game.Services;
using Menagerie.Playtest.Driver;
using Menagerie.Playtest.Host.Services;

namespace Menagerie.Game.Tests.Services;

public class StartupServicesTests
{
    /// <summary>A first start with the host's services behaving as asked; the lobby time counts from the first frame.</summary>
    static GameDriver Start(HeadlessServiceOptions options) => GameDriver.Start(new DriverOptions { Services = options });

    static bool InLobby(GameDriver game) => game.World.ActiveScene.Name == "Lobby" && Menagerie.Game.Foundation.SceneManager.Instance is { IsLoading: false };

    public static TheoryData<string, HeadlessServiceOptions, bool> Services => new()
    {
        { "all answer", new HeadlessServiceOptions(), true },
        { "no bridge", new HeadlessServiceOptions { NoNativeBridge = true }, true },
        { "no country", new HeadlessServiceOptions { DeviceCountry = null }, true },
        { "consent check fails", new HeadlessServiceOptions { ConsentRequired = true, ConsentCheckFails = true }, true },
        { "adverts fail to start", new HeadlessServiceOptions { AdvertStartFails = true }, false },
        { "adverts never answer", new HeadlessServiceOptions { AdvertStartSilent = true }, false },
    };

    [Theory]
    [MemberData(nameof(Services))]
    public void Start_up_reaches_the_lobby_whichever_service_fails(string situation, HeadlessServiceOptions options, bool advertsStarted)
    {
        using var game = Start(options);
        float budget = 2 + TOVIKInstallTracker.WaitBudget + TOVIKAdController.SdkStartTimeout + 3;
        Assert.True(game.WaitUntil(() => InLobby(game), budget), situation);
        Assert.Equal(advertsStarted, game.Services.Adverts.IsStarted);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_device_without_a_country_reaches_the_lobby_a_little_over_two_seconds_after_the_logo()
    {
        using var quick = Start(new HeadlessServiceOptions());
        quick.WaitUntil(() => InLobby(quick), 15);
        double withCountry = quick.World.Time.UnscaledNow;
        quick.Dispose();

        using var slow = Start(new HeadlessServiceOptions { DeviceCountry = null });
        slow.WaitUntil(() => InLobby(slow), 15);
        double extra = slow.World.Time.UnscaledNow - withCountry;
        Assert.InRange(extra, TOVIKInstallTracker.WaitBudget - 0.2, TOVIKInstallTracker.WaitBudget + 0.5);
        Assert.Equal("", TOVIKInstallTracker.CountryCode);
    }

    [Fact]
    public void Consent_where_required_is_asked_once_during_start_up_and_its_answer_reaches_the_adverts()
    {
        using var game = Start(new HeadlessServiceOptions { ConsentRequired = true });
        Assert.True(game.WaitUntil(() => game.Services.Consent.Showing is not null, 8));
        game.Wait(1);
        Assert.False(InLobby(game));

        game.Click(game.Services.Consent.Showing!.declineButton!.Node);
        Assert.True(game.WaitUntil(() => InLobby(game), 15));
        Assert.False(game.Services.Adverts.HasUserConsent);
        Assert.Equal(0, game.World.Preferences.GetInt(HouseConsentService.AnswerKey, -1));

        game.Restart();
        Assert.True(game.WaitUntil(() => InLobby(game), 15));
        Assert.Null(game.Services.Consent.Showing);
    }

    [Fact]
    public void Consent_that_is_not_required_shows_no_form_and_lets_adverts_use_it()
    {
        using var game = Start(new HeadlessServiceOptions());
        game.WaitUntil(() => InLobby(game), 15);
        Assert.Null(game.Services.Consent.Showing);
        Assert.Equal(ConsentStatus.NotRequired, game.Services.Consent.Status);
        Assert.True(game.Services.Adverts.HasUserConsent);
        Assert.False(game.World.Preferences.HasKey(HouseConsentService.AnswerKey));
    }
}
