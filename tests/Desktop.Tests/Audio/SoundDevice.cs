namespace Menagerie.Desktop.Tests.Audio;

/// <summary>Tests that open the sound device run one at a time: SDL has one audio driver per process.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SoundDevice
{
    public const string Name = "Sound device";
}
