/*
 * Turns a note name into a MIDI number by adding up letter, accidentals and octave, then into a
 * frequency in equal temperament, where twelve semitones double it.
 */
using System.Globalization;

namespace Menagerie.SoundComposer;

/// <summary>Note names ("C4", "F#5", "Bb3") and MIDI numbers to frequencies, A4 = 440 Hz.</summary>
public static class Pitch
{
    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Hz(string name) => Hz(Midi(name));

    public static int Midi(string name)
    {
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Not a note: {name}"),
        };
        int i = 1;
        for (; i < name.Length && (name[i] == '#' || name[i] == 'b'); i++) semitone += name[i] == '#' ? 1 : -1;
        int octave = int.Parse(name.AsSpan(i), NumberStyles.Integer, CultureInfo.InvariantCulture);
        // Octaves are numbered from C, with C-1 as 0: Bb3 gives 12 * 4 + 11 - 1 = 58, and A4 gives
        // 69, the 440 Hz reference.
        return 12 * (octave + 1) + semitone;
    }
}
