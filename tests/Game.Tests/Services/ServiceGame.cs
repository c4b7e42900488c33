using Menagerie.Content.Services;
using Menagerie.Game.Services;
using Menagerie.Playtest.Driver;
using Menagerie.Playtest.Host.Services;

namespace Menagerie.Game.Tests.Services;

/// <summary>A headless game in the lobby with its outside services, as the options make them, and adverts started.</summary>
sealed class ServiceGame : IDisposable
{
    ServiceGame(GameDriver driver, HeadlessServices services)
    {
        Driver = driver;
        Services = services;
    }

    public GameDriver Driver { get; }
    public HeadlessServices Services { get; }

    public static ServiceGame Lobby(HeadlessServiceOptions? options = null, bool startAdverts = true, int width = 750, int height = 1334)
    {
        var driver = GameDriver.Start(new DriverOptions { Templates = ServiceScreens.Register, Width = width, Height = height });
        // Before the first frame, so start-up meets these services and no others.
        var services = HeadlessServices.Register(driver.Platform, options);
        // A player past the lessons, so their analytics events stay out of the adverts' own.
        driver.World.Preferences.SetInt(Menagerie.Game.Tutorial.TutorialManager.ClearedTutorialTypeKey, (int)Menagerie.Game.Tutorial.TutorialManager.TutorialType.Step10_GoldSkill);
        driver.WaitForLobby();
        var game = new ServiceGame(driver, services);
        ADManager.Create();
        if (startAdverts) game.StartAdverts();
        return game;
    }

    /// <summary>Starts the advert service unless start-up already has, and waits for its first adverts.</summary>
    public bool? StartAdverts()
    {
        bool? started = Services.Adverts.IsStarted ? true : null;
        if (started is null)
        {
            TOVIKAdController.Instance.InitializeSDK(ok => started = ok);
            Driver.WaitUntil(() => started is not null, TOVIKAdController.SdkStartTimeout + 1);
        }
        Driver.Wait(Services.Options.AdvertLoadSeconds + 0.2f);
        return started;
    }

    public HouseAdvertView Advert => Services.Adverts.Showing ?? throw new InvalidOperationException("No advert is showing");

    public void CloseAdvert() => Driver.Click(Advert.closeButton!.Node);

    public void Dispose() => Driver.Dispose();
}
