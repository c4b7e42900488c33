/*
 * Fills one static array from a load routine and answers lookups out of it, so the clips belong to
 * no single component and stay until the reset registered with Statics empties the array.
 */
using Menagerie.Engine.Audio;
using Menagerie.Engine.Routines;
using Menagerie.Engine.Scenes;

namespace Menagerie.Game.Foundation;

/// <summary>Loads the game's clips by name for the lobby, and hands them out by kind.</summary>
public sealed class AudioClipBox : Component
{
    public const string Folder = "Audio/";

    static AudioClip?[] m_audioClips = [];
    static int m_defaultAudioClipsLastIndex;

    static AudioClipBox() => Statics.Register(ResetSceneAudioClips);

    /// <summary>Where each kind's clip lives, in the order of the kinds.</summary>
    public static IEnumerable<string> Paths => Enumerable.Range(0, (int)AudioClipType.Count).Select(i => Folder + (AudioClipType)i);

    public void LoadAudioClips(Action<bool, float> taskDone) => StartRoutine(Load(taskDone), nameof(LoadAudioClips));

    IEnumerator<Wait?> Load(Action<bool, float> taskDone)
    {
        // The marker kinds get an entry too, which keeps each index equal to its enum value:
        // button, 9, is read from index 9.
        AudioClip?[] clips = [.. Paths.Select(World.Resources.LoadClip)];
        m_audioClips = clips;
        m_defaultAudioClipsLastIndex = clips.Length;
        yield return Wait.Frame;
        taskDone(true, 1);
    }

    public static AudioClip? GetAudioClip(AudioClipType type)
    {
        int i = (int)type;
        // Gives null before a load, after a reset, and for Count, whose 21 is one past the last
        // index.
        return i >= 0 && i < m_audioClips.Length ? m_audioClips[i] : null;
    }

    public static void ResetSceneAudioClips()
    {
        m_audioClips = [];
        m_defaultAudioClipsLastIndex = 0;
    }

    /// <summary>
    /// Counts entries, null ones included: 21 after a load.
    /// </summary>
    public static int LoadedCount => m_defaultAudioClipsLastIndex;
}
