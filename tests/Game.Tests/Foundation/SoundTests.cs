/*
 * Checks how SoundManager limits repeated effects and how it restores its channel settings. The
 * first test moves the world's clock by hand and counts the sources playing a clip, so a dropped
 * effect shows as a count that did not rise. The second fills the preferences before creating the
 * manager, because the settings are read at creation.
 */
using Menagerie.Engine.Audio;
using Menagerie.Engine.Platform;
using Menagerie.Game.Foundation;
using Menagerie.Game.Tests.Data.Support;

namespace Menagerie.Game.Tests.Foundation;

[Collection(WorldCollection.Name)]
public sealed class SoundTests
{
    /// <summary>
    /// Silence, as a new array holds zeros; the tests look at the clip's identity and whether it
    /// plays, not at its sound.
    /// </summary>
    static AudioClip Clip(string name) => new(name, new float[2 * Mixer.SampleRate]);

    [Fact]
    public void An_effect_again_within_100_ms_is_dropped_unless_three_other_effects_came_between()
    {
        using var game = new TestWorld();
        var sound = SoundManager.Create();
        AudioClip coin = Clip("coin"), a = Clip("a"), b = Clip("b"), c = Clip("c");
        int Playing(AudioClip clip) => sound.SFXPlayer.Sources.Count(s => s.Clip == clip && s.IsPlaying);

        sound.PlaySFX(coin);
        game.Clock.Advance(TimeSpan.FromMilliseconds(50));
        sound.PlaySFX(coin);
        Assert.Equal(1, Playing(coin));

        // Now 150 ms after the coin that played, which puts it outside the window.
        game.Clock.Advance(TimeSpan.FromMilliseconds(100));
        sound.PlaySFX(coin);
        Assert.Equal(2, Playing(coin));

        // Only the last three effects are remembered.
        foreach (var other in new[] { a, b, c }) sound.PlaySFX(other);
        // No time has passed since the last coin, but a, b and c have pushed it out of the memory,
        // so it plays.
        sound.PlaySFX(coin);
        Assert.Equal(3, Playing(coin));
    }

    [Fact]
    public void Channel_switches_are_read_back_from_their_stored_texts()
    {
        using var game = new TestWorld();
        game.Prefs.Set(SoundManager.BGMMuteKey, PrefValue.Of("True"));
        game.Prefs.Set(SoundManager.SFXMuteKey, PrefValue.Of("true"));
        game.Prefs.Set(SoundManager.VibrateKey, PrefValue.Of("1"));
        game.Prefs.Set(SoundManager.ENVVolumeKey, PrefValue.Of(0.25));

        var sound = SoundManager.Create();

        // Just the exact text True switches a channel on: true in lower case and 1 both read as
        // off, as does a missing key.
        Assert.Equal((true, false, false, false), (sound.BGMMute, sound.ENVMute, sound.SFXMute, sound.Vibrate));
        Assert.Equal(0.25f, sound.ENVVolume);
        Assert.All(sound.ENVPlayer.Sources, s => Assert.Equal(0.25f, s.Volume));
        Assert.All(sound.BGMPlayer.Sources, s => Assert.True(s.Mute));
        // The value is written back in its normal form, replacing the stored true.
        Assert.Equal("False", game.World.Preferences.GetString(SoundManager.SFXMuteKey));
    }
}
