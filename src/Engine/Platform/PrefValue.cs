/*
 * Holds a stored value as one flat record in which Kind says which field counts; the factories
 * leave the other fields at zero or null.
 */
using System.Globalization;

namespace Menagerie.Engine.Platform;

public enum PrefKind { Integer, Real, Text }

/// <summary>One stored preference: an integer, a real or a text.</summary>
public readonly record struct PrefValue(PrefKind Kind, long Integer, double Real, string? Text)
{
    public static PrefValue Of(long value) => new(PrefKind.Integer, value, 0, null);
    public static PrefValue Of(double value) => new(PrefKind.Real, 0, value, null);
    public static PrefValue Of(string value) => new(PrefKind.Text, 0, 0, value);

    /// <summary>
    /// The invariant culture keeps the text independent of locale, so 0.5 gives "0.5" and not
    /// "0,5".
    /// </summary>
    public override string ToString() => Kind switch
    {
        PrefKind.Integer => Integer.ToString(CultureInfo.InvariantCulture),
        PrefKind.Real => Real.ToString("R", CultureInfo.InvariantCulture),
        _ => Text ?? "",
    };
}
