/*
 * Builds what a bundle test needs: a driven game with its own cache and loader, plus zip bundles
 * and JSON manifests made in memory. The constructor makes a uniquely named cache path, starts the
 * game, hands it the cache and runs two frames before creating the loader. CheckNewVersion and
 * Download start a loader routine and leave Pump to step frames until it has answered or finished,
 * so CheckNewVersion comes before Download. Dispose ends the game and then removes the cache
 * folder.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Menagerie.Engine.Bundles;
using Menagerie.Game.Foundation;
using Menagerie.Playtest.Driver;

namespace Menagerie.Game.Tests.Foundation.Bundles;

/// <summary>A running game with a loader, a cache folder of its own, and helpers to make bundles and manifests.</summary>
sealed class BundleFixture : IDisposable
{
    public BundleFixture()
    {
        CacheFolder = Path.Combine(Path.GetTempPath(), "menagerie-bundle-tests-" + Guid.NewGuid().ToString("N"));
        Game = GameDriver.Start();
        Cache = new AssetBundleCache(CacheFolder);
        Game.Platform.Provide(Cache);
        Game.Frames(2);
        Loader = AssetBundleDownLoader.Create();
    }

    public string CacheFolder { get; }
    public GameDriver Game { get; }
    public AssetBundleCache Cache { get; }
    public AssetBundleDownLoader Loader { get; }

    /// <summary>The platform folder the loader asks for, under a mirror's address.</summary>
    public static string ManifestPath => "Android/" + AssetBundleDownLoader.GetPlatformName();

    public static byte[] Bundle(params (string Name, string Text)[] assets)
    {
        using var bytes = new MemoryStream();
        // The zip's directory is written only when the archive is disposed, so this block must end
        // before the bytes are copied out below.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, text) in assets)
            {
                using var entry = zip.CreateEntry(name).Open();
                entry.Write(Encoding.UTF8.GetBytes(text));
            }
        return bytes.ToArray();
    }

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    public static byte[] ManifestBundle(params (string Name, string Hash)[] bundles) =>
        Bundle((AssetBundleManifest.AssetName, JsonSerializer.Serialize(new { bundles = bundles.Select(b => new { name = b.Name, hash = b.Hash }) })));

    /// <summary>Steps the game, letting real time pass for the loopback server, until the condition holds.</summary>
    public bool Pump(Func<bool> condition, float frameSeconds = 30)
    {
        // The limit is in game seconds, turned into a number of frames; real time only adds the
        // one millisecond sleep per frame.
        int frames = (int)(frameSeconds / GameDriver.FrameSeconds);
        for (int i = 0; i < frames && !condition(); i++)
        {
            Game.Frames();
            Thread.Sleep(1);
        }
        // Asked once more after the loop, so a condition met by the very last frame still counts.
        return condition();
    }

    /// <summary>Checks the manifest and waits for the answer.</summary>
    public bool CheckNewVersion(float frameSeconds = 30)
    {
        // Null means no answer yet, which lets a false answer end the wait as well.
        bool? answer = null;
        Loader.StartRoutine(Loader.CheckNewVersion(r => answer = r));
        Assert.True(Pump(() => answer is not null, frameSeconds), "the manifest was never read");
        return answer!.Value;
    }

    public List<AssetBundleDownLoadProgressInfo> Download(float frameSeconds = 30)
    {
        var reports = new List<AssetBundleDownLoadProgressInfo>();
        var routine = Loader.StartRoutine(Loader.Download(reports.Add));
        Assert.True(Pump(() => routine.IsDone, frameSeconds), "the download never finished");
        return reports;
    }

    public void Dispose()
    {
        Game.Dispose();
        if (Directory.Exists(CacheFolder)) Directory.Delete(CacheFolder, recursive: true);
    }
}
