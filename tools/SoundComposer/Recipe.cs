namespace Menagerie.SoundComposer;

/// <summary>A clip to write: its file name under the output folder, its kind and how to compose it.</summary>
public sealed record Recipe(string Path, ClipKind Kind, Func<Stereo> Compose)
{
    public bool Loops => Kind is ClipKind.Music or ClipKind.Ambience or ClipKind.Loop;

    /// <summary>Target loudness in dBFS (see <see cref="Meter.Loudness"/>). Music sits under the effects.</summary>
    public double LoudnessDb => Kind switch
    {
        ClipKind.Music => -17,
        ClipKind.Ambience => -21,
        ClipKind.Loop => -15,
        _ => -14,
    };
}
