using System.Globalization;
using Menagerie.Engine.Bundles;
using Menagerie.Engine.Routines;
using Menagerie.Game.Popups;

namespace Menagerie.Game.Foundation;

/// <summary>
/// Fetches the downloadable bundles from one of two mirrors: reads the server's manifest, tells whether the
/// cache lacks any bundle, downloads them with progress, and hands out their assets. Nothing in the game
/// starts it: the game ships everything it needs. Every bundle is checked against the manifest's hash
/// before it is used, and failed attempts are retried after a pause.
/// </summary>
public sealed class AssetBundleDownLoader : TMonoSingleton<AssetBundleDownLoader>
{
    public const string PlatformFolder = "Android/";
    public const string ManifestQuery = "?p=";
    const float ManifestBudgetSeconds = 10f;
    /// <summary>The pause before trying again after a failure, so a dead server is not hammered.</summary>
    public const float RetryDelaySeconds = 2f;
    static readonly TimeSpan HeadTimeout = TimeSpan.FromSeconds(10);

    Dictionary<string, AssetBundle> m_bundleStorage = [];
    string m_firsturl = "", m_secondurl = "", m_url = "";
    AssetBundleManifest? m_assetBundleManifest;
    AssetBundle? m_serverBundle;
    string m_fontAssetVariant = "";

    public string DownloadURL { get; private set; } = "";
    public string CurrentURL => m_url;
    public string FontAssetVariant => m_fontAssetVariant;
    public AssetBundleManifest? Manifest => m_assetBundleManifest;
    public IReadOnlyDictionary<string, AssetBundle> LoadedBundles => m_bundleStorage;

    AssetBundleCache? Cache => World.Platform.Service<AssetBundleCache>();

    public override void Initialize()
    {
        m_bundleStorage = [];
        m_assetBundleManifest = null;
    }

    public void SetURL(string url, string url2)
    {
        DownloadURL = url;
        m_url = m_firsturl = url + PlatformFolder;
        m_secondurl = url2 + PlatformFolder;
    }

    public void SetFontAssetVariant(string variant) => m_fontAssetVariant = variant == "en" ? "cn" : variant;

    void SwitchMirror() => m_url = m_url == m_firsturl ? m_secondurl : m_firsturl;

    // ---- manifest ------------------------------------------------------------------------------------

    /// <summary>A routine: reads the manifest from the mirrors in turn until one answers, then tells whether any bundle is missing.</summary>
    public IEnumerator<Wait?> CheckNewVersion(Action<bool> result)
    {
        while (true)
        {
            string url = m_url + GetPlatformName() + ManifestQuery + World.Random.Range(1, 100000000).ToString(CultureInfo.InvariantCulture);
            using (var request = WebRequest.Get(url))
            {
                float budget = ManifestBudgetSeconds;
                while (!request.IsDone && budget >= 0)
                {
                    yield return Wait.Frame;
                    budget -= World.Time.DeltaTime;
                }
                string? problem = !request.IsDone ? "no answer in time" : request.Error ?? ReadManifest(request.Bytes!);
                if (problem is null)
                {
                    result(m_assetBundleManifest!.GetAllAssetBundles().Any(b => !IsCached(b)));
                    yield break;
                }
                World.Log.Warning($"Bundle manifest from {request.Url}: {problem}; trying the other server");
            }
            SwitchMirror();
            yield return Wait.Seconds(RetryDelaySeconds);
        }
    }

    /// <summary>Takes the manifest out of the server's bundle; the reason when it cannot.</summary>
    string? ReadManifest(byte[] bytes)
    {
        var bundle = AssetBundle.Open(GetPlatformName() ?? "manifest", bytes);
        if (bundle?.LoadAsset<string>(AssetBundleManifest.AssetName) is not { } json)
        {
            bundle?.Unload(true);
            return "the answer is not a manifest bundle";
        }
        var manifest = AssetBundleManifest.Parse(json, out string? problem);
        if (manifest is null)
        {
            bundle.Unload(true);
            return problem;
        }
        m_serverBundle?.Unload(true);
        m_serverBundle = bundle;
        m_assetBundleManifest = manifest;
        return null;
    }

    bool IsCached(string bundle) => Cache is { } cache && m_assetBundleManifest?.GetAssetBundleHash(bundle) is { } hash && cache.IsCached(bundle, hash);

    // ---- bundles -------------------------------------------------------------------------------------

    /// <summary>A routine: loads every bundle of the manifest, from the cache or the server; a failure starts the whole download again after a pause.</summary>
    public IEnumerator<Wait?> Download(Action<AssetBundleDownLoadProgressInfo> progress)
    {
        if (m_assetBundleManifest is not { } manifest) yield break;
        while (true)
        {
            var attempt = new DownloadAttempt();
            var pass = DownloadOnce(manifest, progress, attempt);
            while (pass.MoveNext()) yield return pass.Current;
            if (attempt.Failed is null) yield break;
            World.Log.Warning($"Bundle download: {attempt.Failed}; starting again");
            yield return Wait.Frame;
            UnloadAllBundles();
            yield return Wait.Seconds(RetryDelaySeconds);
        }
    }

    sealed class DownloadAttempt
    {
        public string? Failed;
    }

    IEnumerator<Wait?> DownloadOnce(AssetBundleManifest manifest, Action<AssetBundleDownLoadProgressInfo> progress, DownloadAttempt attempt)
    {
        var names = manifest.GetAllAssetBundles();
        int total = names.Count(b => !IsCached(b)), current = 0;
        foreach (string name in names)
        {
            if (m_bundleStorage.ContainsKey(name)) continue;
            string hash = manifest.GetAssetBundleHash(name)!;
            bool isNewVersion = !IsCached(name);
            progress(new AssetBundleDownLoadProgressInfo(current, total, 0, 0, isNewVersion));

            byte[]? bytes = isNewVersion ? null : Cache!.Load(name, hash);
            if (bytes is null)
            {
                using var request = WebRequest.Get(m_url + Uri.EscapeDataString(name));
                while (!request.IsDone)
                {
                    progress(new AssetBundleDownLoadProgressInfo(current, total, request.Progress, 0, isNewVersion));
                    yield return Wait.Frame;
                }
                if (request.Error is { } error)
                {
                    attempt.Failed = $"{name}: {error}";
                    yield break;
                }
                bytes = request.Bytes!;
                if (!AssetBundleCache.Matches(bytes, hash))
                {
                    attempt.Failed = $"{name} does not match its hash";
                    yield break;
                }
                Cache?.Store(name, hash, bytes);
            }
            if (AssetBundle.Open(name, bytes) is not { } bundle)
            {
                attempt.Failed = $"{name} is not a bundle";
                yield break;
            }
            m_bundleStorage[name] = bundle;
            if (isNewVersion) current++;
            progress(new AssetBundleDownLoadProgressInfo(current, total, 1, 0, isNewVersion));
        }
    }

    // ---- assets --------------------------------------------------------------------------------------

    /// <summary>A routine: reads one asset of a loaded bundle over several frames; ends silently when the bundle is not loaded.</summary>
    public IEnumerator<Wait?> LoadAsyncAsset(string bundleName, string assetName, Action<float>? progress)
    {
        if (!m_bundleStorage.TryGetValue(bundleName, out var bundle) || bundle.LoadAssetAsync(assetName) is not { } load) yield break;
        while (!load.Step())
        {
            progress?.Invoke(load.Progress);
            yield return Wait.Frame;
        }
        progress?.Invoke(load.Progress);
        yield return Wait.Frame;
    }

    public T? GetAsset<T>(string bundleName, string assetName) where T : class =>
        m_bundleStorage.TryGetValue(bundleName, out var bundle) ? bundle.LoadAsset<T>(assetName) : null;

    /// <summary>The manifest's bundles without the font bundles, then the font bundle of the chosen variant.</summary>
    public List<string> getAllAssetBundles()
    {
        var names = (m_assetBundleManifest?.GetAllAssetBundles() ?? []).Where(n => !n.Contains("font_", StringComparison.Ordinal)).ToList();
        names.Add("font_" + m_fontAssetVariant);
        return names;
    }

    /// <summary>The size behind <paramref name="url"/> in whole kilobytes, −1 when the server gives no readable length; false when the request failed.</summary>
    public static bool getDownloadSize(string url, out int size)
    {
        size = 0;
        if (!WebRequest.TryHead(url, HeadTimeout, out string? length)) return false;
        size = long.TryParse(length, NumberStyles.None, CultureInfo.InvariantCulture, out long bytes) ? (int)Math.Min(int.MaxValue, bytes / 1024) : -1;
        return true;
    }

    public string GetBundleVersion(string bundleName) =>
        m_assetBundleManifest is { } manifest
            ? manifest.GetAssetBundleHash(bundleName) ?? ""
            : string.Format(CultureInfo.InvariantCulture, "localversion_{0}", UISettingsPopup.ApplicationVersion);

    public void UnloadBundle(string bundleName)
    {
        if (!m_bundleStorage.Remove(bundleName, out var bundle)) return;
        bundle.Unload(false);
    }

    public void UnloadAllBundles()
    {
        foreach (var bundle in m_bundleStorage.Values) bundle.Unload(false);
        m_bundleStorage.Clear();
    }

    /// <summary>Drops the manifest's bundle and everything taken from it, and starts a new empty storage.</summary>
    public void ClearLoadedBundles()
    {
        m_serverBundle?.Unload(true);
        m_serverBundle = null;
        m_bundleStorage = [];
    }

    /// <summary>The server's folder for this platform.</summary>
    public static string? GetPlatformName() =>
        OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsIOS() ? "iOS"
        : OperatingSystem.IsMacOS() ? "OSX"
        : OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsBrowser() ? "WebGL"
        : OperatingSystem.IsLinux() ? "Linux"
        : null;
}
