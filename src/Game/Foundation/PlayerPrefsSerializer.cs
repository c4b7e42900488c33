using System.Globalization;
using System.Text.Json;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Foundation;

/// <summary>
/// Stores whole objects in the preference store as Base64 text of JSON. The stored text names the type it
/// was written as, and reading only ever builds the type the caller asks for, so stored text can never
/// make the game construct anything else.
/// </summary>
public static class PlayerPrefsSerializer
{
    static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    /// <summary>Stores <paramref name="serializableObject"/> under <paramref name="key"/>; none removes the key.</summary>
    public static void SetData(string key, object? serializableObject)
    {
        if (serializableObject is null)
        {
            DeleteKey(key);
            return;
        }
        var type = serializableObject.GetType();
        var envelope = new StoredObject(type.FullName!, JsonSerializer.SerializeToElement(serializableObject, type, options));
        var json = JsonSerializer.SerializeToUtf8Bytes(envelope, options);
        SetString(key, Convert.ToBase64String(json));
    }

    /// <summary>The object stored as a <typeparamref name="T"/>, or none for a missing key, another type or unreadable text.</summary>
    public static T? GetData<T>(string prefKey) where T : class
    {
        var text = GetString(prefKey, "");
        if (text.Length == 0) return null;
        try
        {
            var envelope = JsonSerializer.Deserialize<StoredObject>(Convert.FromBase64String(text), options);
            if (envelope is null || envelope.Type != typeof(T).FullName) return null;
            return envelope.Value.Deserialize<T>(options);
        }
        catch (Exception e) when (e is FormatException or JsonException or NotSupportedException or InvalidOperationException)
        {
            return null;
        }
    }

    public static void SetString(string key, string value) => World.Current.Preferences.SetString(key, value);

    public static string GetString(string key, string defaultValue = "") => World.Current.Preferences.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    public static int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) =>
        float.TryParse(GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : defaultValue;

    public static bool HasKey(string key) => World.Current.Preferences.HasKey(key);

    public static void DeleteKey(string key) => World.Current.Preferences.DeleteKey(key);
}
