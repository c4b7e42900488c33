using Menagerie.Engine.Platform;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Profile;

/// <summary>
/// The setters of stored values: each keeps the new value in its field and writes it under its key at once,
/// in the profile's formats (flags as 1/0, times as tick counts in text, big numbers as decimal text).
/// </summary>
public static class StoredValue
{
    /// <summary>Stores an integer and returns how much it changed, for the change events.</summary>
    public static int Store(this Preferences prefs, string key, ref int field, int value)
    {
        int old = field;
        field = value;
        prefs.SetInt(key, value);
        return value - old;
    }

    public static BigInteger Store(this Preferences prefs, string key, ref BigInteger field, BigInteger value)
    {
        var old = field;
        field = value;
        prefs.SetString(key, value.ToString());
        return value - old;
    }

    public static void Store(this Preferences prefs, string key, ref bool field, bool value)
    {
        field = value;
        prefs.SetInt(key, value ? 1 : 0);
    }

    public static void Store(this Preferences prefs, string key, ref DateTime field, DateTime value)
    {
        field = value;
        prefs.SetString(key, ProfileReader.TicksText(value));
    }
}
