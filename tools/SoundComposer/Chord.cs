namespace Menagerie.SoundComposer;

/// <summary>A chord by name ("C", "Am", "G/B", "Fmaj7", "Dm7", "E7", "Bm7b5", "Csus2"): its root, its tones and the note in the bass.</summary>
public sealed record Chord(string Name, int Root, int[] Intervals, int Bass)
{
    public static Chord Parse(string name)
    {
        string[] parts = name.Split('/');
        string head = parts[0];
        int rootLength = head.Length > 1 && (head[1] == '#' || head[1] == 'b') ? 2 : 1;
        int root = Pitch.Midi(head[..rootLength] + "4") % 12;
        int[] intervals = head[rootLength..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7" => [0, 3, 7, 10],
            "m9" => [0, 3, 7, 10, 14],
            "add9" => [0, 4, 7, 14],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            "m7b5" => [0, 3, 6, 10],
            string q => throw new FormatException($"Unknown chord quality {q} in {name}"),
        };
        int bass = parts.Length > 1 ? Pitch.Midi(parts[1] + "4") % 12 : root;
        return new Chord(name, root, intervals, bass);
    }

    /// <summary>The chord's tones, each placed in the octave at or just above <paramref name="lowest"/>, sorted.</summary>
    public int[] Voicing(int lowest)
    {
        return Intervals
            .Select(i => (Root + i) % 12)
            .Distinct()
            .Select(pc => lowest + ((pc - lowest) % 12 + 12) % 12)
            .Order()
            .ToArray();
    }

    /// <summary>The bass note placed in the octave at or just above <paramref name="lowest"/>.</summary>
    public int BassNote(int lowest) => lowest + ((Bass - lowest) % 12 + 12) % 12;

    public int Fifth(int lowest) => lowest + ((Root + 7 - lowest) % 12 + 12) % 12;
}
