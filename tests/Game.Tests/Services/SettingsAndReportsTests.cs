/*
 * Checks the shipped settings, the identity step of analytics and the install tracker's requests.
 * The settings tests read the real file from the resource root, and the damaged cases change one
 * field of a copy in memory before parsing it. The request test talks to a listener on the local
 * machine and shows that results reach their callbacks through the game's frames.
 */
using System.Net;
using System.Text.Json.Nodes;
using Menagerie.Desktop.Platform;
using Menagerie.Game.Services;
using Menagerie.Playtest.Driver;
using Menagerie.Playtest.Host.Services;

namespace Menagerie.Game.Tests.Services;

public class SettingsAndReportsTests
{
    static string ShippedSettings => File.ReadAllText(Path.Combine(FileResourceStore.DefaultRoot, "settings.json"));

    [Fact]
    public void The_shipped_settings_grant_the_fairy_pass_alone_and_ask_no_consent()
    {
        var settings = BuildSettings.Load(new FileResourceStore(FileResourceStore.DefaultRoot));
        Assert.Equal(new GrantedStates { Vip = false, NoAds = false, FairyPass = true }, settings.Grants);
        Assert.False(settings.ConsentRequired);
        Assert.Equal(5, settings.AchievementIds.Count);
    }

    public static TheoryData<string, string, string> Damage => new()
    {
        { "advertSdkKey", "\"short\"", "advertSdkKey" },
        { "rewardedAdUnitId", "\"xyz\"", "rewardedAdUnitId" },
        { "bundleMirrors", "[\"one\"]", "bundleMirrors" },
        { "storePackageId", "", "storePackageId" },
        { "surprise", "1", "surprise" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_settings_fail_naming_what_is_wrong(string field, string value, string named)
    {
        var json = JsonNode.Parse(ShippedSettings)!.AsObject();
        // An empty value means the field is missing, so the storePackageId row removes the key.
        // Other values are parsed as JSON, which is why the strings in the table carry quotes of
        // their own.
        if (value.Length == 0) json.Remove(field);
        else json[field] = JsonNode.Parse(value);
        var error = Assert.Throws<InvalidDataException>(() => BuildSettings.Parse(json.ToJsonString()));
        Assert.Contains(named, error.Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_identity_step_names_the_device_only_when_analytics_can_be_used(bool available)
    {
        using var game = GameDriver.Start();
        var services = HeadlessServices.Register(game.Platform);
        services.Analytics.Available = available;
        await AnalyticsStartup.StartIdentity(game.Platform).WaitAsync(TimeSpan.FromSeconds(5));
        AnalyticsStartup.InitializeGameAnalytics(game.Platform);
        // Without analytics both user ids and the language key must stay null, while GameAnalytics
        // has to start in either case.
        string? expected = available ? RecordingAnalytics.HeadlessDeviceId : null;
        Assert.Equal(expected, services.Analytics.AnalyticsUserId);
        Assert.Equal(expected, services.Analytics.CrashUserId);
        Assert.Equal(available ? "English" : null, services.Analytics.CrashKeys.GetValueOrDefault(AnalyticsStartup.LanguageKey));
        Assert.True(services.Analytics.GameAnalyticsStarted);
    }

    [Fact]
    public async Task A_request_that_answers_with_an_error_status_is_a_failure()
    {
        using var game = GameDriver.Start();
        game.WaitForLobby();
        using var server = new HttpListener();
        int port = FreePort();
        string prefix = $"http://127.0.0.1:{port}/";
        server.Prefixes.Add(prefix);
        server.Start();
        var serving = Task.Run(async () =>
        {
            // Answers exactly two requests, "ok" and "broken"; the third goes to another port. A
            // further request to this server needs a higher count here, or it waits without an
            // answer.
            for (int i = 0; i < 2; i++)
            {
                var context = await server.GetContextAsync();
                context.Response.StatusCode = context.Request.Url!.AbsolutePath == "/ok" ? 200 : 500;
                context.Response.Close();
            }
        });

        var answers = new Dictionary<string, bool>();
        var requests = new[] { "ok", "broken" }.Select(path => TovikInstallTracker.post(prefix + path, ok => answers[path] = ok)).ToList();
        // FreePort has closed its probe, so nothing listens on this port and the connection itself
        // fails. That covers a failure with no status code at all.
        requests.Add(TovikInstallTracker.post($"http://127.0.0.1:{FreePort()}/nobody", ok => answers["nobody"] = ok));
        await Task.WhenAll(requests).WaitAsync(TimeSpan.FromSeconds(10));
        await serving.WaitAsync(TimeSpan.FromSeconds(5));
        // The requests are finished, yet no callback has run: the answers are held until the game
        // runs its next frames.
        Assert.Empty(answers);
        game.Frames(3);
        Assert.Equal(new Dictionary<string, bool> { ["ok"] = true, ["broken"] = false, ["nobody"] = false }, answers);
    }

    static int FreePort()
    {
        // Port 0 lets the system choose an unused port, which has to be read before the probe is
        // stopped.
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
