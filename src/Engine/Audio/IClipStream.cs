namespace Menagerie.Engine.Audio;

/// <summary>Where a long clip's samples come from when it is played from its file rather than held whole.</summary>
public interface IClipStream
{
    /// <summary>
    /// Writes interleaved stereo at the mixer's rate, from <paramref name="frame"/> on, into <paramref name="stereo"/>
    /// and returns the frames written: fewer only where the stream ends.
    /// </summary>
    int Read(int frame, Span<float> stereo);
}
