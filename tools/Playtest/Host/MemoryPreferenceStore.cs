using Menagerie.Engine.Platform;

namespace Menagerie.Playtest.Host;

/// <summary>A profile kept in memory: what the last commit saved survives a restart of the game in the same process.</summary>
public sealed class MemoryPreferenceStore : IPreferenceStore
{
    readonly Dictionary<string, PrefValue> live = new(StringComparer.Ordinal);
    readonly Dictionary<string, PrefValue> committed = new(StringComparer.Ordinal);

    public int Commits { get; private set; }

    public IReadOnlyCollection<string> Keys => live.Keys;

    /// <summary>What a fresh start would read: the profile as of the last commit.</summary>
    public IReadOnlyDictionary<string, PrefValue> Committed => committed;

    public bool TryGet(string key, out PrefValue value) => live.TryGetValue(key, out value);

    public void Set(string key, PrefValue value) => live[key] = value;

    public void Delete(string key) => live.Remove(key);

    public void DeleteAll() => live.Clear();

    /// <summary>While frozen, commits are ignored, as nothing reaches the disk of a process being killed.</summary>
    public bool Frozen { get; set; }

    public void Commit()
    {
        if (Frozen) return;
        committed.Clear();
        foreach (var (k, v) in live) committed[k] = v;
        Commits++;
    }

    /// <summary>Forgets what was not committed, as a killed process would.</summary>
    public void Crash()
    {
        live.Clear();
        foreach (var (k, v) in committed) live[k] = v;
    }
}
