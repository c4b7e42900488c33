/*
 * Runs the start-up chain against services that fail, stay silent or need consent, and checks that
 * it still comes to an end. Start puts the tracker and the tracking check on a node of the active
 * scene, and the country lookup's callback begins the consent and advert step. The outcome is not
 * known when Start returns, so the tests step the game until Done gives a value.
 */
using Menagerie.Content.Services;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Services;
using Menagerie.Playtest.Driver;
using Menagerie.Playtest.Host.Services;

namespace Menagerie.Game.Tests.Services;

public class StartupServicesTests
{
    /// <summary>The logo scene's tail: the country lookup, then consent and the advert start, then on.</summary>
    static (GameDriver Game, HeadlessServices Services, Func<bool?> Done, Func<float> Seconds) Start(HeadlessServiceOptions options)
    {
        var game = GameDriver.Start(new DriverOptions { Templates = ServiceScreens.Register });
        var services = HeadlessServices.Register(game.Platform, options);
        game.WaitForLobby();
        var node = new Node("Start-up");
        game.World.ActiveScene.Add(node);
        var tracker = node.Add<TOVIKInstallTracker>();
        var tracking = node.Add<AppTrackingAuthorization>();
        bool? done = null;
        double began = game.World.Time.UnscaledNow, ended = 0;
        tracker.GetCountryCode(() => tracking.StartCheck(ok =>
        {
            done = ok;
            ended = game.World.Time.UnscaledNow;
        }));
        // Done and Seconds are closures over the locals, because plain values would be frozen at
        // their state before the chain ends. Seconds has a meaning only once Done is not null:
        // until then ended is 0.
        return (game, services, () => done, () => (float)(ended - began));
    }

    /// <summary>
    /// The last value is what the chain must report. Only adverts that fail or never answer give
    /// false; a missing bridge, country or consent check still ends in true.
    /// </summary>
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
    public void Start_up_goes_on_whichever_service_fails(string situation, HeadlessServiceOptions options, bool advertsStarted)
    {
        var (game, _, done, _) = Start(options);
        using var _game = game;
        // The budget covers the slowest path in sequence: the whole wait for a country, then the
        // whole advert timeout, and a second to spare.
        Assert.True(game.WaitUntil(() => done() is not null, TOVIKInstallTracker.WaitBudget + TOVIKAdController.SdkStartTimeout + 1), situation);
        Assert.Equal(advertsStarted, done());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_device_without_a_country_waits_a_little_over_two_seconds()
    {
        var (game, _, done, seconds) = Start(new HeadlessServiceOptions { DeviceCountry = null });
        using var _game = game;
        game.WaitUntil(() => done() is not null, 5);
        // The lower bound shows that the lookup used up its wait. The clock runs to the end of the
        // chain, so the extra half second also has to hold the consent and advert steps.
        Assert.InRange(seconds(), TOVIKInstallTracker.WaitBudget, TOVIKInstallTracker.WaitBudget + 0.5f);
        Assert.Equal("", TOVIKInstallTracker.CountryCode);
    }

    [Fact]
    public void Consent_where_required_is_asked_once_and_its_answer_reaches_the_adverts()
    {
        var (game, services, done, _) = Start(new HeadlessServiceOptions { ConsentRequired = true });
        using var _game = game;
        Assert.True(game.WaitUntil(() => services.Consent.Showing is not null, 5));
        // With the form open for another second the chain must still be waiting for the player.
        game.Wait(1);
        Assert.Null(done());

        game.Click(services.Consent.Showing!.declineButton!.Node);
        Assert.True(game.WaitUntil(() => done() is not null, 2));
        Assert.False(services.Adverts.HasUserConsent);
        // Declining is stored as 0; the default of -1 keeps an answer that was never stored from
        // passing as a refusal.
        Assert.Equal(0, game.World.Preferences.GetInt(HouseConsentService.AnswerKey, -1));

        // A second start must find the stored answer: no form appears, and the callback still
        // comes.
        bool? again = null;
        TOVIKAdController.Instance.InitializeSDK(ok => again = ok);
        game.Frames(3);
        Assert.Null(services.Consent.Showing);
        Assert.True(game.WaitUntil(() => again is not null, 2));
    }

    [Fact]
    public void Consent_that_is_not_required_shows_no_form_and_lets_adverts_use_it()
    {
        var (game, services, done, _) = Start(new HeadlessServiceOptions());
        using var _game = game;
        game.WaitUntil(() => done() is not null, 5);
        Assert.Null(services.Consent.Showing);
        Assert.Equal(ConsentStatus.NotRequired, services.Consent.Status);
        Assert.True(services.Adverts.HasUserConsent);
        // Nobody was asked, so nothing may be stored as though the player had answered.
        Assert.False(game.World.Preferences.HasKey(HouseConsentService.AnswerKey));
    }
}
