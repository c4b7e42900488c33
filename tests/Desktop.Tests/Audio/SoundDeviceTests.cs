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

        var heard = Signal.Sounding(Signal.Left(device.Recording()));

        Assert.True(heard.Length > Rate / 2, $"only {heard.Length} frames reached the device");
        Assert.InRange(Signal.Frequency(heard, Rate), 657, 663);
    }
}
