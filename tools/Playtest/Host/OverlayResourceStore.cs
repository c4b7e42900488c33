using Menagerie.Engine.Platform;

namespace Menagerie.Playtest.Host;

/// <summary>The shipped files, with some replaced or removed: a damaged table, a missing string bag.</summary>
public sealed class OverlayResourceStore(IResourceStore inner, IReadOnlyDictionary<string, byte[]?> overrides) : IResourceStore
{
    public byte[]? Read(string path) => overrides.TryGetValue(path, out var replaced) ? replaced : inner.Read(path);

    public IReadOnlyList<string> List(string folder) => inner.List(folder);
}
