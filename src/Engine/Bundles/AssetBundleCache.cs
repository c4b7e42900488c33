using System.Security.Cryptography;

namespace Menagerie.Engine.Bundles;

/// <summary>
/// Downloaded bundles on disk, one file per bundle name and hash. A bundle is handed out only when its bytes
/// match their hash; a damaged file is removed. Names are checked, so nothing is written outside the folder.
/// </summary>
public sealed class AssetBundleCache(string folder)
{
    public string Folder { get; } = Path.GetFullPath(folder);

    public bool IsCached(string name, string hash) => PathOf(name, hash) is { } path && File.Exists(path);

    /// <summary>The cached bytes when they match <paramref name="hash"/>; null otherwise (a mismatching file is deleted).</summary>
    public byte[]? Load(string name, string hash)
    {
        if (PathOf(name, hash) is not { } path || !File.Exists(path)) return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
        if (Matches(bytes, hash)) return bytes;
        TryDelete(path);
        return null;
    }

    /// <summary>Keeps bytes that match their hash, replacing older versions of the bundle; false when they do not match.</summary>
    public bool Store(string name, string hash, byte[] bytes)
    {
        if (PathOf(name, hash) is not { } path || !Matches(bytes, hash)) return false;
        string dir = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(dir);
        foreach (var old in Directory.GetFiles(dir)) TryDelete(old);
        // Written aside and moved in, so a crash never leaves half a bundle under its name.
        string temp = path + ".part";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
        return true;
    }

    public void Clear()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    public static bool Matches(byte[] bytes, string hash) =>
        Convert.ToHexStringLower(SHA256.HashData(bytes)) == hash.ToLowerInvariant();

    /// <summary>Where a bundle lives, or null for a name or hash that could lead anywhere else.</summary>
    string? PathOf(string name, string hash)
    {
        if (!AssetBundleManifest.IsSafeName(name) || hash.Length != 64 || !hash.All(Uri.IsHexDigit)) return null;
        string path = Path.GetFullPath(Path.Combine(Folder, name, hash.ToLowerInvariant() + ".bundle"));
        return path.StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
    }
}
