/*
 * Indexes the whole assets tree once, in the constructor, into a path-to-file map and a
 * folder-to-keys map; lookups then use these maps and touch the disk only to read contents. Files
 * added later are therefore not seen. Keys use forward slashes, have no extension and are
 * case-sensitive on every system.
 */
using Menagerie.Engine.Platform;

namespace Menagerie.Desktop.Platform;

/// <summary>The shipped files: the assets folder beside the program, found by path without extension.</summary>
public sealed class FileResourceStore : IResourceStore
{
    readonly Dictionary<string, string> byPath = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<string>> byFolder = new(StringComparer.Ordinal);

    public FileResourceStore(string root)
    {
        Root = root;
        if (!Directory.Exists(root)) throw new DirectoryNotFoundException($"The game's assets are missing: {root}");
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            int dot = relative.LastIndexOf('.');
            // A dot counts as an extension only after the last slash: "a.b/c" stays whole, while
            // "a/b.c" becomes "a/b".
            var key = dot > relative.LastIndexOf('/') ? relative[..dot] : relative;
            // Files differing only in extension share a key; the first one enumerated keeps it.
            byPath.TryAdd(key, file);
            int slash = key.LastIndexOf('/');
            var folder = slash < 0 ? "" : key[..slash];
            if (!byFolder.TryGetValue(folder, out var list)) byFolder[folder] = list = [];
            list.Add(key);
        }
        // Enumeration order is not guaranteed, so sorting keeps listings the same between
        // machines.
        foreach (var list in byFolder.Values) list.Sort(StringComparer.Ordinal);
    }

    public string Root { get; }

    /// <summary>The assets folder of the running program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    public byte[]? Read(string path) => byPath.TryGetValue(path, out var file) ? File.ReadAllBytes(file) : null;

    public IReadOnlyList<string> List(string folder) => byFolder.TryGetValue(folder.TrimEnd('/'), out var list) ? list : [];

    /// <summary>The file behind a resource path, for libraries that read files themselves.</summary>
    public string? FileOf(string path) => byPath.GetValueOrDefault(path);
}
