/*
 * Checks that AudioClip keeps samples within half a sixteen-bit step, 0.5 / 32767, and limits
 * those beyond 1 or -1.
 */
using Menagerie.Engine.Audio;

namespace Menagerie.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_keeps_its_samples_to_a_sixteen_bit_step_and_clips_what_lies_past_full_scale()
    {
        // Nine samples make four stereo frames; the ninth has no partner.
        float[] samples = [0, 1, -1, 0.5f, -0.25f, 1e-5f, 3, -7, 0.123456f];
        var clip = new AudioClip("test", samples);

        Assert.Equal(4, clip.Frames);
        float[] expected = [0, 1, -1, 0.5f, -0.25f, 1e-5f, 1, -1];
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Math.Abs(clip.Sample(i) - expected[i]) <= 0.5f / short.MaxValue, $"sample {i} came back as {clip.Sample(i)}");
    }
}
