/*
 * Serves resources from the repository's assets folder, found by walking up from the test
 * binaries. Read looks at the overrides first, where a null entry hides the file on disk, and then
 * at the folder. Paths carry no extension; List returns them in that form but does not consult the
 * overrides.
 */
using Menagerie.Engine.Platform;

namespace Menagerie.Game.Tests.Data.Support;

/// <summary>The repository's assets folder, with files a test puts in front of it.</summary>
sealed class AssetFiles : IResourceStore
{
    public static readonly string AssetsFolder = FindAssets();

    readonly Dictionary<string, byte[]?> overrides = [];

    /// <summary>Makes a resource path read as this text.</summary>
    public void Put(string path, string text) => overrides[path] = System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>Makes a resource path read as missing.</summary>
    public void Remove(string path) => overrides[path] = null;

    public byte[]? Read(string path)
    {
        if (overrides.TryGetValue(path, out var bytes)) return bytes;
        var folder = Path.Combine(AssetsFolder, Path.GetDirectoryName(path) ?? "");
        if (!Directory.Exists(folder)) return null;
        // The dot keeps Animal from matching AnimalEvent.plist. If two files differ only in
        // extension, the one listed first is used.
        var file = Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*").FirstOrDefault();
        return file is null ? null : File.ReadAllBytes(file);
    }

    public IReadOnlyList<string> List(string folder) =>
        [.. Directory.EnumerateFiles(Path.Combine(AssetsFolder, folder)).Select(f => folder.TrimEnd('/') + "/" + Path.GetFileNameWithoutExtension(f))];

    static string FindAssets()
    {
        // Parent is null above the drive root, which ends the search and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Menagerie.slnx"))) return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("The repository root was not found above the test binaries");
    }
}
