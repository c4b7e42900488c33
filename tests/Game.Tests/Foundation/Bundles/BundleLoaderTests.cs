/*
 * Runs the bundle loader and its cache against loopback servers that answer well, badly or not at
 * all. A typical test serves a manifest and bundles, points the loader at two mirrors with SetURL,
 * then calls CheckNewVersion and Download and looks at the assets, the cache and the servers'
 * request lists. Other tests cover the cache's name rules, the size query, reading an asset over
 * frames, and data tables that load from a downloaded bundle. The shared Animals and Font bytes
 * are built once, and their hashes go into the manifest.
 */
using System.Net;
using System.Net.Sockets;
using Menagerie.Engine.Bundles;
using Menagerie.Game.Data;
using Menagerie.Game.Foundation;
using Menagerie.Game.Popups;
using Menagerie.Game.Tests.Data.Support;

namespace Menagerie.Game.Tests.Foundation.Bundles;

public sealed class BundleLoaderTests
{
    static readonly byte[] Animals = BundleFixture.Bundle(("Animal", "<plist>animals</plist>"), ("Notes", "hello"));
    static readonly byte[] Font = BundleFixture.Bundle(("Glyphs", "font"));

    /// <summary>
    /// The manifest carries the hashes of the very bytes served, so a download from here passes the
    /// hash check. Serving a path again on the result replaces its reply, which is how the corrupt
    /// case is made.
    /// </summary>
    static LoopbackServer GoodServer() => new LoopbackServer()
        .Serve(BundleFixture.ManifestPath, Reply.Ok(BundleFixture.ManifestBundle(("logicdata", BundleFixture.Hash(Animals)), ("font_cn", BundleFixture.Hash(Font)))))
        .Serve("Android/logicdata", Reply.Ok(Animals))
        .Serve("Android/font_cn", Reply.Ok(Font));

    /// <summary>An address where nothing listens.</summary>
    static string DeadUrl()
    {
        // Port 0 lets the system choose a free port; stopping the listener frees it again, so a
        // connection there finds nobody.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    [Fact]
    public void A_dead_first_mirror_gives_way_to_the_second_and_the_bundles_come_from_the_cache_next_time()
    {
        using var server = GoodServer();
        using var f = new BundleFixture();
        f.Loader.SetURL(DeadUrl(), server.BaseUrl);
        // The variant is "en", yet font_cn is still expected below: the manifest's list decides
        // what is downloaded.
        f.Loader.SetFontAssetVariant("en");

        Assert.True(f.CheckNewVersion());
        Assert.Equal(server.BaseUrl + "Android/", f.Loader.CurrentURL);
        var reports = f.Download();

        Assert.Equal("<plist>animals</plist>", f.Loader.GetAsset<string>("logicdata", "Animal"));
        Assert.Equal(["logicdata", "font_cn"], f.Loader.getAllAssetBundles());
        Assert.Equal(BundleFixture.Hash(Animals), f.Loader.GetBundleVersion("logicdata"));
        Assert.All(reports, r => Assert.Equal(2, r.total));
        Assert.Equal(2, reports[^1].current);
        Assert.Equal(1, reports[^1].currentProgress);

        // Everything is cached now: no new version, nothing new counted, nothing fetched again.
        f.Loader.UnloadAllBundles();
        // Unloading empties memory but not the cache folder. The later Download brings the bundle
        // back from disk, which the request count of 1 and the readable Notes asset prove
        // together.
        Assert.Null(f.Loader.GetAsset<string>("logicdata", "Animal"));
        Assert.False(f.CheckNewVersion());
        var again = f.Download();
        // The total counts only bundles that need fetching, so it drops from 2 in the first run to
        // 0 here.
        Assert.All(again, r => Assert.Equal(0, r.total));
        Assert.All(again, r => Assert.False(r.isNewVersion));
        Assert.Equal(1, server.CountOf("Android/logicdata"));
        Assert.Equal("hello", f.Loader.GetAsset<string>("logicdata", "Notes"));
    }

    [Fact]
    public void A_mirror_that_never_answers_is_given_up_after_ten_seconds_of_play()
    {
        using var silent = new LoopbackServer().Serve(BundleFixture.ManifestPath, Reply.Silent);
        using var server = GoodServer();
        using var f = new BundleFixture();
        f.Loader.SetURL(silent.BaseUrl, server.BaseUrl);
        double start = f.Game.World.Time.Now;

        Assert.True(f.CheckNewVersion());

        // Time is read from the game's clock, not the wall clock. The lower bound is the ten
        // second timeout; the upper one adds a single retry delay and three seconds of slack.
        Assert.InRange(f.Game.World.Time.Now - start, 10, 10 + AssetBundleDownLoader.RetryDelaySeconds + 3);
        Assert.Equal(1, silent.CountOf(BundleFixture.ManifestPath));
        Assert.Equal(server.BaseUrl + "Android/", f.Loader.CurrentURL);
    }

    [Fact]
    public void A_corrupt_bundle_is_never_used_or_cached_and_is_retried_after_a_pause()
    {
        var corrupt = (byte[])Animals.Clone();
        // Flips all bits of one byte: the length stays the same, but the hash no longer matches
        // the manifest.
        corrupt[^10] ^= 0xFF;
        using var server = GoodServer().Serve("Android/logicdata", Reply.Ok(corrupt));
        using var f = new BundleFixture();
        // Both mirrors are the same server, so changing mirror cannot hide the corrupt reply.
        f.Loader.SetURL(server.BaseUrl, server.BaseUrl);
        f.CheckNewVersion();

        var routine = f.Loader.StartRoutine(f.Loader.Download(_ => { }));
        // The condition is never true, so this simply plays seven game seconds while the download
        // keeps trying.
        f.Pump(() => false, frameSeconds: 7);

        // Four tries in seven seconds at most: one at once and one after each pause.
        Assert.InRange(server.CountOf("Android/logicdata"), 2, 4);
        Assert.False(routine.IsDone);
        Assert.Null(f.Loader.GetAsset<string>("logicdata", "Animal"));
        Assert.False(f.Cache.IsCached("logicdata", BundleFixture.Hash(Animals)));
        // Looked up under the corrupt bytes' own hash too, since the check above would miss a
        // bundle filed under what was actually received.
        Assert.Null(f.Cache.Load("logicdata", BundleFixture.Hash(corrupt)));

        // The routine from above is still running; its next try gets the good bytes and finishes
        // without being started again.
        server.Serve("Android/logicdata", Reply.Ok(Animals));
        Assert.True(f.Pump(() => routine.IsDone, 10));
        Assert.Equal("<plist>animals</plist>", f.Loader.GetAsset<string>("logicdata", "Animal"));
        Assert.Empty(f.Game.Errors);
    }

    [Fact]
    public void A_manifest_naming_a_path_outside_the_cache_is_refused_and_the_other_mirror_used()
    {
        // The hash given is right for the body served, so the name alone is the ground for
        // refusing this manifest.
        using var hostile = new LoopbackServer()
            .Serve(BundleFixture.ManifestPath, Reply.Ok(BundleFixture.ManifestBundle(("../../escaped", BundleFixture.Hash(Animals)))))
            .Serve("Android/../../escaped", Reply.Ok(Animals));
        using var server = GoodServer();
        using var f = new BundleFixture();
        f.Loader.SetURL(hostile.BaseUrl, server.BaseUrl);

        Assert.True(f.CheckNewVersion());
        f.Download();

        Assert.Equal(["logicdata", "font_cn"], f.Loader.Manifest!.GetAllAssetBundles());
        // The name has to be refused while the manifest is read, before any request for the bundle
        // goes out.
        Assert.DoesNotContain(hostile.Requests, r => r.Contains("escaped"));
        string parent = Path.GetDirectoryName(f.CacheFolder)!;
        Assert.False(File.Exists(Path.Combine(parent, "escaped")));
        // The trailing separator matters: without it, a sibling folder whose name merely starts
        // with the cache folder's name would pass.
        Assert.All(Directory.GetFiles(f.CacheFolder, "*", SearchOption.AllDirectories), p => Assert.StartsWith(f.Cache.Folder + Path.DirectorySeparatorChar, p));
    }

    /// <summary>
    /// The rows cover parent steps, both kinds of slash, an absolute path, a drive prefix, a
    /// leading dot and the empty name. Each must be turned down by the cache and by the manifest
    /// parser alike.
    /// </summary>
    [Theory]
    [InlineData("../escaped")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("C:escaped")]
    [InlineData(".hidden")]
    [InlineData("")]
    public void The_cache_keeps_nothing_under_a_name_that_is_not_a_plain_file_name(string name)
    {
        string folder = Path.Combine(Path.GetTempPath(), "menagerie-cache-" + Guid.NewGuid().ToString("N"));
        var cache = new AssetBundleCache(folder);
        try
        {
            Assert.False(cache.Store(name, BundleFixture.Hash(Animals), Animals));
            Assert.False(cache.IsCached(name, BundleFixture.Hash(Animals)));
            // The folder itself may exist after a refused store, but it must hold no entry.
            Assert.False(Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any());
            // The name goes through the JSON serializer so that a backslash is escaped properly;
            // otherwise the parser could fail on broken JSON instead of on the name.
            Assert.Null(AssetBundleManifest.Parse($$"""{"bundles":[{"name":{{System.Text.Json.JsonSerializer.Serialize(name)}},"hash":"{{BundleFixture.Hash(Animals)}}"}]}""", out _));
        }
        finally
        {
            cache.Clear();
        }
    }

    [Fact]
    public void An_asset_reads_over_frames_with_progress_and_a_missing_bundle_gives_nothing()
    {
        // The asset is this long so that reading it takes several steps; a small one could arrive
        // at once and fail the step count below.
        var large = BundleFixture.Bundle(("Big", new string('x', 900_000)));
        using var server = new LoopbackServer()
            .Serve(BundleFixture.ManifestPath, Reply.Ok(BundleFixture.ManifestBundle(("big", BundleFixture.Hash(large)))))
            .Serve("Android/big", Reply.Ok(large));
        using var f = new BundleFixture();
        f.Loader.SetURL(server.BaseUrl, server.BaseUrl);
        f.CheckNewVersion();
        f.Download();

        var steps = new List<float>();
        var routine = f.Loader.StartRoutine(f.Loader.LoadAsyncAsset("big", "Big", steps.Add));
        Assert.True(f.Pump(() => routine.IsDone, 5));
        Assert.True(steps.Count > 2, "the asset arrived in one go");
        Assert.Equal(1, steps[^1]);
        // Comparing the steps with their sorted copy shows that progress never goes backwards.
        Assert.Equal(steps.Order(), steps);
        Assert.Equal(900_000, f.Loader.GetAsset<string>("big", "Big")!.Length);

        var none = new List<float>();
        var missing = f.Loader.StartRoutine(f.Loader.LoadAsyncAsset("absent", "Big", none.Add));
        f.Game.Frames(2);
        Assert.True(missing.IsDone);
        // A missing bundle ends the routine within two frames and without a single progress call,
        // so a caller cannot wait for a final 1.
        Assert.Empty(none);
        Assert.Null(f.Loader.GetAsset<byte[]>("absent", "Big"));
    }

    [Fact]
    public void Download_size_is_whole_kilobytes_of_the_length_header()
    {
        using var server = new LoopbackServer()
            .Serve("a", Reply.Ok(new byte[1536]))
            .Serve("odd", new Reply(200, [], ContentLength: "lots"));

        Assert.True(AssetBundleDownLoader.getDownloadSize(server.BaseUrl + "a", out int size));
        // 1536 bytes are 1.5 kilobytes, and the fraction is dropped, giving 1.
        Assert.Equal(1, size);
        Assert.True(AssetBundleDownLoader.getDownloadSize(server.BaseUrl + "odd", out size));
        // A length that is not a number still counts as an answer: the call returns true, with -1
        // as the size. A 404 or a dead address returns false.
        Assert.Equal(-1, size);
        Assert.False(AssetBundleDownLoader.getDownloadSize(server.BaseUrl + "missing", out _));
        Assert.False(AssetBundleDownLoader.getDownloadSize(DeadUrl(), out size));
        Assert.Equal(0, size);
    }

    /// <summary>A table that asks for the downloaded bundle instead of the shipped resources.</summary>
    sealed class BundledTable : LogicDataStorageBase
    {
        /// <summary>
        /// The base class reads the file and passes the parsed list to the override below while the
        /// constructor is still running, so Table is set once construction succeeds.
        /// </summary>
        public BundledTable(string file) => Load(file, useAssetBundle: true);
        public PList? Table { get; private set; }
        public override void Load(PList plist) => Table = plist;
    }

    [Fact]
    public void A_table_can_come_from_the_downloaded_logicdata_bundle_once_it_is_there()
    {
        var tables = BundleFixture.Bundle(("Animal", PlistText.Document("<key>1</key><string>from the bundle</string>")));
        using var server = new LoopbackServer()
            .Serve(BundleFixture.ManifestPath, Reply.Ok(BundleFixture.ManifestBundle(("logicdata", BundleFixture.Hash(tables)))))
            .Serve("Android/logicdata", Reply.Ok(tables));
        using var f = new BundleFixture();
        f.Loader.SetURL(server.BaseUrl, server.BaseUrl);

        // Asked for before the download, the table throws. The same kind of message comes later
        // for Fairy, which is absent from a bundle that is present.
        Assert.Equal("logicdata/Animal: file not found", Assert.Throws<LogicDataException>(() => new BundledTable("Animal")).Message);
        f.CheckNewVersion();
        f.Download();

        Assert.Equal("from the bundle", new BundledTable("Animal").Table!.GetString("1"));
        Assert.Equal("logicdata/Fairy: file not found", Assert.Throws<LogicDataException>(() => new BundledTable("Fairy")).Message);
        var elsewhere = new AssetBundleTextLoader("fonts");
        elsewhere.LoadTextAsset("Animal");
        // The asset exists, but in logicdata; a lookup stays within its own bundle and leaves null
        // instead of throwing.
        Assert.Null(elsewhere.m_textAsset);
    }

    [Fact]
    public void Before_any_manifest_a_bundle_has_the_games_own_version()
    {
        using var f = new BundleFixture();
        Assert.Equal("localversion_" + UISettingsPopup.ApplicationVersion, f.Loader.GetBundleVersion("logicdata"));
        // With neither a manifest nor a font variant set, the list falls back to the one name
        // "font_".
        Assert.Equal(["font_"], f.Loader.getAllAssetBundles());
    }
}
