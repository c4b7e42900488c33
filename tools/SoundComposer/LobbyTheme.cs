namespace Menagerie.SoundComposer;

/// <summary>
/// The lobby's tune, in C major at an easy walking pace: a marimba sings over a plucked harp, a round bass and
/// a soft pad. Two verses and a brighter bridge, 24 bars that lead back into the first without a seam.
/// </summary>
public static class LobbyTheme
{
    const double Bpm = 100;
    const int BeatsPerBar = 4;
    const int Bars = 24;
    static double Beat => 60 / Bpm;

    const string Chords =
        "C | G/B | Am | Em | F | C | Dm | G |" +
        "C | G/B | Am | Em | F | C/E | Dm G | C |" +
        "F | G | Em | Am | Dm | G | Em Am | Dm G";

    const string Melody =
        // First verse: a question that climbs and hangs on the dominant.
        "E5:1 D5:.5 E5:.5 G5:1.5 E5:.5 | D5:2 r:.5 B4:.5 C5:.5 D5:.5 | E5:1 C5:1 A4:1.5 C5:.5 | B4:3 r:1 |" +
        "A4:1 C5:.5 F5:.5 A5:1.5 G5:.5 | G5:1 E5:1 C5:1.5 E5:.5 | F5:1 E5:.5 D5:.5 A4:1.5 D5:.5 | D5:2 r:.5 G4:.5 A4:.5 B4:.5 |" +
        // Second verse: the same opening, reaching higher, coming home to C.
        "E5:1 D5:.5 E5:.5 G5:1.5 C6:.5 | B5:1.5 A5:.5 G5:2 | A5:1 G5:.5 E5:.5 C5:1.5 E5:.5 | G5:3 r:1 |" +
        "F5:1 A5:.5 G5:.5 F5:1 E5:1 | E5:1 G5:.5 E5:.5 C5:2 | D5:1 F5:1 E5:1 D5:1 | C5:3 r:1 |" +
        // Bridge: longer lines up high, then a gentle fall back towards the top.
        "C6:1.5 A5:.5 F5:1 A5:1 | B5:1.5 G5:.5 D5:1 G5:1 | G5:1 E5:.5 G5:.5 B5:1.5 A5:.5 | A5:2 G5:1 E5:1 |" +
        "F5:1 A5:1 D6:1.5 C6:.5 | B5:1.5 C6:.5 D6:1 B5:1 | G5:1 B5:1 A5:1 E5:1 | F5:1 E5:.5 D5:.5 B4:1 D5:1";

    public static Stereo Compose()
    {
        var rng = new Rng(100);
        double loopSeconds = Bars * BeatsPerBar * Beat;
        var mix = new Stereo(loopSeconds + 6);
        var chords = Score.Chords(Chords, BeatsPerBar);
        var melody = Score.Melody(Melody, BeatsPerBar);

        foreach (var (beat, beats, chord) in chords)
        {
            int bar = (int)(beat / BeatsPerBar);
            double energy = Energy(bar);
            double at = beat * Beat;

            // Bass: the root on the downbeat, the fifth half-way through a full bar.
            int bass = chord.BassNote(36);
            mix.Add(Instruments.Bass(Pitch.Hz(bass), Beat * (beats > 2 ? 1.8 : beats * 0.9), 0.8 + 0.1 * energy), at, 0.9);
            if (beats > 2)
                mix.Add(Instruments.Bass(Pitch.Hz(chord.Fifth(36)), Beat * 1.7, 0.65 + 0.1 * energy), at + 2 * Beat, 0.8);

            // Pad: the chord held, each tone placed a little differently across the field.
            var pad = chord.Voicing(55);
            for (int i = 0; i < pad.Length && i < 3; i++)
                mix.Add(Instruments.Pad(Pitch.Hz(pad[i]), beats * Beat, 0.45 + 0.25 * energy, 0.4, 0.9, 0.35), at, 0.5, -0.6 + 0.6 * i);

            // Harp: broken chord in eighths, a little behind and ahead of the grid like a player's hand.
            var tones = chord.Voicing(52);
            int[] pattern = [0, 1, 2, 1, 3, 2, 1, 2];
            for (int i = 0; i < beats * 2; i++)
            {
                int index = pattern[i % pattern.Length];
                int midi = index < tones.Length ? tones[index] : tones[0] + 12;
                double accent = i % 2 == 0 ? 1 : 0.75;
                double v = (0.35 + 0.25 * energy) * accent * rng.Range(0.9, 1.08);
                double jitter = rng.Range(-0.006, 0.006);
                mix.Add(Instruments.Pluck(Pitch.Hz(midi), v, 0.35, 1.6, (ulong)(bar * 16 + i)), at + i * Beat / 2 + 0.004 + jitter, 0.8, 0.35);
            }

            // A soft shaker carries the bridge along.
            if (bar >= 16)
                for (int i = 0; i < beats * 2; i++)
                    mix.Add(Instruments.Shaker(i % 2 == 1 ? 0.5 : 0.25, rng), at + i * Beat / 2 + Beat / 4, 0.6 * energy, 0.5);
        }

        foreach (var note in melody)
        {
            int bar = (int)(note.Beat / BeatsPerBar);
            double v = (0.8 + 0.2 * Energy(bar)) * rng.Range(0.92, 1.05) * (note.Beat % 1 == 0 ? 1 : 0.88);
            mix.Add(Instruments.Marimba(note.Hz, v, 1.0), note.Beat * Beat, 1.0, -0.1);
            // In the second verse and the bridge a music box doubles the tune an octave up, quietly.
            if (bar >= 8)
                mix.Add(Instruments.Bell(note.Hz * 2, 0.22 * v, 0.9, 4.0, 1.2), note.Beat * Beat + 0.012, 1.0, 0.25);
        }

        var loop = mix.FoldLoop(Synth.Frames(loopSeconds));
        return loop.Circular(s => Reverb.Apply(s, 1.2, 0.82, 0.35));
    }

    // How full the band plays in each bar: quiet first verse, warmer second, brightest bridge, easing off at the end.
    static double Energy(int bar) => bar switch
    {
        < 8 => 0.3,
        < 16 => 0.6,
        < 22 => 1.0,
        _ => 0.8 - 0.2 * (bar - 22),
    };
}
