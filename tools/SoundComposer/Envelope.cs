namespace Menagerie.SoundComposer;

/// <summary>Amplitude shapes with soft edges: every start and end is a smooth curve, never a step.</summary>
public static class Envelope
{
    /// <summary>A raised-cosine rise from 0 to 1 over <paramref name="length"/> seconds.</summary>
    public static double Rise(double t, double length) =>
        t <= 0 ? 0 : t >= length ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * t / length);

    /// <summary>A struck sound: a quick soft attack, then an exponential decay with the given time constant.</summary>
    public static double Strike(double t, double attack, double decay) =>
        t < 0 ? 0 : Rise(t, attack) * Math.Exp(-Math.Max(0, t - attack) / decay);

    /// <summary>Attack, hold at 1, release, all with cosine edges; zero outside [0, total].</summary>
    public static double Swell(double t, double attack, double total, double release)
    {
        if (t <= 0 || t >= total) return 0;
        return Rise(t, attack) * Rise(total - t, release);
    }

    /// <summary>A smooth hump that peaks at <paramref name="peak"/> seconds and is zero at 0 and at <paramref name="total"/>.</summary>
    public static double Hump(double t, double peak, double total)
    {
        if (t <= 0 || t >= total) return 0;
        return t < peak ? Rise(t, peak) : Rise(total - t, total - peak);
    }
}
