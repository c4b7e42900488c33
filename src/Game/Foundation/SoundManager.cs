/*
 * Splits the game's sound over three SoundPlayer channels, each on its own child node, and keeps
 * their settings in the preferences. Initialize creates the channels, then Reset sizes them and
 * loads the settings, so it must run before the playing methods or the volume and mute properties
 * are used. Music and ambience each play on one source under a fixed key; effects share a pool and
 * may carry a key of the caller's.
 */
using Menagerie.Engine.Audio;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Foundation;

/// <summary>Music, ambience and effects, each a channel with its stored volume and mute; plus the vibration switch.</summary>
public sealed class SoundManager : TMonoSingleton<SoundManager>
{
    /// <summary>
    /// Names of stored preferences: renaming one makes Reset miss the saved setting and take the
    /// default.
    /// </summary>
    public const string BGMVolumeKey = "bgmvolume", ENVVolumeKey = "envvolume", SFXVolumeKey = "sfxvolume";
    public const string BGMMuteKey = "bgmmute", ENVMuteKey = "envmute", SFXMuteKey = "sfxmute", VibrateKey = "vibrate";
    const string BGMKey = "BGM", ENVKey = "ENV";
    const int m_saveLastestPlayingAudioDataCount = 3;
    const double m_allowDuplicationPlayingMilliseconds = 100.0;

    SoundPlayer m_bgmPlayer = null!, m_envPlayer = null!, m_sfxPlayer = null!;
    readonly List<AudioClipPlayingData> m_lastestPlayingAudioDataList = new(m_saveLastestPlayingAudioDataCount);
    bool m_vibrate;

    public override void Initialize()
    {
        m_bgmPlayer = Child("BGMPlayer");
        m_envPlayer = Child("ENVPlayer");
        m_sfxPlayer = Child("SFXPlayer");
        Reset();
    }

    SoundPlayer Child(string name) => Node.AddChild(new Node(name)).Add<SoundPlayer>();

    void Reset()
    {
        AudioClipBox.ResetSceneAudioClips();
        m_lastestPlayingAudioDataList.Clear();
        m_bgmPlayer.Init(1, true);
        m_envPlayer.Init(1, true);
        // Stops sounds left in the pool before Init cuts it back to 10 sources and forgets their
        // keys.
        m_sfxPlayer.StopAll();
        m_sfxPlayer.Init(10, false);
        var prefs = World.Preferences;
        // Assigned through the properties, so the stored value reaches the sources and is written
        // back; a first run thus stores the defaults.
        BGMVolume = prefs.GetFloat(BGMVolumeKey, 1);
        ENVVolume = prefs.GetFloat(ENVVolumeKey, 1);
        SFXVolume = prefs.GetFloat(SFXVolumeKey, 1);
        // Only the exact text "True" counts as muted, so Flag must go on writing that spelling.
        BGMMute = prefs.GetString(BGMMuteKey, "False") == "True";
        ENVMute = prefs.GetString(ENVMuteKey, "False") == "True";
        SFXMute = prefs.GetString(SFXMuteKey, "False") == "True";
        Vibrate = prefs.GetString(VibrateKey, "True") == "True";
    }

    public float BGMVolume { get => m_bgmPlayer.Volume; set { m_bgmPlayer.Volume = value; World.Preferences.SetFloat(BGMVolumeKey, value); } }
    public float ENVVolume { get => m_envPlayer.Volume; set { m_envPlayer.Volume = value; World.Preferences.SetFloat(ENVVolumeKey, value); } }
    public float SFXVolume { get => m_sfxPlayer.Volume; set { m_sfxPlayer.Volume = value; World.Preferences.SetFloat(SFXVolumeKey, value); } }
    public bool BGMMute { get => m_bgmPlayer.Mute; set { m_bgmPlayer.Mute = value; World.Preferences.SetString(BGMMuteKey, Flag(value)); } }
    public bool ENVMute { get => m_envPlayer.Mute; set { m_envPlayer.Mute = value; World.Preferences.SetString(ENVMuteKey, Flag(value)); } }
    public bool SFXMute { get => m_sfxPlayer.Mute; set { m_sfxPlayer.Mute = value; World.Preferences.SetString(SFXMuteKey, Flag(value)); } }

    public bool Vibrate
    {
        get => m_vibrate;
        set { m_vibrate = value; World.Preferences.SetString(VibrateKey, Flag(value)); }
    }

    static string Flag(bool value) => value ? "True" : "False";

    public SoundPlayer BGMPlayer => m_bgmPlayer;
    public SoundPlayer ENVPlayer => m_envPlayer;
    public SoundPlayer SFXPlayer => m_sfxPlayer;

    /// <summary>
    /// The volume is a factor on the channel's own: 0.7 at a channel volume of 0.5 gives 0.35.
    /// Asking again for the clip already playing changes nothing unless reset is true.
    /// </summary>
    public void PlayBGM(AudioClip? clip, float pitch = 1, float volume = 0.7f, bool loop = true, bool reset = false, float delay = 0) =>
        m_bgmPlayer.Play(clip, BGMKey, pitch, volume, loop, reset, delay);

    public void PlayENV(AudioClip? clip, float pitch = 1, float volume = 0.7f, bool loop = true, bool reset = false, float delay = 0) =>
        m_envPlayer.Play(clip, ENVKey, pitch, volume, loop, reset, delay);

    /// <summary>
    /// Returns false while the channel has no sound under its key.
    /// </summary>
    public bool StopBGM() => m_bgmPlayer.Stop(BGMKey);
    public bool StopENV() => m_envPlayer.Stop(ENVKey);
    public bool PauseBGM() => m_bgmPlayer.Pause(BGMKey);
    public bool UnPauseBGM() => m_bgmPlayer.UnPause(BGMKey);
    public bool PauseENV() => m_envPlayer.Pause(ENVKey);
    public bool UnPauseENV() => m_envPlayer.UnPause(ENVKey);
    public bool SetPropertyBGM(float pitch, float volume, bool loop) => m_bgmPlayer.SetProperty(BGMKey, pitch, volume, loop);
    public bool SetPropertyENV(float pitch, float volume, bool loop) => m_envPlayer.SetProperty(ENVKey, pitch, volume, loop);

    /// <summary>Plays an effect, unless the same clip started less than 100 ms ago among the last three effects.</summary>
    public void PlaySFX(AudioClip? clip, string? key = null, float pitch = 1, float volume = -1, bool loop = false, float delay = 0)
    {
        if (clip is null) return;
        var now = World.Platform.Clock.GetUtcNow().UtcDateTime;
        for (int i = m_lastestPlayingAudioDataList.Count - 1; i >= 0; i--)
        {
            var recent = m_lastestPlayingAudioDataList[i];
            // Measured from the last start, as dropped plays are not recorded: with the same clip
            // asked for at 0, 60 and 110 ms, the second is dropped and the third plays.
            if (recent.clip == clip && (now - recent.utcTime).TotalMilliseconds < m_allowDuplicationPlayingMilliseconds) return;
        }
        // With reset true, a reused source takes this call's settings and key even when it still
        // holds the same clip.
        m_sfxPlayer.Play(clip, key, pitch, volume, loop, reset: true, delay);
        m_lastestPlayingAudioDataList.Add(new AudioClipPlayingData(now, clip));
        // The oldest entry sits first, so three newer effects push a clip out and it may then play
        // again within 100 ms.
        if (m_lastestPlayingAudioDataList.Count > m_saveLastestPlayingAudioDataCount) m_lastestPlayingAudioDataList.RemoveAt(0);
    }

    /// <summary>Plays one of the game's own effects by kind.</summary>
    public void PlaySFX(AudioClipType type, float volume = -1) => PlaySFX(AudioClipBox.GetAudioClip(type), volume: volume);

    public bool StopSFX(string key) => m_sfxPlayer.Stop(key);
    public bool PauseSFX(string key) => m_sfxPlayer.Pause(key);
    public bool UnPauseSFX(string key) => m_sfxPlayer.UnPause(key);
    /// <summary>
    /// Reaches only effects played with a key; the others play on.
    /// </summary>
    public void PauseSFX() => m_sfxPlayer.PauseAllKeyed();
    public void UnPauseSFX() => m_sfxPlayer.UnPauseAllKeyed();
    public bool SetPropertySFX(string key, float pitch, float volume, bool loop) => m_sfxPlayer.SetProperty(key, pitch, volume, loop);
    public void StopAllSFX() => m_sfxPlayer.StopAll();
    /// <summary>
    /// Lasts on each source until its next play, which sets the pitch anew.
    /// </summary>
    public void SetSFXSoundSpeed(float speed) => m_sfxPlayer.SetPitchAll(speed);
}
