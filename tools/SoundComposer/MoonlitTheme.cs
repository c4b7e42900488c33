namespace Menagerie.SoundComposer;

/// <summary>
/// The event board's music: A minor under a night sky. A music box with a drifting echo over a dark pad and
/// a rolling harp; in the second half a wooden flute takes the tune while far stars twinkle. 16 slow bars.
/// </summary>
public static class MoonlitTheme
{
    const double Bpm = 76;
    const int BeatsPerBar = 4;
    const int Bars = 16;
    static double Beat => 60 / Bpm;

    const string Chords =
        "Am | Fmaj7 | Dm7 | E7 | Am | Fmaj7 | Dm9 | Bm7b5 E7 |" +
        "Fmaj7 | G | Em7 | Am | Dm7 | Am/C | Bm7b5 | E7";

    const string Bells =
        "r:1 E5:.5 A5:.5 C6:1.5 B5:.5 | A5:1 G5:.5 A5:.5 E5:2 | r:1 D5:.5 F5:.5 A5:1.5 G5:.5 | G#5:1.5 F5:.5 E5:2 |" +
        "r:1 E5:.5 A5:.5 C6:1.5 D6:.5 | E6:1 D6:.5 C6:.5 A5:2 | r:1 F5:.5 A5:.5 C6:1 B5:1 | A5:1 B5:1 G#5:2";

    const string Flute =
        "C5:2 E5:1 A5:1 | B4:2 D5:1 G5:1 | G5:1.5 E5:.5 B4:2 | C5:1 B4:1 A4:2 |" +
        "F5:2 A5:1 F5:1 | E5:2 C5:1 E5:1 | D5:1.5 F5:.5 A5:1 F5:1 | E5:2 G#4:1 B4:1";

    public static Stereo Compose()
    {
        var rng = new Rng(76);
        double loopSeconds = Bars * BeatsPerBar * Beat;
        int loopFrames = Synth.Frames(loopSeconds);
        var band = new Stereo(loopSeconds + 8);
        var bells = new Stereo(loopSeconds + 8);

        foreach (var (beat, beats, chord) in Score.Chords(Chords, BeatsPerBar))
        {
            double at = beat * Beat;
            int bar = (int)(beat / BeatsPerBar);
            bool second = bar >= 8;

            band.Add(Instruments.Bass(Pitch.Hz(chord.BassNote(33)), beats * Beat * 0.95, 0.7), at, 0.9);
            var pad = chord.Voicing(52);
            for (int i = 0; i < pad.Length && i < 4; i++)
                band.Add(Instruments.Pad(Pitch.Hz(pad[i]), beats * Beat, 0.55, 1.4, 2.2, 0.25), at, 0.42, -0.7 + 0.45 * i);

            // The harp rolls upward through the chord: once per chord at first, then on every half-bar.
            var harp = chord.Voicing(45).Concat(chord.Voicing(57)).ToArray();
            int rolls = second ? (int)(beats / 2) : 1;
            for (int roll = 0; roll < rolls; roll++)
                for (int i = 0; i < Math.Min(6, harp.Length); i++)
                {
                    double t = at + roll * 2 * Beat + i * Beat / 3 + rng.Range(-0.004, 0.004);
                    band.Add(Instruments.Pluck(Pitch.Hz(harp[i]), 0.32 * rng.Range(0.9, 1.05), 0.2, 2.4, (ulong)(bar * 31 + i)), t, 0.8, 0.3 - 0.1 * i);
                }
        }

        foreach (var note in Score.Melody(Bells, BeatsPerBar))
        {
            double v = rng.Range(0.85, 1.0) * (note.Beat % 1 == 0 ? 1 : 0.85);
            bells.Add(Instruments.Bell(note.Hz, 0.7 * v, 1.6, 3.5, 1.6), note.Beat * Beat, 1, -0.15);
        }
        foreach (var note in Score.Melody(Flute, BeatsPerBar, firstBar: 8))
        {
            double v = rng.Range(0.9, 1.0);
            band.Add(Instruments.Flute(note.Hz, note.Beats * Beat * 0.96, 0.8 * v, (ulong)note.Beat), note.Beat * Beat, 1, 0.1);
            // The music box answers the flute an octave up on its longer notes.
            if (note.Beats >= 2) bells.Add(Instruments.Bell(note.Hz * 2, 0.35, 1.4, 3.5, 1.2), (note.Beat + 1) * Beat, 1, 0.4);
        }

        // Stars: now and then a very high, very quiet chime from the A minor pentatonic.
        string[] stars = ["A6", "C7", "D7", "E7", "G6"];
        for (double t = 1.3; t < loopSeconds; t += rng.Range(2.2, 4.0))
            bells.Add(Instruments.Bell(Pitch.Hz(stars[rng.Below(stars.Length)]), 0.12, 2.2, 2.0, 0.5), t, 1, rng.Range(-0.9, 0.9));

        var echoed = bells.FoldLoop(loopFrames).Circular(s => Echo.Apply(s, Beat * 0.75, 0.45, 0.55));
        var mix = band.FoldLoop(loopFrames).Add(echoed);
        return mix.Circular(s => Reverb.Apply(s, 2.0, 0.88, 0.45, 0.03));
    }
}
