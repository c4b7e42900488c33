namespace Menagerie.SoundComposer;

/// <summary>One note of a score: when it starts and how long it lasts, in beats.</summary>
public readonly record struct Note(double Beat, int Midi, double Beats, double Velocity = 1)
{
    public double Hz => Pitch.Hz(Midi);
}
