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

    /// <summary>A special popup: a sparkling climb up the C major chord with a shimmer of air over the top.</summary>
    public static Stereo SpecialPopup()
    {
        var s = new Stereo(1.4);
        string[] climb = ["C5", "E5", "G5", "C6", "E6"];
        for (int i = 0; i < climb.Length; i++)
            s.Add(Instruments.Bell(Pitch.Hz(climb[i]), 0.55 + 0.08 * i, 0.7, 3.0, 1.3), i * 0.06, 1, -0.6 + 0.3 * i);
        s.Add(Instruments.Marimba(Pitch.Hz("C5"), 0.6, 0.8), 0, 0.8);
        s.Add(Swish(0.5, 2000, 9000, new Rng(13)), 0.02, 0.25);
        return Room(s, 0.7).Trim(1.4, 0.4);
    }

    /// <summary>A puff of air whose colour glides from one frequency to another, swelling and fading as it goes.</summary>
    internal static float[] Swish(double seconds, double fromHz, double toHz, Rng rng)
    {
        var air = VariableFilter.BandPass(Synth.Noise(seconds, rng), t => fromHz * Math.Pow(toHz / fromHz, Math.Min(1, t / seconds)), 1.5);
        return Synth.Multiply(air, t => 0.5 * Envelope.Hump(t, seconds * 0.45, seconds));
    }

    /// <summary>A soft cork-like pop: a sine that drops quickly in pitch.</summary>
    internal static float[] Pop(double fromHz, double toHz, double seconds = 0.09) =>
        Synth.Glide(seconds, t => toHz + (fromHz - toHz) * Math.Exp(-t / (seconds * 0.25)), t => 0.7 * Envelope.Strike(t, 0.002, seconds * 0.3));

    /// <summary>A small coin: two bright, slightly inharmonic bell tones a fourth apart, the second a blink later.</summary>
    internal static Stereo Coin(double hz, double gain, double pan)
    {
        var s = new Stereo(0.6);
        s.Add(Instruments.Bell(hz, gain, 0.25, 2.76, 0.9), 0, 1, pan);
        s.Add(Instruments.Bell(hz * 4 / 3, gain * 0.9, 0.3, 2.76, 0.9), 0.055, 1, pan);
        return s;
    }
}
