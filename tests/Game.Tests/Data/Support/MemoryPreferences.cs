/*
 * Holds preferences in a dictionary that lasts as long as the object; a write can be read back at
 * once, so Commit has nothing left to do.
 */
using Menagerie.Engine.Platform;

namespace Menagerie.Game.Tests.Data.Support;

sealed class MemoryPreferences : IPreferenceStore
{
    readonly Dictionary<string, PrefValue> values = [];
    public bool TryGet(string key, out PrefValue value) => values.TryGetValue(key, out value);
    public void Set(string key, PrefValue value) => values[key] = value;
    public void Delete(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
    public IReadOnlyCollection<string> Keys => values.Keys;
    public void Commit() { }
}
