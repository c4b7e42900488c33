/*
 * Covers the country lookup, the native bridge it listens to, and the query text built for the
 * tracker. Lookup starts a game with headless services, waits for the lobby and adds a tracker on
 * a fresh node; the caller owns the returned game and must dispose it. Answers reach the tracker
 * as messages sent by name to the bridge's node, either by the test or by the headless device
 * service some frames later. The result is read from the static TOVIKInstallTracker.CountryCode.
 */
using Menagerie.Engine.Scenes;
using Menagerie.Game.Services;
using Menagerie.Playtest.Driver;
using Menagerie.Playtest.Host.Services;

namespace Menagerie.Game.Tests.Services;

public class CountryLookupTests
{
    static (GameDriver Game, TOVIKInstallTracker Tracker) Lookup(HeadlessServiceOptions? options = null)
    {
        var game = GameDriver.Start();
        // With no device country by default, the answers are left for the test to send.
        // Registration comes before the lobby wait and before the tracker is added.
        HeadlessServices.Register(game.Platform, options ?? new HeadlessServiceOptions { DeviceCountry = null });
        game.WaitForLobby();
        var node = new Node("Lookup");
        game.World.ActiveScene.Add(node);
        return (game, node.Add<TOVIKInstallTracker>());
    }

    /// <summary>
    /// Each answer is a three-letter source, a colon and a code. Network beats SIM and SIM beats
    /// device; between two answers of one source the first stays, so jp then fr gives JP. An empty
    /// code does not count, so "net:" leaves the way open for "sim:gb". Codes come out in upper
    /// case.
    /// </summary>
    public static TheoryData<string[], string> Arrivals => new()
    {
        { ["net:kr", "sim:us", "dev:jp"], "KR" },
        { ["dev:jp", "sim:us", "net:kr"], "KR" },
        { ["sim:us", "net:kr", "dev:jp"], "KR" },
        { ["sim:us", "dev:jp"], "US" },
        { ["dev:jp", "sim:us"], "US" },
        { ["dev:jp"], "JP" },
        { ["dev:jp", "dev:fr"], "JP" },
        { ["net:", "sim:", "dev:"], "" },
        { ["net:", "sim:gb"], "GB" },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void The_best_source_wins_whatever_order_the_answers_arrive_in(string[] answers, string expected)
    {
        var (game, _) = Lookup();
        using var _game = game;
        var bridge = TovikNative.Instance!;
        foreach (var answer in answers)
        {
            // "sim:gb" splits into "sim" and "gb". For "net:" the second range starts at the very
            // end of the text and gives an empty code rather than throwing.
            var (source, code) = (answer[..3], answer[4..]);
            var message = source switch
            {
                "net" => TovikNativeInstance.NetworkCountryIsoMessage,
                "sim" => TovikNativeInstance.SimCountryIsoMessage,
                _ => TovikNativeInstance.DeviceCountryIsoMessage,
            };
            // SendMessage returns whether a handler of that name was found, so a renamed handler
            // fails here and not as a puzzling wrong country.
            Assert.True(TovikNative.m_go!.SendMessage(message, code));
        }
        Assert.Equal(expected, TOVIKInstallTracker.CountryCode);
        Assert.Same(bridge, TovikNative.Instance);
    }

    [Fact]
    public void The_desktop_answer_arrives_a_frame_later_and_ends_the_wait()
    {
        var (game, tracker) = Lookup(new HeadlessServiceOptions { DeviceCountry = "nz" });
        using var _game = game;
        int done = 0;
        tracker.GetCountryCode(() => done++);
        Assert.Equal("", TOVIKInstallTracker.CountryCode);
        // Asking does not call back at once while the code is still unknown.
        Assert.Equal(0, done);
        game.Frames(3);
        Assert.Equal("NZ", TOVIKInstallTracker.CountryCode);
        Assert.Equal(CountryCodeType.Device, tracker.m_countryCodeType);
        Assert.Equal(1, done);

        // A code already known ends a new wait in the frame of the call.
        tracker.GetCountryCode(() => done++);
        Assert.Equal(2, done);
        // Starting the tracker again clears the known code, so this callback has to wait for a new
        // answer, unlike the call before it.
        tracker.SetInstallTracker(() => done++);
        Assert.Equal(2, done);
        Assert.Equal("", TOVIKInstallTracker.CountryCode);
        game.Frames(3);
        Assert.Equal(3, done);
    }

    [Fact]
    public void The_bridge_is_made_once_and_its_messages_need_no_listener()
    {
        var (game, _) = Lookup();
        using var _game = game;
        var first = TovikNative.m_go;
        TovikNative.Init();
        Assert.Same(first, TovikNative.m_go);
        // A second Init must not leave another bridge node in the scene, where a search by name
        // could find either one.
        Assert.Single(game.World.ActiveScene.Roots, n => n.Name == TovikNative.ObjectName);

        var raw = new Node("Bare bridge");
        game.World.ActiveScene.Add(raw);
        // Nothing subscribes to this instance, so its handler must cope with events that have no
        // listeners.
        raw.Add<TovikNativePlatformInstance>();
        Assert.True(raw.SendMessage(TovikNativeInstance.SimCountryIsoMessage, "us"));
        // An unknown message is reported by the return value alone; it adds nothing to the game's
        // errors.
        Assert.False(raw.SendMessage("OnSomethingElse", "x"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_clipboard_and_the_picker_answer_through_the_bridge()
    {
        var picture = new byte[] { 1, 2, 3 };
        var (game, _) = Lookup(new HeadlessServiceOptions { PickedImage = picture });
        using var _game = game;
        var bridge = TovikNative.Instance!;
        var picked = new List<string>();
        bridge.OnPickImageSuccessEvent += picked.Add;
        bridge.SetClipboard("please save text");
        bridge.PickImage();
        // The picked image comes frames after the request, as Base64 text, so a caller has to
        // subscribe before asking.
        Assert.Empty(picked);
        game.Frames(2);
        Assert.Equal([Convert.ToBase64String(picture)], picked);
        Assert.Equal("please save text", ((HeadlessNativeBridge)game.Platform.Service<INativeBridge>()!).Clipboard);
    }

    /// <summary>
    /// Keys and values alternate in one flat array. No pairs give an empty text without a lone
    /// question mark, and the space and ampersand in "a b&amp;c" go through as they are.
    /// </summary>
    public static TheoryData<string[], string> Queries => new()
    {
        { ["a", "1", "b", "2"], "?a=1&b=2" },
        { ["country", "KR"], "?country=KR" },
        { [], "" },
        { ["q", "a b&c"], "?q=a b&c" },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void The_query_keeps_the_pairs_in_order_unescaped(string[] pairs, string expected)
    {
        var list = pairs.Chunk(2).Select(p => new KeyValuePair<string, string>(p[0], p[1]));
        // C# tells names apart by case, so this TovikInstallTracker is not the TOVIKInstallTracker
        // used above.
        Assert.Equal(expected, TovikInstallTracker.generateParameter(list));
    }
}
