using System.Globalization;
using Menagerie.Engine.Platform;
using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Profile;

/// <summary>
/// Reads stored profile values without letting one bad value stop the rest: a value that does not parse,
/// has the wrong type or lies outside what the tables allow takes its default or the nearest valid value,
/// the old text goes to the log, and the repaired value is stored.
/// </summary>
public sealed class ProfileReader(World world)
{
    Preferences Prefs => world.Preferences;

    bool TryRaw(string key, out PrefValue value) => Prefs.Store.TryGet(key, out value);

    void Repair(string key, PrefValue found, string replacement, Action store)
    {
        world.Log.Warning($"The profile's {key} was \"{found}\"; it reads as {replacement}");
        store();
    }

    public int Int(string key, int defaultValue, int min = int.MinValue, int max = int.MaxValue)
    {
        if (!TryRaw(key, out var raw)) return defaultValue;
        int value;
        switch (raw.Kind)
        {
            case PrefKind.Integer when raw.Integer >= int.MinValue && raw.Integer <= int.MaxValue:
                value = (int)raw.Integer;
                break;
            case PrefKind.Text when int.TryParse(raw.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed):
                value = parsed;
                break;
            default:
                Repair(key, raw, defaultValue.ToString(CultureInfo.InvariantCulture), () => Prefs.SetInt(key, defaultValue));
                return defaultValue;
        }
        int clamped = Math.Clamp(value, min, max);
        if (clamped != value || raw.Kind != PrefKind.Integer)
            Repair(key, raw, clamped.ToString(CultureInfo.InvariantCulture), () => Prefs.SetInt(key, clamped));
        return clamped;
    }

    /// <summary>A flag reads true only when the stored integer is 1.</summary>
    public bool Flag(string key, bool defaultValue) => Int(key, defaultValue ? 1 : 0) == 1;

    public BigInteger Big(string key, string defaultValue, bool allowNegative = false)
    {
        var text = Prefs.GetString(key, defaultValue);
        try
        {
            var value = new BigInteger(text);
            if (allowNegative || value >= 0) return value;
        }
        catch (ArithmeticException) { }
        catch (IndexOutOfRangeException) { }
        var fallback = new BigInteger(defaultValue);
        TryRaw(key, out var raw);
        Repair(key, raw, defaultValue, () => Prefs.SetString(key, defaultValue));
        return fallback;
    }

    /// <summary>A time stored as its tick count in decimal text.</summary>
    public DateTime Ticks(string key, DateTime defaultValue)
    {
        if (!TryRaw(key, out var raw)) return defaultValue;
        var text = raw.ToString();
        if (text.Length == 0) return defaultValue;
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks) && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
            return new DateTime(ticks);
        Repair(key, raw, "unset", () => Prefs.DeleteKey(key));
        return defaultValue;
    }

    public static string TicksText(DateTime time) => time.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>Ids stored as ",12,40,41"; pieces that are not integers are skipped.</summary>
    public List<int> IdList(string key)
    {
        var list = new List<int>();
        foreach (var piece in Prefs.GetString(key, "").Split(','))
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) list.Add(id);
        return list;
    }
}
