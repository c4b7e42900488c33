namespace Menagerie.SoundComposer;

/// <summary>
/// The game's effects. All sit in C major (mostly its pentatonic notes, so any two played together agree
/// with each other and with the music), start and end softly and are short enough never to pile up.
/// </summary>
public static class Effects
{
    static Stereo Room(Stereo dry, double wet = 0.5) => Reverb.Apply(dry, wet, 0.7, 0.4, 0.01);

    /// <summary>A soft wooden tock: one short marimba note with a rounded top.</summary>
    public static Stereo Button()
    {
        var s = new Stereo(0.35);
        s.Add(Instruments.Marimba(Pitch.Hz("G5"), 1, 0.35), 0);
        s.Add(Instruments.Marimba(Pitch.Hz("G4"), 0.35, 0.3), 0, 1, 0);
        return Room(s, 0.25).Trim(0.35, 0.1);
    }

    /// <summary>Something opening: two plucked notes stepping up a fifth, with a little breath of air rising under them.</summary>
    public static Stereo OpenPopup()
    {
        var s = new Stereo(0.7);
        s.Add(Instruments.Pluck(Pitch.Hz("C5"), 0.8, 0.55, 0.6), 0, 1, -0.2);
        s.Add(Instruments.Pluck(Pitch.Hz("G5"), 0.9, 0.6, 0.6), 0.075, 1, 0.2);
        s.Add(Swish(0.25, 900, 3800, new Rng(11)), 0, 0.35);
        return Room(s, 0.4).Trim(0.7, 0.2);
    }

    /// <summary>The same gesture going down and a little quieter, so open and close are a pair.</summary>
    public static Stereo ClosePopup()
    {
        var s = new Stereo(0.6);
        s.Add(Instruments.Pluck(Pitch.Hz("G5"), 0.75, 0.45, 0.5), 0, 1, 0.2);
        s.Add(Instruments.Pluck(Pitch.Hz("C5"), 0.8, 0.4, 0.5), 0.07, 1, -0.2);
        s.Add(Swish(0.22, 3200, 800, new Rng(12)), 0, 0.3);
        return Room(s, 0.35).Trim(0.6, 0.2);
    }

    /// <summary>A puff of air whose colour glides from one frequency to another.</summary>
    internal static float[] Swish(double seconds, double fromHz, double toHz, Rng rng) =>
        Sweep(Synth.Noise(seconds, rng), fromHz, toHz, 1.5, seconds);

    /// <summary>Band-passes a signal with a centre that glides exponentially, and shapes it as a hump.</summary>
    internal static float[] Sweep(float[] signal, double fromHz, double toHz, double q, double seconds)
    {
        double s1 = 0, s2 = 0;
        for (int i = 0; i < signal.Length; i++)
        {
            double t = Synth.Seconds(i);
            double hz = fromHz * Math.Pow(toHz / fromHz, Math.Min(1, t / seconds));
            // A state-variable filter retunes smoothly from sample to sample.
            double f = 2 * Math.Sin(Math.PI * hz / Synth.Rate);
            double high = signal[i] - s2 - s1 / q;
            s1 += f * high;
            s2 += f * s1;
            signal[i] = (float)(s1 * Envelope.Hump(t, seconds * 0.45, seconds) * 0.5);
        }
        return signal;
    }
}
