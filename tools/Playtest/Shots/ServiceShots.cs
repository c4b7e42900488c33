/*
 * Runs two games one after the other, each with its own headless service options. The first starts
 * the advert service, shows a rewarded advert and then an interstitial, and photographs both
 * before and after their waiting time. The second requires consent and is photographed while the
 * form is up, before any lobby. Both games get an English text bag patched in memory, so the files
 * on disk stay as they are.
 */
using System.Security;
using System.Text;
using Menagerie.Content.Services;
using Menagerie.Game.Services;
using Menagerie.Playtest.Driver;
using Menagerie.Playtest.Host.Services;

namespace Menagerie.Playtest.Shots;

/// <summary>The house adverts, counting and finished, and the consent form over the lobby.</summary>
public sealed class ServiceShots : ShotSet
{
    /// <summary>
    /// Serves both as the resource name to override and, with .plist added, as the path of the file
    /// to read.
    /// </summary>
    const string EnglishBag = "LogicData/StringBag_en";

    public override string Name => "services";

    public override void Take(ShotContext context, string folder)
    {
        // The using block disposes this game before the second one starts with different options.
        using (var game = Start(context, new HeadlessServiceOptions(), out var services))
        {
            StartAdverts(game, services);
            ADManager.Create().ShowRewardedVideo("Shop", _ => { });
            game.Wait(1.4f);
            context.Camera.Capture(game.World, Path.Combine(folder, "01_rewarded.png"));
            // The wait covers the whole rewarded time on top of the 1.4 seconds already spent, so
            // the count has run out by the next picture.
            game.Wait(HouseAdvertView.RewardedSeconds);
            context.Camera.Capture(game.World, Path.Combine(folder, "02_rewarded_earned.png"));
            // The rewarded advert has to be gone before the interstitial is asked for; the null
            // check covers one that has already closed.
            services.Adverts.Showing?.Close();
            game.Wait(1);

            ADManager.Instance!.ShowInterstitial("Level Up Popup");
            game.Wait(1);
            context.Camera.Capture(game.World, Path.Combine(folder, "03_interstitial.png"));
            // Added to the second already waited, this passes the delay after which the
            // interstitial can be closed.
            game.Wait(HouseAdvertView.InterstitialCloseDelay);
            context.Camera.Capture(game.World, Path.Combine(folder, "04_interstitial_closable.png"));
        }

        using (var game = Start(context, new HeadlessServiceOptions { ConsentRequired = true }, out var services, waitForLobby: false))
        {
            // Where consent is required, start-up asks for it before the lobby.
            game.WaitUntil(() => services.Consent.Showing is not null, 10);
            game.Wait(0.6f);
            context.Camera.Capture(game.World, Path.Combine(folder, "05_consent.png"));
        }
    }

    /// <summary>
    /// Hands back the game together with its services. The caller owns the game and must dispose
    /// it, and passes false for waitForLobby when something has to be answered before the lobby.
    /// </summary>
    static GameDriver Start(ShotContext context, HeadlessServiceOptions options, out HeadlessServices services, bool waitForLobby = true)
    {
        var game = context.StartGame(new DriverOptions { Services = options, Resources = BagWithServiceTexts() });
        services = game.Services;
        if (waitForLobby) game.WaitForLobby();
        return game;
    }

    static void StartAdverts(GameDriver game, HeadlessServices services)
    {
        // The SDK is initialised here just when start-up has not already done so. Both kinds of
        // advert must then be ready within the limit, because the pictures use one of each.
        if (!services.Adverts.IsStarted) TOVIKAdController.Instance.InitializeSDK(_ => { });
        game.WaitUntil(() => services.Adverts.IsRewardedAdReady("") && services.Adverts.IsInterstitialReady(""), 5);
    }

    /// <summary>
    /// The English bag with the service screens' texts added where it lacks them, so the pictures show words
    /// rather than keys until every bag carries them.
    /// </summary>
    static Dictionary<string, byte[]?> BagWithServiceTexts()
    {
        var overrides = new Dictionary<string, byte[]?>();
        string? keys = FindUp(Path.Combine("tools", "Services", "keys.txt"));
        string bagPath = Path.Combine(Desktop.Platform.FileResourceStore.DefaultRoot, EnglishBag + ".plist");
        // An empty result means no override, so the game runs with its own bag when either file is
        // absent.
        if (keys is null || !File.Exists(bagPath)) return overrides;
        string bag = File.ReadAllText(bagPath);
        var added = new StringBuilder();
        foreach (var line in File.ReadLines(keys))
        {
            int equals = line.IndexOf(" = ", StringComparison.Ordinal);
            // Comment lines and lines without the spaced equals sign carry no text and are
            // skipped.
            if (line.StartsWith('#') || equals < 0) continue;
            string key = line[..equals].Trim();
            if (bag.Contains($"<key>{key}</key>", StringComparison.Ordinal)) continue;
            // The text starts three characters after the match, past the space, the sign and the
            // space: "a.b = Close" gives the key a.b and the text Close. Both are escaped because
            // they are pasted into XML, where a bare ampersand would break the bag.
            added.Append($"  <key>{SecurityElement.Escape(key)}</key><string>{SecurityElement.Escape(line[(equals + 3)..].Trim())}</string>\n");
        }
        // The last closing dict tag is taken to end the outer dictionary, so the new entries go in
        // just before it, after the existing ones.
        int end = bag.LastIndexOf("</dict>", StringComparison.Ordinal);
        if (added.Length > 0 && end > 0) overrides[EnglishBag] = Encoding.UTF8.GetBytes(bag[..end] + added + bag[end..]);
        return overrides;
    }

    /// <summary>
    /// Climbs from the program's own folder towards the root and returns the first match, so it
    /// works from a build output folder at any depth below the tools. Returns null when no parent
    /// holds the file.
    /// </summary>
    static string? FindUp(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, relative);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
