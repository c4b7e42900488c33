using Menagerie.Engine.Scenes;
using Menagerie.Game.Foundation;

namespace Menagerie.Game.Island;

/// <summary>The lobby's "SceneMaster": the scene manager calls its set-up by name, then tells it the scene shows.</summary>
public sealed class LobbySceneMaster : Component, IMessageReceiver
{
    public AudioClipBox? audioClipBox { get; set; }

    /// <summary>The scene manager's set-up step; answered when the sound clips are loaded.</summary>
    public void Initialize(Action<bool, float> taskDone)
    {
        if (audioClipBox is null) taskDone(true, 1);
        else audioClipBox.LoadAudioClips(taskDone);
    }

    public void SceneLoaded()
    {
        var sound = SoundManager.Instance;
        if (sound is null) return;
        sound.PlayBGM(AudioClipBox.GetAudioClip(AudioClipType.bgm), 1, 0.7f, true, false, 0);
        sound.PlayENV(AudioClipBox.GetAudioClip(AudioClipType.env), 1, 0.7f, true, false, 0);
        World.Log.Info("The lobby is ready");
    }

    public bool ReceiveMessage(string name, object? argument)
    {
        switch (name)
        {
            case nameof(Initialize) when argument is Action<bool, float> taskDone:
                Initialize(taskDone);
                return true;
            case nameof(SceneLoaded):
                SceneLoaded();
                return true;
            default:
                return false;
        }
    }
}
