namespace Menagerie.Engine.Platform;

/// <summary>
/// The host's key-value store. Values are integers, reals or texts. Writes are kept in memory and made
/// durable together by <see cref="Commit"/>, which the world calls once after every frame.
/// </summary>
public interface IPreferenceStore
{
    bool TryGet(string key, out PrefValue value);
    void Set(string key, PrefValue value);
    void Delete(string key);
    void DeleteAll();
    IReadOnlyCollection<string> Keys { get; }
    void Commit();
}
