/*
 * Plays generated tones through a world and the real audio output, then measures the recording.
 * Each test sets up a source, starts it, runs the game loop for a while and then takes the
 * recording, which closes the device, so nothing can be played after that. Tones have known pitch
 * and level, so the expected figures follow from arithmetic.
 */
using Menagerie.Engine.Audio;

namespace Menagerie.Desktop.Tests.Audio;

/// <summary>What the sound device really plays, read back from SDL's disk driver.</summary>
[Collection(SoundDevice.Name)]
public class SoundDeviceTests
{
    const int Rate = Mixer.SampleRate;

    [Fact]
    public void A_440_hz_tone_played_at_pitch_one_and_a_half_comes_out_at_660_hz()
    {
        using var device = new DiskDevice();
        var source = device.Source(new AudioClip("tone", Signal.Tone(440, 2, 0.5f, Rate)));
        source.Pitch = 1.5f;
        source.Play();
        device.Play(0.6);

        // Trims the silence the device played around the tone, which would otherwise distort the
        // measurements.
        var heard = Signal.Sounding(Signal.Left(device.Recording()));

        Assert.True(heard.Length > Rate / 2, $"only {heard.Length} frames reached the device");
        Assert.InRange(Signal.Frequency(heard, Rate), 657, 663);
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(0.5f, false)]
    [InlineData(0.25f, false)]
    [InlineData(1.0f, true)]
    public void Volume_scales_the_level_and_mute_is_silence(float volume, bool mute)
    {
        const float Amplitude = 0.5f;
        using var device = new DiskDevice();
        var source = device.Source(new AudioClip("tone", Signal.Tone(440, 2, Amplitude, Rate)));
        source.Volume = volume;
        source.Mute = mute;
        source.Play();
        device.Play(0.5);

        var played = Signal.Left(device.Recording());
        var heard = Signal.Sounding(played);

        if (mute)
        {
            // Silence proves nothing if no sound data was written, so the untrimmed recording must
            // first have some length.
            Assert.True(played.Length > Rate / 4, "the device played nothing at all");
            Assert.Equal(0, Signal.Peak(played), 6);
            return;
        }
        Assert.True(heard.Length > Rate / 4, $"only {heard.Length} frames reached the device");
        // A sine's RMS is its amplitude over the square root of two: at volume 0.25 that is 0.125
        // / 1.414, about 0.088. The tolerance shrinks with the volume, so quiet cases are held as
        // tightly as loud ones.
        Assert.Equal(Amplitude * volume / Math.Sqrt(2), Signal.Rms(heard), Amplitude * volume * 0.03);
    }

    [Fact]
    public void A_looping_clip_plays_on_past_its_end_without_a_click_at_the_seam()
    {
        // 0.25 s of 480 Hz holds exactly 120 cycles, so the clip itself joins up; any click would be the mixer's.
        using var device = new DiskDevice();
        var clip = new AudioClip("loop", Signal.Tone(480, 0.25, 0.5f, Rate));
        var source = device.Source(clip);
        source.Loop = true;
        source.Play();
        device.Play(1.0);

        var heard = Signal.Sounding(Signal.Left(device.Recording()));
        // The steepest step of a sine is amplitude times 2π times frequency over rate, about 0.031
        // at a rate of 48000. A click at the seam would exceed it.
        double smoothest = 0.5 * 2 * Math.PI * 480 / Rate;

        // More than three clip lengths of sound means the loop went round at least three times.
        Assert.True(heard.Length > 3 * clip.Frames, $"stopped after {heard.Length} frames; the clip has {clip.Frames}");
        Assert.True(Signal.LargestStep(heard) < smoothest * 1.05, $"a step of {Signal.LargestStep(heard):F4} against {smoothest:F4} in a pure tone");
        Assert.InRange(Signal.Frequency(heard, Rate), 479, 481);
        Assert.True(source.IsPlaying);
    }
}
