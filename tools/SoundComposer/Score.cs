using System.Globalization;

namespace Menagerie.SoundComposer;

/// <summary>
/// Reads a tune written as bars of "note:beats" (rests are "r"), bars split by '|', chords as names a bar or
/// half-bar each. Every bar is checked against the metre, so a slip in the writing fails loudly.
/// </summary>
public static class Score
{
    public static List<Note> Melody(string text, int beatsPerBar, int firstBar = 0)
    {
        var notes = new List<Note>();
        string[] bars = text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            double beat = 0;
            foreach (string token in bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string[] p = token.Split(':');
                double beats = double.Parse(p[1], CultureInfo.InvariantCulture);
                if (p[0] != "r") notes.Add(new Note((firstBar + bar) * beatsPerBar + beat, Pitch.Midi(p[0]), beats));
                beat += beats;
            }
            if (Math.Abs(beat - beatsPerBar) > 1e-9)
                throw new FormatException($"Bar {firstBar + bar + 1} holds {beat} beats, not {beatsPerBar}: {bars[bar]}");
        }
        return notes;
    }

    /// <summary>Chords a bar apart; a bar with two names changes chord half-way.</summary>
    public static List<(double Beat, double Beats, Chord Chord)> Chords(string text, int beatsPerBar)
    {
        var chords = new List<(double, double, Chord)>();
        string[] bars = text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            string[] names = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            double each = (double)beatsPerBar / names.Length;
            for (int i = 0; i < names.Length; i++) chords.Add((bar * beatsPerBar + i * each, each, Chord.Parse(names[i])));
        }
        return chords;
    }
}
