using System.Globalization;
using Menagerie.Engine.Scenes;

namespace Menagerie.Engine.Platform;

/// <summary>The game's view of the preference store: typed reads with defaults, and a commit after each frame.</summary>
public sealed class Preferences(IPreferenceStore store, Log log)
{
    bool dirty;

    public IPreferenceStore Store => store;

    public bool HasKey(string key) => store.TryGet(key, out _);

    /// <summary>The integer under the key; a real is cut to its whole part, any other value gives the default.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!store.TryGet(key, out var v)) return defaultValue;
        return v.Kind switch
        {
            PrefKind.Integer => (int)Math.Clamp(v.Integer, int.MinValue, int.MaxValue),
            PrefKind.Real when double.IsFinite(v.Real) => (int)Math.Clamp(v.Real, int.MinValue, int.MaxValue),
            PrefKind.Text when int.TryParse(v.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) => i,
            _ => defaultValue,
        };
    }

    public float GetFloat(string key, float defaultValue = 0)
    {
        if (!store.TryGet(key, out var v)) return defaultValue;
        return v.Kind switch
        {
            PrefKind.Real => (float)v.Real,
            PrefKind.Integer => v.Integer,
            PrefKind.Text when float.TryParse(v.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) => f,
            _ => defaultValue,
        };
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!store.TryGet(key, out var v)) return defaultValue;
        return v.Kind == PrefKind.Text ? v.Text ?? "" : v.ToString();
    }

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, PrefValue.Of((double)value));
    public void SetString(string key, string value) => Set(key, PrefValue.Of(value));

    void Set(string key, PrefValue value)
    {
        store.Set(key, value);
        dirty = true;
    }

    public void DeleteKey(string key)
    {
        store.Delete(key);
        dirty = true;
    }

    public void DeleteAll()
    {
        store.DeleteAll();
        dirty = true;
    }

    /// <summary>Asks for the frame's writes to be made durable now rather than after the frame.</summary>
    public void Save() => EndFrame();

    internal void EndFrame()
    {
        if (!dirty) return;
        dirty = false;
        try
        {
            store.Commit();
        }
        catch (Exception e)
        {
            log.Exception(e, "Saving the profile");
        }
    }
}
