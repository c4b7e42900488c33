using System.IO.Compression;
using System.Text;

namespace Menagerie.Engine.Bundles;

/// <summary>A downloaded bundle of assets: a zip archive held in memory, its entries named by asset.</summary>
public sealed class AssetBundle : IDisposable
{
    readonly ZipArchive archive;
    readonly Dictionary<string, byte[]> loaded = [];

    AssetBundle(string name, ZipArchive archive)
    {
        Name = name;
        this.archive = archive;
    }

    public string Name { get; }
    public bool IsUnloaded { get; private set; }

    /// <summary>Opens a bundle from its bytes; null when they are not a bundle.</summary>
    public static AssetBundle? Open(string name, byte[] bytes)
    {
        try
        {
            return new AssetBundle(name, new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read));
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public IEnumerable<string> AssetNames => archive.Entries.Where(e => e.Name.Length > 0).Select(e => e.FullName);

    public bool Contains(string asset) => !IsUnloaded && (loaded.ContainsKey(asset) || archive.GetEntry(asset) is not null);

    /// <summary>An asset as bytes or, for <see cref="string"/>, as UTF-8 text; null when absent or of another kind.</summary>
    public T? LoadAsset<T>(string asset) where T : class
    {
        var bytes = LoadBytes(asset);
        if (bytes is null) return null;
        if (typeof(T) == typeof(byte[])) return bytes as T;
        if (typeof(T) == typeof(string)) return Encoding.UTF8.GetString(bytes) as T;
        return null;
    }

    byte[]? LoadBytes(string asset)
    {
        if (IsUnloaded) return null;
        if (loaded.TryGetValue(asset, out var bytes)) return bytes;
        if (archive.GetEntry(asset) is not { } entry) return null;
        try
        {
            using var stream = entry.Open();
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return loaded[asset] = copy.ToArray();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Reads an asset a slice at a time, so a large one spreads over frames; progress is 0 to 1.</summary>
    public AssetLoad? LoadAssetAsync(string asset) =>
        IsUnloaded ? null : loaded.ContainsKey(asset) ? AssetLoad.Done : archive.GetEntry(asset) is { } entry ? new AssetLoad(entry, bytes => loaded[asset] = bytes) : null;

    /// <summary>Lets go of the archive; with <paramref name="unloadAllLoadedObjects"/> the assets taken from it are forgotten too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (IsUnloaded) return;
        IsUnloaded = true;
        archive.Dispose();
        if (unloadAllLoadedObjects) loaded.Clear();
    }

    public void Dispose() => Unload(true);
}
