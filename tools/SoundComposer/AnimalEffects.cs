namespace Menagerie.SoundComposer;

/// <summary>Effects of the animals and their boxes: boxes appearing, tapped and opened; merges; new arrivals.</summary>
public static class AnimalEffects
{
    static Stereo Room(Stereo dry, double wet) => Reverb.Apply(dry, wet, 0.74, 0.4, 0.012);

    /// <summary>A present box appears on the board: a cheerful pop and a springy wooden bounce.</summary>
    public static Stereo AnimalBox()
    {
        var s = new Stereo(0.6);
        s.Add(Effects.Pop(1100, 350, 0.1), 0, 0.8);
        s.Add(Instruments.Marimba(Pitch.Hz("E5"), 0.7, 0.5), 0.05, 1, -0.1);
        s.Add(Instruments.Marimba(Pitch.Hz("A5"), 0.55, 0.45), 0.13, 1, 0.15);
        return Room(s, 0.35).Trim(0.6, 0.2);
    }

    /// <summary>A tap on the island's present box: it wobbles with two knocks and a faint jingle inside.</summary>
    public static Stereo TouchAnimalBox()
    {
        var s = new Stereo(0.5);
        s.Add(Instruments.Marimba(Pitch.Hz("D4"), 0.9, 0.35), 0, 1, -0.2);
        s.Add(Instruments.Marimba(Pitch.Hz("G4"), 0.75, 0.35), 0.085, 1, 0.2);
        s.Add(Instruments.Bell(Pitch.Hz("D7"), 0.12, 0.12, 2.76, 0.6), 0.02, 1, 0.1);
        s.Add(Instruments.Bell(Pitch.Hz("A6"), 0.1, 0.12, 2.76, 0.6), 0.1, 1, -0.1);
        return Room(s, 0.3).Trim(0.5, 0.15);
    }

    /// <summary>The box opens: a lid's whoosh, a glissando up a harp and a bright chord blooming.</summary>
    public static Stereo OpenAnimal()
    {
        var s = new Stereo(1.8);
        s.Add(Effects.Swish(0.35, 600, 4000, new Rng(20)), 0, 0.5);
        string[] harp = ["C4", "E4", "G4", "C5", "E5", "G5", "C6", "E6"];
        for (int i = 0; i < harp.Length; i++)
            s.Add(Instruments.Pluck(Pitch.Hz(harp[i]), 0.55, 0.5, 1.4, (ulong)i), 0.05 + i * 0.035, 1, -0.7 + 0.2 * i);
        foreach (string n in new[] { "C6", "E6", "G6" })
            s.Add(Instruments.Bell(Pitch.Hz(n), 0.35, 0.9, 3.0, 1.0), 0.36, 1, 0.2);
        return Room(s, 0.8).Trim(1.8, 0.5);
    }

    /// <summary>A new animal joins: a short happy tune on marimba with a bell on top and a soft chord under it.</summary>
    public static Stereo NewAnimal()
    {
        var s = new Stereo(2.2);
        (string Note, double At)[] tune = [("G5", 0), ("C6", 0.12), ("E6", 0.24), ("D6", 0.42), ("E6", 0.54), ("G6", 0.66)];
        foreach (var (n, at) in tune)
        {
            s.Add(Instruments.Marimba(Pitch.Hz(n), 0.85, 1.0), at, 1, -0.1);
            s.Add(Instruments.Bell(Pitch.Hz(n), 0.25, 0.6, 4.0, 0.8), at + 0.008, 1, 0.3);
        }
        foreach (string n in new[] { "C4", "G4", "E5" })
            s.Add(Instruments.Pad(Pitch.Hz(n), 0.8, 0.5, 0.08, 1.0, 0.5), 0.6, 0.7);
        s.Add(Instruments.Bass(Pitch.Hz("C3"), 0.7, 0.6), 0.62, 0.8);
        return Room(s, 0.7).Trim(2.2, 0.6);
    }

    /// <summary>Two animals become one: two notes slide together into a single higher one, with a burst of sparkle.</summary>
    public static Stereo MergeAnimal()
    {
        var s = new Stereo(1.0);
        s.Add(Synth.Glide(0.2, t => Pitch.Hz("C5") * Math.Pow(2, 7 / 12.0 * t / 0.2), t => 0.3 * Envelope.Hump(t, 0.15, 0.2)), 0, 1, -0.5);
        s.Add(Synth.Glide(0.2, t => Pitch.Hz("C6") * Math.Pow(2, -5 / 12.0 * t / 0.2), t => 0.25 * Envelope.Hump(t, 0.15, 0.2)), 0, 1, 0.5);
        s.Add(Instruments.Marimba(Pitch.Hz("G5"), 1.0, 0.9), 0.19, 1);
        s.Add(Instruments.Marimba(Pitch.Hz("G4"), 0.5, 0.7), 0.19, 1);
        var rng = new Rng(15);
        string[] sparks = ["G6", "C7", "E7", "D7", "A6"];
        for (int i = 0; i < sparks.Length; i++)
            s.Add(Instruments.Bell(Pitch.Hz(sparks[i]), 0.18, 0.18, 2.0, 0.5), 0.21 + i * 0.04, 1, rng.Range(-0.8, 0.8));
        return Room(s, 0.5).Trim(1.0, 0.3);
    }
}
