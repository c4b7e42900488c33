/*
 * Plays clips on a list of audio sources, either on the first alone (single source) or on the
 * first idle one, adding a source when all are busy. Init sets the mode and the count and must
 * come before Play. m_audioSourceDic maps a key to the source that last took it, and the keyed
 * methods find their sound through it; Play and PickSource update it so that a key steers only its
 * own sound.
 */
using Menagerie.Engine.Audio;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Foundation;

/// <summary>One sound channel: its sources, volume and mute; keyed sounds can be stopped and changed later.</summary>
public sealed class SoundPlayer : Component
{
    readonly List<AudioSource> m_audioSources = [];
    readonly Dictionary<string, AudioSource> m_audioSourceDic = [];
    int m_defaultAudioSourceCount;
    bool m_isBGM;
    float m_volume = 1;
    bool m_mute;

    public IReadOnlyList<AudioSource> Sources => m_audioSources;

    public float Volume
    {
        get => m_volume;
        set
        {
            m_volume = value;
            foreach (var s in m_audioSources) s.Volume = value;
        }
    }

    public bool Mute
    {
        get => m_mute;
        set
        {
            m_mute = value;
            foreach (var s in m_audioSources) s.Mute = value;
        }
    }

    public void Init(int count, bool singleSource)
    {
        m_isBGM = singleSource;
        m_defaultAudioSourceCount = count;
        m_audioSourceDic.Clear();
        while (m_audioSources.Count < count) AddSource();
        while (m_audioSources.Count > count)
        {
            // Taken from the end, so source 0, the one a single-source channel plays on, survives.
            var last = m_audioSources[^1];
            m_audioSources.RemoveAt(m_audioSources.Count - 1);
            last.DestroyComponent();
        }
    }

    AudioSource AddSource()
    {
        var source = Node.Add(new AudioSource { Mute = m_mute, Volume = m_volume });
        m_audioSources.Add(source);
        return source;
    }

    public void Play(AudioClip? clip, string? key, float pitch, float volume, bool loop, bool reset, float delay)
    {
        if (clip is null) return;
        var source = PickSource();
        // The same clip without reset keeps its old settings and key: it plays on if playing, else
        // starts again.
        if (source.Clip != clip || reset)
        {
            source.Clip = clip;
            // A volume of -1 means the channel's volume as it is; any other value scales it, so 0
            // is silent.
            source.Volume = volume == -1 ? m_volume : m_volume * volume;
            source.Pitch = pitch;
            source.Loop = loop;
            if (key is not null)
            {
                // A key names one sound at a time, so the source that held it is silenced before
                // the key moves.
                if (m_audioSourceDic.TryGetValue(key, out var holder)) holder.Stop();
                m_audioSourceDic[key] = source;
            }
        }
        else if (source.IsPlaying) return;
        if (delay > 0) source.PlayDelayed(delay);
        else source.Play();
    }

    AudioSource PickSource()
    {
        if (m_isBGM) return m_audioSources[0];
        foreach (var s in m_audioSources)
        {
            if (s.IsPlaying) continue;
            // An idle source may still hold an old key, which would otherwise steer the new sound.
            // Removing inside the loop works because break follows at once.
            foreach (var (k, v) in m_audioSourceDic)
                if (v == s) { m_audioSourceDic.Remove(k); break; }
            return s;
        }
        return AddSource();
    }

    AudioSource? Keyed(string key) => m_audioSourceDic.GetValueOrDefault(key);

    public bool Stop(string key)
    {
        // True only says the key is known; its sound may already have ended.
        if (Keyed(key) is not { } s) return false;
        s.Stop();
        return true;
    }

    public bool Pause(string key)
    {
        if (Keyed(key) is not { } s) return false;
        s.Pause();
        return true;
    }

    public bool UnPause(string key)
    {
        if (Keyed(key) is not { } s) return false;
        s.UnPause();
        return true;
    }

    public bool SetProperty(string key, float pitch, float volume, bool loop)
    {
        if (Keyed(key) is not { } s) return false;
        s.Pitch = pitch;
        s.Volume = volume == -1 ? m_volume : m_volume * volume;
        s.Loop = loop;
        return true;
    }

    /// <summary>Every keyed source that has a clip; pausing takes only those playing.</summary>
    public void PauseAllKeyed()
    {
        foreach (var s in m_audioSourceDic.Values)
            if (s.Clip is not null && s.IsPlaying) s.Pause();
    }

    public void UnPauseAllKeyed()
    {
        // Also resumes keyed sources that were paused one by one through Pause.
        foreach (var s in m_audioSourceDic.Values)
            if (s.Clip is not null) s.UnPause();
    }

    public void StopAll()
    {
        foreach (var s in m_audioSources) s.Stop();
    }

    public void SetPitchAll(float pitch)
    {
        foreach (var s in m_audioSources) s.Pitch = pitch;
    }
}
