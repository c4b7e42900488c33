/*
 * Checks that the clip decoder's resampler keeps a tone's length, pitch and level, and that
 * undecodable bytes give null instead of an exception.
 */
using Menagerie.Desktop.Audio;

namespace Menagerie.Desktop.Tests.Audio;

public class ClipDecoderTests
{
    [Theory]
    [InlineData(44100)]
    [InlineData(22050)]
    [InlineData(96000)]
    public void Resampling_to_48_kHz_keeps_pitch_level_and_length(int fromRate)
    {
        var tone = Signal.Tone(1000, 0.5, 0.5f, fromRate);

        var resampled = ClipDecoder.Resample(tone, fromRate, 48000);

        // Dropping 2000 frames at each end keeps edge effects out of the measurements; half a
        // second at 48 kHz is 24000 frames.
        var left = Signal.Left(resampled)[2000..^2000];
        Assert.InRange(resampled.Length / 2, 23999, 24001);
        Assert.InRange(Signal.Frequency(left, 48000), 999.5, 1000.5);
        Assert.Equal(0.5 / Math.Sqrt(2), Signal.Rms(left), 0.005);
    }

    [Fact]
    public void Bytes_that_are_not_a_vorbis_stream_decode_to_nothing()
    {
        Assert.Null(ClipDecoder.Decode("junk", [.. "OggS not really"u8]));
        Assert.Null(ClipDecoder.Decode("empty", []));
    }
}
