using System.Text.Json;
using System.Text.RegularExpressions;

namespace Menagerie.Engine.Bundles;

/// <summary>
/// The server's list of bundles, in order, each with the SHA-256 hash of its bytes. Read from JSON of the
/// form <c>{"bundles":[{"name":"…","hash":"…"}]}</c>; a list with an unsafe name or a malformed hash is refused whole.
/// </summary>
public sealed partial class AssetBundleManifest
{
    public const string AssetName = "AssetBundleManifest";

    readonly List<string> names = [];
    readonly Dictionary<string, string> hashes = [];

    public IReadOnlyList<string> GetAllAssetBundles() => names;

    public string? GetAssetBundleHash(string bundle) => hashes.GetValueOrDefault(bundle);

    /// <summary>The manifest in <paramref name="json"/>; null, with the reason, when it cannot be trusted.</summary>
    public static AssetBundleManifest? Parse(string json, out string? problem)
    {
        problem = null;
        var manifest = new AssetBundleManifest();
        try
        {
            using var document = JsonDocument.Parse(json);
            foreach (var item in document.RootElement.GetProperty("bundles").EnumerateArray())
            {
                string name = item.GetProperty("name").GetString() ?? "";
                string hash = (item.GetProperty("hash").GetString() ?? "").ToLowerInvariant();
                if (!IsSafeName(name)) { problem = $"the bundle name \"{name}\" is not allowed"; return null; }
                if (!HashPattern().IsMatch(hash)) { problem = $"the hash of {name} is not a SHA-256 hash"; return null; }
                if (!manifest.hashes.TryAdd(name, hash)) { problem = $"{name} is listed twice"; return null; }
                manifest.names.Add(name);
            }
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            problem = "the manifest is not readable: " + e.Message;
            return null;
        }
        return manifest;
    }

    /// <summary>A plain file name: letters, digits, '_', '-' and inner dots; nothing that could name a folder.</summary>
    public static bool IsSafeName(string name) => NamePattern().IsMatch(name) && !name.Contains("..", StringComparison.Ordinal);

    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9_.-]{0,127}$")]
    private static partial Regex NamePattern();

    [GeneratedRegex("^[0-9a-f]{64}$")]
    private static partial Regex HashPattern();
}
